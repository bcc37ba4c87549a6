using System.Numerics;
using Nuzzlewick.Ads;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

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

    private static readonly SKColor Cocoa = new(110, 72, 58);

    public static ShopMgr Create(World world, GameObject parent, Action lobbyShopClosed)
    {
        var holder = world.Create(nameof(ShopMgr), parent);
        var shop = holder.AddComponent<ShopMgr>();
        shop.lobbyShopClosed = lobbyShopClosed;
        world.Create(nameof(GoogleAds), holder).AddComponent<GoogleAds>();

        var pop = world.Create(PopName, holder);
        pop.AddComponent<Panel>().Depth = PopupDepth;
        shop._shopPop = pop;

        var card = world.Create("ShopCard", pop);
        card.AddComponent<Sprite>().SpriteName = "ui_panel";
        CreateHeader(world, card, shop);
        CreateShowcase(world, card);
        CreateFreeButton(world, card, shop);

        pop.SetActive(false);
        return shop;
    }

    private static void CreateHeader(World world, GameObject card, ShopMgr shop)
    {
        var ribbon = world.Create("ShopRibbon", card);
        ribbon.LocalPosition = new Vector3(0, 400, 0);
        ribbon.AddComponent<Sprite>().SpriteName = "ui_ribbon";
        var title = world.Create("ShopTitle", ribbon);
        title.LocalPosition = new Vector3(0, 8, 0);
        var label = title.AddComponent<Label>();
        label.Key = "title_shop";
        label.FontSize = 50;
        label.Color = SKColors.White;
        label.OutlineColor = Cocoa;
        label.OutlineWidth = 5;

        var close = world.Create(CloseName, card);
        close.LocalPosition = new Vector3(262, 360, 0);
        close.AddComponent<Sprite>().SpriteName = "ui_close";
        close.AddComponent<Button>().OnClick = shop.BuyPopClose;
    }

    // A hamster beside a big ruby that breathes, "x 5" under it, and a line saying what a video pays.
    private static void CreateShowcase(World world, GameObject card)
    {
        var ham = world.Create("ShopHamster", card);
        ham.LocalPosition = new Vector3(-150, 150, 0);
        ham.AddComponent<Sprite>().SpriteName = "ham3_idle";
        ham.AddComponent<Pulse>().Amount = 0.04f;

        var ruby = world.Create("ShopRuby", card);
        ruby.LocalPosition = new Vector3(90, 190, 0);
        ruby.Scale = new Vector2(2.4f);
        ruby.AddComponent<Sprite>().SpriteName = "main_ui_1_3";
        ruby.AddComponent<Pulse>().Amount = 0.08f;

        var count = world.Create("ShopRubyCount", card);
        count.LocalPosition = new Vector3(180, 80, 0);
        var amount = count.AddComponent<Label>();
        amount.Text = "\u00d7 5";
        amount.FontSize = 60;
        amount.Color = new SKColor(230, 70, 110);
        amount.OutlineColor = SKColors.White;
        amount.OutlineWidth = 6;

        var info = world.Create("ShopInfo", card);
        info.LocalPosition = new Vector3(0, -60, 0);
        var text = info.AddComponent<Label>();
        text.Key = "shop_free_info";
        text.FontSize = 34;
        text.MaxWidth = 500;
        text.Color = Cocoa;
    }

    private static void CreateFreeButton(World world, GameObject card, ShopMgr shop)
    {
        var button = world.Create(FreeButtonName, card);
        button.LocalPosition = new Vector3(0, -250, 0);
        button.Scale = new Vector2(1.2f);
        shop._adsBtnSpr = button.AddComponent<Sprite>();
        shop._adsBtnSpr.SpriteName = "ui_btn_pink";
        button.AddComponent<Button>().OnClick = shop.RewardAds;

        var icon = world.Create("ShopFreeIcon", button);
        icon.LocalPosition = new Vector3(-98, 2, 0);
        icon.Scale = new Vector2(0.85f);
        icon.AddComponent<Sprite>().SpriteName = "main_ui_ad";

        var text = world.Create(FreeTextName, button);
        text.LocalPosition = new Vector3(34, 0, 0);
        var label = text.AddComponent<Label>();
        label.Key = ShopMgr.ReadyKey;
        label.FontSize = 32;
        label.MaxWidth = 214;
        label.Color = SKColors.White;
        label.OutlineColor = Cocoa;
        label.OutlineWidth = 4;
        shop._adsResetText = label;
    }
}
