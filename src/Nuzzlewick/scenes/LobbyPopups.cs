using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.LobbyKit;

namespace Nuzzlewick.Scenes;

// The lobby's other popups: the union, the album, the endings, the shop and the settings.
internal static class LobbyPopups
{
    public static void CreateUnion(World world, GameObject root) => LobbyUnion.Create(world, root);

    public static void CreateAlbum(World world, GameObject root) => AlbumPopup.Create(world, root);

    public static void CreateEndings(World world, GameObject root) => EndingPopup.Create(world, root);

    // The shop and its free reward video; closing it by its own button sets the lobby back to no popup.
    public static void CreateShop(World world, GameObject root) =>
        ShopPopup.Create(world, root, () =>
        {
            InGameMgr.menuChk = LobbyMenu.None;
            InGameMgr.blackPanCloseChk = true;
        });

    public static void CreateSettings(World world, GameObject root) => SettingsPopup.Create(world, root);
}
