/*
 * Draws costume parts as vector shapes in two separate layers, because a body has to fit between
 * them: Back goes before it and Draw after it. Both move the canvas to an anchor point and scale
 * it, then restore it, so the caller's transform is unchanged. Draw also tilts, and hands over to
 * one private method per outfit. Those methods work in local units around (0, 0), the anchor, with
 * negative y pointing up, and rely on Draw for placing. Within each, later shapes cover earlier
 * ones, so the order of calls is part of the picture.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The special hamsters' outfits: a hat or headpiece drawn on the top of the head, and wings behind the back.
internal static class Costumes
{
    /// <summary>
    /// Gold is shared by the crown, wizard hat and star band, and Leaf by the strawberry, wreath
    /// and pumpkin, so a change here shows in all of them. The wreath's flower centres repeat the
    /// gold value as their own literal and would not follow.
    /// </summary>
    private static readonly SKColor Gold = Ink.Hex(0xFFD45C);
    private static readonly SKColor Leaf = Ink.Hex(0x7CCB6B);

    public static void Draw(SKCanvas c, HamsterDesign d, SKPoint top, float scale, float tilt)
    {
        // Leaving before Save keeps Save and Restore paired.
        if (!d.IsSpecial)
        {
            return;
        }

        c.Save();
        // Skia applies the latest transform to the points first: a shape is scaled, then turned
        // about its own origin, then moved to the anchor. Tilt therefore swings a hat around the
        // point where it sits on the head.
        c.Translate(top.X, top.Y);
        c.RotateDegrees(tilt);
        c.Scale(scale);
        switch (d.Costume)
        {
            case Costume.Strawberry: Strawberry(c); break;
            case Costume.Crown: Crown(c); break;
            case Costume.Wizard: Wizard(c); break;
            case Costume.Fairy: Wreath(c); break;
            case Costume.Bee: Antennae(c); break;
            case Costume.Chef: ChefHat(c); break;
            case Costume.Winter: Beanie(c); break;
            case Costume.Pumpkin: Pumpkin(c); break;
            case Costume.Starry: StarBand(c); break;
            // A special hamster whose costume has no case above gets the bow, so a new Costume
            // value still draws something.
            default: Bow(c); break;
        }

        c.Restore();
    }

    // Wings for the fairy and the bee, drawn before the body so it covers their roots.
    public static void Back(SKCanvas c, HamsterDesign d, SKPoint at, float scale)
    {
        // Only the costume is tested here, not IsSpecial as in Draw.
        if (d.Costume is not (Costume.Fairy or Costume.Bee))
        {
            return;
        }

        var tint = d.Costume == Costume.Fairy ? Ink.Alpha(Ink.Hex(0xD8BCFF), 0.9f) : Ink.Alpha(Ink.Hex(0xB4DEFA), 0.9f);
        c.Save();
        c.Translate(at.X, at.Y);
        c.Scale(scale);
        // Stepping by two gives just -1 and 1. Scaling x by -1 mirrors the wing drawn for the
        // right side, and the inner Save and Restore stop one side's flip from carrying into the
        // next.
        for (var side = -1; side <= 1; side += 2)
        {
            c.Save();
            c.Scale(side, 1);
            Soft.Oval(c, 52, -30, 40, 26, tint, 2.5f);
            Soft.Oval(c, 46, 8, 26, 18, tint, 2.5f);
            Soft.Sparkle(c, 60, -36, 7, Ink.Alpha(SKColors.White, 0.9f));
            c.Restore();
        }

        c.Restore();
    }

    private static void Strawberry(SKCanvas c)
    {
        using var berryBuilder = new SKPathBuilder();
        berryBuilder.MoveTo(-40, 6);
        // A cubic does not reach its control points: with ends at 6 and controls at -40 the top
        // lies at (6 - 120 - 120 + 6) / 8 = -28.5. The leaves at -30 and the stem from -32 are set
        // to that height, so move them together.
        berryBuilder.CubicTo(-44, -40, 44, -40, 40, 6);
        berryBuilder.QuadTo(0, 16, -40, 6);
        berryBuilder.Close();
        using var berry = berryBuilder.Detach();
        Soft.Shape(c, berry, Ink.Hex(0xF25C6E));
        foreach (var (x, y) in new[] { (-20, -8), (0, -16), (20, -8), (-10, -26), (12, -26), (-28, 0), (28, 0) })
        {
            Soft.FlatOval(c, x, y, 2.2f, 3.2f, Ink.Hex(0xFFF0B0));
        }

        for (var k = -2; k <= 2; k++)
        {
            Soft.Oval(c, k * 9, -30, 8, 5, Leaf, 1.5f);
        }

        Soft.Stroke(c, 0, -32, 3, -44, Ink.Hex(0x5E9E4A), 4f);
    }

    private static void Crown(SKCanvas c)
    {
        using var crownBuilder = new SKPathBuilder();
        crownBuilder.MoveTo(-32, 6);
        crownBuilder.LineTo(-36, -26);
        crownBuilder.LineTo(-16, -10);
        crownBuilder.LineTo(0, -34);
        crownBuilder.LineTo(16, -10);
        crownBuilder.LineTo(36, -26);
        crownBuilder.LineTo(32, 6);
        crownBuilder.Close();
        using var crown = crownBuilder.Detach();
        Soft.Shape(c, crown, Gold);
        Soft.Dot(c, 0, -2, 6, Ink.Hex(0xFF6F91));
        Soft.Dot(c, -20, -2, 4, Ink.Hex(0x6FC6FF));
        Soft.Dot(c, 20, -2, 4, Ink.Hex(0x7FE0A0));
        Soft.Sparkle(c, 26, -30, 8, SKColors.White);
    }

    private static void Wizard(SKCanvas c)
    {
        using var coneBuilder = new SKPathBuilder();
        coneBuilder.MoveTo(-30, 0);
        coneBuilder.QuadTo(-6, -40, 18, -78);
        coneBuilder.QuadTo(16, -40, 30, 0);
        coneBuilder.Close();
        using var cone = coneBuilder.Detach();
        Soft.Shape(c, cone, Ink.Hex(0x6C7FE0));
        // The brim comes after the cone to hide its flat base, and the last dot sits exactly on
        // the cone's tip at (18, -78).
        Soft.Oval(c, 0, 2, 46, 10, Ink.Hex(0x5A6CCB));
        Soft.Star(c, -4, -26, 8, Gold, 1.5f);
        Soft.Star(c, 12, -52, 5, Gold, 1.2f);
        Soft.Dot(c, 18, -78, 5, Gold);
    }

    private static void Wreath(SKCanvas c)
    {
        for (var k = 0; k < 5; k++)
        {
            var x = -32 + (k * 16);
            // Flowers at x = -32, -16, 0, 16, 32 get y = 8, 4, 0, 4, 8, so the row is highest in
            // the middle and drops towards the sides.
            var y = MathF.Abs(k - 2) * 4f;
            Soft.Oval(c, x + 7, y + 3, 6, 3.5f, Leaf, 1f);
            var petal = k % 2 == 0 ? Ink.Hex(0xFFB3D1) : Ink.Hex(0xFFF2A8);
            for (var p = 0; p < 5; p++)
            {
                // Five petals stand 72 degrees apart on a circle of radius 4.5; the centre dot is
                // painted last, over the place where they meet.
                var a = p * MathF.PI * 2 / 5;
                Soft.FlatOval(c, x + (MathF.Cos(a) * 4.5f), y + (MathF.Sin(a) * 4.5f), 4, 4, petal);
            }

            Soft.Dot(c, x, y, 3, Ink.Hex(0xFFD45C));
        }
    }

    private static void Antennae(SKCanvas c)
    {
        var dark = Ink.Hex(0x5A4636);
        // Angles run clockwise from the right, so this stalk goes from its foot at 90 to 210
        // degrees, ending near (-32, -29) under the ball. The other one covers -30 to 90 degrees
        // to mirror it.
        Soft.Arc(c, -22, -18, 12, 22, 90f, 120f, dark, 3.5f);
        Soft.Arc(c, 22, -18, 12, 22, -30f, 120f, dark, 3.5f);
        Soft.Oval(c, -30, -38, 7, 7, dark, 0f);
        Soft.Oval(c, 30, -38, 7, 7, dark, 0f);
        // Both glints are offset by (-2, -2) from their ball rather than mirrored, so the light
        // comes from the same side.
        Soft.Dot(c, -32, -40, 2.2f, SKColors.White);
        Soft.Dot(c, 28, -40, 2.2f, SKColors.White);
    }

    private static void ChefHat(SKCanvas c)
    {
        Soft.Box(c, new SKRect(-26, -22, 26, 6), 6, Ink.Hex(0xFFFFFF));
        // The side puffs reach down to -19, past the band's top edge at -22, which closes the gap
        // between them; the middle puff goes last to lie in front.
        Soft.Oval(c, -18, -34, 16, 15, SKColors.White);
        Soft.Oval(c, 18, -34, 16, 15, SKColors.White);
        Soft.Oval(c, 0, -44, 19, 17, SKColors.White);
    }

    private static void Beanie(SKCanvas c)
    {
        using var capBuilder = new SKPathBuilder();
        capBuilder.MoveTo(-38, 4);
        capBuilder.CubicTo(-40, -44, 40, -44, 38, 4);
        capBuilder.Close();
        using var cap = capBuilder.Detach();
        Soft.Shape(c, cap, Ink.Hex(0x5E9EE6));
        // The band covers the cap's lower edge, and the ribs must follow it to be seen.
        Soft.Box(c, new SKRect(-40, -6, 40, 10), 8, Ink.Hex(0xD9ECFF));
        for (var k = -3; k <= 3; k++)
        {
            Soft.Stroke(c, k * 10, -4, k * 10, 8, Ink.Hex(0xB0D2F2), 2f);
        }

        Soft.Oval(c, 0, -38, 11, 11, SKColors.White);
    }

    private static void Pumpkin(SKCanvas c)
    {
        Soft.Oval(c, -14, -16, 16, 18, Ink.Hex(0xF48C2E));
        Soft.Oval(c, 14, -16, 16, 18, Ink.Hex(0xF48C2E));
        // The middle lobe is painted over the inner edges of the outer two, which makes the ribbed
        // look.
        Soft.Oval(c, 0, -16, 16, 20, Ink.Hex(0xFF9F45));
        Soft.Stroke(c, 0, -34, 4, -46, Ink.Hex(0x6B8E3A), 5f);
        Soft.Oval(c, 12, -42, 9, 5, Leaf, 1.5f);
    }

    private static void StarBand(SKCanvas c)
    {
        Soft.Glow(c, 0, -22, 34, Ink.Alpha(Ink.Hex(0xFFF3A0), 0.7f));
        Soft.Star(c, 0, -22, 18, Gold);
        Soft.Sparkle(c, -28, -10, 7, SKColors.White);
        Soft.Sparkle(c, 28, -30, 6, SKColors.White);
    }

    private static void Bow(SKCanvas c)
    {
        var pink = Ink.Hex(0xFF8FB8);
        // Each loop has its own block, so its builder and path are disposed before the next
        // begins. The loops are mirror images that meet at (0, -10), where the knot drawn
        // afterwards hides the join.
        using (var leftBuilder = new SKPathBuilder())
        {
            leftBuilder.MoveTo(0, -10);
            leftBuilder.CubicTo(-20, -40, -44, -20, -30, 0);
            leftBuilder.QuadTo(-16, 6, 0, -10);
            leftBuilder.Close();
            using var left = leftBuilder.Detach();
            Soft.Shape(c, left, pink);
        }

        using (var rightBuilder = new SKPathBuilder())
        {
            rightBuilder.MoveTo(0, -10);
            rightBuilder.CubicTo(20, -40, 44, -20, 30, 0);
            rightBuilder.QuadTo(16, 6, 0, -10);
            rightBuilder.Close();
            using var right = rightBuilder.Detach();
            Soft.Shape(c, right, pink);
        }

        Soft.Oval(c, 0, -10, 8, 8, Ink.Hex(0xFF6FA0));
        Soft.Sparkle(c, 22, -26, 6, SKColors.White);
    }
}
