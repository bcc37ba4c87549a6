using System.Text;
using Nuzzlewick.Platform.Services;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Draws text into bitmaps: shaped by HarfBuzz, each grapheme cluster in the first installed face that has its
/// glyphs, wrapped and aligned as a <see cref="TextStyle"/> says. It owns and disposes every typeface and shaper
/// it loads. Use it from the main thread only: it must be created, used and disposed on one thread, and calls
/// from another thread throw <see cref="InvalidOperationException"/>.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    /// <summary>Largest bitmap side; longer texts are cut off there (GPU textures are limited to about this).</summary>
    public const int MaxBitmapSide = 8192;

    private readonly int _ownerThread = Environment.CurrentManagedThreadId;
    private readonly FontSet _fonts = new();
    private readonly TextShaper _shaper;
    private bool _disposed;

    /// <summary>Loads the primary faces; fallback faces are loaded the first time a character needs them.</summary>
    public TextRasterizer()
    {
        _shaper = new TextShaper(_fonts);
    }

    /// <summary>
    /// Renders <paramref name="text"/> into a new premultiplied RGBA8888 bitmap that just holds its ink and
    /// outline; the caller owns the bitmap. Empty text, or a style that draws nothing, gives a transparent 1 x 1
    /// bitmap. Lines break at line feeds and, with a max width, between words or grapheme clusters.
    /// </summary>
    public SKBitmap Render(string text, TextStyle style) => Render(text, style, 1f, out _);

    /// <summary>
    /// Renders <paramref name="text"/> as <see cref="Render(string, TextStyle)"/> does, laid out exactly as there but
    /// drawn <paramref name="scale"/> times as large, so it is sharp where one unit of the style is that many
    /// pixels; <paramref name="size"/> is the size of the unscaled bitmap.
    /// </summary>
    public SKBitmap Render(string text, TextStyle style, float scale, out SKSizeI size)
    {
        var layout = Layout(text, style);
        var (width, height) = BitmapSize(layout, warn: true);
        size = new SKSizeI(width, height);
        if (!(scale > 0f) || !float.IsFinite(scale))
        {
            scale = 1f;
        }

        var pixels = scale == 1f ? size : new SKSizeI(Math.Clamp((int)MathF.Ceiling(width * scale), 1, MaxBitmapSide), Math.Clamp((int)MathF.Ceiling(height * scale), 1, MaxBitmapSide));
        var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        if (layout.IsEmpty)
        {
            return bitmap;
        }

        using var blob = BuildBlob(layout);
        if (blob is null)
        {
            return bitmap;
        }

        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        if (style.HasOutline)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = style.OutlineWidth * 2f,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
                Color = style.OutlineColor!.Value,
            };
            canvas.DrawText(blob, 0f, 0f, stroke);
        }

        using var fill = new SKPaint { IsAntialias = true, Color = style.Color };
        canvas.DrawText(blob, 0f, 0f, fill);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// The size of the bitmap <see cref="Render(string, TextStyle)"/> would return for the same arguments, except that text that
    /// draws nothing measures 0 x 0.
    /// </summary>
    public SKSize Measure(string text, TextStyle style)
    {
        var extent = Extent(text, style);
        return new SKSize(extent.Width, extent.Height);
    }

    /// <summary>
    /// The size <see cref="Measure"/> gives and the number of lines the text is laid out in (0 when it draws
    /// nothing), so a caller can choose a size that fits without rasterising.
    /// </summary>
    public TextExtent Extent(string text, TextStyle style)
    {
        var layout = Layout(text, style);
        if (layout.IsEmpty)
        {
            return default;
        }

        var (width, height) = BitmapSize(layout, warn: false);
        return new TextExtent(width, height, layout.Lines.Count);
    }

    /// <summary>Releases the typefaces, shapers and fonts.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        CheckThread();
        _disposed = true;
        _shaper.Dispose();
        _fonts.Dispose();
    }

    internal TextLayout Layout(string text, TextStyle style)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        CheckThread();
        if (!(style.Size > 0f) || !float.IsFinite(style.Size))
        {
            if (!string.IsNullOrEmpty(text))
            {
                Log.Warn($"Text: font size {style.Size} draws nothing; \"{Shorten(text)}\" is left blank.");
            }

            return TextLayout.Empty;
        }

        _fonts.Trim();
        return TextLayout.Build(Normalize(text), style, _fonts, _shaper);
    }

    private static (int Width, int Height) BitmapSize(TextLayout layout, bool warn)
    {
        var bounds = layout.PixelBounds;
        var width = Math.Clamp(bounds.Width, 1, MaxBitmapSide);
        var height = Math.Clamp(bounds.Height, 1, MaxBitmapSide);
        if (warn && (bounds.Width > MaxBitmapSide || bounds.Height > MaxBitmapSide))
        {
            Log.Warn($"Text: a {bounds.Width} x {bounds.Height} text is cut to {width} x {height} pixels.");
        }

        return (width, height);
    }

    private static SKTextBlob? BuildBlob(TextLayout layout)
    {
        using var builder = new SKTextBlobBuilder();
        var left = layout.PixelBounds.Left;
        var top = layout.PixelBounds.Top;
        foreach (var line in layout.Lines)
        {
            foreach (var (run, x) in line.Runs)
            {
                if (run.Glyphs.Length == 0)
                {
                    continue;
                }

                var points = new SKPoint[run.Points.Length];
                for (var g = 0; g < points.Length; g++)
                {
                    points[g] = new SKPoint(
                        line.X + x + run.Points[g].X - left,
                        line.Baseline + run.Points[g].Y - top);
                }

                builder.AddPositionedRun(run.Glyphs, run.Font, points);
            }
        }

        return builder.Build();
    }

    // Line ends become line feeds, tabs become spaces, and text is composed so precomposed glyphs are found.
    private static string Normalize(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (text.AsSpan().IndexOfAny('\r', '\t') >= 0)
        {
            text = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Replace('\t', ' ');
        }

        try
        {
            return text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            // Lone surrogates cannot be normalised; HarfBuzz draws them as replacement characters.
            return text;
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    private void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != _ownerThread)
        {
            throw new InvalidOperationException("TextRasterizer is used from a thread other than the one that created it.");
        }
    }
}
