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

    public static readonly string[] Names = { Hand, Ring, BubbleUp };

    public const int HandWidth = 120;
    public const int HandHeight = 124;
    public const int RingSize = 200;

    private static readonly SKColor Fur = Ink.Hex(0xF5B26B);
    private static readonly SKColor Belly = Ink.Hex(0xFFF1DC);
    private static readonly SKColor Glow = Ink.Hex(0xFFD35C);

    public static SKBitmap? Paint(string name) => name switch
    {
        Hand => Pic.Centred(HandWidth, HandHeight, Paw),
        Ring => Pic.Centred(RingSize, RingSize, Halo),
        BubbleUp => Pic.Make(440, 170, UpBubble),
        _ => null,
    };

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

    private static void UpBubble(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(8, 34, 432, 162), 44, 44);
        b.MoveTo(200, 36);
        b.LineTo(220, 6);
        b.LineTo(244, 36);
        b.Close();
        using var raw = b.Detach();
        using var bubble = raw.Simplify() ?? new SKPath(raw);
        Soft.Shape(c, bubble, SKColors.White, 4f);
        Soft.Sparkle(c, 404, 140, 10, Ink.Hex(0xFFE27A));
    }

    private static void Halo(SKCanvas c)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using (var soft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = Ink.Alpha(Glow, 0.55f), MaskFilter = blur })
        {
            c.DrawCircle(0, 0, 84, soft);
        }

        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = Ink.Alpha(Glow, 0.95f) };
        c.DrawCircle(0, 0, 84, ring);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Ink.Alpha(SKColors.White, 0.9f) };
        c.DrawCircle(0, 0, 84, shine);
        Soft.Sparkle(c, 60, -60, 12, SKColors.White);
        Soft.Sparkle(c, -64, 58, 9, Ink.Hex(0xFFF3A0));
    }
}
