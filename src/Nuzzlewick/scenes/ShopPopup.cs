using System.Numerics;
using Nuzzlewick.Ads;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The lobby's shop popup, built for the lobby screen:
//
//   ShopMgr ShopPopup.Create(World world, GameObject parent, Action lobbyShopClosed)
//
// Under parent it makes the always-active object "ShopMgr", holding the ShopMgr and the lobby's GoogleAds (the
// lobby needs a live advert controller for the free reward), and under it the popup "ShopPop", hidden, drawn at
// Panel depth PopupDepth. The lobby opens and closes it by raising ShopMgr.shopPopOpenChk and shopPopCloseChk;
// lobbyShopClosed runs when the shop's own close button ("ShopClose") shuts it, and is where the lobby sets its
// menu state back to 0 and asks for its dimming panel to hide. The free-reward button is "ShopFreeBtn".
internal static class ShopPopup
{
    public const int PopupDepth = 300;
    public const string PopName = "ShopPop";
    public const string CloseName = "ShopClose";
    public const string FreeButtonName = "ShopFreeBtn";
    public const string FreeTextName = "ShopFreeText";

    public static ShopMgr Create(World world, GameObject parent, Action lobbyShopClosed)
    {
        var holder = world.Create(nameof(ShopMgr), parent);
        var shop = holder.AddComponent<ShopMgr>();
        shop.lobbyShopClosed = lobbyShopClosed;
        world.Create(nameof(GoogleAds), holder).AddComponent<GoogleAds>();

        var (pop, card) = Popup(world, holder, PopName, PopupDepth, PopupLook.Shop, "title_shop", shop.BuyPopClose, "Shop");
        shop._shopPop = pop;
        CreateShowcase(world, card);
        CreateFreeButton(world, card, shop);
        return shop;
    }

    // A hamster beside a big ruby that breathes, "x 5" under it, and a line saying what a video pays.
    private static void CreateShowcase(World world, GameObject card)
    {
        Picture(world, card, "ShopHamster", "ham3_idle", -150, 150).GameObject.AddComponent<Pulse>().Amount = 0.04f;

        var ruby = Picture(world, card, "ShopRuby", "main_ui_1_3", 90, 190).GameObject;
        ruby.Scale = new Vector2(2.4f);
        ruby.AddComponent<Pulse>().Amount = 0.08f;

        var amount = Text(world, card, "ShopRubyCount", 180, 80, 60, text: "\u00d7 5");
        amount.Color = Ruby;
        amount.OutlineColor = SKColors.White;
        amount.OutlineWidth = 6;

        Text(world, card, "ShopInfo", 0, -60, 34, "shop_free_info", width: 500);
    }

    private static void CreateFreeButton(World world, GameObject card, ShopMgr shop)
    {
        shop._adsBtnSpr = Picture(world, card, FreeButtonName, "ui_btn_pink", 0, -250);
        var button = shop._adsBtnSpr.GameObject;
        button.Scale = new Vector2(1.2f);
        button.AddComponent<Button>().OnClick = shop.RewardAds;

        Picture(world, button, "ShopFreeIcon", "main_ui_ad", -98, 2).GameObject.Scale = new Vector2(0.85f);
        var label = Caption(Text(world, button, FreeTextName, 34, 0, 32, ShopMgr.ReadyKey, width: 214));
        label.OutlineWidth = 4;

        // A long word shrinks a little rather than break across the button's two lines.
        label.ShrinkToFit = true;
        label.MinFontSize = 26;
        label.MaxHeight = 86;
        shop._adsResetText = label;
    }
}
