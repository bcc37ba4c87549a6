using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Chooses the size a shrink-to-fit label is drawn at: the largest size, from its own down to its minimum, at which
/// the text stays on one line inside the box; failing that the largest at which it wraps into the allowed lines
/// inside the box. Sizes are measured by the text source, so the choice holds for the fonts that draw it.
/// </summary>
internal static class LabelFit
{
    public static TextStyle Choose(ITextSource source, string text, TextStyle style, float minSize, float maxHeight, int maxLines)
    {
        var sizes = Sizes(style.Size, minSize);
        var oneLine = style with { MaxWidth = 0 };
        var width = style.EffectiveMaxWidth;
        if (Largest(source, text, oneLine, sizes, width, maxHeight, maxLines) is { } single)
        {
            return single;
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
    private static TextStyle? Largest(ITextSource source, string text, TextStyle style, List<float> sizes, float width, float maxHeight, int maxLines)
    {
        if (Fits(source, text, style with { Size = sizes[0] }, width, maxHeight, maxLines))
        {
            return style with { Size = sizes[0] };
        }

        var fitting = -1;
        var low = 1;
        var high = sizes.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (Fits(source, text, style with { Size = sizes[middle] }, width, maxHeight, maxLines))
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

    private static bool Fits(ITextSource source, string text, TextStyle style, float width, float maxHeight, int maxLines)
    {
        var extent = source.Measure(text, style);
        return (width <= 0 || extent.Width <= width)
            && (maxHeight <= 0 || extent.Height <= maxHeight)
            && (maxLines <= 0 || extent.Lines <= maxLines);
    }
}
