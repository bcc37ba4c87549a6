using System.Numerics;
using Nuzzlewick.Ads;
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
    public const string IconName = "GachaIcon";
    public const string ItemNameName = "GachaItemName";
    public const string NewName = "GachaNew";
    public const string TakeName = "GachaTake";
    public const string RetryName = "GachaRetry";
    public const string RetryButtonName = "GachaRetryBtn";

    private const int PopDepth = 260;
    private const int ResultDepth = 270;
    private const int NewBadgeDepth = 275;
    private const int NoticeDepth = 280;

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
        gacha._gachaBtn = TextButton(world, card, DrawButtonName, "ui_btn_pink", "btn_spin", new Vector2(0, -320), 0.92f, gacha.GachaBtn1, 44);

        gacha.nomoneyPop = Notice(world, pop, NoCoinName, "gacha_nomoney", NoticeDepth, NoticeLook.Bubble, -150).Pop;

        CreateResult(world, pop, gacha);
        return pop;
    }

    // The result: the item over a burst when it is new, its name, the button that takes it, and the one video
    // retry of a paid draw. No control closes it without taking the item.
    private static void CreateResult(World world, GameObject pop, GachaMgr gacha)
    {
        var look = PopupLook.Lobby("ui_panel", new Vector2(560, 720), -20) with { Veil = 0.35f };
        var (result, card) = Popup(world, pop, ResultName, ResultDepth, look, "gacha_result", stem: "GachaResult");
        gacha.SuccesPop = result;

        // The marker comes before the picture, so its burst shines from behind the item; its badge has a layer
        // of its own above the item.
        var marker = world.Create(NewName, card);
        marker.LocalPosition = new Vector3(0, 130, 0);
        GachaPopupMachine.AddBurst(world, marker);
        var badge = Picture(world, marker, NewName + "Badge", "ui_ribbon", 150, 118);
        badge.Size = new Vector2(170, 56);
        badge.GameObject.Rotation = -12;
        badge.GameObject.AddComponent<Panel>().Depth = NewBadgeDepth;
        var newText = Caption(Text(world, badge.GameObject, NewName + "Text", 0, 3, 28, "label_new", width: 120));
        newText.ShrinkToFit = true;
        newText.MinFontSize = 16;
        newText.MaxLines = 1;
        gacha.newTextObj = marker;

        gacha.icon = Picture(world, card, IconName, " ", 0, 130, new Vector2(250, 230));
        gacha.icon.GameObject.AddComponent<Nuzzlewick.Frontend.Pulse>().Amount = 0.04f;

        var name = Text(world, card, ItemNameName, 0, -30, 40, width: 470);
        name.ShrinkToFit = true;
        name.MinFontSize = 26;
        gacha._nameObj = name;

        PillButton(world, card, TakeName, "ui_btn_pink", 0, -120, new Vector2(300, 88), "btn_take", gacha.ItemGetBtn);

        var retry = world.Create(RetryName, card);
        retry.LocalPosition = new Vector3(0, -250, 0);
        var line = Text(world, retry, RetryName + "Text", 0, 30, 24, "gacha_retry", width: 470);
        line.Color = SoftInk;
        line.ShrinkToFit = true;
        line.MinFontSize = 18;
        var button = PillButton(world, retry, RetryButtonName, "ui_btn_mint", 0, -40, new Vector2(320, 80), "btn_spinagain", gacha.AdsRetry);
        Picture(world, button, RetryButtonName + "Icon", "main_ui_ad", -128, 2, new Vector2(52, 52)).SizeToPicture();
        var caption = button.FindChild(RetryButtonName + "Text")!;
        caption.LocalPosition += new Vector3(24, 0, 0);
        caption.GetComponent<Label>()!.MaxWidth = 210;
        gacha._retryBtnObj = retry;
    }
}
