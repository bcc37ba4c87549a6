using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Lobby;

// One album entry: an owned hamster's picture, number and name, or a black silhouette named "empty" whose press
// tells where that hamster comes from.
public sealed class AlbumHamMgr : Component
{
    public const string EmptyKey = "empty";

    public HamInfo? m_Ham;
    public Sprite? icon;
    public Label? _id;
    public Label? _nameObj;

    public void SetInfo(HamInfo ham)
    {
        m_Ham = ham;
        var owned = IsOwned();
        if (icon is not null)
        {
            icon.SpriteName = ham.m_nName + "_body3";
            icon.SizeToPicture();
            icon.Tint = owned ? SKColors.White : SKColors.Black;
        }

        if (_id is not null)
        {
            _id.Text = NumberText.Numbered(ham.m_nID + 1);
        }

        if (_nameObj is not null)
        {
            _nameObj.Key = owned ? ham.m_nName : EmptyKey;
        }
    }

    public void OnClick()
    {
        if (AlbumPopMgr.detailOnChk || m_Ham is null)
        {
            return;
        }

        // A hamster not met yet has no page to show; the press says where it comes from instead.
        if (!IsOwned())
        {
            LockedHint.hintText = HowToGet.Hamster(m_Ham);
            LockedHint.hintRefusedChk = true;
            return;
        }

        AlbumPopMgr.detileIconSpr = m_Ham.m_nName + "_idle";
        AlbumPopMgr.detileNameText = m_Ham.m_nName;
        AlbumPopMgr.detileText = m_Ham.m_nText;
        AlbumPopMgr.coinText = NumberText.Whole(m_Ham.m_nValue);
        AlbumPopMgr.detailPopOpenChk = true;
    }

    // Ownership is read from the live table, so an entry follows the record even if it was handed a copy.
    private bool IsOwned() =>
        m_Ham is not null && GM.Ham_DB.TryGetValue(m_Ham.m_nID, out var live) && live.m_nAmount == 1;
}
