/*
 * Draws single gnawing items at fixed coordinates, each method painting one whole item on the
 * canvas it is given. DentalPainter.Draw picks the method and supplies the aura, shadow and finish
 * around it. Parts are painted from back to front, and a turned or clipped part sits between Save
 * and Restore so that what follows is back in picture coordinates. The only shared state is two
 * read-only colours.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The gnawing things that are not sticks, a stone or a carrot, each drawn as its name says in a 130 x 120 picture.
internal static class DentalShapes
{
    private static readonly SKColor Leaf = Ink.Hex(0x7CCB6B);
    private static readonly SKColor Bark = Ink.Hex(0xA9744A);

    public static void AppleTwig(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-28, 65, 64);
        Soft.Box(c, new SKRect(8, 56, 122, 70), 7, Bark);
        Soft.Stroke(c, 80, 60, 96, 40, Bark, 7f);
        Soft.Oval(c, 40, 52, 12, 6, Leaf, 1.5f);
        c.Restore();
        // This leaf lies outside the turn, so its place is worked out by hand: the branch tip (96,
        // 40) lands near (81, 28) after the turn, close to the leaf's left end at x 81. A new
        // angle means moving this leaf, the apple and its stalk too.
        Soft.Oval(c, 94, 34, 13, 7, Leaf, 1.5f);
        Soft.Oval(c, 46, 88, 16, 15, Ink.Hex(0xF2605E), 2f);
        Soft.Stroke(c, 46, 74, 48, 66, Ink.Hex(0x6B4A3A), 2.5f);
        Soft.Dot(c, 40, 82, 4, Ink.Alpha(SKColors.White, 0.8f));
    }

    public static void HayCube(SKCanvas c, TierStyle s)
    {
        var hay = Ink.Hex(0xDCC86A);
        Soft.Box(c, new SKRect(20, 34, 110, 110), 10, hay);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(20, 40);
            b.LineTo(40, 18);
            b.LineTo(126, 18);
            b.LineTo(110, 40);
            b.Close();
            using var top = b.Detach();
            Soft.Shape(c, top, Ink.Lighten(hay, 0.2f));
        }

        var strand = Ink.Darken(hay, 0.3f);
        for (var k = 0; k < 6; k++)
        {
            Soft.Stroke(c, 28 + (k * 14), 48, 34 + (k * 14), 102, Ink.Alpha(strand, 0.7f), 2f);
        }

        Soft.Box(c, new SKRect(20, 66, 110, 76), 3, s.Accent, 1.5f);
    }

    public static void WillowBall(SKCanvas c, TierStyle s)
    {
        var willow = s.Tier == 1 ? Ink.Hex(0xC9A46A) : s.Main;
        using var ball = Soft.OvalPath(65, 62, 46, 46);
        Soft.Shape(c, ball, Ink.Lighten(willow, 0.35f));
        c.Save();
        // The hoops spill past the ball: the one at k = 2 is centred on x 109 and reaches 125,
        // while the ball ends at 111. The clip cuts them to the round shape.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        var weave = Ink.Darken(willow, 0.15f);
        for (var k = -2; k <= 2; k++)
        {
            Soft.Arc(c, 65 + (k * 22), 62, 16, 48, 0f, 360f, weave, 5f);
            Soft.Arc(c, 65, 62 + (k * 22), 48, 16, 0f, 360f, weave, 5f);
        }

        c.Restore();
        // Stroked after Restore, since the clip would cut off the line's outer half, and after the
        // weave, which would cover its inner half.
        Soft.Stroke(c, ball, Ink.Darken(willow, 0.45f), Soft.Line);
    }

    public static void Loofah(SKCanvas c, TierStyle s)
    {
        var sponge = Ink.Hex(0xF0DDA8);
        c.Save();
        c.RotateDegrees(-20, 65, 62);
        Soft.Box(c, new SKRect(14, 38, 116, 86), 24, sponge);
        var hole = Ink.Darken(sponge, 0.22f);
        for (var x = 26; x < 108; x += 13)
        {
            for (var y = 48; y < 80; y += 12)
            {
                // Whole-number division staggers the rows: y 48 and 72 give 4 and 6, both even, so
                // no shift, while y 60 gives 5 and shifts by 6, about half the step of 13. Change
                // the row step and this divisor together.
                Soft.Oval(c, x + ((y / 12) % 2 * 6), y, 4, 3, hole, 0f);
            }
        }

        Soft.Box(c, new SKRect(58, 34, 70, 90), 4, s.Accent, 1.5f);
        c.Restore();
    }

    public static void Crystal(SKCanvas c, TierStyle s)
    {
        var ice = s.Main;
        // The middle shard comes last so that it stands in front of the two leaning away. Each
        // turns about its foot at y 110, which keeps the feet in place.
        foreach (var (x, h, w, lean) in new[] { (40f, 58f, 16f, -16f), (90f, 54f, 15f, 16f), (65f, 86f, 20f, 0f) })
        {
            c.Save();
            c.RotateDegrees(lean, x, 110);
            using var b = new SKPathBuilder();
            b.MoveTo(x - w, 110);
            // Shoulders sit w below the tip, which makes 45 degree facets: the middle shard has
            // its tip at y 24 and its shoulders at y 44.
            b.LineTo(x - w, 110 - h + w);
            b.LineTo(x, 110 - h);
            b.LineTo(x + w, 110 - h + w);
            b.LineTo(x + w, 110);
            b.Close();
            using var shard = b.Detach();
            Soft.Shape(c, shard, Ink.Lighten(ice, 0.25f));
            Soft.Stroke(c, x, 110 - h + 4, x, 106, Ink.Alpha(SKColors.White, 0.7f), 2.5f);
            c.Restore();
        }

        s.Jewel(c, 65, 80, 8);
    }

    public static void HoneyRing(SKCanvas c, TierStyle s)
    {
        var honey = Ink.Hex(0xF2B33A);
        using var outer = Soft.OvalPath(65, 64, 46, 40);
        using var inner = Soft.OvalPath(65, 64, 18, 15);
        // Op returns null when the subtraction fails; the item is then a full oval without a hole.
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? Soft.OvalPath(65, 64, 46, 40);
        Soft.Shape(c, ring, Ink.Hex(0xD9A86C));
        using var b = new SKPathBuilder();
        b.MoveTo(22, 52);
        b.QuadTo(65, 10, 108, 52);
        b.QuadTo(104, 66, 96, 58);
        b.QuadTo(90, 74, 82, 60);
        b.QuadTo(70, 54, 58, 62);
        b.QuadTo(48, 76, 42, 60);
        b.QuadTo(30, 66, 22, 52);
        b.Close();
        using var drip = b.Detach();
        Soft.Shape(c, drip, honey, 1.5f);
        s.Jewel(c, 65, 30, 7);
    }

    public static void Pearl(SKCanvas c, TierStyle s)
    {
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(12, 100);
            b.QuadTo(65, 124, 118, 100);
            b.QuadTo(65, 84, 12, 100);
            b.Close();
            using var shell = b.Detach();
            Soft.Shape(c, shell, Ink.Hex(0xFFD6E4));
        }

        using var pearl = Soft.OvalPath(65, 62, 36, 36);
        // The gradient starts off centre, up and to the left, so the pearl's far rim is about 55
        // away, beyond the radius of 52. Clamp fills that last strip with the end colour.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(52, 48), 52, new[] { SKColors.White, Ink.Hex(0xF4ECF8), Ink.Hex(0xD9CDE8) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(pearl, paint);
        Soft.Stroke(c, pearl, Ink.Hex(0xB9A6C8), Soft.Line);
        Soft.Highlight(c, 52, 46, 12, 8, 0.9f);
        s.Jewel(c, 96, 96, 7);
    }

    public static void Toothbrush(SKCanvas c, TierStyle s)
    {
        c.Save();
        c.RotateDegrees(-30, 65, 62);
        Soft.Box(c, new SKRect(4, 56, 96, 70), 7, TierStyle.Gold);
        Soft.Box(c, new SKRect(90, 52, 126, 70), 5, SKColors.White);
        for (var k = 0; k < 5; k++)
        {
            // Tufts are 5 wide with gaps of 2, the last ending at x 125 just inside the head's
            // 126. Their feet reach 2 into the head, so no gap shows between them.
            Soft.Box(c, new SKRect(92 + (k * 7), 34, 97 + (k * 7), 54), 2, Ink.Hex(0xA9E0FF), 1f);
        }

        c.Restore();
        using var b = new SKPathBuilder();
        b.MoveTo(10, 104);
        b.LineTo(8, 84);
        b.LineTo(18, 92);
        b.LineTo(26, 78);
        b.LineTo(34, 92);
        b.LineTo(44, 84);
        b.LineTo(42, 104);
        b.Close();
        using var crown = b.Detach();
        Soft.Shape(c, crown, TierStyle.Gold, 2f);
        Soft.Dot(c, 26, 96, 3.5f, s.Gem);
    }
}
