using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Support;

namespace Nuzzlewick.Tests.Core;

// A fresh headless world over reset game statics, with a driven UTC clock and a chosen device language.
internal sealed class GameWorld : IDisposable
{
    public static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly bool _ownsFolder;

    // A new run of the game: pass the store folder of an earlier run to see what it saved, and a painter for
    // pictures whose real size matters.
    public GameWorld(string deviceLanguage = "English", string? storeFolder = null, ISpritePainter? painter = null)
    {
        Statics.Reset(typeof(GM).Assembly);
        _ownsFolder = storeFolder is null;
        StoreFolder = storeFolder ?? Directory.CreateTempSubdirectory("nuzzlewick-test-").FullName;
        GameStore.Configure(StoreFolder);

        // A photo taken in a test stays in the test's folder, never in the pictures folder of whoever runs the tests.
        Nuzzlewick.House.HousePhotoMgr.photoFolder = Path.Combine(StoreFolder, "photos");
        DeviceInfo.SystemLanguageOverride = deviceLanguage;
        Host = new HeadlessHost(painter ?? new TestPainter());
        World.Clock.SetUtcNow(Noon);
    }

    public HeadlessHost Host { get; }

    public string StoreFolder { get; }

    public World World => Host.World;

    public static int NoonSeconds => GM.EpochSeconds(Noon);

    // Adds GM on a kept object and runs the frame in which its start step runs.
    public GM StartGM()
    {
        var go = World.Create("GM");
        go.KeepAcrossScreens = true;
        var gm = go.AddComponent<GM>();
        Host.Step();
        return gm;
    }

    // Runs the start-up as the logo screen does, over the master data in the folder, until it is ready and one
    // frame more, so that every long-lived manager has had its start step.
    public void BeginGame(string assetFolder)
    {
        MasterDataFiles.AssetFolder = assetFolder;
        Startup.Begin(World);
        StepUntil(() => Startup.IsReady);
        Host.Step();
    }

    // Steps frames until the condition holds, failing after a bound so a hang becomes a clear failure.
    public void StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step();
            if (!done())
            {
                Thread.Sleep(1);
            }
        }

        if (!done())
        {
            throw new TimeoutException($"condition not met within {maxFrames} frames");
        }
    }

    public void Dispose()
    {
        foreach (var camera in World.FindComponents<Nuzzlewick.House.HousePhotoMgr>())
        {
            camera.WaitForWrite();
        }

        World.Shutdown();
        GameStore.Close();
        Statics.Reset(typeof(GM).Assembly);
        if (_ownsFolder)
        {
            Directory.Delete(StoreFolder, recursive: true);
        }
    }
}
