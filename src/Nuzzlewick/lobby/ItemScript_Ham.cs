using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// An entry of the house's inventory list showing one owned hamster; a tap opens the placement popup for it.
public sealed class ItemScript_Ham : Component
{
    private const int HamsterType = 9;

    public Sprite? m_sprIcon;
    public Label? nameObj;
    public HamInfo? m_Item;

    // The box the picture is shrunk into (null keeps the picture's size).
    public System.Numerics.Vector2? fitBox;

    public void SetInfo(HamInfo ham)
    {
        m_Item = ham;
        if (nameObj is not null)
        {
            nameObj.Key = ham.m_nName;
        }

        if (m_sprIcon is not null)
        {
            m_sprIcon.SpriteName = ham.m_nName + "_idle";
            m_sprIcon.AutoSize = true;
            m_sprIcon.FitInside = fitBox;
        }
    }

    public void OnClick()
    {
        if (m_Item is not { } ham)
        {
            return;
        }

        ItemUsePopMgr.itemChangeChk = true;
        HamHouseMgr.hamPopOpenChk = true;
        HamHouseMgr.itemValue = ham.m_nValue;
        HamHouseMgr.itemName = ham.m_nName;
        HamHouseMgr.itemType = HamsterType;
        HamHouseMgr.itemId = ham.m_nID;
        HamBatchPopMgr.infoSetChange = true;
    }
}
