/*
 * Supplies the drawing primitives that the other painters build on. The shape methods make a path,
 * hand it to Shape for a shaded fill and an outline derived from the fill colour, and dispose it;
 * the flat methods and strokes use one plain colour. Nothing is kept between calls, and each paint
 * or shader lives only for its own call. The methods ending in Path return a new path that the
 * caller must dispose.
 */
using SkiaSharp;

namespace Nuzzlewick.Art;

// The house style in a few strokes: softly shaded fills with a darker outline of the same colour,
// white highlights, glows and sparkles.
internal static class Soft
{
    /// <summary>
    /// Default outline width. Passing 0 as an outline leaves it out altogether.
    /// </summary>
    public const float Line = 3f;

    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float outline = Line)
    {
        var b = path.Bounds;
        // The light sits up and left of the middle. For a 100 x 100 shape at the origin the centre
        // is (38, 32) and the radius 85, so the pure fill colour appears about 47 units out and
        // the lower right corner, 92 away, gets the clamped darkest tone.
        var centre = new SKPoint(b.Left + (b.Width * 0.38f), b.Top + (b.Height * 0.32f));
        var radius = Math.Max(b.Width, b.Height) * 0.85f;
        using (var shader = SKShader.CreateRadialGradient(
            centre,
            Math.Max(radius, 1f),
            new[] { Ink.Lighten(fill, 0.35f), fill, Ink.Darken(fill, 0.14f) },
            new[] { 0f, 0.55f, 1f },
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(path, paint);
        }

        if (outline > 0f)
        {
            // Drawn after the fill and centred on the edge, so half the outline's width falls
            // outside the path. Callers near a picture's border need to leave that room.
            Stroke(c, path, Ink.Darken(fill, 0.38f), outline);
        }
    }

    public static void Flat(SKCanvas c, SKPath path, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        c.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Color = color,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(path, paint);
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fill, float outline = Line)
    {
        using var path = OvalPath(cx, cy, rx, ry);
        Shape(c, path, fill, outline);
    }

    /// <summary>
    /// Unlike Oval it has neither shading nor outline, so overlapping ovals of one colour read as a
    /// single mass, as the puffs of a cloud do.
    /// </summary>
    public static void FlatOval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    public static void Box(SKCanvas c, SKRect r, float radius, SKColor fill, float outline = Line)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(r, radius, radius);
        using var path = pathBuilder.Detach();
        Shape(c, path, fill, outline);
    }

    /// <summary>
    /// Runs the colours straight down from the top edge of r to its bottom edge. A radius of 0
    /// gives square corners, which suits a full background, and the optional outline is derived
    /// from the bottom colour.
    /// </summary>
    public static void Gradient(SKCanvas c, SKRect r, float radius, SKColor top, SKColor bottom, float outline = 0f)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddRoundRect(r, radius, radius);
        using var path = pathBuilder.Detach();
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(path, paint);
        }

        if (outline > 0f)
        {
            Stroke(c, path, Ink.Darken(bottom, 0.35f), outline);
        }
    }

    public static void Highlight(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.6f)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy),
            Math.Max(Math.Max(rx, ry), 1f),
            new[] { Ink.Alpha(SKColors.White, alpha), Ink.Alpha(SKColors.White, 0f) },
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.Save();
        c.Translate(cx, cy);
        c.Scale(1f, ry / Math.Max(rx, 0.01f));
        c.DrawCircle(0, 0, rx, paint);
        c.Restore();
    }

    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(cx, cy), Math.Max(r, 1f), new[] { color, color.WithAlpha(0) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(cx, cy, r, paint);
    }

    public static void Dot(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(cx, cy, r, paint);
    }

    public static void Stroke(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Color = color,
            StrokeCap = SKStrokeCap.Round,
        };
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Arc(SKCanvas c, float cx, float cy, float rx, float ry, float start, float sweep, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            Color = color,
            StrokeCap = SKStrokeCap.Round,
        };
        // Angles are in degrees, starting at the right and growing clockwise because y points
        // down: 180 with a sweep of 180 is the upper half. The false keeps the curve open instead
        // of joining it to the centre.
        c.DrawArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), start, sweep, false, paint);
    }

    // A four-pointed twinkle, the game's sparkle.
    public static void Sparkle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var b = new SKPathBuilder();
        // The control points sit close to the middle, which pulls the four sides inwards. With r
        // 10 they lie 2.8 out on each axis, so a side's midpoint is at 3.9, 3.9 where a straight
        // edge would pass 5, 5.
        var w = r * 0.28f;
        b.MoveTo(cx, cy - r);
        b.QuadTo(cx + w, cy - w, cx + r, cy);
        b.QuadTo(cx + w, cy + w, cx, cy + r);
        b.QuadTo(cx - w, cy + w, cx - r, cy);
        b.QuadTo(cx - w, cy - w, cx, cy - r);
        b.Close();
        using var path = b.Detach();
        Flat(c, path, color);
    }

    public static void Blush(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        c.Save();
        c.Translate(cx, cy);
        // Glow draws a round spot at the moved origin and this squashes it into an oval: rx 50
        // with ry 6 gives a factor of 0.12. The lower limit on rx avoids dividing by zero.
        c.Scale(1f, ry / Math.Max(rx, 0.01f));
        Glow(c, 0, 0, rx, color);
        c.Restore();
    }

    /// <summary>
    /// Takes a centre and half sizes, not a rectangle. The path belongs to the caller, who can
    /// reuse it for fill, clip and outline before disposing it.
    /// </summary>
    public static SKPath OvalPath(float cx, float cy, float rx, float ry)
    {
        using var pathBuilder = new SKPathBuilder();
        pathBuilder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        var path = pathBuilder.Detach();
        return path;
    }

    public static SKPath StarPath(float cx, float cy, float r, float inner = 0.5f, int points = 5)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            // Walks twice as many corners as there are points, starting straight up. With 5 points
            // the step is 36 degrees: corner 0 is a tip at -90 degrees and corner 1 a notch at -54
            // degrees. The product is a float before the division, so no fraction is lost.
            var a = (MathF.PI * i / points) - (MathF.PI / 2f);
            var rr = i % 2 == 0 ? r : r * inner;
            var p = new SKPoint(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr));
            if (i == 0)
            {
                b.MoveTo(p);
            }
            else
            {
                b.LineTo(p);
            }
        }

        b.Close();
        return b.Detach();
    }

    public static SKPath HeartPath(float cx, float cy, float s)
    {
        using var pathBuilder = new SKPathBuilder();
        // Goes from the bottom tip up the left lobe to the notch, then back down the right lobe
        // with mirrored control points. For s 10 the tip is 9 below cy and the notch 4 above it,
        // so cy is not the middle of the height.
        pathBuilder.MoveTo(cx, cy + (s * 0.9f));
        pathBuilder.CubicTo(cx - (s * 1.3f), cy + (s * 0.1f), cx - (s * 0.9f), cy - (s * 1.0f), cx, cy - (s * 0.4f));
        pathBuilder.CubicTo(cx + (s * 0.9f), cy - (s * 1.0f), cx + (s * 1.3f), cy + (s * 0.1f), cx, cy + (s * 0.9f));
        pathBuilder.Close();
        var path = pathBuilder.Detach();
        return path;
    }

    public static void Star(SKCanvas c, float cx, float cy, float r, SKColor fill, float outline = 2f)
    {
        using var path = StarPath(cx, cy, r);
        Shape(c, path, fill, outline);
    }

    public static void Heart(SKCanvas c, float cx, float cy, float s, SKColor fill, float outline = 2f)
    {
        using var path = HeartPath(cx, cy, s);
        Shape(c, path, fill, outline);
    }
}
