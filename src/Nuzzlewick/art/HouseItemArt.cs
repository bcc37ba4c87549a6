using SkiaSharp;

namespace Nuzzlewick.Art;

// The small pictures that make placed items feel at home in a room: the soft shadow an item casts on the floor and
// the blur of a wheel turning fast.
internal static class HouseItemArt
{
    public const string Shadow = "item_shadow";
    public const string WheelBlur = "wheel_spin";

    public static readonly string[] Names = { Shadow, WheelBlur };

    public static SKBitmap? Paint(string name) => name switch
    {
        Shadow => Pic.Centred(200, 50, ShadowPic),
        WheelBlur => Pic.Centred(220, 220, Blur),
        _ => null,
    };

    private static void ShadowPic(SKCanvas c)
    {
        for (var k = 0; k < 5; k++)
        {
            var f = 1 - (k * 0.16f);
            Soft.FlatOval(c, 0, 0, 98 * f, 23 * f, Ink.Alpha(Ink.Hex(0x6B4A3A), 0.09f));
        }
    }

    // Motion streaks along the rim and a pale haze over the spokes, drawn so that a turn of it reads as speed.
    private static void Blur(SKCanvas c)
    {
        Soft.FlatOval(c, 0, 0, 88, 88, Ink.Alpha(SKColors.White, 0.22f));
        for (var k = 0; k < 3; k++)
        {
            var start = k * 120f;
            Soft.Arc(c, 0, 0, 84, 84, start, 70f, Ink.Alpha(SKColors.White, 0.85f), 7f);
            Soft.Arc(c, 0, 0, 62, 62, start + 40f, 55f, Ink.Alpha(SKColors.White, 0.6f), 5f);
            Soft.Arc(c, 0, 0, 38, 38, start + 80f, 45f, Ink.Alpha(SKColors.White, 0.45f), 4f);
        }
    }
}
