/*
 * Paints the interface pictures by name. Names lists what can be asked for, and Paint looks among
 * the buttons first, then in a switch that pairs each piece with a canvas size and a drawing
 * method. Methods run through Pic.Centred place their shapes around (0, 0), while those run
 * through Pic.Make measure from the top left corner. Positions are fixed numbers fitted to those
 * sizes, so a size and its drawing have to change together.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The screens' building blocks: buttons, panels, ribbons, bars, plates, the dish, the home planet
// "EarthBtn", a notice bubble and the gacha machine. Labels are added by the screens, never baked in.
internal static class UiKitPainter
{
    /// <summary>
    /// Both Names and Paint read this table, so a new button needs only a new entry.
    /// </summary>
    public static readonly (string Name, uint Colour)[] Buttons =
    {
        ("ui_btn_pink", 0xFFA8C0), ("ui_btn_mint", 0x94DDBE), ("ui_btn_blue", 0x9CCBF5),
        ("ui_btn_yellow", 0xFFD978), ("ui_btn_lilac", 0xC8B2F2), ("ui_btn_peach", 0xFFC29E),
    };

    /// <summary>
    /// A piece added here also needs an arm in Paint, or Paint returns null for it.
    /// </summary>
    public static readonly string[] Pieces =
    {
        "ui_close", "ui_back", "ui_arrow", "ui_badge_new", "ui_panel", "ui_panel_small", "ui_ribbon",
        "ui_bar_frame", "ui_bar_fill", "ui_counter", "ui_dish", WideDish, "EarthBtn", "ui_bubble", "ui_slot", "ui_gacha",
    };

    // The ribbon picture and its band, the flat part a title is written on; the tails hang below its ends.
    public static readonly SKSizeI RibbonSize = new(480, 110);
    /// <summary>
    /// Ribbon paints its band from this same rectangle, so text placed by it stays on the band when
    /// it changes.
    /// </summary>
    public static readonly SKRect RibbonBand = new(50, 10, 430, 84);

    // The lobby's dish: a rounded square nearly as wide as the screen, so the cells scattered up to its corners
    // sit on its floor; painted at the size it is shown.
    public const string WideDish = "ui_dish_wide";
    /// <summary>
    /// SquareDish does not read these sizes. Its rim reaches 358 to each side plus half of a 4 wide
    /// outline, which fills the 720 exactly.
    /// </summary>
    public const int WideDishWidth = 720;
    public const int WideDishHeight = 680;

    private static readonly SKColor Cream = Ink.Hex(0xFFF7EE);
    private static readonly SKColor Rose = Ink.Hex(0xFF8FAB);

    public static IEnumerable<string> Names() => Buttons.Select(b => b.Name).Concat(Pieces);

    public static SKBitmap? Paint(string name)
    {
        foreach (var (button, colour) in Buttons)
        {
            if (name == button)
            {
                return Pic.Make(300, 100, c => Button(c, Ink.Hex(colour)));
            }
        }

        return name switch
        {
            "ui_close" => Pic.Centred(80, 80, c => RoundMark(c, Rose, Cross)),
            "ui_back" => Pic.Centred(80, 80, c => RoundMark(c, Ink.Hex(0x9CCBF5), Back)),
            "ui_arrow" => Pic.Centred(60, 60, Arrow),
            "ui_badge_new" => Pic.Centred(48, 48, Badge),
            "ui_panel" => Pic.Make(620, 860, c => Panel(c, new SKRect(8, 8, 612, 852))),
            "ui_panel_small" => Pic.Make(520, 380, c => Panel(c, new SKRect(8, 8, 512, 372))),
            "ui_ribbon" => Pic.Make(RibbonSize.Width, RibbonSize.Height, Ribbon),
            "ui_bar_frame" => Pic.Make(420, 44, c => Soft.Box(c, new SKRect(3, 3, 417, 41), 19, Ink.Hex(0xE9D6C8), 3f)),
            "ui_bar_fill" => Pic.Make(408, 32, BarFill),
            "ui_counter" => Pic.Make(240, 64, Counter),
            "ui_dish" => Pic.Centred(680, 680, Dish),
            WideDish => Pic.Centred(WideDishWidth, WideDishHeight, SquareDish),
            "EarthBtn" => Pic.Centred(170, 170, c => HomePlanet(c, 1f)),
            "ui_bubble" => Pic.Make(440, 170, Bubble),
            "ui_slot" => Pic.Make(170, 200, c => Panel(c, new SKRect(6, 6, 164, 194))),
            "ui_gacha" => Pic.Make(320, 400, Gacha),
            _ => null,
        };
    }

    private static void Button(SKCanvas c, SKColor colour)
    {
        // A darker copy sits 8 lower than the face and shows as a thick lip underneath. The face
        // spans y 4 to 88, so its middle is at 46 and not at the picture's 50, which matters when
        // placing a label.
        Soft.Box(c, new SKRect(6, 12, 294, 96), 40, Ink.Darken(colour, 0.3f), 0f);
        Soft.Box(c, new SKRect(6, 4, 294, 88), 40, colour);
        Soft.Box(c, new SKRect(26, 12, 274, 40), 14, Ink.Alpha(SKColors.White, 0.35f), 0f);
    }

    /// <summary>
    /// Expects the canvas origin at the button's centre. The mark is drawn last in the same
    /// coordinates and is not clipped, so it has to fit the disc of radius 34 by itself.
    /// </summary>
    public static void RoundMark(SKCanvas c, SKColor colour, Action<SKCanvas> mark)
    {
        Soft.Oval(c, 0, 3, 34, 34, Ink.Darken(colour, 0.3f), 0f);
        Soft.Oval(c, 0, 0, 34, 34, colour);
        Soft.Highlight(c, -10, -16, 16, 8, 0.6f);
        mark(c);
    }

    private static void Cross(SKCanvas c)
    {
        Soft.Stroke(c, -12, -12, 12, 12, SKColors.White, 8f);
        Soft.Stroke(c, 12, -12, -12, 12, SKColors.White, 8f);
    }

    private static void Back(SKCanvas c)
    {
        Soft.Stroke(c, 6, -14, -8, 0, SKColors.White, 8f);
        Soft.Stroke(c, -8, 0, 6, 14, SKColors.White, 8f);
    }

    private static void Arrow(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        // Points down. The corners average out at y -0.67, so the triangle's weight rests almost
        // on the origin although it reaches further down than up.
        b.MoveTo(-22, -10);
        b.LineTo(22, -10);
        b.LineTo(0, 18);
        b.Close();
        using var arrow = b.Detach();
        Soft.Shape(c, arrow, Rose);
    }

    private static void Badge(SKCanvas c)
    {
        Soft.Oval(c, 0, 0, 21, 21, Ink.Hex(0xFF5C7A));
        // A five-pointed star reaches 11 up but only about 8.9 down, so moving it down by 1
        // centres it by eye on the disc.
        Soft.Star(c, 0, 1, 11, SKColors.White, 0f);
    }

    /// <summary>
    /// Fits shadow and panel into r: the shadow starts 6 lower and the panel ends 6 higher. The 4
    /// wide outline still spills 2 past r, so callers keep a margin around it.
    /// </summary>
    private static void Panel(SKCanvas c, SKRect r)
    {
        Soft.Box(c, new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom), 36, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.25f), 0f);
        Soft.Box(c, new SKRect(r.Left, r.Top, r.Right, r.Bottom - 6), 36, Cream, 4f);
        // The bottom inset is 20 because the panel itself stops 6 above r.Bottom, which leaves the
        // same 14 on all four sides.
        var inner = new SKRect(r.Left + 14, r.Top + 14, r.Right - 14, r.Bottom - 20);
        using var b = new SKPathBuilder();
        b.AddRoundRect(inner, 26, 26);
        using var path = b.Detach();
        Soft.Stroke(c, path, Ink.Hex(0xF6DCCB), 3f);
    }

    private static void Ribbon(SKCanvas c)
    {
        var pink = Ink.Hex(0xFF9FB8);
        // The tails go first so the band hides their inner ends: the left one runs to x 90 while
        // the band starts at 50. They reach y 96, 12 below the band.
        Soft.Box(c, new SKRect(4, 34, 90, 96), 12, Ink.Darken(pink, 0.15f));
        Soft.Box(c, new SKRect(390, 34, 476, 96), 12, Ink.Darken(pink, 0.15f));
        Soft.Box(c, RibbonBand, 30, pink);
        Soft.Box(c, new SKRect(70, 18, 410, 40), 11, Ink.Alpha(SKColors.White, 0.35f), 0f);
        Soft.Sparkle(c, 80, 60, 8, SKColors.White);
        Soft.Sparkle(c, 400, 60, 8, SKColors.White);
    }

    private static void BarFill(SKCanvas c)
    {
        // The fill picture is 12 smaller than the frame picture both ways, so it sits centred in
        // the frame at an offset of 6.
        Soft.Gradient(c, new SKRect(2, 2, 406, 30), 14, Ink.Hex(0xFFB3C6), Ink.Hex(0xFF7F9C), 2f);
        Soft.Box(c, new SKRect(14, 6, 394, 13), 4, Ink.Alpha(SKColors.White, 0.5f), 0f);
    }

    private static void Counter(SKCanvas c)
    {
        // The translucent plate extends 4 beyond the cream one on every side and shows as a soft
        // border around it.
        Soft.Box(c, new SKRect(4, 6, 236, 58), 26, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.55f), 0f);
        Soft.Box(c, new SKRect(8, 10, 232, 54), 22, Ink.Alpha(Cream, 0.92f), 2.5f);
        Soft.Oval(c, 34, 32, 20, 20, Ink.Hex(0xFFE9C9), 2f);
    }

    private static void Dish(SKCanvas c)
    {
        // The shadow lies 24 lower than the dish and is painted first, so only its lower part
        // peeks out.
        Soft.Blush(c, 0, 24, 330, 320, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.25f));
        Soft.Oval(c, 0, 0, 330, 330, Ink.Alpha(Ink.Hex(0xE9F6FF), 0.95f), 4f);
        // Uses its own shader since Shape builds its gradient from a single fill colour. The light
        // centre is 100 away from the middle, so the far lower right lies 400 from it, past the
        // radius of 360, and keeps the last colour.
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(-60, -80), 360, new[] { Ink.Hex(0xFFF9EC), Ink.Hex(0xFFE7D6), Ink.Hex(0xFFD6CC) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawCircle(0, 0, 300, paint);
        }

        Soft.Arc(c, 0, 0, 300, 300, 0f, 360f, Ink.Alpha(Ink.Hex(0xBFDDEA), 0.9f), 4f);
        // These gleams run at radius 316, about midway along the glass rim between the floor's 300
        // and the outer 330: a long one at the upper left and a short one at the lower right.
        Soft.Arc(c, 0, 0, 316, 316, 200f, 70f, Ink.Alpha(SKColors.White, 0.95f), 10f);
        Soft.Arc(c, 0, 0, 316, 316, 30f, 25f, Ink.Alpha(SKColors.White, 0.8f), 8f);
        Soft.Highlight(c, -140, -170, 90, 40, 0.45f);
    }

    // The round dish's glass and floor on a rounded square: a rim 12 wide around a floor of 692 x 636.
    private static void SquareDish(SKCanvas c)
    {
        var rim = new SKRect(-358, -330, 358, 330);
        Soft.Box(c, new SKRect(rim.Left + 6, rim.Top + 10, rim.Right - 6, rim.Bottom + 8), 56, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.2f), 0f);
        Soft.Box(c, rim, 56, Ink.Alpha(Ink.Hex(0xE9F6FF), 0.96f), 4f);
        var floor = new SKRect(-346, -318, 346, 318);
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(-80, -100), 480, new[] { Ink.Hex(0xFFF9EC), Ink.Hex(0xFFE7D6), Ink.Hex(0xFFD6CC) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            // The corner radius is the rim's 56 less its width of 12, so the rim stays equally
            // wide around the corners.
            c.DrawRoundRect(floor, 44, 44, paint);
        }

        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Ink.Alpha(Ink.Hex(0xBFDDEA), 0.9f) })
        {
            c.DrawRoundRect(floor, 44, 44, edge);
        }

        Soft.Stroke(c, -302, -324, 150, -324, Ink.Alpha(SKColors.White, 0.95f), 6f);
        // Joins the top and left gleams. Its centre is the centre of the rim's corner, and radius
        // 50 is 56 less half the rim, so it ends at (-302, -324) and (-352, -274), where the
        // straight strokes begin.
        Soft.Arc(c, -302, -274, 50, 50, 180f, 90f, Ink.Alpha(SKColors.White, 0.95f), 6f);
        Soft.Stroke(c, -352, -274, -352, 40, Ink.Alpha(SKColors.White, 0.9f), 5f);
        Soft.Stroke(c, 352, 120, 352, 220, Ink.Alpha(SKColors.White, 0.8f), 5f);
        Soft.Highlight(c, -180, -200, 110, 50, 0.4f);
    }

    // A little home planet with a cottage on top: where hatched hamsters fly to.
    public static void HomePlanet(SKCanvas c, float s)
    {
        c.Save();
        // Scales around the origin, so the caller moves the canvas to where the planet should be.
        // Stroke widths scale along with it.
        c.Scale(s);
        Soft.Glow(c, 0, 8, 84, Ink.Alpha(Ink.Hex(0xBFE9FF), 0.7f));
        using var planet = Soft.OvalPath(0, 14, 62, 62);
        Soft.Shape(c, planet, Ink.Hex(0x8CCFF5), 0f);
        // This inner save holds the clip that trims the land to the globe. It must be undone
        // before the outline, whose outer half would be cut off, and before the cottage, which
        // rises above the planet.
        c.Save();
        c.ClipPath(planet, SKClipOperation.Intersect, true);
        Soft.Oval(c, -30, 0, 30, 22, Ink.Hex(0x9EDB8A), 0f);
        Soft.Oval(c, 30, 40, 34, 20, Ink.Hex(0x9EDB8A), 0f);
        Soft.Oval(c, 20, -26, 16, 10, Ink.Hex(0xB6E8A0), 0f);
        c.Restore();
        Soft.Stroke(c, planet, Ink.Darken(Ink.Hex(0x8CCFF5), 0.4f), 3f);
        Soft.Highlight(c, -22, -10, 22, 14, 0.6f);
        // The planet's top is at y -48, so walls ending at -40 stand slightly in front of it. The
        // roof comes after them and covers their upper edge.
        Soft.Box(c, new SKRect(-18, -64, 18, -40), 5, Ink.Hex(0xFFF3E0), 2f);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(-26, -60);
            b.QuadTo(0, -90, 26, -60);
            b.Close();
            using var roof = b.Detach();
            Soft.Shape(c, roof, Ink.Hex(0xF25C6E), 2f);
        }

        Soft.Box(c, new SKRect(-5, -54, 5, -40), 4, Ink.Hex(0x6B4A3A), 0f);
        // The band runs from 160 degrees over the top to 20 degrees and leaves the lower 140
        // degrees open.
        Soft.Arc(c, 0, 18, 80, 18, 160f, 220f, Ink.Alpha(Ink.Hex(0xFFE27A), 0.9f), 5f);
        c.Restore();
    }

    private static void Bubble(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(8, 8, 432, 136), 44, 44);
        // The tail starts at y 134, 2 inside the body's lower edge at 136, so the two shapes
        // overlap and Simplify can merge them without an outline between them. A null result falls
        // back to a copy, which keeps both disposals separate.
        b.MoveTo(200, 134);
        b.LineTo(220, 164);
        b.LineTo(244, 134);
        b.Close();
        using var raw = b.Detach();
        using var bubble = raw.Simplify() ?? new SKPath(raw);
        Soft.Shape(c, bubble, SKColors.White, 4f);
        Soft.Sparkle(c, 404, 30, 10, Ink.Hex(0xFFE27A));
    }

    private static void Gacha(SKCanvas c)
    {
        // The base is painted first, and the globe, which reaches down to y 260, overlaps its top
        // by 40.
        Soft.Box(c, new SKRect(50, 220, 270, 390), 30, Ink.Hex(0xFF8FAB));
        Soft.Oval(c, 160, 140, 120, 120, Ink.Alpha(Ink.Hex(0xE9F6FF), 0.9f), 4f);
        // Every ball of radius 28 stays inside the globe of radius 120 without a clip; the first
        // is 64 from the centre, so it reaches 92. Neighbours may overlap, and the later entry
        // lies in front.
        var balls = new[] { (110, 180, 0xFFE27Au), (160, 200, 0x9ED9F5u), (210, 178, 0xC9B8FFu), (130, 130, 0x94DDBEu), (190, 120, 0xFFA8C0u), (160, 80, 0xFFC29Eu) };
        foreach (var (x, y, col) in balls)
        {
            Soft.Oval(c, x, y, 28, 28, Ink.Hex(col), 2.5f);
            Soft.Arc(c, x, y, 28, 28, 180f, 180f, Ink.Alpha(SKColors.White, 0.8f), 3f);
        }

        Soft.Highlight(c, 110, 80, 34, 20, 0.7f);
        Soft.Oval(c, 160, 290, 36, 36, Ink.Hex(0xFFE9C9));
        Soft.Box(c, new SKRect(150, 260, 170, 320), 8, Ink.Hex(0xFFD978), 2f);
        Soft.Box(c, new SKRect(120, 344, 200, 374), 12, Ink.Hex(0x6B4A3A), 0f);
    }
}
