using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// Screen 2, the lobby: the four counters across the top, the dish in the middle with the planet the hamsters fly
// to, the button row around it, and the popups above it.
internal static class LobbyScreen
{
    public const string RootName = "LobbyScreen";
    public const string BlackPanName = "BlackPan";
    public const string NewIconName = "NewIcon";

    // The guidance's hand stands over the buttons and under the dimming panel of the popups.
    public const int GuideDepth = 190;

    public static void Build(World world)
    {
        var root = world.Create(RootName);
        var backdrop = world.Create("Backdrop", root).AddComponent<SoftBackdrop>();
        backdrop.Top = new SKColor(206, 236, 246);
        backdrop.Bottom = new SKColor(255, 240, 226);

        var game = world.Create(nameof(InGameMgr), root).AddComponent<InGameMgr>();
        (game._coinCount, game._rubyCount, game._cellCount, game._hamsterCount) =
            CounterRow(world, root, "CoinCount", "RubyCount", "CellCount", "HamsterCount");
        game.ShowCounters();
        var pool = LobbyDish.Create(world, root);
        LobbyHints.Create(world, root);
        CreateButtons(world, root, game, pool);

        game._blackPan = Dim(world, root, BlackPanName, 200, 0.45f);
        LobbyCellShop.Create(world, root);
        LobbyUnion.Create(world, root);
        AlbumPopup.Create(world, root);
        EndingPopup.Create(world, root);

        // Closing the shop by its own button sets the lobby back to no popup.
        ShopPopup.Create(world, root, () =>
        {
            InGameMgr.menuChk = LobbyMenu.None;
            InGameMgr.blackPanCloseChk = true;
        });
        SettingsPopup.Create(world, root);
        game._quitPop = QuitDialog(world, root, game.QuitYes, game.QuitNo);
        var welcome = LobbyWelcome.Create(world, root);
        GuideLayer.Create(world, root, GuideDepth, game._quitPop, welcome._pop);
        Fades.Create(world, root);
    }

    private static void CreateButtons(World world, GameObject root, InGameMgr game, CellPoolMgr pool)
    {
        // The four top buttons stand far enough in, and their captions are narrow enough, that the longest
        // translations keep clear of the window's edge and of each other.
        TopButton(IconButton(world, root, "AlbumBtn", "ui_icon_album", -TopOuterX, 486, 92, "btn_album", game.AlbumBtn));
        var endings = TopButton(IconButton(world, root, "EndBtn", "ui_icon_ending", -TopInnerX, 486, 92, "btn_endings", game.EndBtn));
        TopButton(IconButton(world, root, "ShopBtn", "ui_icon_shop", TopInnerX, 486, 92, "btn_shop", game.ShopBtn));
        TopButton(IconButton(world, root, "SettingBtn", "ui_icon_settings", TopOuterX, 486, 92, "btn_settings", game.SettingBtn));

        var badge = Picture(world, endings, NewIconName, "ui_badge_new", 34, 34);
        badge.GameObject.AddComponent<Pulse>().Amount = 0.15f;
        badge.GameObject.SetActive(false);
        game._newIcon = badge.GameObject;

        // Birth and send sit high enough that their captions hide wholly under the album's and the endings' card,
        // and the bottom row low enough that it shows wholly under the cell shop's.
        var birth = IconButton(world, root, "CellBirth", "ui_icon_birth", -140, -362, 150, "btn_birth", pool.CellBirth);
        birth.AddComponent<Pulse>().Amount = 0.04f;
        var hold = birth.GetComponent<Button>()!;
        hold.RepeatDelay = CellPoolMgr.BirthRepeatDelay;
        hold.RepeatInterval = CellPoolMgr.BirthRepeatInterval;
        IconButton(world, root, "CellSend", "ui_icon_send", 140, -362, 150, "btn_send", game.CellSend);

        IconButton(world, root, "CellPopBtn", "ui_icon_cellshop", -250, -558, 96, "btn_cellshop", game.CellPopBtn);
        IconButton(world, root, "UnionBtn", "ui_icon_hamster", 0, -558, 96, "btn_union", game.UnionBtn);
        IconButton(world, root, "HamHouseBtn", "ui_icon_house", 250, -558, 96, "btn_house", game.HamHouseBtn);
    }

    private const float TopOuterX = 288;
    private const float TopInnerX = 158;
    private const float TopCaptionWidth = 128;

    private static GameObject TopButton(GameObject button)
    {
        button.FindChild(button.Name + "Caption")!.GetComponent<Label>()!.MaxWidth = TopCaptionWidth;
        return button;
    }
}
