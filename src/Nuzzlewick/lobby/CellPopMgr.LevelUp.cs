using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Lobby;

// The cell shop's level-up question: an owned kind's picture, its level and the next, what the next level gives
// and the price in coins; then the new level, sprung in with the fanfare.
public sealed partial class CellPopMgr
{
    public static bool levelUpPopOpenChk;

    // The kind a level-up question asks about; the purchase question has `cellId` to itself.
    public static int levelUpCellId;
    public static int cellLv;
    public static int LevelUpPrice;

    public GameObject? _cellLevelUpPop;
    public Sprite? _cellIcon;
    public Label? celllv;
    public Label? cellNextlv;
    public Label? _levelUpPriceText;

    // What the level-up gives, said before it is paid for; and the new level the success shows.
    public Label? _levelUpGain;
    public Sprite? _levelUpDoneIcon;
    public Label? _levelUpDoneLevel;

    // The level-up's own guard, so a purchase's success window never silently swallows a level-up, and back.
    public bool levelUpBtnPressedChk;

    // What the question showed when it opened: its answer acts on exactly that, whatever a row set since.
    private LevelUp _levelUpAsked;

    public void CellLevelUpBtn()
    {
        if (levelUpBtnPressedChk || _cellLevelUpPop is { ActiveSelf: false })
        {
            return;
        }

        var asked = _levelUpAsked;
        if (GM.coinCount < asked.Price || !GM.Cell_DB.TryGetValue(asked.Id, out var kind) || kind.m_nAmount == 0)
        {
            Log.Warn($"cell level-up refused: {asked.Price} coins needed, purse {GM.coinCount}");
            _cellLevelUpPop?.SetActive(false);
            celltype = 1;
            noCoinChk = true;
            return;
        }

        levelUpBtnPressedChk = true;
        Log.Info("cell level-up price " + asked.Price.ToString(CultureInfo.InvariantCulture));
        GM.coinCount -= asked.Price;
        kind.m_nlv++;
        ShowNewLevel(kind.m_nlv);
        LevelUpSuccessPopOpen();

        // A level-up earns the fanfare rather than the purchase chime.
        EftSoundMgr.levelupSound = true;
        GMDBMgr.saveAllData = true;

        // The rows show the new level and price where they stand, so the list keeps its scroll place.
        foreach (var row in CellList)
        {
            row.SetInfo(row.m_Cell!);
        }
    }

    public void LevelUpDetailPopClose() => _cellLevelUpPop?.SetActive(false);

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
            celllv.Text = NumberText.Whole(cellLv);
        }

        if (cellNextlv is not null)
        {
            cellNextlv.Text = NumberText.Whole(cellLv + 1L);
        }

        if (_levelUpGain is not null)
        {
            _levelUpGain.Text = CellLevelGain.Preview(cellLv);
        }

        if (_levelUpPriceText is not null)
        {
            _levelUpPriceText.Text = NumberText.Whole(LevelUpPrice);
        }
    }

    private void ShowNewLevel(int level)
    {
        if (_levelUpDoneIcon is not null)
        {
            SetPicture(_levelUpDoneIcon, detileIconSpr);
        }

        if (_levelUpDoneLevel is not null)
        {
            _levelUpDoneLevel.Text = CellMgr.LevelText(level);
        }
    }

    private readonly record struct LevelUp(int Id, int Price);
}
