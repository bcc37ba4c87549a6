using SkiaSharp;

namespace Nuzzlewick.Art;

// The furnishings of the house rooms: a floor in perspective, rugs and blankets, windows, skirting, bunting, a
// fence, a fireplace. Sizes are in the room picture's pixels (720 x 1280, y down).
internal static class RoomParts
{
    // Where the floor's lines run to: high above the picture's centre, so the floor seems to rise gently away.
    private const float VanishX = RoomPainter.Width / 2f;
    private const float VanishY = -900;

    // Boards running away from the viewer, their seams closer together towards the back wall.
    public static void Boards(SKCanvas c, float top, SKColor light, SKColor dark)
    {
        var floor = new SKRect(0, top, RoomPainter.Width, RoomPainter.Height);
        Soft.Gradient(c, floor, 0, light, dark);
        var seam = Ink.Alpha(Ink.Darken(dark, 0.35f), 0.35f);
        c.Save();
        c.ClipRect(floor);
        for (var x = -700f; x <= RoomPainter.Width + 700; x += 110)
        {
            Soft.Stroke(c, VanishX + ((x - VanishX) * (top - VanishY) / (RoomPainter.Height - VanishY)), top, x, RoomPainter.Height, seam, 3f);
        }

        var row = 0;
        for (var y = top + 34f; y < RoomPainter.Height; y += 34 + (row * 9), row++)
        {
            Soft.Stroke(c, 0, y, RoomPainter.Width, y, Ink.Alpha(seam, 0.5f), 2f);
        }

        c.Restore();
    }

    // Tiles in perspective: each row a little taller and wider than the one behind it.
    public static void Tiles(SKCanvas c, float top, SKColor a, SKColor b)
    {
        using var pa = new SKPaint { Color = a, IsAntialias = true };
        using var pb = new SKPaint { Color = b, IsAntialias = true };
        var y = top;
        for (var row = 0; y < RoomPainter.Height; row++)
        {
            var h = 46 + (row * 12);
            for (var col = -8; col <= 8; col++)
            {
                using var pathBuilder = new SKPathBuilder();
                pathBuilder.MoveTo(Along(col, y), y);
                pathBuilder.LineTo(Along(col + 1, y), y);
                pathBuilder.LineTo(Along(col + 1, y + h), y + h);
                pathBuilder.LineTo(Along(col, y + h), y + h);
                pathBuilder.Close();
                using var path = pathBuilder.Detach();
                c.DrawPath(path, ((row + col) & 1) == 0 ? pa : pb);
            }

            y += h;
        }
    }

    // An oval rug with a border, lying on the floor where the items stand.
    public static void Rug(SKCanvas c, float cx, float cy, float rx, float ry, SKColor edge, SKColor middle)
    {
        Soft.FlatOval(c, cx, cy + 10, rx + 6, ry + 6, Ink.Alpha(Ink.Hex(0x6B4A3A), 0.12f));
        Soft.Oval(c, cx, cy, rx, ry, edge, 4f);
        Soft.Oval(c, cx, cy, rx * 0.82f, ry * 0.78f, middle, 0f);
        for (var k = 0; k < 24; k++)
        {
            var a = k * MathF.PI / 12;
            Soft.Dot(c, cx + (MathF.Cos(a) * rx * 0.91f), cy + (MathF.Sin(a) * ry * 0.89f), 4, Ink.Alpha(SKColors.White, 0.7f));
        }
    }

    // A checked blanket spread on grass or sand, seen from above at a slant.
    public static void Blanket(SKCanvas c, SKRect r, SKColor check, SKColor ground)
    {
        Soft.Box(c, new SKRect(r.Left - 4, r.Top + 8, r.Right + 4, r.Bottom + 12), 18, Ink.Alpha(Ink.Hex(0x6B4A3A), 0.12f), 0f);
        Soft.Box(c, r, 16, ground, 4f);
        c.Save();
        using (var clip = new SKPathBuilder())
        {
            clip.AddRoundRect(r, 16, 16);
            using var path = clip.Detach();
            c.ClipPath(path, antialias: true);
        }

        var band = r.Width / 8;
        for (var k = 0; k < 8; k += 2)
        {
            Soft.Box(c, new SKRect(r.Left + (k * band), r.Top, r.Left + ((k + 1) * band), r.Bottom), 0, Ink.Alpha(check, 0.55f), 0f);
        }

        var rows = r.Height / 5;
        for (var k = 0; k < 5; k += 2)
        {
            Soft.Box(c, new SKRect(r.Left, r.Top + (k * rows), r.Right, r.Top + ((k + 1) * rows)), 0, Ink.Alpha(check, 0.45f), 0f);
        }

        c.Restore();
    }

    // The skirting where the wall meets the floor.
    public static void Skirting(SKCanvas c, float top, SKColor colour)
    {
        Soft.Box(c, new SKRect(-10, top - 18, RoomPainter.Width + 10, top + 4), 0, colour, 3f);
        Soft.Stroke(c, 0, top - 12, RoomPainter.Width, top - 12, Ink.Alpha(SKColors.White, 0.45f), 3f);
    }

