using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// A tap target: pressing and releasing on it calls <see cref="OnClick"/>. While pressed the object shrinks a
/// little (the pressed look); while the mouse rests on a button that can be tapped, it is drawn a little larger
/// (<see cref="HoverScale"/>), which tells the player it answers. Its area is <see cref="Size"/>, or the object's sprite when that is zero. A button with a
/// <see cref="RepeatInterval"/> keeps clicking while it is held on it, after <see cref="RepeatDelay"/>; a hold that has
/// clicked so is not clicked once more by its release.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private Vector2 _restScale;
    private bool _pressed;
    private bool _over;
    private bool _repeated;
    private float _held;

    /// <summary>The handler the tap calls.</summary>
    public Action? OnClick { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Scale factor of the pressed look.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>A non-interactable button ignores the finger.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed => _pressed;

    /// <summary>True while the pointer hovers over this button without pressing it.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>How much larger a hovered button is drawn; 1 gives it no hover look.</summary>
    public float HoverScale { get; set; } = 1.06f;

    /// <summary>Whether the button is drawn with its hover look now: hovered, tappable, and not pressed.</summary>
    public bool ShowsHover => IsHovered && !_pressed && Interactable && OnClick is not null && HoverScale != 1;

    /// <summary>Seconds between the clicks of a hold; zero (the default) makes a hold one click at its release.</summary>
    public float RepeatInterval { get; set; }

    /// <summary>Seconds a press must be held before the hold starts clicking.</summary>
    public float RepeatDelay { get; set; } = 0.3f;

    public bool HitTest(in Placement world, Vector2 point) =>
        Interactable && HitBox.Contains(world, HitBox.SizeOf(GameObject, Size), point);

    public void PointerDown(Vector2 point)
    {
        _pressed = true;
        _over = true;
        _repeated = false;
        _held = 0;
        _restScale = GameObject.Scale;
        GameObject.Scale = _restScale * PressedScale;
    }

    public void PointerMove(Vector2 point) => _over = HitTest(GameObject.WorldPlacement, point);

    public void PointerUp(Vector2 point, bool over)
    {
        var repeated = _repeated;
        Release();
        if (over && Interactable && !repeated && OnClick is { } click)
        {
            World.NoteTap(this);
            click();
        }
    }

    public void PointerCancel() => Release();

    /// <summary>Calls the handler as a tap would.</summary>
    public void Click() => OnClick?.Invoke();

    protected override void OnDisable()
    {
        Release();
        IsHovered = false;
    }

    internal void SetHovered(bool hovered) => IsHovered = hovered;

    protected override void Update()
    {
        if (!_pressed || RepeatInterval <= 0 || !Interactable)
        {
            return;
        }

        // A finger slid off the button pauses the hold rather than ending it, as a release there would not click.
        if (!_over)
        {
            return;
        }

        _held += DeltaTime;
        while (_held >= RepeatDelay)
        {
            _repeated = true;
            _held -= RepeatInterval;
            OnClick?.Invoke();
        }
    }

    private void Release()
    {
        if (_pressed)
        {
            _pressed = false;
            GameObject.Scale = _restScale;
        }
    }
}
