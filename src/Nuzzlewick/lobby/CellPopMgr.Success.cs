using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Lobby;

// The cell shop's success popups: one hatched hamster for a coin kind, two for a ruby kind, and the level-up's
// notice. Each closes itself after a while and frees its question's guard.
public sealed partial class CellPopMgr
{
    private const float BuySuccessSeconds = 2f;
    private const float LevelUpSuccessSeconds = 1.5f;

    public GameObject? _cellSuccesPop1;
    public GameObject? _cellSuccesPop2;
    public GameObject? _cellLevelUpSuccsePop;

    public void BuySuccesPopClose()
    {
        buyBtnPressedChk = false;
        detailOnChk = false;
        cellPrice = 0;
        _cellBuyChkPop?.SetActive(false);
        _cellSuccesPop1?.SetActive(false);
        _cellSuccesPop2?.SetActive(false);
    }

    public void LevelUpSeuuecPopClose()
    {
        _cellLevelUpPop?.SetActive(false);
        _cellLevelUpSuccsePop?.SetActive(false);
        levelUpBtnPressedChk = false;
    }

    // The success popup of a kind of the given currency type; its pictures follow `resultID1` and `resultID2`.
    private void BuySuccesPopOpen(int type)
    {
        if (type == 1)
        {
            SuccesPopMgr.chk = true;
            _cellSuccesPop1?.SetActive(true);
        }
        else
        {
            SuccesPopMgr2.chk = true;
            _cellSuccesPop2?.SetActive(true);
        }

        Invoke(BuySuccesPopClose, BuySuccessSeconds);
    }

    private void LevelUpSuccessPopOpen()
    {
        _cellLevelUpSuccsePop?.SetActive(true);
        Invoke(LevelUpSeuuecPopClose, LevelUpSuccessSeconds);
    }
}
