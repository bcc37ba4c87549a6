namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Greedy line breaking over grapheme clusters. Lines break after spaces (and zero-width spaces); a word wider
/// than the line, as in Thai, which writes no spaces between words, breaks between clusters instead.
/// </summary>
internal static class TextLineBreaker
{
    /// <summary>
    /// Splits clusters into lines no wider than <paramref name="maxWidth"/> where possible. Returns
    /// (first, end) cluster ranges covering every cluster in order; spaces that end a line stay on it and do not
    /// count towards its width. A single cluster wider than the line gets a line of its own. A word is split
    /// only before clusters marked in <paramref name="splitsBefore"/>, when the line holds such a place.
    /// </summary>
    public static List<(int First, int End)> Break(
        ReadOnlySpan<float> advances,
        ReadOnlySpan<bool> spaces,
        ReadOnlySpan<bool> breaksAfter,
        ReadOnlySpan<bool> splitsBefore,
        float maxWidth)
    {
        var lines = new List<(int, int)>();
        var count = advances.Length;
        var lineStart = 0;
        var width = 0f;
        var inkSeen = false;

        // A break after leading spaces only would leave an empty line, so only breaks after ink count.
        var lastBreak = -1;
        var i = 0;
        while (i < count)
        {
            if (!spaces[i] && inkSeen && width + advances[i] > maxWidth)
            {
                var end = lastBreak >= lineStart ? lastBreak + 1 : SplitPoint(splitsBefore, lineStart, i);
                lines.Add((lineStart, end));
                lineStart = end;
                i = end;
                width = 0f;
                inkSeen = false;
                lastBreak = -1;
                continue;
            }

            // Spaces hang past the end of a line instead of pushing it over the width.
            width += advances[i];
            inkSeen |= !spaces[i];
            if (breaksAfter[i] && inkSeen)
            {
                lastBreak = i;
            }

            i++;
        }

        lines.Add((lineStart, count));
        return lines;
    }

    private static int SplitPoint(ReadOnlySpan<bool> splitsBefore, int lineStart, int overflow)
    {
        for (var end = overflow; end > lineStart; end--)
        {
            if (splitsBefore[end])
            {
                return end;
            }
        }

        return overflow;
    }
}
