using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Texts rasterised by the <see cref="TextRasterizer"/> and uploaded once per (text, style). Entries unused for a few
/// seconds of frames are released, so a ticking countdown does not pile up textures. Main thread only.
/// </summary>
public sealed class TextCache : ITextSource, IDisposable
{
    private const int KeepFrames = 300;
    private readonly Dictionary<(string, TextStyle, float), Entry> _entries = new();
    private readonly List<(string, TextStyle, float)> _stale = new();
    private readonly Func<string, TextStyle, SKBitmap> _render;
    private readonly TextRasterizer? _rasterizer;
    private readonly Func<string, TextStyle, TextExtent> _measure;
    private readonly ITextureFactory _factory;
    private long _frame;

    /// <summary>Texts drawn and measured by <paramref name="rasterizer"/>, which the caller keeps owning.</summary>
    public TextCache(TextRasterizer rasterizer, ITextureFactory factory)
        : this(rasterizer.Render, rasterizer.Extent, factory)
    {
        _rasterizer = rasterizer;
    }

    public TextCache(Func<string, TextStyle, SKBitmap> render, Func<string, TextStyle, TextExtent> measure, ITextureFactory factory)
    {
        _render = render;
        _measure = measure;
        _factory = factory;
    }

    public int Count => _entries.Count;

    /// <summary>
    /// Window pixels per canvas unit: texts are rasterised at this scale, so they are sharp at the window's size,
    /// and keep their size in canvas units. Set by the host; 1 headless.
    /// </summary>
    public float PixelScale { get; set; } = 1f;

    public Texture Get(string text, in TextStyle style)
    {
        var scale = _rasterizer is null ? 1f : PixelScale;
        var key = (text, style, scale);
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Texture;
        }

        Texture texture;
        if (scale == 1f)
        {
            using var bitmap = _render(text, style);
            texture = _factory.Create(text, bitmap, TextureUse.Text);
        }
        else
        {
            using var bitmap = _rasterizer!.Render(text, style, scale, out var size);
            texture = _factory.Create(text, bitmap, TextureUse.Text).ShownAs(size.Width, size.Height);
        }

        _entries[key] = new Entry(texture) { LastUsed = _frame };
        return texture;
    }

    public TextExtent Measure(string text, in TextStyle style) => _measure(text, style);

    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }

        _stale.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (_frame - entry.LastUsed > KeepFrames)
            {
                _stale.Add(key);
            }
        }

        foreach (var key in _stale)
        {
            _factory.Release(_entries[key].Texture);
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            _factory.Release(entry.Texture);
        }

        _entries.Clear();
    }

    private sealed class Entry
    {
        public Entry(Texture texture) => Texture = texture;

        public Texture Texture { get; }

        public long LastUsed { get; set; }
    }
}
