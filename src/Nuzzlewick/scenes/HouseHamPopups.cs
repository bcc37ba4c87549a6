using System.Numerics;
using Nuzzlewick.Ads;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The placed hamster's info popup with its time, warning, level-up and notice popups, and the stats panel of the
// hamster list's use popup. The names below are what tests and the smoke walk press.
internal static partial class HouseHamPopups
{
    public const string InfoPopName = "HamInfoPop";
    public const string InfoCloseName = "HamInfoClose";
    public const string TimeButtonName = "HamInfoTimeBtn";
    public const string LevelUpButtonName = "HamInfoLevelUpBtn";
    public const string FriendButtonName = "HamInfoFriendBtn";
    public const string RemoveButtonName = "HamInfoRemoveBtn";
    public const string TimePopName = "HamTimePop";
    public const string RubyButtonName = "HamTimeRubyBtn";
    public const string AdsButtonName = "HamTimeAdsBtn";
    public const string TimeCloseName = "HamTimeClose";
    public const string WarningPopName = "HamWarningPop";
    public const string WarningYesName = "HamWarningPopYes";
    public const string WarningNoName = "HamWarningPopNo";
    public const string LevelUpPopName = "HamLevelUpPop";
    public const string RewardButtonName = "HamLevelUpRewardBtn";
    public const string FriendGetButtonName = "HamLevelUpFriendBtn";
    public const string NoRubyPopName = "HamNoRubyPop";
    public const string NoAdsPopName = "HamNoAdsPop";
    public const string BatchPanelName = "HamBatchStats";
    public const string BatchRemoveName = "HamBatchRemoveBtn";

    public const int InfoDepth = 340;
    public const int TimeDepth = 350;
    public const int WarningDepth = 360;
    public const int LevelUpDepth = 370;
    public const int NoticeDepth = 405;

    // The needs' bar colours, laid over the pink fill: health, cheer, teeth, satiety.
    private static readonly SKColor[] BarTints =
    {
        new(255, 255, 255), new(255, 236, 150), new(170, 235, 210), new(255, 214, 170),
    };

    public static HamInfoPopMgr CreateInfo(World world, GameObject root)
    {
        var mgr = world.Create(nameof(HamInfoPopMgr), root).AddComponent<HamInfoPopMgr>();
        CreateInfoCard(world, root, mgr);
        CreateTimePop(world, root, mgr);
        CreateLevelUpPop(world, root, mgr);
        mgr._warningPop = Question(world, root, WarningPopName, "remove_warn", WarningDepth, QuestionLook.Small, mgr.HamRemoveReal, mgr.WarningPopClose);
        (mgr._noRubyPop, mgr._norubyPopText) = Notice(world, root, NoRubyPopName, "noruby", NoticeDepth, NoticeLook.Veiled);
        (mgr._noAdsPop, _) = Notice(world, root, NoAdsPopName, "no_video", NoticeDepth, NoticeLook.Veiled);

        // The info popup's video shortcut needs a controller on this screen; one already here serves it as well.
        if (world.FindComponents<GoogleAds>().Count == 0)
        {
            world.Create(nameof(GoogleAds), root).AddComponent<GoogleAds>();
        }

        return mgr;
    }

    // The stats panel, laid out inside a use popup's card of about 600 x 700 centred on the popup.
    public static HamBatchPopMgr CreateBatchStats(World world, GameObject card)
    {
        var mgr = world.Create(nameof(HamBatchPopMgr), card).AddComponent<HamBatchPopMgr>();
        HamBatchPopMgr.infoSetChange = false;
        var panel = world.Create(BatchPanelName, card);
        panel.SetActive(false);
        mgr._infoPop = panel;

        Picture(world, panel, "HamBatchSlot", "ui_slot", 0, 225).Size = new Vector2(210, 190);
        mgr.icon = Picture(world, panel, "HamBatchIcon", " ", 0, 225, new Vector2(180, 160));
        mgr._nameText = Fitted(Text(world, panel, "HamBatchName", 0, 105, 38, text: "", width: 480));
        mgr._lv = LevelLine(world, panel, "HamBatchLevel", 0, 55);

        (mgr._healthLV, mgr._healthbar, mgr._healthNum) = NeedRow(world, panel, "HamBatchHealth", "stat1", -5, 0);
        (mgr._cheerLv, mgr._cheerbar, mgr._cheerNum) = NeedRow(world, panel, "HamBatchCheer", "stat2", -65, 1);
        (mgr._theethLv, mgr._theethbar, mgr._theethNum) = NeedRow(world, panel, "HamBatchTeeth", "stat3", -125, 2);
        (_, mgr._satietybar, mgr._satietyNum) = NeedRow(world, panel, "HamBatchSatiety", "act", -185, 3, withLevel: false);

        // The use popup's own place and notice buttons take the whole bottom row, so taking the hamster out stands
        // beside its picture.
        PillButton(world, panel, BatchRemoveName, "ui_btn_mint", -200, 200, new Vector2(170, 70), "btn_remove", mgr.RemoveHamster);
        return mgr;
    }

    // "Level" and the hamster's level beside it; the level label is returned.
    private static Label LevelLine(World world, GameObject parent, string name, float x, float y)
    {
        var caption = Fitted(Text(world, parent, name + "Caption", x - 40, y, 28, "label_level", width: 160));
        caption.Color = SoftInk;
        caption.Alignment = Platform.Render.TextAlignment.Right;
        var level = Text(world, parent, name, x + 80, y, 36);
        level.Color = Rose;
        return level;
    }

    // One need: its name, a badge with its level, and a bar with the value written on it.
    private static (Label Level, ProgressBar Bar, Label Number) NeedRow(World world, GameObject parent, string name, string key, float y, int tint, bool withLevel = true)
    {
        var row = world.Create(name, parent);
        row.LocalPosition = new Vector3(0, y, 0);
        var caption = Fitted(Text(world, row, name + "Caption", -200, 0, 27, key, width: 150));
        caption.Color = SoftInk;

        Label level = null!;
        if (withLevel)
        {
            var badge = Picture(world, row, name + "Badge", "ui_btn_lilac", -95, 0);
            badge.Size = new Vector2(58, 40);
            level = ButtonCaption(Text(world, badge.GameObject, name + "Lv", 0, 2, 24));
        }

        var barObj = world.Create(name + "Bar", row);
        barObj.LocalPosition = new Vector3(95, 0, 0);
        var bar = barObj.AddComponent<ProgressBar>();
        bar.Size = new Vector2(290, 34);
        bar.FillTint = BarTints[tint];
        var number = Caption(Text(world, barObj, name + "Num", 0, 1, 22));
        number.OutlineWidth = 4;
        return (level, bar, number);
    }

    private static Label Fitted(Label label)
    {
        label.ShrinkToFit = true;
        label.MinFontSize = label.FontSize * 0.6f;
        label.MaxLines = 1;
        return label;
    }
}
