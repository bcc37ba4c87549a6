using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Chooses the size a shrink-to-fit label is drawn at: the largest size, from its own down to its minimum, at which
/// the text stays on one line inside the box; failing that the largest at which it wraps into the allowed lines
/// inside the box with every word whole; failing that the largest at which it wraps at all, a word too long for the
/// box breaking where it must. Sizes are measured by the text source, so the choice holds for the fonts that draw it.
/// </summary>
internal static class LabelFit
{
    private static readonly char[] WordGaps = { ' ', '\n', '\u200B' };

    public static TextStyle Choose(ITextSource source, string text, TextStyle style, float minSize, float maxHeight, int maxLines)
    {
        var sizes = Sizes(style.Size, minSize);
        var oneLine = style with { MaxWidth = 0 };
        var width = style.EffectiveMaxWidth;
        if (Largest(source, text, oneLine, sizes, width, maxHeight, maxLines) is { } single)
        {
            return single;
        }

        // A line break inside a word reads as two words, so a size that keeps every word whole comes first.
        if (width > 0 && Largest(source, text, style, sizes, width, maxHeight, maxLines, Words(text)) is { } whole)
        {
            return whole;
        }

        if (width > 0 && Largest(source, text, style, sizes, width, maxHeight, maxLines) is { } wrapped)
        {
            return wrapped;
        }

        var smallest = (width > 0 ? style : oneLine) with { Size = sizes[^1] };
        var extent = source.Measure(text, smallest);
        Log.Warn($"Text: \"{text}\" is {extent.Width} x {extent.Height} in {extent.Lines} lines even at size {smallest.Size}, "
            + $"more than its {width} x {maxHeight} box; it is drawn that way.");
        return smallest;
    }

    // The label's own size, then every whole size below it down to the minimum, largest first.
    private static List<float> Sizes(float size, float minSize)
    {
        var sizes = new List<float> { size };
        var floor = MathF.Min(size, MathF.Max(1f, minSize));
        for (var next = MathF.Ceiling(size) - 1f; next > floor; next--)
        {
            sizes.Add(next);
        }

        if (floor < size)
        {
            sizes.Add(floor);
        }

        return sizes;
    }

    // Text grows with its size, so a binary search finds the largest size that fits; null when even the smallest
    // does not.
    private static TextStyle? Largest(ITextSource source, string text, TextStyle style, List<float> sizes, float width, float maxHeight, int maxLines, string[]? words = null)
    {
        if (Fits(source, text, style with { Size = sizes[0] }, width, maxHeight, maxLines, words))
        {
            return style with { Size = sizes[0] };
        }

        var fitting = -1;
        var low = 1;
        var high = sizes.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (Fits(source, text, style with { Size = sizes[middle] }, width, maxHeight, maxLines, words))
            {
                fitting = middle;
                high = middle - 1;
            }
            else
            {
                low = middle + 1;
            }
        }

        return fitting < 0 ? null : style with { Size = sizes[fitting] };
    }

    // With words given, each of them must also fit the width on a line of its own.
    private static bool Fits(ITextSource source, string text, TextStyle style, float width, float maxHeight, int maxLines, string[]? words = null)
    {
        var extent = source.Measure(text, style);
        if ((width > 0 && extent.Width > width) || (maxHeight > 0 && extent.Height > maxHeight) || (maxLines > 0 && extent.Lines > maxLines))
        {
            return false;
        }

        if (words is null || width <= 0)
        {
            return true;
        }

        var oneLine = style with { MaxWidth = 0 };
        foreach (var word in words)
        {
            if (source.Measure(word, oneLine).Width > width)
            {
                return false;
            }
        }

        return true;
    }

    // The words a line may break between: runs between spaces, line breaks and zero-width spaces.
    private static string[] Words(string text) => text.Split(WordGaps, StringSplitOptions.RemoveEmptyEntries);
}
