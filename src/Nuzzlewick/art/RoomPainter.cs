using SkiaSharp;

namespace Nuzzlewick.Art;

// The house backgrounds "bg_house_1" to "bg_house_6" (720 x 1280): a cosy wooden room, a meadow,
// a beach, a snowy cabin, a candy castle and starry space. The floor starts a third of the way down.
internal static class RoomPainter
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float Horizon = 430;

    public static readonly string[] Names = { "bg_house_1", "bg_house_2", "bg_house_3", "bg_house_4", "bg_house_5", "bg_house_6" };

    public static SKBitmap? Paint(string name)
    {
        var k = Array.IndexOf(Names, name);
        return k < 0 ? null : Pic.Make(Width, Height, c => Room(c, k + 1));
    }

    private static void Room(SKCanvas c, int house)
    {
        var full = new SKRect(0, 0, Width, Height);
        var wall = new SKRect(0, 0, Width, Horizon + 20);
        var floor = new SKRect(0, Horizon, Width, Height);
        switch (house)
        {
            case 1:
                Soft.Gradient(c, wall, 0, Ink.Hex(0xF6D9B0), Ink.Hex(0xE9BE8A));
                for (var x = 0; x < Width; x += 90)
                {
                    Soft.Stroke(c, x, 0, x, Horizon, Ink.Alpha(Ink.Hex(0xC9975E), 0.5f), 3f);
                }

                Window(c, 250, 90, 220, 200, Ink.Hex(0xBFE6FF), Ink.Hex(0xFFB6C8));
                Boards(c, floor, Ink.Hex(0xD29A62), Ink.Hex(0xB97F4B));
                Soft.Oval(c, 360, 860, 300, 120, Ink.Hex(0xF7B6C2), 4f);
                Soft.Oval(c, 360, 860, 240, 90, Ink.Hex(0xFFD3DC), 0f);
                break;
            case 2:
                Soft.Gradient(c, wall, 0, Ink.Hex(0xA9DBFF), Ink.Hex(0xE4F6FF));
                Soft.Glow(c, 590, 110, 130, Ink.Alpha(Ink.Hex(0xFFF3A0), 0.9f));
                Soft.Oval(c, 590, 110, 52, 52, Ink.Hex(0xFFE27A));
                Soft.Oval(c, 180, Horizon + 40, 320, 120, Ink.Hex(0xB6E39C), 0f);
                Soft.Oval(c, 580, Horizon + 50, 300, 110, Ink.Hex(0xA5DA8A), 0f);
                Soft.Gradient(c, floor, 0, Ink.Hex(0xA8DD8C), Ink.Hex(0x8CCB72));
                break;
            case 3:
                Soft.Gradient(c, wall, 0, Ink.Hex(0x9FD8FF), Ink.Hex(0xDDF3FF));
                Soft.Oval(c, 120, 120, 56, 56, Ink.Hex(0xFFE27A));
                Soft.Gradient(c, new SKRect(0, Horizon - 90, Width, Horizon + 30), 0, Ink.Hex(0x6CC7E8), Ink.Hex(0x9BE0F0));
                Soft.Gradient(c, floor, 0, Ink.Hex(0xF9E5B0), Ink.Hex(0xF0D08A));
                for (var x = 30; x < Width; x += 110)
                {
                    Soft.Arc(c, x, Horizon + 8, 40, 14, 200f, 140f, Ink.Alpha(SKColors.White, 0.9f), 5f);
                }

                break;
            case 4:
                Soft.Gradient(c, wall, 0, Ink.Hex(0xC7956A), Ink.Hex(0xA8764F));
                for (var y = 30f; y < Horizon; y += 56)
                {
                    Soft.Box(c, new SKRect(-20, y, Width + 20, y + 46), 23, Ink.Hex(0xB98559), 3f);
                }

                Window(c, 90, 90, 220, 200, Ink.Hex(0xDDEBFA), Ink.Hex(0xE86A5A));
                Soft.Box(c, new SKRect(420, 170, 660, Horizon + 20), 20, Ink.Hex(0xB9B1AA));
                Soft.Box(c, new SKRect(460, 250, 620, Horizon + 20), 60, Ink.Hex(0x5A3E32), 0f);
                Soft.Glow(c, 540, 390, 90, Ink.Alpha(Ink.Hex(0xFFB347), 0.9f));
                Soft.Oval(c, 540, 400, 30, 36, Ink.Hex(0xFF8A3D), 0f);
                Soft.Oval(c, 540, 408, 16, 22, Ink.Hex(0xFFE27A), 0f);
                Boards(c, floor, Ink.Hex(0xC08A5A), Ink.Hex(0xA8764F));
                Soft.Oval(c, 360, 880, 290, 110, Ink.Hex(0xE86A5A), 4f);
                Soft.Oval(c, 360, 880, 230, 84, Ink.Hex(0xF7F2E8), 0f);
                break;
            case 5:
                Soft.Gradient(c, wall, 0, Ink.Hex(0xFFD6E8), Ink.Hex(0xFFC2DC));
                for (var x = 0; x < Width; x += 80)
                {
                    Soft.Box(c, new SKRect(x, 0, x + 40, Horizon), 0, Ink.Alpha(SKColors.White, 0.35f), 0f);
                }

                Checker(c, floor, Ink.Hex(0xFFB8D4), Ink.Hex(0xFFF0F6));
                break;
            default:
                Soft.Gradient(c, full, 0, Ink.Hex(0x1E2150), Ink.Hex(0x4A3F8A));
                Soft.Oval(c, 560, 170, 70, 70, Ink.Hex(0xF6C27A));
                Soft.Arc(c, 560, 170, 120, 26, 160f, 220f, Ink.Hex(0xFFE3B0), 8f);
                Soft.Oval(c, 140, 260, 34, 34, Ink.Hex(0x9AD7F0));
                Soft.Oval(c, 360, Horizon + 900, 720, 900, Ink.Hex(0xC9C4E3), 0f);
                foreach (var (x, y, r) in new[] { (150, 620, 40), (520, 700, 60), (300, 980, 50), (600, 1120, 36), (110, 1060, 44) })
                {
                    Soft.Oval(c, x, y, r, r * 0.45f, Ink.Hex(0xB2ACD6), 3f);
                }

                break;
        }

        Scenery(c, house, 1f, full);
        Soft.Gradient(c, new SKRect(0, Horizon - 6, Width, Horizon + 24), 0, Ink.Alpha(Ink.Hex(0x6B4A3A), 0.18f), Ink.Alpha(Ink.Hex(0x6B4A3A), 0f));
    }

    // Small repeated details of each theme; also used, smaller, on the house badges.
    public static void Scenery(SKCanvas c, int house, float scale, SKRect area)
    {
        var rng = new Random(house * 7919);
        var count = scale < 1f ? 7 : 26;
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + ((float)rng.NextDouble() * area.Width);
            var y = area.Top + ((float)rng.NextDouble() * area.Height);
            var s = scale * (0.7f + ((float)rng.NextDouble() * 0.6f));
            var onFloor = y > area.Top + (area.Height * Horizon / Height);
            switch (house)
            {
                case 1 when onFloor && scale >= 1f:
                    Soft.Dot(c, x, y, 5 * s, Ink.Alpha(Ink.Hex(0xFFE9C9), 0.6f));
                    break;
                case 2 when onFloor:
                    Flower(c, x, y, s, i);
                    break;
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
                default:
                    break;
            }
        }
    }

    private static void Window(SKCanvas c, float x, float y, float w, float h, SKColor view, SKColor curtain)
    {
        Soft.Box(c, new SKRect(x - 12, y - 12, x + w + 12, y + h + 12), 22, Ink.Hex(0xFFF6EC));
        Soft.Box(c, new SKRect(x, y, x + w, y + h), 14, view, 0f);
        Soft.Stroke(c, x + (w / 2), y, x + (w / 2), y + h, Ink.Hex(0xFFF6EC), 8f);
        Soft.Stroke(c, x, y + (h / 2), x + w, y + (h / 2), Ink.Hex(0xFFF6EC), 8f);
        Soft.Box(c, new SKRect(x - 30, y - 20, x + 30, y + h + 20), 26, curtain);
        Soft.Box(c, new SKRect(x + w - 30, y - 20, x + w + 30, y + h + 20), 26, curtain);
    }

    private static void Boards(SKCanvas c, SKRect floor, SKColor light, SKColor dark)
    {
        Soft.Gradient(c, floor, 0, light, dark);
        for (var y = floor.Top + 70; y < floor.Bottom; y += 90)
        {
            Soft.Stroke(c, 0, y, Width, y, Ink.Alpha(Ink.Darken(dark, 0.3f), 0.35f), 3f);
        }
    }

    private static void Checker(SKCanvas c, SKRect floor, SKColor a, SKColor b)
    {
        using var pa = new SKPaint { Color = a };
        using var pb = new SKPaint { Color = b };
        for (var y = floor.Top; y < floor.Bottom; y += 90)
        {
            for (var x = 0f; x < Width; x += 90)
            {
                var odd = ((int)(x / 90) + (int)((y - floor.Top) / 90)) % 2 == 0;
                c.DrawRect(x, y, 90, 90, odd ? pa : pb);
            }
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        var white = Ink.Alpha(SKColors.White, 0.92f);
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
            var a = p * MathF.PI * 2 / 5;
            Soft.FlatOval(c, x + (MathF.Cos(a) * 8 * s), y + (MathF.Sin(a) * 8 * s), 7 * s, 7 * s, petal);
        }

        Soft.Dot(c, x, y, 5 * s, Ink.Hex(0xFFC94A));
    }

    private static void Candy(SKCanvas c, float x, float y, float s, int i)
    {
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
