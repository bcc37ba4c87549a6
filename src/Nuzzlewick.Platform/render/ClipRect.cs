using System.Numerics;

namespace Nuzzlewick.Platform.Render;

/// <summary>An axis-aligned rectangle in canvas units (y up) that drawing and taps are limited to.</summary>
public readonly record struct ClipRect(float Left, float Bottom, float Right, float Top)
{
    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public ClipRect Intersect(ClipRect o) =>
        new(Math.Max(Left, o.Left), Math.Max(Bottom, o.Bottom), Math.Min(Right, o.Right), Math.Min(Top, o.Top));

    public static ClipRect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - (size.X / 2), centre.Y - (size.Y / 2), centre.X + (size.X / 2), centre.Y + (size.Y / 2));
}
