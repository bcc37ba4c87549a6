using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using SkiaSharp;

namespace Nuzzlewick.Lobby;

// One entry of the endings list: the ending's picture, number and name; a tap opens its detail. An ending not
// reached yet shows as a dark picture without its name, and a tap on it tells how many arrivals open it.
public sealed class EndingMgr : Component
{
    public EndDBInfo? m_End;
    public Sprite? icon;
    public Label? _id;
    public Label? _nameObj;

    // A locked ending's picture, darkened so only its outline shows.
    private static readonly SKColor LockedTint = new(70, 60, 70);

    private bool IsReached => m_End is not null && GM.End_DB.TryGetValue(m_End.m_nID, out var live) && live.m_nAmount == 1;

    public void SetInfo(EndDBInfo end)
    {
        m_End = end;
        if (icon is not null)
        {
            icon.SpriteName = end.m_nName;
            icon.SizeToPicture();
            icon.GameObject.Scale = new Vector2(0.44f, 0.44f);
            icon.Tint = IsReached ? SKColors.White : LockedTint;
        }

        if (_id is not null)
        {
            _id.Text = NumberText.Numbered(end.m_nID + 1);
        }

        if (_nameObj is not null)
        {
            _nameObj.Key = IsReached ? end.m_nName : AlbumHamMgr.EmptyKey;
        }
    }

    public void OnClick()
    {
        if (EndingPopMgr.detailOnChk || m_End is null)
        {
            return;
        }

        if (!IsReached)
        {
            LockedHint.hintText = HowToGet.Ending(m_End);
            LockedHint.hintRefusedChk = true;
            return;
        }

        EndingPopMgr.detileIconSpr = m_End.m_nName;
        EndingPopMgr.detileValueText = NumberText.Whole(m_End.m_nValue);
        EndingPopMgr.detileText = m_End.m_nText;
        EndingPopMgr.detailPopOpenChk = true;
        EndingPopMgr.rewardRuby = m_End.m_nRuby;
        EndingPopMgr.RubyChk = m_End.m_nRubyChk;
        EndingPopMgr.endId = m_End.m_nID;
        if (m_End.m_nNew == 1)
        {
            m_End.m_nNew = 2;
            InGameMgr.newOffChk = true;
            GMDBMgr.saveData = true;
        }
    }
}
