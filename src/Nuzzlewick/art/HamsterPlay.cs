/*
 * Paints the torso, head, ears and eyes of the playing look as separate pictures, each upright in
 * its own coordinates. HamsterRig puts them together and adds the head's tilt, so no tilt belongs
 * here. Its layout centres the head at y -36 and the torso at y 34; with radii 48 and 46 they
 * overlap by about 24, and the head, drawn later, hides the join.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The playing look: up on the hind legs, paws raised, head tilted towards the toy.
internal static class HamsterPlay
{
    /// <summary>
    /// The rectangle at (-200, -200) and the last three points, at y -60 to -56, lie outside the
    /// torso's canvas, which ends at -56 across and -52 up.
    /// </summary>
    private static readonly CoatPlan TorsoPlan = new(
        new SKRect(-34, -22, 34, 44),
        new SKPoint(-26, -20),
        24f,
        new SKRect(-200, -200, -190, -190),
        -80f,
        0f,
        new[] { new SKPoint(30, -10), new SKPoint(-30, 18), new SKPoint(22, 30) },
        9f,
        new[] { new SKPoint(0, -60), new SKPoint(0, -58), new SKPoint(0, -56) },
        1f);

    private static readonly CoatPlan HeadPlan = new(
        new SKRect(-40, 0, 40, 46),
        new SKPoint(-30, -18),
        26f,
        new SKRect(-58, -22, 58, 12),
        -20f,
        0f,
        new[] { new SKPoint(-22, -36), new SKPoint(40, 6) },
        9f,
        new[] { new SKPoint(0, -50), new SKPoint(0, -32), new SKPoint(0, -16) },
        13f);

    public static void Torso(SKCanvas c, HamsterDesign d)
    {
        using var outline = Soft.OvalPath(0, 0, 50, 46);
        HamsterCoat.Paint(c, outline, d, TorsoPlan);
    }

    public static void Head(SKCanvas c, HamsterDesign d)
    {
        using (var outline = Soft.OvalPath(0, 0, 58, 48))
        {
            HamsterCoat.Paint(c, outline, d, HeadPlan);
        }

        // The pale muzzle has to follow the coat, which would cover it, and come before the nose
        // and mouth that sit on it.
        Soft.Oval(c, 0, 18, 21, 14, Ink.Mix(d.Belly, SKColors.White, 0.4f), 0f);
        HamsterFeatures.NoseAt(c, 0, 11, 5f);
        HamsterFeatures.MouthAt(c, 0, 18, 5f, true);
        HamsterFeatures.BlushAt(c, -38, 14, 13);
        HamsterFeatures.BlushAt(c, 38, 14, 13);
    }

    // The two eyes are separate pictures because both look the same way, up towards the toy.
    public static void Eye(SKCanvas c, HamsterDesign d, float side) => HamsterFeatures.Eye(c, d, 12.5f, side, 0.55f, -0.5f);

    public static void Ears(SKCanvas c, HamsterDesign d)
    {
        HamsterFront.Place(c, -44, 0, -18, false, () => HamsterFeatures.Ear(c, d, 19));
        HamsterFront.Place(c, 44, 0, 18, true, () => HamsterFeatures.Ear(c, d, 19));
    }
}
