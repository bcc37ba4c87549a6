/*
 * Paints one piece of furniture on the caller's canvas, chosen by the style's tier and variant.
 * Draw lays down the aura and floor shadow, hands over to Hut, Bed or a FurnitureShapes method,
 * then applies the style's finish. Hut builds on the smaller helpers Roof, Door and Crown, and Bed
 * shares Roof for its headboard. All of it is painted back to front, so moving a call changes what
 * hides what.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Furniture to rest in, each piece drawn as its name says: huts, beds, a box, a nest, a hammock, a sofa and more.
internal static class FurniturePainter
{
    /// <summary>
    /// FurnitureShapes holds the same value for its own openings; change both to keep them alike.
    /// </summary>
    private static readonly SKColor Inside = Ink.Hex(0x6B4A3A);

    public static void Draw(SKCanvas c, TierStyle s)
    {
        s.Aura(c, 130, 120, 130);
        Soft.Blush(c, 130, 204, 110, 12, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f));
        // The key is tier times ten plus variant: tier 2 variant 2 gives 22, the log hut. Tier 4
        // variant 3 is unlisted and falls to the default, like any other unknown pair.
        switch ((s.Tier * 10) + s.Variant)
        {
            case 11: FurnitureShapes.CardboardBox(c); break;
            case 12: FurnitureShapes.StrawNest(c); break;
            case 13: Hut(c, s, false); break;
            case 21: Bed(c, s); break;
            case 22: Hut(c, s, true); break;
            case 23: FurnitureShapes.Hammock(c, s); break;
            case 31: FurnitureShapes.Sofa(c, s); break;
            case 32: FurnitureShapes.TeacupBed(c, s); break;
            case 33: FurnitureShapes.MushroomHouse(c, s); break;
            case 41: Hut(c, s, false); break;
            case 42: FurnitureShapes.CanopyBed(c, s); break;
            default: FurnitureShapes.CloudBed(c, s); break;
        }

        s.Finish(c, new SKRect(10, 10, 250, 210));
    }

    /// <summary>
    /// Tiers other than 1 and 4 get Main darkened by 0.18, which keeps the roof or headboard apart
    /// from walls or a mattress painted in plain Main.
    /// </summary>
    private static SKColor Roof(TierStyle s) => s.Tier switch
    {
        1 => s.Accent,
        4 => Ink.Hex(0xFF7A93),
        _ => Ink.Darken(s.Main, 0.18f),
    };

    private static void Hut(SKCanvas c, TierStyle s, bool logs)
    {
        var wall = new SKRect(46, 86, 214, 204);
        Soft.Box(c, wall, 16, logs ? TierStyle.Wood : s.Main);
        if (logs)
        {
            FurnitureShapes.Logs(c, wall);
        }
        else
        {
            s.Grain(c, wall);
        }

        // The roof must follow the wall and its logs or grain: its lower edge runs from y 100 at
        // the eaves to 92 in the middle and so hides the wall's top at y 86.
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(24, 100);
            b.QuadTo(70, 50, 130, 20);
            b.QuadTo(190, 50, 236, 100);
            b.QuadTo(130, 84, 24, 100);
            b.Close();
            using var roof = b.Detach();
            Soft.Shape(c, roof, Roof(s));
        }

        if (s.Gems)
        {
            for (var k = 0; k < 6; k++)
            {
                Soft.Heart(c, 50 + (k * 32), 104, 6, k % 2 == 0 ? s.Gem : s.Trim, 1.2f);
            }
        }

        Door(c, 130, 204, 34, 56, s);
        Soft.Oval(c, 78, 130, 15, 15, s.Trim);
        Soft.Oval(c, 78, 130, 10, 10, Ink.Hex(0xBFE6FF), 1.5f);
        Soft.Oval(c, 182, 130, 15, 15, s.Trim);
        Soft.Oval(c, 182, 130, 10, 10, Ink.Hex(0xBFE6FF), 1.5f);
        if (s.Deluxe)
        {
            Crown(c, 130, 22, s);
        }

        s.Jewel(c, 130, 64, 9);
    }

    private static void Bed(SKCanvas c, TierStyle s)
    {
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(40, 150);
            b.QuadTo(40, 40, 130, 40);
            b.QuadTo(220, 40, 220, 150);
            b.Close();
            using var board = b.Detach();
            Soft.Shape(c, board, Roof(s));
        }

        s.Jewel(c, 130, 70, 11);
        // The mattress spans y 116 to 204 and hides the headboard's straight foot at y 150, so it
        // has to come after it.
        Soft.Oval(c, 130, 160, 108, 44, s.Main);
        s.Grain(c, new SKRect(30, 130, 230, 200));
        Soft.Oval(c, 130, 146, 90, 28, s.Tier == 1 ? Ink.Hex(0xFFF6EC) : s.Trim);
        Soft.Oval(c, 92, 136, 30, 16, SKColors.White);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(120, 126);
            b.QuadTo(176, 116, 214, 140);
            b.QuadTo(196, 168, 130, 170);
            b.QuadTo(112, 150, 120, 126);
            b.Close();
            using var blanket = b.Detach();
            Soft.Shape(c, blanket, s.Tier == 1 ? s.Accent : s.Gem);
        }

        for (var k = 0; k < 3; k++)
        {
            Soft.Dot(c, 146 + (k * 20), 146 - (k * 3), 3, Ink.Alpha(SKColors.White, 0.8f));
        }
    }

    /// <summary>
    /// Draws an arched door standing on bottom, rx to each side of cx and h tall. h must be at
    /// least rx, or the straight sides would start below the floor.
    /// </summary>
    private static void Door(SKCanvas c, float cx, float bottom, float rx, float h, TierStyle s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - rx, bottom);
        b.LineTo(cx - rx, bottom - h + rx);
        // The arc's box is 2 * rx tall but only its upper half is swept. For the hut it spans y
        // 148 to 216, past the floor at 204, yet the arc runs from (96, 182) over (130, 148) to
        // (164, 182). Passing false joins it to the side line.
        b.ArcTo(new SKRect(cx - rx, bottom - h, cx + rx, bottom - h + (rx * 2)), 180f, 180f, false);
        b.LineTo(cx + rx, bottom);
        b.Close();
        using var door = b.Detach();
        Soft.Shape(c, door, Inside, 0f);
        Soft.Stroke(c, door, s.Tier == 1 ? Ink.Darken(TierStyle.Wood, 0.3f) : s.Trim, 5f);
    }

    /// <summary>
    /// Reaches 24 to each side of x, 20 above y and 8 below. At the hut's (130, 22) the middle
    /// point is at y 2, almost at the picture's edge, and the foot at y 30 covers the roof's peak
    /// at y 20.
    /// </summary>
    private static void Crown(SKCanvas c, float x, float y, TierStyle s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - 20, y + 8);
        b.LineTo(x - 24, y - 14);
        b.LineTo(x - 10, y - 4);
        b.LineTo(x, y - 20);
        b.LineTo(x + 10, y - 4);
        b.LineTo(x + 24, y - 14);
        b.LineTo(x + 20, y + 8);
        b.Close();
        using var crown = b.Detach();
        Soft.Shape(c, crown, TierStyle.Gold, 2f);
        Soft.Dot(c, x, y, 3.5f, s.Gem);
    }
}
