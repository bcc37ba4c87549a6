using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Raylib_cs;
using static Nuzzlewick.Bench.Lobby.WindowFrameBench;

namespace Nuzzlewick.Bench.Lobby;

/// <summary>
/// Entering the lobby as a player does, in a process started as the game starts (sounds synthesised alongside,
/// played through the sound device): the title screen in the real window, a tap on it, its two-second white fade,
/// the lobby with a full dish of 300 cells built at the end of that fade and its first frames, every frame timed up
/// to a GPU finish and uncapped. The first lobby frame and the longest frame of the entry are set against a normal
/// lobby frame measured after it; then 300 hamsters are sent flying for the resident memory of a full lobby, and the
/// house button is pressed to time the house's entry the same way. Run under a display:
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Nuzzlewick.Bench -- lobby-entry</c>.
/// </summary>
internal static class LobbyEntryBench
{
    private const float Dt = 1f / 60f;

    public static int Run()
    {
        var folder = BenchGame.Begin();

        // As the game starts: the sounds synthesised meanwhile and played through the sound device.
        var sounds = Task.Run(Nuzzlewick.Program.SynthesizeSounds);
        var world = new World();
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "lobby entry bench", out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        using var audio = RaylibAudioOutput.TryCreate();
        SoundSetup.Output = audio;
        SoundSetup.Pending = sounds;

        // Uncapped, so that a frame's time is its own cost and not the wait for the next sixtieth of a second.
        Raylib.SetTargetFPS(0);
        BenchGame.StartUp(world);

        world.RegisterScreen(1, TitleScreen.Build);
        world.RegisterScreen(2, LobbyScreen.Build);
        world.RegisterScreen(3, HouseScreen.Build);

        // A returning player's full dish: the lobby comes up with its 300 cells.
        GM.cellCount = InGameMgr.CellLimit;
        var tap = new TitleTap(world);
        host.ScriptedPointer = tap.Play;
        Enter(world, host, tap);

        Console.WriteLine($"resident memory {Resident():F0} MiB in the lobby after entering it; {world.Atlas!.Count} pictures, "
            + $"{host.Renderer.PageCount} atlas pages, managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):F0} MiB");

        // A full lobby: the dish at its 300 cells and 300 hamsters flying home.
        Launch(world, InGameMgr.CellLimit);
        for (var i = 0; i < 300; i++)
        {
            host.RunFrame();
        }

        Console.WriteLine($"resident memory {Resident():F0} MiB in the full lobby (300 cells, 300 hamsters); {world.Atlas!.Count} pictures, "
            + $"{host.Renderer.PageCount} atlas pages, managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):F0} MiB");
        Console.WriteLine("  of which " + ResidentParts());
        EnterHouse(world, host);
        world.Shutdown();
        GameStore.Close();
        Directory.Delete(folder, true);
        return 0;
    }

    private static void Enter(World world, DesktopHost host, TitleTap tap)
    {
        world.LoadScreenNow(1);
        for (var i = 0; i < 90; i++)
        {
            host.RunFrame();
        }

        tap.Press();
        var (title, lobby) = TimeSwitch(world, host, 600);

        var normal = lobby.Skip(300).ToList();
        var worst = lobby.Take(60).Max();
        var worstAt = lobby.IndexOf(worst);
        Console.WriteLine($"title's fade: {title.Count} frames, longest {title.Max():F1} ms, the last (the lobby built at its end) {title[^1]:F1} ms");
        Console.WriteLine($"first lobby frame {lobby[0]:F1} ms; longest of the first 60 {worst:F1} ms (frame {worstAt + 1}); "
            + $"normal lobby frame median {Median(normal):F1} ms, p90 {Pct(normal, 90):F1}");
        Console.WriteLine($"first lobby frame x{lobby[0] / Median(normal):F2} a normal one; the longest frame of the entry "
            + $"x{Math.Max(worst, title.Max()) / Median(normal):F2}");
        Console.WriteLine("first 12 lobby frames: " + string.Join(" ", lobby.Take(12).Select(t => t.ToString("F1", System.Globalization.CultureInfo.InvariantCulture))));
    }

