using Nuzzlewick.Art;

namespace Nuzzlewick.Bench.House;

/// <summary>
/// The hamsters of six full houses in the house benchmarks: 42 of distinct numbers, the 40 that are built from
/// part pictures and two with templates of their own, seven to a house.
/// </summary>
internal static class BenchHouse
{
    public static readonly int[] Numbers = Enumerable.Range(1, 50).Where(n => !HamsterRig.IsSpecial(n)).Concat(new[] { 32, 33 }).ToArray();
}
