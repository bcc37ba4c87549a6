using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The house screen itself: its start-up, the per-frame step that serves every request flag in a fixed order, the
// back key, the alerts and notices, the way back to the lobby and the quit dialog.
public sealed partial class HamHouseMgr
{
    public const int HouseHamLimit = 7;
    public const string HamCountSuffix = " / 7";

    private const float AlertSeconds = 1f;
    private const float NoticeSeconds = 2f;
    private const float FullNoticeSeconds = 1.5f;
    private const float LobbySwitchDelay = 1f;
    private const float QuitDelay = 0.5f;

    // The house's name over its room, following the shown house.
    public Label? _houseNameText;

    // The open list's title.
    public Label? _invenTitle;

    private bool _entered;
    private int _shownHamNum = int.MinValue;
    private int _shownHouse = int.MinValue;

    // The counters are written only when they change, so a steady house does not rebuild its texts every frame.
    private readonly int[] _shownCounters = { -1, -1, -1, -1 };

    // The language each counter was written in: a new language groups its thousands its own way.
    private readonly int[] _shownCountersLanguage = { -1, -1, -1, -1 };

    protected override void Start()
    {
        lobyBtnChk = false;
        btnChk = 0;
        btnResetChk = false;
        hamUseChk = false;
        hamNotUsePopOn = false;
        batchItemCleanChk = false;
        itemPopOpenChk = false;
        houseChangeChk = false;
        usePanChk = false;
        inHouseHamNum = 0;
        popItemTypeChk = 0;
        itemChk = HouseItemMenu.None;
        menuChk2 = HouseMenu.None;
        BatchItemClean();
        SoundMgr.houseBgmOn = true;
        GM.saveTimerGo = true;
    }

    protected override void Update()
    {
        // The house comes up out of the lobby's black fade; on the first frame every start step has run.
        if (!_entered)
        {
            _entered = true;
            FadeEffect.fadeIn_black = true;
        }

        if (_usePan is not null && _usePan.ActiveSelf != usePanChk)
        {
            _usePan.SetActive(usePanChk);
        }

        // The kit's modal popups take the back key first (the quit dialog answers it "no"); what reaches this step
        // was left to the house's own rules, so exactly one owner acts on each press.
        if (World.BackPressed)
        {
            BackKey();
        }

        ShowHamNum();
        if (btnResetChk)
        {
            btnResetChk = false;
            BtnReset();
        }

        ShowCounter(0, _coinText, GM.coinCount, "");
        ShowCounter(1, _rubyText, GM.rubyCount, "");
        ShowCounter(2, _cellText, GM.cellCount, InGameMgr.CellLimitText);
        ShowCounter(3, _hamText, GM.hamCount, "");
        ShowHouseName();
        ServeRequests();
    }

    // The requests of the house's parts, each served once in this order; several raises before a frame count as one.
    private void ServeRequests()
    {
        if (itemPopOpenChk)
        {
            itemPopOpenChk = false;
            ItemUsePopOpen();
        }

        if (hamPopOpenChk)
        {
            hamPopOpenChk = false;
            HamUsePopOpen();
        }

        if (housePopOpenChk)
        {
            housePopOpenChk = false;
            HouseUsePopOpen();
        }

        if (hamNotUsePopOn)
        {
            hamNotUsePopOn = false;
            Alert("arlet1");
        }

        if (hamNoActPopOn)
        {
            hamNoActPopOn = false;
            Alert("arlet2");
        }

        if (batchItemCleanChk)
        {
            batchItemCleanChk = false;
            BatchItemClean();
        }

        if (hamUseChk)
        {
            hamUseChk = false;
            inHouseHamNum = 0;
            HamBatchCountChk();
        }

        if (notItemChk)
        {
            notItemChk = false;
            InHouseItemUse();
        }

        if (otherHouseChk)
        {
            otherHouseChk = false;
            OtherHouseUse();
        }
    }

