using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Raylib_cs;
using Nuzzlewick.Bench.Lobby;
using static Nuzzlewick.Bench.Lobby.WindowFrameBench;

namespace Nuzzlewick.Bench.House;

/// <summary>
/// The real window loop in the house screen with six full houses made by the house's own rebuild from the records
/// (seven hamsters and one item of each placed kind to a house), four hamsters of the shown house set eating,
/// running, playing and brushing by dragging them onto their items with the pointer, the other three wandering;
/// against raw raylib drawing the same quads from one atlas texture, interleaved in one process, the GPU finished
/// after every frame. Run under a display:
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Nuzzlewick.Bench -- window-frame house</c>.
/// </summary>
internal static class HouseWindowFrameBench
{
    private const float Dt = 1f / 60f;
    private const int Rounds = 30;
    private const int FramesPerRound = 20;
    private const int HamsPerHouse = 7;
    private const int LongRun = 3000;
    internal static readonly (string Tag, int Kind)[] Kinds = { ("bowl", 3), ("wheel", 2), ("toy", 5), ("dental", 6), ("funi", 1) };

    /// <param name="args">Optionally a PNG path for a screenshot of the measured frame.</param>
    public static int Run(string[] args)
    {
        var folder = BenchGame.Begin();
        var world = new World();
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "house window frame bench", out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        Raylib.SetTargetFPS(0);
        BenchGame.StartUp(world);

        FillRecords();
        world.RegisterScreen(2, LobbyScreen.Build);
        world.RegisterScreen(3, HouseScreen.Build);
        world.LoadScreenNow(3);

        // The mouse of the display is not the player's: the finger is played by the bench, up until a drag.
        var finger = new Finger(world);
        host.ScriptedPointer = finger.Play;
        RunFor(host, 2.0);
        var busy = SetBusy(world, host, finger);
        RunFor(host, 2.0);

        if (args.Length > 0)
        {
            host.AfterFrame = () => host.SaveScreenshot(Path.GetFullPath(args[0]));
            host.RunFrame();
            host.AfterFrame = null;
        }

        var resident = Resident();
        using var raw = new RawAtlasLoop();
        var game = new List<double>();
        var baseline = new List<double>();
        var ratios = new List<double>();
        var logic = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var g = new List<double>();
            var b = new List<double>();
            // Each game frame is followed by the raw loop drawing that very frame's quads.
            for (var i = 0; i < FramesPerRound; i++)
            {
                g.Add(Time(host.RunFrame));
                raw.Take(world.LastDrawn);
                b.Add(Time(raw.Frame));
            }

            for (var i = 0; i < FramesPerRound; i++)
            {
                logic.Add(Time(() => world.Frame(Dt, null)));
            }

            game.AddRange(g);
            baseline.AddRange(b);
            ratios.Add(Median(g) / Median(b));
        }

        var parts = new Nuzzlewick.Bench.Window.FrameParts();
        parts.Measure(host, Rounds * 10, () => { });
        var steady = SteadyAllocation(host);
        var (allocating, allocated) = RareAllocations(host);
        var logicAlloc = LogicAllocation(world);
        Raylib.SetTargetFPS(60);
        var capped = CappedRate(host);
        var stillBusy = busy.Count(h => h.hamActionChk);

        Console.WriteLine($"placed {HamHouseMgr.batch_Hamster.Count} hamsters, {HamHouseMgr.batch_Items.Count} items; "
            + $"house {GM.houseNum} shown with {HamHouseMgr.inHouseHamNum} hamsters, {stillBusy} of {busy.Count} dragged ones still busy at the end");
        Console.WriteLine($"window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, {world.LastDrawn.Count} items drawn, "
            + $"{host.Renderer.TextureChanges} texture changes, {host.Renderer.PageCount} atlas pages");
        Console.WriteLine($"game frame   median {Median(game):F2} ms  p10 {Pct(game, 10):F2}  p90 {Pct(game, 90):F2}");
        Console.WriteLine($"raw atlas    median {Median(baseline):F2} ms  p10 {Pct(baseline, 10):F2}  p90 {Pct(baseline, 90):F2}");
        Console.WriteLine($"logic only   median {Median(logic):F2} ms (the same frame gathered but not drawn)");
        Console.WriteLine($"ratio        median {Median(ratios):F2}  range {ratios.Min():F2}..{ratios.Max():F2} over {Rounds} rounds");
        parts.Print();
        Console.WriteLine($"allocated per steady frame {steady:F1} B (window loop), {logicAlloc:F1} B (logic only); "
            + $"{allocating} of {LongRun} window frames allocated, {allocated} B in all");
        Console.WriteLine($"capped at 60 fps: {capped:F1} frames a second; uncapped {1000 / Median(game):F0}");
        Console.WriteLine($"resident memory {resident:F0} MiB; managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):F0} MiB");

