using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// The outcome of painting one sprite name: the bitmap, or null when the painter does not know the name, with the
/// painter's failure message when it threw. Whoever uploads it owns the bitmap.
/// </summary>
internal sealed class PaintedPicture
{
    private PaintedPicture(SKBitmap? bitmap, string? failure)
    {
        Bitmap = bitmap;
        Failure = failure;
    }

    public SKBitmap? Bitmap { get; }

    public string? Failure { get; }

    /// <summary>Paints <paramref name="name"/>; a painter that throws gives a picture without a bitmap.</summary>
    public static PaintedPicture Paint(ISpritePainter painter, string name)
    {
        try
        {
            return new PaintedPicture(painter.Paint(name), null);
        }
        catch (Exception e)
        {
            return new PaintedPicture(null, e.Message);
        }
    }
}
