using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

// The first save of a run costs tens of milliseconds that later ones do not (the writer's code and the framework's
// encoding paths compiled on first use), and so does the first reading of the tables, which the house button asks
// for to bring the hamsters' timers up to date (20-30 ms in that button's frame for a player with no saved tables
// at start-up). Encoding throwaway values and decoding them again once on a worker pays both before either is
// needed. Each table holds two records, as the real ones hold many: the decoder reads a record that repeats its
// class's layout by other code than the first. Nothing is written or read anywhere.
internal static class SaveWarmup
{
    public static Task Start() => Task.Run(Warm);

    private static void Warm()
    {
        try
        {
            SaveCodec.TryDecode(SaveCodec.Encode(new SaveInfo()), out SaveInfo _, out _);
            Table<HamInfo>();
            Table<EndDBInfo>();
            Table<CellInfo>();
            Table<ItemInfo>();
            Table<BowlFoodInfo>();
        }
        catch (Exception e)
        {
            // Only the warming failed; the real save reports its own trouble when it runs.
            Log.Warn($"warming the save encoder failed: {e.Message}");
        }
    }

    private static void Table<TRecord>()
        where TRecord : class, new() =>
        SaveCodec.TryDecode(SaveCodec.Encode(new Dictionary<int, TRecord> { [0] = new(), [1] = new() }), out Dictionary<int, TRecord> _, out _);
}
