/*
 * Turns a name such as "ending7" into a 400 by 300 picture of a framed scene. Paint checks the
 * name, takes the number from it, and has Scene paint that number inside a clip shaped like the
 * card before the frame goes on top. Scene is one switch whose cases each paint from back to
 * front, sky first, so the order of calls within a case decides what hides what. Names and Paint
 * share Count, which keeps the offered names and the accepted ones in step.
 */
using System.Globalization;
using SkiaSharp;

namespace Nuzzlewick.Art;

// The twelve ending pictures "ending1" to "ending12", each a small illustrated scene of a milestone.
internal static class EndingPainter
{
    /// <summary>
    /// Raising this also makes Names offer the new number and Paint accept it, but Scene would
    /// paint the last scene for it until a case is added.
    /// </summary>
    public const int Count = 12;
    private const int Width = 400;
    private const int Height = 300;

    public static IEnumerable<string> Names() =>
        Enumerable.Range(1, Count).Select(k => "ending" + k.ToString(CultureInfo.InvariantCulture));

    public static SKBitmap? Paint(string name)
    {
        // Only the exact spelling that Names produces gets through; anything else returns null.
        // The length test comes before name[6] so that a bare "ending" cannot index past its end.
        // The zero test refuses "ending01", NumberStyles.None refuses signs and spaces, and a
        // number too large for an int fails to parse. "ending12" gives k = 12, while "ending13"
        // parses but falls outside the range.
        if (!name.StartsWith("ending", StringComparison.Ordinal) || name.Length < 7 || name[6] == '0'
            || !int.TryParse(name.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var k)
            || k is < 1 or > Count)
        {
            return null;
        }

        return Pic.Make(Width, Height, c =>
        {
            var card = new SKRect(6, 6, Width - 6, Height - 6);
            // The clip lets scenes paint past the card's edge, as many do from -10 to Width + 10.
            // It is lifted by Restore before Frame runs, so the frame itself is not cut by it.
            using (var clip = SceneKit.CardClip(card))
            {
                c.Save();
                c.ClipPath(clip, SKClipOperation.Intersect, true);
                Scene(c, k);
                c.Restore();
            }

            SceneKit.Frame(c, card);
        });
    }

