using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// The lobby's endings popup.
//   EndingPopMgr EndingPopup.Create(World world, GameObject parent)
// builds it under the parent, hidden; it opens and closes through EndingPopMgr.endingOpenChk / endingCloseChk (the
// lobby's endings button) and its own close buttons. Like the album it leaves the lobby's button row free.
internal static class EndingPopup
{
    public const string RootName = "EndingRoot";
    public const string PopName = "EndingPop";
    public const string CloseName = "EndingClose";
    public const string ListName = "EndingScroll";
    public const string DetailName = "EndDetailPop";
    public const string DetailCloseName = "EndDetailClose";
    public const string DetailValueName = "EndDetailValue";
    public const string RubyButtonName = "EndRubyBtn";
    public const string RewardNoticeName = "EndRubyRewardPop";
    public const int Depth = 200;

    private const float CardY = -60;

    public static EndingPopMgr Create(World world, GameObject parent)
    {
        var root = world.Create(RootName, parent);
        var mgr = root.AddComponent<EndingPopMgr>();

        var pop = PopupKit.Layer(world, root, PopName, Depth);
        var card = PopupKit.Picture(world, pop, "EndingCard", "ui_panel", 0, CardY);
        card.AddComponent<Button>().PressedScale = 1;
        PopupKit.Ribbon(world, card, "EndingRibbon", "title_endings", 420);
        PopupKit.CloseButton(world, card, CloseName, 272, 398, mgr.EndingClose);

        var scroll = world.Create(ListName, card);
        scroll.LocalPosition = new Vector3(0, -30, 0);
        var view = scroll.AddComponent<ScrollView>();
        view.Size = new Vector2(560, 700);
        var content = world.Create("EndingGrid", scroll);
        var grid = content.AddComponent<Grid>();
        grid.Columns = 2;
        grid.CellSize = new Vector2(276, 240);
        view.Content = content;

        mgr._endingPop = pop;
        mgr._scrollViewObj = view;
        mgr._grid = grid;
        mgr._endingObj = under => CreateEntry(world, under);
        CreateDetail(world, root, mgr);
        mgr._rubyRewardPop = PopupKit.Notice(world, root, RewardNoticeName, "ending_reward_ok", Depth + 100);
        return mgr;
    }

    // The entry template: a card with the ending's picture, its number and its name.
    private static EndingMgr CreateEntry(World world, GameObject parent)
    {
        var slot = world.Create("Ending", parent);
        var back = slot.AddComponent<Sprite>();
        back.SpriteName = "ui_slot";
        back.Size = new Vector2(270, 232);
        var entry = slot.AddComponent<EndingMgr>();
        slot.AddComponent<Button>().OnClick = entry.OnClick;

        var icon = PopupKit.Picture(world, slot, "EndingIcon", " ", 0, 22);
        entry.icon = icon.GetComponent<Sprite>();
        entry._id = PopupKit.Text(world, slot, "EndingNumber", -104, 86, 24);
        entry._id.Color = PopupKit.SoftInk;
        entry._nameObj = PopupKit.Text(world, slot, "EndingName", 0, -84, 24);
        entry._nameObj.MaxWidth = 240;
        slot.SetActive(false);
        return entry;
    }

    // The detail page: the picture, "arrived / needed", the story and the one-time ruby reward.
    private static void CreateDetail(World world, GameObject root, EndingPopMgr mgr)
    {
        var detail = PopupKit.Layer(world, root, DetailName, Depth + 50);
        PopupKit.Veil(world, detail, "EndDetailDim", 0.3f);
        var card = PopupKit.Picture(world, detail, "EndDetailCard", "ui_panel", 0, CardY);
        PopupKit.Ribbon(world, card, "EndDetailRibbon", "title_endings", 420);
        PopupKit.CloseButton(world, card, DetailCloseName, 272, 398, mgr.EndDetailPopClose1);

        mgr._detailIcon = PopupKit.Picture(world, card, "EndDetailIcon", " ", 0, 200).GetComponent<Sprite>();

        var need = PopupKit.KeyText(world, card, "EndDetailNeed", "label_need", 18, 28, 500);
        need.Color = PopupKit.SoftInk;
        mgr._detailValue = PopupKit.Text(world, card, DetailValueName, 0, -28, 44);

        mgr._detailTextObj = PopupKit.Text(world, card, "EndDetailText", 0, -150, 30);
        mgr._detailTextObj.MaxWidth = 520;
        mgr._detailTextObj.Color = PopupKit.SoftInk;
        mgr._detailTextObj.Bold = false;

        var ruby = PopupKit.Picture(world, card, RubyButtonName, "ui_btn_yellow", 0, -320);
        ruby.Scale = new Vector2(0.8f);
        ruby.AddComponent<Button>().OnClick = mgr.RubyRewardBtn;
        PopupKit.Picture(world, ruby, "EndRubyIcon", "main_ui_1_3", -60, 4).GetComponent<Sprite>()!.FitInside = new Vector2(64, 64);
        mgr._rubyNum = PopupKit.Text(world, ruby, "EndRubyNum", 30, 4, 44);
        mgr._rubyNum.Color = SkiaSharp.SKColors.White;
        mgr._rubyNum.OutlineColor = PopupKit.ButtonOutline;
        mgr._rubyBtn = ruby;
        mgr._endDetailPop = detail;
    }
}
