/*
 * Draws the decorated wheel faces, which WheelPainter puts on the pale disc before it adds the
 * ring, studs and hub. The methods keep no state and place their shapes around the centre they are
 * given. Some scale with the radius passed in, while the flower and the rocket have a fixed size.
 * Shapes that would run past the disc are clipped to it, and the clip is lifted before the method
 * returns.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The faces of the wheels whose names ask for more than spokes, dots or a star: bamboo, stripes, a flower, a
// rainbow, racing checks and a rocket, each drawn inside the running disc around its centre.
internal static class WheelFaces
{
    public static void Bamboo(SKCanvas c, float cx, float cy, float r)
    {
        var cane = Ink.Hex(0xB9CF6A);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            // The darker stroke is 4 wider than the one laid over it, which leaves an edge of 2
            // along both sides of the cane.
            Soft.Stroke(c, cx, cy, cx + (dx * r), cy + (dy * r), Ink.Darken(cane, 0.3f), 12f);
            Soft.Stroke(c, cx, cy, cx + (dx * r), cy + (dy * r), cane, 8f);
            // The joints are fractions of the radius: with r at 100 they sit 45 and 80 from the
            // centre.
            foreach (var t in new[] { 0.45f, 0.8f })
            {
                Soft.Dot(c, cx + (dx * r * t), cy + (dy * r * t), 6, Ink.Darken(cane, 0.25f));
            }
        }
    }

    public static void Stripes(SKCanvas c, float cx, float cy, float r, SKColor stripe)
    {
        using var disc = Soft.OvalPath(cx, cy, r, r);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        // With a centre of 120 and a radius of 100 this starts stripes at x 20, 56, 92, 128, 164
        // and 200. Each leans 40 to the right on its way down, and the clip trims what leaves the
        // disc.
        for (var x = cx - r; x < cx + r; x += 36)
        {
            Soft.Stroke(c, x, cy - r, x + 40, cy + r, stripe, 14f);
        }

        c.Restore();
    }

    public static void Flower(SKCanvas c, float cx, float cy, SKColor petal)
    {
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3;
            // Neighbouring petals have centres 44 apart and a radius of 26, so they overlap; the
            // middle, drawn last with radius 30, hides their inner edges, which start 18 from the
            // centre.
            Soft.Oval(c, cx + (MathF.Cos(a) * 44), cy + (MathF.Sin(a) * 44), 26, 26, petal);
        }

        Soft.Oval(c, cx, cy, 30, 30, Ink.Hex(0xFFE07A));
    }

    public static void Rainbow(SKCanvas c, float cx, float cy, float r)
    {
        var bands = new uint[] { 0xF26A6A, 0xFFB34A, 0xFFE45A, 0x6CCB6B, 0x5AA8F0, 0xB08AF0 };
        for (var k = 0; k < bands.Length; k++)
        {
            // The step of 12 against a line of 10 leaves a gap of 2 between bands. With r at 100
            // the radii run 92, 80, 68, 56, 44 and 32, so a much smaller wheel would bring the
            // inner ones to zero or below.
            var rr = r - 8 - (k * 12);
            Soft.Arc(c, cx, cy, rr, rr, 0f, 360f, Ink.Hex(bands[k]), 10f);
        }
    }

    public static void Racing(SKCanvas c, float cx, float cy, float r)
    {
        using var disc = Soft.OvalPath(cx, cy, r, r);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        const float square = 24f;
        for (var y = 0; y < 2; y++)
        {
            // Two rows of ten squares make a band 240 wide and 48 high, centred on the hub. The
            // clip cuts its ends to the disc, and the band spans a radius of up to 120.
            for (var x = -5; x < 5; x++)
            {
                // For negative odd sums the remainder is -1, not 1, so the test compares with 0
                // and the checks stay regular left of the centre.
                var ink = (x + y) % 2 == 0 ? Ink.Hex(0x3A3440) : SKColors.White;
                Soft.Box(c, SKRect.Create(cx + (x * square), cy - square + (y * square), square, square), 0, ink, 0f);
            }
        }

        c.Restore();
        Soft.Stroke(c, cx - 30, cy - 70, cx + 10, cy - 40, Ink.Hex(0xFFD24A), 8f);
        Soft.Stroke(c, cx + 30, cy + 70, cx - 10, cy + 40, Ink.Hex(0xFFD24A), 8f);
    }

    public static void Rocket(SKCanvas c, float cx, float cy, SKColor body)
    {
        c.Save();
        // The rocket is drawn pointing straight up and leans 35 degrees clockwise as a whole, so
        // its parts can be placed symmetrically around cx.
        c.RotateDegrees(35, cx, cy);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(cx, cy - 66);
            b.CubicTo(cx + 30, cy - 40, cx + 26, cy + 20, cx + 20, cy + 36);
            b.LineTo(cx - 20, cy + 36);
            b.CubicTo(cx - 26, cy + 20, cx - 30, cy - 40, cx, cy - 66);
            b.Close();
            using var hull = b.Detach();
            Soft.Shape(c, hull, SKColors.White);
        }

        Soft.Oval(c, cx, cy - 16, 12, 12, Ink.Hex(0x7FC8F8), 2.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each pass mirrors the fin by the sign of side; its inner corners lie at or within
            // the hull's edge, so it joins the body.
            using var b = new SKPathBuilder();
            b.MoveTo(cx + (side * 20), cy + 10);
            b.LineTo(cx + (side * 38), cy + 44);
            b.LineTo(cx + (side * 18), cy + 36);
            b.Close();
            using var fin = b.Detach();
            Soft.Shape(c, fin, body, 2f);
        }

        // The flame starts at cy + 34, just inside the tail at cy + 36, and the smaller yellow
        // oval has to follow the orange one to show.
        Soft.Oval(c, cx, cy + 50, 12, 16, Ink.Hex(0xFF9A4A), 0f);
        Soft.Oval(c, cx, cy + 46, 7, 9, Ink.Hex(0xFFE45A), 0f);
        c.Restore();
    }
}
