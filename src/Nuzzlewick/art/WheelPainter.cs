/*
 * Draws a running wheel picture for an equipment tier and variant. Draw works from back to front:
 * glow, shadow and stand, then the pale disc, the face, the ring with its studs and jewels, and
 * finally the hub and the tier's finishing touches. Faces come from WheelFaces or from the private
 * methods here, which share the centre and radius constants. The ring goes on after the face
 * because it hides the ends of spokes and canes that run out to the full radius.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Running wheels on an A-frame stand, each wheel's face drawn as its name says.
internal static class WheelPainter
{
    /// <summary>
    /// The wheel's parts are placed from these three values, but the stand, the shadow and the
    /// finishing box use fixed numbers, so moving or resizing the wheel means changing those as
    /// well.
    /// </summary>
    private const float Cx = 120;
    private const float Cy = 120;
    private const float R = 100;

    public static void Draw(SKCanvas c, TierStyle s)
    {
        s.Aura(c, Cx, Cy, 124);
        Soft.Blush(c, Cx, 250, 96, 9, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f));
        var leg = s.Tier == 1 ? Ink.Darken(TierStyle.Wood, 0.15f) : Ink.Darken(s.Main, 0.1f);
        Leg(c, Cx, Cy, 44, 248, leg);
        Leg(c, Cx, Cy, 196, 248, leg);
        // The crossbar covers the feet of both legs, which end at y 248 inside its 238 to 254.
        Soft.Box(c, new SKRect(30, 238, 210, 254), 8, leg);

        Soft.Oval(c, Cx, Cy, R, R, Ink.Alpha(Ink.Lighten(s.Main, 0.65f), 0.85f), 0f);
        // The key is tier times ten plus variant, so tier 3 variant 2 gives 32. Keys without a
        // case of their own, such as 11, 21 and 41, get plain spokes.
        switch ((s.Tier * 10) + s.Variant)
        {
            case 12: WheelFaces.Bamboo(c, Cx, Cy, R); break;
            case 13: Dotted(c, s); break;
            case 22: WheelFaces.Stripes(c, Cx, Cy, R, s.Trim); break;
            case 23: WheelFaces.Flower(c, Cx, Cy, Ink.Hex(0xFF9CC8)); break;
            case 31: WheelFaces.Rainbow(c, Cx, Cy, R); break;
            case 32: WheelFaces.Racing(c, Cx, Cy, R); break;
            case 33 or 42: StarHub(c, s); break;
            case 43: WheelFaces.Rocket(c, Cx, Cy, s.Gem); break;
            default: Spokes(c, s); break;
        }

        using (var ring = Ring())
        {
            Soft.Shape(c, ring, s.Main);
        }

        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.PI / 8;
            // Sixteen studs, 22.5 degrees apart, sit 94 from the centre, on the ring that spans 90
            // to 106.
            Soft.Dot(c, Cx + (MathF.Cos(a) * (R - 6)), Cy + (MathF.Sin(a) * (R - 6)), 2.6f, Ink.Alpha(s.Trim, 0.9f));
        }

        if (s.Gems)
        {
            for (var k = 0; k < 4; k++)
            {
                // The jewels stand at 45, 135, 225 and 315 degrees, exactly over four of the
                // studs, so they must be drawn after them.
                var a = (k * MathF.PI / 2) + (MathF.PI / 4);
                s.Jewel(c, Cx + (MathF.Cos(a) * (R - 6)), Cy + (MathF.Sin(a) * (R - 6)), 9);
            }
        }

        Soft.Oval(c, Cx, Cy, 16, 16, s.Tier == 1 ? s.Accent : s.Trim);
        Soft.Highlight(c, Cx - 40, Cy - 50, 40, 22, 0.5f);
        s.Finish(c, new SKRect(10, 10, 230, 250));
    }

    private static SKPath Ring()
    {
        using var outer = Soft.OvalPath(Cx, Cy, R + 6, R + 6);
        using var inner = Soft.OvalPath(Cx, Cy, R - 10, R - 10);
        // Cuts the inner disc out of the outer one to leave a band 16 wide. Op can return null,
        // and a plain disc then takes its place, so the caller gets a path in both cases and has
        // to dispose it.
        return outer.Op(inner, SKPathOp.Difference) ?? Soft.OvalPath(Cx, Cy, R, R);
    }

    private static void Leg(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color)
    {
        // The wider dark stroke underneath leaves an edge of 2.5 on each side of the leg.
        Soft.Stroke(c, x0, y0, x1, y1, Ink.Darken(color, 0.35f), 16f);
        Soft.Stroke(c, x0, y0, x1, y1, color, 11f);
    }

    private static void Spokes(SKCanvas c, TierStyle s)
    {
        var spoke = s.Tier == 1 ? Ink.Darken(TierStyle.Wood, 0.1f) : Ink.Darken(s.Main, 0.05f);
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4;
            // Eight spokes, 45 degrees apart, each finished before the next, so later spokes cross
            // earlier ones at the centre until the hub covers the crossing.
            Soft.Stroke(c, Cx, Cy, Cx + (MathF.Cos(a) * R), Cy + (MathF.Sin(a) * R), Ink.Darken(spoke, 0.3f), 8f);
            Soft.Stroke(c, Cx, Cy, Cx + (MathF.Cos(a) * R), Cy + (MathF.Sin(a) * R), spoke, 5f);
        }
    }

    private static void Dotted(SKCanvas c, TierStyle s)
    {
        Soft.Oval(c, Cx, Cy, R - 8, R - 8, Ink.Lighten(s.Main, 0.35f), 0f);
        var dot = s.Tier == 1 ? s.Accent : s.Trim;
        for (var ring = 1; ring <= 3; ring++)
        {
            // The rings hold 6, 12 and 18 dots at 26, 52 and 78 from the centre, so the spacing
            // along each ring stays about the same.
            var count = ring * 6;
            for (var k = 0; k < count; k++)
            {
                // Adding the ring number, in radians, turns each ring by a different amount and
                // keeps the dots from lining up in rays.
                var a = (k * MathF.PI * 2 / count) + ring;
                Soft.Dot(c, Cx + (MathF.Cos(a) * ring * 26), Cy + (MathF.Sin(a) * ring * 26), 6, Ink.Alpha(dot, 0.9f));
            }
        }
    }

    private static void StarHub(SKCanvas c, TierStyle s)
    {
        using var star = Soft.StarPath(Cx, Cy, R - 12, 0.38f);
        Soft.Shape(c, star, s.Tier == 1 ? s.Accent : Ink.Lighten(s.Main, 0.2f));
        for (var k = 0; k < 5; k++)
        {
            // Subtracting a quarter turn puts the first dot straight above the centre, and the
            // others follow at steps of 72 degrees.
            var a = (k * MathF.PI * 2 / 5) - (MathF.PI / 2);
            Soft.Dot(c, Cx + (MathF.Cos(a) * 50), Cy + (MathF.Sin(a) * 50), 5, Ink.Alpha(SKColors.White, 0.85f));
        }
    }
}
