/*
 * Builds the house's inventory list once, closed, and leaves opening and filling it to
 * HamHouseMgr. Create makes the popup with its tray, title, close button, scroll view, arrow and
 * empty notice, and stores in the manager's fields the references it works with later. No entry is
 * made at that point: the manager receives two factories, one for items and one for hamsters, each
 * taking the parent to build under. Both factories go through Entry for the shared slot, picture
 * and name, then add their own script and wire the tap to it.
 */
using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The inventory list: a tray that opens above the shelf with one row of entries scrolled sideways, its close
// button, the arrow that says there is more, and the notice of an empty kind. The room's floor stays in view above.
internal static class HouseScreenList
{
    public const string PopName = "InvenPop";
    public const string ScrollName = "InvenScroll";
    public const string GridName = "InvenGrid";
    public const string ArrowName = "InvenArrow";
    public const string NoItemName = "NoItemPop";
    public const string CloseName = "HomeBtn";
    public const string TitleName = "InvenTitle";

    private const float TrayY = -232;
    /// <summary>
    /// A cell is 10 larger each way than an entry, and that difference is the gap between
    /// neighbours; an entry wider than 150 would overlap the next one.
    /// </summary>
    private static readonly Vector2 Cell = new(150, 190);
    private static readonly Vector2 EntrySize = new(140, 180);
    private static readonly Vector2 IconBox = new(104, 88);

    public static void Create(World world, GameObject ui, HamHouseMgr mgr)
    {
        var pop = world.Create(PopName, ui);
        pop.LocalPosition = new Vector3(0, TrayY, 0);
        pop.SetActive(false);
        mgr._itemObjPoolObj = pop;

        var tray = Picture(world, pop, "InvenTray", HouseUiPainter.Tray, 0, 0);
        tray.Size = new Vector2(700, 300);
        // The tray is itself a button, so a press on its own surface runs InvenBtn; PressedScale 1
        // keeps the large card from changing size under the finger.
        var card = tray.GameObject.AddComponent<Button>();
        card.PressedScale = 1;
        card.OnClick = mgr.InvenBtn;

        mgr._invenTitle = Ribbon(world, pop, TitleName + "Ribbon", TitleName, "inv_funi", 118, new RibbonLook(new Vector2(270, 66), 4, 26, UiKit.Ink));
        // Ribbon returns the label, so its parent, the ribbon's plate, is what has to move for
        // plate and title to shift together.
        mgr._invenTitle.GameObject.Parent!.LocalPosition = new Vector3(-190, 122, 0);
        CloseButton(world, pop, CloseName, new Vector2(306, 118), new Vector2(64, 64), mgr.HomeBtn);

        var view = world.Create(ScrollName, pop);
        view.LocalPosition = new Vector3(0, -22, 0);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Size = new Vector2(630, 200);
        scroll.Horizontal = true;
        var content = world.Create(GridName, view);
        var grid = content.AddComponent<Grid>();
        // A row would break only after 1000 entries, so the grid stays one line to scroll
        // sideways. The view shows 630 / 150 = 4.2 cells, so a fifth entry is cut at the edge.
        grid.Columns = 1000;
        grid.CellSize = Cell;
        scroll.Content = content;
        mgr._invenScr = scroll;
        mgr._invengrid = grid;
        // Only the factories are handed over here; each call makes one new inactive entry under
        // the given parent.
        mgr.itemObj = parent => ItemEntry(world, parent);
        mgr._itemHamObj = parent => HamEntry(world, parent);

        var arrow = Picture(world, pop, ArrowName, "ui_arrow", 332, -22);
        arrow.Size = new Vector2(34, 34);
        arrow.GameObject.Rotation = 90;
        arrow.GameObject.AddComponent<Pulse>().Amount = 0.18f;
        arrow.GameObject.SetActive(false);
        mgr._arrowObj = arrow.GameObject;

        // Centred at y -22 like the scroll view, so the notice stands where the entries would be.
        var empty = world.Create(NoItemName, pop);
        empty.LocalPosition = new Vector3(0, -22, 0);
        Picture(world, empty, NoItemName + "Ham", "ham1_body3", -210, 0, new Vector2(130, 110));
        Text(world, empty, NoItemName + "Text", 70, 0, 28, "no_items", width: 380);
        empty.SetActive(false);
        mgr._noitemPop = empty;
    }

    // An entry: a slot with the item's picture and its name; a tap hands the item to its use popup.
    private static ItemScript ItemEntry(World world, GameObject parent)
    {
        var (go, icon, name) = Entry(world, parent, "InvenItem");
        var entry = go.AddComponent<ItemScript>();
        entry.m_sprIcon = icon;
        entry.nameObj = name;
        entry.fitBox = IconBox;

        // A bowl that holds food shows it heaped in the bowl's picture.
        entry.foodIcon = Picture(world, go, "InvenItemFood", " ", 0, 34, new Vector2(70, 44));
        // Relies on Entry having put a Button on the same object; without it this line would
        // throw.
        go.GetComponent<Button>()!.OnClick = entry.OnClick;
        return entry;
    }

    private static ItemScript_Ham HamEntry(World world, GameObject parent)
    {
        var (go, icon, name) = Entry(world, parent, "InvenHam");
        var entry = go.AddComponent<ItemScript_Ham>();
        entry.m_sprIcon = icon;
        entry.nameObj = name;
        entry.fitBox = IconBox;
        go.GetComponent<Button>()!.OnClick = entry.OnClick;
        return entry;
    }

    private static (GameObject Go, Sprite Icon, Label Name) Entry(World world, GameObject parent, string name)
    {
        var go = world.Create(name, parent);
        // The entry stays hidden while it is put together, and both factories return it that way,
        // so the caller has to activate it.
        go.SetActive(false);
        var slot = Picture(world, go, name + "Slot", "ui_slot", 0, 0);
        slot.Size = EntrySize;
        // The slot picture is a child, so the button on the root gets the slot's size explicitly
        // to make the whole slot tappable.
        go.AddComponent<Button>().Size = EntrySize;
        var icon = Picture(world, go, name + "Icon", " ", 0, 26);
        // The name sits on the slot's lower part, inside its inner rim even on two lines.
        var label = Text(world, go, name + "Name", 0, -50, 20, width: EntrySize.X - 6);
        // The name starts at size 20 and may shrink only to 18, wrapping to two lines within 140 -
        // 6 = 134.
        label.ShrinkToFit = true;
        label.MinFontSize = 18;
        label.MaxHeight = 56;
        label.MaxLines = 2;
        return (go, icon, label);
    }
}
