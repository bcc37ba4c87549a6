using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Nuzzlewick.Sound;

// A table sine read with a 32-bit phase: a full turn is 2^32, so the phase wraps by itself and never
// drifts, which keeps long loops exact and fast.
internal static class Sine
{
    private const int Bits = 12;
    private const int FractionBits = 32 - Bits;
    private const uint FractionMask = (1u << FractionBits) - 1;
    private const float FractionScale = 1f / (1 << FractionBits);

    // Radians to phase units, for phase modulation.
    public const float PhasePerRadian = 683565275.576f;

    private static readonly float[] Table = Build();

    // The index is at most the table size minus one, and the table has one extra entry for the
    // interpolation, so the reads need no bounds checks.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(uint phase)
    {
        ref var start = ref MemoryMarshal.GetArrayDataReference(Table);
        var i = (nint)(phase >> FractionBits);
        var a = Unsafe.Add(ref start, i);
        var b = Unsafe.Add(ref start, i + 1);
        return a + ((b - a) * (int)(phase & FractionMask) * FractionScale);
    }

    public static uint Step(double hz) => (uint)(long)Math.Round(hz * 4294967296.0 / Synth.Rate);

    private static float[] Build()
    {
        var size = 1 << Bits;
        var table = new float[size + 1];
        for (var i = 0; i <= size; i++)
        {
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / size);
        }

        return table;
    }
}
