/*
 * Builds the lobby's cell shop under one root and connects it to a single CellPopMgr, which holds
 * the references and receives the presses. Each helper makes one popup or group of popups, stores
 * its changeable parts in the manager's fields and binds its buttons to the manager's methods. The
 * shop's rows are made later, through two factories that the manager can call, and each row
 * carries its own CellMgr. Create runs the helpers first and links questions to their successes
 * last, because the links read the fields that the helpers fill.
 */
using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The cell shop: the list of kinds, the purchase confirmation, the two success popups, the level-up
// confirmation and the notices.
internal static class LobbyCellShop
{
    public const string PopName = "CellPop";

    public static void Create(World world, GameObject root)
    {
        // The manager has to exist before any popup, since the helpers write to its fields and
        // bind its methods as button handlers.
        var shop = world.Create(nameof(CellPopMgr), root).AddComponent<CellPopMgr>();
        // These four calls must stay above the covers below, which copy the popup references out
        // of the shop's fields; a cover set up earlier would receive fields not yet filled.
        CreateList(world, root, shop);
        CreateBuyCheck(world, root, shop);
        CreateSuccess(world, root, shop);
        CreateLevelUp(world, root, shop);

        var (fail, text) = Notice(world, root, "CellBuyFailPop", "nocoin", 420, NoticeLook.Bubble, -360);
        shop._cellBuyFailPop = fail;
        // The bubble starts with the "nocoin" line, and its label is kept so that the shop can
        // show another message in the same notice.
        shop._norubyTextObj = text;

        // A success shows in place of the question it answers, never over it.
        var buyCover = shop.GameObject.AddComponent<ResultCover>();
        buyCover.Under = shop._cellBuyChkPop;
        // Buying has two possible results, one popup for a single hamster and one for a pair, and
        // either must cover the same question. The level-up has one result, so it gets a separate
        // cover with its own pair.
        buyCover.Results = new[] { shop._cellSuccesPop1, shop._cellSuccesPop2 };
        var levelUpCover = shop.GameObject.AddComponent<ResultCover>();
        levelUpCover.Under = shop._cellLevelUpPop;
        levelUpCover.Results = new[] { shop._cellLevelUpSuccsePop };
    }

    private static void CreateList(World world, GameObject root, CellPopMgr shop)
    {
        // The card ends just above the lobby's bottom row of buttons, so they show whole beside it, never half
        // under its edge; the list runs from y 392 to -478.
        var (pop, _) = Popup(world, root, PopName, 300, PopupLook.Lobby("ui_panel", new Vector2(660, 992), -11, new Vector2(292, 461)), "title_cellshop", shop.CellPopClose);
        shop._cellPop = pop;

        var view = world.Create("CellScroll", pop);
        // The list's span follows from here: the popup sits at -11 and the view 32 lower, so its
        // centre is at -43, and half of 870 each way gives 392 and -478. Change the card's offset,
        // this position or the height together.
        view.LocalPosition = new Vector3(0, -32, 0);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Size = new Vector2(620, 870);
        var content = world.Create("CellGrid", view);
        var grid = content.AddComponent<Grid>();
        grid.Columns = 1;
        // A row of 660 by 160 at 0.9 scale measures 594 by 144, which leaves 6 across and 8
        // between rows in a 600 by 152 cell.
        grid.CellSize = new Vector2(600, 152);
        scroll.Content = content;
        shop._scrollViewObj = scroll;
        shop._grid = grid;
        // The two factories differ only in the ruby flag, which picks the tinted card with two
        // hamsters over the white one with a single hamster.
        shop._cellObj1 = parent => CreateRow(world, parent, false);
        shop._cellObj2 = parent => CreateRow(world, parent, true);
    }

