/*
 * Checks what the style options do to the output: fill colour, outline, bold, line spacing, and
 * the agreement between Measure and Render. Most tests derive a second style from a plain one
 * using "with", so a difference in the results comes from the one option changed. Pixels are read
 * where colour or weight matters, and sizes where only the extent does.
 */
using Nuzzlewick.Platform.Render;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Text;

public class TextStyleRenderingTests
{
    [Fact]
    public void SolidPixelsHaveTheFillColour()
    {
        using var rasterizer = new TextRasterizer();
        var colour = new SKColor(20, 180, 60);

        using var bitmap = rasterizer.Render("Hamster House", new TextStyle(40f, colour));

        // Only fully opaque pixels are compared, since premultiplied edge pixels lose colour
        // precision when converted back. The emptiness check keeps the comparison from passing
        // with nothing to compare.
        var solid = bitmap.Pixels.Where(p => p.Alpha == 255).ToList();
        Assert.NotEmpty(solid);
        Assert.All(solid, p => Assert.Equal(colour, p));
    }

    [Fact]
    public void OutlineSurroundsTheFillAndGrowsTheBitmap()
    {
        using var rasterizer = new TextRasterizer();
        var plain = new TextStyle(40f, SKColors.White);
        var outlined = plain with { OutlineColor = SKColors.Black, OutlineWidth = 3f };

        using var without = rasterizer.Render("Hamster", plain);
        using var with = rasterizer.Render("Hamster", outlined);

        Assert.Contains(with.Pixels, p => p == SKColors.Black);
        Assert.Contains(with.Pixels, p => p == SKColors.White);
        // Shows that the dark pixels found above come from the outline and not from the white
        // fill.
        Assert.DoesNotContain(without.Pixels, p => p.Alpha == 255 && p.Red < 100);
        // An outline of 3 on both sides adds 6 pixels; the range leaves 2 either way for rounding.
        Assert.InRange(with.Width - without.Width, 4, 8);
        Assert.InRange(with.Height - without.Height, 4, 8);
    }

    [Fact]
    public void OutlineWithoutColourOrWidthIsNotDrawn()
    {
        using var rasterizer = new TextRasterizer();
        var plain = new TextStyle(40f, SKColors.White);

        var reference = rasterizer.Measure("Hamster", plain);

        // Comparing sizes is enough here because a drawn outline enlarges the result, as the
        // previous test shows. Colour and width must both be given.
        Assert.Equal(reference, rasterizer.Measure("Hamster", plain with { OutlineWidth = 3f }));
        Assert.Equal(reference, rasterizer.Measure("Hamster", plain with { OutlineColor = SKColors.Black }));
        // Comparisons with NaN are false, so a plain "width <= 0" check would let this value
        // through.
        Assert.Equal(reference, rasterizer.Measure("Hamster", plain with { OutlineColor = SKColors.Black, OutlineWidth = float.NaN }));
    }

    [Theory]
    [InlineData("Feed the hamster")]
    [InlineData("햄스터 키우기")]
    [InlineData("ให้อาหารแฮมสเตอร์")]
    public void BoldDrawsHeavierStrokes(string text)
    {
        using var rasterizer = new TextRasterizer();
        var regular = new TextStyle(40f, SKColors.Black);

        using var thin = rasterizer.Render(text, regular);
        using var heavy = rasterizer.Render(text, regular with { Bold = true });

        // Bold must add more than 15 percent: a thin sum of 100,000 needs a heavy one above
        // 115,000.
        Assert.True(TextPixels.AlphaSum(heavy) > TextPixels.AlphaSum(thin) * 1.15, "bold is not heavier");
    }

    [Fact]
    public void LineSpacingWidensTheGapBetweenLines()
    {
        using var rasterizer = new TextRasterizer();
        var single = new TextStyle(30f, SKColors.Black);

        var normal = rasterizer.Measure("one\ntwo", single);
        var doubled = rasterizer.Measure("one\ntwo", single with { LineSpacing = 2f });

        // Two lines have a single gap, so doubling the spacing should add about one line height,
        // here more than 25 at size 30.
        Assert.True(doubled.Height - normal.Height > 25f, $"{normal.Height} -> {doubled.Height}");
    }

    [Theory]
    [InlineData("Seeds and water")]
    [InlineData("Tiếng Việt\nhai dòng")]
    [InlineData("แฮมสเตอร์น่ารักมาก")]
    public void MeasureMatchesTheRenderedBitmap(string text)
    {
        using var rasterizer = new TextRasterizer();
        var style = new TextStyle(28f, SKColors.Black, MaxWidth: 120f, OutlineColor: SKColors.White, OutlineWidth: 2f);

        var size = rasterizer.Measure(text, style);
        using var bitmap = rasterizer.Render(text, style);

        // The comparison is exact and bitmap sides are integers, so Measure must return whole
        // pixels, with wrapping and outline included.
        Assert.Equal(new SKSize(bitmap.Width, bitmap.Height), size);
    }
}
