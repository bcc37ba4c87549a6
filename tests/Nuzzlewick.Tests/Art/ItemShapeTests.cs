using Nuzzlewick.Art;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Art;

// Each piece of furniture, toy and dental item is drawn as the thing its name says, so no two of a kind may share an
// outline the way recoloured copies of three shapes once did (the loofah chew was the carrot in another colour).
// Only the same thing made of another stuff may: two balls, three huts, two bundles of chew sticks.
public sealed class ItemShapeTests
{
    private static readonly HashSet<(string, string)> SameThing = new()
    {
        ("toy_1_1", "toy_1_3"), // the paper ball and the cork ball
        ("funi_1_3", "funi_2_2"), // the wooden hut and the log cabin
        ("funi_1_3", "funi_4_1"), // the wooden hut and the golden palace, which adds a crown
        ("funi_2_2", "funi_4_1"),
        ("dental_1_1", "dental_4_1"), // the chew stick and the golden chew
    };

    [Theory]
    [InlineData("funi")]
    [InlineData("toy")]
    [InlineData("dental")]
    public void No_two_items_of_a_kind_share_an_outline(string kind)
    {
        var painter = new GamePainter();
        var names = EquipmentPainter.Names().Where(n => n.StartsWith(kind + "_", StringComparison.Ordinal)).ToArray();
        var outlines = names.Select(n =>
        {
            using var picture = painter.Paint(n)!;
            return Outline(picture);
        }).ToArray();

        var alike = new List<string>();
        for (var a = 0; a < names.Length; a++)
        {
            for (var b = a + 1; b < names.Length; b++)
            {
                var differ = Differ(outlines[a], outlines[b]);
                if (differ < 0.1 && !SameThing.Contains((names[a], names[b])))
                {
                    alike.Add($"{names[a]} and {names[b]}: {differ:P0} of the outline differs");
                }
            }
        }

        Assert.Empty(alike);
    }

    // Which pixels are solidly painted, ignoring the soft glow and shadow around a piece.
    private static bool[] Outline(SKBitmap picture)
    {
        var inside = new bool[picture.Width * picture.Height];
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                inside[(y * picture.Width) + x] = picture.GetPixel(x, y).Alpha > 200;
            }
        }

        return inside;
    }

    // The share of the two outlines' union that only one of them covers.
    private static double Differ(bool[] a, bool[] b)
    {
        var union = 0;
        var either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            union += a[i] || b[i] ? 1 : 0;
            either += a[i] != b[i] ? 1 : 0;
        }

        return union == 0 ? 0 : (double)either / union;
    }
}
