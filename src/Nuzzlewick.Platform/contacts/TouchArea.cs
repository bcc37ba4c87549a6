using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Contacts;

/// <summary>
/// A 2D area that reports touches: when it starts to overlap another enabled area, every component of both objects
/// hears <see cref="Component.OnTouch"/> once with the other area (its object's name and tag). Switching the area
/// off (<see cref="Component.Enabled"/>) ends its touches without hiding the object.
/// </summary>
public abstract class TouchArea : Component
{
    /// <summary>Centre of the area relative to its object, in the object's units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The area's layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>
    /// Bit mask of the layers this area touches (all by default). Two areas touch only when each one's mask holds the
    /// other's layer, so a swarm that only cares about its goal skips the pairs among itself.
    /// </summary>
    public uint TouchesLayers { get; set; } = uint.MaxValue;

    internal static bool Accept(TouchArea a, TouchArea b) =>
        (a.TouchesLayers & (1u << (b.Layer & 31))) != 0 && (b.TouchesLayers & (1u << (a.Layer & 31))) != 0;

    public string OtherName => GameObject.Name;

    public string OtherTag => GameObject.Tag;

    internal abstract Bounds WorldBounds();

    /// <summary>Where the area was when this frame's contacts were resolved; kept on the area, beside what the pair
    /// test reads of it anyway, rather than in a list of its own.</summary>
    internal Bounds FrameBounds;

    internal Vector2 WorldCentre(out Vector2 scale)
    {
        var p = GameObject.WorldPlacement;
        scale = new Vector2(MathF.Abs(p.Scale.X), MathF.Abs(p.Scale.Y));
        return p.TransformPoint(Offset);
    }

    internal readonly record struct Bounds(Vector2 Centre, Vector2 HalfSize, float Radius, bool IsCircle);

    internal static bool Overlap(in Bounds a, in Bounds b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
        }

        if (!a.IsCircle && !b.IsCircle)
        {
            var d = Vector2.Abs(a.Centre - b.Centre);
            return d.X <= a.HalfSize.X + b.HalfSize.X && d.Y <= a.HalfSize.Y + b.HalfSize.Y;
        }

        var (circle, box) = a.IsCircle ? (a, b) : (b, a);
        var nearest = Vector2.Clamp(circle.Centre, box.Centre - box.HalfSize, box.Centre + box.HalfSize);
        return Vector2.DistanceSquared(nearest, circle.Centre) <= circle.Radius * circle.Radius;
    }
}
