namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The keyboard for this frame: which keys are held, and which went down since the last frame. A press is latched
/// as an event, so a key tapped and let go between two frames still counts as pressed in the next one.
/// </summary>
public sealed class KeyInput
{
    private readonly HashSet<InputKey> _down = new();
    private readonly HashSet<InputKey> _pressed = new();

    /// <summary>The key went down at least once since the last frame (held or already let go).</summary>
    public bool WasPressed(InputKey key) => _pressed.Contains(key);

    /// <summary>The key is held now.</summary>
    public bool IsDown(InputKey key) => _down.Contains(key);

    /// <summary>The key goes down; a key already held is not pressed again.</summary>
    public void Press(InputKey key)
    {
        if (_down.Add(key))
        {
            _pressed.Add(key);
        }
    }

    /// <summary>The key comes up.</summary>
    public void Release(InputKey key) => _down.Remove(key);

    internal void EndFrame() => _pressed.Clear();
}

/// <summary>The keys the runtime reads. Escape also raises <see cref="World.BackPressed"/>, the device's back key.</summary>
public enum InputKey
{
    Escape,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
}
