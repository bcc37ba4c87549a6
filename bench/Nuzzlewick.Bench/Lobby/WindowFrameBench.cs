/*
 * Measures lobby frames drawn through a real desktop window and prints the figures to the console.
 * Run opens the host, loads the lobby, launches the hamsters and warms up, then works in rounds:
 * timed game frames paired with replays by two RawAtlasLoop instances, then frames with the
 * counter still, then logic alone. Label cost, allocation and the capped rate follow. These steps
 * advance one shared World and bump the static GM.coinCount, so their order decides what state
 * each one measures. Time, Median and Pct turn the samples into the printed numbers.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Raylib_cs;
using SkiaSharp;

namespace Nuzzlewick.Bench.Lobby;

/// <summary>
/// The real window loop in a busy lobby frame (300 cells, 300 hamsters in flight, the coin counter changing so its
/// label is rendered again every frame) against raw raylib drawing the same quads from one atlas texture straight
/// into the window, interleaved in one process, the GPU finished after every frame. Not BenchmarkDotNet: its
/// separate processes and warm-ups make a ratio between two drawing loops meaningless. Run under a display:
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Nuzzlewick.Bench -- window-frame</c>.
/// </summary>
internal static class WindowFrameBench
{
    private const float Dt = 1f / 60f;
    private const int Rounds = 30;
    private const int FramesPerRound = 20;

    /// <param name="args">Optionally the window's size (as 900x1000) and a PNG path for a screenshot of the busy frame.</param>
    public static int Run(string[] args)
    {
        var folder = BenchGame.Begin();
        var world = new World();
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "window frame bench", out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        // Zero lifts raylib's frame cap, so the samples hold no waiting; the cap returns only for
        // CappedRate.
        Raylib.SetTargetFPS(0);
        var opened = Resident();
        // The pattern matches only when the split gives exactly two parts: 900x1000 gives w = 900
        // and h = 1000. Any other shape keeps the opening size, while a part that is not a whole
        // number makes int.Parse throw.
        if (args.Length > 0 && args[0].Split('x') is [var w, var h])
        {
            Raylib.SetWindowSize(int.Parse(w, System.Globalization.CultureInfo.InvariantCulture), int.Parse(h, System.Globalization.CultureInfo.InvariantCulture));
        }

        BenchGame.StartUp(world);

        GM.cellCount = InGameMgr.CellLimit;
        world.RegisterScreen(2, LobbyScreen.Build);
        world.LoadScreenNow(2);
        // Read after the screen is loaded but before its first frame, so the differences below
        // count what that frame alone added.
        var (picturesBefore, textsBefore) = (world.Atlas!.Count, ((TextCache)world.Text!).Count);
        var first = Time(host.RunFrame);
        var firstPainted = $"{world.Atlas.Count - picturesBefore} pictures and {((TextCache)world.Text).Count - textsBefore} texts made in it";
        Launch(world, InGameMgr.CellLimit);
        // Untimed frames with the counter moving, so the samples below do not start on the cold
        // frames after the launch.
        for (var i = 0; i < 120; i++)
        {
            GM.coinCount++;
            host.RunFrame();
        }

        if (args.Length > 1)
        {
            // The hook is set for a single extra frame and then cleared, which keeps the cost of
            // saving the PNG out of the timed frames.
            host.AfterFrame = () => host.SaveScreenshot(Path.GetFullPath(args[1]));
            host.RunFrame();
            host.AfterFrame = null;
        }

        // Read before the raw loops exist, because each creates a 2048 x 2048 texture that is not
        // part of the game's memory.
        var resident = Resident();
        // Using locals are disposed in reverse order, so both loops unload their textures while
        // the host declared earlier is still open.
        using var raw = new RawAtlasLoop();
        using var same = new RawAtlasLoop(ownTextures: true);
        var sameTextures = new List<double>();
        var game = new List<double>();
        var baseline = new List<double>();
        var ratios = new List<double>();
        var logic = new List<double>();
        var calm = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var g = new List<double>();
            var b = new List<double>();
            // Each game frame is followed by the raw loops drawing that very frame's quads.
            for (var i = 0; i < FramesPerRound; i++)
            {
                GM.coinCount++;
                g.Add(Time(host.RunFrame));
                // Take stays outside Time, so converting the draw items into quads is not charged
                // to the baseline.
                raw.Take(world.LastDrawn);
                b.Add(Time(raw.Frame));
                same.Take(world.LastDrawn);
                sameTextures.Add(Time(same.Frame));
            }

            for (var i = 0; i < FramesPerRound; i++)
            {
                // The counter is left alone here; the gap between this median and the busy one
                // shows what the changing label costs.
                calm.Add(Time(host.RunFrame));
            }

            for (var i = 0; i < FramesPerRound; i++)
            {
                GM.coinCount++;
                // A null renderer runs the frame without drawing it; Time still calls glFinish,
                // which then has no new drawing from this frame to wait for.
                logic.Add(Time(() => world.Frame(Dt, null)));
            }

            game.AddRange(g);
            baseline.AddRange(b);
            // One ratio per round, from neighbouring frames, so slow drift in machine load touches
            // both sides. Medians of 6 ms and 2 ms would give 3.
            ratios.Add(Median(g) / Median(b));
        }

        var parts = new Nuzzlewick.Bench.Window.FrameParts();
        parts.Measure(host, Rounds * 10, () => GM.coinCount++);
        var label = LabelCost(world);
        // Runs before BusyAllocation, which has no warm-up of its own and relies on the frames
        // already run.
        var steady = SteadyAllocation(host);
        var busy = BusyAllocation(host);
        Raylib.SetTargetFPS(60);
        var capped = CappedRate(host);

        var rects = world.LastDrawn.Count(i => i.Kind == DrawKind.Rect);
        // Counts the first item and each item whose clip differs from the one before it: clips A,
        // A, B, A give 3, and an empty list gives 0.
        var clips = world.LastDrawn.Select(i => i.Clip).Where((c, i) => i == 0 || c != world.LastDrawn[i - 1].Clip).Count();
        Console.WriteLine($"{rects} rectangles, {clips} clip changes");
        Console.WriteLine($"window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, {world.LastDrawn.Count} items drawn, "
            + $"{host.Renderer.TextureChanges} texture changes, {host.Renderer.PageCount} atlas pages");
        Console.WriteLine($"game frame   median {Median(game):F2} ms  p10 {Pct(game, 10):F2}  p90 {Pct(game, 90):F2}");
        Console.WriteLine($"raw atlas    median {Median(baseline):F2} ms  p10 {Pct(baseline, 10):F2}  p90 {Pct(baseline, 90):F2}");
        Console.WriteLine($"game frame, no counter changing, median {Median(calm):F2} ms");
        Console.WriteLine($"raw, game's textures median {Median(sameTextures):F2} ms (the same quads from the game's own pages)");
        Console.WriteLine($"logic only   median {Median(logic):F2} ms (the same frame gathered but not drawn)");
        Console.WriteLine($"ratio        median {Median(ratios):F2}  range {ratios.Min():F2}..{ratios.Max():F2} over {Rounds} rounds");
        parts.Print();
        Console.WriteLine($"first lobby frame built cold, with no title fading before it (see lobby-entry for the game's way in) {first:F2} ms (x{first / Median(game):F2} a busy frame), {firstPainted}");
        Console.WriteLine($"changed label (rasterise + upload + GPU finish) median {label:F3} ms");
        Console.WriteLine($"allocated per steady frame {steady:F0} B, per busy frame {busy:F0} B");
        Console.WriteLine($"capped at 60 fps: {capped:F1} frames a second");
        Console.WriteLine($"resident memory {resident:F0} MiB in the busy lobby ({opened:F0} MiB with the window just open); {world.Atlas!.Count} pictures, {host.Renderer.PageCount} pages, "
            + $"{host.Renderer.OwnTextures} own textures ({host.Renderer.OwnTexturePixels / 1e6:F1} Mpixels), managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):F0} MiB");

        // The world stops first, then the store closes, and the folder is deleted last, once
        // nothing should still be writing to it.
        world.Shutdown();
        GameStore.Close();
        Directory.Delete(folder, true);
        return 0;
    }

    /// <summary>
    /// Returns milliseconds. glFinish blocks until the GPU has completed the submitted commands;
    /// without it the figure would cover little more than handing them over. It needs the window's
    /// GL context, so call this only while the host is open.
    /// </summary>
    internal static double Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        Gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Asks the world's own cache for 200 different texts, 1,234,567 up to 1,234,766, so no request
    /// repeats an earlier one and is answered from the cache.
    /// </summary>
    private static double LabelCost(World world)
    {
        var cache = (TextCache)world.Text!;
        var style = new TextStyle(40, new SKColor(92, 64, 51), true, 0, TextAlignment.Center, SKColors.White, 3);
        var spent = new List<double>();
        for (var i = 0; i < 200; i++)
        {
            var text = (1_234_567 + i).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            spent.Add(Time(() => cache.Get(text, style)));
        }

        return Median(spent);
    }

    // Hamsters keep flying but no counter changes: nothing new is rendered, so nothing should be allocated.
    internal static double SteadyAllocation(DesktopHost host)
    {
        // Ten frames with the counter still let the last changed label settle before the
        // allocation count is read.
        for (var i = 0; i < 10; i++)
        {
            host.RunFrame();
        }

        // This counter covers the calling thread only, so allocations made on other threads are
        // not in the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            host.RunFrame();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
    }

    /// <summary>
    /// Averages over 100 frames like SteadyAllocation, but moves the counter before each; the
    /// difference between the two results is the changing label's share.
    /// </summary>
    private static double BusyAllocation(DesktopHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            GM.coinCount++;
            host.RunFrame();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
    }

    /// <summary>
    /// Relies on the caller having set the target rate. One untimed frame runs first, so the clock
    /// starts at a frame boundary; 120 frames in 2 s give 60, in 2.4 s give 50.
    /// </summary>
    internal static double CappedRate(DesktopHost host)
    {
        host.RunFrame();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < 120; i++)
        {
            GM.coinCount++;
            host.RunFrame();
        }

        return 120 / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    // Hatches hamsters from the template the cells use, already past their wait, somewhere over the dish; the
    // planet's touch area is off, so they circle it for ever.
    internal static void Launch(World world, int count)
    {
        // The lobby must be loaded already: the planet, the pool and at least one CellBatchMgr are
        // looked up in the world, and a missing one ends in an exception.
        var earth = world.Find(HamMgr.TargetName)!;
        earth.GetComponent<CircleArea>()!.Enabled = false;
        var template = world.FindComponents<CellBatchMgr>()[0]._hamBatchObj!;
        var pool = world.Find(CellBatchMgr.HamPoolName)!;
        // The fixed seed gives the same starting places on each run, which keeps runs comparable.
        var random = new Random(3);
        for (var i = 0; i < count; i++)
        {
            var mgr = template(pool);
            mgr.GameObject.SetActive(true);
            // Next excludes its upper bound, so x runs from -300 to 299 and y from -200 to 339.
            mgr.GameObject.LocalPosition = new Vector3(random.Next(-300, 300), random.Next(-200, 340), 0);
            // Cycles through ham1_idle to ham30_idle: i = 29 gives ham30, and i = 30 starts again
            // at ham1.
            mgr._hambody!.SpriteName = "ham" + (1 + (i % 30)) + "_idle";
            mgr.ti = 2.5f;
        }
    }

    /// <summary>
    /// Working set in MiB. A new Process object is taken on each call, since an existing one keeps
    /// the values it first read.
    /// </summary>
    internal static double Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    internal static double Median(List<double> values) => Pct(values, 50);

    /// <summary>
    /// Sorts a copy, so the caller's list keeps its order, and picks an element without
    /// interpolating: for 20 values, 50 percent is index 10, the eleventh smallest. Min keeps 100
    /// percent on the last element; an empty list throws.
    /// </summary>
    internal static double Pct(List<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    private static class Gl
    {
        /// <summary>
        /// Bound by name on the first call, so the process must be able to load libGL.so.1.
        /// </summary>
        [DllImport("libGL.so.1", EntryPoint = "glFinish")]
        public static extern void Finish();
    }
}
