using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// The outcome of painting one sprite name: the bitmap, already reduced to the pixels the window shows it at, or
/// null when the painter does not know the name, with the painter's failure message when it threw. Whoever uploads
/// it owns the bitmap.
/// </summary>
internal sealed class PaintedPicture
{
    private PaintedPicture(SKBitmap? bitmap, int width, int height, string? failure)
    {
        Bitmap = bitmap;
        Width = width;
        Height = height;
        Failure = failure;
    }

    public SKBitmap? Bitmap { get; }

    /// <summary>The picture's size as painted, in canvas units; the bitmap may hold fewer pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public string? Failure { get; }

    /// <summary>
    /// Paints <paramref name="name"/> and reduces it to <paramref name="scale"/> pixels per canvas unit (at most 1),
    /// on the calling thread, so that a worker does the resampling and not the thread that uploads it. A painter
    /// that throws gives a picture without a bitmap.
    /// </summary>
    public static PaintedPicture Paint(ISpritePainter painter, string name, float scale)
    {
        SKBitmap? painted;
        try
        {
            painted = painter.Paint(name);
        }
        catch (Exception e)
        {
            return new PaintedPicture(null, 0, 0, e.Message);
        }

        if (painted is null)
        {
            return new PaintedPicture(null, 0, 0, null);
        }

        var (width, height) = (painted.Width, painted.Height);
        var (shownWidth, shownHeight) = ShownSize(width, height, scale);
        if (shownWidth >= width && shownHeight >= height)
        {
            return new PaintedPicture(painted, width, height, null);
        }

        using (painted)
        {
            return new PaintedPicture(PictureLevels.Resize(painted, shownWidth, shownHeight), width, height, null);
        }
    }

    /// <summary>The pixels a picture of <paramref name="width"/> x <paramref name="height"/> units takes at a scale.</summary>
    public static (int Width, int Height) ShownSize(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
}
