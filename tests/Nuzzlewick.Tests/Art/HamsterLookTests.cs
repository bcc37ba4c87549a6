/*
 * Checks how GamePainter draws hamsters and other named pictures: the same name must give the same
 * pixels twice, and the fifty hamsters must stay visibly apart. The comparison shrinks each
 * picture, reduces it to PixelStats and measures the distance between every pair. A last test
 * reads HamsterDesign directly, without painting.
 */
using Nuzzlewick.Art;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Art;

public sealed class HamsterLookTests
{
    private readonly GamePainter _painter = new();

    [Theory]
    [InlineData("ham7_idle")]
    [InlineData("ham35_idle")]
    [InlineData("ham12_body4")]
    [InlineData("cell33_1")]
    [InlineData("title_2")]
    public void Painting_a_name_twice_gives_the_same_pixels(string name)
    {
        using var first = _painter.Paint(name);
        using var second = _painter.Paint(name);
        Assert.NotNull(first);
        Assert.NotNull(second);
        // Bytes is the raw pixel buffer and is compared element by element, so one changed channel
        // in one pixel fails the test.
        Assert.Equal(first.Bytes, second.Bytes);
    }

    // The album shows "_body3" and the shops show "_idle": both must tell all fifty apart at a glance,
    // so their coarse colour layouts have to differ clearly, not by a stray pixel.
    [Theory]
    [InlineData("_idle")]
    [InlineData("_body3")]
    public void All_fifty_hamsters_look_different(string suffix)
    {
        var stats = Enumerable.Range(1, 50).Select(n =>
        {
            using var bitmap = _painter.Paint($"ham{n}{suffix}");
            Assert.NotNull(bitmap);
            // A common 96 by 96 size gives each signature cell 12 by 12 pixels and evens out fine
            // detail before the averages are taken.
            using var scaled = bitmap.Resize(new SKImageInfo(96, 96), new SKSamplingOptions(SKFilterMode.Linear));
            return PixelStats.Of(scaled);
        }).ToArray();

        var alike = new List<string>();
        for (var a = 0; a < stats.Length; a++)
        {
            for (var b = a + 1; b < stats.Length; b++)
            {
                var distance = stats[a].Distance(stats[b]);
                // A signature holds 192 channel averages (64 cells of 3), so 400 means an average
                // difference of only about 2 per value.
                if (distance < 400f)
                {
                    alike.Add($"ham{a + 1} and ham{b + 1}: {distance:F0}");
                }
            }
        }

        Assert.Empty(alike);
    }

    [Fact]
    public void Special_hamsters_wear_their_own_look()
    {
        var designs = Enumerable.Range(32, 10).Select(HamsterDesign.For).ToArray();
        Assert.All(designs, d => Assert.True(d.IsSpecial));
        Assert.Equal(10, designs.Select(d => d.Costume).Distinct().Count());
        Assert.DoesNotContain(Enumerable.Range(1, 50).Where(n => n is < 32 or > 41), n => HamsterDesign.For(n).IsSpecial);
    }
}
