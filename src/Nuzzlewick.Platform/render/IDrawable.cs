using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Render;

/// <summary>A component that contributes draw items when its object is shown.</summary>
public interface IDrawable
{
    /// <summary>Adds this frame's items for an object placed at <paramref name="world"/>.</summary>
    void Collect(in Placement world, ClipRect? clip, List<DrawItem> into);
}
