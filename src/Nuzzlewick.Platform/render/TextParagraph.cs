using System.Globalization;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// One paragraph (text between line feeds) cut into grapheme clusters and into runs of one face each, shaped,
/// and broken into lines.
/// </summary>
internal sealed class TextParagraph
{
    private readonly string _text;
    private readonly TextStyle _style;
    private readonly FontSet _fonts;
    private readonly TextShaper _shaper;
    /// <summary>
    /// Ascending char indexes, starting at 0; a cluster ends where the next one starts, the last at
    /// the end of the text.
    /// </summary>
    private readonly List<int> _clusterStarts = [];
    /// <summary>
    /// Runs touch without gaps and cover the whole text in order; neighbours differ in face.
    /// </summary>
    private readonly List<(int Start, int Length, SKTypeface Face)> _runs = [];

    public TextParagraph(string text, TextStyle style, FontSet fonts, TextShaper shaper)
    {
        _text = text;
        _style = style;
        _fonts = fonts;
        _shaper = shaper;
        // Reads the text, style and fonts, so it must follow their assignment.
        SplitIntoRuns();
    }

    /// <summary>Lays the paragraph out in one or more lines, wrapped at the style's max width.</summary>
    public List<TextLine> Lines()
    {
        if (_text.Length == 0)
        {
            var font = _fonts.Sized(_fonts.Primary(_style.Bold), _style.Size, _style.Bold);
            return [new TextLine([], 0f, -font.Metrics.Ascent, font.Metrics.Descent)];
        }

        // A loop rather than a query: a counter changing every frame lays its text out every frame.
        var shaped = new List<TextShapedRun>(_runs.Count);
        foreach (var run in _runs)
        {
            shaped.Add(ShapeRange(run.Start, run.Length, run.Face));
        }

        var maxWidth = _style.EffectiveMaxWidth;
        if (maxWidth <= 0f || shaped.Sum(run => run.Width) <= maxWidth)
        {
            return [Assemble(shaped, TrimmedEnd(0, _text.Length))];
        }

        var advances = ClusterAdvances(shaped);
        var count = _clusterStarts.Count;
        var spaces = new bool[count];
        var breaksAfter = new bool[count];
        var splitsBefore = new bool[count];
        for (var i = 0; i < count; i++)
        {
            var first = _text[_clusterStarts[i]];
            // No-break spaces (French puts them before "!" and "?") hold their neighbours on one line.
            spaces[i] = char.IsWhiteSpace(first) && first is not ('\u00A0' or '\u202F' or '\u2007');
            breaksAfter[i] = spaces[i] || first is '\u200B' or '-' or '\u2010';
            splitsBefore[i] = i == 0 || CanSplitBetween(_text[_clusterStarts[i - 1]], first);
        }

        var lines = new List<TextLine>();
        foreach (var (first, end) in TextLineBreaker.Break(advances, spaces, breaksAfter, splitsBefore, maxWidth))
        {
            var from = _clusterStarts[first];
            var to = end < count ? _clusterStarts[end] : _text.Length;
            lines.Add(Assemble(ShapeSlice(from, to), TrimmedEnd(from, to)));
        }

        return lines;
    }

    // Thai leading vowels belong to the consonant after them and some vowels to the one before; a word split
    // there reads as a spelling mistake.
    private static bool CanSplitBetween(char previous, char next) =>
        previous is not (>= '\u0E40' and <= '\u0E44')
        && next is not ('\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46');

    private void SplitIntoRuns()
    {
        SKTypeface? current = null;
        var runStart = 0;
        var index = 0;
        while (index < _text.Length)
        {
            var length = StringInfo.GetNextTextElementLength(_text.AsSpan(index));
            var face = _fonts.FaceFor(_text.AsSpan(index, length), _style.Bold, current);
            // A run closes only when the face object changes: with faces A, A, B for three
            // one-char clusters, (0, 2, A) is added at index 2 and (2, 1, B) after the loop.
            if (current is not null && !ReferenceEquals(face, current))
            {
                _runs.Add((runStart, index - runStart, current));
                runStart = index;
            }

            current = face;
            _clusterStarts.Add(index);
            index += length;
        }

        if (current is not null)
        {
            _runs.Add((runStart, _text.Length - runStart, current));
        }
    }

    private TextShapedRun ShapeRange(int start, int length, SKTypeface face) =>
        _shaper.Shape(_text, start, length, _fonts.Sized(face, _style.Size, _style.Bold));

    // Re-shapes the part of every run that falls inside [from, to), so a wrapped line is shaped as it is drawn.
    private List<TextShapedRun> ShapeSlice(int from, int to)
    {
        var slice = new List<TextShapedRun>();
        foreach (var (start, length, face) in _runs)
        {
            // With runs at 0 to 5 and 5 to 11, the slice from 3 to 8 gives the pieces (3, length
            // 2) and (5, length 3).
            var a = Math.Max(start, from);
            var b = Math.Min(start + length, to);
            if (a < b)
            {
                slice.Add(ShapeRange(a, b - a, face));
            }
        }

        return slice;
    }

    private float[] ClusterAdvances(List<TextShapedRun> shaped)
    {
        // Maps each char to its cluster: starts 0, 1, 3 in a text of 4 chars give 0, 1, 1, 2.
        var clusterOfChar = new int[_text.Length];
        for (var c = 0; c < _clusterStarts.Count; c++)
        {
            var end = c + 1 < _clusterStarts.Count ? _clusterStarts[c + 1] : _text.Length;
            Array.Fill(clusterOfChar, c, _clusterStarts[c], end - _clusterStarts[c]);
        }

        var advances = new float[_clusterStarts.Count];
        foreach (var run in shaped)
        {
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                // A glyph's advance is the distance to the next glyph's position, or to the run's
                // width for the last one.
                var next = g + 1 < run.Glyphs.Length ? run.Points[g + 1].X : run.Width;
                // Capped at the last char so the lookup stays inside the array.
                var cluster = (int)Math.Min(run.Clusters[g], (uint)(_text.Length - 1));
                advances[clusterOfChar[cluster]] += next - run.Points[g].X;
            }
        }

        return advances;
    }

    // The end of [from, to) without trailing white space, which takes no room at the end of a line.
    private int TrimmedEnd(int from, int to)
    {
        // Stops at the start of the range, so a line of white space only gets a width of 0.
        while (to > from && char.IsWhiteSpace(_text[to - 1]))
        {
            to--;
        }

        return to;
    }

    private TextLine Assemble(List<TextShapedRun> shaped, int inkEnd)
    {
        var runs = new List<(TextShapedRun, float)>();
        var x = 0f;
        var width = 0f;
        var ascent = 0f;
        var descent = 0f;
        foreach (var run in shaped)
        {
            runs.Add((run, x));
            ascent = Math.Max(ascent, -run.Font.Metrics.Ascent);
            descent = Math.Max(descent, run.Font.Metrics.Descent);
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                // Glyphs from inkEnd on are kept in the line and move x along, but do not widen
                // it: text 30 wide plus a trailing space of 5 measures 30.
                if (run.Clusters[g] < inkEnd)
                {
                    var next = g + 1 < run.Glyphs.Length ? run.Points[g + 1].X : run.Width;
                    width = Math.Max(width, x + next);
                }
            }

            x += run.Width;
        }

        if (shaped.Count == 0)
        {
            var font = _fonts.Sized(_fonts.Primary(_style.Bold), _style.Size, _style.Bold);
            ascent = -font.Metrics.Ascent;
            descent = font.Metrics.Descent;
        }

        return new TextLine(runs, width, ascent, descent);
    }
}
