/*
 * Builds the union card, its result popups and the no-ruby notice under the lobby's root, all
 * wired to one UnionPopMgr. Create makes that manager first, because the buttons take its methods
 * as handlers, then stores in its fields the popups, pictures and labels it works with later.
 * Depths set the stacking: the card at 300, results at 340, the notice at 420.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The union popup, where rubies call a rare hamster, and its three result popups.
internal static class LobbyUnion
{
    /// <summary>
    /// LobbySmokeSteps finds these popups by their literal names, so a rename here must be repeated
    /// there.
    /// </summary>
    public static void Create(World world, GameObject root)
    {
        var union = world.Create(nameof(UnionPopMgr), root).AddComponent<UnionPopMgr>();

        var (pop, _) = Popup(world, root, "UnionPop", 300, PopupLook.Lobby("ui_panel_small", new Vector2(580, 580), 0, new Vector2(258, 255)), "title_union", union.UnionPopClose);
        union._unionPop = pop;
        Text(world, pop, "UnionInfo", 0, 190, 30, "union_info").MaxWidth = 480;
        union._pickSpr = Picture(world, pop, "UnionPick", "ham1_idle", 0, 50, new Vector2(170, 170));
        // Shares the centre (0, 50) with UnionPick, so the question mark falls on the hamster
        // picture.
        Text(world, pop, "UnionMystery", 0, 50, 64, text: "?").Color = Cream;
        // Takes the figure from UnionPopMgr.UnionPrice, so the card follows a change made there.
        Amount(world, pop, "UnionPrice", CellMgr.RubyIcon, 0, -90, 34, out _).Text = NumberText.Whole(UnionPopMgr.UnionPrice);
        PillButton(world, pop, "UnionAsk", "ui_btn_lilac", 0, -190, new Vector2(260, 84), "btn_union", union.UnionAsk);

        var (success, _) = Popup(world, root, "UnionSuccesPop", 340, PopupLook.Lobby("ui_panel_small", new Vector2(580, 580), 0), "newham");
        union._succesPopObj = success;
        union.newHamSpr = Picture(world, success, "UnionNewHam", "ham1_idle", 0, 80, new Vector2(210, 210));
        union._nameTextObj = Text(world, success, "UnionName", 0, -60, 36);
        Text(world, success, "UnionOkText", 0, -120, 28, "union_ok").MaxWidth = 500;
        PillButton(world, success, "UnionSuccesOk", "ui_btn_pink", 0, -205, new Vector2(200, 72), "btn_ok", union.PopClose);

        // The fail and owned popups share this look, so resizing it affects both.
        var result = PopupLook.Lobby("ui_panel_small", new Vector2(560, 400), 0);
        var (fail, _) = Popup(world, root, "UnionFailPop", 340, result, "title_union");
        union._failPopObj = fail;
        Text(world, fail, "UnionFailText", 0, 40, 32, "union_fail").MaxWidth = 480;
        PillButton(world, fail, "UnionFailOk", "ui_btn_mint", 0, -110, new Vector2(200, 72), "btn_ok", union.PopClose);

        var (owned, _) = Popup(world, root, "UnionResuccesPop", 340, result, "title_union");
        union._resuccesPopObj = owned;
        union._ownedText = Text(world, owned, "UnionOwnedText", 0, 50, 30, "union_owned");
        union._ownedText.MaxWidth = 480;
        Picture(world, owned, "UnionOwnedCoin", CellMgr.CoinIcon, 0, -35);
        PillButton(world, owned, "UnionOwnedOk", "ui_btn_yellow", 0, -125, new Vector2(200, 72), "btn_ok", union.PopClose);

        var (noRuby, _) = Notice(world, root, "UnionNoRubyPop", "noruby", 420, NoticeLook.Bubble, -360);
        union._noRubyPop = noRuby;

        // A result shows in place of the union card, never over it.
        var cover = union.GameObject.AddComponent<ResultCover>();
        cover.Under = pop;
        // The no-ruby notice is left out, so it can appear with the union card still open beneath
        // it.
        cover.Results = new[] { success, fail, owned };
    }
}
