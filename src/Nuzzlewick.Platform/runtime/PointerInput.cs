using System.Numerics;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The finger for this frame: where it is on the canvas, whether it is down, and every press and release since the
/// last frame, in order. Presses and releases are events rather than a sampled state, so a tap whose press and release
/// both happened between two frames (a touchpad tap, a remote desktop, a fast player) still reaches its target.
/// The host (or a test) writes it before the frame; the world clears the events after it.
/// </summary>
public sealed class PointerInput
{
    private readonly List<PointerEvent> _events = new();

    /// <summary>Position in canvas units (origin at the centre, y up).</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>
    /// Whether the pointer is on the canvas at <see cref="Position"/>: false until the host first places it and while
    /// the mouse is outside the window, so nothing takes a forgotten position for a hovering pointer.
    /// </summary>
    public bool Present { get; set; }

    /// <summary>The finger went down at least once since the last frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The finger came up at least once since the last frame.</summary>
    public bool Released { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>The presses and releases since the last frame, oldest first.</summary>
    public IReadOnlyList<PointerEvent> Events => _events;

    /// <summary>The finger goes down at <paramref name="at"/>; ignored while it is already down.</summary>
    public void Press(Vector2 at)
    {
        Position = at;
        Present = true;
        if (IsDown)
        {
            return;
        }

        IsDown = true;
        Pressed = true;
        _events.Add(new PointerEvent(true, at));
    }

    /// <summary>The finger comes up at <paramref name="at"/>; ignored while it is already up.</summary>
    public void Release(Vector2 at)
    {
        Position = at;
        Present = true;
        if (!IsDown)
        {
            return;
        }

        IsDown = false;
        Released = true;
        _events.Add(new PointerEvent(false, at));
    }

    /// <summary>The finger (or the mouse over the window) is now at <paramref name="at"/>, without pressing or releasing.</summary>
    public void MoveTo(Vector2 at)
    {
        Position = at;
        Present = true;
    }

    /// <summary>Records the finger's state for this frame: a press or release when it differs from the last one.</summary>
    public void Set(Vector2 position, bool down)
    {
        if (down)
        {
            Press(position);
        }
        else
        {
            Release(position);
        }
    }

    internal void EndFrame()
    {
        Pressed = false;
        Released = false;
        Wheel = 0;
        _events.Clear();
    }
}

/// <summary>One press (<see cref="Down"/>) or release of the finger, at a canvas point.</summary>
public readonly record struct PointerEvent(bool Down, Vector2 At);
