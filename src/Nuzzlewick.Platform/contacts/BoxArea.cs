using System.Numerics;

namespace Nuzzlewick.Platform.Contacts;

/// <summary>An axis-aligned rectangular touch area of <see cref="Size"/>, scaled with its object.</summary>
public sealed class BoxArea : TouchArea
{
    public Vector2 Size { get; set; } = new(100, 100);

    internal override Bounds WorldBounds()
    {
        var centre = WorldCentre(out var scale);
        return new Bounds(centre, Size * scale / 2, 0, false);
    }
}
