using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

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

    private const float CardY = -60;

    public static AlbumPopMgr Create(World world, GameObject parent)
    {
        var root = world.Create(RootName, parent);
        var mgr = root.AddComponent<AlbumPopMgr>();

        var pop = PopupKit.Layer(world, root, PopName, Depth);
        var card = PopupKit.Picture(world, pop, "AlbumCard", "ui_panel", 0, CardY);
        card.AddComponent<Button>().PressedScale = 1;
        PopupKit.Ribbon(world, card, "AlbumRibbon", "title_album", 420);
        PopupKit.CloseButton(world, card, CloseName, 272, 398, mgr.AlbumClose);

        var scroll = world.Create(ListName, card);
        scroll.LocalPosition = new Vector3(0, -30, 0);
        var view = scroll.AddComponent<ScrollView>();
        view.Size = new Vector2(560, 700);
        var content = world.Create("AlbumGrid", scroll);
        var grid = content.AddComponent<Grid>();
        grid.Columns = 3;
        grid.CellSize = new Vector2(184, 214);
        view.Content = content;

        mgr._albumPop = pop;
        mgr._scrollViewObj = view;
        mgr._grid = grid;
        mgr._albumHamObj = under => CreateEntry(world, under);
        CreateDetail(world, root, mgr);
        return mgr;
    }

    // The entry template: a slot with the hamster's picture, its number in the corner and its name below.
    private static AlbumHamMgr CreateEntry(World world, GameObject parent)
    {
        var slot = PopupKit.Picture(world, parent, "AlbumHam", "ui_slot", 0, 0);
        var entry = slot.AddComponent<AlbumHamMgr>();
        slot.AddComponent<Button>().OnClick = entry.OnClick;

        var icon = PopupKit.Picture(world, slot, "AlbumHamIcon", " ", 0, 16);
        entry.icon = icon.GetComponent<Sprite>();
        entry.icon!.FitInside = new Vector2(140, 128);

        entry._id = PopupKit.Text(world, slot, "AlbumHamNumber", -50, 70, 24);
        entry._id.Color = PopupKit.SoftInk;
        entry._nameObj = PopupKit.Text(world, slot, "AlbumHamName", 0, -72, 26);
        entry._nameObj.MaxWidth = 150;
        slot.SetActive(false);
        return entry;
    }

    // The detail page of an owned hamster: large picture, name, coin value and description.
    private static void CreateDetail(World world, GameObject root, AlbumPopMgr mgr)
    {
        var detail = PopupKit.Layer(world, root, DetailName, Depth + 50);
        PopupKit.Veil(world, detail, "HamDetailDim", 0.3f);
        var card = PopupKit.Picture(world, detail, "HamDetailCard", "ui_panel", 0, CardY);
        PopupKit.Ribbon(world, card, "HamDetailRibbon", "title_haminfo", 420);
        PopupKit.CloseButton(world, card, DetailCloseName, 272, 398, mgr.HamDetailPopClose1);

        var icon = PopupKit.Picture(world, card, "HamDetailIcon", " ", 0, 170);
        mgr._detailIcon = icon.GetComponent<Sprite>();

        mgr._detailNameObj = PopupKit.Text(world, card, "HamDetailName", 0, -30, 46);
        mgr._detailNameObj.MaxWidth = 520;

        PopupKit.Picture(world, card, "HamDetailCoinIcon", "main_ui_1_2", -44, -100).Scale = new Vector2(0.6f);
        mgr.coin = PopupKit.Text(world, card, "HamDetailCoin", 24, -100, 38);

        mgr._detailTextObj = PopupKit.Text(world, card, "HamDetailText", 0, -240, 32);
        mgr._detailTextObj.MaxWidth = 500;
        mgr._detailTextObj.Color = PopupKit.SoftInk;
        mgr._detailTextObj.Bold = false;
        mgr._hamDetailPop = detail;
    }
}
