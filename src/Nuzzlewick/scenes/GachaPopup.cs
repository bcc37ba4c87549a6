using System.Numerics;
using Nuzzlewick.Ads;
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The gacha's slot machine popup on the house screen, and the result popup over it.
internal static class GachaPopup
{
    public const string PopName = "GachaPop";
    public const string CloseName = "GachaClose";
    public const string DrawButtonName = "GachaBtn";
    public const string PriceName = "GachaPrice";
    public const string NoCoinName = "GachaNoMoney";
    public const string ResultName = "GachaSuccesPop";
    public const string ResultCloseName = "GachaResultClose";
    public const string IconName = "GachaIcon";
    public const string ItemNameName = "GachaItemName";
    public const string NewName = "GachaNew";
    public const string OwnedName = "GachaOwned";
    public const string TakeName = "GachaTake";
    public const string RetryName = "GachaRetry";
    public const string RetryButtonName = "GachaRetryBtn";

    private const int PopDepth = 260;
    private const int ResultDepth = 270;
    private const int NewBadgeDepth = 275;
    private const int NoticeDepth = 280;
    private const float IconScale = 1.5f;

    // The new-item badge: a small ribbon, tilted, on the picture's corner.
    private static readonly RibbonLook NewBadge = new(new Vector2(220, 60), 4, 30, Ink);

    public static GameObject Create(World world, GameObject root)
    {
        var holder = world.Create(nameof(GachaMgr), root);
        var gacha = holder.AddComponent<GachaMgr>();

        // The retry's video needs an advert controller on this screen; a second one on the screen pays a view once.
        world.Create(nameof(GoogleAds), holder).AddComponent<GoogleAds>();

        var look = PopupLook.Lobby("ui_panel", new Vector2(600, 900), -10, new Vector2(262, 412)) with { Veil = 0.3f };
        var (pop, card) = Popup(world, root, PopName, PopDepth, look, "title_gacha", gacha.PopClose, stem: "Gacha");
        gacha.gachaPopObj = pop;
        gacha._popCloseBtn = card.FindChild("GachaClose");

        GachaPopupMachine.Create(world, card, gacha, 90);

        var price = Amount(world, card, PriceName, CellMgr.CoinIcon, 0, -222, 32, out _);
        price.Key = "gacha_info";
        Boxed(price, 460, 44, 22);
        gacha._gachaBtn = TextButton(world, card, DrawButtonName, "ui_btn_pink", "btn_spin", new Vector2(0, -320), 0.92f, gacha.GachaBtn1, 44);
        Boxed(gacha._gachaBtn.FindChild(DrawButtonName + "Text")!.GetComponent<Label>()!, 260, 70, 28);

        var (notice, noticeText) = Notice(world, pop, NoCoinName, "gacha_nomoney", NoticeDepth, NoticeLook.Bubble, -95);
        Boxed(noticeText, NoticeLook.Bubble.TextWidth, 110, 22);
        gacha.nomoneyPop = notice;

        CreateResult(world, pop, gacha);

        // The result shows in place of the machine's card, never over it; the card stays open behind it.
        card.AddComponent<Panel>().Depth = PopDepth;
        var cover = holder.AddComponent<ResultCover>();
        cover.Under = card;
        cover.Results = new[] { gacha.SuccesPop };
        return pop;
    }

    // The result: the item over a burst when it is new, its name, the button that takes it, and the one video
    // retry of a paid draw. No control closes it without taking the item.
    private static void CreateResult(World world, GameObject pop, GachaMgr gacha)
    {
        // Its cross closes the whole gacha, which takes the result.
        var look = PopupLook.Lobby("ui_panel", new Vector2(560, 720), -20, new Vector2(242, 322)) with { Veil = 0.35f };
        var (result, card) = Popup(world, pop, ResultName, ResultDepth, look, "gacha_result", gacha.PopClose, stem: "GachaResult");
        gacha.SuccesPop = result;

        // The marker comes before the picture, so its burst shines from behind the item; its badge has a layer
        // of its own above the item.
        var marker = world.Create(NewName, card);
        marker.LocalPosition = new Vector3(0, 130, 0);
        GachaPopupMachine.AddBurst(world, marker);
        Ribbon(world, marker, NewName + "Badge", NewName + "Text", "label_new", 0, NewBadge).MaxLines = 1;
        var badge = marker.FindChild(NewName + "Badge")!;
        badge.LocalPosition = new Vector3(150, 118, 0);
        badge.Rotation = -12;
        badge.AddComponent<Panel>().Depth = NewBadgeDepth;
        gacha.newTextObj = marker;

        // A prize the player already had says so, where a new one shows its badge.
        var owned = world.Create(OwnedName, card);
        owned.LocalPosition = new Vector3(0, 130, 0);
        Ribbon(world, owned, OwnedName + "Badge", OwnedName + "Text", "gacha_owned", 0, NewBadge).MaxLines = 1;
        var ownedBadge = owned.FindChild(OwnedName + "Badge")!;
        ownedBadge.LocalPosition = new Vector3(150, 118, 0);
        ownedBadge.Rotation = -12;
        ownedBadge.AddComponent<Panel>().Depth = NewBadgeDepth;
        owned.SetActive(false);
        gacha._ownedObj = owned;

        // Drawn half as large again as painted, so the small bowls, toys and treats read as a prize; the large
        // furniture and wheels are fitted to the same box.
        gacha.icon = Picture(world, card, IconName, " ", 0, 130, new Vector2(250, 230) / IconScale);
        gacha.icon.GameObject.Scale = new Vector2(IconScale);
        gacha.icon.GameObject.AddComponent<Pulse>().Amount = 0.04f;

        gacha._nameObj = Boxed(Text(world, card, ItemNameName, 0, -30, 40), 470, 100, 26);

        var take = PillButton(world, card, TakeName, "ui_btn_pink", 0, -120, new Vector2(300, 88), "btn_take", gacha.ItemGetBtn);
        Boxed(take.FindChild(TakeName + "Text")!.GetComponent<Label>()!, 276, 64, 24);

        var retry = world.Create(RetryName, card);
        retry.LocalPosition = new Vector3(0, -250, 0);
        Boxed(Text(world, retry, RetryName + "Text", 0, 30, 24, "gacha_retry"), 470, 64, 18).Color = SoftInk;
        var button = PillButton(world, retry, RetryButtonName, "ui_btn_mint", 0, -40, new Vector2(320, 80), "btn_watch", gacha.AdsRetry);
        Picture(world, button, RetryButtonName + "Icon", "main_ui_ad", -128, 2, new Vector2(52, 52)).SizeToPicture();

        // The caption keeps to the right of the video icon.
        var caption = button.FindChild(RetryButtonName + "Text")!;
        caption.LocalPosition += new Vector3(24, 0, 0);
        Boxed(caption.GetComponent<Label>()!, 210, 60, 20);
        gacha._retryBtnObj = retry;
    }

    // Every text of the gacha keeps inside its box in every language: it shrinks on one line down to the least
    // size, and only then wraps inside the same box.
    private static Label Boxed(Label label, float width, float height, float least)
    {
        label.MaxWidth = width;
        label.MaxHeight = height;
        label.ShrinkToFit = true;
        label.MinFontSize = least;
        return label;
    }
}
