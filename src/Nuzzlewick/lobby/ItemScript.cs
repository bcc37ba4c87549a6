using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Lobby;

// An entry of the house's inventory list showing one item: its picture and name; a tap hands it to the house screen.
public sealed class ItemScript : Component
{
    // The record type of the houses, as the kind table names it.
    private static readonly int HouseType = ItemKinds.House.FirstType;

    public Sprite? m_sprIcon;
    public Label? nameObj;

    [OptionalWire("only the house's item entries show the food a bowl holds")]
    public Sprite? foodIcon;
    public ItemInfo? m_Item;

    // The box the picture is shrunk into as shown (null keeps the picture's size).
    public Vector2? fitBox;

    public void SetInfo(ItemInfo item)
    {
        m_Item = item;
        if (nameObj is not null)
        {
            nameObj.Key = item.m_nName;
        }

        if (m_sprIcon is null)
        {
            return;
        }

        m_sprIcon.SpriteName = item.m_nName;
        m_sprIcon.AutoSize = true;
        if (foodIcon is not null)
        {
            foodIcon.SpriteName = ItemKinds.Is(item.m_nType, ItemKind.Bowl) && BowlFood.FoodFor(item.m_nID) is { } food ? food.m_nName : " ";
        }

        // Furniture and wheels are painted large for the house; in the list they show at half size, so their fit
        // box is doubled before the halving.
        var half = ItemKinds.Of(item.m_nType)?.HalfSizeInList == true;
        m_sprIcon.FitInside = fitBox is { } box ? (half ? box * 2 : box) : null;
        m_sprIcon.GameObject.Scale = half ? new Vector2(0.5f, 0.5f) : Vector2.One;
    }

    public void OnClick()
    {
        if (m_Item is not { } item)
        {
            return;
        }

        ItemUsePopMgr.itemChangeChk = true;
        if (item.m_nType == HouseType)
        {
            HamHouseMgr.housePopOpenChk = true;
        }
        else
        {
            HamHouseMgr.itemPopOpenChk = true;
        }

        HamHouseMgr.itemValue = item.m_nValue;
        HamHouseMgr.actionValue = item.m_nAction;
        HamHouseMgr.itemName = item.m_nName;
        HamHouseMgr.itemType = item.m_nType;
        HamHouseMgr.itemId = item.m_nID;
        GMDBMgr.saveData = true;
    }
}
