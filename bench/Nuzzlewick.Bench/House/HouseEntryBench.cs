using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Data;
using Raylib_cs;

namespace Nuzzlewick.Bench.House;

/// <summary>
/// Entering the real house screen with six full houses (42 placed hamsters, 30 items, made by the house's own
/// rebuild from the records) and drawing its first frame, after the lobby's 1 s fade run at 60 frames a second with
/// or without the house's pictures prepared during it. Each iteration starts from an empty atlas and text cache, so
/// painting and uploads are those of a first entry: in a real window (run under a display, xvfb-run), or headless,
/// where an upload costs nothing and only the painting is left to see.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class HouseEntryBench
{
    private const int FadeFrames = 60;
    private const float Dt = 1f / 60f;
    private readonly List<double> _worstFadeFrames = new();
    private readonly List<int> _leftForFirstFrame = new();
    private readonly List<double> _built = new();
    private readonly List<int> _madeInFirstFrame = new();
    private string[] _unprepared = Array.Empty<string>();
    private const int Between = 9;
    private IRenderer _renderer = null!;
    private World _world = null!;
    private SpriteAtlas _atlas = null!;
    private TextRasterizer _rasterizer = null!;
    private TextCache? _texts;
    private string _folder = "";

    [Params(false, true)]
    public bool Prepared { get; set; }

    [Params(true, false)]
    public bool Window { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.Begin();
        if (Window)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(450, 800, "house entry bench");
            _renderer = new RaylibRenderer();
        }
        else
        {
            _renderer = new HeadlessRenderer();
        }

        _rasterizer = new TextRasterizer();
        _world = new World();
        _atlas = new SpriteAtlas(new GamePainter(), _renderer.Textures);
        _world.Atlas = _atlas;
        _world.Text = _texts = new TextCache(_rasterizer, _renderer.Textures);
        BenchGame.StartUp(_world);

        HouseWindowFrameBench.FillRecords();
        _world.RegisterScreen(2, LobbyScreen.Build);
        _world.RegisterScreen(3, HouseScreen.Build);

        // Between iterations the house is left for a screen with nothing on it, so its objects are all made again.
        _world.RegisterScreen(Between, _ => { });
    }

    // The fade: the lobby's own frames are left out, so a fade frame is the uploads and an empty draw.
    [IterationSetup]
    public void Fade()
    {
        _world.LoadScreenNow(Between);
        _atlas.Dispose();
        _texts?.Dispose();
        _atlas = new SpriteAtlas(new GamePainter(), _renderer.Textures);
        _world.Atlas = _atlas;
        _world.Text = _texts = new TextCache(_rasterizer, _renderer.Textures);
        if (Prepared)
        {
            HouseSprites.Prepare(_world);
        }

        var worst = 0.0;
        for (var i = 0; i < FadeFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            DrawFrame();
            var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            worst = Math.Max(worst, spent);
            var rest = (1000.0 / 60.0) - spent;
            if (rest > 0)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(rest));
            }
        }

        _worstFadeFrames.Add(worst);
        _leftForFirstFrame.Add(HouseSprites.Names().Count(n => !_atlas.IsLoaded(n)));
    }

    [Benchmark]
    public int FirstHouseFrame()
    {
        var start = Stopwatch.GetTimestamp();
        var pictures = _atlas.Count;
        _world.LoadScreenNow(3);
        _built.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        DrawFrame();
        _madeInFirstFrame.Add(_atlas.Count - pictures);
        _unprepared = _world.LastDrawn.Where(i => i.Kind == DrawKind.Picture && !HouseSprites.Names().Contains(i.Name)).Select(i => i.Name).Distinct().Order().ToArray();
        return _world.LastDrawn.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine(
            $"// prepared={Prepared}, window={Window}: pictures {HouseSprites.Names().Count}, worst fade frame "
            + $"{_worstFadeFrames.Max():F1} ms (median {Median(_worstFadeFrames):F1} ms), "
            + $"not yet uploaded when the house loads: {string.Join(", ", _leftForFirstFrame)}; building the screen and its "
            + $"rebuild (median) {Median(_built):F1} ms; pictures made by the entry: {string.Join(", ", _madeInFirstFrame)}; drawn and not among the house's prepared "
            + $"pictures: {string.Join(" ", _unprepared)}");
        _world.Shutdown();
        _atlas.Dispose();
        _texts?.Dispose();
        _rasterizer.Dispose();
        GameStore.Close();
        Directory.Delete(_folder, true);
        if (_renderer is RaylibRenderer window)
        {
            window.Dispose();
            Raylib.CloseWindow();
        }
    }

    // In the window a frame is drawn between raylib's begin and end, as the game's loop draws it.
    private void DrawFrame()
    {
        if (_renderer is RaylibRenderer)
        {
            Raylib.BeginDrawing();
            _world.Frame(Dt, _renderer);
            Raylib.EndDrawing();
        }
        else
        {
            _world.Frame(Dt, _renderer);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
