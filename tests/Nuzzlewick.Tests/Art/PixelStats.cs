/*
 * Reduces a bitmap to a few numbers that tests can compare without keeping the picture. Of makes
 * one pass over the pixels and fills the record, and Distance compares two such records by their
 * signatures. Blobs works on a bitmap directly and needs no record.
 */
using SkiaSharp;

namespace Nuzzlewick.Tests.Art;

// What the tests need to know about a picture: how much of it is painted, how many colours, a
// coarse colour signature, and how many separate blobs the painted area falls into.
internal sealed record PixelStats(int Width, int Height, int Opaque, int Colours, float[] Signature)
{
    public static PixelStats Of(SKBitmap bitmap)
    {
        var opaque = 0;
        var colours = new HashSet<uint>();
        // An 8 by 8 grid with red, green and blue sums per cell, row by row; the sums become
        // averages in place after the scan.
        var sums = new float[8 * 8 * 3];
        var counts = new int[8 * 8];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var p = bitmap.GetPixel(x, y);
                if (p.Alpha == 0)
                {
                    continue;
                }

                opaque++;
                // Collecting stops at 64, so Colours means "64 or more" once it reaches that
                // number.
                if (colours.Count < 64)
                {
                    // Keeps the alpha and the upper four bits of each channel, so reds 0x83 and
                    // 0x8C count as one colour.
                    colours.Add((uint)p & 0xFFF0F0F0);
                }

                // The integer division must come before the second multiplication by 8. In a 96 by
                // 96 picture, x 13 and y 50 give column 1 and row 4, so cell 33.
                var cell = (y * 8 / bitmap.Height * 8) + (x * 8 / bitmap.Width);
                sums[cell * 3] += p.Red;
                sums[(cell * 3) + 1] += p.Green;
                sums[(cell * 3) + 2] += p.Blue;
                counts[cell]++;
            }
        }

        for (var cell = 0; cell < counts.Length; cell++)
        {
            for (var ch = 0; ch < 3; ch++)
            {
                // A cell without painted pixels becomes 0 and not NaN from dividing zero by zero.
                sums[(cell * 3) + ch] = counts[cell] == 0 ? 0 : sums[(cell * 3) + ch] / counts[cell];
            }
        }

        return new PixelStats(bitmap.Width, bitmap.Height, opaque, colours.Count, sums);
    }

    /// <summary>
    /// Adds up the absolute differences of all 192 averages; size and colour count play no part.
    /// </summary>
    public float Distance(PixelStats other) => Signature.Zip(other.Signature, (a, b) => MathF.Abs(a - b)).Sum();

    // Counts the separate painted blobs bigger than a few pixels (4-connected, alpha above a threshold).
    public static int Blobs(SKBitmap bitmap, byte alpha = 40, int minimum = 12)
    {
        var w = bitmap.Width;
        var h = bitmap.Height;
        var seen = new bool[w * h];
        var blobs = 0;
        var stack = new Stack<int>();
        for (var start = 0; start < w * h; start++)
        {
            if (seen[start] || bitmap.GetPixel(start % w, start / w).Alpha < alpha)
            {
                continue;
            }

            var size = 0;
            stack.Push(start);
            // Pixels are marked when pushed, not when popped, so none is stacked or counted twice.
            seen[start] = true;
            while (stack.Count > 0)
            {
                var i = stack.Pop();
                size++;
                int x = i % w, y = i / w;
                foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                {
                    var j = (ny * w) + nx;
                    // The bounds tests must come before seen[j]: at x = 0 the left neighbour's
                    // index is the last pixel of the row above, or -1.
                    if (nx >= 0 && ny >= 0 && nx < w && ny < h && !seen[j] && bitmap.GetPixel(nx, ny).Alpha >= alpha)
                    {
                        seen[j] = true;
                        stack.Push(j);
                    }
                }
            }

            if (size >= minimum)
            {
                blobs++;
            }
        }

        return blobs;
    }
}
