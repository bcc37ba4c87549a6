/*
 * Chooses a benchmark by the first argument: a known name runs its own loop and returns that
 * loop's result as the exit code, and anything else reaches BenchmarkSwitcher with the arguments
 * untouched.
 */
using BenchmarkDotNet.Running;
using Nuzzlewick.Bench.House;
using Nuzzlewick.Bench.Lobby;
using Nuzzlewick.Bench.Window;

// The window frame benchmarks run in this process, interleaved with their baseline; the rest go to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "window-frame")
{
    // The slices drop the words already used, so "window-frame 900x1000" hands on just the size.
    return args.Length > 1 && args[1] == "house" ? HouseWindowFrameBench.Run(args[2..]) : WindowFrameBench.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "window-cpu")
{
    return WindowCpuBench.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "busy-play")
{
    return BusyPlayBench.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "path-walk")
{
    return PathWalkBench.Run();
}

if (args.Length > 0 && args[0] == "save-codec")
{
    return Nuzzlewick.Bench.Save.SaveCodecRounds.Run();
}

if (args.Length > 0 && args[0] == "lobby-entry")
{
    return LobbyEntryBench.Run();
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
