using BenchmarkDotNet.Attributes;
using Nuzzlewick.Sound;

namespace Nuzzlewick.Bench.Audio;

// Start-up cost of the game's sound: every clip synthesised, as the game does it once at launch.
[MemoryDiagnoser]
public class SoundBankBench
{
    [Benchmark]
    public int SynthesizeAll() => SoundBank.Synthesize().All.Count;

    [Benchmark]
    public int TitleLoop() => TuneRenderer.Render(Tunes.Title).Length;
}
