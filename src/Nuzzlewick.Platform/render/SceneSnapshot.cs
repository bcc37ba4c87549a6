using System.Collections.Concurrent;
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// What some layers of the scene showed at one moment (see <see cref="DrawLayer"/>), taken on the main thread as a
/// plain list of what was drawn where, and painted into a bitmap later on any thread from the same source pictures
/// the screen uses: sprites painted again by the atlas's painter, texts rasterised again, at any pixel scale.
/// </summary>
public sealed class SceneSnapshot
{
    public const int CanvasWidth = RaylibRenderer.CanvasWidth;
    public const int CanvasHeight = RaylibRenderer.CanvasHeight;

    // Painting the pictures again is the long part; two threads halve it without taking the machine.
    private const int PaintThreads = 2;
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private readonly List<Part> _parts;
    private readonly ISpritePainter? _painter;

    private SceneSnapshot(List<Part> parts, ISpritePainter? painter, SKColor background)
    {
        _parts = parts;
        _painter = painter;
        Background = background;
    }

    /// <summary>How many pictures, texts and rectangles the snapshot holds, in drawing order.</summary>
    public int Count => _parts.Count;

    /// <summary>The opaque colour under everything, as the frame is cleared with.</summary>
    public SKColor Background { get; }

    /// <summary>The sprite names the snapshot draws, in drawing order (repeats included).</summary>
    public IEnumerable<string> PictureNames => _parts.Where(p => p.Kind == DrawKind.Picture).Select(p => p.Name);

    /// <summary>
    /// Gathers what the layers named <paramref name="layers"/> show now, in the order and depth the frame draws
    /// them; everything else (other layers, what no layer names) is left out. Call it on the main thread.
    /// </summary>
    public static SceneSnapshot Capture(World world, IEnumerable<string> layers)
    {
        ArgumentNullException.ThrowIfNull(world);
        var drawer = new SceneDrawer { Layers = new HashSet<string>(layers) };
        drawer.Collect(world);
        var parts = new List<Part>(drawer.Items.Count);
        foreach (var item in drawer.Items)
        {
            var style = item.Kind == DrawKind.Text && item.Source is Label label ? label.DrawnStyle : default;
            parts.Add(new Part(item.Kind, item.Name, style, item.World, item.Size, item.Tint, item.Clip));
        }

        var clear = drawer.Clear;
        return new SceneSnapshot(parts, world.Atlas?.Painter, new SKColor(clear.Red, clear.Green, clear.Blue));
    }

    /// <summary>
    /// Paints the snapshot into a new opaque bitmap of the whole canvas at <paramref name="scale"/> pixels per canvas
    /// unit (720 x 1280 at 1); the caller owns it. Safe on any thread; a picture that cannot be painted is logged
    /// and left out.
    /// </summary>
    public SKBitmap Render(float scale)
    {
        if (!(scale > 0) || !float.IsFinite(scale))
        {
            scale = 1;
        }

        var pictures = PaintPictures();
        var width = Math.Max(1, (int)MathF.Round(CanvasWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(CanvasHeight * scale));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        TextRasterizer? texts = null;
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(Background);
            foreach (var part in _parts)
            {
                Draw(canvas, part, scale, pictures, ref texts);
            }
        }
        finally
        {
            texts?.Dispose();
            foreach (var image in pictures.Values)
            {
                image?.Dispose();
            }
        }

        return bitmap;
    }

    // Each name once, side by side: a room shows the same hamster parts and shadows many times.
    private ConcurrentDictionary<string, SKImage?> PaintPictures()
    {
        var images = new ConcurrentDictionary<string, SKImage?>();
        var names = _parts.Where(p => p.Kind == DrawKind.Picture).Select(p => p.Name).Distinct().ToList();
        Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = PaintThreads }, name =>
        {
            SKBitmap? painted = null;
            try
            {
                painted = _painter?.Paint(name);
            }
            catch (Exception e)
            {
                Log.Error($"snapshot: painting '{name}' failed: {e.Message}");
            }

            if (painted is null)
            {
                Log.Error($"snapshot: no picture for '{name}'; it is left out");
                images[name] = null;
                return;
            }

            using (painted)
            {
                images[name] = SKImage.FromBitmap(painted);
            }
        });
        return images;
    }

    private static void Draw(SKCanvas canvas, in Part part, float scale, ConcurrentDictionary<string, SKImage?> pictures, ref TextRasterizer? texts)
    {
        var w = part.Size.X * part.World.Scale.X * scale;
        var h = part.Size.Y * part.World.Scale.Y * scale;
        if (w == 0 || h == 0 || part.Tint.Alpha == 0)
        {
            return;
        }

        canvas.Save();
        if (part.Clip is { } c)
        {
            canvas.ClipRect(SKRect.Create((c.Left + (CanvasWidth / 2f)) * scale, ((CanvasHeight / 2f) - c.Top) * scale, (c.Right - c.Left) * scale, (c.Top - c.Bottom) * scale));
        }

        // As the window draws it: centred on its place, turned, mirrored by a negative scale.
        var centre = new Vector2(part.World.Position.X + (CanvasWidth / 2f), (CanvasHeight / 2f) - part.World.Position.Y) * scale;
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateDegrees(-part.World.Rotation);
        canvas.Scale(MathF.Sign(w), MathF.Sign(h));
        var dst = SKRect.Create(-MathF.Abs(w) / 2, -MathF.Abs(h) / 2, MathF.Abs(w), MathF.Abs(h));
        using var paint = new SKPaint { IsAntialias = true };
        switch (part.Kind)
        {
            case DrawKind.Rect:
                paint.Color = part.Tint;
                canvas.DrawRect(dst, paint);
                break;
            case DrawKind.Picture when pictures.TryGetValue(part.Name, out var image) && image is not null:
                DrawImage(canvas, image, dst, part.Tint, paint);
                break;
            case DrawKind.Text:
                texts ??= new TextRasterizer();
                using (var text = texts.Render(part.Name, part.Style, MathF.Abs(w) / part.Size.X, out _))
                using (var image = SKImage.FromBitmap(text))
                {
                    DrawImage(canvas, image, dst, part.Tint, paint);
                }

                break;
        }

        canvas.Restore();
    }

    // A tint multiplies the picture, its alpha fading it, as the window's vertex colour does.
    private static void DrawImage(SKCanvas canvas, SKImage image, SKRect dst, SKColor tint, SKPaint paint)
    {
        using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        canvas.DrawImage(image, dst, Sampling, paint);
        paint.ColorFilter = null;
    }

    private readonly record struct Part(DrawKind Kind, string Name, TextStyle Style, Placement World, Vector2 Size, SKColor Tint, ClipRect? Clip);
}
