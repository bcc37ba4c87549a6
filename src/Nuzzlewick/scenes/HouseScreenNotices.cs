using System.Numerics;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The house's alert (a hamster's answer to what it was dragged onto), the three placement notices, and the hint
// shown while a hamster is dragged.
internal static class HouseScreenNotices
{
    public const string AlertName = "ArletPop";
    public const string HouseFullName = "HamNotBatchPop";
    public const string ItemHereName = "ItemNotBatchPop";
    public const string ElsewhereName = "OtherHouseBatchPop";
    public const string UsePanName = "UsePan";

    private const int AlertDepth = 430;
    private const int NoticeDepth = 420;

    public static void Create(World world, GameObject root, HamHouseMgr mgr)
    {
        var (alert, line) = Notice(world, root, AlertName, "arlet1", AlertDepth, NoticeLook.Bubble, 330);
        mgr._alretPopObj = alert;
        mgr._arletMessageText = line;

        mgr._hamNotBatchPop = Notice(world, root, HouseFullName, "house_full", NoticeDepth, NoticeLook.Bubble, 150).Pop;
        mgr._itemNotBatchPop = Notice(world, root, ItemHereName, "item_here", NoticeDepth, NoticeLook.Bubble, 150).Pop;
        mgr._otherHouseotBatchPop = Notice(world, root, ElsewhereName, "item_elsewhere", NoticeDepth, NoticeLook.Bubble, 150).Pop;

        // A hint over the room, under the house's buttons, while a hamster is carried around; its line is long in
        // most languages, so its bubble is wider and the line smaller when it must be.
        var (pan, hint) = Notice(world, root, UsePanName, "hamaction", HouseScreen.UsePanDepth, new NoticeLook(0, new Vector2(640, 200), 14, 580), -300);
        hint.FontSize = 28;
        hint.ShrinkToFit = true;
        hint.MinFontSize = 20;
        hint.MaxHeight = 128;
        hint.MaxLines = 3;
        mgr._usePan = pan;
    }
}
