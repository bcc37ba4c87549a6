using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The lobby's endings popup.
//   EndingPopMgr EndingPopup.Create(World world, GameObject parent)
// builds it under the parent, hidden; it opens and closes through EndingPopMgr.endingOpenChk / endingCloseChk (the
// lobby's endings button) and its own close buttons. Like the album it leaves the lobby's button row free.
internal static class EndingPopup
{
    public const string RootName = "EndingRoot";
    public const string PopName = "EndingPop";
    /// <summary>
    /// Not passed to Popup below: this name and DetailCloseName equal the stems "Ending" and
    /// "EndDetail" plus "Close", so a changed stem has to be matched here.
    /// </summary>
    public const string CloseName = "EndingClose";
    public const string ListName = "EndingScroll";
    public const string DetailName = "EndDetailPop";
    public const string DetailCloseName = "EndDetailClose";
    public const string DetailValueName = "EndDetailValue";
    public const string RubyButtonName = "EndRubyBtn";
    public const string RewardNoticeName = "EndRubyRewardPop";
    /// <summary>
    /// The base layer of the list. The detail page adds 50 and the reward notice 100, giving 200,
    /// 250 and 300, so each shows above the one it is opened from.
    /// </summary>
    public const int Depth = 200;

    public static EndingPopMgr Create(World world, GameObject parent)
    {
        var root = world.Create(RootName, parent);
        var mgr = root.AddComponent<EndingPopMgr>();

        var (pop, card) = Popup(world, root, PopName, Depth, PopupLook.Collection, "title_endings", mgr.EndingClose, "Ending");

        var scroll = world.Create(ListName, card);
        scroll.LocalPosition = new Vector3(0, -30, 0);
        var view = scroll.AddComponent<ScrollView>();
        view.Size = new Vector2(560, 700);
        var content = world.Create("EndingGrid", scroll);
        var grid = content.AddComponent<Grid>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(276, 258);
        view.Content = content;

        AlbumPopup.GoalLine(world, card, "EndingNext", CollectionGoals.EndingLine, CollectionGoals.EndingState);

        mgr._endingPop = pop;
        mgr._scrollViewObj = view;
        mgr._grid = grid;
        mgr._endingObj = under => CreateEntry(world, under);
        CreateDetail(world, root, mgr);
        (mgr._rubyRewardPop, _) = Notice(world, root, RewardNoticeName, "ending_reward_ok", Depth + 100, NoticeLook.Veiled);
        return mgr;
    }

    // The entry template: a card with the ending's number at the top, its picture and its name, all inside the
    // card's frame (a tenth of its height thick).
    private static EndingMgr CreateEntry(World world, GameObject parent)
    {
        var back = Picture(world, parent, "Ending", "ui_slot", 0, 0);
        back.Size = new Vector2(270, 250);
        var slot = back.GameObject;
        var entry = slot.AddComponent<EndingMgr>();
        slot.AddComponent<Button>().OnClick = entry.OnClick;

        entry._id = Text(world, slot, "EndingNumber", 0, 82, 22);
        entry._id.Color = SoftInk;
        entry._id.MaxWidth = 220;
        entry.icon = Picture(world, slot, "EndingIcon", " ", 0, 4);
        entry._nameObj = Text(world, slot, "EndingName", 0, -82, 24, width: 240);
        slot.SetActive(false);
        return entry;
    }

    // The detail page: the picture, "arrived / needed", the story and the one-time ruby reward.
    private static void CreateDetail(World world, GameObject root, EndingPopMgr mgr)
    {
        var (detail, card) = Popup(world, root, DetailName, Depth + 50, PopupLook.Page, "title_endings", mgr.EndDetailPopClose1, "EndDetail");
        mgr._detailIcon = Picture(world, card, "EndDetailIcon", " ", 0, 200);

        Text(world, card, "EndDetailNeed", 0, 18, 28, "label_need", width: 500).Color = SoftInk;
        // Only this number line goes to the manager; the "label_need" caption above it stays
        // fixed.
        mgr._detailValue = Text(world, card, DetailValueName, 0, -28, 44);

        mgr._detailTextObj = Text(world, card, "EndDetailText", 0, -150, 30, width: 520);
        mgr._detailTextObj.Color = SoftInk;
        mgr._detailTextObj.Bold = false;

        var ruby = Picture(world, card, RubyButtonName, "ui_btn_yellow", 0, -320).GameObject;
        // The scale also shrinks what hangs under the button: the 64 wide ruby icon shows at about
        // 51.
        ruby.Scale = new Vector2(0.8f);
        ruby.AddComponent<Button>().OnClick = mgr.RubyRewardBtn;
        Picture(world, ruby, "EndRubyIcon", "main_ui_1_3", -60, 4, new Vector2(64, 64));
        mgr._rubyNum = Text(world, ruby, "EndRubyNum", 30, 4, 44);
        mgr._rubyNum.Color = SkiaSharp.SKColors.White;
        mgr._rubyNum.OutlineColor = ButtonOutline;
        // The manager gets the whole button object, so hiding it takes the icon and the number
        // along.
        mgr._rubyBtn = ruby;
        mgr._endDetailPop = detail;
    }
}
