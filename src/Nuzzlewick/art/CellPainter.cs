using System.Globalization;
using SkiaSharp;

namespace Nuzzlewick.Art;

// The dish's cells: "cell{k}_1" is the soft body, "cell{k}_2" the face laid over it. A coin kind wears
// the coat of the hamster it hatches; a ruby kind is a sparkling jewel jelly.
internal static class CellPainter
{
    public const int Count = 38;
    /// <summary>
    /// Kinds 31 to 38 index Jewels by k - FirstRuby, giving 0 to 7, so the table needs Count -
    /// FirstRuby + 1 = 8 entries. Raising Count without adding a colour makes the painting of the
    /// new kind throw.
    /// </summary>
    public const int FirstRuby = 31;
    private const int Size = 110;

    private static readonly uint[] Jewels =
    {
        0xFF7A93, 0x7FB2FF, 0x6FDDA6, 0xB68CFF, 0xFFC35C, 0xFFA8D8, 0x72E2E8, 0xE4ECFF,
    };

    // The sign each ruby kind wears on top, after the first hamster it hatches.
    private static readonly Topper[] JewelSigns =
    {
        Topper.Sunflower, Topper.Heart, Topper.Flower, Topper.Snowflake, Topper.Star, Topper.Rainbow, Topper.Sparkles, Topper.Moon,
    };

    private static readonly Build[] JewelBuilds =
    {
        Build.Regular, Build.Chubby, Build.Slim, Build.Regular, Build.Slim, Build.Chubby, Build.Regular, Build.Chubby,
    };

    /// <summary>
    /// Shared by the coin kinds and written in the same origin-centred coordinates as Outline, so a
    /// change to the outline's size has to be carried over here.
    /// </summary>
    private static readonly CoatPlan Plan = new(
        new SKRect(-26, 4, 26, 40),
        new SKPoint(-22, -22),
        20f,
        new SKRect(-40, -22, 40, 2),
        -22f,
        0f,
        new[] { new SKPoint(24, -18), new SKPoint(-26, 14), new SKPoint(8, -34) },
        7f,
        new[] { new SKPoint(0, -44), new SKPoint(0, -34), new SKPoint(0, -24) },
        9f);

    public static IEnumerable<string> Names()
    {
        for (var k = 1; k <= Count; k++)
        {
            var n = k.ToString(CultureInfo.InvariantCulture);
            yield return $"cell{n}_1";
            yield return $"cell{n}_2";
        }
    }

    public static SKBitmap? Paint(string name)
    {
        if (!name.StartsWith("cell", StringComparison.Ordinal) || name.Length < 7)
        {
            return null;
        }

        var cut = name.LastIndexOf('_');
        if (cut < 5 || name[4] == '0'
            || !int.TryParse(name.AsSpan(4, cut - 4), NumberStyles.None, CultureInfo.InvariantCulture, out var k)
            || k is < 1 or > Count)
        {
            return null;
        }

        var look = Look(k);
        return name[cut..] switch
        {
            "_1" => Pic.Centred(Size, Size, c => Body(c, k, look)),
            "_2" => Pic.Centred(Size, Size, c => Face(c, k, look)),
            _ => null,
        };
    }

    // A whole cell, body and face, around the origin; used by the icons and illustrations.
    public static void DrawCell(SKCanvas c, int k) => DrawCell(c, k, Look(k));

    public static void DrawCell(SKCanvas c, int k, HamsterDesign look)
    {
        Body(c, k, look);
        Face(c, k, look);
    }

    // The colours a cell is painted in: a coin kind's are its hamster's coat, a ruby kind's fur is its jewel.
    public static HamsterDesign Look(int k)
    {
        if (k < FirstRuby)
        {
            return HamsterDesign.For(k);
        }

        var tint = Ink.Hex(Jewels[k - FirstRuby]);
        return HamsterDesign.For(k) with
        {
            Fur = tint,
            Iris = Ink.Darken(tint, 0.75f),
            Topper = JewelSigns[k - FirstRuby],
            Neck = Neckwear.None,
            Build = JewelBuilds[k - FirstRuby],
            Trim = Ink.Lighten(tint, 0.5f),
        };
    }

