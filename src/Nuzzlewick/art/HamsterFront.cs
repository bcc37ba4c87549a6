/*
 * Draws the front view around an origin in the middle of the hamster, with y growing downwards.
 * Standing puts the whole picture together from the smaller methods, which can also be called one
 * by one to build another pose. Parts are drawn from back to front, so the order of calls decides
 * what covers what.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The hamster seen from the front, sitting up: the eating look and the standing picture.
internal static class HamsterFront
{
    public const float EyeRadius = 13f;

    /// <summary>
    /// In the same units as Outline, so moving the head or body there means moving these places
    /// too.
    /// </summary>
    private static readonly CoatPlan Plan = new(
        new SKRect(-40, 4, 40, 80),
        new SKPoint(-32, -50),
        30f,
        new SKRect(-60, -54, 60, -16),
        -54f,
        0f,
        new[] { new SKPoint(34, 12), new SKPoint(-38, 30), new SKPoint(24, 52), new SKPoint(-14, -66) },
        11f,
        new[] { new SKPoint(0, -84), new SKPoint(0, -64), new SKPoint(0, -46) },
        14f);

    /// <summary>
    /// Joins two overlapping ovals into one path, so no line crosses the neck; a single tall oval
    /// stands in if the union fails. The caller disposes the result.
    /// </summary>
    public static SKPath Outline()
    {
        using var body = Soft.OvalPath(0, 28, 64, 56);
        using var head = Soft.OvalPath(0, -30, 62, 52);
        return body.Op(head, SKPathOp.Union) ?? Soft.OvalPath(0, 0, 64, 84);
    }

    // The body with head, coat, muzzle, nose and mouth; eyes, ears, cheeks and paws are separate parts.
    public static void Body(SKCanvas c, HamsterDesign d, bool chewing)
    {
        using (var outline = Outline())
        {
            HamsterCoat.Paint(c, outline, d, Plan);
        }

        Soft.Oval(c, 0, -10, 23, 15, Ink.Mix(d.Belly, SKColors.White, 0.4f), 0f);
        HamsterFeatures.NoseAt(c, 0, -19, 5.5f);
        HamsterFeatures.MouthAt(c, 0, -12, 5f, chewing);
    }

    // The standing picture: every feature in place, paws folded on the belly.
    public static void Standing(SKCanvas c, HamsterDesign d)
    {
        c.Save();
        Shape(c, d.Build);
        // Ears go before the body so that the head covers their roots.
        Ear(c, d, -46, -70, -20, false);
        Ear(c, d, 46, -70, 20, true);
        Body(c, d, false);
        Feet(c);
        HamsterWear.Neck(c, d, new SKPoint(0, 14), 104, 1f);
        HamsterFeatures.BlushAt(c, -44, -12, 14);
        HamsterFeatures.BlushAt(c, 44, -12, 14);
        Eyes(c, d);
        Place(c, -16, 26, -10, false, () => HamsterFeatures.Hand(c, 12, 10));
        Place(c, 16, 26, 10, true, () => HamsterFeatures.Hand(c, 12, 10));
        // Comes last so that it lies over the head and eyes.
        HamsterWear.Topper(c, d, new SKPoint(0, -78), 1f, 0f, 44f);
        c.Restore();
    }

    // A chubby hamster is drawn wider and a little lower, a slim one narrower and taller.
    public static void Shape(SKCanvas c, Build build)
    {
        // The scale stays on the canvas for whatever is drawn next, so callers need their own Save
        // and Restore around it.
        switch (build)
        {
            case Build.Chubby: c.Scale(1.16f, 0.92f); break;
            case Build.Slim: c.Scale(0.84f, 1.05f); break;
            default: break;
        }
    }

    public static void Eyes(SKCanvas c, HamsterDesign d)
    {
        // The two eyes are not mirrored; the last argument tells the sides apart instead.
        Place(c, -26, -34, 0, false, () => HamsterFeatures.Eye(c, d, EyeRadius, -1));
        Place(c, 26, -34, 0, false, () => HamsterFeatures.Eye(c, d, EyeRadius, 1));
    }

    public static void Feet(SKCanvas c)
    {
        Place(c, -30, 82, 0, false, () => HamsterFeatures.Foot(c, 17, 10));
        Place(c, 30, 82, 0, true, () => HamsterFeatures.Foot(c, 17, 10));
    }

    public static void Ear(SKCanvas c, HamsterDesign d, float x, float y, float degrees, bool flip)
    {
        Place(c, x, y, degrees, flip, () => HamsterFeatures.Ear(c, d, 20));
    }

    /// <summary>
    /// Lets a part be drawn round its own origin. The flip acts on the part before the turn, so a
    /// mirrored pair needs opposite angles: the ears use -20 and, flipped, 20.
    /// </summary>
    public static void Place(SKCanvas c, float x, float y, float degrees, bool flip, Action draw)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        if (flip)
        {
            c.Scale(-1f, 1f);
        }

        draw();
        c.Restore();
    }
}