    // A row, 660 x 160 before the shop's 0.9 scale: picture and number, name, hatchlings, then buy or level up.
    private static CellMgr CreateRow(World world, GameObject parent, bool ruby)
    {
        var row = world.Create("CellRow", parent);
        // Hidden while it is built and returned that way, so the caller has to activate the row.
        row.SetActive(false);
        var mgr = row.AddComponent<CellMgr>();
        var card = Picture(world, row, "RowCard", "ui_slot", 0, 0);
        card.Size = new Vector2(660, 160);
        card.Tint = ruby ? Lilac : SKColors.White;

        // The kind's number sits inside the card above its picture, labelled, never on the card's border.
        mgr.body1 = Picture(world, row, "RowCell", "cell1_1", -252, -18);
        mgr.body1.GameObject.Scale = new Vector2(0.85f);
        mgr._id = Text(world, row, "RowNumber", -236, 44, 22);
        mgr._id.Color = SoftInk;
        mgr._id.MaxWidth = 112;
        mgr._name = Text(world, row, "RowName", -40, 48, 28);
        mgr._name.MaxWidth = 300;

        // A ruby row starts further left to make room for the second hamster: its pictures and
        // amounts stand at -150, -60, 20 and 108, while a plain row has only -110 and -20.
        var first = ruby ? -150f : -110f;
        mgr.hambody1 = Picture(world, row, "RowHam1", "ham1_idle", first, -28, new Vector2(84, 76));
        mgr.coin1 = Amount(world, row, "RowCoin1", CellMgr.CoinIcon, first + 90, -30, 24, out _);
        if (ruby)
        {
            // Set for ruby rows only. In a plain row hambody2 and coin2 are left unassigned here,
            // so code that fills a row must check the kind before it uses them.
            mgr.hambody2 = Picture(world, row, "RowHam2", "ham1_idle", 20, -28, new Vector2(84, 76));
            mgr.coin2 = Amount(world, row, "RowCoin2", CellMgr.CoinIcon, 108, -30, 24, out _);
        }

        var buy = world.Create("BuyGroup", row);
        // Same spot as HaveGroup below, so the two groups overlap and only one may show at a time.
        // Neither is hidden here; the choice is left to the holder of _buyBtn and _haveBtn.
        buy.LocalPosition = new Vector3(240, 0, 0);
        var buyBtn = PillButton(world, buy, "BuyBtn", "ui_btn_pink", 0, -26, new Vector2(164, 66), "btn_buy", mgr.BuyBtn);
        // The price icon is kept, unlike those of the other amounts in the row, so that the coin
        // it starts with can be exchanged for another currency.
        mgr.price = Amount(world, buy, "BuyPrice", CellMgr.CoinIcon, 0, 34, 28, out var icon);
        mgr.priceIcon = icon;
        mgr._buyBtn = buy;

        var have = world.Create("HaveGroup", row);
        have.LocalPosition = new Vector3(240, 0, 0);
        mgr._level = Text(world, have, "HaveLevel", 0, 50, 26);
        var levelBtn = PillButton(world, have, "LevelUpBtn", "ui_btn_mint", 0, -4, new Vector2(164, 62), "btn_levelup", mgr.LevelUpBtn);
        mgr._levelUpPrice = Amount(world, have, "LevelUpPrice", CellMgr.CoinIcon, 0, -54, 22, out _);
        // Despite their names, _buyBtn and _haveBtn hold whole groups, with price or level
        // included; the pills themselves are in _buyTap and _levelUpTap.
        mgr._haveBtn = have;
        mgr._buyTap = buyBtn;
        mgr._levelUpTap = levelBtn;
        return mgr;
    }

