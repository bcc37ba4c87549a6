namespace Nuzzlewick.Platform.Contacts;

/// <summary>A round touch area of <see cref="Radius"/> canvas units, scaled with its object.</summary>
public sealed class CircleArea : TouchArea
{
    public float Radius { get; set; } = 50;

    internal override Bounds WorldBounds()
    {
        var centre = WorldCentre(out var scale);
        return new Bounds(centre, default, Radius * MathF.Max(scale.X, scale.Y), true);
    }
}
