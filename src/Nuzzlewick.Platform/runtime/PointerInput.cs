using System.Numerics;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The finger for this frame: where it is on the canvas, whether it is down, and the edges of this frame.
/// The host (or a test) writes it before the frame; the world clears the edges after it.
/// </summary>
public sealed class PointerInput
{
    /// <summary>Position in canvas units (origin at the centre, y up).</summary>
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The finger went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The finger came up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>Records the state of the finger for this frame; edges are derived from the last frame's state.</summary>
    public void Set(Vector2 position, bool down)
    {
        Position = position;
        if (down && !IsDown)
        {
            Pressed = true;
        }
        else if (!down && IsDown)
        {
            Released = true;
        }

        IsDown = down;
    }

    internal void EndFrame()
    {
        Pressed = false;
        Released = false;
        Wheel = 0;
    }
}