    private static void CreateBuyCheck(World world, GameObject root, CellPopMgr shop)
    {
        var (pop, _) = Popup(world, root, "CellBuyChkPop", 320, PopupLook.Lobby("ui_panel_small", new Vector2(580, 560), -10), "btn_buy");
        shop._cellBuyChkPop = pop;
        Text(world, pop, "BuyAsk", 0, 190, 32, "cellbuy_ask").MaxWidth = 500;

        var holder = world.Create("DetailHolder", pop);
        holder.LocalPosition = new Vector3(-180, 60, 0);
        // The doubling sits on the holder, so the icon's picture can change without the scale
        // having to be set again.
        holder.Scale = new Vector2(2f);
        shop._detailIcon = Picture(world, holder, "DetailIcon", " ", 0, 0);

        // The hatched hamsters sit under their caption: one hamster right under it, two on either side of it.
        Text(world, pop, "BuyHatches", 70, 140, 24, "label_hatches");
        var hatched = world.Create("Hatched", pop);
        // The group is kept because its place depends on the number of hamsters. The second stands
        // 150 to the right of the first, so under the caption at x 70 a single one is centred with
        // the group at 70, and a pair with the group at -5, which puts them at -5 and 145.
        shop._hatchedObj = hatched;
        shop._result1Spr = Picture(world, hatched, "Result1", "ham1_idle", 0, 60, new Vector2(220, 220));
        shop.result1coin = Amount(world, hatched, "Result1Coin", CellMgr.CoinIcon, 0, -10, 24, out _);
        var second = world.Create("Result2", hatched);
        second.LocalPosition = new Vector3(150, 0, 0);
        // Picture and coin amount of the second hamster share this parent, so switching it off
        // removes both for a cell that hatches one.
        shop._result2Obj = second;
        shop._result2Spr = Picture(world, second, "Result2Picture", "ham1_idle", 0, 60, new Vector2(220, 220));
        shop.result2coin = Amount(world, second, "Result2Coin", CellMgr.CoinIcon, 0, -10, 24, out _);

        shop._buyPriceText = Amount(world, pop, "BuyCheckPrice", CellMgr.CoinIcon, 0, -100, 36, out var icon);
        shop._buyPriceIcon = icon;
        // The pills mirror each other at 125 either side of the middle; at 210 wide they leave a
        // gap of 40.
        AnswerPill(world, pop, "BuyBuy", true, -125, -196, new Vector2(210, 76), shop.BuyBuy);
        AnswerPill(world, pop, "CellBuyChkPopClose1", false, 125, -196, new Vector2(210, 76), shop.CellBuyChkPopClose1);
    }

    private static void CreateSuccess(World world, GameObject root, CellPopMgr shop)
    {
        // One look serves both popups, so the single and the double success keep the same card.
        var success = PopupLook.Lobby("ui_panel_small", new Vector2(580, 520), 0);
        var (one, _) = Popup(world, root, "CellSuccesPop1", 340, success, "newham");
        var oneMgr = one.AddComponent<SuccesPopMgr>();
        oneMgr.icon1 = Picture(world, one, "SuccesIcon1", "ham1_idle", 0, 50, new Vector2(170, 170));
        Text(world, one, "SuccesText1", 0, -175, 30, "cellbuy_ok").MaxWidth = 500;
        shop._cellSuccesPop1 = one;

        var (two, _) = Popup(world, root, "CellSuccesPop2", 340, success, "newham");
        var twoMgr = two.AddComponent<SuccesPopMgr2>();
        // The name SuccesIcon1 occurs under both popups, so a search by name should start from the
        // popup meant; twoMgr and oneMgr hold their icons directly.
        twoMgr.icon1 = Picture(world, two, "SuccesIcon1", "ham1_idle", -130, 50, new Vector2(170, 170));
        twoMgr.icon2 = Picture(world, two, "SuccesIcon2", "ham1_idle", 130, 50, new Vector2(170, 170));
        Text(world, two, "SuccesText2", 0, -175, 30, "cellbuy_ok2").MaxWidth = 500;
        shop._cellSuccesPop2 = two;
    }