    /// <summary>
    /// Wobble only pushes the upper curve handles outwards, equally on both sides, so the shoulders
    /// get fuller while the cell's extent stays the same. The caller owns the returned path and
    /// disposes it.
    /// </summary>
    private static SKPath Outline(float wobble)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(0, -42);
        b.CubicTo(30 + wobble, -42, 46, -20, 46, 6);
        b.CubicTo(46, 32, 26, 44, 0, 44);
        b.CubicTo(-26, 44, -46, 32, -46, 6);
        b.CubicTo(-46, -20, -30 - wobble, -42, 0, -42);
        b.Close();
        return b.Detach();
    }

    private static void Body(SKCanvas c, int k, HamsterDesign d)
    {
        Soft.Blush(c, 0, 44, 40, 7, Ink.Alpha(Ink.Hex(0x8A6A5A), 0.25f));
        if (k >= FirstRuby)
        {
            Jewel(c, d.Fur, k);
            return;
        }

        Soft.Oval(c, -26, -34, 11, 10, HamsterFeatures.EarFur(d), 2.5f);
        Soft.Oval(c, 26, -34, 11, 10, HamsterFeatures.EarFur(d), 2.5f);
        Soft.FlatOval(c, -26, -33, 6, 5, Ink.Mix(HamsterFeatures.Paw, d.Fur, 0.2f));
        Soft.FlatOval(c, 26, -33, 6, 5, Ink.Mix(HamsterFeatures.Paw, d.Fur, 0.2f));
        using var outline = Outline(k % 3 * 3f);
        HamsterCoat.Paint(c, outline, d, Plan);

        // A jelly shine so cells read as something softer than a hamster.
        Soft.Highlight(c, -18, -24, 18, 10, 0.75f);
        Soft.Dot(c, 22, 22, 3, Ink.Alpha(SKColors.White, 0.7f));
        c.Restore();
    }

    // A cell keeps its hamster's build: a chubby one's jelly is wider, a slim one's taller.
    private static void Shape(SKCanvas c, Build build)
    {
        c.Translate(0, 44);
        switch (build)
        {
            case Build.Chubby: c.Scale(1.12f, 0.92f); break;
            case Build.Slim: c.Scale(0.88f, 1.04f); break;
            default: break;
        }

        c.Translate(0, -44);
    }

    private static void Jewel(SKCanvas c, SKColor tint, int k)
    {
        Soft.Glow(c, 0, 0, 54, Ink.Alpha(tint, 0.45f));
        using var outline = Outline(6f);
        Soft.Shape(c, outline, tint);
        c.Save();
        // The clip keeps the facet lines inside the curved outline. It must be restored before the
        // sparkle, which sits at the edge and would be cut off.
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        var facet = Ink.Alpha(SKColors.White, 0.35f);
        Soft.Stroke(c, -46, -4, 0, -20, facet, 2f);
        Soft.Stroke(c, 0, -20, 46, -4, facet, 2f);
        Soft.Stroke(c, 0, -20, 0, 44, facet, 2f);
        Soft.Stroke(c, -30, 30, 0, -20, Ink.Alpha(SKColors.White, 0.2f), 2f);
        Soft.Stroke(c, 30, 30, 0, -20, Ink.Alpha(SKColors.White, 0.2f), 2f);
        c.Restore();
        Soft.Highlight(c, -18, -24, 20, 11, 0.85f);
        Soft.Sparkle(c, 30, -30, 9 + (k % 3), SKColors.White);
    }

    private static void Face(SKCanvas c, int k, HamsterDesign d)
    {
        c.Save();
        Shape(c, d.Build);
        var iris = d.Iris;
        foreach (var side in new[] { -1f, 1f })
        {
            Soft.FlatOval(c, side * 15, -6, 7, 8, iris);
            Soft.Dot(c, (side * 15) - 2.5f, -9, 3, SKColors.White);
            Soft.Dot(c, (side * 15) + 2.5f, -3, 1.2f, SKColors.White);
            HamsterFeatures.BlushAt(c, side * 27, 8, 9);
        }

        Soft.FlatOval(c, 0, 3, 3, 2.2f, HamsterFeatures.Nose);
        Soft.Arc(c, -3, 7, 3, 2.6f, 10f, 160f, HamsterFeatures.InkDark, 1.8f);
        Soft.Arc(c, 3, 7, 3, 2.6f, 10f, 160f, HamsterFeatures.InkDark, 1.8f);
        if (k >= FirstRuby)
        {
            Soft.Sparkle(c, -30, 26, 6, Ink.Alpha(SKColors.White, 0.95f));
            Soft.Sparkle(c, 36, 10, 4, Ink.Alpha(SKColors.White, 0.9f));
        }
        else
        {
            // A single whisker tuft on each side hints at the hamster inside.
            foreach (var side in new[] { -1f, 1f })
            {
                Soft.Stroke(c, side * 34, 2, side * 44, 0, Ink.Alpha(HamsterFeatures.InkDark, 0.5f), 1.4f);
                Soft.Stroke(c, side * 34, 6, side * 44, 8, Ink.Alpha(HamsterFeatures.InkDark, 0.5f), 1.4f);
            }
        }

        // What the hamster wears shows on its cell too, so the cell hints who will hatch.
        HamsterWear.Neck(c, d, new SKPoint(0, 28), 100, 0.62f);
        HamsterWear.Topper(c, d, new SKPoint(0, -38), 0.62f, 0f, 52f, (-Size / 2f) + 1f);
        c.Restore();
    }
}