    private static void Scene(SKCanvas c, int k)
    {
        var all = new SKRect(0, 0, Width, Height);
        switch (k)
        {
            case 1:
                SceneKit.Sky(c, all, 0xBFE6FF, 0xF2FAFF);
                SceneKit.Hill(c, 200, 200, 300, 0xA8DD8C);
                SceneKit.Hamster(c, 1, 160, 260, 0.55f);
                SceneKit.Hamster(c, 2, 240, 262, 0.55f, true);
                Soft.Heart(c, 200, 110, 16, Ink.Hex(0xFF8FAB));
                break;
            case 2:
                SceneKit.Sky(c, all, 0xCDEBFF, 0xF6FBFF);
                SceneKit.Sun(c, 330, 60, 26);
                SceneKit.Hill(c, 200, 180, 320, 0xB6E39C);
                Soft.Oval(c, 200, 250, 150, 36, Ink.Hex(0xFF9FB0));
                Soft.Box(c, new SKRect(250, 190, 310, 240), 10, Ink.Hex(0xD9A86C));
                SceneKit.Hamster(c, 3, 120, 262, 0.45f);
                SceneKit.Hamster(c, 6, 190, 266, 0.45f);
                break;
            case 3:
                SceneKit.Sky(c, all, 0x9FD8FF, 0xE6F6FF);
                SceneKit.Sun(c, 70, 60, 26);
                Soft.Box(c, new SKRect(-10, 150, Width + 10, 200), 0, Ink.Hex(0x6CC7E8), 0f);
                // The sand begins at y 190 while the water reaches 200, so the overlap leaves no
                // strip of sky between them.
                Soft.Box(c, new SKRect(-10, 190, Width + 10, Height + 10), 0, Ink.Hex(0xF9E5B0), 0f);
                Soft.Box(c, new SKRect(250, 200, 320, 250), 6, Ink.Hex(0xF0D08A));
                Soft.Box(c, new SKRect(266, 176, 304, 204), 4, Ink.Hex(0xF0D08A));
                SceneKit.Hamster(c, 7, 170, 270, 0.55f);
                break;
            case 4:
                SceneKit.Sky(c, all, 0xFFE0EE, 0xFFF6FA);
                // These colour literals fit in an int, so the tuples hold ints and need the cast
                // to uint below. All are positive, so the cast does not change them.
                foreach (var (x, y, col) in new[] { (60, 80, 0xFF8FAB), (110, 60, 0x9ED9F5), (300, 70, 0xFFE27A), (350, 90, 0xC9B8FF) })
                {
                    SceneKit.Balloon(c, x, y, 22, (uint)col);
                }

                Soft.Box(c, new SKRect(150, 170, 250, 240), 12, Ink.Hex(0xFFF3E0));
                Soft.Box(c, new SKRect(150, 170, 250, 190), 10, Ink.Hex(0xFF9FC0), 0f);
                // Candles stand at x 170, 200 and 230. Each reaches down to y 172, two pixels into
                // the cake that starts at 170, so they do not seem to float.
                for (var x = 170; x <= 230; x += 30)
                {
                    Soft.Box(c, new SKRect(x - 3, 146, x + 3, 172), 3, Ink.Hex(0x9ED9F5), 1f);
                    Soft.Oval(c, x, 140, 4, 7, Ink.Hex(0xFFC94A), 0f);
                }

                SceneKit.Hamster(c, 8, 100, 272, 0.45f);
                SceneKit.Hamster(c, 9, 300, 272, 0.45f, true);
                break;
            case 5:
                SceneKit.Sky(c, all, 0xCFE2F7, 0xF4F9FF);
                SceneKit.Stars(c, new SKRect(0, 0, Width, 180), 18, 5);
                SceneKit.Hill(c, 200, 200, 320, 0xFFFFFF);
                Soft.Oval(c, 280, 220, 42, 40, SKColors.White);
                // The head follows the larger ball below it, and the face comes after both.
                Soft.Oval(c, 280, 160, 30, 28, SKColors.White);
                Soft.Dot(c, 270, 154, 3, Ink.Hex(0x4A2E2A));
                Soft.Dot(c, 290, 154, 3, Ink.Hex(0x4A2E2A));
                Soft.Oval(c, 280, 166, 6, 3, Ink.Hex(0xF7A35C), 0f);
                SceneKit.Hamster(c, 5, 150, 270, 0.55f);
                break;
            case 6:
                SceneKit.Sky(c, all, 0x23275E, 0x5A4E9A);
                SceneKit.Stars(c, new SKRect(0, 0, Width, 200), 30, 6);
                SceneKit.Moon(c, 310, 70, 30);
                SceneKit.Hill(c, 200, 210, 300, 0x5E8F72);
                SceneKit.Hamster(c, 10, 170, 256, 0.45f);
                SceneKit.Hamster(c, 11, 230, 258, 0.45f, true);
                break;
            case 7:
                SceneKit.Sky(c, all, 0x9FD8FF, 0xFFF0E0);
                SceneKit.Cloud(c, 80, 220, 1.2f);
                SceneKit.Cloud(c, 320, 240, 1f);
                Soft.Oval(c, 200, 100, 78, 86, Ink.Hex(0xFF9FB0));
                // A full sweep with the balloon's height but about half its width gives a closed
                // ellipse, which reads as two curved seams.
                Soft.Arc(c, 200, 100, 40, 86, 0f, 360f, Ink.Hex(0xFFE27A), 10f);
                Soft.Box(c, new SKRect(170, 200, 230, 244), 8, Ink.Hex(0xD9A86C));
                // The passenger is painted after the basket, so it appears in front of it.
                SceneKit.Hamster(c, 12, 200, 222, 0.35f);
                break;
            case 8:
                SceneKit.Sky(c, all, 0xBFE6FF, 0xFFF8E0);
                SceneKit.Hill(c, 200, 220, 320, 0x9ED98A);
                for (var x = 40; x < Width; x += 70)
                {
                    // The remainder of x staggers the six flowers: x 40, 110 and 180 give 1, 2 and
                    // 0, so y is 134, 148 and 120, and then the pattern repeats.
                    SceneKit.Flower(c, x, 120 + (x % 3 * 14), 14, 0xFFD45C);
                }

                SceneKit.Hamster(c, 13, 200, 275, 0.55f);
                break;
            case 9:
                SceneKit.Sky(c, all, 0xFFD6C2, 0xFFF0E0);
                SceneKit.Sun(c, 200, 150, 40);
                Soft.Box(c, new SKRect(-10, 160, Width + 10, Height + 10), 0, Ink.Hex(0x7FC8E8), 0f);
                SceneKit.Hamster(c, 14, 180, 218, 0.4f);
                SceneKit.Hamster(c, 15, 230, 220, 0.4f, true);
                // The boat comes after the two hamsters so that its hull hides their lower parts
                // and they seem to sit inside. The using statement has its own block because C#
                // does not allow a using declaration directly in a switch section.
                using (var b = new SKPathBuilder())
                {
                    b.MoveTo(110, 210);
                    b.LineTo(290, 210);
                    b.QuadTo(270, 250, 200, 250);
                    b.QuadTo(130, 250, 110, 210);
                    b.Close();
                    using var boat = b.Detach();
                    Soft.Shape(c, boat, Ink.Hex(0xE86A5A));
                }

                break;
            case 10:
                SceneKit.Sky(c, all, 0xFFE0EE, 0xFFF6FA);
                Soft.Box(c, new SKRect(110, 100, 290, 260), 14, Ink.Hex(0xFFC4DD));
                // The towers overlap the wall's left and right edges, and each star is centred
                // over its tower, at x 110 and 290.
                Soft.Box(c, new SKRect(80, 70, 140, 260), 10, Ink.Hex(0xFFB3D1));
                Soft.Box(c, new SKRect(260, 70, 320, 260), 10, Ink.Hex(0xFFB3D1));
                Soft.Star(c, 110, 50, 16, Ink.Hex(0xFFD45C));
                Soft.Star(c, 290, 50, 16, Ink.Hex(0xFFD45C));
                SceneKit.Hamster(c, 33, 200, 280, 0.55f);
                break;
            case 11:
                SceneKit.Sky(c, all, 0x1E2150, 0x4A3F8A);
                SceneKit.Stars(c, all, 34, 11);
                SceneKit.Moon(c, 320, 230, 60);
                Soft.Box(c, new SKRect(120, 60, 180, 200), 30, Ink.Hex(0xF4F4FA));
                Soft.Oval(c, 150, 110, 16, 16, Ink.Hex(0x9AD7F0));
                Soft.Oval(c, 150, 216, 16, 24, Ink.Hex(0xFFB347), 0f);
                SceneKit.Hamster(c, 40, 240, 150, 0.4f);
                break;
            // Paint has already limited k, so only 12 arrives here.
            default:
                SceneKit.Sky(c, all, 0x2E2C6E, 0x7A5EA8);
                foreach (var (x, y, col) in new[] { (90, 70, 0xFF8FB8), (200, 50, 0xFFE27A), (310, 80, 0x9ED9F5) })
                {
                    for (var r = 0; r < 10; r++)
                    {
                        // Ten rays lie 36 degrees apart, each from 10 to 34 pixels out, which
                        // leaves the middle open. The first ray of the burst at (90, 70) runs from
                        // (100, 70) to (124, 70).
                        var a = r * MathF.PI / 5;
                        Soft.Stroke(c, x + (MathF.Cos(a) * 10), y + (MathF.Sin(a) * 10), x + (MathF.Cos(a) * 34), y + (MathF.Sin(a) * 34), Ink.Hex((uint)col), 3f);
                    }
                }

                Soft.Box(c, new SKRect(-10, 220, Width + 10, Height + 10), 0, Ink.Hex(0x8CCB72), 0f);
                for (var i = 0; i < 5; i++)
                {
                    // The list must hold as many entries as the loop has turns. The hamsters stand
                    // at x 60, 130, 200, 270 and 340, every second one 6 pixels lower, and the
                    // final flag is true for the last two.
                    SceneKit.Hamster(c, new[] { 1, 41, 20, 36, 4 }[i], 60 + (i * 70), 270 + (i % 2 * 6), 0.42f, i > 2);
                }

                break;
        }
    }
}
