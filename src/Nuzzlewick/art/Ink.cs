using SkiaSharp;

namespace Nuzzlewick.Art;

// Colour arithmetic shared by every painter, so shading and outlines stay one family.
internal static class Ink
{
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        return new SKColor(
            Lerp(a.Red, b.Red, t),
            Lerp(a.Green, b.Green, t),
            Lerp(a.Blue, b.Blue, t),
            Lerp(a.Alpha, b.Alpha, t));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    // Outlines are a darker, slightly warmer take on the fill rather than black.
    public static SKColor Darken(SKColor c, float t) => Mix(c, new SKColor(70, 36, 30, c.Alpha), t);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static SKColor FromHsv(float h, float s, float v) => SKColor.FromHsv(h % 360f, s * 100f, v * 100f);

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(a + ((b - a) * t), 0f, 255f);
}
