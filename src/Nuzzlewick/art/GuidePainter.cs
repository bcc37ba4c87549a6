using System.Globalization;
using SkiaSharp;

namespace Nuzzlewick.Art;

// The first-run guidance's pictures: a hamster's paw pointing down with its fingertip at the bottom edge, and the
// warm ring that circles what it points at.
internal static class GuidePainter
{
    public const string Hand = "ui_guide_hand";
    public const string Ring = "ui_guide_ring";

    // The notice bubble turned over: its tail points up, for a hint that stands below what it is about.
    public const string BubbleUp = "ui_guide_bubble_up";

    // The hint's bubble with its tail moved off the middle, towards a paw near the canvas's side, where the bubble
    // itself is held in: "ui_guide_bubble_down_-84" has its tail 84 units left of the middle. The tail moves in
    // steps, so a few pictures serve every place, and no further than the bubble's straight edge reaches.
    public const string BubbleDown = "ui_guide_bubble_down";
    public const int TailStep = 28;
    public const int TailReach = 140;

    public static readonly string[] Names = new[] { Hand, Ring, BubbleUp }.Concat(TailedNames()).ToArray();

    public const int HandWidth = 120;
    public const int HandHeight = 124;
    public const int RingSize = 200;

    // The ring's bright line: its radius and width in the 200-unit picture; its soft glow reaches the picture's edge.
    public const float RingLineRadius = 84;
    public const float RingLineWidth = 7;

    private static readonly SKColor Fur = Ink.Hex(0xF5B26B);
    private static readonly SKColor Belly = Ink.Hex(0xFFF1DC);
    private static readonly SKColor Glow = Ink.Hex(0xFFD35C);

    public static SKBitmap? Paint(string name) => name switch
    {
        Hand => Pic.Centred(HandWidth, HandHeight, Paw),
        Ring => Pic.Centred(RingSize, RingSize, Halo),
        BubbleUp => Pic.Make(440, 170, c => TailedBubble(c, true, 0)),
        _ => TailOf(name) is var (up, offset) ? Pic.Make(440, 170, c => TailedBubble(c, up, offset)) : null,
    };

    // The hint bubble whose tail points up or down at a paw this far from the bubble's middle (held to the steps
    // painted); the lobby's own bubble serves a tail in the middle pointing down.
    public static string Bubble(bool up, float offset)
    {
        var step = (int)MathF.Round(Math.Clamp(offset, -TailReach, TailReach) / TailStep) * TailStep;
        if (step == 0)
        {
            return up ? BubbleUp : "ui_bubble";
        }

        return (up ? BubbleUp : BubbleDown) + "_" + step.ToString(CultureInfo.InvariantCulture);
    }

    private static IEnumerable<string> TailedNames()
    {
        for (var step = -TailReach; step <= TailReach; step += TailStep)
        {
            if (step != 0)
            {
                yield return Bubble(true, step);
                yield return Bubble(false, step);
            }
        }
    }

    private static (bool Up, int Offset)? TailOf(string name)
    {
        foreach (var (prefix, up) in new[] { (BubbleUp + "_", true), (BubbleDown + "_", false) })
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var offset)
                && offset != 0 && offset % TailStep == 0 && Math.Abs(offset) <= TailReach)
            {
                return (up, offset);
            }
        }

        return null;
    }

    private static void Paw(SKCanvas c)
    {
        // A furry forearm comes in from above, its cuff pale like a hamster's belly.
        Soft.Box(c, new SKRect(-26, -62, 26, -24), 18, Fur);
        Soft.Oval(c, 0, -26, 30, 12, Belly);

        // The fist with two curled fingers, and the one pointing finger whose tip touches the bottom edge.
        Soft.Oval(c, 0, -4, 32, 26, HamsterFeatures.Paw);
        Soft.Oval(c, -20, 10, 12, 11, HamsterFeatures.Paw, 2.4f);
        Soft.Oval(c, 20, 10, 12, 11, HamsterFeatures.Paw, 2.4f);
        Soft.Box(c, new SKRect(-11, -2, 11, 60), 11, HamsterFeatures.Paw);
        Soft.Oval(c, 0, 50, 6, 5, Ink.Hex(0xFF9FB0), 0f);
        Soft.Highlight(c, -10, -14, 12, 6, 0.55f);
        Soft.Highlight(c, -4, 18, 3, 10, 0.5f);

        // A twinkle either side says "here".
        Soft.Sparkle(c, -40, 40, 11, Ink.Hex(0xFFE27A));
        Soft.Sparkle(c, 40, 30, 8, SKColors.White);
    }

    // The lobby's notice bubble, 440 x 170, with its tail at the bottom or, turned over, at the top.
    private static void TailedBubble(SKCanvas c, bool up, int offset)
    {
        var x = 220f + offset;
        using var b = new SKPathBuilder();
        if (up)
        {
            b.AddRoundRect(new SKRect(8, 34, 432, 162), 44, 44);
            b.MoveTo(x - 20, 36);
            b.LineTo(x, 6);
            b.LineTo(x + 24, 36);
        }
        else
        {
            b.AddRoundRect(new SKRect(8, 8, 432, 136), 44, 44);
            b.MoveTo(x - 20, 134);
            b.LineTo(x, 164);
            b.LineTo(x + 24, 134);
        }

        b.Close();
        using var raw = b.Detach();
        using var bubble = raw.Simplify() ?? new SKPath(raw);
        Soft.Shape(c, bubble, SKColors.White, 4f);
        Soft.Sparkle(c, 404, up ? 140 : 30, 10, Ink.Hex(0xFFE27A));
    }

    private static void Halo(SKCanvas c)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using (var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = Ink.Alpha(Glow, 0.55f), MaskFilter = blur })
        {
            c.DrawCircle(0, 0, RingLineRadius, soft);
        }

        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = RingLineWidth, Color = Ink.Alpha(Glow, 0.95f) };
        c.DrawCircle(0, 0, RingLineRadius, ring);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Ink.Alpha(SKColors.White, 0.9f) };
        c.DrawCircle(0, 0, RingLineRadius, shine);
        Soft.Sparkle(c, 60, -60, 12, SKColors.White);
        Soft.Sparkle(c, -64, 58, 9, Ink.Hex(0xFFF3A0));
    }
}
