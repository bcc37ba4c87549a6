/*
 * Draws one toy picture for an equipment tier and variant. Draw lays down the tier's glow and a
 * floor shadow, picks the toy, and adds the tier's finishing touches on top. The ball, tunnel and
 * block are drawn here, while the other toys come from ToyShapes. Colours come mostly from the
 * TierStyle passed along, and positions are fixed pixels that must agree with the shadow and the
 * finishing box.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Toys, each drawn as its name says: balls, a block, a tunnel, a seesaw, a swing and playground rides.
internal static class ToyPainter
{
    public static void Draw(SKCanvas c, TierStyle s)
    {
        s.Aura(c, 65, 62, 66);
        Soft.Blush(c, 65, 112, 50, 6, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.3f));
        // Tier and variant are joined into a two-digit key, so tier 2 variant 3 gives 23. Any key
        // not listed, 43 among them, draws the Ferris wheel.
        switch ((s.Tier * 10) + s.Variant)
        {
            case 11: Ball(c, s, Ink.Hex(0xF6F1E6)); break;
            case 12: Block(c, new SKRect(23, 24, 107, 108)); break;
            case 13: Ball(c, s, Ink.Hex(0xC99A66)); break;
            case 21: Tunnel(c, s); break;
            case 22: ToyShapes.Seesaw(c, s); break;
            case 23: ToyShapes.Swing(c, s); break;
            case 31: ToyShapes.Slide(c, s); break;
            case 32: ToyShapes.MazeBox(c, s); break;
            case 33: ToyShapes.BallPit(c, s); break;
            case 41: ToyShapes.Carousel(c, s); break;
            case 42: ToyShapes.Castle(c, s); break;
            default: ToyShapes.FerrisWheel(c, s); break;
        }

        s.Finish(c, new SKRect(4, 4, 126, 116));
    }

    private static void Ball(SKCanvas c, TierStyle s, SKColor fill)
    {
        using var ball = Soft.OvalPath(65, 62, 48, 48);
        Soft.Shape(c, ball, fill, 0f);
        c.Save();
        // The stripes are ellipses taller than the ball, reaching y 2 to 122 against its 14 to
        // 110, so they need the clip to stay on it.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        var stripe = s.Tier == 1 ? s.Accent : s.Trim;
        for (var k = -1; k <= 1; k++)
        {
            // The centres fall at x 25, 65 and 105, so the outer two show only as curves on the
            // ball's sides.
            Soft.Arc(c, 65 + (k * 40), 62, 30, 60, 0f, 360f, stripe, 9f);
        }

        c.Restore();
        // The rim waits until the clip is lifted and the stripes are done; drawn earlier, it would
        // be crossed by the stripe ends, and inside the clip it would lose its outer half.
        Soft.Stroke(c, ball, Ink.Darken(fill, 0.4f), Soft.Line);
        if (s.Gems)
        {
            Soft.Star(c, 65, 62, 14, s.Gem);
        }

        Soft.Highlight(c, 48, 42, 16, 10, 0.8f);
    }

    private static void Tunnel(SKCanvas c, TierStyle s)
    {
        Soft.Box(c, new SKRect(26, 30, 118, 108), 30, s.Main);
        s.Grain(c, new SKRect(40, 34, 118, 104));
        for (var k = 0; k < 3; k++)
        {
            Soft.Arc(c, 60 + (k * 20), 69, 10, 38, 270f, 180f, Ink.Alpha(s.Tier == 1 ? Ink.Darken(TierStyle.Wood, 0.3f) : s.Trim, 0.7f), 3f);
        }

        // The mouth comes after the body because it overlaps its left end; the darker, smaller
        // oval on the same centre leaves a rim around the hole.
        Soft.Oval(c, 32, 69, 24, 38, s.Tier == 1 ? Ink.Lighten(TierStyle.Wood, 0.3f) : s.Trim);
        Soft.Oval(c, 32, 69, 16, 28, Ink.Hex(0x6B4A3A), 0f);
        // Jewel returns at once below tier 3, as Grain does for tiers other than 1, so neither
        // call needs a test here.
        s.Jewel(c, 96, 50, 8);
        Soft.Highlight(c, 80, 42, 24, 7, 0.55f);
    }

    // One big wooden play block with a star on its face.
    private static void Block(SKCanvas c, SKRect r)
    {
        Soft.Box(c, r, 14, TierStyle.Wood);
        // The face is inset by 10 on each side, and the star and highlight are sized from r, so
        // they follow if the block changes size: a width of 84 gives a star of about 22.7.
        Soft.Box(c, SKRect.Inflate(r, -10, -10), 8, Ink.Lighten(TierStyle.Wood, 0.25f), 0f);
        Soft.Star(c, r.MidX, r.MidY, r.Width * 0.27f, Ink.Hex(0xFFE08A), 1.5f);
        Soft.Highlight(c, r.Left + (r.Width * 0.3f), r.Top + (r.Height * 0.2f), r.Width * 0.2f, r.Height * 0.1f, 0.6f);
    }
}
