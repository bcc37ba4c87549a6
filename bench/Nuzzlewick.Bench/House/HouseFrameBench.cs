using System.Globalization;
using BenchmarkDotNet.Attributes;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Bench.House;

/// <summary>
/// The real house screen with all six houses owned and full: seven hamsters in each (42, of which two from their
/// own templates) and every placeable item of the master data placed, ten to a house. Measures a frame's logic, a
/// frame that switches to another owned house, and a frame that rebuilds every placed object from the records,
/// naming and sizing the part pictures (painted beforehand, as the lobby's fade paints them).
/// </summary>
[MemoryDiagnoser]
public class HouseFrameBench
{
    private const float Dt = 1f / 60f;
    private World _world = null!;
    private HamHouseMgr _house = null!;
    private TextRasterizer _rasterizer = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchGame.Begin();

        _world = new World();
        var renderer = new HeadlessRenderer();
        _rasterizer = new TextRasterizer();
        _world.Atlas = new SpriteAtlas(new GamePainter(), renderer.Textures);
        _world.Text = new TextCache(_rasterizer, new HeadlessTextureFactory());
        BenchGame.StartUp(_world);

        FillEveryHouse();
        foreach (var name in HouseSprites.Names())
        {
            _world.Atlas.Get(name);
        }

        _world.RegisterScreen(3, HouseScreen.Build);
        _world.LoadScreenNow(3);
        for (var i = 0; i < 30; i++)
        {
            _world.Frame(Dt, null);
        }

        _house = _world.FindComponents<HamHouseMgr>().Single();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// placed: {HamHouseMgr.batch_Hamster.Count} hamsters, {HamHouseMgr.batch_Items.Count} items"));
    }

    [Benchmark]
    public void Logic() => _world.Frame(Dt, null);

    // The next owned house, as the house list's use popup asks for it (its click sound and time save left out).
    [Benchmark]
    public void SwitchHouse()
    {
        GM.houseNum = (GM.houseNum % HouseSprites.HouseCount) + 1;
        HamHouseMgr.houseChangeChk = true;
        HamHouseMgr.batchItemCleanChk = true;
        HouseMgr.bgChangeChk = true;
        _world.Frame(Dt, null);
    }

    // Every placed object of all six houses destroyed and made again, then the shown house switched on.
    [Benchmark]
    public void RebuildAll()
    {
        HamHouseMgr.houseChangeChk = false;
        HamHouseMgr.batchItemCleanChk = true;
        _world.Frame(Dt, null);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Shutdown();
        _rasterizer.Dispose();
        GameStore.Close();
        Directory.Delete(_folder, true);
    }

    internal static void FillEveryHouse()
    {
        foreach (var ham in GM.Ham_DB.Values)
        {
            ham.m_nAmount = 1;
            ham.m_nHouse = 0;
        }

        for (var i = 0; i < BenchHouse.Numbers.Length; i++)
        {
            var ham = GM.Ham_DB[BenchHouse.Numbers[i] - 1];
            ham.m_nHouse = 1 + (i / HamHouseMgr.HouseHamLimit);
            ham.m_nPosition_x = -240 + ((i % 7) * 80);
            ham.m_nPosition_y = 420 - ((i % 3) * 150);
        }

        var placed = 0;
        foreach (var item in GM.item_DB.Values.OrderBy(i => i.m_nID))
        {
            if (item.m_nType == 7)
            {
                item.m_nAmount = 1;
            }

            if (item.m_nType is >= 11 and <= 64 && item.m_nType / 10 is 1 or 2 or 3 or 5 or 6)
            {
                item.m_nAmount = 1;
                item.m_nHouse = 1 + (placed % HouseSprites.HouseCount);
                placed++;
            }
        }

        GM.houseNum = 1;
    }
}
