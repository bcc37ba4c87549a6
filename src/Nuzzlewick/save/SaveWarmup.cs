using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

// The first save of a run costs tens of milliseconds that later ones do not (the writer's code and the framework's
// encoding paths compiled on first use); encoding throwaway values once on a worker pays that before the lobby's
// first frame asks for a save. Nothing is written anywhere.
internal static class SaveWarmup
{
    public static Task Start() => Task.Run(Warm);

    private static void Warm()
    {
        try
        {
            SaveCodec.Encode(new SaveInfo());
            SaveCodec.Encode(new Dictionary<int, HamInfo> { [0] = new() });
            SaveCodec.Encode(new Dictionary<int, EndDBInfo> { [0] = new() });
            SaveCodec.Encode(new Dictionary<int, CellInfo> { [0] = new() });
            SaveCodec.Encode(new Dictionary<int, ItemInfo> { [0] = new() });
            SaveCodec.Encode(new Dictionary<int, BowlFoodInfo> { [0] = new() });
        }
        catch (Exception e)
        {
            // Only the warming failed; the real save reports its own trouble when it runs.
            Log.Warn($"warming the save encoder failed: {e.Message}");
        }
    }
}
