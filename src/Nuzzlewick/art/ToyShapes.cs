/*
 * Holds the drawing routines for the larger toys, which ToyPainter calls after the glow and shadow
 * and before the finishing touches. The methods are independent of each other and share only the
 * dark colour used for openings. Each one paints from back to front in fixed coordinates, and
 * parts are made to overlap by a few pixels so that later ones hide the ends of earlier ones.
 * Paths are built with a builder, detached and disposed once drawn.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The toys that are not a ball, a tube or a block, each drawn as its name says on the floor line at y 112 of a
// 130 x 120 picture.
internal static class ToyShapes
{
    /// <summary>
    /// Used for the doorways of the maze box and the castle, so a change shows in both.
    /// </summary>
    private static readonly SKColor Inside = Ink.Hex(0x6B4A3A);

    public static void Seesaw(SKCanvas c, TierStyle s)
    {
        // The pivot is drawn first so that the plank covers its tip, which sits at y 70 inside the
        // plank's 58 to 72.
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(48, 110);
            b.LineTo(65, 70);
            b.LineTo(82, 110);
            b.Close();
            using var pivot = b.Detach();
            Soft.Shape(c, pivot, s.Tier == 1 ? s.Accent : s.Trim);
        }

        c.Save();
        // A negative angle turns the canvas anticlockwise, which lifts the plank's right end by
        // about 14 pixels. The plank and both seats are drawn level and tilt together around the
        // bolt.
        c.RotateDegrees(-14, 65, 66);
        Soft.Box(c, new SKRect(8, 58, 122, 72), 7, s.Main);
        Soft.Box(c, new SKRect(14, 44, 26, 60), 4, s.Tier == 1 ? s.Accent : s.Gem, 2f);
        Soft.Box(c, new SKRect(104, 44, 116, 60), 4, s.Tier == 1 ? s.Accent : s.Gem, 2f);
        c.Restore();
        // The bolt sits on the turning point, so it lands in the same place after Restore.
        Soft.Dot(c, 65, 66, 5, Ink.Darken(s.Main, 0.35f));
    }

    public static void Swing(SKCanvas c, TierStyle s)
    {
        var frame = s.Tier == 1 ? TierStyle.Wood : s.Main;
        Soft.Stroke(c, 18, 112, 40, 14, Ink.Darken(frame, 0.1f), 9f);
        Soft.Stroke(c, 112, 112, 90, 14, Ink.Darken(frame, 0.1f), 9f);
        // The beam covers the tops of both legs, as the seat further down covers the ends of the
        // ropes, so both must follow the strokes they hide.
        Soft.Box(c, new SKRect(30, 8, 100, 20), 6, frame);
        Soft.Stroke(c, 50, 20, 50, 78, Ink.Hex(0x8A6A5A), 2.5f);
        Soft.Stroke(c, 80, 20, 80, 78, Ink.Hex(0x8A6A5A), 2.5f);
        Soft.Box(c, new SKRect(40, 76, 90, 88), 5, s.Tier == 1 ? s.Accent : s.Gem);
    }

    public static void Slide(SKCanvas c, TierStyle s)
    {
        var frame = s.Tier == 1 ? TierStyle.Wood : s.Trim;
        Soft.Stroke(c, 22, 112, 22, 22, Ink.Darken(frame, 0.2f), 6f);
        Soft.Stroke(c, 44, 112, 44, 22, Ink.Darken(frame, 0.2f), 6f);
        // Gives five rungs, at y 34, 50, 66, 82 and 98; the next would be 114, below the floor
        // line.
        for (var y = 34; y < 108; y += 16)
        {
            Soft.Stroke(c, 22, y, 44, y, Ink.Darken(frame, 0.2f), 4f);
        }

        Soft.Box(c, new SKRect(16, 16, 54, 28), 5, s.Main);
        using var b = new SKPathBuilder();
        // The chute is a closed band: one curve down its upper edge, a short drop at the foot, and
        // a second curve back up the underside. It starts at x 46 to 50, inside the platform that
        // ends at 54, so no gap shows.
        b.MoveTo(50, 18);
        b.CubicTo(80, 22, 84, 96, 124, 100);
        b.LineTo(124, 114);
        b.CubicTo(76, 112, 70, 36, 46, 34);
        b.Close();
        using var chute = b.Detach();
        Soft.Shape(c, chute, s.Main);
        s.Jewel(c, 34, 12, 7);
    }

    public static void MazeBox(SKCanvas c, TierStyle s)
    {
        var box = new SKRect(12, 30, 118, 110);
        Soft.Box(c, box, 10, s.Main);
        var wall = s.Tier == 1 ? Ink.Darken(TierStyle.Wood, 0.3f) : s.Trim;
        // The walls step inwards by 18 pixels at a time, which leaves lanes 13 pixels wide between
        // strokes of 5.
        Soft.Stroke(c, 30, 48, 100, 48, wall, 5f);
        Soft.Stroke(c, 30, 48, 30, 92, wall, 5f);
        Soft.Stroke(c, 48, 66, 100, 66, wall, 5f);
        Soft.Stroke(c, 48, 66, 48, 92, wall, 5f);
        Soft.Stroke(c, 66, 84, 100, 84, wall, 5f);
        Soft.Stroke(c, 100, 66, 100, 92, wall, 5f);
        Soft.Dot(c, 84, 100, 5, s.Tier == 1 ? s.Accent : s.Gem);
        using var door = Soft.OvalPath(20, 96, 6, 9);
        Soft.Shape(c, door, Inside, 0f);
    }

    public static void BallPit(SKCanvas c, TierStyle s)
    {
        var colours = new uint[] { 0xFF8FAB, 0x7FB2FF, 0xFFD45C, 0x7FD8A6, 0xC9A3F0 };
        var k = 0;
        foreach (var (x, y) in new[] { (30, 48), (52, 42), (76, 44), (98, 50), (40, 60), (64, 56), (88, 62) })
        {
            // There are seven balls and five colours, so the index wraps and the last two balls
            // reuse the first two colours. Shortening the colour list is therefore harmless as
            // long as it isn't empty.
            Soft.Oval(c, x, y, 12, 12, Ink.Hex(colours[k++ % colours.Length]), 1.5f);
        }

        using var b = new SKPathBuilder();
        // The tub and its rim come after the balls and hide their lower parts: the ball at y 56
        // spans 44 to 68 but shows only above the rim at 54.
        b.MoveTo(10, 58);
        b.LineTo(120, 58);
        b.LineTo(110, 110);
        b.LineTo(20, 110);
        b.Close();
        using var tub = b.Detach();
        Soft.Shape(c, tub, s.Main);
        Soft.Box(c, new SKRect(6, 54, 124, 66), 6, s.Trim);
        s.Jewel(c, 65, 88, 9);
    }

    public static void Carousel(SKCanvas c, TierStyle s)
    {
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(8, 40);
            b.LineTo(65, 6);
            b.LineTo(122, 40);
            b.Close();
            using var roof = b.Detach();
            Soft.Shape(c, roof, Ink.Hex(0xFF8FAB));
        }

        for (var k = 0; k < 4; k++)
        {
            // The trim sits at x 22, 51, 80 and 109 along the roof's lower edge, alternating white
            // and pink.
            Soft.Oval(c, 22 + (k * 29), 42, 10, 6, k % 2 == 0 ? SKColors.White : Ink.Hex(0xFF8FAB), 1.5f);
        }

        foreach (var (x, y) in new[] { (28f, 74f), (65f, 66f), (102f, 74f) })
        {
            // The poles run to y 100, four pixels into the platform, which is drawn later and
            // hides their ends.
            Soft.Stroke(c, x, 44, x, 100, TierStyle.Gold, 4f);
            Soft.Oval(c, x, y, 11, 8, SKColors.White, 2f);
        }

        Soft.Box(c, new SKRect(8, 96, 122, 110), 7, s.Main);
        Soft.Dot(c, 65, 6, 5, s.Gem);
    }

    public static void Castle(SKCanvas c, TierStyle s)
    {
        Soft.Box(c, new SKRect(30, 52, 100, 110), 4, s.Main);
        // Each x is a tower's left edge. The towers overlap the wall by 4 pixels, and each roof
        // sticks out 4 pixels on both sides with its point over the middle, at x + 12.
        foreach (var x in new[] { 10f, 96f })
        {
            Soft.Box(c, new SKRect(x, 34, x + 24, 110), 4, Ink.Darken(s.Main, 0.08f));
            using var b = new SKPathBuilder();
            b.MoveTo(x - 4, 36);
            b.LineTo(x + 12, 8);
            b.LineTo(x + 28, 36);
            b.Close();
            using var cone = b.Detach();
            Soft.Shape(c, cone, Ink.Hex(0xFF8FAB), 2f);
        }

        for (var k = 0; k < 4; k++)
        {
            // The battlements are 12 wide with gaps of 6, from x 32 to 98, and reach 2 pixels into
            // the wall's top at y 52.
            Soft.Box(c, new SKRect(32 + (k * 18), 42, 44 + (k * 18), 54), 2, s.Main);
        }

        using var door = Soft.OvalPath(65, 102, 12, 18);
        Soft.Shape(c, door, Inside, 0f);
        Soft.Dot(c, 65, 70, 6, s.Gem);
    }

    public static void FerrisWheel(SKCanvas c, TierStyle s)
    {
        Soft.Stroke(c, 65, 54, 36, 112, Ink.Darken(s.Main, 0.2f), 6f);
        Soft.Stroke(c, 65, 54, 94, 112, Ink.Darken(s.Main, 0.2f), 6f);
        Soft.Arc(c, 65, 54, 44, 44, 0f, 360f, s.Main, 6f);
        // One colour for each of the six cabins; the loop indexes it directly, so the list must
        // hold at least as many as the loop counts.
        var cabins = new uint[] { 0xFF8FAB, 0x7FB2FF, 0x7FD8A6, 0xC9A3F0, 0xFFB877, 0x72E2E8 };
        for (var k = 0; k < 6; k++)
        {
            // Cabins are 60 degrees apart. For k = 1 the point is 22 right of and about 38 below
            // the hub, roughly (87, 92), since y grows downwards.
            var a = k * MathF.PI / 3f;
            var (x, y) = (65 + (MathF.Cos(a) * 44), 54 + (MathF.Sin(a) * 44));
            Soft.Stroke(c, 65, 54, x, y, Ink.Alpha(s.Trim, 0.9f), 2.5f);
            // The box reaches 4 above the rim point and 12 below it and isn't rotated, so the
            // cabins hang upright all round the wheel.
            Soft.Box(c, new SKRect(x - 9, y - 4, x + 9, y + 12), 5, Ink.Hex(cabins[k]), 1.5f);
        }

        Soft.Dot(c, 65, 54, 7, s.Gem);
    }
}
