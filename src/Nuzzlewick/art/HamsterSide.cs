/*
 * Paints the side-view body, eye, ears, foot and tail as separate pictures that HamsterRig places
 * for walking and running. Both looks use the same pictures; the rig turns and moves them for the
 * run. The foot picture serves three times in each layout.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The hamster seen from the side, facing right: the walking and running looks.
internal static class HamsterSide
{
    private static readonly CoatPlan Plan = new(
        new SKRect(-40, 16, 64, 64),
        new SKPoint(-28, -14),
        30f,
        new SKRect(28, -34, 70, -2),
        -22f,
        8f,
        new[] { new SKPoint(-42, -8), new SKPoint(-8, -30), new SKPoint(-30, 26), new SKPoint(12, 6) },
        10f,
        new[] { new SKPoint(-72, -4), new SKPoint(-30, -52), new SKPoint(22, -48) },
        12f);

    /// <summary>
    /// The union of the two ovals spans x -76 to 84 and y -50 to 56. Op returns null when it fails,
    /// and a plain oval of nearly that size then stands in. The caller owns the returned path and
    /// must dispose of it, as Body does.
    /// </summary>
    public static SKPath Outline()
    {
        using var rear = Soft.OvalPath(-14, 10, 62, 46);
        using var head = Soft.OvalPath(38, -8, 46, 42);
        return rear.Op(head, SKPathOp.Union) ?? Soft.OvalPath(0, 0, 80, 50);
    }

    public static void Body(SKCanvas c, HamsterDesign d)
    {
        using (var outline = Outline())
        {
            HamsterCoat.Paint(c, outline, d, Plan);
        }

        Soft.Oval(c, 70, 2, 16, 13, Ink.Mix(d.Belly, SKColors.White, 0.4f), 0f);
        HamsterFeatures.NoseAt(c, 83, -4, 5f);
        // The sweep from 10 to 170 degrees passes through the bottom of the oval, since y points
        // down, and so curves as a smile.
        Soft.Arc(c, 76, 7, 4, 3.5f, 10f, 160f, HamsterFeatures.InkDark, 2f);
        HamsterFeatures.BlushAt(c, 56, 12, 12);
    }

    public static void Eye(SKCanvas c, HamsterDesign d) => HamsterFeatures.Eye(c, d, 12f, -1, 0.5f, 0f);

    // Both ears in one picture: the far one a shade darker behind the near one.
    public static void Ears(SKCanvas c, HamsterDesign d)
    {
        HamsterFront.Place(c, -14, 0, -12, false, () => HamsterFeatures.Ear(c, d, 16, true));
        HamsterFront.Place(c, 10, 4, 10, false, () => HamsterFeatures.Ear(c, d, 18));
    }

    public static void Foot(SKCanvas c) => HamsterFeatures.Foot(c, 13, 7);

    public static void Tail(SKCanvas c, HamsterDesign d)
    {
        // The walking layout centres the tail at x -76, on the body's rear edge, and draws it
        // first, so about half of its 20 units stays hidden.
        Soft.Oval(c, 0, 0, 10, 7, Ink.Mix(d.Fur, HamsterFeatures.Paw, 0.35f), 2f);
    }
}
