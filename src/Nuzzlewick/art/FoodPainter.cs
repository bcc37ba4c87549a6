/*
 * Paints three foods on canvases of the same 110 by 80 size, chosen by exact name. Each food
 * method first lays a mound in its own colour and then piles its pieces on top, so later pieces
 * cover earlier ones. Mound and Seed are the shared building blocks, and no state is kept between
 * pictures.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The three foods, sized to sit in a bowl: seeds, a vegetable mix and a deluxe treat plate.
internal static class FoodPainter
{
    public static readonly string[] Names = { "food_1", "food_2", "food_3" };

    /// <summary>
    /// A name outside the three gives null rather than an exception.
    /// </summary>
    public static SKBitmap? Paint(string name) => name switch
    {
        "food_1" => Pic.Make(110, 80, Seeds),
        "food_2" => Pic.Make(110, 80, Vegetables),
        "food_3" => Pic.Make(110, 80, Deluxe),
        _ => null,
    };

    private static void Mound(SKCanvas c, SKColor color)
    {
        Soft.Oval(c, 55, 58, 46, 18, color, 2f);
    }

    /// <summary>
    /// Moves the origin to the seed's centre before turning, so the seed spins in place and its
    /// stripes turn with it. The angle is in degrees.
    /// </summary>
    private static void Seed(SKCanvas c, float x, float y, float angle)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        Soft.Oval(c, 0, 0, 6, 11, Ink.Hex(0x5E4A3E), 1.5f);
        Soft.Stroke(c, -2.5f, -7, -2.5f, 7, Ink.Hex(0xF4ECDD), 1.6f);
        Soft.Stroke(c, 2.5f, -7, 2.5f, 7, Ink.Hex(0xF4ECDD), 1.6f);
        c.Restore();
    }

    private static void Seeds(SKCanvas c)
    {
        Mound(c, Ink.Hex(0xE8C98F));
        // Each entry is x, y and angle. The list order is the stacking order, so moving an entry
        // changes which seeds lie on top.
        var spots = new[] { (30, 54, -30), (46, 46, 10), (62, 50, 40), (78, 56, -10), (38, 62, 70), (56, 62, -50), (72, 44, 20), (54, 34, 0), (86, 62, 60), (24, 64, 15) };
        foreach (var (x, y, a) in spots)
        {
            Seed(c, x, y, a);
        }
    }

    private static void Vegetables(SKCanvas c)
    {
        Mound(c, Ink.Hex(0xCFE8A8));
        foreach (var (x, y, a) in new[] { (34, 46, -30), (60, 40, 20), (78, 52, -60) })
        {
            c.Save();
            c.Translate(x, y);
            // The turn follows the move for the same reason as in Seed: the carrot piece pivots
            // about its own middle.
            c.RotateDegrees(a);
            Soft.Box(c, new SKRect(-6, -16, 6, 16), 6, Ink.Hex(0xF7A35C), 2f);
            c.Restore();
        }

        // The stalk goes first so that the five florets cover its upper end at y 48.
        Soft.Stroke(c, 48, 62, 48, 48, Ink.Hex(0x6FAF5A), 6f);
        foreach (var (x, y) in new[] { (40, 42), (48, 38), (56, 42), (44, 48), (52, 48) })
        {
            Soft.Oval(c, x, y, 7, 7, Ink.Hex(0x78C46A), 1.5f);
        }

        foreach (var (x, y) in new[] { (70, 62), (78, 64), (86, 60), (74, 56), (82, 54), (90, 66) })
        {
            Soft.Oval(c, x, y, 4, 4, Ink.Hex(0xFFD95C), 1.2f);
        }
    }

    private static void Deluxe(SKCanvas c)
    {
        // The glow must come before the mound, or it would wash over the food.
        Soft.Glow(c, 55, 44, 52, Ink.Alpha(Ink.Hex(0xFFF0A0), 0.7f));
        Mound(c, Ink.Hex(0xFFE1EC));
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(60, 30);
            b.LineTo(96, 48);
            b.LineTo(60, 60);
            b.Close();
            using var cheese = b.Detach();
            Soft.Shape(c, cheese, Ink.Hex(0xFFD45C), 2f);
        }

        // Both holes have to stay inside the cheese wedge, which narrows to the right: at x 84 it
        // spans only y 42 to 52.
        Soft.Dot(c, 74, 46, 3, Ink.Hex(0xE8B33A));
        Soft.Dot(c, 84, 50, 2, Ink.Hex(0xE8B33A));
        Soft.Heart(c, 38, 42, 16, Ink.Hex(0xF2476A), 2f);
        // The heart needs to be down already, since these pale specks are its seeds.
        foreach (var (x, y) in new[] { (30, 36), (38, 46), (44, 34), (34, 52), (46, 50) })
        {
            Soft.Dot(c, x, y, 1.3f, Ink.Hex(0xFFF0B0));
        }

        Soft.Oval(c, 38, 26, 8, 4, Ink.Hex(0x7CCB6B), 1.5f);
        Soft.Oval(c, 50, 64, 9, 6, Ink.Hex(0xC98B5A), 1.5f);
        Soft.Oval(c, 66, 66, 8, 6, Ink.Hex(0xB57A4A), 1.5f);
        Soft.Sparkle(c, 92, 22, 9, SKColors.White);
        Soft.Sparkle(c, 18, 24, 6, SKColors.White);
    }
}
