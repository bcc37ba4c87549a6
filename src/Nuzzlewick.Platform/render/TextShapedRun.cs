using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Glyphs of one run of text in one face, as HarfBuzz placed them: positions are relative to the run's start on
/// the baseline, and each glyph's cluster is the index of its first character in the paragraph.
/// </summary>
internal sealed class TextShapedRun(SKFont font, ushort[] glyphs, SKPoint[] points, uint[] clusters, float width)
{
    public SKFont Font { get; } = font;

    public SKTypeface Face => Font.Typeface;

    public ushort[] Glyphs { get; } = glyphs;

    public SKPoint[] Points { get; } = points;

    public uint[] Clusters { get; } = clusters;

    public float Width { get; } = width;
}
