/*
 * Paints the title screen pictures, the logo and the app icon, each chosen by its sprite name.
 * Paint is the way in: it maps a name to a canvas size and hands Pic.Make a drawing callback, so
 * the private methods work in the fixed pixel coordinates of the size given there. The three
 * titles share one method and differ only in text and letter size. Drawing runs from back to
 * front, so the order of calls decides what covers what. Where a method moves the canvas it saves
 * first and restores after, and later calls count on that.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The title pictures in three scripts, the studio logo, the game's own icon (the window's and the desktop's), and
// the intentionally blank sprite " ".
internal static class TitlePainter
{
    /// <summary>
    /// Names and the switch in Paint both use this constant, so the icon's name is spelled in one
    /// place.
    /// </summary>
    public const string AppIcon = "app_icon";

    /// <summary>
    /// Keep this list in step with the switch in Paint: a name added here without a case there
    /// paints as null.
    /// </summary>
    public static readonly string[] Names = { "title_2", "title_en", "title_ru", "logo", AppIcon, " " };

    /// <summary>
    /// An unknown name gives null rather than an exception, so a caller must check the result. The
    /// match is exact, including case, and the single space is a real name with its own 4 x 4
    /// picture.
    /// </summary>
    public static SKBitmap? Paint(string name) => name switch
    {
        "title_2" => Pic.Make(640, 360, c => Title(c, "너즐윅", 132f)),
        "title_en" => Pic.Make(640, 360, c => Title(c, "Nuzzlewick", 104f)),
        "title_ru" => Pic.Make(640, 360, c => Title(c, "Наззлвик", 100f)),
        "logo" => Pic.Make(400, 400, Logo),
        AppIcon => Pic.Make(512, 512, Icon),

        // Used to clear a sprite: the picture exists but shows nothing.
        " " => Pic.Make(4, 4, _ => { }),
        _ => null,
    };

    // The game's hamster on a warm rounded tile, drawn large and plain so that it still reads at 16 pixels.
    private static void Icon(SKCanvas c)
    {
        Soft.Gradient(c, new SKRect(24, 24, 488, 488), 104, Ink.Hex(0xFFE3C4), Ink.Hex(0xFFB7A1), 10f);
        Soft.Glow(c, 256, 256, 200, Ink.Alpha(Ink.Hex(0xFFF7EE), 0.8f));
        SceneKit.Hamster(c, 1, 256, 436, 2.1f);
        Soft.Sparkle(c, 420, 104, 24, SKColors.White);
    }

    /// <summary>
    /// Builds the picture in layers: glow, cloud, hamster, lettering, then sparkles and seeds.
    /// Positions assume the 640 x 360 canvas that Paint asks for, with 320 as the middle.
    /// </summary>
    private static void Title(SKCanvas c, string text, float size)
    {
        // The glow stays inside the picture, so no edge of it shows on the title screen.
        Soft.Glow(c, 320, 190, 165, Ink.Alpha(Ink.Hex(0xFFF3D6), 0.9f));
        using (var cloud = new SKPathBuilder())
        {
            // Each entry is a circle's centre and radius; they overlap so that together they make
            // one cloud.
            foreach (var (x, y, r) in new[] { (110, 220, 76), (220, 190, 96), (340, 180, 104), (460, 195, 96), (540, 225, 72), (320, 240, 100), (200, 250, 80), (450, 250, 80) })
            {
                cloud.AddCircle(x, y, r);
            }

            using var raw = cloud.Detach();
            // Merging the circles leaves a single outer outline; without it the stroke below would
            // also trace the arcs where circles cross inside the cloud. Simplify can return null,
            // and then a copy is used, so that raw and shape stay two objects that are each
            // disposed once.
            using var shape = raw.Simplify() ?? new SKPath(raw);
            Soft.Shape(c, shape, Ink.Hex(0xFFF7EE), 0f);
            Soft.Stroke(c, shape, Ink.Hex(0xF4D6C0), 4f);
        }

        SceneKit.Hamster(c, 1, 320, 176, 0.8f);
        using var letters = TextArt.Outline(text, size);
        var bounds = letters.Bounds;
        // Shrinks long text to at most 560 pixels wide and never enlarges short text: a width of
        // 700 gives 0.8, a width of 400 gives 1.
        var fit = bounds.Width > 560 ? 560 / bounds.Width : 1f;
        c.Save();
        c.Translate(320, 250);
        // Scaling after the move keeps the text's origin at (320, 250). The strokes and the
        // gradient shrink with the letters.
        c.Scale(fit);
        // The strokes are centred on the outline, so 26 under 16 leaves a brown rim of 5 on each
        // side. The fill must come last, because it covers the half of the white stroke that falls
        // inside the letters.
        Soft.Stroke(c, letters, Ink.Hex(0x9A5A44), 26f);
        Soft.Stroke(c, letters, SKColors.White, 16f);
        // The gradient is given in the letters' own coordinates, where the origin is the point
        // moved to above. At size 100 it runs from y -80 to y 10, and Clamp holds the end colours
        // beyond that.
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, -size * 0.8f), new SKPoint(0, size * 0.1f),
            new[] { Ink.Hex(0xFFB36B), Ink.Hex(0xFF7F9C) }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(letters, paint);
        }

        c.Restore();
        Soft.Sparkle(c, 90, 140, 16, Ink.Hex(0xFFE27A));
        Soft.Sparkle(c, 560, 120, 20, Ink.Hex(0xFFE27A));
        Soft.Sparkle(c, 580, 300, 12, SKColors.White);
        IconPainter.SeedMark(c, 130, 300, 1.1f);
        IconPainter.SeedMark(c, 510, 80, 0.9f);
    }

    // "Pipwhisk Studio": a round sunflower seed with whiskers and a little sprout, over the name.
    private static void Logo(SKCanvas c)
    {
        Soft.Oval(c, 200, 160, 120, 120, Ink.Hex(0xFFE9C9));
        Soft.Oval(c, 200, 160, 104, 104, Ink.Hex(0xFFF6EC), 2f);
        c.Save();
        // From here to Restore the coordinates are relative to the seed's middle, so x can be
        // mirrored by its sign. The seed spans y -74 to 70, which is 98 to 242 in the picture.
        c.Translate(200, 172);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(0, -74);
            b.CubicTo(56, -50, 56, 40, 0, 70);
            b.CubicTo(-56, 40, -56, -50, 0, -74);
            b.Close();
            using var seed = b.Detach();
            Soft.Shape(c, seed, Ink.Hex(0x6E5646), 4f);
        }

        Soft.Stroke(c, -16, -50, -20, 50, Ink.Alpha(Ink.Hex(0xF4ECDD), 0.9f), 6f);
        Soft.Stroke(c, 16, -50, 20, 50, Ink.Alpha(Ink.Hex(0xF4ECDD), 0.9f), 6f);
        Soft.Oval(c, 0, 10, 30, 24, Ink.Hex(0xFFF6EC), 0f);
        Soft.Dot(c, -14, 0, 6, Ink.Hex(0x3A2622));
        Soft.Dot(c, 14, 0, 6, Ink.Hex(0x3A2622));
        Soft.Dot(c, -16, -2, 2, SKColors.White);
        Soft.Dot(c, 12, -2, 2, SKColors.White);
        Soft.FlatOval(c, 0, 12, 4, 3, HamsterFeatures.Nose);
        // One pass for each cheek: side flips the x values, so the whiskers run from -26 to -62 on
        // the left and from 26 to 62 on the right.
        foreach (var side in new[] { -1f, 1f })
        {
            Soft.Stroke(c, side * 26, 12, side * 62, 4, Ink.Hex(0x9A7A66), 2.5f);
            Soft.Stroke(c, side * 26, 18, side * 62, 22, Ink.Hex(0x9A7A66), 2.5f);
            HamsterFeatures.BlushAt(c, side * 22, 20, 8);
        }

        // The stem starts at y -74, the seed's upper tip, so the two must move together.
        Soft.Stroke(c, 0, -74, 4, -92, Ink.Hex(0x6FAF5A), 4f);
        Soft.Oval(c, 16, -96, 14, 8, Ink.Hex(0x8ED07A), 2f);
        c.Restore();

        using var name = TextArt.Outline("Pipwhisk Studio", 44f);
        // The seed's offset has been undone by now, so this move counts from the picture's corner
        // again.
        c.Save();
        c.Translate(200, 340);
        Soft.Stroke(c, name, SKColors.White, 10f);
        Soft.Flat(c, name, Ink.Hex(0x8A5A44));
        c.Restore();
    }
}
