using System.Runtime.CompilerServices;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The game's random numbers: integers from half-open ranges, floats from closed ranges. Seedable so tests
/// can replay a draw.
/// </summary>
public static class Rng
{
    private static Random _random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Returns to an unseeded sequence.</summary>
    public static void Unseed() => _random = new Random();

    /// <summary>An integer from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when the range is empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // NextDouble never returns 1, so scale over a range one step wider and clamp to include the top.
        var t = _random.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(max, min + (t * (max - min)));
    }
}
