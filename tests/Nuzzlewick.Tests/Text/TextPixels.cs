/*
 * Reduces a rendered bitmap to a few numbers taken from alpha alone, so tests can judge the
 * amount, weight, position and clipping of ink without comparing images.
 */
using SkiaSharp;

namespace Nuzzlewick.Tests.Text;

/// <summary>Reads what a rendered text bitmap shows.</summary>
internal static class TextPixels
{
    public static int CountAlphaAbove(SKBitmap bitmap, byte threshold)
    {
        var count = 0;
        foreach (var pixel in bitmap.Pixels)
        {
            if (pixel.Alpha > threshold)
            {
                count++;
            }
        }

        return count;
    }

    public static long AlphaSum(SKBitmap bitmap) => bitmap.Pixels.Sum(pixel => (long)pixel.Alpha);

    /// <summary>
    /// Needs a width of at least 1, since Max throws on an empty sequence.
    /// </summary>
    public static byte MaxAlphaInRow(SKBitmap bitmap, int y) =>
        Enumerable.Range(0, bitmap.Width).Max(x => bitmap.GetPixel(x, y).Alpha);

    public static byte MaxAlphaInColumn(SKBitmap bitmap, int x) =>
        Enumerable.Range(0, bitmap.Height).Max(y => bitmap.GetPixel(x, y).Alpha);

    /// <summary>Mean x of the ink (alpha-weighted) in rows [top, bottom).</summary>
    public static float InkCentreX(SKBitmap bitmap, int top, int bottom)
    {
        double weighted = 0;
        double total = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var alpha = bitmap.GetPixel(x, y).Alpha;
                weighted += x * (double)alpha;
                total += alpha;
            }
        }

        // Two equally opaque pixels at x = 2 and x = 4 give 3. Without ink the result is NaN,
        // which .NET orders below the other floats, so a range assertion on it fails.
        return total == 0 ? float.NaN : (float)(weighted / total);
    }
}
