/*
 * Composes scene pictures from the primitives in Soft, taking colours as 0xRRGGBB numbers that
 * Ink.Hex converts. Each drawing method paints straight onto the canvas it is given, back to
 * front, so the order of calls within a method decides what covers what. The class holds no state;
 * the two hamster methods move and scale the canvas and put it back before they return. CardClip
 * hands out the rounded card shape for clipping, and Frame strokes a border along the same shape.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Pieces of the little illustrated scenes: skies, hills, suns, moons and hamsters at any size.
internal static class SceneKit
{
    public static void Sky(SKCanvas c, SKRect r, uint top, uint bottom)
    {
        Soft.Gradient(c, r, 0, Ink.Hex(top), Ink.Hex(bottom));
    }

    /// <summary>
    /// Places the oval's centre 0.6 * rx below top, and its half height is the same 0.6 * rx, so
    /// the crest touches top exactly. With top 200 and rx 100 the hill spans y 200 to 320.
    /// </summary>
    public static void Hill(SKCanvas c, float cx, float top, float rx, uint colour)
    {
        Soft.Oval(c, cx, top + (rx * 0.6f), rx, rx * 0.6f, Ink.Hex(colour), 3f);
    }

    public static void Sun(SKCanvas c, float x, float y, float r)
    {
        Soft.Glow(c, x, y, r * 2.2f, Ink.Alpha(Ink.Hex(0xFFF3A0), 0.8f));
        Soft.Oval(c, x, y, r, r, Ink.Hex(0xFFD95C));
    }

    public static void Moon(SKCanvas c, float x, float y, float r)
    {
        Soft.Glow(c, x, y, r * 2f, Ink.Alpha(Ink.Hex(0xFFF6C8), 0.5f));
        Soft.Oval(c, x, y, r, r, Ink.Hex(0xFFF1B8));
        Soft.Dot(c, x - (r * 0.3f), y + (r * 0.2f), r * 0.18f, Ink.Alpha(Ink.Hex(0xE6D08A), 0.8f));
        Soft.Dot(c, x + (r * 0.35f), y - (r * 0.25f), r * 0.12f, Ink.Alpha(Ink.Hex(0xE6D08A), 0.8f));
    }

    public static void Stars(SKCanvas c, SKRect r, int count, int seed)
    {
        // A fixed seed gives the same sky on each repaint. Every star takes three numbers in the
        // order x, y, size, so reordering these reads would move the stars.
        var rng = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = r.Left + ((float)rng.NextDouble() * r.Width);
            var y = r.Top + ((float)rng.NextDouble() * r.Height);
            Soft.Sparkle(c, x, y, 3 + ((float)rng.NextDouble() * 5), Ink.Alpha(SKColors.White, 0.9f));
        }
    }

    public static void Cloud(SKCanvas c, float x, float y, float s)
    {
        var white = Ink.Alpha(SKColors.White, 0.95f);
        Soft.FlatOval(c, x, y, 36 * s, 16 * s, white);
        Soft.FlatOval(c, x - (20 * s), y + (3 * s), 22 * s, 12 * s, white);
        Soft.FlatOval(c, x + (8 * s), y - (10 * s), 22 * s, 16 * s, white);
    }

    // A standing hamster whose feet rest on (x, y).
    public static void Hamster(SKCanvas c, int number, float x, float y, float scale, bool mirrored = false)
    {
        c.Save();
        // The painter's feet lie 92 units below its origin, so the origin is lifted by that much,
        // scaled. The move comes before the scaling, which keeps it in the caller's units, and
        // mirroring flips x only.
        c.Translate(x, y - (92 * scale));
        c.Scale(mirrored ? -scale : scale, scale);
        HamsterPainter.Standing(c, HamsterDesign.For(number));
        c.Restore();
    }

    public static void Sleeper(SKCanvas c, int number, float x, float y, float scale)
    {
        c.Save();
        // Same idea as Hamster, with a lift of 64 units for the lying pose.
        c.Translate(x, y - (64 * scale));
        c.Scale(scale);
        HamsterSleep.Draw(c, HamsterDesign.For(number));
        c.Restore();
    }

    public static void Balloon(SKCanvas c, float x, float y, float r, uint colour)
    {
        // The string goes first so that the balloon covers its upper end.
        Soft.Stroke(c, x, y + r, x + 4, y + (r * 3), Ink.Hex(0xB9A89A), 1.5f);
        Soft.Oval(c, x, y, r * 0.85f, r, Ink.Hex(colour), 2f);
        Soft.Highlight(c, x - (r * 0.3f), y - (r * 0.4f), r * 0.3f, r * 0.2f, 0.8f);
    }

    public static void Flower(SKCanvas c, float x, float y, float r, uint petal)
    {
        // The stem starts at the flower's centre, and the petals and heart painted later hide its
        // top. Below a radius of about 5.7 the minimum width of 2 takes over.
        Soft.Stroke(c, x, y, x, y + (r * 4), Ink.Hex(0x6FAF5A), Math.Max(2f, r * 0.35f));
        for (var p = 0; p < 6; p++)
        {
            var a = p * MathF.PI / 3;
            Soft.Oval(c, x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), r * 0.75f, r * 0.75f, Ink.Hex(petal), 1.2f);
        }

        Soft.Oval(c, x, y, r * 0.7f, r * 0.7f, Ink.Hex(0x8A5A3A), 1.2f);
    }

    // Rounds off a scene picture and gives it a soft white frame.
    public static void Frame(SKCanvas c, SKRect r)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(r, 28, 28);
        using var frame = b.Detach();
        Soft.Stroke(c, frame, SKColors.White, 10f);
        Soft.Stroke(c, frame, Ink.Hex(0xE7C2A8), 3f);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it. The corner radius of 28 has to stay
    /// equal to the one in Frame, or the border leaves the clipped edge.
    /// </summary>
    public static SKPath CardClip(SKRect r)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(r, 28, 28);
        return b.Detach();
    }
}
