using Nuzzlewick.Art;
using SkiaSharp;

namespace Nuzzlewick.Tests.Art;

// How far apart two pictures look at a small size once their coats are the same colour. Both pictures are drawn
// by the real painters, shrunk into a square box over the dish's pale floor, and compared pixel by pixel in CIELAB;
// the distance is the number of pixels whose colours differ by more than a glance misses (ΔE76 above 20, where
// about 2 is just noticeable side by side). Painting the second design in the first one's colours first takes the
// coat out of the comparison: two designs that differ only by coat colour are zero apart, and what is left is
// shape, ears, markings, eyes and whatever they wear.
internal static class SameCoat
{
    public const float Glance = 20f;
    private static readonly SKColor Floor = new(0xFF, 0xF8, 0xEE);

    // b repainted in a's colours: every colour of the design record is taken from a, nothing else.
    public static HamsterDesign Recoloured(HamsterDesign b, HamsterDesign a) =>
        b with { Fur = a.Fur, Belly = a.Belly, Mark = a.Mark, Iris = a.Iris, Trim = a.Trim };

    // The smaller of the two ways round, so whichever coat hides a difference better decides.
    // draw(i, design) paints the i-th picture from the given design and shrinks it.
    public static int Distance(IReadOnlyList<HamsterDesign> designs, int a, int b, Func<int, HamsterDesign, float[]> draw)
    {
        var (da, db) = (designs[a], designs[b]);
        return Math.Min(Count(draw(a, da), draw(b, Recoloured(db, da))), Count(draw(b, db), draw(a, Recoloured(da, db))));
    }

    public static int Count(float[] x, float[] y)
    {
        var n = 0;
        for (var i = 0; i < x.Length; i += 3)
        {
            var dl = x[i] - y[i];
            var da = x[i + 1] - y[i + 1];
            var db = x[i + 2] - y[i + 2];
            if ((dl * dl) + (da * da) + (db * db) > Glance * Glance)
            {
                n++;
            }
        }

        return n;
    }

    // The picture fitted into a box of the given side over the floor, as CIELAB triples row by row.
    public static float[] Shrink(SKBitmap picture, int side)
    {
        var scale = Math.Min((float)side / picture.Width, (float)side / picture.Height);
        var w = picture.Width * scale;
        var h = picture.Height * scale;
        using var box = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(box))
        using (var image = SKImage.FromBitmap(picture))
        {
            canvas.Clear(Floor);
            var target = SKRect.Create((side - w) / 2f, (side - h) / 2f, w, h);
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        var lab = new float[side * side * 3];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var p = box.GetPixel(x, y);
                var (l, a, b) = Lab(p);
                var i = ((y * side) + x) * 3;
                lab[i] = l;
                lab[i + 1] = a;
                lab[i + 2] = b;
            }
        }

        return lab;
    }

    private static (float L, float A, float B) Lab(SKColor p)
    {
        static float Linear(byte v)
        {
            var c = v / 255f;
            return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }

        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);

        var r = Linear(p.Red);
        var g = Linear(p.Green);
        var bl = Linear(p.Blue);
        var x = ((0.4124f * r) + (0.3576f * g) + (0.1805f * bl)) / 0.95047f;
        var y = (0.2126f * r) + (0.7152f * g) + (0.0722f * bl);
        var z = ((0.0193f * r) + (0.1192f * g) + (0.9505f * bl)) / 1.08883f;
        return ((116f * F(y)) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
