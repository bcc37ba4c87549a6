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
using SkiaSharp;

namespace Nuzzlewick.Bench.Lobby;

/// <summary>
/// A lobby frame with a full dish of 300 cells and 300 hamsters in flight (the planet's touch area is off, so they
/// circle it for ever): the logic alone, with the pictures painted but drawn headless. The same frame in the real
/// window is <see cref="WindowFrameBench"/>.
/// </summary>
public class LobbyFrameBench
{
    private const float Dt = 1f / 60f;
    private World _world = null!;
    private HeadlessRenderer _renderer = null!;
    private TextRasterizer _rasterizer = null!;
    private TextCache _texts = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.Begin();

        _world = new World();
        _renderer = new HeadlessRenderer();
        _rasterizer = new TextRasterizer();
        _texts = new TextCache(_rasterizer, _renderer.Textures);
        _world.Atlas = new SpriteAtlas(new GamePainter(), _renderer.Textures);
        _world.Text = _texts;
        BenchGame.StartUp(_world);

        GM.cellCount = InGameMgr.CellLimit;
        _world.RegisterScreen(2, LobbyScreen.Build);
        _world.LoadScreenNow(2);
        _world.Frame(Dt, _renderer);
        Launch(InGameMgr.CellLimit);
        for (var i = 0; i < 200; i++)
        {
            _world.Frame(Dt, _renderer);
        }

    }

    [Benchmark]
    public void Logic() => _world.Frame(Dt, null);

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Shutdown();
        GameStore.Close();
        _texts.Dispose();
        _rasterizer.Dispose();
        _world.Atlas?.Dispose();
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
}