        world.Shutdown();
        GameStore.Close();
        Directory.Delete(folder, true);
        return stillBusy == busy.Count ? 0 : 1;
    }

    // Six owned houses, each with seven owned hamsters on the floor and one item of each placed kind, the bowls
    // holding food bought earlier: what a saved game of a player with six full houses holds.
    internal static void FillRecords()
    {
        foreach (var item in GM.item_DB.Values.Where(i => i.m_nType == 7))
        {
            item.m_nAmount = 1;
        }

        for (var i = 0; i < BenchHouse.Numbers.Length; i++)
        {
            var ham = GM.Ham_DB[BenchHouse.Numbers[i] - 1];
            var slot = i % HamsPerHouse;
            (ham.m_nAmount, ham.m_nHouse) = (1, 1 + (i / HamsPerHouse));
            (ham.m_nPosition_x, ham.m_nPosition_y) = (-300 + (slot * 100), 420 - ((slot % 3) * 20));
            (ham.m_nsatiety, ham.m_nSleep, ham.m_nTime) = (100, 0, 0);
        }

        var bowls = new List<int>();
        for (var k = 0; k < Kinds.Length; k++)
        {
            var records = GM.item_DB.Values.Where(i => i.m_nType / 10 == Kinds[k].Kind && i.m_nType % 10 is >= 1 and <= 4)
                .OrderBy(i => i.m_nID).Take(HouseSprites.HouseCount).ToList();
            for (var house = 1; house <= records.Count; house++)
            {
                var item = records[house - 1];
                (item.m_nAmount, item.m_nHouse) = (1, house);
                (item.m_nPotion_x, item.m_nPotion_y) = (-300 + (k * 150), k % 2 == 0 ? 0 : 200);
                if (Kinds[k].Tag == "bowl")
                {
                    bowls.Add(item.m_nID);
                }
            }
        }

        BowlFood.Fill(bowls, GM.item_DB.Values.First(i => i.m_nType == 4).m_nID);
        GM.houseNum = 1;
    }

    // The first four hamsters of the shown house are dragged onto the bowl, wheel, toy and dental item; their
    // actions are then made long enough that none ends while the bench runs.
    internal static List<HouseHamMgr> SetBusy(World world, DesktopHost host, Finger finger)
    {
        var hams = HamHouseMgr.batch_Hamster.Where(h => h.m_Ham!.m_nHouse == GM.houseNum).OrderBy(h => h.m_Ham!.m_nID).ToList();
        var items = HamHouseMgr.batch_Items.Where(i => i.m_Item!.m_nHouse == GM.houseNum).ToList();
        var busy = new List<HouseHamMgr>();
        for (var k = 0; k < 4; k++)
        {
            var item = items.Single(i => i.GameObject.Tag == Kinds[k].Tag);
            var ham = hams[k];
            finger.Drag(ham.GameObject, item.GameObject);
            for (var i = 0; i < 600 && finger.Busy; i++)
            {
                host.RunFrame();
            }

            RunFor(host, 0.2);
            if (!ham.hamActionChk)
            {
                Console.Error.WriteLine($"the drag of hamster {ham.m_Ham!.m_nID} onto the {Kinds[k].Tag} started nothing");
            }

            busy.Add(ham);
        }

        foreach (var ham in busy)
        {
            ham.m_Ham!.m_nTime = 1e6f;
        }

        return busy;
    }

    // A steady frame's average hides an allocation now and then; over a longer run each frame is counted.
    private static (int Frames, long Bytes) RareAllocations(DesktopHost host)
    {
        var (frames, bytes) = (0, 0L);
        for (var i = 0; i < LongRun; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (spent != 0)
            {
                (frames, bytes) = (frames + 1, bytes + spent);
            }
        }

        return (frames, bytes);
    }

    private static double LogicAllocation(World world)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            world.Frame(Dt, null);
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
    }

    private static void RunFor(DesktopHost host, double seconds)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
        {
            host.RunFrame();
        }
    }

    // A finger on the canvas: up, or pressing on an object and moving to another's centre 20 units a frame, as a
    // player's finger does, then lifting there.
    internal sealed class Finger(World world)
    {
        private GameObject? _from;
        private GameObject? _onto;
        private Vector2 _at;
        private int _step;

        public bool Busy => _onto is not null;

        public void Drag(GameObject from, GameObject onto) => (_from, _onto, _step) = (from, onto, 0);

        public void Play()
        {
            if (_onto is null || _from is null)
            {
                world.Pointer.Set(new Vector2(0, -700), false);
                return;
            }

            var target = new Vector2(_onto.WorldPosition.X, _onto.WorldPosition.Y);
            switch (_step++)
            {
                case 0:
                    // One frame up over the hamster, so the press that follows is a fresh press.
                    _at = new Vector2(_from.WorldPosition.X, _from.WorldPosition.Y);
                    world.Pointer.Set(_at, false);
                    return;
                case 1:
                    world.Pointer.Set(_at, true);
                    return;
            }

            if (Vector2.Distance(_at, target) > HeadlessHost.DragStep)
            {
                _at += Vector2.Normalize(target - _at) * HeadlessHost.DragStep;
                world.Pointer.Set(_at, true);
                return;
            }

            if (_at != target)
            {
                _at = target;
                world.Pointer.Set(_at, true);
                return;
            }

            world.Pointer.Set(_at, false);
            _onto = null;
        }
    }
}
