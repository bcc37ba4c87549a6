/*
 * Draws a toy in the look of its equipment tier. Draw lays down the aura and a ground shadow, lets
 * the variant choose the toy, and puts the tier's finishing touches on top. The colours come from
 * the TierStyle passed along, and the positions are fixed for a box of 4 to 126 by 4 to 116.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Toys: 1 a striped ball, 2 a tunnel log, 3 a stack of soft blocks.
internal static class ToyPainter
{
    public static void Draw(SKCanvas c, TierStyle s)
    {
        s.Aura(c, 65, 62, 66);
        Soft.Blush(c, 65, 112, 50, 6, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f));
        switch (s.Variant)
        {
            case 1: Ball(c, s); break;
            case 2: Tunnel(c, s); break;
            // Any variant other than 1 or 2 ends up here.
            default: Blocks(c, s); break;
        }

        s.Finish(c, new SKRect(4, 4, 126, 116));
    }

    private static void Ball(SKCanvas c, TierStyle s)
    {
        using var ball = Soft.OvalPath(65, 62, 48, 48);
        // Filled without an outline, because the stripes come next and the outline has to cover
        // their cut ends.
        Soft.Shape(c, ball, s.Main, 0f);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        // Tier 1 has a pale wood trim that would hardly show on wood, so its stripes use the
        // pastel accent.
        var stripe = s.Tier == 1 ? s.Accent : s.Trim;
        for (var k = -1; k <= 1; k++)
        {
            // Three tall ellipses centred at x 25, 65 and 105 overrun the ball, and the clip
            // leaves curved bands. At mid height they cross at x 35, 55, 75 and 95, an even 20
            // apart.
            Soft.Arc(c, 65 + (k * 40), 62, 30, 60, 0f, 360f, stripe, 9f);
        }

        c.Restore();
        Soft.Stroke(c, ball, Ink.Darken(s.Main, 0.4f), Soft.Line);
        if (s.Gems)
        {
            Soft.Star(c, 65, 62, 14, s.Gem);
        }

        Soft.Highlight(c, 48, 42, 16, 10, 0.8f);
    }

    private static void Tunnel(SKCanvas c, TierStyle s)
    {
        Soft.Box(c, new SKRect(26, 30, 118, 108), 30, s.Main);
        // Grain draws only on tier 1 and Jewel only from tier 3 up, so both are called without a
        // check here.
        s.Grain(c, new SKRect(40, 34, 118, 104));
        for (var k = 0; k < 3; k++)
        {
            // Right halves only, running from top to bottom, so they look like rings around a tube
            // whose open end is on the left.
            Soft.Arc(c, 60 + (k * 20), 69, 10, 38, 270f, 180f, Ink.Alpha(s.Tier == 1 ? Ink.Darken(TierStyle.Wood, 0.3f) : s.Trim, 0.7f), 3f);
        }

        Soft.Oval(c, 32, 69, 24, 38, s.Tier == 1 ? Ink.Lighten(TierStyle.Wood, 0.3f) : s.Trim);
        Soft.Oval(c, 32, 69, 16, 28, Ink.Hex(0x6B4A3A), 0f);
        s.Jewel(c, 96, 50, 8);
        Soft.Highlight(c, 80, 42, 24, 7, 0.55f);
    }

    private static void Blocks(SKCanvas c, TierStyle s)
    {
        var colours = s.Tier == 1
            ? new[] { TierStyle.Wood, s.Accent, Ink.Lighten(TierStyle.Wood, 0.3f) }
            : new[] { s.Main, s.Trim, Ink.Lighten(s.Main, 0.35f) };
        Block(c, 16, 62, colours[0], s, 0);
        Block(c, 66, 62, colours[1], s, 1);
        // The top block's lower edge, 14 + 48, meets the upper edge of the other two at 62, and x
        // 41 centres it over their joint.
        Block(c, 41, 14, colours[2], s, 2);
    }

    private static void Block(SKCanvas c, float x, float y, SKColor fill, TierStyle s, int k)
    {
        var r = new SKRect(x, y, x + 48, y + 48);
        Soft.Box(c, r, 10, fill);
        var mark = Ink.Darken(fill, 0.3f);
        switch (k)
        {
            case 0: Soft.Heart(c, r.MidX, r.MidY, 10, s.Tier == 1 ? Ink.Hex(0xF7B6C2) : s.Gem, 1.5f); break;
            // On tier 1 the gem colour equals the accent that fills this block, so a star in it
            // would blend in; a fixed yellow is used instead.
            case 1: Soft.Star(c, r.MidX, r.MidY, 13, s.Tier == 1 ? Ink.Hex(0xFFE08A) : s.Gem, 1.5f); break;
            default: Soft.Dot(c, r.MidX, r.MidY, 9, Ink.Alpha(mark, 0.7f)); break;
        }

        Soft.Highlight(c, r.Left + 14, r.Top + 10, 10, 5, 0.6f);
    }
}
