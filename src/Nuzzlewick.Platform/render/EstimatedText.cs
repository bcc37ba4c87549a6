namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Texts for runs without a window: no pixels, only a size estimated from the character count, so layout and tests
/// work without fonts.
/// </summary>
public sealed class EstimatedText : ITextSource
{
    private readonly Dictionary<(string, TextStyle), Texture> _cache = new();

    public Texture Get(string text, in TextStyle style)
    {
        if (_cache.TryGetValue((text, style), out var t))
        {
            return t;
        }

        var extent = Measure(text, style);
        t = new Texture(text, Math.Max(1, extent.Width), Math.Max(1, extent.Height), null);
        _cache[(text, style)] = t;
        return t;
    }

    public TextExtent Measure(string text, in TextStyle style)
    {
        var lines = text.Split('\n');
        var count = lines.Length;
        var longest = lines.Max(l => l.Length);
        var width = Math.Max(1, (int)(longest * style.Size * 0.55f));
        if (style.MaxWidth > 0 && width > style.MaxWidth)
        {
            var wrapped = (int)Math.Ceiling(width / style.MaxWidth);
            width = (int)style.MaxWidth;
            count += wrapped - 1;
        }

        var height = Math.Max(1, (int)(count * style.Size * 1.25f));
        return new TextExtent(width, height, count);
    }

    public void EndFrame()
    {
    }
}
