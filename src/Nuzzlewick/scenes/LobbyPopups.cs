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

    public static void CreateShop(World world, GameObject root)
    {
        var shop = world.Create(nameof(ShopMgr), root).AddComponent<ShopMgr>();
        var pop = Popup(world, root, "ShopPop", 300, "ui_panel_small", new Vector2(560, 420), 0, "title_shop");
        shop._shopPop = pop;
        CloseButton(world, pop, "BuyPopClose", 248, 180, shop.BuyPopClose);
        Picture(world, pop, "ShopRuby", CellMgr.RubyIcon, 0, 50).Size = new Vector2(110, 110);
        Text(world, pop, "ShopInfo", 0, -70, 30, "shop_free_info").MaxWidth = 460;
    }

    public static void CreateSettings(World world, GameObject root) => SettingsPopup.Create(world, root);
}
