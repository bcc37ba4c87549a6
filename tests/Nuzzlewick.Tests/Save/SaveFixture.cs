using Nuzzlewick.Core;
using Nuzzlewick.Save;

namespace Nuzzlewick.Tests.Save;

// The small master data the save tests start from, and direct access to what the store holds.
internal static class SaveFixture
{
    public static string MasterData => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Data", "Plain");

    public static bool Has(string key) => GameStore.Current.HasKey(key);

    public static string? Text(string key) => GameStore.Current.GetString(key);

    public static void Put(string key, string text) => GameStore.Current.SetString(key, text);

    public static Dictionary<int, TRecord> Table<TRecord>(string key)
        where TRecord : class
    {
        if (!SaveCodec.TryDecode(Text(key) ?? "", out Dictionary<int, TRecord> map, out var error))
        {
            throw new InvalidDataException(error);
        }

        return map;
    }

    public static SaveInfo Values()
    {
        if (!SaveCodec.TryDecode(Text(DataManager.Key) ?? "", out SaveInfo info, out var error))
        {
            throw new InvalidDataException(error);
        }

        return info;
    }

    // A saved hamster table as an older run would have left it: the fixture's three hamsters with progress.
    public static Dictionary<int, HamInfo> PlayedHamsters(int count)
    {
        var map = Samples.Hamsters(count);
        foreach (var ham in map.Values)
        {
            ham.m_nValue = 1000;
            ham.m_nName = "saved name";
        }

        return map;
    }
}
