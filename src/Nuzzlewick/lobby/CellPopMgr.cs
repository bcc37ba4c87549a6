/*
 * Runs the cell shop popup: its rows, the purchase and level-up questions and their notices. Other
 * components request a step by raising a static flag, which Update lowers before doing the step.
 * Opening a question copies the static fields into a private record, and BuyBuy or CellLevelUpBtn
 * checks the purse and the cell kind against that copy before it pays, changes the kind and raises
 * the save flag. A delayed call closes each success notice and clears the guard against a second
 * tap. The shop also writes InGameMgr.menuChk, which the lobby's buttons and back key act on.
 */
using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Lobby;

// The cell shop: the list of every cell kind, the purchase confirmation with the hamsters a kind hatches, the
// shortage notice, the two purchase success popups, and the level-up confirmation with its success notice.
public sealed class CellPopMgr : Component
{
    private const float NoCoinSeconds = 1f;
    private const float BuySuccessSeconds = 2f;
    private const float LevelUpSuccessSeconds = 1.5f;

    /// <summary>
    /// The rows now on show. The list is static and outlives the component, so it can still hold
    /// rows of a screen that is gone; ClearRows allows for that.
    /// </summary>
    public static List<CellMgr> CellList = new();
    public static bool cellOpenChk;
    public static bool cellCloseChk;
    public static bool detailPopOpenChk;
    public static bool detailPopCloseChk;
    public static bool levelUpPopOpenChk;
    public static bool noCoinChk;
    public static bool detailOnChk;
    public static string detileIconSpr = "";
    public static int cellPrice;
    public static int cellId;

    // The kind a level-up question asks about; the purchase question has `cellId` to itself.
    public static int levelUpCellId;
    public static int resultID1;
    public static int resultID2;
    /// <summary>
    /// 1 is paid in coins and hatches one hamster, 2 is paid in rubies and hatches two. The price
    /// icon, the result pictures, the payment and the shortage text all branch on it.
    /// </summary>
    public static int celltype;
    public static int cellLv;
    public static int LevelUpPrice;

    public GameObject? _cellPop;
    public ScrollView? _scrollViewObj;
    public Grid? _grid;
    public Func<GameObject, CellMgr>? _cellObj1;
    public Func<GameObject, CellMgr>? _cellObj2;
    public GameObject? _cellBuyChkPop;
    public Sprite? _detailIcon;
    public Sprite? _result1Spr;
    public Sprite? _result2Spr;
    public Label? result1coin;
    public Label? result2coin;
    public Label? _buyPriceText;
    public Sprite? _buyPriceIcon;
    public GameObject? _result2Obj;

    // The one or two hatched hamsters together, centred under their caption.
    public GameObject? _hatchedObj;
    public GameObject? _cellSuccesPop1;
    public GameObject? _cellSuccesPop2;
    public GameObject? _cellBuyFailPop;
    public Label? _norubyTextObj;
    public GameObject? _cellLevelUpPop;
    public Sprite? _cellIcon;
    public Label? celllv;
    public Label? cellNextlv;
    public Label? _levelUpPriceText;
    public GameObject? _cellLevelUpSuccsePop;

    /// <summary>
    /// True from an accepted purchase until BuySuccesPopClose runs, so taps while the success
    /// window shows cannot pay again.
    /// </summary>
    public bool buyBtnPressedChk;

    // The level-up's own guard, so a purchase's success window never silently swallows a level-up, and back.
    public bool levelUpBtnPressedChk;

    // What each question showed when it opened: its answer acts on exactly that, whatever a row set since.
    private Purchase _asked;
    private LevelUp _levelUpAsked;

    /// <summary>
    /// Static flags survive a change of screen, so a request left over from the last visit is
    /// dropped here before Update could act on it.
    /// </summary>
    protected override void Start()
    {
        buyBtnPressedChk = false;
        levelUpBtnPressedChk = false;
        noCoinChk = false;
        cellOpenChk = false;
        cellCloseChk = false;
        detailOnChk = false;
        detailPopCloseChk = false;
        levelUpPopOpenChk = false;
        cellId = 0;
        cellPrice = 0;
    }

