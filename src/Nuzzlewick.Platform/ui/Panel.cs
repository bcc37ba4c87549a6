using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Groups a subtree for drawing: <see cref="Visible"/> switches its drawing and taps off while its components keep
/// running, and <see cref="Depth"/> puts it above (higher) or below (lower) the rest.
/// A <see cref="Modal"/> panel is a layer of its own while it is shown: nothing drawn beneath it takes taps or the
/// wheel, and the back key belongs to the topmost shown modal panel before any screen sees it.
/// </summary>
public sealed class Panel : Component
{
    private ModalBarrier? _barrier;

    public bool Visible { get; set; } = true;

    public int Depth { get; set; }

    /// <summary>While shown, nothing drawn under this panel takes taps, and the back key is offered to it first.</summary>
    public bool Modal { get; set; }

    /// <summary>
    /// What the back key does while this is the topmost shown modal panel. When it is null the back key is
    /// swallowed, unless <see cref="BackToScreen"/> lets it through.
    /// </summary>
    public Action? Back { get; set; }

    /// <summary>
    /// Lets the back key through to the screen's own rules (which read <see cref="World.BackPressed"/>) while this
    /// is the topmost modal panel: for popups whose closing the screen's menu state decides.
    /// </summary>
    public bool BackToScreen { get; set; }

    /// <summary>Whether this panel is shown now: live, drawing on, and modal.</summary>
    internal bool IsShownModal => Modal && Visible && IsLive && !GameObject.IsDestroyed;

    internal ModalBarrier Barrier => _barrier ??= new ModalBarrier(this);
}

/// <summary>
/// The tap target a shown modal panel puts under its own subtree: it covers the whole canvas, so a press that misses
/// the panel's buttons lands here and goes no further.
/// </summary>
internal sealed class ModalBarrier : IPointerTarget
{
    public ModalBarrier(Panel panel) => Panel = panel;

    public Panel Panel { get; }

    public bool HitTest(in Placement world, Vector2 point) => Panel.IsShownModal;

    public void PointerDown(Vector2 point)
    {
    }

    public void PointerMove(Vector2 point)
    {
    }

    public void PointerUp(Vector2 point, bool over)
    {
    }

    public void PointerCancel()
    {
    }
}
