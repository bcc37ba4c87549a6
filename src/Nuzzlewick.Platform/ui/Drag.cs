using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>
/// Lets the finger drag the object. The gesture and the following are separate: once a press on the object moves
/// further than <see cref="Threshold"/>, the gesture starts and <see cref="DragStarted"/> fires; releasing fires
/// <see cref="DragEnded"/> with the drop point. While <see cref="Follow"/> is on, the object follows the finger in
/// between. A press that never moves far enough is a tap and is passed to a <see cref="Button"/> on the same object.
/// </summary>
/// <remarks>
/// <para>
/// Whenever something other than the drag moves the object during a gesture (the game's code, for example a touch
/// that seats it on an item, a tween or an animator's position track), following stops until the finger comes up,
/// so the next pointer move does not pull it back; the next gesture follows again. To hold a followed object inside
/// limits, use <see cref="Constrain"/>: a limit applied from the game's per-frame step would count as such a move.
/// </para>
/// <para>
/// Finger points are held inside the 720 x 1280 canvas (origin at the centre, y up), so a finger that leaves the
/// canvas drags the object along its edge and a release out there drops on the edge.
/// </para>
/// <para>
/// Switching the component off (<see cref="Component.Enabled"/>), hiding or destroying the object during a gesture
/// cancels it: <see cref="DragCancelled"/> fires instead of <see cref="DragEnded"/>, as there is no drop to store.
/// A switched-off drag takes no presses at all; to keep an object in place but still hear its gestures, switch
/// <see cref="Follow"/> off instead.
/// </para>
/// </remarks>
public sealed class Drag : Component, IPointerTarget
{
    private static readonly Vector2 CanvasHalf = new(RaylibRenderer.CanvasWidth / 2f, RaylibRenderer.CanvasHeight / 2f);
    private Vector2 _pressPoint;
    private Vector2 _grabOffset;
    private Vector2 _placedAt;
    private bool _pressed;
    private bool _movedByOthers;

    /// <summary>
    /// Fires once per gesture when the press has moved past <see cref="Threshold"/>, with the canvas point where the
    /// finger went down. The object has not been moved yet, so a handler can remember where the gesture began.
    /// </summary>
    public Action<Vector2>? DragStarted { get; set; }

    /// <summary>
    /// Fires once when the finger comes up after <see cref="DragStarted"/>, with the canvas point of the release held
    /// inside the canvas. It fires whether or not the object was following.
    /// </summary>
    public Action<Vector2>? DragEnded { get; set; }

    /// <summary>
    /// Fires instead of <see cref="DragEnded"/> when a started gesture is broken off: the drag is switched off, or its
    /// object hidden or destroyed, before the finger comes up.
    /// </summary>
    public Action? DragCancelled { get; set; }

    /// <summary>
    /// Whether the object follows the finger during a gesture (on by default). The game switches it off while the
    /// object is busy; the gesture still starts and ends. Switched off mid-gesture, the object stays where it is;
    /// switched back on, it catches up with the finger unless something else has moved it meanwhile.
    /// </summary>
    public bool Follow { get; set; } = true;

    /// <summary>
    /// Adjusts where following puts the object, given and returning its local position (in its parent's units);
    /// for example to keep it inside a house. Null leaves the object under the finger.
    /// </summary>
    public Func<Vector2, Vector2>? Constrain { get; set; }

    /// <summary>Area that can be grabbed; the object's sprite when zero.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Canvas units the finger must move from the press before the gesture starts.</summary>
    public float Threshold { get; set; } = 10;

    /// <summary>True from a press on the object until the finger comes up or the gesture is cancelled, moved or not.</summary>
    public bool IsHeld => _pressed;

    /// <summary>True between <see cref="DragStarted"/> and the end or cancel of that gesture.</summary>
    public bool IsDragging { get; private set; }

    public bool HitTest(in Placement world, Vector2 point) => HitBox.Contains(world, HitBox.SizeOf(GameObject, Size), point);

    public void PointerDown(Vector2 point)
    {
        _pressed = true;
        _pressPoint = OnCanvas(point);
    }

    public void PointerMove(Vector2 point)
    {
        if (!_pressed)
        {
            return;
        }

        point = OnCanvas(point);
        if (!IsDragging)
        {
            if (Vector2.Distance(point, _pressPoint) < Threshold)
            {
                return;
            }

            IsDragging = true;
            _movedByOthers = false;
            _grabOffset = GameObject.WorldPosition - _pressPoint;
            _placedAt = LocalXY();
            DragStarted?.Invoke(_pressPoint);

            // The handler may have switched the drag off or hidden the object, which cancelled the gesture.
            if (!_pressed)
            {
                return;
            }
        }

        FollowTo(point);
    }

    public void PointerUp(Vector2 point, bool over)
    {
        if (!_pressed)
        {
            return;
        }

        PointerMove(point);
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        if (IsDragging)
        {
            IsDragging = false;
            DragEnded?.Invoke(OnCanvas(point));
        }
        else if (over)
        {
            GameObject.GetComponent<Button>()?.Click();
        }
    }

    public void PointerCancel()
    {
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        if (IsDragging)
        {
            IsDragging = false;
            DragCancelled?.Invoke();
        }
    }

    protected override void OnDisable() => PointerCancel();

    private void FollowTo(Vector2 finger)
    {
        if (!Follow || _movedByOthers)
        {
            return;
        }

        // The local position is compared, so a parent that moves (a house sliding in) does not count as the game
        // taking the object over.
        if (LocalXY() != _placedAt)
        {
            _movedByOthers = true;
            return;
        }

        GameObject.WorldPosition = finger + _grabOffset;
        if (Constrain is { } constrain)
        {
            var local = GameObject.LocalPosition;
            var kept = constrain(new Vector2(local.X, local.Y));
            GameObject.LocalPosition = new Vector3(kept, local.Z);
        }

        _placedAt = LocalXY();
    }

    private Vector2 LocalXY()
    {
        var local = GameObject.LocalPosition;
        return new Vector2(local.X, local.Y);
    }

    private static Vector2 OnCanvas(Vector2 point) => Vector2.Clamp(point, -CanvasHalf, CanvasHalf);
}
