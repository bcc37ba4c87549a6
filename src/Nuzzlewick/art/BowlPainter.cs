/*
 * Paints one bowl in fixed coordinates, about 140 units wide with its centre line at x = 70,
 * taking tier, variant and colours from the TierStyle it is given. Draw works from back to front:
 * shadow, foot, body, rim, emblem, jewel, highlight. Glaze and Emblem choose by one number, tier
 * times ten plus variant, and both accept combinations they don't list. Nothing is kept between
 * calls.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Food bowls seen from the front and a little above, variant 3 footed; each bowl's glaze or emblem is what its
// name says.
internal static class BowlPainter
{
    public static void Draw(SKCanvas c, TierStyle s)
    {
        s.Aura(c, 70, 56, 72);
        Soft.Blush(c, 70, 92, 56, 6, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f));
        // A footed bowl ends at 76 instead of 90, which leaves room for the foot, whose box runs
        // from 74 to 92. The body is painted later and hides the two units where they overlap.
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
            Soft.Shape(c, body, Glaze(s));
        }

        s.Grain(c, new SKRect(16, 44, 124, 86));
        // The rim spans x from 10 to 130, the same as the open top of the body, so it has to
        // follow the body to cover that straight edge.
        Soft.Oval(c, 70, 40, 60, 15, s.Tier == 1 ? Ink.Lighten(TierStyle.Wood, 0.25f) : s.Trim);
        Soft.Oval(c, 70, 41, 50, 10, Ink.Darken(s.Main, 0.25f), 0f);
        Emblem(c, s);
        s.Jewel(c, 70, 66, 7);
        Soft.Highlight(c, 34, 56, 12, 8, 0.6f);
        s.Finish(c, new SKRect(4, 0, 136, 96));
    }

    /// <summary>
    /// Tier 2, variant 1 gives 21. The key stays unique only while variants are single digits; an
    /// unlisted pair falls back to the style's main colour.
    /// </summary>
    private static SKColor Glaze(TierStyle s) => ((s.Tier * 10) + s.Variant) switch
    {
        11 => Ink.Hex(0xD98A5F),
        13 => Ink.Hex(0xB8C0CC),
        21 => Ink.Hex(0xF4F0EA),
        31 => Ink.Hex(0xF8F8FF),
        _ => s.Main,
    };

    /// <summary>
    /// Unlisted pairs get no emblem. Draw places its jewel at (70, 66) afterwards, so that lies
    /// over whatever is painted here.
    /// </summary>
    private static void Emblem(SKCanvas c, TierStyle s)
    {
        switch ((s.Tier * 10) + s.Variant)
        {
            case 13:
                Soft.Stroke(c, 20, 58, 120, 58, Ink.Alpha(SKColors.White, 0.7f), 3f);
                break;
            case 22:
                foreach (var (x, y) in new[] { (30, 54), (54, 66), (86, 66), (110, 54), (70, 80), (42, 78), (98, 78) })
                {
                    Soft.Dot(c, x, y, 6, SKColors.White);
                }

                break;
            case 23:
                Soft.Oval(c, 48, 64, 16, 8, Ink.Hex(0x6CC25E), 1.5f);
                Soft.Oval(c, 92, 64, 16, 8, Ink.Hex(0x6CC25E), 1.5f);
                break;
            case 31:
                for (var k = 0; k < 6; k++)
                {
                    Soft.Arc(c, 24 + (k * 18), 62, 8, 8, 0f, 180f, Ink.Hex(0x5A7FD8), 3f);
                }

                break;
            case 32:
                Soft.Heart(c, 70, 64, 13, Ink.Hex(0xFF5C7A), 2f);
                return;
            case 33:
                // The strokes fan out: feet are 8 apart (x 46 to 94), tops 15 apart (x 25 to 115).
                for (var k = -3; k <= 3; k++)
                {
                    Soft.Stroke(c, 70 + (k * 8), 74, 70 + (k * 15), 50, Ink.Alpha(s.Trim, 0.9f), 3f);
                }

                break;
            case 42:
                s.Jewel(c, 40, 62, 7);
                s.Jewel(c, 100, 62, 7);
                break;
            case 43:
                using (var b = new SKPathBuilder())
                {
                    b.MoveTo(50, 78);
                    b.LineTo(46, 52);
                    b.LineTo(60, 64);
                    b.LineTo(70, 48);
                    b.LineTo(80, 64);
                    b.LineTo(94, 52);
                    b.LineTo(90, 78);
                    b.Close();
                    using var crown = b.Detach();
                    Soft.Shape(c, crown, Ink.Hex(0xFFF2B8), 2f);
                }

                break;
            default:
                break;
        }
    }
}
