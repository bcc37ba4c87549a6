using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Groups a subtree for drawing: <see cref="Visible"/> switches its drawing and taps off while its components keep
/// running, and <see cref="Depth"/> puts it above (higher) or below (lower) the rest.
/// </summary>
public sealed class Panel : Component
{
    public bool Visible { get; set; } = true;

    public int Depth { get; set; }
}
