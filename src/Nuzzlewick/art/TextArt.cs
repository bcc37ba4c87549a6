using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Nuzzlewick.Art;

// Turns a short text into an outline path for titles and the logo, choosing a face per character so
// Hangul and Cyrillic find a font. Characters no installed font has are left out rather than failing.
internal static class TextArt
{
    private const string Preferred = "NanumSquareRound";

    private static readonly Lazy<SKTypeface?> PreferredFace = new(
        () => SKFontManager.Default.MatchFamily(Preferred, SKFontStyle.Bold));

    // Pictures are painted on several threads at once; the lazy entry makes one thread look each face up, so the
    // cache never makes a second typeface for a character and drops it.
    private static readonly ConcurrentDictionary<int, Lazy<SKTypeface?>> Fallbacks = new();

    // The outline of the text with its baseline centre at the origin.
    public static SKPath Outline(string text, float size)
    {
        var runs = Runs(text);
        var pieces = new List<SKPath>();
        var x = 0f;
        foreach (var (face, run) in runs)
        {
            using var font = new SKFont(face, size) { Embolden = face.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold };
            var piece = font.GetTextPath(run, new SKPoint(x, 0));
            pieces.Add(piece);
            x += font.MeasureText(run);
        }

        using var builder = new SKPathBuilder();
        foreach (var piece in pieces)
        {
            builder.AddPath(piece, -x / 2f, 0f, SKPathAddMode.Append);
            piece.Dispose();
        }

        return builder.Detach();
    }

    private static List<(SKTypeface Face, string Text)> Runs(string text)
    {
        var runs = new List<(SKTypeface, string)>();
        SKTypeface? current = null;
        var run = new StringBuilder();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var element = (string)e.Current;
            var face = FaceFor(char.ConvertToUtf32(element, 0));
            if (face == null)
            {
                continue;
            }

            if (!ReferenceEquals(face, current) && run.Length > 0 && current != null)
            {
                runs.Add((current, run.ToString()));
                run.Clear();
            }

            current = face;
            run.Append(element);
        }

        if (current != null && run.Length > 0)
        {
            runs.Add((current, run.ToString()));
        }

        return runs;
    }

    private static SKTypeface? FaceFor(int codepoint)
    {
        var preferred = PreferredFace.Value;
        if (preferred != null && Has(preferred, codepoint))
        {
            return preferred;
        }

        return Fallbacks.GetOrAdd(codepoint, cp => new Lazy<SKTypeface?>(() =>
        {
            var face = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, null, cp);
            return face != null && Has(face, cp) ? face : null;
        })).Value;
    }

    private static bool Has(SKTypeface face, int codepoint)
    {
        using var font = new SKFont(face);
        return font.GetGlyph(codepoint) != 0;
    }
}
