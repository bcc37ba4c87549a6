using SkiaSharp;

namespace Nuzzlewick.Art;

// The part pictures of the shared hamster template: each is drawn around its own centre, and the rig
// says where that centre goes in a pose.
internal static class HamsterParts
{
    public static readonly string[] Suffixes =
    {
        "_body1", "_eye1", "_ear1", "_foot1", "_tail",
        "_body2", "_eye2", "_eye3", "_ear2", "_hand", "_foot2", "_cheek",
        "_body3", "_body4", "_body5", "_ear3", "_eye4", "_eye5",
    };

    /// <summary>
    /// The canvas has to be larger than the shape: "_body4" is 112 by 104 for a torso oval of 100
    /// by 92, which leaves 6 on every side. A shape made bigger in its painter needs a bigger size
    /// here, or its edge is cut off.
    /// </summary>
    public static (int Width, int Height) Size(string suffix) => suffix switch
    {
        "_body1" => (190, 130),
        "_eye1" => (32, 32),
        "_ear1" => (80, 64),
        "_foot1" => (34, 22),
        "_tail" => (26, 20),
        "_body2" => (150, 180),
        "_eye2" or "_eye4" or "_eye5" => (38, 38),
        "_eye3" => (32, 26),
        "_ear2" => (50, 56),
        "_hand" => (30, 26),
        "_foot2" => (42, 28),
        "_cheek" => (52, 46),
        "_body3" => (HamsterSleep.Width, HamsterSleep.Height),
        "_body4" => (112, 104),
        "_body5" => (128, 108),
        "_ear3" => (140, 62),
        _ => (0, 0),
    };

    public static void Draw(SKCanvas c, HamsterDesign d, string suffix)
    {
        switch (suffix)
        {
            case "_body1": HamsterSide.Body(c, d); Keepsake(c, d, new SKPoint(40, -46), 0.8f, 12f); break;
            case "_eye1": HamsterSide.Eye(c, d); break;
            case "_ear1": HamsterSide.Ears(c, d); break;
            case "_foot1": HamsterSide.Foot(c); break;
            case "_tail": HamsterSide.Tail(c, d); break;
            case "_body2":
                HamsterFront.Body(c, d, true);
                HamsterWear.Neck(c, d, new SKPoint(0, 14), 104, 1f);
                Keepsake(c, d, new SKPoint(0, -78), 1f, 0f);
                break;
            case "_eye2": HamsterFeatures.Eye(c, d, HamsterFront.EyeRadius, -1); break;

            // While chewing one eye squeezes shut with joy.
            case "_eye3": HamsterFeatures.ClosedEye(c, HamsterFront.EyeRadius, true, HamsterFront.EyeRadius * 0.25f); break;
            case "_ear2": HamsterFeatures.Ear(c, d, 20); break;
            case "_hand": HamsterFeatures.Hand(c, 12, 10); break;
            case "_foot2": HamsterFeatures.Foot(c, 17, 10); break;
            case "_cheek": HamsterFeatures.Pouch(c, d, 22, 19); break;
            case "_body3": DrawSleeping(c, d); break;
            case "_body4": HamsterPlay.Torso(c, d); break;
            case "_body5": HamsterPlay.Head(c, d); Keepsake(c, d, new SKPoint(0, -44), 0.9f, 0f); break;
            case "_ear3": HamsterPlay.Ears(c, d); break;
            case "_eye4": HamsterPlay.Eye(c, d, -1); break;
            case "_eye5": HamsterPlay.Eye(c, d, 1); break;
            default: break;
        }
    }

    // A body or head part carries the hamster's keepsake too, so it is the same hamster in every pose; glasses are
    // left to the whole pictures, since the eye parts are drawn over the head.
    private static void Keepsake(SKCanvas c, HamsterDesign d, SKPoint top, float scale, float tilt)
    {
        if (HamsterWear.RisesAbove(d))
        {
            HamsterWear.Topper(c, d, top, scale, tilt, 0f);
        }
    }

    private static void DrawSleeping(SKCanvas c, HamsterDesign d)
    {
        c.Save();
        // The shift is in force for the hamster and the costume alike, so HeadTop still meets the
        // head: (28, -44) lands at (23, -50) on the canvas. The costume comes second so that it
        // lies over the fur.
        c.Translate(-5, -6);
        HamsterSleep.Draw(c, d);
        Costumes.Draw(c, d, HamsterSleep.HeadTop, 0.8f, 20f);
        c.Restore();
    }
}