    // A window with its curtains; a top above the picture's edge shows only the window's lower part.
    public static void Window(SKCanvas c, float x, float y, float w, float h, SKColor view, SKColor curtain, SKColor? frame = null)
    {
        var wood = frame ?? Ink.Hex(0xFFF6EC);
        Soft.Box(c, new SKRect(x - 12, y - 12, x + w + 12, y + h + 12), 22, wood);
        Soft.Gradient(c, new SKRect(x, y, x + w, y + h), 14, Ink.Lighten(view, 0.3f), view);
        Soft.Stroke(c, x + (w / 2), y, x + (w / 2), y + h, wood, 8f);
        Soft.Stroke(c, x, y + (h / 2), x + w, y + (h / 2), wood, 8f);
        Soft.Box(c, new SKRect(x - 22, y + h + 4, x + w + 22, y + h + 22), 8, wood);
        Soft.Box(c, new SKRect(x - 36, y - 30, x + 18, y + h + 16), 24, curtain);
        Soft.Box(c, new SKRect(x + w - 18, y - 30, x + w + 36, y + h + 16), 24, curtain);
    }

    // A string of little flags across the wall.
    public static void Bunting(SKCanvas c, float y, float sag, SKColor[] colours)
    {
        Soft.Arc(c, RoomPainter.Width / 2f, y, RoomPainter.Width / 2f + 30, sag, 0f, 180f, Ink.Hex(0xB98559), 3f);
        for (var k = 0; k < 11; k++)
        {
            var t = (k + 0.5f) / 11;
            var x = t * RoomPainter.Width;
            var top = y + (MathF.Sin(t * MathF.PI) * sag);
            using var pathBuilder = new SKPathBuilder();
            pathBuilder.MoveTo(x - 18, top);
            pathBuilder.LineTo(x + 18, top);
            pathBuilder.LineTo(x, top + 34);
            pathBuilder.Close();
            using var flag = pathBuilder.Detach();
            Soft.Shape(c, flag, colours[k % colours.Length], 2.5f);
        }
    }

    // A low picket fence along the back of a garden.
    public static void Fence(SKCanvas c, float bottom, SKColor wood)
    {
        Soft.Box(c, new SKRect(-10, bottom - 58, RoomPainter.Width + 10, bottom - 46), 4, Ink.Darken(wood, 0.1f), 2.5f);
        for (var x = 10f; x < RoomPainter.Width; x += 48)
        {
            using var pathBuilder = new SKPathBuilder();
            pathBuilder.MoveTo(x, bottom);
            pathBuilder.LineTo(x, bottom - 84);
            pathBuilder.LineTo(x + 14, bottom - 98);
            pathBuilder.LineTo(x + 28, bottom - 84);
            pathBuilder.LineTo(x + 28, bottom);
            pathBuilder.Close();
            using var picket = pathBuilder.Detach();
            Soft.Shape(c, picket, wood, 2.5f);
        }
    }

    // A stone fireplace with a warm fire, standing against the back wall.
    public static void Fireplace(SKCanvas c, float x, float bottom)
    {
        Soft.Box(c, new SKRect(x - 120, bottom - 150, x + 120, bottom), 14, Ink.Hex(0xC9BDB2));
        Soft.Box(c, new SKRect(x - 140, bottom - 166, x + 140, bottom - 140), 8, Ink.Hex(0x8A5A3C));
        Soft.Box(c, new SKRect(x - 76, bottom - 104, x + 76, bottom), 40, Ink.Hex(0x4A3028), 0f);
        Soft.Glow(c, x, bottom - 30, 90, Ink.Alpha(Ink.Hex(0xFFB347), 0.8f));
        Soft.Oval(c, x, bottom - 34, 30, 38, Ink.Hex(0xFF8A3D), 0f);
        Soft.Oval(c, x, bottom - 26, 16, 22, Ink.Hex(0xFFE27A), 0f);
        Soft.Box(c, new SKRect(x - 56, bottom - 14, x + 56, bottom - 2), 6, Ink.Hex(0x8A5A3C), 2f);
    }

    // The picture's soft darkening towards its lower corners, which keeps the buttons there readable.
    public static void Vignette(SKCanvas c)
    {
        var area = new SKRect(0, RoomPainter.Height - 320, RoomPainter.Width, RoomPainter.Height);
        Soft.Gradient(c, area, 0, Ink.Alpha(Ink.Hex(0x6B4A3A), 0f), Ink.Alpha(Ink.Hex(0x6B4A3A), 0.16f));
    }

    // The x of floor column k's edge at height y, spreading out from the vanishing point.
    private static float Along(int k, float y) => VanishX + ((k * 96f) * (y - VanishY) / (RoomPainter.Height - VanishY) * 1.6f);
}
