using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

// Saves the four live record tables whole and loads their progress fields back onto the same live records.
public sealed class GMDBMgr : Component
{
    public const string HamKey = "HamDB";
    public const string EndKey = "EndDB";
    public const string CellKey = "CellDB";
    public const string ItemKey = "ItemDB";

    public static bool saveData;

    // A payment and what it bought: the saved values and the four tables go to the store file in one flush, so a
    // crash leaves the save before the payment or the one after it, never the money without the goods.
    public static bool saveAllData;
    public static bool loadData;

    // The tables already logged as not saved in this run.
    private static Dictionary<string, bool> RefusedTables = new();

    private Dictionary<int, HamInfo> Save_Ham_DB = new();
    private Dictionary<int, EndDBInfo> Save_End_DB = new();
    private Dictionary<int, CellInfo> Save_Cell_DB = new();
    private Dictionary<int, ItemInfo> Save_item_DB = new();

    protected override void OnEnable() => LoadData1();

    // A save asked for before this point would write tables that the enable step has only just loaded.
    protected override void Start() => saveData = false;

    protected override void Update()
    {
        if (saveAllData)
        {
            saveAllData = false;
            saveData = false;
            SaveAll();
        }

        if (saveData)
        {
            SaveData1();
            saveData = false;
        }

        if (loadData)
        {
            LoadData1();
            loadData = false;
        }
    }

    // Writing at shutdown too keeps a record change made after the last served request.
    protected override void OnDisable() => SaveData1();

    // The hamsters go with the bowls' food in one flush: a meal and the food it eats are never saved apart.
    public void SaveData1()
    {
        Save_Ham_DB = GM.Ham_DB;
        if (Encode(HamKey, HamDBParse.FileName, Save_Ham_DB) is { } hamsters)
        {
            SavedValues.WriteAll(new[] { (HamKey, hamsters), (BowlFood.Key, BowlFood.Encoded()) });
        }

        SaveData2();
    }

    public void SaveData2()
    {
        Save_End_DB = GM.End_DB;
        Write(EndKey, EndDBParse.FileName, Save_End_DB);
        SaveData3();
    }

    public void SaveData3()
    {
        Save_Cell_DB = GM.Cell_DB;
        Write(CellKey, CellDBParse.FileName, Save_Cell_DB);
        SaveData4();
    }

    public void SaveData4()
    {
        Save_item_DB = GM.item_DB;
        Write(ItemKey, ItemParse.FileName, Save_item_DB);
    }

    public static void SaveAll()
    {
        var values = EncodedTables();
        values.Insert(0, (DataManager.Key, DataManager.Encoded()));
        SavedValues.WriteAll(values);
    }

    // The four tables as saved values, leaving out any whose master data did not load whole.
    internal static List<(string Key, string Text)> EncodedTables()
    {
        var tables = new List<(string Key, string Text)>(4);
        Add(tables, HamKey, HamDBParse.FileName, GM.Ham_DB);
        Add(tables, EndKey, EndDBParse.FileName, GM.End_DB);
        Add(tables, CellKey, CellDBParse.FileName, GM.Cell_DB);
        Add(tables, ItemKey, ItemParse.FileName, GM.item_DB);
        tables.Add((BowlFood.Key, BowlFood.Encoded()));
        return tables;
    }

    private static void Write<TRecord>(string key, string file, Dictionary<int, TRecord> live)
        where TRecord : class
    {
        if (Encode(key, file, live) is { } text)
        {
            SavedValues.Write(key, text);
        }
    }

    private static void Add<TRecord>(List<(string, string)> tables, string key, string file, Dictionary<int, TRecord> live)
        where TRecord : class
    {
        if (Encode(key, file, live) is { } text)
        {
            tables.Add((key, text));
        }
    }

    // A table whose master data failed to load is empty or cut short; saving it would write over the progress the
    // store still holds, so it is never saved in this run.
    private static string? Encode<TRecord>(string key, string file, Dictionary<int, TRecord> live)
        where TRecord : class
    {
        if (!MasterDataFiles.Incomplete.TryGetValue(file, out var why))
        {
            return SaveCodec.Encode(live);
        }

        if (RefusedTables.TryAdd(key, true))
        {
            Log.Error($"\"{key}\" is not saved in this run: {file} did not load ({why}), and the saved progress is kept as it is");
        }

        return null;
    }

    // Each table is loaded on its own: one that cannot be read is kept aside and the others still load.
    public void LoadData1()
    {
        if (SavedValues.TryRead<Dictionary<int, HamInfo>>(HamKey, SaveCodec.TryDecode, out var saved))
        {
            Save_Ham_DB = saved;
            Restore(HamKey, saved, GM.Ham_DB, SavedRange.Restore);
            SavedRange.HouseLimits($"\"{HamKey}\"");

            // The care clock brings the hamsters up to now once the items they act on are loaded too.
            HamCare.loadedChk = true;
        }

        LoadData2();
    }

    public void LoadData2()
    {
        if (SavedValues.TryRead<Dictionary<int, EndDBInfo>>(EndKey, SaveCodec.TryDecode, out var saved))
        {
            Save_End_DB = saved;
            Restore(EndKey, saved, GM.End_DB, SavedRange.Restore);
        }

        LoadData3();
    }

    public void LoadData3()
    {
        if (SavedValues.TryRead<Dictionary<int, CellInfo>>(CellKey, SaveCodec.TryDecode, out var saved))
        {
            Save_Cell_DB = saved;
            Restore(CellKey, saved, GM.Cell_DB, SavedRange.Restore);
        }

        LoadData4();
    }

    public void LoadData4()
    {
        if (SavedValues.TryRead<Dictionary<int, ItemInfo>>(ItemKey, SaveCodec.TryDecode, out var saved))
        {
            Save_item_DB = saved;
            Restore(ItemKey, saved, GM.item_DB, SavedRange.Restore);

            // Item progress found means a returning player: catch up the advert cooldown for the time away.
            GM.timeChk = true;
        }
    }

    // Copies ids 0 to count - 1 of the saved table onto the live records, stopping at the first id either lacks.
    private static void Restore<TRecord>(string key, Dictionary<int, TRecord> saved, Dictionary<int, TRecord> live, Action<TRecord, TRecord, string> copy)
        where TRecord : class
    {
        for (var k = 0; k < saved.Count; k++)
        {
            if (!saved.TryGetValue(k, out var from))
            {
                Log.Error($"saved \"{key}\" has no record {k}; the rest of it is not loaded");
                return;
            }

            if (!live.TryGetValue(k, out var to))
            {
                Log.Warn($"saved \"{key}\" has {saved.Count} records, the game only {live.Count}; records from {k} on are dropped");
                return;
            }

            copy(from, to, $"\"{key}\"");
        }
    }}
