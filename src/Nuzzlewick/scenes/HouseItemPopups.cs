using System.Numerics;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The placed item's info popup and the use popups of the lists: item or food, hamster, house. This file builds the
// info popup's two layouts; the use popups are in the other HouseItemPopups file.
internal static partial class HouseItemPopups
{
    public const string InfoPopName = "ItemInfoPop";
    public const string FuniInfoPopName = "FuniInfoPop";
    public const string RemoveItemName = "ItemInfoRemove";
    public const string FuniRemoveItemName = "FuniInfoRemove";
    public const string WakeName = "FuniInfoWake";
    public const string RemoveWarnName = "ItemRemoveWarnPop";

    /// <summary>
    /// Lies above the house's buttons and list, whose panel is at depth 100.
    /// </summary>
    private const int InfoDepth = 330;

    public static void Create(World world, GameObject root, HamHouseMgr mgr)
    {
        var info = world.Create(nameof(ItemInfoMgr), root).AddComponent<ItemInfoMgr>();
        CreateInfo(world, root, info);
        CreateFuniInfo(world, root, info);

        // Taking out an item a hamster is using is asked once more, over either info card.
        info._removeWarnPop = Question(world, root, RemoveWarnName, "remove_item_warn", InfoDepth + 30, QuestionLook.Small, info.RemoveBatchItemReal, info.RemoveWarnClose);

        var use = world.Create(nameof(ItemUsePopMgr), root).AddComponent<ItemUsePopMgr>();
        use._house = mgr;
        use._itemBatchPool = mgr._itemBatchPool;
        use._itemFuniObj = mgr._itemFuniObj;
        use._itemWheelObj = mgr._itemWheelObj;
        use._itemBowlObj = mgr._itemBowlObj;
        use._itemToyObj = mgr._itemToyObj;
        use._itemDentalObj = mgr._itemDentalObj;
        mgr._itemUsePop = CreateItemUse(world, root, use);
        mgr._hamUsePop = CreateHamUse(world, root, use, out var hamCard);
        mgr._houseUsePop = CreateHouseUse(world, root, use);
        CreateNotices(world, root, use);
        HouseHamPopups.CreateBatchStats(world, hamCard);
    }

    // Wheels, bowls, toys and dental items: the picture and name, what it raises and what it costs, how long it
    // keeps a hamster busy, what it is for, and the button to take it out of the house.
    private static void CreateInfo(World world, GameObject root, ItemInfoMgr info)
    {
        var look = PopupLook.Lobby("ui_panel", new Vector2(600, 760), 60, new Vector2(262, 352)) with { Veil = 0.3f };
        var (pop, card) = Popup(world, root, InfoPopName, InfoDepth, look, "title_iteminfo", info.PopClose);
        info._infoPopObj = pop;
        info._id = Corner(world, card, "ItemInfoId");

        // The slot covers y 80 to 300 and the icon's box of 240 by 190 leaves 30 free at either
        // side; the name at 50 falls between the slot and the stat plates, whose tops are at 16.
        Picture(world, card, "ItemInfoShelf", "ui_slot", 0, 190).Size = new Vector2(300, 220);
        info._itemSpr = Picture(world, card, "ItemInfoIcon", " ", 0, 196, new Vector2(240, 190));
        info._nameObj = Name(world, card, "ItemInfoName", 50);

        (info._valueTextObj, info.ObjValue) = Stat(world, card, "ItemInfoValue", -190, -40, "stat1");
        // The middle stat gets a holder so that info has one object for its plate, caption and
        // number together. The holder keeps the card's centre, so x and y mean the same as for its
        // neighbours. Plates 176 wide at a pitch of 190 leave gaps of 14.
        var stat2 = world.Create("ItemInfoStat2", card);
        info._stat2Obj = stat2;
        (_, info.actionValue) = Stat(world, stat2, "ItemInfoAction", 0, -40, "label_cost");
        (_, info.timeText) = Stat(world, card, "ItemInfoTime", 190, -40, "label_time");

        info._ExpObj = Explanation(world, card, "ItemInfoExp", -175);
        // No item is passed along: both popups call the same RemoveBatchItem, which has only
        // info's own state to tell which item is meant.
        PillButton(world, card, RemoveItemName, "ui_btn_peach", 0, -300, new Vector2(240, 76), "btn_remove", info.RemoveBatchItem);
    }

