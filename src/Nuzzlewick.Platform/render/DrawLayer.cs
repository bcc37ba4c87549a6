using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Names the layer its object and everything under it draw in, so that a picture of only some layers of a scene can
/// be made (<see cref="SceneSnapshot"/>): a scene marks its world apart from its buttons and counters. A layer named
/// further down the tree wins for its own subtree; what no layer names belongs to none. It changes nothing on screen.
/// </summary>
public sealed class DrawLayer : Component
{
    public string Name { get; set; } = "";
}
