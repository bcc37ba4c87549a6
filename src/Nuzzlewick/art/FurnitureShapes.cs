/*
 * Draws whole furniture pieces at fixed coordinates, plus the log rows that FurniturePainter.Hut
 * lays over its wall. FurniturePainter.Draw chooses the piece and adds the aura, floor shadow and
 * finish around it. Each method works from back to front, and many parts are sized to overlap the
 * one before so that ends and joins stay hidden; moving one part often means moving its neighbour.
 * Nothing but read-only colours is shared between calls.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The furniture pieces that are neither a hut nor a plain bed, each drawn as its name says, standing on the floor
// line at y 204 of a 260 x 220 picture.
internal static class FurnitureShapes
{
    private static readonly SKColor Inside = Ink.Hex(0x6B4A3A);
    private static readonly SKColor Cardboard = Ink.Hex(0xD8A96A);
    private static readonly SKColor Straw = Ink.Hex(0xF0CF7A);

    public static void CardboardBox(SKCanvas c)
    {
        var front = new SKRect(40, 96, 220, 204);
        Soft.Box(c, front, 6, Cardboard);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(40, 96);
            b.LineTo(14, 60);
            b.LineTo(110, 60);
            b.LineTo(130, 96);
            b.Close();
            // Close ends the left flap and this MoveTo begins a second contour, its mirror image
            // about x 130 (x becomes 260 - x), so one Shape call paints both flaps.
            b.MoveTo(220, 96);
            b.LineTo(246, 60);
            b.LineTo(150, 60);
            b.LineTo(130, 96);
            b.Close();
            using var flaps = b.Detach();
            Soft.Shape(c, flaps, Ink.Lighten(Cardboard, 0.18f));
        }

        Soft.Stroke(c, 130, 100, 130, 200, Ink.Alpha(Ink.Darken(Cardboard, 0.35f), 0.5f), 3f);
        Soft.Box(c, new SKRect(112, 120, 148, 132), 4, Ink.Hex(0xC9E3F7), 2f);
        using var hole = Soft.OvalPath(90, 172, 26, 30);
        Soft.Shape(c, hole, Inside, 0f);
        Soft.Stroke(c, hole, Ink.Darken(Cardboard, 0.3f), 4f);
    }

    public static void StrawNest(SKCanvas c)
    {
        Soft.Oval(c, 130, 160, 112, 46, Straw);
        Soft.Oval(c, 130, 146, 84, 24, Inside, 0f);
        // The pale lining is smaller than the dark hollow and sits 4 lower, which leaves a dark
        // rim 12 deep at the back and 4 at the front.
        Soft.Oval(c, 130, 150, 74, 16, Ink.Hex(0xFFF3D6), 0f);
        var strand = Ink.Darken(Straw, 0.3f);
        for (var k = 0; k < 9; k++)
        {
            var x = 40 + (k * 22);
            // Angles run clockwise from the right, so the sweep from 200 to 340 degrees passes the
            // top at 270 and makes an upward hump. The nine humps are centred on x 40 to 216.
            Soft.Arc(c, x, 176, 16, 10, 200f, 140f, strand, 3f);
            Soft.Stroke(c, x - 6, 194, x + 10, 182, Ink.Alpha(strand, 0.6f), 2.5f);
        }

        Soft.Oval(c, 112, 146, 12, 9, SKColors.White, 2f);
        Soft.Oval(c, 146, 148, 12, 9, SKColors.White, 2f);
    }

    public static void Hammock(SKCanvas c, TierStyle s)
    {
        var post = Ink.Darken(TierStyle.Wood, 0.15f);
        Soft.Box(c, new SKRect(22, 40, 40, 204), 6, post);
        Soft.Box(c, new SKRect(220, 40, 238, 204), 6, post);
        // Both ropes end inside the cloth's upper corners, so the cloth, painted later, hides
        // their ends.
        Soft.Stroke(c, 40, 60, 64, 110, Ink.Hex(0xFFF6EC), 3f);
        Soft.Stroke(c, 220, 60, 196, 110, Ink.Hex(0xFFF6EC), 3f);
        using var b = new SKPathBuilder();
        b.MoveTo(60, 104);
        b.QuadTo(130, 126, 200, 104);
        b.QuadTo(200, 172, 130, 176);
        b.QuadTo(60, 172, 60, 104);
        b.Close();
        using var cloth = b.Detach();
        Soft.Shape(c, cloth, s.Main);
        c.Save();
        // The stripes run from y 100 to 180 while the cloth lies within 104 to 176 and has curved
        // edges; the clip trims them to fit. Restore lifts it before the pillow is drawn.
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        for (var k = 0; k < 5; k++)
        {
            Soft.Stroke(c, 70 + (k * 30), 100, 70 + (k * 30), 180, Ink.Alpha(SKColors.White, 0.7f), 8f);
        }

        c.Restore();
        Soft.Oval(c, 108, 126, 20, 10, SKColors.White, 2f);
    }

    public static void Sofa(SKCanvas c, TierStyle s)
    {
        var velvet = s.Main;
        // The back is darkened by 0.12, the arms by 0.06 and the seat not at all, so the parts
        // stay distinct where they overlap. Seat after back and arms after seat gives the depth.
        Soft.Box(c, new SKRect(40, 70, 220, 160), 30, Ink.Darken(velvet, 0.12f));
        foreach (var x in new[] { 92f, 168f })
        {
            Soft.Dot(c, x, 104, 4, Ink.Darken(velvet, 0.35f));
        }

        Soft.Box(c, new SKRect(52, 134, 208, 176), 14, velvet);
        Soft.Stroke(c, 130, 138, 130, 172, Ink.Alpha(Ink.Darken(velvet, 0.3f), 0.6f), 3f);
        Soft.Box(c, new SKRect(22, 110, 66, 186), 20, Ink.Darken(velvet, 0.06f));
        Soft.Box(c, new SKRect(194, 110, 238, 186), 20, Ink.Darken(velvet, 0.06f));
        foreach (var x in new[] { 46f, 214f })
        {
            Soft.Box(c, new SKRect(x - 8, 184, x + 8, 204), 4, TierStyle.Gold, 2f);
        }

        s.Jewel(c, 130, 90, 9);
    }

    public static void TeacupBed(SKCanvas c, TierStyle s)
    {
        Soft.Oval(c, 130, 194, 100, 14, Ink.Lighten(s.Main, 0.35f));
        // The sweep of 220 degrees from 250 leaves the handle open towards the cup. Its ends fall
        // near (205, 100) and (205, 156), inside the cup's outline, so the handle must be painted
        // before the cup that hides them.
        Soft.Arc(c, 214, 128, 26, 30, 250f, 220f, s.Main, 12f);
        using var b = new SKPathBuilder();
        b.MoveTo(34, 92);
        b.LineTo(226, 92);
        b.CubicTo(222, 170, 190, 192, 130, 192);
        b.CubicTo(70, 192, 38, 170, 34, 92);
        b.Close();
        using var cup = b.Detach();
        Soft.Shape(c, cup, s.Main);
        // The half-width of 96 matches the cup's mouth, x 34 to 226; change both together.
        Soft.Oval(c, 130, 92, 96, 16, Ink.Hex(0xFFF6EC));
        Soft.Oval(c, 104, 86, 28, 14, SKColors.White, 2f);
        for (var k = 0; k < 3; k++)
        {
            Soft.Heart(c, 84 + (k * 46), 140, 9, s.Trim, 1.5f);
        }

        s.Jewel(c, 130, 168, 8);
    }

    public static void MushroomHouse(SKCanvas c, TierStyle s)
    {
        Soft.Box(c, new SKRect(78, 110, 182, 204), 26, Ink.Hex(0xFFF1DE));
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(14, 124);
            // The control points at y 20 only pull the curve: the cap's top is at (124 + 60 + 60 +
            // 124) / 8 = 46. Reckon from that when moving the spots.
            b.CubicTo(20, 20, 240, 20, 246, 124);
            b.QuadTo(130, 104, 14, 124);
            b.Close();
            using var cap = b.Detach();
            Soft.Shape(c, cap, s.Tier >= 3 ? s.Gem : Ink.Hex(0xF2605E));
        }

        foreach (var (x, y, r) in new[] { (70f, 78f, 14f), (130f, 52f, 16f), (190f, 80f, 13f), (104f, 100f, 8f), (166f, 104f, 8f) })
        {
            Soft.Oval(c, x, y, r, r * 0.85f, SKColors.White, 0f);
        }

        using var door = Soft.OvalPath(130, 176, 22, 30);
        Soft.Shape(c, door, Inside, 0f);
        Soft.Oval(c, 100, 146, 10, 10, Ink.Hex(0xBFE6FF), 2f);
        Soft.Oval(c, 160, 146, 10, 10, Ink.Hex(0xBFE6FF), 2f);
    }

    public static void CanopyBed(SKCanvas c, TierStyle s)
    {
        foreach (var x in new[] { 38f, 222f })
        {
            Soft.Box(c, new SKRect(x - 7, 30, x + 7, 204), 5, TierStyle.Gold, 2f);
        }

        using (var b = new SKPathBuilder())
        {
            b.MoveTo(24, 40);
            b.QuadTo(130, 4, 236, 40);
            b.LineTo(236, 54);
            b.QuadTo(130, 30, 24, 54);
            b.Close();
            using var top = b.Detach();
            Soft.Shape(c, top, s.Gem);
        }

        // One set of offsets serves both curtains, with side as the mirror sign about x 130. On
        // the left the inner edge starts at x 36, swells to about 54 and ends at 42, while the
        // outer edge stays at x 30.
        foreach (var side in new[] { -1f, 1f })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(130 + (side * 94), 50);
            b.QuadTo(130 + (side * 60), 110, 130 + (side * 88), 170);
            b.LineTo(130 + (side * 100), 170);
            b.LineTo(130 + (side * 100), 50);
            b.Close();
            using var curtain = b.Detach();
            Soft.Shape(c, curtain, Ink.Alpha(Ink.Hex(0xFFD6E4), 0.95f));
        }

        // The mattress follows the curtains so that it stands in front of their lower folds, and
        // the white bedding overlaps its top by 12.
        Soft.Box(c, new SKRect(48, 150, 212, 196), 16, s.Main);
        Soft.Box(c, new SKRect(56, 138, 204, 162), 12, SKColors.White);
        Soft.Oval(c, 92, 140, 24, 12, Ink.Hex(0xFFF6EC), 2f);
        s.Jewel(c, 130, 26, 9);
    }

    public static void CloudBed(SKCanvas c, TierStyle s)
    {
        var cloud = Ink.Hex(0xF4F8FF);
        foreach (var (x, y, r) in new[] { (60f, 156f, 42f), (108f, 126f, 50f), (160f, 130f, 46f), (204f, 158f, 40f), (130f, 170f, 56f) })
        {
            Soft.Oval(c, x, y, r, r * 0.8f, cloud, 2.5f);
        }

        // This box has the puffs' own colour and covers the seams between them from y 160 to 196,
        // so it must come after the loop.
        Soft.Box(c, new SKRect(40, 160, 220, 196), 18, cloud, 0f);
        Soft.Oval(c, 96, 126, 26, 13, Ink.Hex(0xFFE6F0), 2f);
        Soft.Blush(c, 170, 160, 20, 8, Ink.Alpha(Ink.Hex(0xA9CFF0), 0.8f));
        Soft.Star(c, 182, 112, 12, TierStyle.Gold, 2f);
        s.Jewel(c, 130, 176, 8);
    }

    // Logs laid one over another on a hut's wall, for the log cabin.
    public static void Logs(SKCanvas c, SKRect wall)
    {
        // Rows are 22 apart and 18 thick, which leaves strips of wall 4 high between them. The
        // hut's wall, y 86 to 204, gets five rows at y 100, 122, 144, 166 and 188; a wall 20 high
        // or less gets none. Logs stick out 8 past the wall on both sides, so a caller needs that
        // room.
        for (var y = wall.Top + 14; y < wall.Bottom - 6; y += 22)
        {
            Soft.Box(c, new SKRect(wall.Left - 8, y - 9, wall.Right + 8, y + 9), 9, Ink.Darken(TierStyle.Wood, 0.08f), 2f);
            Soft.Oval(c, wall.Left - 4, y, 7, 7, Ink.Lighten(TierStyle.Wood, 0.3f), 2f);
            Soft.Oval(c, wall.Right + 4, y, 7, 7, Ink.Lighten(TierStyle.Wood, 0.3f), 2f);
        }
    }
}