    // The lobby's house button, as the player presses it: its fade, the house built at its end, its first frames.
    private static void EnterHouse(World world, DesktopHost host)
    {
        var pressed = System.Diagnostics.Stopwatch.GetTimestamp();
        world.FindComponents<InGameMgr>()[0].HamHouseBtn();
        Console.WriteLine($"the house button's own step {System.Diagnostics.Stopwatch.GetElapsedTime(pressed).TotalMilliseconds:F1} ms");
        var (fade, house) = TimeSwitch(world, host, 300);

        var normal = house.Skip(150).ToList();
        Console.WriteLine($"lobby's fade to the house: {fade.Count} frames, the first (the tables saved and read back) {fade[0]:F1} ms, longest {fade.Max():F1} ms (frame {fade.IndexOf(fade.Max()) + 1}), the last (the house built at its end) {fade[^1]:F1} ms");
        Console.WriteLine($"first house frame {house[0]:F1} ms; longest of the first 60 {house.Take(60).Max():F1} ms; normal house frame median {Median(normal):F1} ms");
        Console.WriteLine($"resident memory {Resident():F0} MiB in the house; {world.Atlas!.Count} pictures, {host.Renderer.PageCount} atlas pages");
    }

    // Times every frame until the screen shown now has been left (at most ten seconds), then the next screen's first
    // frames.
    private static (List<double> Leaving, List<double> Entered) TimeSwitch(World world, DesktopHost host, int frames)
    {
        var screen = world.CurrentScreen;
        var leaving = new List<double>();
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        while (world.CurrentScreen == screen && System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalSeconds < 10)
        {
            leaving.Add(Time(host.RunFrame));
        }

        var entered = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            entered.Add(Time(host.RunFrame));
        }

        return (leaving, entered);
    }

    // The largest resident mappings, by file (anonymous memory together), and what the collector has committed.
    internal static string ResidentParts()
    {
        var parts = new Dictionary<string, long>();
        var anonymous = new List<long>();
        var current = "anonymous";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kib = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
                parts[current] = parts.GetValueOrDefault(current) + kib;
                if (current == "anonymous")
                {
                    anonymous.Add(kib);
                }
            }
            else if (char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                current = fields.Length < 6 ? "anonymous" : fields[5].StartsWith('[') ? fields[5].Trim() : Path.GetFileName(fields[5].Trim());
            }
        }

        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0);
        return string.Join(", ", parts.OrderByDescending(p => p.Value).Where(p => p.Value >= 2048).Select(p => $"{p.Key} {p.Value / 1024.0:F0}"))
            + $" MiB; the collector has {committed:F0} MiB committed; the largest anonymous mappings "
            + string.Join(" ", anonymous.OrderDescending().Take(12).Select(k => $"{k / 1024.0:F1}")) + $" MiB, {anonymous.Count(k => k >= 4096)} of 4 MiB or more; " + Window.CHeap.Describe();
    }

    // The bench's finger: lifted far off the canvas, except for one press and release on the title page.
    private sealed class TitleTap(World world)
    {
        private int _step = -1;

        public void Press() => _step = 0;

        public void Play()
        {
            var on = world.Find(TitleScreen.TitleTapName) is { } page ? new Vector2(page.WorldPosition.X, page.WorldPosition.Y) : Vector2.Zero;
            switch (_step)
            {
                case 0:
                    world.Pointer.Set(on, false);
                    _step++;
                    return;
                case 1:
                    world.Pointer.Set(on, true);
                    _step++;
                    return;
                case 2:
                    world.Pointer.Set(on, false);
                    _step = -1;
                    return;
                default:
                    world.Pointer.Set(new Vector2(0, -700), false);
                    return;
            }
        }
    }
}
