using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.Core;

// The shared game state every screen reads and writes directly, and the component that picks the language at
// start, serves the time-stamp and catch-up requests each frame, and stamps the time when the game shuts down.
public sealed class GM : Component
{
    public static Dictionary<int, HamInfo> Ham_DB = new();
    public static Dictionary<int, EndDBInfo> End_DB = new();
    public static Dictionary<int, CellInfo> Cell_DB = new();
    public static Dictionary<int, ItemInfo> item_DB = new();
    public static List<CellInfo> SaveData_CellDB = new();
    public static List<EndDBInfo> SaveData_EndDB = new();
    public static List<HamInfo> SaveData_HamDB = new();
    public static List<ItemInfo> SaveData_ItemDB = new();
    public static int cellCount;
    public static int hamCount;
    public static int coinCount;
    public static int rubyCount;
    public static bool firstChk;
    public static bool soundOnChk;
    public static int houseNum;
    public static int languageNum;
    public static int googleAdsType;
    public static float adsResetCount;
    public static int lastPlayTimeSecond;

    // The second up to which the hamsters' timers have been counted, for records saved before each kept its own
    // stamp; 0 (a save from before it was kept) falls back to lastPlayTimeSecond.
    public static int hamTimeSecond;
    public static bool timeChk;
    public static bool timehamChk;
    public static bool timeSaveChk;
    public static bool cellResetChk;
    public static bool saveTimerGo;
    public static string verInfo = "";

    // The player's total played time in whole seconds; a cloud save carries it so that conflicting copies are
    // decided by how far each was played, not by which was written last.
    public static int playTimeSecond;

    private DateTime lastPlayTime_ads;

    // The part of a second played that has not yet reached playTimeSecond.
    private float _playTimeRest;

    // When this run began, and the second up to which time away has been taken off the advert rest.
    private DateTime _runStartUtc;
    private int _awayCountedTo;

    // True once the start step has hooked the stores, so the record load may follow.
    internal bool HasStarted { get; private set; }

    protected override void Start()
    {
        cellResetChk = false;
        timeSaveChk = false;
        timehamChk = false;
        googleAdsType = 0;
        saveTimerGo = false;
        verInfo = "2.0.0";
        _runStartUtc = UtcNow;

        // The sound switch is the player's choice and comes with the saved values; only a new game starts with sound.
        if (!firstChk)
        {
            soundOnChk = true;
            adsResetCount = 0;
            coinCount = 0;
            hamCount = 0;
            cellCount = 0;
            rubyCount = 0;
            houseNum = 1;
            languageNum = 0;
        }

        languageNum = LanguageTable.Apply(languageNum, DeviceInfo.SystemLanguage);
        HookStores();
        HasStarted = true;
    }

    protected override void Update()
    {
        CountPlayTime();

        // The shop's free reward rests in real time wherever the player is, as it does while the game is closed.
        if (adsResetCount > 0)
        {
            adsResetCount = Math.Max(0f, adsResetCount - Math.Max(0f, DeltaTime));
        }

        if (timeSaveChk)
        {
            timeSaveChk = false;
            TimeSave();
        }

        if (timeChk)
        {
            timeChk = false;
            CatchUpAdsCooldown();
        }

        if (timehamChk)
        {
            timehamChk = false;
            CatchUpHamsterTimers();
        }
    }

    public void TimeSave()
    {
        lastPlayTimeSecond = EpochSeconds(UtcNow);
        DataManager.saveData = true;
        GMDBMgr.saveData = true;
    }

    protected override void OnDisable()
    {
        lastPlayTimeSecond = EpochSeconds(UtcNow);
        DataManager.saveData = true;
    }

    // Whole seconds since 1970 in 32 bits; past 2038 the stamp stays at the largest value rather than wrapping
    // to a date before 1970.
    internal static int EpochSeconds(DateTime utc)
    {
        var seconds = Math.Truncate((utc - DateTime.UnixEpoch).TotalSeconds);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    private void CountPlayTime()
    {
        _playTimeRest += Math.Max(0f, DeltaTime);
        if (_playTimeRest < 1f)
        {
            return;
        }

        var whole = (int)_playTimeRest;
        _playTimeRest -= whole;
        playTimeSecond = playTimeSecond > int.MaxValue - whole ? int.MaxValue : playTimeSecond + whole;
    }

    // Takes off the rest only the time the game was closed: from the stamp to this run's start. Time within the
    // run is counted down by the shop itself, so a reload later in the run (after a trip to the house) has none to
    // take. A stamp of 0 (none yet) or a clock that moved back gives no time away either.
    private void CatchUpAdsCooldown()
    {
        if (lastPlayTimeSecond == 0)
        {
            return;
        }

        var from = Math.Max(lastPlayTimeSecond, _awayCountedTo);
        lastPlayTime_ads = DateTime.UnixEpoch.AddSeconds(lastPlayTimeSecond);
        var until = UtcNow < _runStartUtc ? UtcNow : _runStartUtc;
        var away = (long)Math.Truncate((until - DateTime.UnixEpoch.AddSeconds(from)).TotalSeconds);
        _awayCountedTo = Math.Max(_awayCountedTo, EpochSeconds(until));
        adsResetCount -= Math.Max(0, away);
        if (adsResetCount < 0)
        {
            adsResetCount = 0;
        }
    }

    // The hamsters' timers are counted by the care clock in every screen, from each record's own stamp after a
    // load, so entering the house has no time of its own to take off: it saves the counted timers and reads them
    // back, as a load after the house's own saves.
    private void CatchUpHamsterTimers()
    {
        GMDBMgr.loadData = true;
        var now = EpochSeconds(UtcNow);
        Log.Info($"time away {(hamTimeSecond != 0 ? (long)now - hamTimeSecond : 0)}");
        DataManager.saveData = true;
        GMDBMgr.saveData = true;
    }

    private static void HookStores()
    {
        Ham_DB = HamDBManager.INSTANCE.GetAllItems();
        End_DB = EndDBManager.INSTANCE.GetAllItems();
        Cell_DB = CellDBManager.INSTANCE.GetAllItems();
        item_DB = ItemManager.INSTANCE.GetAllItems();
        SaveData_CellDB = CellDBManager.INSTANCE.GetAllItems_SaveData();
        SaveData_HamDB = HamDBManager.INSTANCE.GetAllItems_SaveData();
        SaveData_EndDB = EndDBManager.INSTANCE.GetAllItems_SaveData();
        SaveData_ItemDB = ItemManager.INSTANCE.GetAllItems_SaveData();
    }
}