    /// <summary>
    /// Each flag is lowered before its work, so a request raised during that work is kept for the
    /// next pass. Opening is handled before closing: if both are raised in one pass, the shop ends
    /// up closed.
    /// </summary>
    protected override void Update()
    {
        if (levelUpPopOpenChk)
        {
            levelUpPopOpenChk = false;
            LevelUpPopOpen();
        }

        if (detailPopCloseChk)
        {
            detailPopCloseChk = false;
            CellBuyChkPopClose1();
        }

        if (cellOpenChk)
        {
            cellOpenChk = false;
            _cellPop?.SetActive(true);
            ResetOpen();
        }

        if (cellCloseChk)
        {
            cellCloseChk = false;
            CellPopClose();
        }

        if (detailPopOpenChk)
        {
            detailPopOpenChk = false;
            if (_detailIcon is not null)
            {
                SetPicture(_detailIcon, detileIconSpr);
                _detailIcon.GameObject.Scale = new Vector2(0.5f, 0.5f);
            }

            CellBuyChkPopOpen();
        }

        if (noCoinChk)
        {
            noCoinChk = false;
            if (_norubyTextObj is not null)
            {
                // The notice names the currency that was short. It reads celltype, so whoever
                // raises noCoinChk must set celltype first, as both refusals below do.
                _norubyTextObj.Key = celltype == 1 ? "nocoin" : "noruby";
            }

            _cellBuyFailPop?.SetActive(true);
            Invoke(NoCoinPopClose, NoCoinSeconds);
        }
    }

    /// <summary>
    /// Appends one row per known kind and does not clear the list first; ResetOpen is the way to
    /// call it on a list that may already hold rows.
    /// </summary>
    public void CellPopOpen()
    {
        // Kinds are looked up by id from 0 to Count - 1, which fixes the row order and expects ids
        // without gaps. With three kinds under 0, 1 and 3, id 2 is skipped and 3 is not reached.
        for (var k = 0; k < GM.Cell_DB.Count; k++)
        {
            if (!GM.Cell_DB.TryGetValue(k, out var kind))
            {
                continue;
            }

            // The type picks the row template. A kind of another type gets no row.
            var template = kind.m_nType switch
            {
                1 => _cellObj1,
                2 => _cellObj2,
                _ => null,
            };
            if (template is null || _grid is null)
            {
                continue;
            }

            var mgr = template(_grid.GameObject);
            mgr.GameObject.SetActive(true);
            mgr.GameObject.Scale = new Vector2(0.9f, 0.9f);
            mgr.SetInfo(kind);
            CellList.Add(mgr);
        }

        // The list is laid out and rewound once, after the last row, rather than once per row.
        _grid?.Reposition();
        _scrollViewObj?.ResetPosition();
    }

    public void ResetOpen()
    {
        ClearRows();
        CellPopOpen();
    }

    public void CellPopClose()
    {
        ClearRows();
        ResetAlbum();
        // ResetAlbum closes only the purchase question and the shop itself, so the level-up
        // question has to be closed separately.
        _cellLevelUpPop?.SetActive(false);

        // The shop's notices belong to it and go with it.
        CancelInvoke(NoCoinPopClose);
        NoCoinPopClose();
        // The back key closes the shop without touching the dark panel, so the panel is taken down
        // through this flag, which InGameMgr reads in its Update.
        InGameMgr.blackPanCloseChk = true;
    }

    public void ResetAlbum()
    {
        InGameMgr.menuChk = LobbyMenu.None;
        CellBuyChkPopClose();
        _cellPop?.SetActive(false);
    }

    public void CellBuyChkPopOpen()
    {
        // The copy is taken in the same call that fills the labels from the same fields, so the
        // price shown is the price BuyBuy charges.
        _asked = new Purchase(cellId, cellPrice, celltype, resultID1, resultID2);
        _cellBuyChkPop?.SetActive(true);
        detailOnChk = true;
        InGameMgr.menuChk = LobbyMenu.CellShopConfirm;
        var ruby = celltype != 1;
        if (_buyPriceText is not null)
        {
            _buyPriceText.Text = cellPrice.ToString("N0", CultureInfo.InvariantCulture);
        }

        if (_buyPriceIcon is not null)
        {
            _buyPriceIcon.SpriteName = ruby ? CellMgr.RubyIcon : CellMgr.CoinIcon;
        }

        _result2Obj?.SetActive(celltype == 2);
        if (_hatchedObj is not null)
        {
            // A single picture is moved right to sit centred, at x 70; a pair starts at x -5.
            _hatchedObj.LocalPosition = new Vector3(celltype == 2 ? -5 : 70, 0, 0);
        }
        if (celltype == 1 || celltype == 2)
        {
            ShowResult(_result1Spr, result1coin, resultID1);
        }

        if (celltype == 2)
        {
            ShowResult(_result2Spr, result2coin, resultID2);
        }
    }

