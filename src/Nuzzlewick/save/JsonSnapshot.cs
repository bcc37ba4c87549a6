using System.Text.Json;
using Nuzzlewick.Core;

namespace Nuzzlewick.Save;

// Checks a cloud snapshot whole before any of it is applied: a text that is not a snapshot of this game, or a list
// that does not fit the live tables, changes nothing.
public static class JsonSnapshot
{
    /// <summary>
    /// The JSON shapes a member can be required to have. List demands only an array; what its
    /// elements hold is checked separately by CheckList.
    /// </summary>
    private enum Kind
    {
        Int,
        Float,
        Bool,
        List,
    }

    /// <summary>
    /// The names must match the fields of JsonData, since the serializer writes and reads those
    /// names. A field added there but not here would load as its default when the text lacks it,
    /// without a refusal.
    /// </summary>
    private static readonly (string Name, Kind Kind)[] Members =
    {
        ("save_cellCount", Kind.Int), ("save_coinCount", Kind.Int), ("save_hamAmount", Kind.Int),
        ("save_firstChk", Kind.Bool), ("save_soundOnChk", Kind.Bool), ("save_houseNum", Kind.Int),
        ("save_rubyNum", Kind.Int), ("save_lastPlayTime", Kind.Int), ("save_adresetcount", Kind.Float),
        ("save_LanguageNum", Kind.Int), ("save_CellDB", Kind.List), ("save_HamDB", Kind.List),
        ("save_EndDB", Kind.List), ("save_ItemDB", Kind.List),
    };

    // The fields a load restores, per list; each element must carry them (and its id) to be applied.
    private static readonly (string Name, Kind Kind)[] CellFields = { ("m_nAmount", Kind.Int), ("m_nlv", Kind.Int) };

    private static readonly (string Name, Kind Kind)[] HamFields =
    {
        ("m_nAmount", Kind.Int), ("m_nHouse", Kind.Int), ("m_nsatiety", Kind.Int), ("m_nhealth_lv", Kind.Int),
        ("m_nhealth_num", Kind.Int), ("m_ncheer_lv", Kind.Int), ("m_ncheer_num", Kind.Int), ("m_ntheeth_lv", Kind.Int),
        ("m_ntheeth_num", Kind.Int), ("m_nTime", Kind.Float), ("m_nlv", Kind.Int), ("m_nBatchitem", Kind.Int),
        ("m_nPosition_x", Kind.Int), ("m_nPosition_y", Kind.Int), ("m_nSleep", Kind.Int),
    };

    private static readonly (string Name, Kind Kind)[] EndFields = { ("m_nAmount", Kind.Int), ("m_nNew", Kind.Int), ("m_nRubyChk", Kind.Int) };

    private static readonly (string Name, Kind Kind)[] ItemFields =
    {
        ("m_nAmount", Kind.Int), ("m_nHouse", Kind.Int), ("m_nPotion_x", Kind.Int), ("m_nPotion_y", Kind.Int), ("m_nTimer", Kind.Float),
    };

    // The snapshot in the text when it is one that fits the live tables; otherwise null and why.
    public static JsonData? Check(string json, out string? why)
    {
        try
        {
            using (var doc = JsonDocument.Parse(json))
            {
                // The tree is checked before deserialising because a member missing from the text
                // would otherwise leave its field at 0, false or an empty list, which looks the
                // same as a saved value.
                why = CheckShape(doc.RootElement);
            }

            if (why is not null)
            {
                return null;
            }

            var data = JsonFiles.FromJson<JsonData>(json);
            why = data is null ? "the text is null" : null;
            return data;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            why = "the text is not a snapshot: " + e.Message;
            return null;
        }
    }