    // With a list button pressed since start-up the back key closes the list and its use popups (and never asks to
    // quit until an info popup's closing clears itemChk); then it asks the open info or gacha popup to close.
    // itemChk remembers the last list used even after it closed; with nothing open the back key still offers to
    // quit, as it does before any list was used.
    private void BackKey()
    {
        var open = _itemObjPoolObj is { ActiveSelf: true } || _itemUsePop is { ActiveSelf: true } || _hamUsePop is { ActiveSelf: true }
            || _houseUsePop is { ActiveSelf: true } || menuChk2 != HouseMenu.None;
        if (itemChk != HouseItemMenu.None && open)
        {
            BtnReset();
            HideList();
            btnChk = 0;
        }
        else
        {
            _quitPop?.SetActive(true);
        }

        switch (menuChk2)
        {
            case HouseMenu.HamInfo:
                HamInfoPopMgr.haminfoPopClose = true;
                break;
            case HouseMenu.HamTime:
                HamInfoPopMgr.timePopClose = true;
                break;
            case HouseMenu.ItemInfo:
                ItemInfoMgr.itemInfoClose = true;
                break;
            case HouseMenu.Gacha:
                GachaMgr.gachaPopClose = true;
                break;
        }
    }

    public void ItemUsePopOpen() => _itemUsePop?.SetActive(true);

    public void HamUsePopOpen() => _hamUsePop?.SetActive(true);

    public void HouseUsePopOpen() => _houseUsePop?.SetActive(true);

    // An alert shows its line for a second; a newer alert restarts the second so it is not cut short.
    private void Alert(string key)
    {
        _alretPopObj?.SetActive(true);
        if (_arletMessageText is not null)
        {
            _arletMessageText.Key = key;
        }

        CancelInvoke(ArletPopClose);
        Invoke(ArletPopClose, AlertSeconds);
    }

    public void ArletPopClose() => _alretPopObj?.SetActive(false);

    public void InHouseItemUse()
    {
        _itemNotBatchPop?.SetActive(true);
        Invoke(HamNotBatchPopClose, NoticeSeconds);
    }

    public void OtherHouseUse()
    {
        _otherHouseotBatchPop?.SetActive(true);
        Invoke(HamNotBatchPopClose, NoticeSeconds);
    }

    // The placement notices close with the use popup they answer.
    public void HamNotBatchPopClose()
    {
        _itemUsePop?.SetActive(false);
        _itemNotBatchPop?.SetActive(false);
        _otherHouseotBatchPop?.SetActive(false);
        _hamNotBatchPop?.SetActive(false);
    }

    public void HamNotBatchPop1Close() => _hamNotBatchPop?.SetActive(false);

    public void HamLobyBtn()
    {
        if (lobyBtnChk)
        {
            return;
        }

        BtnReset();
        GMDBMgr.saveData = true;
        FadeEffect.fadeOut_black = true;
        Lobby.LobbySprites.PrepareAfterHouse(World);
        Invoke(HamLobySceneScene, LobbySwitchDelay);
        GM.timeSaveChk = true;
        lobyBtnChk = true;
    }

    public void HamLobySceneScene()
    {
        GM.cellResetChk = true;
        World.LoadScreen(2);
    }

    public void QuitYes()
    {
        _quitPop?.SetActive(false);
        GM.lastPlayTimeSecond = GM.EpochSeconds(UtcNow);
        Log.Info("quit at " + GM.lastPlayTimeSecond.ToString(CultureInfo.InvariantCulture));
        DataManager.saveData = true;
        GMDBMgr.saveData = true;
        Invoke(QuitApp, QuitDelay);
    }

    public void QuitNo() => _quitPop?.SetActive(false);

    public void QuitApp() => World.RequestQuit();

    private void ShowHamNum()
    {
        if (_houseHamNum is null || _shownHamNum == inHouseHamNum)
        {
            return;
        }

        _shownHamNum = inHouseHamNum;
        _houseHamNum.Text = NumberText.Whole(inHouseHamNum) + HamCountSuffix;
    }

    private void ShowHouseName()
    {
        if (_houseNameText is null || _shownHouse == GM.houseNum)
        {
            return;
        }

        _shownHouse = GM.houseNum;
        _houseNameText.Key = "house_" + Math.Clamp(GM.houseNum, 1, HouseSprites.HouseCount).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCounter(int slot, Label? label, int value, string suffix)
    {
        if (label is null || (_shownCounters[slot] == value && _shownCountersLanguage[slot] == Localization.Version))
        {
            return;
        }

        _shownCounters[slot] = value;
        _shownCountersLanguage[slot] = Localization.Version;
        label.Text = NumberText.Whole(value) + suffix;
    }
}
