using System.Numerics;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// Collects the window's presses and releases as they arrive, between frames, and hands them to the world in order
/// before the next frame. The held state read once a frame mends anything the events missed (a release outside a
/// window that had lost focus), and is all there is when the window gives no events.
/// </summary>
public sealed class InputLatch
{
    private readonly List<Entry> _entries = new();

    /// <summary>The finger (left button) went down at a canvas point.</summary>
    public void ButtonDown(Vector2 at) => _entries.Add(new Entry(EntryKind.ButtonDown, at, default));

    /// <summary>The finger came up at a canvas point.</summary>
    public void ButtonUp(Vector2 at) => _entries.Add(new Entry(EntryKind.ButtonUp, at, default));

    public void KeyDown(InputKey key) => _entries.Add(new Entry(EntryKind.KeyDown, default, key));

    public void KeyUp(InputKey key) => _entries.Add(new Entry(EntryKind.KeyUp, default, key));

    /// <summary>
    /// Plays what was collected into <paramref name="world"/>'s pointer and keys, then brings the pointer to where
    /// the mouse is now and to the button's held state <paramref name="buttonHeld"/>.
    /// </summary>
    public void Apply(World world, Vector2 pointerNow, bool buttonHeld)
    {
        var pointer = world.Pointer;
        foreach (var e in _entries)
        {
            switch (e.Kind)
            {
                case EntryKind.ButtonDown:
                    pointer.Press(e.At);
                    break;
                case EntryKind.ButtonUp:
                    pointer.Release(e.At);
                    break;
                case EntryKind.KeyDown:
                    if (!world.Keys.IsDown(e.Key) && e.Key == InputKey.Escape)
                    {
                        world.BackPressed = true;
                    }

                    world.Keys.Press(e.Key);
                    break;
                case EntryKind.KeyUp:
                    world.Keys.Release(e.Key);
                    break;
            }
        }

        _entries.Clear();
        pointer.MoveTo(pointerNow);
        if (pointer.IsDown != buttonHeld)
        {
            pointer.Set(pointerNow, buttonHeld);
        }
    }

    private enum EntryKind
    {
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyUp,
    }

    private readonly record struct Entry(EntryKind Kind, Vector2 At, InputKey Key);
}
