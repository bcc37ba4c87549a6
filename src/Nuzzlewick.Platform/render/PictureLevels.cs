using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Smaller copies of a picture for drawing it much reduced: each half the size of the one before, made on the CPU by
/// averaging, so a page never needs mipmaps of its own (they would bleed between neighbours and cost their making on
/// every upload).
/// </summary>
internal static class PictureLevels
{
    /// <summary>Pictures with a shorter side below this get no smaller copy: they are never drawn reduced enough.</summary>
    public const int MinSide = 64;

    public static bool WantsSmaller(SKBitmap picture) => Math.Min(picture.Width, picture.Height) >= MinSide;

    /// <summary>The picture at half its width and height; the caller owns the copy.</summary>
    public static SKBitmap Half(SKBitmap picture)
    {
        var half = new SKBitmap(new SKImageInfo(Math.Max(1, picture.Width / 2), Math.Max(1, picture.Height / 2), SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.ScalePixels(half, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return half;
    }

    /// <summary>The picture resampled to <paramref name="width"/> x <paramref name="height"/>; the caller owns the copy.</summary>
    public static SKBitmap Resize(SKBitmap picture, int width, int height)
    {
        var resized = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.ScalePixels(resized, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return resized;
    }
}
