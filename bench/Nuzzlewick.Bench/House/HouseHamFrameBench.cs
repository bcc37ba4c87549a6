using System.Numerics;
using BenchmarkDotNet.Attributes;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Raylib_cs;

namespace Nuzzlewick.Bench.House;

/// <summary>
/// A steady house frame with six full houses made by the house's own rebuild from the records: 42 placed hamsters,
/// seven to a house, and one item of each of the five placed kinds in every house. In each house one hamster eats,
/// one runs, one plays, one brushes and one sleeps in its furniture, and two wander free; only house 1 is shown. The logic alone and what it allocates;
/// the drawing is measured against raw raylib in one process by the window frame benchmark. Run under a display
/// (xvfb-run).
/// </summary>
[MemoryDiagnoser]
public class HouseHamFrameBench
{
    private const float Dt = 1f / 60f;
    private World _world = null!;
    private RaylibRenderer _renderer = null!;
    private TextRasterizer _rasterizer = null!;
    private TextCache _texts = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(450, 800, "house hamsters bench");
        _folder = BenchGame.Begin();

        _world = new World();
        _renderer = new RaylibRenderer();
        _rasterizer = new TextRasterizer();
        _texts = new TextCache(_rasterizer, _renderer.Textures);
        _world.Atlas = new SpriteAtlas(new GamePainter(), _renderer.Textures);
        _world.Text = _texts;
        BenchGame.StartUp(_world);

        HouseWindowFrameBench.FillRecords();
        _world.RegisterScreen(2, LobbyScreen.Build);
        _world.RegisterScreen(3, HouseScreen.Build);
        _world.LoadScreenNow(3);
        for (var i = 0; i < 120; i++)
        {
            _world.Frame(Dt, _renderer);
        }

        SetBusy();
        for (var i = 0; i < 300; i++)
        {
            _world.Frame(Dt, _renderer);
        }

        Console.WriteLine($"// placed: {HamHouseMgr.batch_Hamster.Count} hamsters, {HamHouseMgr.batch_Items.Count} items, "
            + $"{HamHouseMgr.batch_Hamster.Count(h => h.hamActionChk)} busy");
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
        _renderer.Dispose();
        Raylib.CloseWindow();
        Directory.Delete(_folder, true);
    }

    // In every house the first five hamsters are put on the bowl, wheel, toy, dental item and furniture (the last
    // one sleepy), as a drop onto the item reaches them; the other two wander.
    private static void SetBusy()
    {
        for (var house = 1; house <= HouseSprites.HouseCount; house++)
        {
            var hams = HamHouseMgr.batch_Hamster.Where(h => h.m_Ham!.m_nHouse == house).OrderBy(h => h.m_Ham!.m_nID).ToList();
            var items = HamHouseMgr.batch_Items.Where(i => i.m_Item!.m_nHouse == house).ToList();
            for (var k = 0; k < HouseWindowFrameBench.Kinds.Length; k++)
            {
                var tag = HouseWindowFrameBench.Kinds[k].Tag;
                var ham = hams[k];
                ham.m_Ham!.m_nSleep = tag == "funi" ? 1 : 0;
                ham.dargStartChk = true;
                ham.Touch(items.Single(i => i.GameObject.Tag == tag), tag);
                ham.dargStartChk = false;

                // A long action, so that no run of the benchmark sees it end.
                ham.m_Ham.m_nTime = 1e7f;
                if (!ham.hamActionChk)
                {
                    throw new InvalidOperationException($"hamster {ham.m_Ham.m_nID} did not take to the {tag}");
                }
            }
        }
    }
}
