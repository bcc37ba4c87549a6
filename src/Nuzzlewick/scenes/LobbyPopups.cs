using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.LobbyKit;

namespace Nuzzlewick.Scenes;

// The lobby's other popups: the album and the endings as picture lists, the shop and the settings.
internal static class LobbyPopups
{
    public static void CreateUnion(World world, GameObject root) => LobbyUnion.Create(world, root);

    public static void CreateAlbum(World world, GameObject root)
    {
        var album = world.Create(nameof(AlbumPopMgr), root).AddComponent<AlbumPopMgr>();
        var pop = Popup(world, root, "AlbumPop", 300, "ui_panel", new Vector2(660, 1010), -20, "title_album");
        album._albumPop = pop;
        CloseButton(world, pop, "AlbumPopClose", 292, 470, album.AlbumPopClose);
        (album._scroll, album._grid) = List(world, pop, "Album", 4, new Vector2(150, 170));
        album._entry = parent =>
        {
            var entry = world.Create("AlbumEntry", parent);
            Picture(world, entry, "AlbumHam", "ham1_idle", 0, 12, new Vector2(120, 120));
            Text(world, entry, "AlbumNumber", 0, -66, 22);
            return entry;
        };
    }

    public static void CreateEndings(World world, GameObject root)
    {
        var endings = world.Create(nameof(EndingPopMgr), root).AddComponent<EndingPopMgr>();
        var pop = Popup(world, root, "EndingPop", 300, "ui_panel", new Vector2(660, 1010), -20, "title_endings");
        endings._endingPop = pop;
        CloseButton(world, pop, "EndingPopClose", 292, 470, endings.EndingPopClose);
        (endings._scroll, endings._grid) = List(world, pop, "Ending", 2, new Vector2(300, 260));
        endings._entry = parent =>
        {
            var entry = world.Create("EndingEntry", parent);
            Picture(world, entry, "EndingPicture", "ending1", 0, 20, new Vector2(260, 190));
            Text(world, entry, "EndingName", 0, -104, 24).MaxWidth = 280;
            return entry;
        };
    }

    // The shop and its free reward video; closing it by its own button sets the lobby back to no popup.
    public static void CreateShop(World world, GameObject root) =>
        ShopPopup.Create(world, root, () =>
        {
            InGameMgr.menuChk = 0;
            InGameMgr.blackPanCloseChk = true;
        });

    public static void CreateSettings(World world, GameObject root)
    {
        var settings = world.Create(nameof(LobbySettingsPop), root).AddComponent<LobbySettingsPop>();
        var pop = Popup(world, root, "SettingPop", 300, "ui_panel_small", new Vector2(560, 420), 0, "title_settings");
        settings._settingPop = pop;
        CloseButton(world, pop, "SettingPopClose", 248, 180, settings.SettingPopClose);
        var sound = IconButton(world, pop, "SoundBtn", "ui_icon_sound_on", -90, 20, 130, "btn_sound", settings.SoundBtn);
        settings._soundIcon = sound.GetComponent<Sprite>();
        settings._soundText = Text(world, pop, "SoundState", 110, 20, 44, "sound_on");
    }

    private static (ScrollView, Grid) List(World world, GameObject pop, string name, int columns, Vector2 cell)
    {
        var view = world.Create(name + "Scroll", pop);
        view.LocalPosition = new Vector3(0, -28, 0);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Size = new Vector2(620, 880);
        var content = world.Create(name + "Grid", view);
        var grid = content.AddComponent<Grid>();
        grid.Columns = columns;
        grid.CellSize = cell;
        scroll.Content = content;
        return (scroll, grid);
    }
}
