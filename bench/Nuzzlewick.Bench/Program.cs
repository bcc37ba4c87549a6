using BenchmarkDotNet.Running;
using Nuzzlewick.Bench.Lobby;

// The window frame benchmark runs in this process, interleaved with its baseline; the rest go to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "window-frame")
{
    return WindowFrameBench.Run(args[1..]);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
