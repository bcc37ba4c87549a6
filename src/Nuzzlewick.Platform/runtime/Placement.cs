using System.Numerics;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>A 2D transform without skew: position, rotation in degrees (counter-clockwise) and scale.</summary>
public readonly record struct Placement(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static Placement Identity => new(Vector2.Zero, 0, Vector2.One);

    /// <summary>The placement of a child placed at <paramref name="local"/> under this one.</summary>
    public Placement Then(Placement local) =>
        new(TransformPoint(local.Position), Rotation + local.Rotation, Scale * local.Scale);

    /// <summary>Maps a point from this placement's local space to its parent's space.</summary>
    public Vector2 TransformPoint(Vector2 p)
    {
        var scaled = p * Scale;
        if (Rotation == 0)
        {
            return Position + scaled;
        }

        var rad = Rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rad);
        return Position + new Vector2((scaled.X * cos) - (scaled.Y * sin), (scaled.X * sin) + (scaled.Y * cos));
    }

    /// <summary>Maps a point from the parent's space into this placement's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 p)
    {
        var d = p - Position;
        if (Rotation != 0)
        {
            var rad = -Rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(rad);
            d = new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
        }

        return new Vector2(Scale.X == 0 ? 0 : d.X / Scale.X, Scale.Y == 0 ? 0 : d.Y / Scale.Y);
    }
}
