using Nuzzlewick.Core;

namespace Nuzzlewick.Save;

// The cloud snapshot: the scalar game state and every record, written as one JSON object whose members are these
// fields, in this order.
[Serializable]
public sealed class JsonData
{
    public int save_cellCount;
    public int save_coinCount;
    public int save_hamAmount;
    public bool save_firstChk;
    public bool save_soundOnChk;
    public int save_houseNum;
    public int save_rubyNum;
    public int save_lastPlayTime;
    public float save_adresetcount;
    public int save_LanguageNum;
    public List<CellInfo> save_CellDB;
    public List<HamInfo> save_HamDB;
    public List<EndDBInfo> save_EndDB;
    public List<ItemInfo> save_ItemDB;

    public JsonData()
    {
        save_CellDB = new List<CellInfo>();
        save_HamDB = new List<HamInfo>();
        save_EndDB = new List<EndDBInfo>();
        save_ItemDB = new List<ItemInfo>();
    }

    // With the flag set, the snapshot takes GM's values and GM's own save lists (the live records, in load order).
    public JsonData(bool fromGame)
        : this()
    {
        if (!fromGame)
        {
            return;
        }

        save_cellCount = GM.cellCount;
        save_coinCount = GM.coinCount;
        save_hamAmount = GM.hamCount;
        save_firstChk = GM.firstChk;
        save_soundOnChk = GM.soundOnChk;
        save_houseNum = GM.houseNum;
        save_rubyNum = GM.rubyCount;
        save_lastPlayTime = GM.lastPlayTimeSecond;
        save_adresetcount = SavedRange.CooldownToSave(GM.adsResetCount);
        save_LanguageNum = GM.languageNum;
        save_CellDB = GM.SaveData_CellDB;
        save_HamDB = GM.SaveData_HamDB;
        save_EndDB = GM.SaveData_EndDB;
        save_ItemDB = GM.SaveData_ItemDB;
    }
}