    // Furniture: its picture and name beside the hamster napping in it, with the nap's time left and the button that
    // wakes it, or a note that nobody rests there.
    private static void CreateFuniInfo(World world, GameObject root, ItemInfoMgr info)
    {
        var look = PopupLook.Lobby("ui_panel", new Vector2(600, 760), 60, new Vector2(262, 352)) with { Veil = 0.3f };
        // Closing runs the same PopClose as the other layout, so that handler has to cope with
        // either popup being the open one.
        var (pop, card) = Popup(world, root, FuniInfoPopName, InfoDepth, look, "title_iteminfo", info.PopClose, stem: "FuniInfo");
        info._infoPopObj2 = pop;

        // Two columns, 250 wide at x -135 and 135, leave 20 between them. The heights differ, but
        // both slots end at y 295: 170 + 125 and 130 + 165.
        Picture(world, card, "FuniInfoShelf", "ui_slot", -135, 170).Size = new Vector2(250, 250);
        info._itemSpr2 = Picture(world, card, "FuniInfoIcon", " ", -135, 180, new Vector2(210, 180));
        // As wide as the slot above it, and without the one-line limit that Name sets.
        info._nameObj2 = Text(world, card, "FuniInfoName", -135, 10, 30, width: 250);
        info._nameObj2.ShrinkToFit = true;
        info._nameObj2.MinFontSize = 20;

        Picture(world, card, "FuniInfoBed", "ui_slot", 135, 130).Size = new Vector2(250, 330);
        // Holds what belongs to a napping hamster, with offsets counted from the bed slot's
        // centre. The wake button is inside too, so it goes when the group is switched off.
        var ham = world.Create("FuniInfoHam", card);
        ham.LocalPosition = new Vector3(135, 130, 0);
        info._hamObj = ham;
        Caption(Text(world, ham, "FuniInfoSleeping", 0, 130, 26, "sleep"));
        info._hamSpr = Picture(world, ham, "FuniInfoHamPicture", " ", 0, 45, new Vector2(170, 130));
        // Caption and number share a holder of their own, so info can treat the time apart from
        // the picture and the wake button.
        var time = world.Create("FuniInfoTime", ham);
        time.LocalPosition = new Vector3(0, -50, 0);
        info._timeObj = time;
        Text(world, time, "FuniInfoTimeCaption", 0, 18, 20, "label_timeleft").Color = SoftInk;
        info._time = Text(world, time, "FuniInfoTimeValue", 0, -14, 32);
        PillButton(world, ham, WakeName, "ui_btn_mint", 0, -122, new Vector2(190, 64), "btn_wake", info.RemoveHamBtn);

        // Takes the same spot as the hamster group. Neither is switched off here, so showing just
        // one of them is left to info.
        var empty = world.Create("FuniInfoEmpty", card);
        empty.LocalPosition = new Vector3(135, 130, 0);
        info._noPop = empty;
        Text(world, empty, "FuniInfoEmptyText", 0, 0, 26, "funi_empty", width: 210).Color = SoftInk;

        // Higher than in the item layout, since no stat row stands between the slots and the text.
        info._ExpObj2 = Explanation(world, card, "FuniInfoExp", -140);
        PillButton(world, card, FuniRemoveItemName, "ui_btn_peach", 0, -300, new Vector2(240, 76), "btn_remove", info.RemoveBatchItem);
    }

    // A caption over a number: one stat of an item. A caption too long for one line takes two above the number
    // rather than shrinking out of reading size.
    private static (Label Caption, Label Value) Stat(World world, GameObject parent, string name, float x, float y, string key)
    {
        var plate = Picture(world, parent, name + "Plate", "ui_slot", x, y);
        plate.Size = new Vector2(176, 112);
        var caption = Text(world, plate.GameObject, name + "Caption", 0, 26, 22, key, width: 150);
        caption.Color = SoftInk;
        caption.ShrinkToFit = true;
        caption.MinFontSize = 18;
        caption.MaxHeight = 50;
        caption.MaxLines = 2;
        var value = Text(world, plate.GameObject, name, 0, -24, 34, width: 150);
        value.ShrinkToFit = true;
        value.MinFontSize = 18;
        value.MaxLines = 1;
        return (caption, value);
    }

    private static Label Name(World world, GameObject card, string name, float y)
    {
        var label = Text(world, card, name, 0, y, 36, width: 480);
        label.ShrinkToFit = true;
        label.MinFontSize = 22;
        label.MaxLines = 1;
        return label;
    }

    private static Label Explanation(World world, GameObject card, string name, float y)
    {
        // Shrinks from 25 to 18 to keep within three lines and 110 units, which fits the 166 free
        // between the stat plates' foot (-96) and the remove button's top (-262).
        var label = Text(world, card, name, 0, y, 25, width: 500);
        label.Color = SoftInk;
        label.ShrinkToFit = true;
        label.MinFontSize = 18;
        label.MaxHeight = 110;
        label.MaxLines = 3;
        return label;
    }

    // The entry's number, small in the card's top left corner.
    private static Label Corner(World world, GameObject card, string name)
    {
        var label = Text(world, card, name, -230, 300, 20);
        label.Color = new SKColor(SoftInk.Red, SoftInk.Green, SoftInk.Blue, 170);
        return label;
    }
}
