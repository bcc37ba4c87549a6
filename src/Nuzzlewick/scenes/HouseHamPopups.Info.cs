/*
 * Builds the hamster's info card, the popup that ends its running timer early and the level-up
 * popup, all driven by one HamInfoPopMgr. The Create methods make the objects, attach the
 * manager's methods to the buttons and store in its fields the parts it has to change later.
 * Several controls are built on the same spot with one of them hidden, so the manager must switch
 * them as a pair, or they cover each other.
 */
using System.Numerics;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The info popup's card, its time popup and its level-up popup.
internal static partial class HouseHamPopups
{
    /// <summary>
    /// A changed copy: the shared Collection look itself keeps its own card position and veil.
    /// </summary>
    private static readonly PopupLook InfoLook = PopupLook.Collection with { CardY = 0, Veil = 0.3f };

    private static void CreateInfoCard(World world, GameObject root, HamInfoPopMgr mgr)
    {
        var (pop, card) = Popup(world, root, InfoPopName, InfoDepth, InfoLook, "title_haminfo", mgr.PopClose, "HamInfo");
        mgr._infoPop = pop;

        // Made before the icon so that it lies behind it; 230 by 210 leaves a rim of 15 around the
        // icon's 200 by 180 box.
        Picture(world, card, "HamInfoSlot", "ui_slot", -150, 250).Size = new Vector2(230, 210);
        mgr.icon = Picture(world, card, "HamInfoIcon", " ", -150, 250, new Vector2(200, 180));
        mgr._nameText = Fitted(Text(world, card, "HamInfoName", 110, 305, 40, text: "", width: 300));
        mgr._hamLv = LevelLine(world, card, "HamInfoLevel", 110, 245);
        mgr._stateObj = Fitted(Text(world, card, "HamInfoState", 110, 185, 30, text: "", width: 300));
        mgr._stateObj.Color = Rose;

        (mgr._healthLV, mgr._healthbar, mgr._healthNum) = NeedRow(world, card, "HamInfoHealth", "stat1", 95, 0);
        (mgr._cheerLv, mgr._cheerbar, mgr._cheerNum) = NeedRow(world, card, "HamInfoCheer", "stat2", 30, 1);
        (mgr._theethLv, mgr._theethbar, mgr._theethNum) = NeedRow(world, card, "HamInfoTeeth", "stat3", -35, 2);

        // Satiety and the running timer share a row: one shows while the other hides.
        var satiety = NeedRow(world, card, "HamInfoSatiety", "act", -110, 3, withLevel: false);
        // The bar's parent is the row, so hiding this one object hides the bar and its number
        // together.
        mgr._satietyObj = satiety.Bar.GameObject.Parent;
        (mgr._satietybar, mgr._satietyNum) = (satiety.Bar, satiety.Number);

        // Sits at the satiety row's height, -110, and starts hidden, so the card first shows
        // satiety.
        var timer = PillButton(world, card, TimeButtonName, "ui_btn_yellow", 0, -110, new Vector2(500, 84), "btn_finish", mgr.ActionBtn);
        var caption = timer.FindChild(TimeButtonName + "Text")!;
        // Moved right to make room for the time at -150: 270 wide around 75, the caption spans -60
        // to 210 inside the 500 wide button.
        caption.LocalPosition = new Vector3(75, 3, 0);
        caption.GetComponent<Label>()!.MaxWidth = 270;
        mgr.timeText = Caption(Text(world, timer, "HamInfoTime", -150, 3, 36));
        timer.SetActive(false);
        mgr._sleepBtnObj = timer;

        mgr._textObj = Text(world, card, "HamInfoText", 0, -215, 27, "hamaction", width: 520);
        mgr._textObj.Color = SoftInk;
        mgr._textObj.Bold = false;
        // The text shrinks from 27 down to 20 at the least to stay within its 520 by 80 box, clear
        // of the buttons below.
        mgr._textObj.ShrinkToFit = true;
        mgr._textObj.MinFontSize = 20;
        mgr._textObj.MaxHeight = 80;

        mgr._InvenBtnObj = PillButton(world, card, RemoveButtonName, "ui_btn_mint", -140, -320, new Vector2(240, 88), "btn_remove", mgr.RemoveHamster);
        // Shares its place with the friend button. Both start hidden, and at most one may be shown
        // at a time.
        mgr._lvUpBtn = PillButton(world, card, LevelUpButtonName, "ui_btn_pink", 140, -320, new Vector2(240, 88), "btn_levelup", mgr.LevelUP);
        mgr._lvUpBtn.SetActive(false);
        mgr._friendBtn = PillButton(world, card, FriendButtonName, "ui_btn_lilac", 140, -320, new Vector2(240, 88), "btn_friend", mgr.FriendBtn);
        mgr._friendBtn.SetActive(false);
    }

