/*
 * Checks where lines break and where they are placed. Most tests call Layout and read line widths,
 * baselines, offsets and glyph clusters, often comparing against the same text laid out without a
 * MaxWidth; rendering is used where the final bitmap matters. The cases cover breaks at spaces,
 * inside long words, in Thai text without spaces, and at line feeds, followed by alignment.
 */
using Nuzzlewick.Platform.Render;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Text;

public class TextWrappingTests
{
    private const string English = "The hamster is sleeping in its cosy little house, do not wake it up";
    private const string Thai = "แฮมสเตอร์น่ารักมากและชอบกินเมล็ดทานตะวันทุกวัน";
    private const string Korean = "햄스터는 해바라기씨를 좋아해요 그리고 잠을 많이 자요";

    [Theory]
    [InlineData(English, 200f)]
    [InlineData(Thai, 150f)]
    [InlineData(Korean, 160f)]
    public void NarrowWidthGivesMoreLinesThatEachFit(string text, float maxWidth)
    {
        using var rasterizer = new TextRasterizer();
        var style = new TextStyle(24f, SKColors.Black);

        var wide = rasterizer.Layout(text, style);
        var narrow = rasterizer.Layout(text, style with { MaxWidth = maxWidth });
        using var bitmap = rasterizer.Render(text, style with { MaxWidth = maxWidth });

        // Without a MaxWidth the text stays on one line, so the extra lines below come from the
        // width limit alone.
        Assert.Single(wide.Lines);
        Assert.True(narrow.Lines.Count >= 3, $"{narrow.Lines.Count} lines");
        Assert.All(narrow.Lines, line => Assert.True(line.Width <= maxWidth, $"line of {line.Width}"));
        // A limit of 200 allows a bitmap of 100 to 202 pixels; the 2 extra leave room for rounding
        // and edge pixels.
        Assert.InRange(bitmap.Width, maxWidth * 0.5f, maxWidth + 2f);
        Assert.True(bitmap.Height > narrow.Lines.Count * 24f);
    }

    [Fact]
    public void WrappingKeepsEveryGlyph()
    {
        using var rasterizer = new TextRasterizer();
        var style = new TextStyle(24f, SKColors.Black);

        var whole = rasterizer.Layout(English, style).Lines.Sum(GlyphCount);
        var wrapped = rasterizer.Layout(English, style with { MaxWidth = 150f }).Lines.Sum(GlyphCount);

        // The counts include spaces, so a space at a break must stay in its line's runs even
        // though it is not visible there.
        Assert.Equal(whole, wrapped);
    }

    [Fact]
    public void AWordWiderThanTheLineBreaksBetweenLetters()
    {
        using var rasterizer = new TextRasterizer();

        var layout = rasterizer.Layout("Hamsterhouse", new TextStyle(24f, SKColors.Black, MaxWidth: 60f));

        Assert.True(layout.Lines.Count >= 2);
        // With no space to break at, the width limit still holds, so the word itself has to be
        // divided.
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 60f, $"line of {line.Width}"));
    }

    [Fact]
    public void ANoBreakSpaceKeepsFrenchPunctuationWithItsWord()
    {
        using var rasterizer = new TextRasterizer();
        const string text = "Tu veux partir\u00A0?";
        var style = new TextStyle(24f, SKColors.Black);
        var full = rasterizer.Layout(text, style).Lines[0].Width;

        // Just too narrow for the whole line: the break must fall before "partir", never before "?".
        var layout = rasterizer.Layout(text, style with { MaxWidth = full - 2f });

        Assert.Equal(2, layout.Lines.Count);
        // "partir", the no-break space and "?" make up 8 of the 16 characters, so together they
        // exceed a third of the full width, while a lone "?" falls far below it.
        Assert.True(layout.Lines[1].Width > full / 3, $"second line of {layout.Lines[1].Width} is only the mark");
    }

    [Fact]
    public void ThaiIsNotSplitAfterALeadingVowel()
    {
        using var rasterizer = new TextRasterizer();
        var style = new TextStyle(24f, SKColors.Black);

        // Every cluster but the leading vowels may start a line; whatever the width, none may end one.
        for (var width = 30f; width < 200f; width += 7f)
        {
            var layout = rasterizer.Layout("เมล็ดแตงโมเย็นๆ ใบไม้", style with { MaxWidth = width });
            // The last line ends where the text does, not at a break, so it is left out.
            foreach (var line in layout.Lines.SkipLast(1))
            {
                var last = line.Runs[^1].Run;
                // Clusters map glyphs back to character positions, and the largest one is where
                // the line's last cluster starts. The lookup below works only while these
                // positions count from the start of the whole text, not of the line or run.
                var lastCluster = (int)last.Clusters.Max();
                Assert.False("เมล็ดแตงโมเย็นๆ ใบไม้"[lastCluster] is >= '\u0E40' and <= '\u0E44', $"split after a leading vowel at {width}");
            }
        }
    }

    [Theory]
    [InlineData("one\ntwo\nthree", 3)]
    [InlineData("one\r\ntwo", 2)]
    [InlineData("one\n\nthree", 3)]
    [InlineData("\n", 2)]
    public void LineFeedsStartNewLines(string text, int lines)
    {
        using var rasterizer = new TextRasterizer();

        var layout = rasterizer.Layout(text, new TextStyle(24f, SKColors.Black));

        Assert.Equal(lines, layout.Lines.Count);
        // Pairs each line with the next and requires strictly growing baselines, so empty lines
        // must take up height too. A lone "\n" therefore gives two empty lines at different
        // heights, and "\r\n" counts as one break.
        Assert.True(layout.Lines.Zip(layout.Lines.Skip(1)).All(pair => pair.Second.Baseline > pair.First.Baseline));
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0.0f, 0.25f)]
    [InlineData(TextAlignment.Center, 0.4f, 0.6f)]
    [InlineData(TextAlignment.Right, 0.75f, 1.0f)]
    public void ShortLinesFollowTheAlignment(TextAlignment alignment, float from, float to)
    {
        using var rasterizer = new TextRasterizer();
        var style = new TextStyle(30f, SKColors.Black, Alignment: alignment);

        using var bitmap = rasterizer.Render("WWWWWWWWWW\nii", style);

        // The bottom quarter holds only the short second line.
        var centre = TextPixels.InkCentreX(bitmap, bitmap.Height * 3 / 4, bitmap.Height) / bitmap.Width;
        // Dividing by the bitmap width puts the centre between 0 at the left and 1 at the right.
        // Had the bottom quarter no ink, the value would be NaN and the check would fail.
        Assert.InRange(centre, from, to);
    }

    [Fact]
    public void WrappedLinesAreAlignedToo()
    {
        using var rasterizer = new TextRasterizer();
        var style = new TextStyle(24f, SKColors.Black, MaxWidth: 300f, Alignment: TextAlignment.Right);

        var layout = rasterizer.Layout(English + " now", style);
        var right = layout.Lines.Max(line => line.Width);

        // Lines end at the right edge of the widest line, not at the MaxWidth of 300, so the
        // widest line itself has an X of about 0.
        Assert.All(layout.Lines, line => Assert.Equal(right, line.X + line.Width, 0.01f));
    }

    private static int GlyphCount(TextLine line) => line.Runs.Sum(placed => placed.Run.Glyphs.Length);
}