    public void CellBuyChkPopClose()
    {
        // With this false, BuyBuy ignores taps, so a closed question cannot be answered.
        detailOnChk = false;
        if (_detailIcon is not null)
        {
            _detailIcon.SpriteName = " ";
        }

        _cellBuyChkPop?.SetActive(false);
    }

    /// <summary>
    /// Closes the question but stays in the shop, unlike ResetAlbum, which leaves the menu state at
    /// None.
    /// </summary>
    public void CellBuyChkPopClose1()
    {
        CellBuyChkPopClose();
        InGameMgr.menuChk = LobbyMenu.CellShop;
    }

    /// <summary>
    /// Answers yes to the purchase question. It either refuses and hands over to the shortage
    /// notice, or pays, marks the kind and its hamsters as owned and shows the success window for
    /// the type.
    /// </summary>
    public void BuyBuy()
    {
        if (buyBtnPressedChk || !detailOnChk)
        {
            return;
        }

        // The purse is looked at again here: it may have changed since the row's button was pressed.
        var asked = _asked;
        // A purse equal to the price is enough: 500 buys at 500 and leaves 0, while 499 is
        // refused. An unknown id is refused the same way, before anything has been changed.
        if (Purse(asked.Type) < asked.Price || !GM.Cell_DB.TryGetValue(asked.Id, out var kind))
        {
            Log.Warn($"cell purchase refused: {asked.Price} needed, purse {Purse(asked.Type)}");
            CellBuyChkPopClose1();
            // A row may have set celltype since the question opened, so it is put back for the
            // notice to name the right currency.
            celltype = asked.Type;
            noCoinChk = true;
            return;
        }

        buyBtnPressedChk = true;
        // The amount is an owned mark, not a count. It is set before ResetOpen so that the rebuilt
        // rows are filled from the updated record.
        kind.m_nAmount = 1;
        CellPoolMgr.CellDeck.Add(asked.Id);
        CellPoolMgr.cellDeckResetChk = true;
        ResetOpen();
        if (asked.Type == 1)
        {
            GM.coinCount -= asked.Price;
            resultID1 = asked.Result1;
            SuccesPopMgr.chk = true;
            Own(asked.Result1);
            _cellSuccesPop1?.SetActive(true);
        }
        else
        {
            GM.rubyCount -= asked.Price;
            Own(asked.Result1);
            Own(asked.Result2);
            // The results are written back from the copy, so the shared fields again hold the
            // hamsters of the purchase just paid for.
            resultID1 = asked.Result1;
            resultID2 = asked.Result2;
            SuccesPopMgr2.chk = true;
            _cellSuccesPop2?.SetActive(true);
        }

        Invoke(BuySuccesPopClose, BuySuccessSeconds);
        EftSoundMgr.getSound = true;
        GMDBMgr.saveAllData = true;
    }

    /// <summary>
    /// Ends the purchase: it frees the buy button and takes down the question together with
    /// whichever success window was shown.
    /// </summary>
    public void BuySuccesPopClose()
    {
        buyBtnPressedChk = false;
        detailOnChk = false;
        cellPrice = 0;
        _cellBuyChkPop?.SetActive(false);
        _cellSuccesPop1?.SetActive(false);
        _cellSuccesPop2?.SetActive(false);
    }

