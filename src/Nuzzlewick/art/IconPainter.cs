/*
 * Paints the coin, ruby and video icons around a centred origin, and the 360 by 80 name plates
 * from their top left corner. Paint maps a name to one of these routines and returns null for an
 * unknown one. The drawing routines are also open to other painters, and SeedMark serves both the
 * coin and the icon buttons. Plate and PlateTextSpan share the star and jewel measures, so the
 * text span follows when those constants move.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The small currency and advert icons and the tier name plates.
internal static class IconPainter
{
    /// <summary>
    /// Every name in these two lists needs its own arm in Paint, or painting it gives null.
    /// </summary>
    public static readonly string[] IconNames = { "main_ui_1_2", "main_ui_1_3", "main_ui_ad" };
    // The item popup's name plates by tier; "popup_2_0" is the plain wooden plate of what has no tier (food).
    public static readonly string[] PlateNames = { "popup_2_0", "popup_2_1", "popup_2_2", "popup_2_3", "popup_2_4" };

    public static SKBitmap? Paint(string name) => name switch
    {
        "main_ui_1_2" => Pic.Centred(72, 72, Coin),
        "main_ui_1_3" => Pic.Centred(72, 72, Ruby),
        "main_ui_ad" => Pic.Centred(72, 72, Video),
        "popup_2_0" => Pic.Make(360, 80, c => Plate(c, 0)),
        "popup_2_1" => Pic.Make(360, 80, c => Plate(c, 1)),
        "popup_2_2" => Pic.Make(360, 80, c => Plate(c, 2)),
        "popup_2_3" => Pic.Make(360, 80, c => Plate(c, 3)),
        "popup_2_4" => Pic.Make(360, 80, c => Plate(c, 4)),
        _ => null,
    };

    public static void Coin(SKCanvas c)
    {
        Soft.Oval(c, 0, 0, 32, 32, Ink.Hex(0xF6C945));
        Soft.Oval(c, 0, 0, 24, 24, Ink.Hex(0xFFD966), 2f);
        SeedMark(c, 0, 0, 1f);
        Soft.Highlight(c, -12, -14, 10, 6, 0.8f);
    }

    // A sunflower seed, the hamster's own currency mark.
    public static void SeedMark(SKCanvas c, float x, float y, float s)
    {
        // The move, scale and turn apply to outline and stripe alike, so line widths grow with s
        // and the seed leans 20 degrees about (x, y).
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        c.RotateDegrees(20);
        using var b = new SKPathBuilder();
        b.MoveTo(0, -15);
        // A quadratic curve goes only halfway to its control point here, so a control at 11 makes
        // the seed about 5.5 wide on each side.
        b.QuadTo(11, -4, 0, 15);
        b.QuadTo(-11, -4, 0, -15);
        b.Close();
        using var seed = b.Detach();
        Soft.Shape(c, seed, Ink.Hex(0xC98B2E), 2f);
        Soft.Stroke(c, 0, -10, 0, 10, Ink.Alpha(Ink.Hex(0xFFF0C0), 0.9f), 2.5f);
        c.Restore();
    }

    public static void Ruby(SKCanvas c)
    {
        Soft.Glow(c, 0, 0, 36, Ink.Alpha(Ink.Hex(0xFF9FB5), 0.5f));
        using var b = new SKPathBuilder();
        b.MoveTo(-26, -10);
        b.LineTo(-14, -24);
        b.LineTo(14, -24);
        b.LineTo(26, -10);
        b.LineTo(0, 28);
        b.Close();
        using var gem = b.Detach();
        Soft.Shape(c, gem, Ink.Hex(0xF2476A));
        var facet = Ink.Alpha(SKColors.White, 0.45f);
        Soft.Stroke(c, -26, -10, 26, -10, facet, 2f);
        Soft.Stroke(c, -10, -10, 0, 28, facet, 1.5f);
        Soft.Stroke(c, 10, -10, 0, 28, facet, 1.5f);
        Soft.Stroke(c, -14, -24, -10, -10, facet, 1.5f);
        Soft.Stroke(c, 14, -24, 10, -10, facet, 1.5f);
        Soft.Sparkle(c, 16, -20, 9, SKColors.White);
    }

    public static void Video(SKCanvas c)
    {
        Soft.Box(c, new SKRect(-32, -24, 32, 24), 12, Ink.Hex(0x8ED9B8));
        using var b = new SKPathBuilder();
        // The corners average to about x -0.7, which puts the triangle's weight near the middle
        // although it reaches further right than left.
        b.MoveTo(-8, -12);
        b.LineTo(14, 0);
        b.LineTo(-8, 12);
        b.Close();
        using var play = b.Detach();
        Soft.Shape(c, play, SKColors.White, 2f);
        Soft.Highlight(c, -16, -14, 12, 5, 0.6f);
    }

    // The span of a 360-wide name plate, from its middle, that its name may fill: right of its tier's stars and
    // left of its jewel, a little clear of both.
    public static (float Left, float Right) PlateTextSpan(int tier)
    {
        // The 180 is half the plate's width and turns plate positions into offsets from its
        // middle. Right is 330 - 9 - 6 - 180 = 135 for each tier. With four stars the last is at
        // 84, so left is 84 + 8 + 6 - 180 = -82; with none, left mirrors right.
        var right = JewelX - JewelRadius - 6 - 180;
        return (tier > 0 ? StarX(tier - 1) + StarRadius + 6 - 180 : -right, right);
    }

    private const float StarRadius = 8;
    private const float JewelX = 330;
    private const float JewelRadius = 9;

    private static float StarX(int k) => 30 + (k * 18);

    private static void Plate(SKCanvas c, int tier)
    {
        // Tier 0 borrows tier 1's style for its grain and jewel, and both use plain wood as their
        // main colour. The loop below then gives tier 0 no stars.
        var style = TierStyle.For(Math.Max(tier, 1), tier == 3 ? 1 : 2);
        var r = new SKRect(6, 6, 354, 74);
        var main = tier <= 1 ? TierStyle.Wood : style.Main;
        Soft.Box(c, r, 34, main);
        Soft.Box(c, new SKRect(16, 14, 344, 66), 26, Ink.Lighten(main, 0.45f), 2f);
        style.Grain(c, new SKRect(16, 14, 344, 66));
        for (var k = 0; k < tier; k++)
        {
            Soft.Star(c, StarX(k), 40, StarRadius, TierStyle.Gold, 1.5f);
        }

        style.Jewel(c, JewelX, 40, JewelRadius);
        if (tier == 4)
        {
            Soft.Sparkle(c, 300, 18, 9, SKColors.White);
            Soft.Sparkle(c, 60, 66, 6, SKColors.White);
        }
    }
}
