using HarfBuzzSharp;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>Shapes runs of text with the cached HarfBuzz shaper of the run's face, reusing one buffer.</summary>
internal sealed class TextShaper(FontSet fonts) : IDisposable
{
    private readonly HarfBuzzSharp.Buffer _buffer = new();

    /// <summary>
    /// Shapes <paramref name="length"/> characters of <paramref name="paragraph"/> from <paramref name="start"/>;
    /// the characters around the run are given to HarfBuzz as context.
    /// </summary>
    public TextShapedRun Shape(string paragraph, int start, int length, SKFont font)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(paragraph, start, length);
        _buffer.GuessSegmentProperties();
        var result = fonts.Shaper(font.Typeface).Shape(_buffer, font);

        var glyphs = new ushort[result.Codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = (ushort)result.Codepoints[i];
        }

        return new TextShapedRun(font, glyphs, result.Points, result.Clusters, result.Width);
    }

    public void Dispose() => _buffer.Dispose();
}