    public void CellLevelUpBtn()
    {
        // Besides a second tap, this drops a tap that arrives when the question is already hidden.
        // The pattern does not match null, so a missing popup object does not block the level-up.
        if (levelUpBtnPressedChk || _cellLevelUpPop is { ActiveSelf: false })
        {
            return;
        }

        var asked = _levelUpAsked;
        // Level-ups cost coins whatever the kind's type, and a kind with amount 0 is not owned and
        // cannot be raised.
        if (GM.coinCount < asked.Price || !GM.Cell_DB.TryGetValue(asked.Id, out var kind) || kind.m_nAmount == 0)
        {
            Log.Warn($"cell level-up refused: {asked.Price} coins needed, purse {GM.coinCount}");
            _cellLevelUpPop?.SetActive(false);
            // The shortage notice picks its text by celltype, and 1 makes it the coin text.
            celltype = 1;
            noCoinChk = true;
            return;
        }

        levelUpBtnPressedChk = true;
        Log.Info("cell level-up price " + asked.Price.ToString(CultureInfo.InvariantCulture));
        GM.coinCount -= asked.Price;
        kind.m_nlv++;
        _cellLevelUpSuccsePop?.SetActive(true);
        Invoke(LevelUpSeuuecPopClose, LevelUpSuccessSeconds);
        EftSoundMgr.getSound = true;
        GMDBMgr.saveAllData = true;

        // The rows show the new level and price where they stand, so the list keeps its scroll place.
        foreach (var row in CellList)
        {
            row.SetInfo(row.m_Cell!);
        }
    }

    public void LevelUpDetailPopClose() => _cellLevelUpPop?.SetActive(false);

    public void NoCoinPopClose() => _cellBuyFailPop?.SetActive(false);

    /// <summary>
    /// Closes the question along with its notice, and only then lets the next level-up through.
    /// </summary>
    public void LevelUpSeuuecPopClose()
    {
        _cellLevelUpPop?.SetActive(false);
        _cellLevelUpSuccsePop?.SetActive(false);
        levelUpBtnPressedChk = false;
    }

    /// <summary>
    /// Any type other than 1 is paid from the rubies, matching the else branch in BuyBuy.
    /// </summary>
    public static int Purse(int type) => type == 1 ? GM.coinCount : GM.rubyCount;

    /// <summary>
    /// Freezes the id and price in _levelUpAsked for CellLevelUpBtn, then fills the labels. At
    /// level 4 it shows 4 and 5.
    /// </summary>
    private void LevelUpPopOpen()
    {
        _levelUpAsked = new LevelUp(levelUpCellId, LevelUpPrice);
        _cellLevelUpPop?.SetActive(true);
        if (_cellIcon is not null)
        {
            SetPicture(_cellIcon, detileIconSpr);
        }

        if (celllv is not null)
        {
            celllv.Text = cellLv.ToString(CultureInfo.InvariantCulture);
        }

        if (cellNextlv is not null)
        {
            cellNextlv.Text = (cellLv + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (_levelUpPriceText is not null)
        {
            _levelUpPriceText.Text = LevelUpPrice.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    private void ClearRows()
    {
        for (var i = CellList.Count - 1; i >= 0; i--)
        {
            var row = CellList[i];
            // A row may have been destroyed together with its screen, so only living ones are
            // destroyed here; the list is emptied either way.
            if (!row.GameObject.IsDestroyed)
            {
                World.Destroy(row.GameObject);
            }
        }

        CellList.Clear();
        _grid?.Reposition();
        _scrollViewObj?.ResetPosition();
    }

    /// <summary>
    /// Hamster numbers start at 1 while Ham_DB is keyed from 0, so number 7 is read under key 6. An
    /// unknown number leaves the picture and coin label as they were.
    /// </summary>
    private static void ShowResult(Sprite? sprite, Label? coin, int hamsterNumber)
    {
        if (!GM.Ham_DB.TryGetValue(hamsterNumber - 1, out var ham))
        {
            return;
        }

        if (sprite is not null)
        {
            SetPicture(sprite, ham.m_nName + "_idle");
            sprite.GameObject.Scale = new Vector2(0.5f, 0.5f);
        }

        if (coin is not null)
        {
            coin.Text = ham.m_nValue.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Uses the same shift from number to key as ShowResult. The amount is set to 1 rather than
    /// raised, so hatching a hamster already owned changes nothing.
    /// </summary>
    private static void Own(int hamsterNumber)
    {
        if (GM.Ham_DB.TryGetValue(hamsterNumber - 1, out var ham))
        {
            ham.m_nAmount = 1;
        }
    }

    private static void SetPicture(Sprite sprite, string name)
    {
        // The name goes in first, because the sprite is sized to the picture it names.
        sprite.SpriteName = name;
        sprite.SizeToPicture();
    }

    /// <summary>
    /// A value type, so the kept question is a copy that later writes to the static fields cannot
    /// reach.
    /// </summary>
    private readonly record struct Purchase(int Id, int Price, int Type, int Result1, int Result2);

    private readonly record struct LevelUp(int Id, int Price);
}
