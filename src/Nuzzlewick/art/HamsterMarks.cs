using SkiaSharp;

namespace Nuzzlewick.Art;

// The little signs drawn beside a placed hamster: the soft "z" of a sleeping one.
internal static class HamsterMarks
{
    public const string SleepZ = "ham_sleep_z";

    public static SKBitmap Paint() => Pic.Centred(64, 64, c =>
    {
        Z(c, -6, 6, 16, Ink.Hex(0xB9A6F0));
        Z(c, 14, -14, 10, Ink.Hex(0xCDBEF6));
    });

    // A rounded "z" with a white rim: its three strokes drawn wide in white, then narrow in colour.
    private static void Z(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        foreach (var (ink, width) in new[] { (SKColors.White, r * 0.75f), (colour, r * 0.4f) })
        {
            Soft.Stroke(c, cx - r, cy - r, cx + r, cy - r, ink, width);
            Soft.Stroke(c, cx + r, cy - r, cx - r, cy + r, ink, width);
            Soft.Stroke(c, cx - r, cy + r, cx + r, cy + r, ink, width);
        }
    }
}
