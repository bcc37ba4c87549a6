using System.Diagnostics;
using Nuzzlewick.Art;
using Nuzzlewick.Bench.House;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Raylib_cs;
using static Nuzzlewick.Bench.Lobby.WindowFrameBench;

namespace Nuzzlewick.Bench.Window;

/// <summary>
/// What the game's own paced window loop costs the machine: the process's CPU time per second of wall time, and the
/// frames drawn, in the lobby left alone (its inviting pulses breathing, then at rest), the lobby with a full dish
/// and 300 hamsters in flight, and the house with hamsters eating, running, playing, brushing and wandering; each
/// with the window focused and with another window holding the focus. Not BenchmarkDotNet: it measures one real
/// window over seconds. Run under a display:
/// <c>xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Nuzzlewick.Bench -- window-cpu</c>.
/// </summary>
internal static class WindowCpuBench
{
    private const double Warm = 1.5;
    private const double Measured = 8;

    // Between the lobby's Cells and Union buttons, where a press reaches nothing.
    private static readonly System.Numerics.Vector2 BareSpot = new(-136, -544);

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : Measured;
        var folder = BenchGame.Begin();
        var world = new World();
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "window cpu bench", out var error);
        if (host is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        BenchGame.StartUp(world);
        using var thief = new FocusThief();
        world.RegisterScreen(2, LobbyScreen.Build);
        world.RegisterScreen(3, HouseScreen.Build);

        GM.cellCount = 0;
        world.LoadScreenNow(2);

        // A touch on a bare spot every few seconds, as a player who has just been playing, keeps the pulses breathing.
        var touches = System.Diagnostics.Stopwatch.StartNew();
        host.ScriptedPointer = () => world.Pointer.Set(BareSpot, touches.Elapsed.TotalSeconds % 3 < 0.05);
        Measure(host, thief, "lobby idle, pulses breathing", seconds);

        // The pulses come to rest once the player has left the window alone for a while.
        host.ScriptedPointer = () => world.Pointer.Set(BareSpot, false);
        RunFor(host, Pulse.RestAfter + 2);
        Measure(host, thief, "lobby idle, at rest", seconds);

        GM.cellCount = InGameMgr.CellLimit;
        world.LoadScreenNow(2);
        RunFor(host, 0.5);
        Launch(world, InGameMgr.CellLimit);
        Measure(host, thief, "lobby full dish, 300 hamsters flying", seconds);

        HouseWindowFrameBench.FillRecords();
        world.LoadScreenNow(3);
        var finger = new HouseWindowFrameBench.Finger(world);
        host.ScriptedPointer = finger.Play;
        RunFor(host, 2);
        HouseWindowFrameBench.SetBusy(world, host, finger);
        Measure(host, thief, "house, hamsters busy and wandering", seconds);

        world.Shutdown();
        GameStore.Close();
        Directory.Delete(folder, true);
        return 0;
    }

    private static void Measure(DesktopHost host, FocusThief thief, string what, double seconds)
    {
        Raylib.SetWindowFocused();
        host.DrawEveryFrame = true;
        RunFor(host, Warm);
        var every = Sample(host, seconds);
        host.DrawEveryFrame = false;
        RunFor(host, Warm);
        var focused = Sample(host, seconds);
        thief.Take();
        RunFor(host, Warm);
        var unfocused = Sample(host, seconds);
        Raylib.SetWindowFocused();
        RunFor(host, Warm);
        Console.WriteLine($"{what}: every frame drawn (the loop before pacing) {every.Cpu:P1} of a core, {every.Drawn:F1} drawn a second; "
            + $"focused {focused.Cpu:P1} of a core, {focused.Drawn:F1} frames drawn a second "
            + $"({focused.Run:F1} run, window {focused.Focus}); unfocused {unfocused.Cpu:P1}, {unfocused.Drawn:F1} drawn "
            + $"({unfocused.Run:F1} run, window {unfocused.Focus}); unfocused / focused {unfocused.Cpu / focused.Cpu:P0}");
    }

    private static (double Cpu, double Drawn, double Run, WindowFocus Focus) Sample(DesktopHost host, double seconds)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var cpu = self.TotalProcessorTime;
        var (run, drawn) = (host.FramesRun, host.FramesDrawn);
        var wall = Stopwatch.StartNew();
        RunFor(host, seconds);
        self.Refresh();
        var spent = (self.TotalProcessorTime - cpu).TotalSeconds;
        var elapsed = wall.Elapsed.TotalSeconds;
        return (spent / elapsed, (host.FramesDrawn - drawn) / elapsed, (host.FramesRun - run) / elapsed, host.Focus);
    }

    private static void RunFor(DesktopHost host, double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        host.RunWhile(() => Stopwatch.GetTimestamp() < end);
    }
}
