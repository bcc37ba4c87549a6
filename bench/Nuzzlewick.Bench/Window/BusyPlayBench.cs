using System.Diagnostics;
using System.Diagnostics.Tracing;
using Nuzzlewick.Art;
using Nuzzlewick.Bench.House;
using Nuzzlewick.Bench.Lobby;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Bench.Window;

/// <summary>
/// A minute of busy play in the game's own paced window loop (60 frames a second): the lobby with a full dish sent
/// again and again (the cells turning into hamsters that fly home and pay, the dish refilled by births as soon as it
/// empties, the coin and hamster counters changing all along), then the house with four hamsters eating, running,
/// playing and brushing, three wandering, and a switch to another house every ten seconds. Counts the collections of
/// each generation and the frames dropped (a gap between two shown frames of more than one and a half sixtieths of a
/// second). Run under a display:
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Nuzzlewick.Bench -- busy-play</c>
/// (optionally followed by the seconds of each run, 60 by default, <c>alloc</c> for the types allocated most, and
/// <c>stay</c> for a house run without switches).
/// </summary>
internal static class BusyPlayBench
{
    private const double Warm = 5;

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 60;
        using var types = args.Contains("alloc") ? new AllocationSampler() : null;
        var folder = BenchGame.Begin();
        var world = new World();
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "busy play bench", out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        BenchGame.StartUp(world);
        world.RegisterScreen(2, LobbyScreen.Build);
        world.RegisterScreen(3, HouseScreen.Build);

        GM.cellCount = InGameMgr.CellLimit;
        world.LoadScreenNow(2);
        var player = new LobbyPlayer(world);
        host.ScriptedPointer = player.Play;
        Measure(host, types, "lobby, the dish sent and refilled", Warm);
        var lobby = Measure(host, types, "lobby, the dish sent and refilled", seconds);
        Console.WriteLine($"  {player.Sends} sends, {player.Births} births, {GM.hamCount} hamsters arrived in all");

        HouseWindowFrameBench.FillRecords();
        world.LoadScreenNow(3);
        var finger = new HouseWindowFrameBench.Finger(world);
        host.ScriptedPointer = finger.Play;
        RunFor(host, 2);
        HouseWindowFrameBench.SetBusy(world, host, finger);
        var switcher = Stopwatch.StartNew();
        var stay = args.Contains("stay");
        host.ScriptedPointer = () =>
        {
            finger.Play();
            if (!stay && switcher.Elapsed.TotalSeconds >= 10)
            {
                switcher.Restart();
                // The next owned house, as the house list's use popup asks for it.
                GM.houseNum = (GM.houseNum % HouseSprites.HouseCount) + 1;
                HamHouseMgr.houseChangeChk = true;
                HamHouseMgr.batchItemCleanChk = true;
                HouseMgr.bgChangeChk = true;
            }
        };
        var what = stay ? "house, hamsters busy and wandering" : "house, hamsters busy and wandering, a house switch every 10 s";
        Measure(host, types, what, Warm);
        var house = Measure(host, types, what, seconds);

