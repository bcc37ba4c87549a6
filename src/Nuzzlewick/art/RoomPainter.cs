/*
 * Paints the six house backgrounds from flat shapes and gradients. Paint finds the house number
 * from the name, and Room lays down the wall, the floor and the furnishings from back to front,
 * with the larger pieces coming from RoomParts. Room then scatters the theme's small details with
 * Scenery and finishes with shading along the wall's foot and the bottom of the picture. Scenery
 * is public because it also serves areas of other sizes, so it works from the area it is given and
 * not from the room's size.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The house backgrounds "bg_house_1" to "bg_house_6" (720 x 1280): a cosy wooden room, a meadow garden,
// a beach, a snowy cabin, a candy castle and a star dome. A short strip of wall (or sky) runs along the top behind
// the counters; below it the floor fills the picture, so the items standing on it (canvas y -40 to 280) and the
// hamsters walking at the back of it (canvas y 420) are all on the ground, with a rug or blanket where the items
// gather.
internal static class RoomPainter
{
    /// <summary>
    /// RoomParts measures its floors, skirting, fence and bunting by these two sizes, so a change
    /// here reshapes them as well.
    /// </summary>
    public const int Width = 720;
    /// <summary>
    /// Half of this, 640, links picture rows to the canvas y in these comments: row = 640 - canvas
    /// y. So 470 gives the horizon at 170, and 120 gives the items' centre at 520.
    /// </summary>
    public const int Height = 1280;

    // Where the back wall meets the floor: canvas y 470, just above the hamsters' walk.
    public const float Horizon = 170;

    // The house badges keep their own, lower line between sky and ground.
    private const float BadgeHorizon = 430;

    // The centre of the items' part of the floor, canvas y 120.
    private const float ItemsY = 520;

    /// <summary>
    /// The order sets the house number: Paint passes index + 1, so "bg_house_1" must stay first.
    /// </summary>
    public static readonly string[] Names = { "bg_house_1", "bg_house_2", "bg_house_3", "bg_house_4", "bg_house_5", "bg_house_6" };

    public static SKBitmap? Paint(string name)
    {
        var k = Array.IndexOf(Names, name);
        return k < 0 ? null : Pic.Make(Width, Height, c => Room(c, k + 1));
    }

    private static void Room(SKCanvas c, int house)
    {
        var full = new SKRect(0, 0, Width, Height);
        // Runs 10 pixels below the horizon so that wall and floor overlap and no bare strip shows
        // between them.
        var wall = new SKRect(0, 0, Width, Horizon + 10);
        switch (house)
        {
            case 1:
                Soft.Gradient(c, wall, 0, Ink.Hex(0xF6D9B0), Ink.Hex(0xEBC493));
                for (var x = 45; x < Width; x += 90)
                {
                    Soft.Stroke(c, x, 0, x, Horizon, Ink.Alpha(Ink.Hex(0xC9975E), 0.45f), 3f);
                }

                RoomParts.Window(c, 470, -60, 170, 160, Ink.Hex(0xBFE6FF), Ink.Hex(0xFFB6C8));
                RoomParts.Bunting(c, 4, 46, new[] { Ink.Hex(0xFFB3C8), Ink.Hex(0xFFE28A), Ink.Hex(0xA8E0C8), Ink.Hex(0xB8D4FF) });
                RoomParts.Boards(c, Horizon, Ink.Hex(0xD9A56E), Ink.Hex(0xB47A46));
                // Must follow the floor: the skirting reaches from 18 above the horizon to 4 below
                // it, and the boards would cover that lower edge.
                RoomParts.Skirting(c, Horizon, Ink.Hex(0xFFF1DC));
                RoomParts.Rug(c, 360, ItemsY, 330, 170, Ink.Hex(0xF7A8B8), Ink.Hex(0xFFD6DF));
                break;
            case 2:
                Soft.Gradient(c, wall, 0, Ink.Hex(0x9ED6FF), Ink.Hex(0xDDF4FF));
                Soft.Glow(c, 600, 40, 110, Ink.Alpha(Ink.Hex(0xFFF3A0), 0.9f));
                Soft.Oval(c, 600, 40, 42, 42, Ink.Hex(0xFFE27A));
                // Two hills, of which only the tops remain: this one rises to 180 - 70 = 110, and
                // the grass drawn next hides everything below 170.
                Soft.Oval(c, 160, Horizon + 10, 300, 70, Ink.Hex(0xB6E39C), 0f);
                Soft.Oval(c, 560, Horizon + 16, 320, 64, Ink.Hex(0xA5DA8A), 0f);
                Soft.Gradient(c, new SKRect(0, Horizon, Width, Height), 0, Ink.Hex(0xA8DD8C), Ink.Hex(0x86C66C));
                RoomParts.Fence(c, Horizon + 16, Ink.Hex(0xFFF8EE));
                RoomParts.Blanket(c, new SKRect(60, ItemsY - 150, 660, ItemsY + 150), Ink.Hex(0xF26D7D), Ink.Hex(0xFFF4F0));
                break;
            case 3:
                Soft.Gradient(c, wall, 0, Ink.Hex(0x9FD8FF), Ink.Hex(0xDDF3FF));
                Soft.Oval(c, 110, 50, 40, 40, Ink.Hex(0xFFE27A));
                Soft.Gradient(c, new SKRect(0, Horizon - 70, Width, Horizon + 20), 0, Ink.Hex(0x5FBFE4), Ink.Hex(0x9BE0F0));
                for (var x = 20; x < Width; x += 90)
                {
                    Soft.Arc(c, x, Horizon - 30, 26, 8, 200f, 140f, Ink.Alpha(SKColors.White, 0.8f), 4f);
                }

                // The sand starts at 180 and covers the last 10 pixels of the sea, which was drawn
                // down to 190. The white arcs that follow sit along this waterline.
                Soft.Gradient(c, new SKRect(0, Horizon + 10, Width, Height), 0, Ink.Hex(0xFBE9B8), Ink.Hex(0xF0CF88));
                for (var x = 0; x < Width; x += 110)
                {
                    Soft.Arc(c, x + 40, Horizon + 16, 46, 12, 200f, 140f, Ink.Alpha(SKColors.White, 0.95f), 6f);
                }

                RoomParts.Blanket(c, new SKRect(90, ItemsY - 140, 630, ItemsY + 140), Ink.Hex(0x5EC4E8), Ink.Hex(0xFFF6E0));
                break;
            case 4:
                Soft.Gradient(c, wall, 0, Ink.Hex(0xC7956A), Ink.Hex(0xA8764F));
                // Logs 38 high at steps of 44, starting at -10, 34, 78, 122 and 166. The last
                // reaches 204, but the boards cover it from 170 down. The sides overshoot by 20 so
                // that the rounded ends stay out of the picture.
                for (var y = -10f; y < Horizon; y += 44)
                {
                    Soft.Box(c, new SKRect(-20, y, Width + 20, y + 38), 19, Ink.Hex(0xB98559), 3f);
                }

                RoomParts.Window(c, 80, -70, 170, 160, Ink.Hex(0xDDEBFA), Ink.Hex(0xE86A5A));
                for (var k = 0; k < 7; k++)
                {
                    // Snowflakes over the window glass. The product is taken before the remainder,
                    // so the rows run 10, 23, 36, 49, 62, 75 and then wrap to 18.
                    Soft.Dot(c, 100 + (k * 23), 10 + (k * 13 % 70), 5, SKColors.White);
                }

                RoomParts.Boards(c, Horizon, Ink.Hex(0xC08A5A), Ink.Hex(0x9E6B43));
                RoomParts.Skirting(c, Horizon, Ink.Hex(0x8A5A3C));
                RoomParts.Fireplace(c, 520, Horizon);
                RoomParts.Rug(c, 360, ItemsY, 330, 170, Ink.Hex(0xE86A5A), Ink.Hex(0xF7F2E8));
                break;
            case 5:
                Soft.Gradient(c, wall, 0, Ink.Hex(0xFFD6E8), Ink.Hex(0xFFC2DC));
                for (var x = 0; x < Width; x += 80)
                {
                    Soft.Box(c, new SKRect(x, 0, x + 40, Horizon), 0, Ink.Alpha(SKColors.White, 0.35f), 0f);
                }

                RoomParts.Bunting(c, 0, 40, new[] { Ink.Hex(0xFF8FB8), Ink.Hex(0x9ED9F5), Ink.Hex(0xC9B8FF), Ink.Hex(0xFFF2A8) });
                RoomParts.Tiles(c, Horizon, Ink.Hex(0xFFB8D4), Ink.Hex(0xFFF0F6));
                RoomParts.Skirting(c, Horizon, Ink.Hex(0xFFFFFF));
                RoomParts.Rug(c, 360, ItemsY, 320, 165, Ink.Hex(0x9ED9F5), Ink.Hex(0xFFF8FC));
                break;
            default:
                // The sky's gradient spans the whole height though the floor hides it from 170
                // down, so only its first, darkest part is seen.
                Soft.Gradient(c, full, 0, Ink.Hex(0x1E2150), Ink.Hex(0x4A3F8A));
                Soft.Oval(c, 580, 60, 46, 46, Ink.Hex(0xF6C27A));
                Soft.Arc(c, 580, 60, 84, 18, 160f, 220f, Ink.Hex(0xFFE3B0), 6f);
                Soft.Oval(c, 150, 90, 24, 24, Ink.Hex(0x9AD7F0));
                Soft.Gradient(c, new SKRect(0, Horizon, Width, Height), 0, Ink.Hex(0xD6D1EC), Ink.Hex(0xB3ACD6));
                // The circle's centre is at 170 + 900 = 1070, so the arc just touches the horizon
                // in the middle and drops to about y 245 at the picture's sides.
                Soft.Arc(c, Width / 2f, Horizon + 900, 900, 900, 240f, 60f, Ink.Alpha(SKColors.White, 0.5f), 5f);
                foreach (var (x, y, r) in new[] { (130, 330, 40), (600, 420, 56), (250, 860, 50), (590, 980, 36), (100, 1060, 44), (480, 720, 30) })
                {
                    // Craters are flattened to 0.42 of their width to lie on the ground; the
                    // darker inner oval sits 3 lower, which leaves a thicker rim at the back.
                    Soft.Oval(c, x, y, r, r * 0.42f, Ink.Hex(0xC4BEE2), 3f);
                    Soft.Oval(c, x, y + 3, r * 0.7f, r * 0.26f, Ink.Hex(0xA9A2CF), 0f);
                }

                RoomParts.Rug(c, 360, ItemsY, 320, 165, Ink.Hex(0x7F77C9), Ink.Hex(0xE9E5FA));
                break;
        }

        // Comes after the furnishings, so the details can also land on rugs and blankets.
        Scenery(c, house, 1f, full, Horizon);
        Soft.Gradient(c, new SKRect(0, Horizon - 4, Width, Horizon + 26), 0, Ink.Alpha(Ink.Hex(0x6B4A3A), 0.16f), Ink.Alpha(Ink.Hex(0x6B4A3A), 0f));
        RoomParts.Vignette(c);
    }

    // Small repeated details of each theme; also used, smaller, on the house badges.
    public static void Scenery(SKCanvas c, int house, float scale, SKRect area, float horizon = BadgeHorizon)
    {
        // A fixed seed for each house gives the same layout on each call; an unseeded generator
        // would move the details every time the picture is painted.
        var rng = new Random(house * 7919);
        var count = scale < 1f ? 7 : 26;
        for (var i = 0; i < count; i++)
        {
            // Three numbers are drawn for each item, in this order and before any case is chosen.
            // Skipped items therefore don't shift the later ones, and a small picture repeats the
            // first 7 relative positions of the large one.
            var x = area.Left + ((float)rng.NextDouble() * area.Width);
            var y = area.Top + ((float)rng.NextDouble() * area.Height);
            var s = scale * (0.7f + ((float)rng.NextDouble() * 0.6f));
            // The horizon is given in rows of the 1280-high room and rescaled to the area: 170
            // stays 170 in the room, while the default 430 falls 43 below the top of an area 128
            // high.
            var onFloor = y > area.Top + (area.Height * horizon / Height);
            switch (house)
            {
                // House 1 gets specks only at full scale, so its small version has no scenery at
                // all.
                case 1 when onFloor && scale >= 1f:
                    Soft.Dot(c, x, y, 5 * s, Ink.Alpha(Ink.Hex(0xFFE9C9), 0.6f));
                    break;
                case 2 when onFloor:
                    Flower(c, x, y, s, i);
                    break;
                // Catches what the guarded case above let through, the items in the sky, so the
                // two must keep this order. Halving y lifts the room's clouds to row 85 or higher.
                case 2:
                    Cloud(c, x, y * 0.5f, s);
                    break;
                case 3 when onFloor:
                    Soft.Oval(c, x, y, 9 * s, 6 * s, i % 2 == 0 ? Ink.Hex(0xFFC2C8) : Ink.Hex(0xFFF3E0), 2f * s);
                    break;
                case 4:
                case 6:
                    Soft.Sparkle(c, x, y, 7 * s, Ink.Alpha(SKColors.White, house == 6 ? 0.95f : 0.7f));
                    break;
                case 5:
                    Candy(c, x, y, s, i);
                    break;
                // Items of houses 1 and 3 that fall above the floor end here and draw nothing.
                default:
                    break;
            }
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        var white = Ink.Alpha(SKColors.White, 0.92f);
        // Three overlapping ovals with offsets and radii all multiplied by s, so the cloud keeps
        // its shape: it reaches 46 * s to the left and 40 * s to the right of x.
        Soft.FlatOval(c, x, y, 40 * s, 18 * s, white);
        Soft.FlatOval(c, x - (22 * s), y + (4 * s), 24 * s, 14 * s, white);
        Soft.FlatOval(c, x + (8 * s), y - (12 * s), 24 * s, 18 * s, white);
    }

    private static void Flower(SKCanvas c, float x, float y, float s, int i)
    {
        var petal = (i % 3) switch
        {
            0 => Ink.Hex(0xFFB3D1),
            1 => Ink.Hex(0xFFF2A8),
            _ => Ink.Hex(0xFFFFFF),
        };
        for (var p = 0; p < 5; p++)
        {
            // Petals stand 72 degrees apart, 8 * s from the centre. Neighbours are about 9.4 * s
            // apart with a radius of 7 * s, so they overlap into one bloom, and the dot drawn last
            // covers the middle.
            var a = p * MathF.PI * 2 / 5;
            Soft.FlatOval(c, x + (MathF.Cos(a) * 8 * s), y + (MathF.Sin(a) * 8 * s), 7 * s, 7 * s, petal);
        }

        Soft.Dot(c, x, y, 5 * s, Ink.Hex(0xFFC94A));
    }

    private static void Candy(SKCanvas c, float x, float y, float s, int i)
    {
        // The item's index picks the colour, so items 0, 3 and 6 share the first one, and no
        // random number is used up.
        var colour = (i % 3) switch
        {
            0 => Ink.Hex(0xFF8FB8),
            1 => Ink.Hex(0x9ED9F5),
            _ => Ink.Hex(0xC9B8FF),
        };
        Soft.Oval(c, x, y, 14 * s, 14 * s, colour, 2f * s);
        Soft.Arc(c, x, y, 8 * s, 8 * s, 0f, 270f, Ink.Alpha(SKColors.White, 0.9f), 3f * s);
    }
}
