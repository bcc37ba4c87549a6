/*
 * Draws single hamster features from ovals, arcs and short strokes, sized by the radius or scale
 * passed in. Most methods draw around the origin, so the caller moves, turns or mirrors the canvas
 * first, as HamsterFront.Place does; NoseAt, MouthAt and BlushAt take a position instead. Colours
 * come from the HamsterDesign or from the constants here. Canvas y grows downward, so negative y
 * offsets lie towards the top of a feature.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The features every hamster view shares: eyes, ears, paws, cheeks, nose and mouth, each drawn around
// the canvas origin so a part picture and a whole-body picture place them the same way.
internal static class HamsterFeatures
{
    public static readonly SKColor Paw = Ink.Hex(0xFFC2C8);
    public static readonly SKColor Nose = Ink.Hex(0xF27C95);
    public static readonly SKColor BlushColor = Ink.Alpha(Ink.Hex(0xFF7F9C), 0.6f);
    public static readonly SKColor InkDark = Ink.Hex(0x4A2E2A);

    // side: -1 for a left eye, +1 for a right eye (lashes and the small highlight go outward).
    public static void Eye(SKCanvas c, HamsterDesign d, float r, float side, float lookX = 0f, float lookY = 0f)
    {
        var rx = r * 0.88f;
        // The gradient centre sits below the middle of the eye, so the iris is lightest near the
        // bottom and darkens towards the top. lookX slides it sideways.
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(lookX * r * 0.2f, r * 0.45f),
            r * 1.3f,
            new[] { Ink.Lighten(d.Iris, 0.35f), d.Iris, Ink.Darken(d.Iris, 0.5f) },
            new[] { 0f, 0.45f, 1f },
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawOval(0, 0, rx, r, paint);
        }

        if (d.EyeStyle == EyeStyle.Glossy)
        {
            // Drawn before the white highlights so that they stay visible on top of the dark
            // pupil.
            Soft.FlatOval(c, lookX * r * 0.2f, (lookY * r * 0.2f) + (r * 0.1f), rx * 0.5f, r * 0.55f, Ink.Darken(d.Iris, 0.7f));
        }

        // Both highlights ignore side: the large one sits upper left and the small one lower right
        // in either eye, as if lit from one direction. With r = 13 and no look offset they are
        // centred near (-4.2, -4.9) and (3.9, 4.4).
        var hx = (-r * 0.32f) + (lookX * r * 0.25f);
        var hy = (-r * 0.38f) + (lookY * r * 0.25f);
        Soft.FlatOval(c, hx, hy, r * 0.36f, r * 0.34f, SKColors.White);
        Soft.Dot(c, hx + (r * 0.62f), hy + (r * 0.72f), r * 0.14f, Ink.Alpha(SKColors.White, 0.9f));
        if (d.EyeStyle == EyeStyle.Sparkle)
        {
            Soft.Sparkle(c, hx + (r * 0.55f), hy - (r * 0.05f), r * 0.3f, Ink.Alpha(SKColors.White, 0.95f));
        }

        if (d.EyeStyle == EyeStyle.Lashes)
        {
            for (var k = 0; k < 3; k++)
            {
                // The three angles are -63, -120.6 and -178.2 degrees; their sines are negative,
                // which puts the lashes on the upper half of the eye. Multiplying x by side
                // mirrors the set for the other eye.
                var a = (-0.35f - (k * 0.32f)) * MathF.PI;
                var x0 = MathF.Cos(a) * rx * 0.95f * side;
                var y0 = MathF.Sin(a) * r * 0.95f;
                Soft.Stroke(c, x0, y0, x0 * 1.35f, y0 * 1.3f, InkDark, Math.Max(1.6f, r * 0.14f));
            }
        }
    }

    // A content, shut eye: an upward arch for joy, a downward curve for sleep.
    public static void ClosedEye(SKCanvas c, float r, bool happy, float lift = 0f)
    {
        // Only the sleeping curve uses this width, and only the happy arch uses lift, where a
        // positive value moves it down. The minimum widths keep both lines visible on small eyes.
        var width = Math.Max(2.2f, r * 0.28f);
        if (happy)
        {
            Soft.Arc(c, 0, (r * 0.35f) + lift, r * 0.8f, r * 0.7f, 200f, 140f, InkDark, Math.Max(3f, r * 0.36f));
        }
        else
        {
            Soft.Arc(c, 0, -r * 0.35f, r * 0.8f, r * 0.6f, 20f, 140f, InkDark, width);
        }
    }

    // An upright ear centred on the origin; its base is hidden behind the head.
    public static void Ear(SKCanvas c, HamsterDesign d, float size, bool shadowed = false)
    {
        // Size is the radius of a round ear before its slight flattening. At size 20 a tall ear
        // has radii 15.6 by 22.4 and a small one 15.6 by 14.8.
        var (rx, ry) = d.Ears switch
        {
            EarShape.Tall => (size * 0.78f, size * 1.12f),
            EarShape.Small => (size * 0.78f, size * 0.74f),
            _ => (size, size * 0.94f),
        };
        var fur = shadowed ? Ink.Darken(EarFur(d), 0.12f) : EarFur(d);
        Soft.Oval(c, 0, 0, rx, ry, fur);
        Soft.Oval(c, 0, ry * 0.1f, rx * 0.6f, ry * 0.62f, Ink.Mix(Paw, fur, shadowed ? 0.45f : 0.2f), 0f);
        Soft.Highlight(c, -rx * 0.3f, -ry * 0.4f, rx * 0.35f, ry * 0.25f, 0.45f);
    }

    /// <summary>
    /// Ears take the mark colour when the marking lies across the head, so they match it; with the
    /// other markings they keep the fur colour.
    /// </summary>
    public static SKColor EarFur(HamsterDesign d)
    {
        return d.Marking is Marking.Cap or Marking.Mask or Marking.Stripe ? d.Mark : d.Fur;
    }

    /// <summary>
    /// The two short strokes in the upper half part the fingers, so an unrotated hand points up.
    /// </summary>
    public static void Hand(SKCanvas c, float rx, float ry)
    {
        Soft.Oval(c, 0, 0, rx, ry, Paw, 2.2f);
        Soft.Stroke(c, -rx * 0.3f, -ry * 0.55f, -rx * 0.3f, -ry * 0.1f, Ink.Darken(Paw, 0.3f), 1.5f);
        Soft.Stroke(c, rx * 0.25f, -ry * 0.55f, rx * 0.25f, -ry * 0.1f, Ink.Darken(Paw, 0.3f), 1.5f);
        Soft.Highlight(c, -rx * 0.25f, ry * 0.15f, rx * 0.4f, ry * 0.3f, 0.5f);
    }

    public static void Foot(SKCanvas c, float rx, float ry)
    {
        Soft.Oval(c, 0, 0, rx, ry, Paw, 2.2f);
        for (var k = -1; k <= 1; k++)
        {
            // Toes sit at -0.42, 0 and 0.42 of rx. The minimum radius of 1.4 takes over once ry
            // falls below 7.
            Soft.Dot(c, k * rx * 0.42f, -ry * 0.25f, Math.Max(1.4f, ry * 0.2f), Ink.Darken(Paw, 0.22f));
        }
    }

    // A pouch stuffed with food: a round bulge of belly fur with a blush.
    public static void Pouch(SKCanvas c, HamsterDesign d, float rx, float ry)
    {
        Soft.Oval(c, 0, 0, rx, ry, Ink.Mix(d.Fur, d.Belly, 0.55f));
        Soft.Blush(c, rx * 0.05f, ry * 0.15f, rx * 0.6f, ry * 0.45f, BlushColor);
        Soft.Highlight(c, -rx * 0.3f, -ry * 0.35f, rx * 0.35f, ry * 0.25f, 0.6f);
    }

    /// <summary>
    /// The point (x, y) is close to the nose's middle and s is half its width: the shape reaches
    /// about 0.73 s above and 0.75 s below.
    /// </summary>
    public static void NoseAt(SKCanvas c, float x, float y, float s)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.MoveTo(x - s, y - (s * 0.5f));
        pathBuilder.QuadTo(x, y - (s * 0.95f), x + s, y - (s * 0.5f));
        pathBuilder.QuadTo(x + (s * 0.3f), y + (s * 0.7f), x, y + (s * 0.75f));
        pathBuilder.QuadTo(x - (s * 0.3f), y + (s * 0.7f), x - s, y - (s * 0.5f));
        pathBuilder.Close();
        using var path = pathBuilder.Detach();
        Soft.Shape(c, path, Nose, 1.5f);
        Soft.Dot(c, x - (s * 0.3f), y - (s * 0.35f), s * 0.22f, Ink.Alpha(SKColors.White, 0.8f));
    }

    // The little "w" mouth under the nose.
    public static void MouthAt(SKCanvas c, float x, float y, float s, bool open = false)
    {
        // The two arcs are centred half of s to either side of x, so their inner ends come
        // together under the nose.
        Soft.Arc(c, x - (s * 0.5f), y, s * 0.5f, s * 0.45f, 10f, 160f, InkDark, 2f);
        Soft.Arc(c, x + (s * 0.5f), y, s * 0.5f, s * 0.45f, 10f, 160f, InkDark, 2f);
        if (open)
        {
            using var pathBuilder = new SKPathBuilder();
            pathBuilder.MoveTo(x - (s * 0.55f), y + (s * 0.5f));
            // The curve gets halfway to its control point, so the open mouth hangs to 1.2 s below
            // y: 6 units for s = 5.
            pathBuilder.QuadTo(x, y + (s * 1.9f), x + (s * 0.55f), y + (s * 0.5f));
            pathBuilder.Close();
            using var path = pathBuilder.Detach();
            Soft.Shape(c, path, Ink.Hex(0xE86A7E), 1.5f);
        }
    }

    public static void BlushAt(SKCanvas c, float x, float y, float r)
    {
        Soft.Blush(c, x, y, r, r * 0.62f, BlushColor);
    }
}