        world.Shutdown();
        GameStore.Close();
        Directory.Delete(folder, true);
        return lobby + house == 0 ? 0 : 1;
    }

    // Returns the number of full collections in the run.
    private static int Measure(DesktopHost host, AllocationSampler? types, string what, double seconds)
    {
        var gaps = new List<double>();
        var last = 0L;
        host.AfterFrame = () =>
        {
            var now = Stopwatch.GetTimestamp();
            if (last != 0)
            {
                gaps.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            }

            last = now;
        };
        types?.Clear();
        var (g0, g1, g2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var allocated = GC.GetTotalAllocatedBytes();
        var pauses = GC.GetTotalPauseDuration();
        RunFor(host, seconds);
        host.AfterFrame = null;
        var full = GC.CollectionCount(2) - g2;
        if (seconds <= Warm)
        {
            return full;
        }

        var dropped = gaps.Count(g => g > 1.5 * 1000 / 60);
        var sorted = gaps.Order().ToList();
        Console.WriteLine($"{what}, {seconds:F0} s: {gaps.Count + 1} frames shown, {dropped} dropped; gaps median {sorted[sorted.Count / 2]:F1} ms, "
            + $"p99 {sorted[sorted.Count * 99 / 100]:F1}, longest {sorted[^1]:F1} ms");
        Console.WriteLine($"  collections: gen0 {GC.CollectionCount(0) - g0}, gen1 {GC.CollectionCount(1) - g1}, gen2 {full}; "
            + $"paused {(GC.GetTotalPauseDuration() - pauses).TotalMilliseconds:F0} ms; allocated {(GC.GetTotalAllocatedBytes() - allocated) / (1024.0 * 1024.0):F1} MiB; "
            + $"resident {WindowFrameBench.Resident():F0} MiB, managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):F0} MiB");
        types?.Report();
        return full;
    }

    private static void RunFor(DesktopHost host, double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        host.RunWhile(() => Stopwatch.GetTimestamp() < end);
    }

    // A busy player: sends the dish as soon as it is full and births again (one press a frame) as soon as it is empty.
    private sealed class LobbyPlayer(World world)
    {
        private InGameMgr? _lobby;
        private CellPoolMgr? _dish;

        public int Sends { get; private set; }

        public int Births { get; private set; }

        public void Play()
        {
            world.Pointer.Set(new System.Numerics.Vector2(0, -700), false);
            // Looked up once: a search of the whole tree every frame would be the bench's own allocation.
            _lobby ??= world.FindComponents<InGameMgr>().FirstOrDefault();
            _dish ??= world.FindComponents<CellPoolMgr>().FirstOrDefault();
            if (_lobby is not { } lobby || _dish is not { } dish || InGameMgr.cellBoomChk)
            {
                return;
            }

            if (GM.cellCount >= InGameMgr.CellLimit)
            {
                lobby.CellSend();
                Sends++;
            }
            else if (GM.cellCount == 0 || !InGameMgr.sendAbleChk || Births > 0)
            {
                dish.CellBirth();
                Births++;
            }
        }
    }

    // Samples the runtime's allocation events (one every 100 KB or so) by type, small and large objects apart.
    private sealed class AllocationSampler : EventListener
    {
        private readonly Dictionary<string, long> _bytes = new();
        private readonly List<string> _full = new();

        public void Clear()
        {
            lock (_bytes)
            {
                _bytes.Clear();
                _full.Clear();
            }
        }

        public void Report()
        {
            lock (_bytes)
            {
                Console.WriteLine($"    full collections' reasons: {string.Join(", ", _full)}");
                foreach (var (type, bytes) in _bytes.OrderByDescending(p => p.Value).Take(15).Concat(_bytes.Where(p => p.Key.StartsWith("large", StringComparison.Ordinal))))
                {
                    Console.WriteLine($"    {bytes / 1024.0,10:F0} KiB  {type}");
                }
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is "GCStart_V2" && e.Payload is not null
                && Convert.ToInt32(e.Payload[e.PayloadNames!.IndexOf("Depth")], System.Globalization.CultureInfo.InvariantCulture) == 2)
            {
                lock (_bytes)
                {
                    // 0 small objects' budget, 1 induced, 4 large objects' budget, 6 low memory.
                    _full.Add($"reason {e.Payload[e.PayloadNames.IndexOf("Reason")]} at {DateTime.Now:HH:mm:ss.f}");
                }

                return;
            }

            if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
            {
                return;
            }

            var kind = Convert.ToInt32(e.Payload[e.PayloadNames!.IndexOf("AllocationKind")], System.Globalization.CultureInfo.InvariantCulture);
            var type = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            var amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
            var key = (kind == 1 ? "large " : kind == 2 ? "pinned " : "") + type;
            lock (_bytes)
            {
                _bytes[key] = _bytes.GetValueOrDefault(key) + amount;
            }
        }
    }
}
