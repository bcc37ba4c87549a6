/*
 * Paints the six house badges. Paint turns a name into a house number, Badge lays down the sky
 * disc, the ground and the room's scenery, and Building sets the home on top. All of it is drawn
 * around (0, 0), with the walls standing on y 50. The colours and the building are chosen by
 * separate switches on the same number, and house 6 is the default arm in both.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The house items "house_1" to "house_6": a round badge of each home, matching its room.
internal static class HouseIconPainter
{
    public static readonly string[] Names = { "house_1", "house_2", "house_3", "house_4", "house_5", "house_6" };

    public static SKBitmap? Paint(string name)
    {
        // The position in Names decides the house: "house_3" is at index 2 and so becomes house 3.
        // Reordering the array would therefore swap the pictures. A name that is not listed gives
        // null.
        var k = Array.IndexOf(Names, name);
        return k < 0 ? null : Pic.Centred(200, 200, c => Badge(c, k + 1));
    }

    private static void Badge(SKCanvas c, int house)
    {
        var (sky, ground) = house switch
        {
            1 => (0xFFE9C9u, 0xE0B483u),
            2 => (0xCDEBFFu, 0x9ED98Au),
            3 => (0xBFE9FFu, 0xF6E1A8u),
            4 => (0xDDEBFAu, 0xFFFFFFu),
            5 => (0xFFE0EEu, 0xFFB8D4u),
            _ => (0x3B3F7Au, 0xB9B6D6u),
        };
        using var disc = Soft.OvalPath(0, 0, 92, 92);
        Soft.Shape(c, disc, Ink.Hex(sky));
        c.Save();
        // The ground oval is 260 wide and the scenery gets the disc's full bounding square, so
        // both would spill past the round edge without this clip.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Soft.Oval(c, 0, 96, 130, 60, Ink.Hex(ground), 0f);
        RoomPainter.Scenery(c, house, 0.3f, new SKRect(-92, -92, 92, 92));
        c.Restore();
        // The rim waits for Restore because the stroke straddles the disc's edge, and the clip
        // would cut away its outer half. The building follows unclipped, over the rim.
        Soft.Stroke(c, disc, Ink.Darken(Ink.Hex(sky), 0.4f), 4f);
        Building(c, house);
    }

    private static void Building(SKCanvas c, int house)
    {
        switch (house)
        {
            case 1:
                Cottage(c, Ink.Hex(0xD9A86C), Ink.Hex(0xE86A5A));
                break;
            case 2:
                Soft.Box(c, new SKRect(-30, -6, 30, 50), 14, Ink.Hex(0xFFF3E0));
                Soft.Oval(c, 0, -10, 56, 32, Ink.Hex(0xF25C6E));
                foreach (var (x, y, r) in new[] { (-28, -14, 7), (6, -26, 8), (30, -8, 6), (-6, -6, 5) })
                {
                    Soft.Oval(c, x, y, r, r, SKColors.White, 1.5f);
                }

                Door(c, 0, 50, 14, 30);
                break;
            case 3:
                Soft.Box(c, new SKRect(-40, -10, 40, 50), 8, Ink.Hex(0xA9D8F5));
                // Gives four white stripes, centred at -30, -10, 10 and 30, each 10 wide with gaps
                // of 10, inside walls that reach from -40 to 40.
                for (var k = -30; k <= 30; k += 20)
                {
                    Soft.Box(c, new SKRect(k - 5, -10, k + 5, 50), 3, SKColors.White, 0f);
                }

                Roof(c, Ink.Hex(0xF7C873), -52, 52, -10, -44);
                Door(c, 0, 50, 14, 32);
                break;
            case 4:
                Cottage(c, Ink.Hex(0xB07B52), Ink.Hex(0x8E5B3C));
                // Covers y -52 to -28, which caps the cottage roof where it peaks at -30.
                Soft.Oval(c, 0, -40, 56, 12, SKColors.White, 2f);
                break;
            case 5:
                // The towers go first so that the hall, which reaches 28 to each side, overlaps
                // their inner edges at 24 and leaves no gap.
                foreach (var x in new[] { -38f, 38f })
                {
                    Soft.Box(c, new SKRect(x - 14, -30, x + 14, 50), 6, Ink.Hex(0xFFC4DD));
                    Roof(c, Ink.Hex(0xB58CF0), x - 20, x + 20, -30, -62);
                }

                Soft.Box(c, new SKRect(-28, -6, 28, 50), 8, Ink.Hex(0xFFE0EE));
                Roof(c, Ink.Hex(0xFF8FB8), -34, 34, -6, -44);
                Door(c, 0, 50, 12, 28);
                break;
            default:
                Soft.Oval(c, 0, 20, 50, 34, Ink.Alpha(Ink.Hex(0xD7F3FF), 0.85f));
                // Drawn over the lower part of the dome. The dome's top is at 20 - 34 = -14, which
                // is where the aerial starts.
                Soft.Box(c, new SKRect(-50, 20, 50, 50), 10, Ink.Hex(0xC8CDE8));
                Soft.Oval(c, -20, 12, 8, 8, Ink.Hex(0xFFE27A), 1.5f);
                Soft.Oval(c, 16, 8, 10, 10, Ink.Hex(0xFF9FC0), 1.5f);
                Soft.Stroke(c, 0, -14, 0, -30, Ink.Hex(0x9AA0C8), 3f);
                Soft.Dot(c, 0, -32, 4, Ink.Hex(0xFF6F91));
                break;
        }
    }

    private static void Cottage(SKCanvas c, SKColor wall, SKColor roof)
    {
        Soft.Box(c, new SKRect(-40, -10, 40, 50), 8, wall);
        // The eaves stand out 12 beyond each wall and come down 4 below the wall's top edge, which
        // hides the rounded upper corners.
        Roof(c, roof, -52, 52, -6, -48);
        Door(c, 0, 50, 13, 32);
        Soft.Oval(c, 26, 14, 8, 8, Ink.Hex(0xFFF1A8), 2f);
    }

    /// <summary>
    /// The peak does not reach top. A quadratic curve rises only halfway to its control point, here
    /// at top - 6: with bottom -6 and top -48 the control is at -54 and the peak at -30. To raise
    /// the peak by 10, lower top by 20.
    /// </summary>
    private static void Roof(SKCanvas c, SKColor color, float left, float right, float bottom, float top)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(left, bottom);
        b.QuadTo((left + right) / 2f, top - 6, right, bottom);
        b.Close();
        using var roof = b.Detach();
        Soft.Shape(c, roof, color);
    }

    /// <summary>
    /// Placed by the middle of its foot, with rx as half the width: x 0, bottom 50, rx 14 and h 30
    /// give a box from (-14, 20) to (14, 50).
    /// </summary>
    private static void Door(SKCanvas c, float x, float bottom, float rx, float h)
    {
        Soft.Box(c, new SKRect(x - rx, bottom - h, x + rx, bottom), rx * 0.9f, Ink.Hex(0x6B4A3A), 2f);
    }
}
