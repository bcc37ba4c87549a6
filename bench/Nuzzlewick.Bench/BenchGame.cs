using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.Bench;

// What every benchmark of a real screen sets up first: the game's statics as at start, a store in a fresh temporary
// folder, the string tables and the master data shipped beside the benchmark.
internal static class BenchGame
{
    // Returns the store's folder, for the benchmark to delete when it is done.
    public static string Begin()
    {
        Statics.Reset(typeof(GM).Assembly);
        var folder = Directory.CreateTempSubdirectory("nuzzlewick-bench-").FullName;
        GameStore.Configure(folder);
        Localization.Configure(Path.Combine(AppContext.BaseDirectory, "Assets", "Strings"));
        MasterDataFiles.AssetFolder = Path.Combine(AppContext.BaseDirectory, "Assets");
        return folder;
    }
}
