/*
 * Turns a body outline, a hamster's design and a view's CoatPlan into finished fur. The design
 * says which marking and colours to use, while the plan says where they go in that view's own
 * coordinates. Paint layers from the bottom up: fur, marking, belly, marks over the belly,
 * highlight, outline. Everything between the fur and the outline is clipped to the body, so the
 * shapes may run past its edge.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// Where a view puts the coat's markings; every view of the same hamster fills in its own places.
internal sealed record CoatPlan(
    SKRect Belly,
    SKPoint Patch,
    float PatchRadius,
    SKRect Mask,
    float CapY,
    float SplitX,
    SKPoint[] Spots,
    float SpotRadius,
    SKPoint[] Stripe,
    float StripeWidth);

// Paints a body outline as fur: shading, belly, markings and a soft outline, clipped to the shape.
internal static class HamsterCoat
{
    /// <summary>
    /// Top to bottom order; the number of entries also sets how tall a band is, so adding a colour
    /// narrows them all.
    /// </summary>
    private static readonly SKColor[] RainbowBands =
    {
        Ink.Hex(0xFFB3C6), Ink.Hex(0xFFD6A5), Ink.Hex(0xFDFFB6), Ink.Hex(0xCAFFBF), Ink.Hex(0xA0E7FF), Ink.Hex(0xC9B8FF),
    };

    /// <summary>
    /// The body path is only read here and stays the caller's to dispose.
    /// </summary>
    public static void Paint(SKCanvas c, SKPath body, HamsterDesign d, CoatPlan plan)
    {
        Soft.Shape(c, body, d.Fur, 0f);
        c.Save();
        // The cap overshoots the body by 2 units and the belt by 4; this clip trims them to the
        // outline, and the Restore below must match the Save or later drawing would be clipped
        // too.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        PaintMarking(c, body, d, plan);
        using (var bellyBuilder = new SKPathBuilder())
        {
            bellyBuilder.AddOval(plan.Belly);
            using var belly = bellyBuilder.Detach();
            Soft.Shape(c, belly, d.Belly, 0f);
        }

        // Has to follow the belly, which would otherwise cover the middle of the belt.
        PaintOverBelly(c, body, d, plan);

        var b = body.Bounds;
        Soft.Highlight(c, b.Left + (b.Width * 0.34f), b.Top + (b.Height * 0.22f), b.Width * 0.26f, b.Height * 0.16f, 0.5f);
        c.Restore();
        // Drawn after the clip is lifted, since the clip would cut away the half of the line that
        // falls outside the body.
        Soft.Stroke(c, body, Ink.Darken(d.Fur, 0.42f), Soft.Line);
    }

    // The marks that lie over the belly: a dark band round the middle and a pale blaze down the face.
    private static void PaintOverBelly(SKCanvas c, SKPath body, HamsterDesign d, CoatPlan plan)
    {
        var b = body.Bounds;
        // A costumed hamster gets neither belt nor blaze, whatever its marking says.
        if (d.Costume != Costume.None)
        {
            return;
        }

        if (d.Marking == Marking.Belt)
        {
            // The band takes 30% of the belly's height, centred on it. In the front view the belly
            // runs from 4 to 80, so the band is 22.8 high and runs from 30.6 to 53.4.
            var band = plan.Belly.Height * 0.3f;
            var y = plan.Belly.MidY - (band / 2f);
            Soft.Box(c, new SKRect(b.Left - 4, y, b.Right + 4, y + band), band / 2f, d.Mark, 0f);
        }
        else if (d.Marking == Marking.Blaze)
        {
            // Shares the three Stripe points with the stripe marking (start, control point, end)
            // but is half as wide again: 21 units where the plan says 14.
            using var blazeBuilder = new SKPathBuilder();
            blazeBuilder.MoveTo(plan.Stripe[0]);
            blazeBuilder.QuadTo(plan.Stripe[1], plan.Stripe[2]);
            using var blaze = blazeBuilder.Detach();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = plan.StripeWidth * 1.5f,
                StrokeCap = SKStrokeCap.Round,
                Color = Ink.Mix(d.Belly, SKColors.White, 0.5f),
            };
            c.DrawPath(blaze, paint);
        }
    }

    private static void PaintMarking(SKCanvas c, SKPath body, HamsterDesign d, CoatPlan plan)
    {
        var b = body.Bounds;
        // The rainbow costume replaces the marking altogether, so the early return leaves the
        // design's own Marking unpainted.
        if (d.Costume == Costume.Rainbow)
        {
            var band = b.Height / RainbowBands.Length;
            for (var k = 0; k < RainbowBands.Length; k++)
            {
                using var paint = new SKPaint { IsAntialias = true, Color = Ink.Alpha(RainbowBands[k], 0.8f) };
                // One extra unit of height makes neighbouring bands overlap, so no seam of fur
                // shows between them; the last band's excess is clipped off.
                c.DrawRect(b.Left, b.Top + (k * band), b.Width, band + 1f, paint);
            }

            return;
        }

        switch (d.Marking)
        {
            case Marking.Patch:
                Soft.Oval(c, plan.Patch.X, plan.Patch.Y, plan.PatchRadius, plan.PatchRadius * 0.85f, d.Mark, 0f);
                break;
            case Marking.Mask:
                Soft.Oval(c, plan.Mask.MidX, plan.Mask.MidY, plan.Mask.Width / 2f, plan.Mask.Height / 2f, d.Mark, 0f);
                break;
            case Marking.Eyepatch:
                // A round patch over one eye only, the way a pirate wears it.
                var patch = plan.Mask.Height * 0.75f;
                // Placed from the mask's box so that it lands on the right-hand eye. In the front
                // view the mask spans -60 to 60 and is 38 high, giving a centre of 26.4, -35 and a
                // radius of 28.5, round an eye at 26, -34.
                Soft.Oval(c, plan.Mask.Left + (plan.Mask.Width * 0.72f), plan.Mask.MidY, patch, patch, d.Mark, 0f);
                break;
            case Marking.Cap:
                using (var capBuilder = new SKPathBuilder())
                {
                    capBuilder.MoveTo(b.Left - 2, b.Top - 2);
                    capBuilder.LineTo(b.Right + 2, b.Top - 2);
                    capBuilder.LineTo(b.Right + 2, plan.CapY);
                    // A quadratic curve gets half way to its control point, so the cap's lower
                    // edge sags by 6% of the body's height in the middle.
                    capBuilder.QuadTo(b.MidX, plan.CapY + (b.Height * 0.12f), b.Left - 2, plan.CapY);
                    capBuilder.Close();
                    using var cap = capBuilder.Detach();
                    Soft.Shape(c, cap, d.Mark, 0f);
                }

                break;
            case Marking.Bicolor:
                using (var halfBuilder = new SKPathBuilder())
                {
                    halfBuilder.MoveTo(plan.SplitX, b.Top - 2);
                    // Marks the side right of SplitX, with a gently bent border. For a body 100
                    // wide split at 0, the border starts at 0, bows to about -3 half way down and
                    // ends at 4.
                    halfBuilder.QuadTo(plan.SplitX - (b.Width * 0.08f), b.MidY, plan.SplitX + (b.Width * 0.04f), b.Bottom + 2);
                    halfBuilder.LineTo(b.Right + 2, b.Bottom + 2);
                    halfBuilder.LineTo(b.Right + 2, b.Top - 2);
                    halfBuilder.Close();
                    using var half = halfBuilder.Detach();
                    Soft.Shape(c, half, d.Mark, 0f);
                }

                break;
            case Marking.Spots:
                foreach (var p in plan.Spots)
                {
                    Soft.Oval(c, p.X, p.Y, plan.SpotRadius, plan.SpotRadius * 0.85f, d.Mark, 0f);
                }

                break;
            case Marking.Stripe:
                using (var stripeBuilder = new SKPathBuilder())
                {
                    stripeBuilder.MoveTo(plan.Stripe[0]);
                    stripeBuilder.QuadTo(plan.Stripe[1], plan.Stripe[2]);
                    using var stripe = stripeBuilder.Detach();
                    using var paint = new SKPaint
                    {
                        IsAntialias = true,
                        Style = SKPaintStyle.Stroke,
                        StrokeWidth = plan.StripeWidth,
                        StrokeCap = SKStrokeCap.Round,
                        Color = d.Mark,
                    };
                    c.DrawPath(stripe, paint);
                }

                break;
            // None, Belt and Blaze end here; PaintOverBelly handles the last two once the belly is
            // down.
            default:
                break;
        }
    }
}
