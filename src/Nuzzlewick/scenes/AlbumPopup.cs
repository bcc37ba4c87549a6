using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The lobby's album popup.
//   AlbumPopMgr AlbumPopup.Create(World world, GameObject parent)
// builds it under the parent, hidden; the album opens and closes through AlbumPopMgr.albumOpenChk / albumCloseChk
// (the lobby's album button) and its own close buttons. The list sits above the lobby but leaves its button row
// free, so the album button can close it again.
internal static class AlbumPopup
{
    public const string RootName = "AlbumRoot";
    public const string PopName = "AlbumPop";
    public const string CloseName = "AlbumClose";
    public const string ListName = "AlbumScroll";
    public const string DetailName = "HamDetailPop";
    public const string DetailCloseName = "HamDetailClose";
    public const int Depth = 200;

    // Just under the ribbon, clear of the list's top row.
    private const float GoalLineY = 340;

    public static AlbumPopMgr Create(World world, GameObject parent)
    {
        var root = world.Create(RootName, parent);
        var mgr = root.AddComponent<AlbumPopMgr>();

        var (pop, card) = Popup(world, root, PopName, Depth, PopupLook.Collection, "title_album", mgr.AlbumClose, "Album");

        var scroll = world.Create(ListName, card);
        scroll.LocalPosition = new Vector3(0, -30, 0);
        var view = scroll.AddComponent<ScrollView>();
        view.Size = new Vector2(560, 700);
        var content = world.Create("AlbumGrid", scroll);
        var grid = content.AddComponent<Grid>();
        grid.Columns = 3;
        grid.CellSize = new Vector2(184, 214);
        view.Content = content;

        GoalLine(world, card, "AlbumCount", CollectionGoals.AlbumLine, () => (CollectionGoals.OwnedHamsters(), Nuzzlewick.Core.GM.Ham_DB.Count));

        mgr._albumPop = pop;
        mgr._scrollViewObj = view;
        mgr._grid = grid;
        mgr._albumHamObj = under => CreateEntry(world, under);
        CreateDetail(world, root, mgr);
        return mgr;
    }

    // The goal line under the title, between the ribbon and the list.
    internal static void GoalLine(World world, GameObject card, string name, Func<string> goal, Func<(long, long)> state)
    {
        var line = Text(world, card, name, 0, GoalLineY, 28, width: 520);
        line.ShrinkToFit = true;
        line.MinFontSize = 22;
        line.MaxLines = 1;
        var goals = line.GameObject.AddComponent<CollectionGoalLine>();
        goals.Line = line;
        goals.Goal = goal;
        goals.State = state;
    }

    // The entry template: a slot with the hamster's catalogue number at the top, its picture and its name below,
    // all inside the slot's frame (170 x 200, the frame a tenth of that thick), the picture clear of the frame even
    // where a sleeping hamster fills its picture to the edges.
    private static AlbumHamMgr CreateEntry(World world, GameObject parent)
    {
        var slot = Picture(world, parent, "AlbumHam", "ui_slot", 0, 0).GameObject;
        var entry = slot.AddComponent<AlbumHamMgr>();
        slot.AddComponent<Button>().OnClick = entry.OnClick;

        entry._id = Text(world, slot, "AlbumHamNumber", 0, 62, 22);
        entry._id.Color = SoftInk;
        entry._id.MaxWidth = 130;
        entry.icon = Picture(world, slot, "AlbumHamIcon", " ", 0, 0, new Vector2(122, 94));
        entry._nameObj = Text(world, slot, "AlbumHamName", 0, -72, 26, width: 150);
        slot.SetActive(false);
        return entry;
    }

    // The detail page of an owned hamster: large picture, name, coin value and description.
    private static void CreateDetail(World world, GameObject root, AlbumPopMgr mgr)
    {
        var (detail, card) = Popup(world, root, DetailName, Depth + 50, PopupLook.Page, "title_haminfo", mgr.HamDetailPopClose1, "HamDetail");
        mgr._detailIcon = Picture(world, card, "HamDetailIcon", " ", 0, 170);
        mgr._detailNameObj = Text(world, card, "HamDetailName", 0, -30, 46, width: 520);

        Picture(world, card, "HamDetailCoinIcon", "main_ui_1_2", -44, -100).GameObject.Scale = new Vector2(0.6f);
        mgr.coin = Text(world, card, "HamDetailCoin", 24, -100, 38);

        mgr._detailTextObj = Text(world, card, "HamDetailText", 0, -240, 32, width: 500);
        mgr._detailTextObj.Color = SoftInk;
        mgr._detailTextObj.Bold = false;
        mgr._hamDetailPop = detail;
    }
}
