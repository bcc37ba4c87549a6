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
/// A steady house frame with six full houses: 42 placed hamsters cloned from the real templates, seven to a house,
/// and the five kinds of item in every house. In each house one hamster eats, one runs, one plays, one brushes and
/// one rests in its furniture, and two wander free; only house 1 is shown. The logic alone and what it allocates;
/// the drawing is measured against raw raylib in one process by the window frame benchmark. Run under a display
/// (xvfb-run).
/// </summary>
[MemoryDiagnoser]
public class HouseHamFrameBench
{
    private const float Dt = 1f / 60f;
    private static readonly string[] Tags = { "bowl", "wheel", "toy", "dental", "funi" };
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

        _world.RegisterScreen(3, HouseScreen.Build);
        _world.LoadScreenNow(3);
        Fill(_world.FindComponents<HamHouseMgr>().Single());
        for (var i = 0; i < 300; i++)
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
        _renderer.Dispose();
        Raylib.CloseWindow();
        Directory.Delete(_folder, true);
    }

    // Places what six full houses hold, as the house's rebuild does, and sets five hamsters of each house busy.
    private static void Fill(HamHouseMgr mgr)
    {
        // The room's own builder is another part of the screen; its picture stands behind the items here.
        mgr._itemBatchPool!.World.Create("BenchRoom", mgr._itemBatchPool).AddComponent<Platform.Ui.Sprite>().SpriteName = "bg_house_1";
        var templates = new Dictionary<string, Func<GameObject, ItemObjScript>>
        {
            ["funi"] = mgr._itemFuniObj!, ["wheel"] = mgr._itemWheelObj!, ["bowl"] = mgr._itemBowlObj!,
            ["toy"] = mgr._itemToyObj!, ["dental"] = mgr._itemDentalObj!,
        };
        var numbers = Enumerable.Range(1, 50).Where(n => !HamsterRig.IsSpecial(n)).Concat(new[] { 32, 33 }).ToArray();
        for (var house = 1; house <= 6; house++)
        {
            var items = new List<ItemObjScript>();
            for (var k = 0; k < Tags.Length; k++)
            {
                var record = GM.item_DB.Values.First(i => i.m_nName == $"{Tags[k]}_{1 + ((house - 1) % 4)}_1");
                record.m_nHouse = house;
                var item = templates[Tags[k]](mgr._itemBatchPool!);
                item.SetInfo(record);
                item.objId = record.m_nID;
                item.GameObject.LocalPosition = new Vector3(-280 + (k * 140), 40 + ((k % 2) * 120), 0);
                item.GameObject.AddComponent<BoxArea>().Size = new Vector2(120, 100);
                item.m_sprIcon!.SpriteName = record.m_nName;
                item.foodBatchChk2 = Tags[k] == "bowl";
                item.ShowInHouse(house == 1);
                HamHouseMgr.batch_Items.Add(item);
                items.Add(item);
            }

            for (var slot = 0; slot < 7; slot++)
            {
                var number = numbers[((house - 1) * 7) + slot];
                var ham = Hamster(mgr, number, house, new Vector3(-240 + (slot * 80), 60 + ((slot % 3) * 30), 0));
                ham.ShowInHouse(house == 1);
                if (slot < Tags.Length)
                {
                    // A long action, so that no run of the benchmark sees it end.
                    ham.m_Ham!.m_nTime = 1e7f;
                    ham.m_Ham.m_nsatiety = 100;
                    ham.m_Ham.m_nSleep = slot == 4 ? 1 : 0;
                    ham.dargStartChk = true;
                    ham.Touch(items[slot], Tags[slot]);
                    ham.dargStartChk = false;
                }
            }
        }
    }

    private static HouseHamMgr Hamster(HamHouseMgr mgr, int number, int house, Vector3 at)
    {
        var record = GM.Ham_DB[number - 1];
        record.m_nHouse = house;
        var template = number switch
        {
            32 => mgr._hamsterObj32!,
            33 => mgr._hamsterObj33!,
            _ => mgr._hamsterObj!,
        };
        var ham = template(mgr._hamsterPool!);
        ham.SetInfo(record);
        ham.GameObject.LocalPosition = at;
        if (!HamsterRig.IsSpecial(number))
        {
            foreach (var pose in new[] { HamsterPose.Walk, HamsterPose.Eat, HamsterPose.Sleep, HamsterPose.Play })
            {
                foreach (var part in HamsterRig.Parts(number, pose))
                {
                    HouseHamParts.Field(ham, part.Field)!.SpriteName = part.Sprite;
                }
            }
        }

        HamHouseMgr.batch_Hamster.Add(ham);
        return ham;
    }
}
