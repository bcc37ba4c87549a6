/*
 * Paints one food bowl on the caller's canvas, back to front in fixed coordinates centred on x =
 * 70, so the order of the calls decides what covers what. The style's Variant picks the shape and
 * decoration, and its Tier and colours the materials.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Food bowls seen from the front and a little above: 1 a plain round bowl, 2 with a paw print, 3 footed.
internal static class BowlPainter
{
    public static void Draw(SKCanvas c, TierStyle s)
    {
        s.Aura(c, 70, 56, 72);
        Soft.Blush(c, 70, 92, 56, 6, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f));
        // A footed bowl is shallower, ending at 76 instead of 90, which leaves the foot visible
        // below it. The foot starts at 74, so the body overlaps its top edge.
        var bottom = s.Variant == 3 ? 76f : 90f;
        if (s.Variant == 3)
        {
            Soft.Box(c, new SKRect(48, 74, 92, 92), 6, Ink.Darken(s.Main, 0.08f));
        }

        using (var b = new SKPathBuilder())
        {
            b.MoveTo(10, 40);
            b.CubicTo(12, 70, 30, bottom, 70, bottom);
            b.CubicTo(110, bottom, 128, 70, 130, 40);
            b.Close();
            using var body = b.Detach();
            Soft.Shape(c, body, s.Main);
        }

        s.Grain(c, new SKRect(16, 44, 124, 86));
        Soft.Oval(c, 70, 40, 60, 15, s.Tier == 1 ? Ink.Lighten(TierStyle.Wood, 0.25f) : s.Trim);
        Soft.Oval(c, 70, 41, 50, 10, Ink.Darken(s.Main, 0.25f), 0f);
        if (s.Variant == 2)
        {
            var paw = s.Tier == 1 ? s.Accent : s.Trim;
            Soft.Oval(c, 70, 68, 9, 7, paw, 0f);
            Soft.Dot(c, 59, 58, 3.5f, paw);
            Soft.Dot(c, 66, 55, 3.5f, paw);
            Soft.Dot(c, 74, 55, 3.5f, paw);
            Soft.Dot(c, 81, 58, 3.5f, paw);
        }

        if (s.Variant == 3)
        {
            for (var k = 0; k < 5; k++)
            {
                // The dots sag with the bowl: y runs 54, 57, 60, 57, 54 from x = 30 to 110.
                Soft.Dot(c, 30 + (k * 20), 60 + (MathF.Abs(k - 2) * -3), 4, s.Tier == 1 ? s.Accent : s.Trim);
            }
        }

        s.Jewel(c, 70, 66, 7);
        Soft.Highlight(c, 34, 56, 12, 8, 0.6f);
        s.Finish(c, new SKRect(4, 0, 136, 96));
    }
}
