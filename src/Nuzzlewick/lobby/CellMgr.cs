/*
 * Fills a shop row from a cell kind's record and turns its two buttons into requests to the shop
 * popup. SetInfo must run first, since it stores the record that both button handlers read, and it
 * can run again on the same row, as the popup does after a level-up. The handlers check the purse
 * but spend nothing: they leave the kind's details in CellPopMgr's static fields and raise a flag
 * there. For a level-up, CellPopMgr takes the coins, raises the level and refreshes the rows.
 */
using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Lobby;

// One row of the cell shop: the kind's picture, the hamsters it hatches and their coins, and either its buy
// button with the price or, once owned, its level and the level-up button with the level-up price.
public sealed class CellMgr : Component
{
    public const string CoinIcon = "main_ui_1_2";
    public const string RubyIcon = "main_ui_1_3";

    /// <summary>
    /// Null until SetInfo runs; until then both button handlers return without effect.
    /// </summary>
    public CellInfo? m_Cell;
    public Sprite? body1;
    public Sprite? hambody1;
    public Sprite? hambody2;
    public Label? coin1;
    public Label? coin2;
    public Sprite? priceIcon;
    public Label? price;
    public Label? _id;
    public Label? _name;
    public Label? _level;
    public Label? _levelUpPrice;
    public GameObject? _buyBtn;
    public GameObject? _haveBtn;
    public GameObject? _buyTap;
    public GameObject? _levelUpTap;

    public static string RowName(int id) => "CellRow" + id.ToString(CultureInfo.InvariantCulture);

    public static string BuyName(int id) => "BuyBtn" + id.ToString(CultureInfo.InvariantCulture);

    public static string LevelUpName(int id) => "LevelUpBtn" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The price grows in step with the current level: a kind of value 30 at level 4 costs 120 to
    /// bring to level 5.
    /// </summary>
    public static int LevelUpCost(CellInfo kind) => kind.m_nValue * kind.m_nlv;

    public void SetInfo(CellInfo kind)
    {
        m_Cell = kind;
        if (body1 is not null)
        {
            body1.SpriteName = kind.m_nName + "_1";
            body1.SizeToPicture();
        }

        // Decides only the hamsters' tint, and comes from the record handed in; the choice of
        // button below reads the live table instead.
        var owned = kind.m_nAmount != 0;
        var ruby = kind.m_nType == 2;
        if (priceIcon is not null)
        {
            priceIcon.SpriteName = ruby ? RubyIcon : CoinIcon;
            priceIcon.SizeToPicture();
            priceIcon.GameObject.Scale = new Vector2(0.5f, 0.5f);
        }

        ShowHamster(hambody1, coin1, kind.m_nResult1, owned);
        // Only a type 2 kind fills the second hamster and its coins; for other types those widgets
        // keep what they already hold.
        if (ruby)
        {
            ShowHamster(hambody2, coin2, kind.m_nResult2, owned);
        }

        // The table's record decides which button shows, so a row handed a copy still follows a
        // purchase; a kind missing from the table falls back to the copy.
        var live = GM.Cell_DB.TryGetValue(kind.m_nID, out var current) ? current : kind;
        _buyBtn?.SetActive(live.m_nAmount == 0);
        _haveBtn?.SetActive(live.m_nAmount != 0);
        if (_id is not null)
        {
            _id.Text = NumberText.Numbered(kind.m_nID + 1);
        }

        if (price is not null)
        {
            price.Text = NumberText.Whole(kind.m_nPrice);
        }

        if (_name is not null)
        {
            _name.Key = kind.m_nName;
        }

        if (_level is not null)
        {
            _level.Text = LevelText(kind.m_nlv);
        }

        if (_levelUpPrice is not null)
        {
            _levelUpPrice.Text = NumberText.Whole(LevelUpCost(kind));
        }

        // The row and its buttons carry the kind's id, so each row's buttons can be told apart.
        GameObject.Name = RowName(kind.m_nID);
        if (_buyTap is not null)
        {
            _buyTap.Name = BuyName(kind.m_nID);
        }

        if (_levelUpTap is not null)
        {
            _levelUpTap.Name = LevelUpName(kind.m_nID);
        }
    }

    public void BuyBtn()
    {
        if (CellPopMgr.detailOnChk || m_Cell is null)
        {
            return;
        }

        var purse = CellPopMgr.Purse(m_Cell.m_nType);
        // A purse equal to the price is enough. When it falls short, celltype carries the kind's
        // type along with the notice flag.
        if (purse < m_Cell.m_nPrice)
        {
            CellPopMgr.celltype = m_Cell.m_nType;
            CellPopMgr.noCoinChk = true;
            return;
        }

        CellPopMgr.detileIconSpr = m_Cell.m_nName + "_1";
        CellPopMgr.detailPopOpenChk = true;
        CellPopMgr.cellPrice = m_Cell.m_nPrice;
        CellPopMgr.cellId = m_Cell.m_nID;
        CellPopMgr.resultID1 = m_Cell.m_nResult1;
        CellPopMgr.resultID2 = m_Cell.m_nResult2;
        CellPopMgr.celltype = m_Cell.m_nType;
    }

    public void LevelUpBtn()
    {
        if (m_Cell is null)
        {
            return;
        }

        var cost = LevelUpCost(m_Cell);
        // Levels are paid in coins whatever currency bought the kind, so the shortage is reported
        // as type 1 even for a ruby kind.
        if (GM.coinCount < cost)
        {
            CellPopMgr.celltype = 1;
            CellPopMgr.noCoinChk = true;
            return;
        }

        CellPopMgr.detileIconSpr = m_Cell.m_nName + "_1";
        CellPopMgr.cellLv = m_Cell.m_nlv;
        CellPopMgr.levelUpCellId = m_Cell.m_nID;
        // The popup copies this price and the id when it opens, then checks the purse again before
        // charging.
        CellPopMgr.LevelUpPrice = cost;
        CellPopMgr.levelUpPopOpenChk = true;
    }

    // "Lv. 2": a level as the rows and the level-up's success show it.
    public static string LevelText(long level) => string.Format(CultureInfo.InvariantCulture, LevelPattern(), NumberText.Whole(level));

    // "Lv. {0}" in the player's language; a table without the pattern still shows the number.
    private static string LevelPattern()
    {
        var pattern = Nuzzlewick.Platform.Services.Localization.Text("cell_lv");
        return pattern.Contains("{0}", StringComparison.Ordinal) ? pattern : "{0}";
    }

    /// <summary>
    /// Hamster numbers start at 1 but table keys at 0: number 3 shows "ham3_idle" and reads its
    /// coins from key 2. With no such record the coin label stays unchanged.
    /// </summary>
    private static void ShowHamster(Sprite? body, Label? coin, int number, bool owned)
    {
        if (body is not null)
        {
            body.SpriteName = "ham" + number.ToString(CultureInfo.InvariantCulture) + "_idle";
            body.SizeToPicture();
            body.Tint = owned ? SKColors.White : SKColors.Black;
        }

        if (coin is not null && GM.Ham_DB.TryGetValue(number - 1, out var ham))
        {
            coin.Text = NumberText.Whole(ham.m_nValue);
        }
    }
}
