using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// A text laid out in lines with a shared baseline per line, aligned, with the pixel box that holds every bit
/// of ink (accents above the fonts' ascent included) and the outline.
/// </summary>
internal sealed class TextLayout
{
    private TextLayout(List<TextLine> lines, SKRectI pixelBounds)
    {
        Lines = lines;
        PixelBounds = pixelBounds;
    }

    public List<TextLine> Lines { get; }

    /// <summary>The bitmap's rectangle in layout coordinates (origin at the top left of the first line).</summary>
    public SKRectI PixelBounds { get; }

    public bool IsEmpty => Lines.Count == 0;

    public static TextLayout Empty { get; } = new([], SKRectI.Empty);

    public static TextLayout Build(string text, TextStyle style, FontSet fonts, TextShaper shaper)
    {
        if (text.Length == 0)
        {
            return Empty;
        }

        var lines = new List<TextLine>();
        foreach (var paragraph in text.Split('\n'))
        {
            lines.AddRange(new TextParagraph(paragraph, style, fonts, shaper).Lines());
        }

        var width = lines.Max(line => line.Width);
        var baseline = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            baseline = i == 0
                ? line.Ascent
                : baseline + (lines[i - 1].Descent + line.Ascent) * style.EffectiveLineSpacing;

            // Whole-pixel baselines keep horizontal strokes crisp.
            line.Baseline = MathF.Round(baseline);
            line.X = style.Alignment switch
            {
                TextAlignment.Center => (width - line.Width) / 2f,
                TextAlignment.Right => width - line.Width,
                _ => 0f,
            };
        }

        var outline = style.EffectiveOutline;
        var box = new SKRect(0f, 0f, width, lines[^1].Baseline + lines[^1].Descent);
        box.Inflate(outline, outline);
        box.Union(InkBounds(lines, outline));
        var pixels = new SKRectI(
            (int)MathF.Floor(box.Left),
            (int)MathF.Floor(box.Top),
            (int)MathF.Ceiling(box.Right),
            (int)MathF.Ceiling(box.Bottom));
        return new TextLayout(lines, pixels);
    }

    // Glyph outlines can reach past the fonts' ascent and descent (stacked Vietnamese accents, Thai marks), and
    // anti-aliasing adds a pixel's fringe.
    private static SKRect InkBounds(List<TextLine> lines, float outline)
    {
        var ink = SKRect.Empty;
        var any = false;
        foreach (var line in lines)
        {
            foreach (var (run, x) in line.Runs)
            {
                var count = run.Glyphs.Length;
                var widths = new float[count];
                var bounds = new SKRect[count];
                run.Font.GetGlyphWidths(run.Glyphs, widths, bounds, null);
                for (var g = 0; g < count; g++)
                {
                    if (bounds[g].IsEmpty)
                    {
                        continue;
                    }

                    var glyph = bounds[g];
                    glyph.Offset(line.X + x + run.Points[g].X, line.Baseline + run.Points[g].Y);
                    ink = any ? SKRect.Union(ink, glyph) : glyph;
                    any = true;
                }
            }
        }

        if (any)
        {
            ink.Inflate(outline + 1f, outline + 1f);
        }

        return ink;
    }
}