    // Finishing the timer now: for rubies (one per full 30 seconds) or for a watched video.
    private static void CreateTimePop(World world, GameObject root, HamInfoPopMgr mgr)
    {
        var pop = Layer(world, root, TimePopName, TimeDepth);
        Modal(pop, null);
        // Made before the card, so that it dims the screen behind the card and not the card
        // itself.
        Veil(world, pop, "HamTimeDim", 0.3f);
        var card = Picture(world, pop, "HamTimeCard", "ui_panel_small", 0, 0).GameObject;
        // A button without a click handler: a tap on the card lands here and does nothing, and a
        // pressed scale of 1 keeps the card from shrinking under the finger.
        card.AddComponent<Button>().PressedScale = 1;
        Fitted(Text(world, card, "HamTimeTitle", 0, 110, 38, "btn_finish", width: 400));
        CloseButton(world, card, TimeCloseName, new Vector2(222, 152), new Vector2(76, 76), mgr.TimePopClose);

        var ruby = PillButton(world, card, RubyButtonName, "ui_btn_pink", -115, -40, new Vector2(210, 130), "btn_payruby", mgr.RubyBtn);
        // The caption moves into the upper half of the 130 high button, leaving the lower half to
        // the price at -24; the video button is split the same way for its icon.
        ShiftCaption(ruby, RubyButtonName, 26, 180);
        mgr.rubyText = Amount(world, ruby, "HamTimeRuby", CellMgr.RubyIcon, 0, -24, 32, out _);

        var video = PillButton(world, card, AdsButtonName, "ui_btn_mint", 115, -40, new Vector2(210, 130), "btn_watch", mgr.AdsBtn);
        ShiftCaption(video, AdsButtonName, 26, 180);
        Picture(world, video, "HamTimeAdIcon", "main_ui_ad", 0, -24).Size = new Vector2(46, 46);
        mgr._timePop = pop;
    }

    /// <summary>
    /// The name must be the one the button was made with, since the caption is found as that name
    /// plus "Text"; any other name fails here on a null. The caption starts at size 28 and may
    /// shrink to 18 to fit the width.
    /// </summary>
    private static void ShiftCaption(GameObject button, string name, float y, float width)
    {
        var caption = button.FindChild(name + "Text")!;
        caption.LocalPosition = new Vector3(0, y, 0);
        var label = caption.GetComponent<Label>()!;
        label.MaxWidth = width;
        label.FontSize = 28;
        label.MinFontSize = 18;
    }

    // The level-up (or new friend) popup: the hamster bouncing, the ruby bonus and the button that takes it.
    private static void CreateLevelUpPop(World world, GameObject root, HamInfoPopMgr mgr)
    {
        var look = PopupLook.Page with { Card = "ui_panel_small", CardSize = new Vector2(560, 640), RibbonY = 300, CardY = 0, CardTakesTaps = true };
        var (pop, card) = Popup(world, root, LevelUpPopName, LevelUpDepth, look, "levelup", null, "HamLevelUp");

        // Only its two buttons close it: the back key is swallowed while it shows.
        Modal(pop, () => { });
        mgr._levelUpPop = pop;
        // Popup names the title after the stem "HamLevelUp", so the two strings go together. If
        // they differ, the manager gets null here instead of an error.
        mgr.levelupText = card.FindChild("HamLevelUpTitle")?.GetComponent<Label>();

        Picture(world, card, "HamLevelUpGlow", "ui_slot", 0, 90).Size = new Vector2(300, 280);
        mgr._hamSpr = Picture(world, card, "HamLevelUpHam", " ", 0, 90, new Vector2(260, 240));
        var ani = mgr._hamSpr.GameObject.AddComponent<Animator>();
        // Squashed wide and low at 0.2 s, then stretched tall at 0.45 s, the moment it is 14 units
        // up. Scale and position end as they began, so the loop repeats without a jump.
        var bounce = new AnimationClip("ani", 0.9f, loop: true)
            .Scale(0, 1).Scale(0.2f, new Vector2(1.08f, 0.94f)).Scale(0.45f, new Vector2(0.96f, 1.06f)).Scale(0.9f, 1)
            .Position(0, Vector2.Zero).Position(0.45f, new Vector2(0, 14)).Position(0.9f, Vector2.Zero);
        // The third argument names the bool that selects the state. The idle clip has no keys, so
        // the hamster stands still until the manager switches to "ani".
        ani.AddState("ani", bounce, "ani").AddState("idle", new AnimationClip("idle", 1, loop: true), "idle");
        ani.SetBool("idle", true);
        mgr._levelUpAni = ani;

        mgr._rewardBtn = PillButton(world, card, RewardButtonName, "ui_btn_pink", 0, -230, new Vector2(260, 90), "btn_collect", mgr.LevelUpBonusGetBtn);
        // The bonus caption and the ruby amount hang under the reward button, though drawn above
        // it at y 110, so they disappear with it when the friend button takes its place.
        Fitted(Text(world, mgr._rewardBtn, "HamLevelUpBonusCaption", -70, 110, 28, "label_bonus", width: 150)).Color = SoftInk;
        mgr._ruby = Amount(world, mgr._rewardBtn, "HamLevelUpRuby", CellMgr.RubyIcon, 60, 110, 38, out _);
        mgr._friendgetBtn = PillButton(world, card, FriendGetButtonName, "ui_btn_lilac", 0, -230, new Vector2(260, 90), "btn_take", mgr.FriendBonusGetBtn);
        // Built on the reward button's spot and hidden, so the popup starts out in its level-up
        // form.
        mgr._friendgetBtn.SetActive(false);
    }
}