    private static void CreateLevelUp(World world, GameObject root, CellPopMgr shop)
    {
        // The back key runs the same handler as the refusing pill, so both ways of leaving the
        // question end alike.
        var (pop, _) = Popup(world, root, "CellLevelUpPop", 320, PopupLook.Lobby("ui_panel_small", new Vector2(580, 580), -10), "btn_levelup", onBack: shop.LevelUpDetailPopClose);
        shop._cellLevelUpPop = pop;
        Text(world, pop, "LevelUpAsk", 0, 196, 32, "cell_levelup_ask").MaxWidth = 500;
        shop._cellIcon = Picture(world, pop, "LevelUpIcon", " ", -170, 76);

        Text(world, pop, "LevelNowCaption", 0, 128, 22, "label_level");
        shop.celllv = Text(world, pop, "LevelNow", 0, 76, 46);
        // The arrow stands halfway between the current level at x 0 and the next at 180; its
        // picture is turned by 90 to point from one to the other.
        var arrow = Picture(world, pop, "LevelArrow", "ui_arrow", 90, 76);
        arrow.Size = new Vector2(48, 48);
        arrow.GameObject.Rotation = 90;
        Text(world, pop, "LevelNextCaption", 180, 128, 22, "label_level");
        shop.cellNextlv = Text(world, pop, "LevelNext", 180, 76, 46);
        shop.cellNextlv.Color = Rose;

        // What the level gives, before it is paid for.
        var gain = Text(world, pop, "LevelUpGain", 0, -4, 26, width: 500);
        // The gain line's length varies, so it may shrink from 26 to 20 to stay within 500 by 72
        // and clear of the cost below it.
        gain.Color = SoftInk;
        gain.ShrinkToFit = true;
        gain.MinFontSize = 20;
        gain.MaxHeight = 72;
        shop._levelUpGain = gain;

        // The icon is dropped here, as in the row's level-up price, so the shop gets only the
        // number to change and the coin beside it stays.
        shop._levelUpPriceText = Amount(world, pop, "LevelUpCost", CellMgr.CoinIcon, 0, -82, 34, out _);
        AnswerPill(world, pop, "CellLevelUpBtn", true, -125, -196, new Vector2(210, 76), shop.CellLevelUpBtn);
        AnswerPill(world, pop, "LevelUpDetailPopClose", false, 125, -196, new Vector2(210, 76), shop.LevelUpDetailPopClose);

        // Has to run within this helper or at least before Create sets up the level-up cover,
        // which reads the success popup from the shop.
        CreateLevelUpDone(world, root, shop);
    }

    // The success stands in for the question while it shows, so it keeps the question's hold on taps and its back
    // key. The new level springs in over the kind's picture with the gacha's golden burst behind it.
    private static void CreateLevelUpDone(World world, GameObject root, CellPopMgr shop)
    {
        var (done, _) = Popup(world, root, "CellLevelUpSuccsePop", 420, PopupLook.Lobby("ui_panel_small", new Vector2(580, 500), -10), "btn_levelup", onBack: shop.LevelUpDetailPopClose);
        shop._cellLevelUpSuccsePop = done;

        var stage = world.Create("LevelUpDoneStage", done);
        stage.LocalPosition = new Vector3(0, 60, 0);
        // The burst goes into the stage before the icon so that it lies behind the picture.
        GachaPopupMachine.AddBurst(world, stage);
        shop._levelUpDoneIcon = Picture(world, stage, "LevelUpDoneIcon", " ", 0, 36);

        var badge = world.Create("LevelUpDoneBadge", stage);
        badge.LocalPosition = new Vector3(0, -70, 0);
        // The badge grows from a tenth to 1.3 times its size at 0.3 seconds and settles at 1 at
        // 0.5, the clip's end; a last key other than 1 would leave the number at the wrong size.
        // The scale is on the badge, so the label inside keeps its own.
        badge.AddComponent<Animator>().AddState("spring", new AnimationClip("spring", 0.5f)
            .Scale(0, 0.1f).Scale(0.3f, 1.3f).Scale(0.5f, 1f));
        var level = Text(world, badge, "LevelUpDoneLevel", 0, 0, 64);
        level.Color = Rose;
        level.OutlineColor = SKColors.White;
        level.OutlineWidth = 6;
        shop._levelUpDoneLevel = level;

        var line = Text(world, done, "LevelUpDoneText", 0, -170, 28, "cell_levelup_ok", width: 500);
        // A long translation shrinks from 28 down to 20 to fit the 500 by 80 space under the
        // stage.
        line.ShrinkToFit = true;
        line.MinFontSize = 20;
        line.MaxHeight = 80;
    }
}
