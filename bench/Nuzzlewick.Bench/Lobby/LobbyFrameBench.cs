using System.Numerics;
using BenchmarkDotNet.Attributes;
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
/// A lobby frame with a full dish of 300 cells and 300 hamsters in flight (the planet's touch area is off, so they
/// circle it for ever): the logic alone, the logic with drawing through the game's renderer, and a raw raylib loop
/// drawing the same pictures at the same places. Run under a display (xvfb-run).
/// </summary>
public class LobbyFrameBench
{
    private const float Dt = 1f / 60f;
    private readonly List<(Texture2D Texture, Rectangle Dst, float Rotation, Color Tint)> _raw = new();
    private World _world = null!;
    private RaylibRenderer _renderer = null!;
    private TextRasterizer _rasterizer = null!;
    private TextCache _texts = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(450, 800, "lobby bench");
        Statics.Reset(typeof(GM).Assembly);
        _folder = Directory.CreateTempSubdirectory("nuzzlewick-bench-").FullName;
        GameStore.Configure(_folder);
        Localization.Configure(Path.Combine(AppContext.BaseDirectory, "Assets", "Strings"));
        MasterDataFiles.AssetFolder = Path.Combine(AppContext.BaseDirectory, "Assets");

        _world = new World();
        _renderer = new RaylibRenderer();
        _rasterizer = new TextRasterizer();
        _texts = new TextCache(_rasterizer, _renderer.Textures);
        _world.Atlas = new SpriteAtlas(new GamePainter(), _renderer.Textures);
        _world.Text = _texts;
        GM.firstChk = true;
        Startup.Begin(_world);
        for (var i = 0; i < 2000 && !Startup.IsReady; i++)
        {
            _world.Frame(Dt, null);
            Thread.Sleep(1);
        }

        GM.cellCount = InGameMgr.CellLimit;
        _world.RegisterScreen(2, LobbyScreen.Build);
        _world.LoadScreenNow(2);
        _world.Frame(Dt, _renderer);
        Launch(InGameMgr.CellLimit);
        for (var i = 0; i < 200; i++)
        {
            _world.Frame(Dt, _renderer);
        }

        CollectRaw();
    }

    [Benchmark]
    public void Logic() => _world.Frame(Dt, null);

    [Benchmark]
    public void LogicAndDrawing() => _world.Frame(Dt, _renderer);

    [Benchmark(Baseline = true)]
    public void RawRaylib()
    {
        Raylib.BeginTextureMode(_renderer.Target);
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (texture, dst, rotation, tint) in _raw)
        {
            var src = new Rectangle(0, 0, texture.Width, texture.Height);
            Raylib.DrawTexturePro(texture, src, dst, new Vector2(dst.Width / 2, dst.Height / 2), rotation, tint);
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Shutdown();
        GameStore.Close();
        _texts.Dispose();
        _rasterizer.Dispose();
        _world.Atlas?.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
        Directory.Delete(_folder, true);
    }

    // Hatches hamsters from the template the cells use, already past their wait, somewhere over the dish.
    private void Launch(int count)
    {
        var earth = _world.Find(HamMgr.TargetName)!;
        earth.GetComponent<CircleArea>()!.Enabled = false;
        var template = _world.FindComponents<CellBatchMgr>()[0]._hamBatchObj!;
        var pool = _world.Find(CellBatchMgr.HamPoolName)!;
        var random = new Random(3);
        for (var i = 0; i < count; i++)
        {
            var mgr = template(pool);
            mgr.GameObject.SetActive(true);
            mgr.GameObject.LocalPosition = new Vector3(random.Next(-300, 300), random.Next(-200, 340), 0);
            mgr._hambody!.SpriteName = "ham" + (1 + (i % 30)) + "_idle";
            mgr.ti = 2.5f;
        }
    }

    private void CollectRaw()
    {
        foreach (var item in _world.LastDrawn)
        {
            if (item.Texture?.Native is not Texture2D tex)
            {
                continue;
            }

            var w = MathF.Abs(item.Size.X * item.World.Scale.X);
            var h = MathF.Abs(item.Size.Y * item.World.Scale.Y);
            var dst = new Rectangle(item.World.Position.X + 360, 640 - item.World.Position.Y, w, h);
            _raw.Add((tex, dst, -item.World.Rotation, new Color(item.Tint.Red, item.Tint.Green, item.Tint.Blue, item.Tint.Alpha)));
        }
    }
}
