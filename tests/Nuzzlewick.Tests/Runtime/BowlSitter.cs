using System.Numerics;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Tests.Runtime;

/// <summary>
/// A hamster in miniature: a touch on a "bowl" seats the object on the bowl and makes it busy; a busy object does not
/// follow the finger; it can refuse a drop by going back to where the drag began. It writes down what it hears.
/// </summary>
internal sealed class BowlSitter : Component
{
    public static readonly Vector2 Seat = new(0, 20);
    private Drag _drag = null!;
    private Vector2 _origin;

    /// <summary>Whether seating also switches following off, or leaves it to the drag to notice the move.</summary>
    public bool SwitchFollowOff { get; set; } = true;

    public bool Busy { get; set; }

    public bool PutBackOnDrop { get; set; }

    public List<string> Heard { get; } = new();

    public List<Vector2> Starts { get; } = new();

    public List<Vector2> Drops { get; } = new();

    protected override void Start()
    {
        _drag = GameObject.GetComponent<Drag>()!;
        _drag.DragStarted = OnDragStarted;
        _drag.DragEnded = OnDragEnded;
        _drag.DragCancelled = () => Heard.Add("cancel");
    }

    protected override void OnTouch(TouchArea other)
    {
        Heard.Add("touch " + other.OtherName);
        if (Busy || other.OtherTag != "bowl")
        {
            return;
        }

        GameObject.WorldPosition = other.GameObject.WorldPosition + Seat;
        Busy = true;
        if (SwitchFollowOff)
        {
            _drag.Follow = false;
        }
    }

    private void OnDragStarted(Vector2 at)
    {
        Heard.Add("start");
        Starts.Add(at);
        _origin = GameObject.WorldPosition;
        _drag.Follow = !Busy;
    }

    private void OnDragEnded(Vector2 at)
    {
        Heard.Add("end");
        Drops.Add(at);
        if (PutBackOnDrop)
        {
            GameObject.WorldPosition = _origin;
        }
    }
}
