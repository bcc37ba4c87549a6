/*
 * Pins down how TextRasterizer treats input it cannot draw normally: empty text, characters
 * without a glyph, unusable sizes and settings, and text too long for one bitmap. Such input must
 * still give a usable bitmap or measurement instead of an exception. Misuse of the object is
 * different: calls from another thread or after Dispose must throw.
 */
using Nuzzlewick.Platform.Render;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Text;

public class TextEdgeCaseTests
{
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyTextGivesOneTransparentPixel(string? text)
    {
        using var rasterizer = new TextRasterizer();

        using var bitmap = rasterizer.Render(text!, new TextStyle(24f, SKColors.Black));

        // Render and Measure differ on purpose in this contract: the bitmap is one pixel, while
        // the measured size is zero.
        Assert.Equal((1, 1), (bitmap.Width, bitmap.Height));
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(SKSize.Empty, rasterizer.Measure(text!, new TextStyle(24f, SKColors.Black)));
    }

    /// <summary>
    /// The rows cover a private-use code point alone and between letters, half a surrogate pair,
    /// control characters, and several combining marks stacked on one letter.
    /// </summary>
    [Theory]
    [InlineData("\U0010FFFD")]
    [InlineData("a\U0010FFFDb")]
    [InlineData("\uD800 lone surrogate")]
    [InlineData("bell\u0007 and tab\tand nul\0")]
    [InlineData("e\u0301\u0302\u0303\u0304 marks")]
    public void CharactersNoFontHasRenderWithoutFailing(string text)
    {
        using var rasterizer = new TextRasterizer();

        using var bitmap = rasterizer.Render(text, new TextStyle(24f, SKColors.Black));

        Assert.True(bitmap.Width >= 1 && bitmap.Height >= 1);
        Assert.True(TextPixels.CountAlphaAbove(bitmap, 0) > 0, "nothing drawn, not even a missing-glyph box");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-12f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void UnusableSizeDrawsNothing(float size)
    {
        using var rasterizer = new TextRasterizer();

        using var bitmap = rasterizer.Render("Hamster", new TextStyle(size, SKColors.Black));

        Assert.Equal((1, 1), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKSize.Empty, rasterizer.Measure("Hamster", new TextStyle(size, SKColors.Black)));
    }

    [Theory]
    [InlineData(-5f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0f, float.NaN)]
    [InlineData(0f, -2f)]
    public void UnusableWidthOrSpacingFallsBackToTheDefaults(float maxWidth, float lineSpacing)
    {
        using var rasterizer = new TextRasterizer();
        var reference = new TextStyle(24f, SKColors.Black);

        // The line break gives the spacing a second line to act on. The last three rows hold the
        // width at 0 and vary the spacing alone.
        var size = rasterizer.Measure("Hamster house\nsecond", reference with { MaxWidth = maxWidth, LineSpacing = lineSpacing });

        Assert.Equal(rasterizer.Measure("Hamster house\nsecond", reference), size);
    }

    [Fact]
    public void VeryLongTextIsCutAtTheLargestBitmap()
    {
        using var rasterizer = new TextRasterizer();

        // 800 repeats of eight characters make 6400 on a single line, since no maximum width is
        // set.
        using var bitmap = rasterizer.Render(string.Concat(Enumerable.Repeat("hamster ", 800)), new TextStyle(24f, SKColors.Black));

        Assert.Equal(TextRasterizer.MaxBitmapSide, bitmap.Width);
    }

    [Fact]
    public void UseFromAnotherThreadIsRefused()
    {
        using var rasterizer = new TextRasterizer();

        Exception? failure = null;
        // The exception is caught inside the thread, because one left unhandled there would end
        // the test process. Join makes the result visible before it is checked.
        var other = new Thread(() => failure = Record.Exception(() => rasterizer.Render("Hamster", new TextStyle(24f, SKColors.Black))));
        other.Start();
        other.Join();

        Assert.IsType<InvalidOperationException>(failure);
    }

    [Fact]
    public void UseAfterDisposeIsRefused()
    {
        var rasterizer = new TextRasterizer();
        rasterizer.Dispose();
        // The second call checks that disposing twice does not throw.
        rasterizer.Dispose();

        Assert.Throws<ObjectDisposedException>(() => rasterizer.Render("Hamster", new TextStyle(24f, SKColors.Black)));
    }
}
