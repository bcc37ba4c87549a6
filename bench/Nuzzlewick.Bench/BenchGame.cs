using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;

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

    // Runs the game's start-up (master data, GM, saved values) headless until it is ready, as a returning player.
    public static void StartUp(World world)
    {
        GM.firstChk = true;
        Startup.Begin(world);
        for (var i = 0; i < 2000 && !Startup.IsReady; i++)
        {
            world.Frame(1f / 60f, null);
            Thread.Sleep(1);
        }
    }
}
