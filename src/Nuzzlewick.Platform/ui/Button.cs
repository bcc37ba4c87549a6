using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// A tap target: pressing and releasing on it calls <see cref="OnClick"/>. While pressed the object shrinks a
/// little (the pressed look). Its area is <see cref="Size"/>, or the object's sprite when that is zero.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private Vector2 _restScale;
    private bool _pressed;

    /// <summary>The handler the tap calls.</summary>
    public Action? OnClick { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Scale factor of the pressed look.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>A non-interactable button ignores the finger.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed => _pressed;

    public bool HitTest(in Placement world, Vector2 point) =>
        Interactable && HitBox.Contains(world, HitBox.SizeOf(GameObject, Size), point);

    public void PointerDown(Vector2 point)
    {
        _pressed = true;
        _restScale = GameObject.Scale;
        GameObject.Scale = _restScale * PressedScale;
    }

    public void PointerMove(Vector2 point)
    {
    }

    public void PointerUp(Vector2 point, bool over)
    {
        Release();
        if (over && Interactable)
        {
            OnClick?.Invoke();
        }
    }

    public void PointerCancel() => Release();

    /// <summary>Calls the handler as a tap would.</summary>
    public void Click() => OnClick?.Invoke();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (_pressed)
        {
            _pressed = false;
            GameObject.Scale = _restScale;
        }
    }
}
