/*
 * Composes six square story and help pictures from pieces drawn by the other painters. Paint turns
 * the name into an index, clips to a card shape and scales the canvas, then Page draws the scene
 * and hands the last three indexes on to Help. Scenes are laid out in a 640 x 640 space whatever
 * the final size, and later calls cover earlier ones, so the order of drawing is the order of
 * layers. The small helpers at the end place a borrowed drawing at a given point.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The story pages "prologue_1" to "prologue_3" and the help pages "help_1" to "help_3", told in
// pictures only; the screens put the words under them.
internal static class IllustrationPainter
{
    /// <summary>
    /// The position matters as well as the name: the index chooses the size in Paint and the scene
    /// in Page, so reordering the names swaps pictures.
    /// </summary>
    public static readonly string[] Names = { "prologue_1", "prologue_2", "prologue_3", "help_1", "help_2", "help_3" };

    public static SKBitmap? Paint(string name)
    {
        var k = Array.IndexOf(Names, name);
        if (k < 0)
        {
            return null;
        }

        // Indexes 0 to 2 are the story pages at 640 pixels, 3 to 5 the help pages at 560.
        var size = k < 3 ? 640 : 560;
        return Pic.Make(size, size, c =>
        {
            var card = new SKRect(8, 8, size - 8, size - 8);
            using (var clip = SceneKit.CardClip(card))
            {
                c.Save();
                c.ClipPath(clip, SKClipOperation.Intersect, true);
                // Shrinks the 640-unit scene to the real size, 560 / 640 = 0.875 for help pages.
                // The clip is set before this because the card is measured in real pixels.
                c.Scale(size / 640f);
                Page(c, k);
                c.Restore();
            }

            // Drawn after Restore, so the frame is neither clipped by the card's edge nor scaled
            // with the scene.
            SceneKit.Frame(c, card);
        });
    }

    private static void Page(SKCanvas c, int page)
    {
        var all = new SKRect(0, 0, 640, 640);
        switch (page)
        {
            case 0:
                // A single glowing cell wakes up in a quiet dish.
                SceneKit.Sky(c, all, 0x2E2C6E, 0x6A5AA8);
                SceneKit.Stars(c, all, 40, 21);
                Dish(c, 320, 380, 0.62f);
                Soft.Glow(c, 320, 370, 120, Ink.Alpha(Ink.Hex(0xFFF3A0), 0.8f));
                Cell(c, 3, 320, 370, 1.3f);
                break;
            case 1:
                // The cells multiply and the first hamsters pop out.
                SceneKit.Sky(c, all, 0xFFE9F2, 0xFFF8EE);
                Dish(c, 320, 380, 0.75f);
                // Each entry is the cell number followed by its centre. The hamster comes after
                // the loop so that it stands in front of the cells.
                foreach (var (k, x, y) in new[] { (1, 220, 330), (7, 400, 310), (31, 300, 460), (12, 420, 440), (33, 200, 450) })
                {
                    Cell(c, k, x, y, 0.9f);
                }

                SceneKit.Hamster(c, 1, 320, 300, 0.8f);
                Soft.Sparkle(c, 250, 150, 20, Ink.Hex(0xFFE27A));
                Soft.Sparkle(c, 400, 170, 14, Ink.Hex(0xFF8FAB));
                break;
            // Takes indexes 2 to 5: 2 is the last story page, and 3, 4 and 5 become help pages 0,
            // 1 and 2.
            default:
                if (page == 2)
                {
                    // Everyone heads home to the little planet.
                    SceneKit.Sky(c, all, 0x9FD8FF, 0xFFF0E0);
                    SceneKit.Cloud(c, 130, 420, 1.6f);
                    SceneKit.Cloud(c, 520, 480, 1.3f);
                    Planet(c, 470, 200, 1.3f);
                    foreach (var (n, x, y) in new[] { (2, 140, 520), (6, 250, 460), (36, 360, 400) })
                    {
                        SceneKit.Hamster(c, n, x, y, 0.6f);
                    }
                }
                else
                {
                    Help(c, page - 3);
                }

                break;
        }
    }

    private static void Help(SKCanvas c, int page)
    {
        var all = new SKRect(0, 0, 640, 640);
        SceneKit.Sky(c, all, 0xFFF4E8, 0xFFE6EE);
        switch (page)
        {
            case 0:
                // Tap the birth button to fill the dish.
                Dish(c, 320, 280, 0.6f);
                foreach (var (k, x, y) in new[] { (1, 260, 250), (5, 360, 240), (9, 300, 330), (32, 390, 320) })
                {
                    Cell(c, k, x, y, 0.8f);
                }

                Icon(c, "ui_icon_birth", 320, 540);
                // The paw follows the icon so that it lies on top, its tip at y 550 against the
                // icon's centre at 540.
                Finger(c, 360, 580);
                break;
            case 1:
                // Send the dish: hamsters fly home and bring coins.
                Planet(c, 480, 170, 1.1f);
                SceneKit.Hamster(c, 4, 200, 420, 0.6f);
                SceneKit.Hamster(c, 8, 330, 320, 0.5f);
                foreach (var (x, y) in new[] { (420, 300), (470, 360), (540, 300) })
                {
                    // Coin draws around the origin, so each one gets its own shifted canvas;
                    // without the Restore the shifts would add up from coin to coin.
                    c.Save();
                    c.Translate(x, y);
                    IconPainter.Coin(c);
                    c.Restore();
                }

                Icon(c, "ui_icon_send", 150, 560);
                Finger(c, 190, 600);
                break;
            default:
                // In the house, drag a hamster onto a wheel, bowl or toy.
                c.Save();
                c.Translate(200, 220);
                // Scaling after the move enlarges the wheel about its own origin and leaves that
                // origin at (200, 220).
                c.Scale(1.1f);
                WheelPainter.Draw(c, TierStyle.For(2, 2));
                c.Restore();
                SceneKit.Hamster(c, 3, 470, 560, 0.7f);
                Soft.Arc(c, 400, 420, 120, 90, 200f, 100f, Ink.Alpha(Ink.Hex(0xFF8FAB), 0.9f), 8f);
                Soft.Heart(c, 560, 300, 22, Ink.Hex(0xFF8FAB));
                Finger(c, 520, 470);
                break;
        }
    }

    private static void Dish(SKCanvas c, float x, float y, float s)
    {
        // The dish is painted anew for each call and disposed on return; if the painter gives
        // null, the page simply goes without it.
        using var dish = UiKitPainter.Paint("ui_dish");
        if (dish == null)
        {
            return;
        }

        var w = dish.Width * s;
        var h = dish.Height * s;
        using var image = SKImage.FromBitmap(dish);
        // The point (x, y) is the dish's centre. A dish 500 wide at scale 0.6 would be 300 wide,
        // so at x 320 its left edge falls at 170.
        c.DrawImage(image, SKRect.Create(x - (w / 2), y - (h / 2), w, h), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static void Cell(SKCanvas c, int k, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        CellPainter.DrawCell(c, k);
        c.Restore();
    }

    private static void Planet(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        // The scale goes to HomePlanet as an argument instead of onto the canvas as in Cell, so
        // applying it here as well would count it twice.
        UiKitPainter.HomePlanet(c, s);
        c.Restore();
    }

    private static void Icon(SKCanvas c, string name, float x, float y)
    {
        using var icon = IconButtonPainter.Paint(name);
        if (icon == null)
        {
            return;
        }

        using var image = SKImage.FromBitmap(icon);
        // The icon is centred on (x, y) at its own size in scene units. The page's 0.875 scale
        // still shrinks it, hence the linear filtering.
        c.DrawImage(image, x - (icon.Width / 2f), y - (icon.Height / 2f), new SKSamplingOptions(SKFilterMode.Linear));
    }

    // A pointing paw: "tap here".
    private static void Finger(SKCanvas c, float x, float y)
    {
        // The point (x, y) lies inside the finger, not at its tip: the finger's top edge is 30
        // above y, and the arc over it is centred 40 above.
        Soft.Oval(c, x + 18, y + 26, 26, 24, HamsterFeatures.Paw);
        Soft.Box(c, new SKRect(x - 6, y - 30, x + 14, y + 20), 10, HamsterFeatures.Paw);
        Soft.Arc(c, x + 4, y - 40, 18, 18, 200f, 140f, Ink.Alpha(Ink.Hex(0xFF8FAB), 0.8f), 4f);
    }
}
