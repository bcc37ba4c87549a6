using System.Diagnostics;
using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Bench.House;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Raylib_cs;
using static Nuzzlewick.Bench.Lobby.WindowFrameBench;

namespace Nuzzlewick.Bench.Window;

/// <summary>
/// Resident memory on the player's path, in a process started as the game starts (sounds synthesised alongside and
/// played through the sound device): logo, title (tapped), the lobby with its 300 cells and 300 hamsters sent flying,
/// the house button to six full houses, back to the lobby, the house again; the peak of each screen, sampled every
/// frame from its switch to the next. Then, in the house, the window grown to the whole display and shrunk back:
/// the memory before, at the large size, and after. Run under a display:
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Nuzzlewick.Bench -- path-walk</c>.
/// </summary>
internal static class PathWalkBench
{
    private const double StaySeconds = 6;
    private static double _peak;
    private const double Limit = 200;

    public static int Run()
    {
        var folder = BenchGame.Begin();
        var sounds = Task.Run(Nuzzlewick.Program.SynthesizeSounds);
        var world = new World();
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "path walk bench", out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        using var audio = RaylibAudioOutput.TryCreate();
        SoundSetup.Output = audio;
        SoundSetup.Pending = sounds;
        BenchGame.StartUp(world);
        HouseWindowFrameBench.FillRecords();
        GM.cellCount = InGameMgr.CellLimit;
        world.RegisterScreen(0, LogoScreen.Build);
        world.RegisterScreen(1, TitleScreen.Build);
        world.RegisterScreen(2, LobbyScreen.Build);
        world.RegisterScreen(3, HouseScreen.Build);

        var finger = new TitleFinger(world);
        host.ScriptedPointer = finger.Play;
        var peaks = new List<(string Screen, double Peak, double End)>();
        var parts = new List<string>();
        world.LoadScreenNow(0);
        peaks.Add(("logo", Stay(host, world, 10, () => world.CurrentScreen != 0), Resident()));
        Console.WriteLine($"  the sounds' samples: {sounds.Result.All.Sum(c => (long)c.Samples.Length * sizeof(short)) / (1024.0 * 1024.0):F1} MiB");
        peaks.Add(("title", Stay(host, world, 3, null, () => finger.Press()), Resident()));
        for (var visit = 1; visit <= 2; visit++)
        {
            peaks.Add(($"lobby {visit}", Stay(host, world, 1, null, () =>
            {
                GM.cellCount = InGameMgr.CellLimit;
                Launch(world, InGameMgr.CellLimit);
                RunFrames(host, (int)(StaySeconds * 60));
                world.FindComponents<InGameMgr>()[0].HamHouseBtn();
            }), Resident()));
            peaks.Add(($"house {visit}", Stay(host, world, StaySeconds, null, visit == 1 ? () => world.FindComponents<HamHouseMgr>()[0].HamLobyBtn() : null), Resident()));
        }

        var before = Resident();
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(0), Raylib.GetMonitorHeight(0));
        RunFrames(host, 240);
        var large = Resident();
        var largeSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.SetWindowSize(size.Item1, size.Item2);
        RunFrames(host, 240);
        var after = Resident();

        foreach (var (screen, peak, end) in peaks)
        {
            Console.WriteLine($"{screen,-8} peak {peak:F0} MiB, {end:F0} MiB when left{(peak >= Limit ? "  OVER 200 MiB" : "")}");
        }

        Console.WriteLine($"house at {size.Item1} x {size.Item2}: {before:F0} MiB; at {largeSize.Item1} x {largeSize.Item2}: {large:F0} MiB; "
            + $"back at {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}: {after:F0} MiB ({(after / before) - 1:P0}); "
            + $"{world.Atlas!.Count} pictures, {host.Renderer.PageCount} atlas pages, {host.Renderer.OwnTextures} own textures");
        world.Shutdown();
        GameStore.Close();
        Directory.Delete(folder, true);
        return peaks.All(p => p.Peak < Limit) && after <= before * 1.1 ? 0 : 1;
    }

    // Runs the screen shown now, sampling the resident memory every frame: for a time, or until a condition, then
    // an action (the button that leaves it), then until the screen has switched. Returns the peak.
    private static double Stay(DesktopHost host, World world, double seconds, Func<bool>? until, Action? leave = null)
    {
        var screen = world.CurrentScreen;
        _peak = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < (until is null ? seconds : 20) && until?.Invoke() != true)
        {
            Frame(host);
        }

        if (leave is null)
        {
            return _peak;
        }

        Console.WriteLine($"  screen {screen} before it is left: {Resident():F0} MiB, {world.Atlas!.Count} pictures, {host.Renderer.PageCount} pages, "
            + $"{host.Renderer.OwnTextures} own textures ({host.Renderer.OwnTexturePixels / 1e6:F1} Mpixels), "
            + $"{host.Renderer.TextureChanges} texture changes in the last frame; " + Lobby.LobbyEntryBench.ResidentParts());
        leave();
        clock.Restart();
        while (world.CurrentScreen == screen && clock.Elapsed.TotalSeconds < 10)
        {
            Frame(host);
        }

        return _peak;
    }

    private static void RunFrames(DesktopHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(host);
        }
    }

    private static void Frame(DesktopHost host)
    {
        host.RunFrame();
        _peak = Math.Max(_peak, Resident());
    }

    // The bench's finger: lifted far off the canvas, except for one press and release on the title page.
    private sealed class TitleFinger(World world)
    {
        private int _step = -1;

        public void Press() => _step = 0;

        public void Play()
        {
            var on = world.Find(TitleScreen.TitleTapName) is { } page ? new Vector2(page.WorldPosition.X, page.WorldPosition.Y) : Vector2.Zero;
            var (at, down, next) = _step switch
            {
                0 => (on, false, 1),
                1 => (on, true, 2),
                2 => (on, false, -1),
                _ => (new Vector2(0, -700), false, -1),
            };
            world.Pointer.Set(at, down);
            _step = next;
        }
    }
}
