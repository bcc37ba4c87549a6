using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Lets the finger drag the object: once a press on it moves further than <see cref="Threshold"/>, the object
/// follows the finger and <see cref="DragStarted"/> fires; releasing fires <see cref="DragEnded"/>. A press that
/// never moves far enough is a tap and is passed to a <see cref="Button"/> on the same object. Switch it off with
/// <see cref="Component.Enabled"/>.
/// </summary>
public sealed class Drag : Component, IPointerTarget
{
    private Vector2 _pressPoint;
    private Vector2 _grabOffset;
    private bool _pressed;

    public Action? DragStarted { get; set; }

    public Action? DragEnded { get; set; }

    /// <summary>Area that can be grabbed; the object's sprite when zero.</summary>
    public Vector2 Size { get; set; }

    public float Threshold { get; set; } = 10;

    public bool IsDragging { get; private set; }

    public bool HitTest(in Placement world, Vector2 point) => HitBox.Contains(world, HitBox.SizeOf(GameObject, Size), point);

    public void PointerDown(Vector2 point)
    {
        _pressed = true;
        _pressPoint = point;
        _grabOffset = GameObject.WorldPosition - point;
    }

    public void PointerMove(Vector2 point)
    {
        if (!_pressed)
        {
            return;
        }

        if (!IsDragging && Vector2.Distance(point, _pressPoint) >= Threshold)
        {
            IsDragging = true;
            DragStarted?.Invoke();
        }

        if (IsDragging)
        {
            GameObject.WorldPosition = point + _grabOffset;
        }
    }

    public void PointerUp(Vector2 point, bool over)
    {
        if (!_pressed)
        {
            return;
        }

        PointerMove(point);
        _pressed = false;
        if (IsDragging)
        {
            IsDragging = false;
            DragEnded?.Invoke();
        }
        else if (over)
        {
            GameObject.GetComponent<Button>()?.Click();
        }
    }

    public void PointerCancel()
    {
        _pressed = false;
        if (IsDragging)
        {
            IsDragging = false;
            DragEnded?.Invoke();
        }
    }

    protected override void OnDisable() => PointerCancel();
}
