/*
 * Paints one gnawing item on the caller's canvas, choosing the picture from the style's tier and
 * variant. Draw is the way in: it lays down the aura and a ground shadow, lets one private method
 * or a DentalShapes method paint the item, and ends with the style's finish. Nothing is kept
 * between calls, and later strokes cover earlier ones, so the order of calls is the order of
 * depth.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Things to gnaw for healthy teeth, each drawn as its name says: sticks, a twig, a stone, a carrot and more.
internal static class DentalPainter
{
    public static void Draw(SKCanvas c, TierStyle s)
    {
        s.Aura(c, 65, 60, 66);
        Soft.Blush(c, 65, 112, 50, 6, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f));
        // Tier and variant fold into one key, so tier 2 variant 3 gives 23. Tier 4 variant 3 has
        // no case of its own and lands in the default, as does any other unlisted pair.
        switch ((s.Tier * 10) + s.Variant)
        {
            case 11: Sticks(c, s); break;
            case 12: DentalShapes.AppleTwig(c); break;
            case 13: DentalShapes.HayCube(c, s); break;
            case 21: Stone(c, s); break;
            case 22: DentalShapes.WillowBall(c, s); break;
            case 23: DentalShapes.Loofah(c, s); break;
            case 31: DentalShapes.Crystal(c, s); break;
            case 32: Carrot(c, s); break;
            case 33: DentalShapes.HoneyRing(c, s); break;
            case 41: Sticks(c, s); break;
            case 42: DentalShapes.Pearl(c, s); break;
            default: DentalShapes.Toothbrush(c, s); break;
        }

        s.Finish(c, new SKRect(4, 4, 126, 116));
    }

    private static void Sticks(SKCanvas c, TierStyle s)
    {
        var wood = s.Tier == 4 ? TierStyle.Gold : TierStyle.Wood;
        for (var k = 0; k < 5; k++)
        {
            var x = 34 + (k * 15);
            c.Save();
            // Each stick turns about its own point at y 64, from -12 to 12 degrees, so the tops
            // fan out and the feet draw together while the spacing stays 15 under the ribbon. Save
            // and Restore keep one turn from adding to the next.
            c.RotateDegrees((k - 2) * 6, x, 64);
            Soft.Box(c, new SKRect(x - 7, 14, x + 7, 110), 7, Ink.Mix(wood, SKColors.White, k % 2 * 0.15f));
            Soft.Oval(c, x, 16, 6, 3, Ink.Lighten(wood, 0.4f), 1.2f);
            c.Restore();
        }

        var ribbon = s.Tier == 1 ? s.Accent : s.Gem;
        Soft.Box(c, new SKRect(24, 58, 106, 72), 6, ribbon);
        Soft.Oval(c, 54, 64, 12, 8, ribbon);
        Soft.Oval(c, 76, 64, 12, 8, ribbon);
        Soft.Oval(c, 65, 65, 6, 6, Ink.Lighten(ribbon, 0.2f));
    }

    private static void Stone(SKCanvas c, TierStyle s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(30, 30);
        b.QuadTo(65, 10, 102, 28);
        b.QuadTo(124, 64, 104, 100);
        b.QuadTo(65, 116, 26, 100);
        b.QuadTo(6, 64, 30, 30);
        b.Close();
        using var stone = b.Detach();
        var fill = s.Tier == 1 ? Ink.Hex(0xE9E1D6) : s.Main;
        Soft.Shape(c, stone, fill);
        var fleck = s.Tier == 1 ? Ink.Hex(0xC9B8A4) : s.Trim;
        foreach (var (x, y) in new[] { (44, 44), (80, 40), (60, 66), (92, 74), (40, 84), (72, 94) })
        {
            Soft.Dot(c, x, y, 4, Ink.Alpha(fleck, 0.8f));
        }

        s.Jewel(c, 66, 60, 10);
        Soft.Highlight(c, 46, 34, 20, 9, 0.6f);
    }

    private static void Carrot(SKCanvas c, TierStyle s)
    {
        var orange = s.Tier switch
        {
            1 => Ink.Hex(0xF7A35C),
            4 => TierStyle.Gold,
            2 => Ink.Hex(0xFFB877),
            _ => Ink.Hex(0xFF9A86),
        };
        var leaf = Ink.Hex(0x7CCB6B);
        // Leaves go first because their lower ends, down to y 38, must vanish behind the carrot,
        // whose top edge peaks at y 32.
        Soft.Oval(c, 56, 22, 9, 16, leaf, 2f);
        Soft.Oval(c, 74, 22, 9, 16, leaf, 2f);
        Soft.Oval(c, 65, 18, 8, 16, Ink.Lighten(leaf, 0.2f), 2f);
        using var b = new SKPathBuilder();
        b.MoveTo(40, 36);
        b.QuadTo(65, 28, 90, 36);
        b.QuadTo(88, 80, 66, 112);
        b.QuadTo(42, 80, 40, 36);
        b.Close();
        using var carrot = b.Detach();
        Soft.Shape(c, carrot, orange);
        for (var k = 0; k < 4; k++)
        {
            // The start moves 3 right per groove and the end only 2, so the length shrinks from 12
            // to 9 as the carrot narrows.
            Soft.Stroke(c, 50 + (k * 3), 52 + (k * 14), 62 + (k * 2), 52 + (k * 14), Ink.Darken(orange, 0.25f), 2f);
        }

        s.Jewel(c, 72, 60, 7);
        Soft.Highlight(c, 56, 48, 8, 14, 0.6f);
    }
}
