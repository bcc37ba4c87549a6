/*
 * Checks that text in several scripts is drawn with real glyphs, at a plausible size and without
 * clipping. Some tests call Render and look at the bitmap's format, size and alpha through
 * TextPixels; the others call Layout and inspect the glyphs and fonts of the placed runs, which
 * shows how text was divided among faces. Each test builds and disposes its own rasterizer, so no
 * state passes between them.
 */
using Nuzzlewick.Platform.Render;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Text;

public class TextScriptTests
{
    private const float Size = 32f;

    [Theory]
    [InlineData("Latin", "Feed the hamster")]
    [InlineData("Cyrillic", "Покорми хомяка")]
    [InlineData("Vietnamese", "Cho chuột ăn Ấm Ệ")]
    [InlineData("Hangul", "햄스터 키우기")]
    [InlineData("Thai", "ให้อาหารแฮมสเตอร์")]
    [InlineData("Turkish", "Hamsteri beslemeyi unutma ĞİŞ")]
    public void EachScriptRendersVisibleTextOfSensibleSize(string script, string text)
    {
        using var rasterizer = new TextRasterizer();

        using var bitmap = rasterizer.Render(text, new TextStyle(Size, SKColors.Black));

        Assert.Equal(SKColorType.Rgba8888, bitmap.ColorType);
        Assert.Equal(SKAlphaType.Premul, bitmap.AlphaType);
        // Counting only pixels more than half opaque keeps faint antialiasing from passing as
        // text.
        Assert.True(TextPixels.CountAlphaAbove(bitmap, 128) > 100, $"{script} text is blank");
        Assert.InRange(bitmap.Height, Size, Size * 2.5f);
        // The bounds scale with UTF-16 length: the 16 characters of "Feed the hamster" at size 32
        // allow 102.4 to 563.2 pixels. Thai marks count towards the length but add little or no
        // width, so the lower bound has to stay loose.
        Assert.InRange(bitmap.Width, text.Length * Size * 0.2f, text.Length * Size * 1.1f);
    }

    [Theory]
    [InlineData("Feed the hamster")]
    [InlineData("Покорми хомяка")]
    [InlineData("Cho chuột ăn Ấm Ệ")]
    [InlineData("햄스터 키우기")]
    [InlineData("ให้อาหารแฮมสเตอร์")]
    [InlineData("Lv.3 햄스터 and แฮม")]
    public void EveryGlyphComesFromAFaceThatHasIt(string text)
    {
        using var rasterizer = new TextRasterizer();

        var runs = rasterizer.Layout(text, new TextStyle(Size, SKColors.Black)).Lines.SelectMany(l => l.Runs).ToList();

        Assert.NotEmpty(runs);
        // Glyph 0 is the font's "missing character" box, so finding it means the chosen face lacks
        // a character. The emptiness check above matters because Assert.All passes on an empty
        // list.
        Assert.All(runs, placed => Assert.DoesNotContain((ushort)0, placed.Run.Glyphs));
    }

    [Theory]
    [InlineData("햄스터", 0xD584)]
    [InlineData("แฮมสเตอร์", 0x0E41)]
    [InlineData("Hi 햄", 0xD584)]
    [InlineData("Hi แฮม", 0x0E41)]
    public void HangulAndThaiRunsUseAFaceWithThoseCharacters(string text, int character)
    {
        using var rasterizer = new TextRasterizer();

        var faces = rasterizer.Layout(text, new TextStyle(Size, SKColors.Black)).Lines
            .SelectMany(l => l.Runs).Select(placed => placed.Run.Font).ToList();

        // One matching face is enough, because the "Hi" cases mix scripts and their Latin part may
        // use another font.
        Assert.Contains(faces, font => font.ContainsGlyph(character));
    }

    [Fact]
    public void ThaiCombiningMarksStayInTheRunOfTheirBase()
    {
        using var rasterizer = new TextRasterizer();

        // Sara U and mai ek sit on the base consonant; a face switch between them would strand the marks.
        var runs = rasterizer.Layout("ปู่ ญี่", new TextStyle(Size, SKColors.Black)).Lines.Single().Runs;

        // Single on Lines also requires that the text stays on one line; the space between the two
        // words must not start a new run either.
        Assert.Single(runs);
    }

    [Theory]
    [InlineData("Ấ Ệ Ỗ Ỹ Ở", false)]
    [InlineData("Ấ Ệ Ỗ Ỹ Ở", true)]
    [InlineData("ปู่ ญี่ ฐู ก๋ำ", false)]
    [InlineData("ปู่ ญี่ ฐู ก๋ำ", true)]
    [InlineData("gjpqy Ÿ", true)]
    [InlineData("Ậy 햄 Ấ", false)]
    public void InkIsNeverCutAtTheBitmapEdges(string text, bool outline)
    {
        using var rasterizer = new TextRasterizer();
        // The outline flag turns on bold as well, so the true cases test the widest ink: heavier
        // strokes plus a 4-pixel outline.
        var style = new TextStyle(48f, SKColors.Black, Bold: outline, OutlineColor: outline ? SKColors.White : null,
            OutlineWidth: outline ? 4f : 0f);

        using var bitmap = rasterizer.Render(text, style);

        // A cut accent or descender leaves solid ink on the edge row or column.
        Assert.True(TextPixels.MaxAlphaInRow(bitmap, 0) < 128, "top edge");
        Assert.True(TextPixels.MaxAlphaInRow(bitmap, bitmap.Height - 1) < 128, "bottom edge");
        Assert.True(TextPixels.MaxAlphaInColumn(bitmap, 0) < 128, "left edge");
        Assert.True(TextPixels.MaxAlphaInColumn(bitmap, bitmap.Width - 1) < 128, "right edge");
    }
}
