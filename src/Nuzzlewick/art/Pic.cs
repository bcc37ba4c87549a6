using SkiaSharp;

namespace Nuzzlewick.Art;

// Makes a transparent picture and hands its canvas to a drawing routine.
internal static class Pic
{
    public static SKBitmap Make(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    // Pictures whose content is drawn around its own centre: the origin is moved to the middle first.
    public static SKBitmap Centred(int width, int height, Action<SKCanvas> draw)
    {
        return Make(width, height, c =>
        {
            c.Translate(width / 2f, height / 2f);
            draw(c);
        });
    }
}
