/*
 * Moves GM's scalar values to and from one stored record: enabling the component loads it and
 * disabling saves it. In between, other code asks for either by raising a static flag, which
 * Update serves and then lowers. Encoded builds the text for SaveData and also for
 * GMDBMgr.SaveAll, which writes it together with the tables.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Save;

// Saves and loads the value record (GM's counters, currencies, settings and time stamp) under "GameData".
public sealed class DataManager : Component
{
    public const string Key = "GameData";

    public static bool saveData;
    public static bool loadData;

    protected override void OnEnable() => LoadData();

    protected override void Update()
    {
        // Several requests raised before one Update collapse into a single write. With both flags
        // up the save goes first, so GM's current values are handed over before the load replaces
        // them.
        if (saveData)
        {
            SaveData();
            saveData = false;
        }

        if (loadData)
        {
            LoadData();
            loadData = false;
        }
    }

    protected override void OnDisable() => SaveData();

    public void SaveData() => SavedValues.Write(Key, Encoded());

    // GM's values as the saved value record.
    internal static string Encoded()
    {
        // LoadData mirrors this list field by field; a value added here but not there would be
        // saved and never restored.
        var info = new SaveInfo
        {
            save_cellCount = GM.cellCount,
            save_coinCount = GM.coinCount,
            save_hamAmount = GM.hamCount,
            save_firstChk = GM.firstChk,
            save_soundOnChk = GM.soundOnChk,
            save_houseNum = GM.houseNum,
            save_rubyNum = GM.rubyCount,
            save_lastPlayTime = GM.lastPlayTimeSecond,
            save_adresetcount = SavedRange.CooldownToSave(GM.adsResetCount),
            save_LanguageNum = GM.languageNum,
            save_playTimeSecond = GM.playTimeSecond,
            save_hamTimeSecond = GM.hamTimeSecond,
        };
        return SaveCodec.Encode(info);
    }

    public void LoadData()
    {
        // When no record can be read, GM keeps the values it already holds.
        if (!SavedValues.TryRead(Key, SaveCodec.TryDecode, out SaveInfo info))
        {
            return;
        }

        // Label handed to SavedRange with the field name, for example "GameData" save_coinCount,
        // so each value is identified by record and field.
        const string where = "\"" + Key + "\" ";
        GM.coinCount = SavedRange.Counter(info.save_coinCount, where + "save_coinCount");
        GM.cellCount = SavedRange.Cells(info.save_cellCount, where + "save_cellCount");
        GM.rubyCount = SavedRange.Counter(info.save_rubyNum, where + "save_rubyNum");
        GM.firstChk = info.save_firstChk;
        GM.soundOnChk = info.save_soundOnChk;
        GM.houseNum = SavedRange.HouseNumber(info.save_houseNum, where + "save_houseNum");
        GM.hamCount = SavedRange.Counter(info.save_hamAmount, where + "save_hamAmount");
        GM.lastPlayTimeSecond = info.save_lastPlayTime;
        GM.adsResetCount = SavedRange.Cooldown(info.save_adresetcount, where + "save_adresetcount");
        GM.languageNum = info.save_LanguageNum;
        // A negative saved time becomes 0, so -5 loads as 0.
        GM.playTimeSecond = Math.Max(0, info.save_playTimeSecond);
        GM.hamTimeSecond = Math.Max(0, info.save_hamTimeSecond);
    }
}
