using Nuzzlewick.Art;
using Xunit;
using Xunit.Abstractions;

namespace Nuzzlewick.Tests.Art;

// At the dish's size every hamster and every cell must be told from every other by more than its coat: repainted in
// the same colours, two of them still differ, at a glance, on more than a twentieth of a small picture. That is about
// a pair of ears, a scarf or a keepsake on the head at 30 px; before the looks were set apart, the pairs players
// mistook for one another (Mochi and Snowdrop, Peanut and Maple, Pudding and Popcorn and the rest) all stayed at or
// under a twentieth, many at nothing at all.
public sealed class HamsterDistinctnessTests
{
    // The dish shows hamsters and cells about 30 px tall; the album and the house lists show the sleeping picture
    // near 85 px, so half of that is a safe floor for it.
    private const int DishSize = 30;
    private const int ListSize = 44;
    private const double Apart = 0.05;
    private readonly ITestOutputHelper _out;

    public HamsterDistinctnessTests(ITestOutputHelper output)
    {
        _out = output;
    }

    // The special hamsters set themselves apart by the outfit each one alone wears, which a test of its own checks;
    // here each everyday hamster is held apart from all the others, special ones included.
    [Theory]
    [InlineData("_idle", DishSize)]
    [InlineData("_body3", ListSize)]
    public void Every_everyday_hamster_differs_from_every_other_by_more_than_its_coat(string suffix, int side)
    {
        var designs = Enumerable.Range(1, HamsterDesign.Count).Select(HamsterDesign.For).ToArray();
        float[] Shrink(int i, HamsterDesign drawn)
        {
            using var picture = HamsterPainter.Paint(drawn, suffix)!;
            return SameCoat.Shrink(picture, side);
        }

        AssertApart(designs, Shrink, n => $"ham{n}{suffix}", side, (a, b) => !designs[a].IsSpecial || !designs[b].IsSpecial);
    }

    [Fact]
    public void Every_cell_differs_from_every_other_by_more_than_its_colours()
    {
        var looks = Enumerable.Range(1, CellPainter.Count).Select(CellPainter.Look).ToArray();
        float[] Shrink(int i, HamsterDesign drawn)
        {
            using var picture = Pic.Centred(110, 110, c => CellPainter.DrawCell(c, i + 1, drawn));
            return SameCoat.Shrink(picture, DishSize);
        }

        AssertApart(looks, Shrink, n => $"cell{n}", DishSize, (_, _) => true);
    }

    // Two designs that differ only in their colours are nothing apart, which is what the threshold is measured from.
    [Fact]
    public void A_coat_alone_makes_no_difference()
    {
        var mochi = HamsterDesign.For(1);
        var recoated = mochi with { Fur = HamsterDesign.For(8).Fur, Belly = HamsterDesign.For(8).Belly, Mark = HamsterDesign.For(8).Mark };
        using var a = HamsterPainter.Paint(mochi, "_idle")!;
        using var b = HamsterPainter.Paint(recoated, "_idle")!;
        var designs = new[] { mochi, recoated };
        Assert.Equal(0, SameCoat.Distance(designs, 0, 1, (i, d) =>
        {
            using var picture = HamsterPainter.Paint(d, "_idle")!;
            return SameCoat.Shrink(picture, DishSize);
        }));
        Assert.True(SameCoat.Count(SameCoat.Shrink(a, DishSize), SameCoat.Shrink(b, DishSize)) > DishSize * DishSize * Apart);
    }

    private void AssertApart(HamsterDesign[] designs, Func<int, HamsterDesign, float[]> shrink, Func<int, string> name, int side, Func<int, int, bool> held)
    {
        var pairs = new System.Collections.Concurrent.ConcurrentBag<(int A, int B, int Distance)>();
        Parallel.For(0, designs.Length, a =>
        {
            for (var b = a + 1; b < designs.Length; b++)
            {
                if (held(a, b))
                {
                    pairs.Add((a + 1, b + 1, SameCoat.Distance(designs, a, b, shrink)));
                }
            }
        });

        var floor = side * side * Apart;
        var closest = pairs.OrderBy(p => p.Distance).First();
        _out.WriteLine($"closest: {name(closest.A)} and {name(closest.B)}, {closest.Distance} of {side * side} px");
        Assert.Empty(pairs.Where(p => p.Distance <= floor).OrderBy(p => p.Distance)
            .Select(p => $"{name(p.A)} and {name(p.B)}: {p.Distance} of {side * side} px"));
    }
}
