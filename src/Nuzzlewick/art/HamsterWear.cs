/*
 * Draws the accessories that a hamster's design names, one on the head through Topper and one at
 * the neck through Neck. Both return at once for None; otherwise they save the canvas, move and
 * scale it to the caller's spot, draw in local units and restore it, so the caller's transform
 * survives. The private painters work with y running down, so negative y is above the head.
 * RisesAbove is asked by the painters before a canvas exists, to choose the picture height, and
 * Rise tells Topper how tall a keepsake is, so a reshaped keepsake needs its Rise value checked as
 * well.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// What an everyday hamster wears: a keepsake on the top of its head and a trim round its neck. Each is drawn
// around the origin at the front view's size, large enough to read when the hamster is drawn a few pixels tall.
internal static class HamsterWear
{
    private static readonly SKColor Leaf = Ink.Hex(0x6CC25E);
    private static readonly SKColor Gold = Ink.Hex(0xFFD24A);
    /// <summary>
    /// Multiplies the caller's scale: at 0.8 a keepsake is drawn at 0.8 * 1.45 = 1.16. Topper uses
    /// it for both the height sum and the drawing, and the ceiling only holds while the two agree.
    /// </summary>
    private const float Keepsake = 1.45f;

    // True when the keepsake rises above the head, so the picture needs head room as a hat does.
    public static bool RisesAbove(HamsterDesign d) => d.Topper is not (Art.Topper.None or Art.Topper.Glasses);

    // The origin is the top of the head; glasses sit lower, on the eyes, which the caller passes as eyeDrop. A
    // keepsake never rises above ceiling: where the picture has no room it slides down onto the head.
    public static void Topper(SKCanvas c, HamsterDesign d, SKPoint top, float scale, float tilt, float eyeDrop, float ceiling = float.MinValue)
    {
        // The enum is written Art.Topper because plain Topper in an expression here means this
        // method. Leaving before Save keeps the saves and restores paired.
        if (d.Topper == Art.Topper.None)
        {
            return;
        }

        // The height in the caller's units, tilt not counted: a party hat at scale 1 reaches 62 *
        // 1.45 = 89.9 above its origin.
        var rise = Rise(d.Topper) * scale * (d.Topper == Art.Topper.Glasses ? 1f : Keepsake);
        // Larger y is lower, so Max can only push the keepsake down. With top.Y -80 and a ceiling
        // of -100, that party hat moves to -10.1; the default ceiling is so far up that top.Y
        // always wins.
        var y = Math.Max(top.Y, ceiling + rise);
        c.Save();
        // Move, then turn, then scale: the keepsake pivots on the top of the head, and the
        // position itself is neither turned nor scaled.
        c.Translate(top.X, y);
        c.RotateDegrees(tilt);
        c.Scale(scale);

        // Glasses fit the eyes; every other keepsake is drawn larger than life so it reads on a tiny hamster.
        if (d.Topper != Art.Topper.Glasses)
        {
            c.Scale(Keepsake);
        }

        switch (d.Topper)
        {
            case Art.Topper.Tuft: Tuft(c, d); break;
            case Art.Topper.Cherry: Cherry(c); break;
            case Art.Topper.Apple: Apple(c); break;
            case Art.Topper.Candy: Candy(c, d.Trim); break;
            // Glasses skip the Keepsake enlargement but not the caller's scale, so eyeDrop is
            // given in unscaled units: 50 at scale 0.8 lands 40 below the top before any tilt.
            case Art.Topper.Glasses: Glasses(c, eyeDrop); break;
            case Art.Topper.Clover: Clover(c); break;
            case Art.Topper.Heart: Soft.Heart(c, 16, -4, 15, Ink.Hex(0xF2506E), 2.5f); break;
            case Art.Topper.NightCap: NightCap(c, d.Trim); break;
            case Art.Topper.Acorn: Acorn(c); break;
            case Art.Topper.Bow: Bow(c, d.Trim); break;
            case Art.Topper.Sprout: Sprout(c); break;
            case Art.Topper.Snowflake: Snowflake(c); break;
            case Art.Topper.Leaf: MapleLeaf(c); break;
            case Art.Topper.Bubble: Bubble(c); break;
            // Sunflower and Flower share one painter and differ only in colours and petal count.
            case Art.Topper.Sunflower: Flower(c, Ink.Hex(0xFFC83A), Ink.Hex(0x9A5A2A), 8); break;
            case Art.Topper.Flower: Flower(c, Ink.Hex(0xFF9CC8), Ink.Hex(0xFFE07A), 5); break;
            case Art.Topper.PartyHat: PartyHat(c, d.Trim); break;
            case Art.Topper.Moon: Moon(c); break;
            case Art.Topper.Star: Soft.Star(c, 14, -8, 22, Gold, 2.5f); break;
            case Art.Topper.Rainbow: Rainbow(c); break;
            case Art.Topper.Sparkles: Sparkles(c); break;
            default: break;
        }

        c.Restore();
    }

    // The origin is the middle of the neck; width is the neck's width there.
    public static void Neck(SKCanvas c, HamsterDesign d, SKPoint at, float width, float scale)
    {
        if (d.Neck == Neckwear.None)
        {
            return;
        }

        c.Save();
        c.Translate(at.X, at.Y);
        c.Scale(scale);
        // Taken before scaling, so the drawn width is width * scale: the sleeping hamster's 80 at
        // 0.8 covers 64. The bow tie has a fixed size and ignores it.
        var half = width / 2f;
        var trim = d.Trim;
        switch (d.Neck)
        {
            case Neckwear.Scarf:
                Soft.Box(c, new SKRect(-half, -9, half, 9), 9, trim, 2.5f);
                // The hanging end starts off centre and is drawn over the band: for a half width
                // of 52 it runs from x 18.2 to 36.2.
                Soft.Box(c, new SKRect(half * 0.35f, 0, (half * 0.35f) + 18, 34), 6, Ink.Darken(trim, 0.12f), 2.5f);
                Soft.Stroke(c, -half * 0.6f, -2, -half * 0.2f, -2, Ink.Lighten(trim, 0.45f), 3f);
                break;
            case Neckwear.BowTie:
                // Two triangles meeting at the origin form one path, and the knot drawn afterwards
                // hides the point where they touch.
                using (var tie = new SKPathBuilder())
                {
                    tie.MoveTo(0, 0);
                    tie.LineTo(-26, -15);
                    tie.LineTo(-26, 15);
                    tie.Close();
                    tie.MoveTo(0, 0);
                    tie.LineTo(26, -15);
                    tie.LineTo(26, 15);
                    tie.Close();
                    using var path = tie.Detach();
                    Soft.Shape(c, path, trim, 2.5f);
                }

                Soft.Oval(c, 0, 0, 7, 7, Ink.Darken(trim, 0.2f), 2f);
                break;
            case Neckwear.Bell:
                Soft.Box(c, new SKRect(-half, -6, half, 6), 6, trim, 2f);
                Soft.Oval(c, 0, 12, 11, 11, Gold, 2.5f);
                Soft.Stroke(c, -7, 12, 7, 12, Ink.Darken(Gold, 0.4f), 2f);
                Soft.Dot(c, -3, 8, 3, Ink.Alpha(SKColors.White, 0.85f));
                break;
            // Any other neckwear is drawn as a dotted triangular cloth, so a new Neckwear value
            // without a case of its own gets this look.
            default:
                using (var cloth = new SKPathBuilder())
                {
                    cloth.MoveTo(-half, -8);
                    cloth.LineTo(half, -8);
                    cloth.LineTo(0, 34);
                    cloth.Close();
                    using var path = cloth.Detach();
                    Soft.Shape(c, path, trim, 2.5f);
                }

                // The side dots follow the width while the lowest stays centred, since the cloth
                // narrows towards its tip at y 34; at y 16 only about 0.43 of the half width is
                // left on either side.
                foreach (var (x, y) in new[] { (-half * 0.45f, 0f), (half * 0.45f, 0f), (0f, 16f) })
                {
                    Soft.Dot(c, x, y, 3.5f, SKColors.White);
                }

                break;
        }

        c.Restore();
    }

    // How far each keepsake reaches above its origin, before scaling.
    private static float Rise(Topper topper) => topper switch
    {
        Art.Topper.Tuft => 32f,
        Art.Topper.Cherry => 46f,
        Art.Topper.Apple => 48f,
        Art.Topper.Candy => 22f,
        Art.Topper.Clover => 51f,
        Art.Topper.Heart => 19f,
        Art.Topper.NightCap => 45f,
        Art.Topper.Acorn => 54f,
        Art.Topper.Bow => 26f,
        Art.Topper.Sprout => 43f,
        Art.Topper.Snowflake => 41f,
        Art.Topper.Leaf => 44f,
        Art.Topper.Bubble => 55f,
        Art.Topper.Sunflower or Art.Topper.Flower => 33f,
        Art.Topper.PartyHat => 62f,
        Art.Topper.Moon => 42f,
        Art.Topper.Star => 30f,
        Art.Topper.Rainbow => 34f,
        Art.Topper.Sparkles => 38f,
        _ => 0f,
    };

    private static void Tuft(SKCanvas c, HamsterDesign d)
    {
        var fur = Ink.Darken(d.Fur, 0.1f);
        foreach (var (x, lean) in new[] { (-10f, -22f), (0f, 0f), (10f, 22f) })
        {
            // Saved and restored for each lock, so the leans don't add up. Moving before turning
            // makes each lock swing about its own root, which fans the three out.
            c.Save();
            c.Translate(x, 4);
            c.RotateDegrees(lean);
            using var lock_ = new SKPathBuilder();
            lock_.MoveTo(-8, 0);
            lock_.QuadTo(-6, -22, 4, -34);
            lock_.QuadTo(2, -16, 8, 0);
            lock_.Close();
            using var path = lock_.Detach();
            Soft.Shape(c, path, fur, 2.5f);
            c.Restore();
        }
    }

    private static void Cherry(SKCanvas c)
    {
        Soft.Stroke(c, -2, -14, 8, -40, Ink.Hex(0x5E9E4A), 4f);
        Soft.Oval(c, 16, -40, 10, 5, Leaf, 1.5f);
        Soft.Oval(c, -4, -4, 15, 14, Ink.Hex(0xE8344E), 2.5f);
        Soft.Dot(c, -9, -9, 4, Ink.Alpha(SKColors.White, 0.85f));
    }

    private static void Apple(SKCanvas c)
    {
        Soft.Oval(c, 14, -16, 20, 18, Ink.Hex(0x8FCB4E), 2.5f);
        Soft.Stroke(c, 14, -32, 17, -44, Ink.Hex(0x6A4226), 4f);
        Soft.Oval(c, 26, -42, 10, 5, Leaf, 1.5f);
        Soft.Dot(c, 7, -22, 5, Ink.Alpha(SKColors.White, 0.8f));
    }

    // A wrapped sweet with twisted ends, worn sideways like a hair clip.
    private static void Candy(SKCanvas c, SKColor trim)
    {
        // Side mirrors the shape left and right. The twists go first so that the sweet, reaching x
        // 20, covers their points at x 14.
        foreach (var side in new[] { -1f, 1f })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(side * 14, -10);
            b.LineTo(side * 38, -24);
            b.LineTo(side * 38, 4);
            b.Close();
            using var twist = b.Detach();
            Soft.Shape(c, twist, Ink.Lighten(trim, 0.3f), 2.5f);
        }

        Soft.Oval(c, 0, -10, 20, 14, trim, 2.5f);
        Soft.Stroke(c, -8, -20, 4, 0, Ink.Alpha(SKColors.White, 0.85f), 4f);
        Soft.Dot(c, -8, -14, 3, Ink.Alpha(SKColors.White, 0.9f));
    }

    private static void Glasses(SKCanvas c, float eyeDrop)
    {
        var rim = Ink.Hex(0x6A4A3A);
        foreach (var x in new[] { -26f, 26f })
        {
            Soft.Arc(c, x, eyeDrop, 19, 19, 0f, 360f, rim, 5f);
        }

        // The bridge: 140 degrees from 200 passes through 270, the top when y runs down, so it
        // arches upward. Its ends near x -8.5 and 8.5 meet the rims, whose inner edges are at 7.
        Soft.Arc(c, 0, eyeDrop + 2, 9, 6, 200f, 140f, rim, 4.5f);
    }

    private static void Clover(SKCanvas c)
    {
        Soft.Stroke(c, 0, 0, 4, -16, Ink.Hex(0x4E9A3E), 4f);
        // Four hearts in a two by two block around (0, -32) make the leaves, drawn after the stem
        // so they cover its upper end.
        foreach (var (x, y) in new[] { (-10f, -24f), (10f, -24f), (-10f, -40f), (10f, -40f) })
        {
            Soft.Heart(c, x, y, 11, Leaf, 2f);
        }
    }

    private static void NightCap(SKCanvas c, SKColor trim)
    {
        using var cap = new SKPathBuilder();
        cap.MoveTo(-42, 6);
        cap.CubicTo(-40, -40, 20, -50, 58, -6);
        cap.QuadTo(20, -20, 40, 6);
        cap.Close();
        using var path = cap.Detach();
        Soft.Shape(c, path, trim, 2.5f);
        // The brim comes after the cap so that it hides the cloth's lower edge, and the pompom
        // sits at the cap's drooping tip near (58, -6).
        Soft.Box(c, new SKRect(-46, -4, 46, 12), 8, SKColors.White, 2f);
        Soft.Oval(c, 60, -4, 10, 10, SKColors.White, 2f);
    }

    private static void Acorn(SKCanvas c)
    {
        Soft.Oval(c, 0, -14, 18, 22, Ink.Hex(0xC98A4E), 2.5f);
        // The cup is drawn over the nut: the nut's top is at y -36 and the cup covers y -43 to
        // -17.
        using var cup = Soft.OvalPath(0, -30, 24, 13);
        Soft.Shape(c, cup, Ink.Hex(0x8A5A32), 2.5f);
        Soft.Stroke(c, 0, -42, 4, -52, Ink.Hex(0x6A4226), 4.5f);
        Soft.Dot(c, -6, -8, 4, Ink.Alpha(SKColors.White, 0.7f));
    }

    private static void Bow(SKCanvas c, SKColor trim)
    {
        c.Save();
        // Shifts the bow to one side of the head; both loops start and end at this new origin,
        // where the knot covers the join.
        c.Translate(24, -2);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPathBuilder();
            loop.MoveTo(0, 0);
            loop.CubicTo(side * 18, -24, side * 36, -8, side * 28, 8);
            loop.QuadTo(side * 14, 14, 0, 0);
            loop.Close();
            using var path = loop.Detach();
            Soft.Shape(c, path, trim, 2.5f);
        }

        Soft.Oval(c, 0, 0, 8, 8, Ink.Darken(trim, 0.15f), 2f);
        c.Restore();
    }

    private static void Sprout(SKCanvas c)
    {
        Soft.Stroke(c, 0, 2, 0, -26, Ink.Hex(0x4E9A3E), 5f);
        Soft.Oval(c, -14, -32, 16, 9, Leaf, 2f);
        Soft.Oval(c, 14, -34, 16, 9, Ink.Lighten(Leaf, 0.15f), 2f);
    }

    private static void Snowflake(SKCanvas c)
    {
        var ice = Ink.Hex(0x6FB6F2);
        // Each stroke runs right through the centre (18, -14), so three of them at 0, 60 and 120
        // degrees give six arms. The wider white stroke leaves a rim of 2.5 on either side of the
        // blue one.
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.PI / 3f;
            var (dx, dy) = (MathF.Cos(a) * 22f, MathF.Sin(a) * 22f);
            Soft.Stroke(c, 18 - dx, -14 - dy, 18 + dx, -14 + dy, SKColors.White, 10f);
            Soft.Stroke(c, 18 - dx, -14 - dy, 18 + dx, -14 + dy, ice, 5f);
        }

        Soft.Dot(c, 18, -14, 6, ice);
    }

    private static void MapleLeaf(SKCanvas c)
    {
        var red = Ink.Hex(0xE8603A);
        using var leaf = Soft.StarPath(10, -18, 26, 0.55f, 5);
        Soft.Shape(c, leaf, red, 2.5f);
        Soft.Stroke(c, 10, -18, 12, 8, Ink.Darken(red, 0.3f), 3.5f);
    }

    private static void Bubble(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (4f, -22f, 20f), (30f, -44f, 11f), (-22f, -40f, 8f) })
        {
            Soft.Oval(c, x, y, r, r, Ink.Alpha(Ink.Hex(0xBDE8FF), 0.85f), 0f);
            Soft.Arc(c, x, y, r, r, 0f, 360f, Ink.Hex(0x5AAEE0), 3f);
            // The glint scales with the bubble: for radius 20 it sits 7 left and 7 up with radius
            // 5.6, for radius 8 it sits 2.8 away with radius 2.24.
            Soft.Dot(c, x - (r * 0.35f), y - (r * 0.35f), r * 0.28f, SKColors.White);
        }
    }

    private static void Flower(SKCanvas c, SKColor petal, SKColor heart, int petals)
    {
        c.Save();
        c.Translate(18, -10);
        for (var p = 0; p < petals; p++)
        {
            // Petals are spread evenly round the circle, 45 degrees apart for eight and 72 for
            // five. At distance 13 with radius 10 neighbours overlap even with five, and the heart
            // drawn last covers their inner ends.
            var a = p * MathF.PI * 2 / petals;
            Soft.Oval(c, MathF.Cos(a) * 13, MathF.Sin(a) * 13, 10, 10, petal, 2f);
        }

        Soft.Oval(c, 0, 0, 9, 9, heart, 2f);
        c.Restore();
    }

    private static void PartyHat(SKCanvas c, SKColor trim)
    {
        using var cone = new SKPathBuilder();
        cone.MoveTo(-24, 4);
        cone.LineTo(0, -52);
        cone.LineTo(24, 4);
        cone.Close();
        using var path = cone.Detach();
        Soft.Shape(c, path, trim, 2.5f);
        c.Save();
        // Trims the slanted stripes, which run past both sides, to the cone. A clip is only lifted
        // by Restore, so the pompom has to wait until after it, or the part outside the cone would
        // be cut off.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        for (var k = 0; k < 3; k++)
        {
            Soft.Stroke(c, -30, -4 - (k * 16), 30, -20 - (k * 16), Ink.Hex(0xFFF3A0), 5f);
        }

        c.Restore();
        Soft.Oval(c, 0, -54, 8, 8, Gold, 2f);
    }

    private static void Moon(SKCanvas c)
    {
        using var disc = Soft.OvalPath(14, -20, 22, 22);
        using var bite = Soft.OvalPath(26, -28, 18, 18);
        // Cutting the upper right disc out of the first leaves a crescent that is thickest at the
        // lower left. If Op fails and returns null, a small full disc is drawn.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? Soft.OvalPath(14, -20, 10, 10);
        Soft.Shape(c, crescent, Ink.Hex(0xFFE48A), 2.5f);
    }

    private static void Rainbow(SKCanvas c)
    {
        var bands = new[] { 0xF26A6Au, 0xFFB34Au, 0xFFE45Au, 0x6CCB6Bu, 0x5AA8F0u };
        for (var k = 0; k < bands.Length; k++)
        {
            // Radii run 34, 29, 24, 19, 14 from the outside in. The stroke of 5.5 is wider than
            // the step of 5, so no gaps show between the bands.
            var r = 34f - (k * 5f);
            Soft.Arc(c, 0, 0, r, r * 0.85f, 180f, 180f, Ink.Hex(bands[k]), 5.5f);
        }
    }

    private static void Sparkles(SKCanvas c)
    {
        Soft.Star(c, 0, -22, 16, Gold, 2.5f);
        Soft.Star(c, 28, -8, 10, Ink.Hex(0xFF8FC8), 2f);
        Soft.Star(c, -26, -6, 9, Ink.Hex(0x7FC8F8), 2f);
    }
}
