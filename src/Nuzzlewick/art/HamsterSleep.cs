/*
 * Draws the curled-up hamster back to front: ears, one coat over body and head, face, neck trim,
 * paws and last the keepsake. HamsterParts calls Draw for the "_body3" picture and then places the
 * costume at HeadTop too, so that point has to follow the head if the head moves. Positions are
 * offsets from the picture centre, with y running down.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The hamster curled up asleep: the album and info picture and the resting look in a house.
internal static class HamsterSleep
{
    public const int Width = 200;
    public const int Height = 150;

    // Where the top of the head is, for hats; relative to the picture centre.
    public static readonly SKPoint HeadTop = new(28, -44);

    private static readonly CoatPlan Plan = new(
        new SKRect(-14, 10, 76, 56),
        new SKPoint(-44, -6),
        32f,
        new SKRect(-2, -20, 66, 12),
        -16f,
        -10f,
        new[] { new SKPoint(-50, 10), new SKPoint(-20, -14), new SKPoint(-64, 40), new SKPoint(-26, 48) },
        11f,
        new[] { new SKPoint(-84, 30), new SKPoint(-40, -36), new SKPoint(10, -40) },
        13f);

    public static void Draw(SKCanvas c, HamsterDesign d)
    {
        c.Save();
        // Shape runs with the origin at y 10 and the move is undone after it, so any transform it
        // leaves on the canvas is centred there and lasts until Restore.
        c.Translate(0, 10);
        HamsterFront.Shape(c, d.Build);
        c.Translate(0, -10);
        HamsterFront.Place(c, 4, -34, -24, false, () => HamsterFeatures.Ear(c, d, 16));
        HamsterFront.Place(c, 54, -34, 24, true, () => HamsterFeatures.Ear(c, d, 16));
        // The rear spans x -92 to 68 and the head x -20 to 80, so they join into one silhouette
        // without a seam. Op returns null when it fails, and one plain oval is used then.
        using (var rear = Soft.OvalPath(-12, 22, 80, 46))
        using (var head = Soft.OvalPath(30, 4, 50, 44))
        using (var outline = rear.Op(head, SKPathOp.Union) ?? Soft.OvalPath(0, 10, 90, 56))
        {
            HamsterCoat.Paint(c, outline, d, Plan);
        }

        Soft.Oval(c, 31, 16, 18, 12, Ink.Mix(d.Belly, SKColors.White, 0.4f), 0f);
        HamsterFeatures.NoseAt(c, 31, 11, 4.5f);
        HamsterFeatures.BlushAt(c, -2, 14, 12);
        HamsterFeatures.BlushAt(c, 64, 14, 12);
        HamsterFront.Place(c, 11, -3, 0, false, () => HamsterFeatures.ClosedEye(c, 11, false));
        HamsterFront.Place(c, 51, -3, 0, false, () => HamsterFeatures.ClosedEye(c, 11, false));
        HamsterWear.Neck(c, d, new SKPoint(31, 32), 80, 0.8f);
        HamsterFront.Place(c, 20, 38, -15, false, () => HamsterFeatures.Hand(c, 10, 8));
        HamsterFront.Place(c, 42, 38, 15, true, () => HamsterFeatures.Hand(c, 10, 8));
        HamsterFront.Place(c, -76, 56, -10, false, () => HamsterFeatures.Foot(c, 13, 7));
        HamsterWear.Topper(c, d, HeadTop, 0.8f, 12f, 50f);
        c.Restore();
    }
}
