using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Lobby;

// The cell shop's purchase question: the kind's picture, the one or two hamsters it hatches with their coin
// values, and the price; "yes" pays, owns the kind and its hamsters, and shows the success popup.
public sealed partial class CellPopMgr
{
    public static bool detailPopOpenChk;
    public static bool detailPopCloseChk;
    public static bool detailOnChk;
    public static int cellPrice;
    public static int cellId;
    public static int resultID1;
    public static int resultID2;
    public static int celltype;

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

    public bool buyBtnPressedChk;

    // What the question showed when it opened: its answer acts on exactly that, whatever a row set since.
    private Purchase _asked;

    public void CellBuyChkPopOpen()
    {
        _asked = new Purchase(cellId, cellPrice, celltype, resultID1, resultID2);
        _cellBuyChkPop?.SetActive(true);
        detailOnChk = true;
        InGameMgr.menuChk = LobbyMenu.CellShopConfirm;
        var ruby = celltype != 1;
        if (_buyPriceText is not null)
        {
            _buyPriceText.Text = NumberText.Whole(cellPrice);
        }

        if (_buyPriceIcon is not null)
        {
            _buyPriceIcon.SpriteName = ruby ? CellMgr.RubyIcon : CellMgr.CoinIcon;
        }

        _result2Obj?.SetActive(celltype == 2);
        if (_hatchedObj is not null)
        {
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
        detailOnChk = false;
        if (_detailIcon is not null)
        {
            _detailIcon.SpriteName = " ";
        }

        _cellBuyChkPop?.SetActive(false);
    }

    public void CellBuyChkPopClose1()
    {
        CellBuyChkPopClose();
        InGameMgr.menuChk = LobbyMenu.CellShop;
    }

    public void BuyBuy()
    {
        if (buyBtnPressedChk || !detailOnChk)
        {
            return;
        }

        // The purse is looked at again here: it may have changed since the row's button was pressed.
        var asked = _asked;
        if (Purse(asked.Type) < asked.Price || !GM.Cell_DB.TryGetValue(asked.Id, out var kind))
        {
            Log.Warn($"cell purchase refused: {asked.Price} needed, purse {Purse(asked.Type)}");
            CellBuyChkPopClose1();
            celltype = asked.Type;
            noCoinChk = true;
            return;
        }

        buyBtnPressedChk = true;
        kind.m_nAmount = 1;
        CellPoolMgr.CellDeck.Add(asked.Id);
        CellPoolMgr.cellDeckResetChk = true;
        ResetOpen();
        if (asked.Type == 1)
        {
            GM.coinCount -= asked.Price;
            resultID1 = asked.Result1;
            Own(asked.Result1);
        }
        else
        {
            GM.rubyCount -= asked.Price;
            Own(asked.Result1);
            Own(asked.Result2);
            resultID1 = asked.Result1;
            resultID2 = asked.Result2;
        }

        BuySuccesPopOpen(asked.Type);
        EftSoundMgr.getSound = true;
        GMDBMgr.saveAllData = true;
    }

    // The question's picture is the kind's, as the row that asked set it.
    private void CellBuyChkPopOpenFromRow()
    {
        if (_detailIcon is not null)
        {
            SetPicture(_detailIcon, detileIconSpr);
            _detailIcon.GameObject.Scale = new Vector2(0.5f, 0.5f);
        }

        CellBuyChkPopOpen();
    }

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
            coin.Text = NumberText.Whole(ham.m_nValue);
        }
    }

    private static void Own(int hamsterNumber)
    {
        if (GM.Ham_DB.TryGetValue(hamsterNumber - 1, out var ham))
        {
            ham.m_nAmount = 1;
        }
    }

    private readonly record struct Purchase(int Id, int Price, int Type, int Result1, int Result2);
}