    // Copies the snapshot's values into GM and the restored fields into the live records, list position i into id i.
    // Every value is brought into the game's range on the way.
    public static void Apply(JsonData data)
    {
        const string where = "cloud snapshot ";
        GM.coinCount = SavedRange.Counter(data.save_coinCount, where + "save_coinCount");
        GM.cellCount = SavedRange.Cells(data.save_cellCount, where + "save_cellCount");
        GM.rubyCount = SavedRange.Counter(data.save_rubyNum, where + "save_rubyNum");
        GM.firstChk = data.save_firstChk;
        GM.soundOnChk = data.save_soundOnChk;
        GM.houseNum = SavedRange.HouseNumber(data.save_houseNum, where + "save_houseNum");
        GM.hamCount = SavedRange.Counter(data.save_hamAmount, where + "save_hamAmount");
        GM.lastPlayTimeSecond = data.save_lastPlayTime;

        // The local stamp belongs to the game the snapshot replaces: its records count from their own stamps, and a
        // snapshot from before those were kept counts from its last play stamp.
        GM.hamTimeSecond = 0;
        House.HamCare.loadedChk = true;
        House.BowlFood.LoadedFromCloud();
        GM.adsResetCount = SavedRange.Cooldown(data.save_adresetcount, where + "save_adresetcount");
        GM.languageNum = data.save_LanguageNum;
        for (var i = 0; i < data.save_CellDB.Count; i++)
        {
            SavedRange.Restore(data.save_CellDB[i], GM.Cell_DB[i], where + "save_CellDB");
        }

        for (var i = 0; i < data.save_HamDB.Count; i++)
        {
            SavedRange.Restore(data.save_HamDB[i], GM.Ham_DB[i], where + "save_HamDB");
        }

        SavedRange.HouseLimits(where + "save_HamDB");

        for (var i = 0; i < data.save_EndDB.Count; i++)
        {
            SavedRange.Restore(data.save_EndDB[i], GM.End_DB[i], where + "save_EndDB");
        }

        for (var i = 0; i < data.save_ItemDB.Count; i++)
        {
            SavedRange.Restore(data.save_ItemDB[i], GM.item_DB[i], where + "save_ItemDB");
        }
    }

    private static string? CheckShape(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the text is not a JSON object";
        }

        foreach (var (name, kind) in Members)
        {
            if (!root.TryGetProperty(name, out var value))
            {
                return $"the member {name} is missing";
            }

            if (!Fits(value, kind))
            {
                return $"the member {name} is not a {kind.ToString().ToLowerInvariant()}";
            }
        }

        // The loop above must come first: it proves these four members are arrays, and on anything
        // else EnumerateArray would throw InvalidOperationException, which Check does not catch.
        // The first list with an objection ends the chain.
        return CheckList(root, "save_CellDB", CellFields, GM.Cell_DB.ContainsKey)
            ?? CheckList(root, "save_HamDB", HamFields, GM.Ham_DB.ContainsKey)
            ?? CheckList(root, "save_EndDB", EndFields, GM.End_DB.ContainsKey)
            ?? CheckList(root, "save_ItemDB", ItemFields, GM.item_DB.ContainsKey);
    }

    /// <summary>
    /// Accepts a list only if element i carries m_nID i and the live table has key i. With live
    /// keys 0 to 2, a list of two records passes, while a list of four is refused at i = 3. An
    /// empty list passes.
    /// </summary>
    private static string? CheckList(JsonElement root, string name, (string Name, Kind Kind)[] fields, Func<int, bool> liveHas)
    {
        var i = 0;
        foreach (var element in root.GetProperty(name).EnumerateArray())
        {
            if (!liveHas(i))
            {
                return $"{name} has {root.GetProperty(name).GetArrayLength()} records but this game has no record {i}";
            }

            if (element.ValueKind != JsonValueKind.Object)
            {
                return $"{name}[{i}] is not a record";
            }

            // Fits has to run before GetInt32, which throws on a string or on a number such as
            // 1.5.
            if (!element.TryGetProperty("m_nID", out var id) || !Fits(id, Kind.Int) || id.GetInt32() != i)
            {
                return $"{name}[{i}] does not carry the id {i}";
            }

            foreach (var (field, kind) in fields)
            {
                if (!element.TryGetProperty(field, out var value) || !Fits(value, kind))
                {
                    return $"{name}[{i}] lacks a valid {field}";
                }
            }

            i++;
        }

        return null;
    }

    /// <summary>
    /// TryGetInt32 turns down fractions and numbers beyond the int range, such as 3000000000.
    /// TryGetSingle can accept 1e39 and give infinity, hence the extra finite test.
    /// </summary>
    private static bool Fits(JsonElement value, Kind kind) => kind switch
    {
        Kind.Int => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
        Kind.Float => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f),
        Kind.Bool => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        _ => value.ValueKind == JsonValueKind.Array,
    };
}
