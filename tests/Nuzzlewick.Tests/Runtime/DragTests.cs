/*
 * Drags an object through a scripted pointer and checks where it ends up and what its BowlSitter
 * heard. The constructor puts a ham and a bowl into a headless world and steps once before any
 * gesture. Press, MoveTo and Release set the pointer and run one frame each, for tests that look
 * at the middle of a gesture; the host's DragFrom and DragOnto play whole ones. The ham's position
 * and the drop point are checked separately, because a seated or busy ham parts from the finger.
 */
using System.Numerics;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

/// <summary>A hamster-like object dragged over a bowl, through the pointer as a player does it.</summary>
public class DragTests
{
    private static readonly Vector2 HamStart = new(-200, -300);
    private static readonly Vector2 BowlAt = new(150, 200);
    private readonly HeadlessHost _host = new(new TestPainter());
    private readonly GameObject _ham;
    private readonly Drag _drag;
    private readonly BowlSitter _sitter;

    public DragTests()
    {
        (_ham, _drag, _sitter) = MakeHam("ham", HamStart);
        MakeBox("bowl", "bowl", BowlAt, new Vector2(80, 80));
        // The sitter hooks the drag's callbacks in Start, so a frame has to run before the first
        // press.
        _host.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dropped_past_a_bowl_it_stays_where_the_touch_seated_it(bool seatingSwitchesFollowOff)
    {
        _sitter.SwitchFollowOff = seatingSwitchesFollowOff;
        var beyond = new Vector2(300, 500);

        // The path goes through the middle of the bowl and on past it, so a drag that kept
        // following would pull the ham off its seat at (150, 220).
        _host.DragFrom(HamStart, Line(HamStart, BowlAt, 20).Concat(Line(BowlAt, beyond, 10)).ToArray());

        Assert.Equal(BowlAt + BowlSitter.Seat, _ham.WorldPosition);
        Assert.Equal(new[] { "start", "touch bowl", "end" }, _sitter.Heard);
        Assert.Equal(new[] { HamStart }, _sitter.Starts);
        // The drop reports where the finger let go, not where the ham sits.
        Assert.Equal(new[] { beyond }, _sitter.Drops);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_onto_a_bowl_reports_each_touch_on_the_way_once_and_in_order(bool byName)
    {
        // The midpoint, (-25, -50), lies on the straight way to the bowl, so the ham must meet the
        // rock first.
        var rockAt = Vector2.Lerp(HamStart, BowlAt, 0.5f);
        MakeBox("rock", "rock", rockAt, new Vector2(40, 40));
        _host.Step();

        var contacts = byName ? _host.DragOnto("ham", "bowl") : _host.DragOnto(_ham, "bowl");

        // Each contact is listed from both sides, the ham's side first.
        Assert.Equal(new[] { ("ham", "rock"), ("rock", "ham"), ("ham", "bowl"), ("bowl", "ham") }, contacts);
        Assert.Equal(BowlAt + BowlSitter.Seat, _ham.WorldPosition);
        Assert.Equal(new[] { BowlAt }, _sitter.Drops);

        // Once the action is over the hamster can be dragged again; a second drag is recorded on its own.
        _sitter.Busy = false;
        // The ham still overlaps the bowl when this drag begins. That is no new touch, so the bowl
        // is not listed and does not seat the ham again.
        var again = _host.DragOnto("ham", "rock");

        Assert.Equal(new[] { ("ham", "rock"), ("rock", "ham") }, again);
        Assert.Equal(rockAt, _ham.WorldPosition);
    }

    [Theory]
    [InlineData("put back at the drop")]
    [InlineData("busy from the start")]
    public void A_refused_drag_leaves_the_object_where_it_was(string refusal)
    {
        var putBack = refusal == "put back at the drop";
        _sitter.PutBackOnDrop = putBack;
        // A busy sitter switches following off as the drag starts, so the ham never leaves. In the
        // other case it follows to the end and is set back to its origin by the drop.
        _sitter.Busy = !putBack;
        var away = new Vector2(100, -450);

        Press(HamStart);
        foreach (var p in Line(HamStart, away, 10))
        {
            MoveTo(p);
        }

        // Read before the release, the only moment at which the two refusals differ.
        var during = _ham.WorldPosition;
        Release(away);

        Assert.Equal(putBack ? away : HamStart, during);
        Assert.Equal(HamStart, _ham.WorldPosition);
        Assert.Equal(new[] { "start", "end" }, _sitter.Heard);
        Assert.Equal(new[] { away }, _sitter.Drops);
    }

    [Theory]
    [InlineData("seated on the bowl")]
    [InlineData("busy")]
    [InlineData("put back")]
    public void After_any_gesture_the_next_drag_starts_and_follows_the_finger(string before)
    {
        // Each case plays one whole gesture, which is why two drops are expected at the end.
        switch (before)
        {
            case "seated on the bowl":
                // Following stays on: the drag itself must notice the seating and let go of the hamster.
                _sitter.SwitchFollowOff = false;
                _host.DragOnto("ham", "bowl");
                Assert.Equal(BowlAt + BowlSitter.Seat, _ham.WorldPosition);
                break;
            case "busy":
                _sitter.Busy = true;
                _host.DragFrom(HamStart, Line(HamStart, new Vector2(0, -500), 5));
                Assert.Equal(HamStart, _ham.WorldPosition);
                break;
            default:
                _sitter.PutBackOnDrop = true;
                _host.DragFrom(HamStart, Line(HamStart, new Vector2(0, -500), 5));
                // Cleared after the gesture, or the second drag would be sent back as well.
                _sitter.PutBackOnDrop = false;
                break;
        }

        // A sitter left busy would switch following off again when the next drag starts.
        _sitter.Busy = false;
        // The first gesture may have left the ham on the bowl's seat, so the press has to go where
        // it is now.
        var from = _ham.WorldPosition;
        var to = new Vector2(-300, -550);
        _host.DragFrom(from, Line(from, to, 15));

        Assert.Equal(to, _ham.WorldPosition);
        // Touches are left out because only the seated case hears one; the last two entries then
        // belong to the second drag.
        Assert.Equal(new[] { "start", "end" }, _sitter.Heard.Where(h => !h.StartsWith("touch", StringComparison.Ordinal)).TakeLast(2));
        Assert.Equal(to, _sitter.Drops[^1]);
        Assert.Equal(2, _sitter.Drops.Count);
    }

    [Theory]
    [InlineData(500, 0, 360, 0)]
    [InlineData(0, -900, 0, -640)]
    [InlineData(-2000, 3000, -360, 640)]
    public void A_drag_released_off_the_canvas_drops_once_on_its_edge(float x, float y, float edgeX, float edgeY)
    {
        var edge = new Vector2(edgeX, edgeY);

        // The finger is held to the canvas on each axis by itself: (-2000, 3000) becomes (-360,
        // 640), while (500, 0) changes only in x.
        _host.DragFrom(HamStart, HamStart + new Vector2(0, 30), new Vector2(x, y));

        Assert.Equal(new[] { "start", "end" }, _sitter.Heard);
        Assert.Equal(new[] { edge }, _sitter.Drops);
        Assert.Equal(edge, _ham.WorldPosition);

        // Pressing on the edge must pick the ham up again, so a drop there does not put it out of
        // reach.
        _host.DragFrom(edge, Line(edge, HamStart, 10));

        Assert.Equal(HamStart, _ham.WorldPosition);
        Assert.Equal(new[] { edge, HamStart }, _sitter.Drops);
    }

    [Fact]
    public void Switching_follow_off_mid_gesture_holds_the_object_without_ending_the_gesture()
    {
        var a = new Vector2(-150, -250);
        var b = new Vector2(-50, -400);
        var c = new Vector2(-250, -450);
        Press(HamStart);
        MoveTo(HamStart + new Vector2(0, 20));
        MoveTo(a);
        Assert.Equal(a, _ham.WorldPosition);

        _drag.Follow = false;
        MoveTo(b);
        // Frames with the finger at rest must neither move the ham nor end the gesture.
        _host.Step(3);

        Assert.Equal(a, _ham.WorldPosition);
        Assert.True(_drag.IsDragging);
        Assert.Equal(new[] { "start" }, _sitter.Heard);

        // Nothing else moved it meanwhile, so switching following back on catches up with the finger.
        _drag.Follow = true;
        MoveTo(c);
        Assert.Equal(c, _ham.WorldPosition);
        Release(c);

        Assert.Equal(new[] { "start", "end" }, _sitter.Heard);
        Assert.Equal(new[] { c }, _sitter.Drops);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void Losing_the_drag_mid_gesture_cancels_it_without_a_drop(string how)
    {
        var mid = new Vector2(-100, -400);
        Press(HamStart);
        MoveTo(Vector2.Lerp(HamStart, mid, 0.5f));
        MoveTo(mid);
        switch (how)
        {
            case "switched off":
                _drag.Enabled = false;
                break;
            case "hidden":
                _ham.SetActive(false);
                break;
            default:
                _host.World.Destroy(_ham);
                break;
        }

        // The finger goes on and lifts after the drag is lost; neither may move the ham or count
        // as a drop.
        MoveTo(new Vector2(0, -500));
        Release(new Vector2(0, -500));

        Assert.Equal(new[] { "start", "cancel" }, _sitter.Heard);
        Assert.Empty(_sitter.Drops);
        // A destroyed ham cannot be dragged again, so the second half is for the other two cases.
        if (how == "destroyed")
        {
            return;
        }

        Assert.Equal(mid, _ham.WorldPosition);
        // Both switches are turned on whichever case ran, and the step lets the ham take part
        // again before it is pressed.
        _drag.Enabled = true;
        _ham.SetActive(true);
        _host.Step();
        _host.DragFrom(mid, Line(mid, HamStart, 10));

        Assert.Equal(HamStart, _ham.WorldPosition);
        Assert.Equal(new[] { "start", "cancel", "start", "end" }, _sitter.Heard);
    }

    [Theory]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 6f, 1)]
    [InlineData(false, 6f, 1)]
    [InlineData(true, 40f, 0)]
    [InlineData(false, 40f, 0)]
    public void A_press_that_stays_within_the_threshold_is_a_tap_on_the_objects_button(bool follow, float move, int taps)
    {
        var tapped = 0;
        _ham.AddComponent<Button>().OnClick = () => tapped++;
        _drag.Follow = follow;
        // The sitter sets Follow to the opposite of Busy when a drag starts, so Busy has to agree
        // with the case or the value set above would be overwritten.
        _sitter.Busy = !follow;
        _host.Step();
        // Moves of 0 and 6 still count as taps and 40 counts as a drag, so the threshold lies
        // between 6 and 40.
        var end = HamStart + new Vector2(move, 0);

        Press(HamStart);
        MoveTo(end);
        Release(end);

        Assert.Equal(taps, tapped);
        // A tap leaves the drag callbacks silent, so a press gives either a click or a start and
        // an end.
        Assert.Equal(taps == 1 ? Array.Empty<string>() : new[] { "start", "end" }, _sitter.Heard);
        Assert.Equal(follow && taps == 0 ? end : HamStart, _ham.WorldPosition);
    }

    [Fact]
    public void Following_keeps_to_the_limits_the_game_sets_and_picks_up_again_inside_them()
    {
        var house = _host.World.Create("house");
        house.LocalPosition = new Vector3(0, -400, 0);
        var (pup, drag, _) = MakeHam("pup", Vector2.Zero, house);
        // The limits apply in the parent's coordinates. With the house at (0, -400), a finger at
        // (300, -100) is (300, 300) locally and is held to (100, 100).
        drag.Constrain = p => Vector2.Clamp(p, new Vector2(-100, -100), new Vector2(100, 100));
        _host.Step();

        Press(new Vector2(0, -400));
        MoveTo(new Vector2(50, -400));
        Assert.Equal(new Vector2(50, 0), Local(pup));
        MoveTo(new Vector2(300, -400));
        Assert.Equal(new Vector2(100, 0), Local(pup));
        MoveTo(new Vector2(300, -100));
        Assert.Equal(new Vector2(100, 100), Local(pup));
        // Back inside the limits the pup is under the finger at once, at (20, 50); the distance
        // cut off earlier leaves no offset.
        MoveTo(new Vector2(20, -350));
        Assert.Equal(new Vector2(20, 50), Local(pup));
        Release(new Vector2(20, -350));

        Assert.Equal(new Vector2(20, -350), pup.WorldPosition);
    }

    private (GameObject Go, Drag Drag, BowlSitter Sitter) MakeHam(string name, Vector2 at, GameObject? parent = null)
    {
        var go = _host.World.Create(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        go.AddComponent<Sprite>().SpriteName = "box";
        var drag = go.AddComponent<Drag>();
        go.AddComponent<CircleArea>().Radius = 25;
        return (go, drag, go.AddComponent<BowlSitter>());
    }

    private void MakeBox(string name, string tag, Vector2 at, Vector2 size)
    {
        var go = _host.World.Create(name);
        go.Tag = tag;
        go.LocalPosition = new Vector3(at, 0);
        go.AddComponent<BoxArea>().Size = size;
    }

    private static Vector2 Local(GameObject go) => new(go.LocalPosition.X, go.LocalPosition.Y);

    /// <summary>
    /// Leaves out the starting point, where the press already is, and ends exactly on the target.
    /// Ten steps give the fractions 0.1, 0.2 and so on up to 1.
    /// </summary>
    private static Vector2[] Line(Vector2 from, Vector2 to, int steps) =>
        Enumerable.Range(1, steps).Select(k => Vector2.Lerp(from, to, k / (float)steps)).ToArray();

    private void Press(Vector2 point)
    {
        // The pointer is set before the step, so the frame that follows sees it.
        _host.World.Pointer.Set(point, true);
        _host.Step();
    }

    // The finger stays down: the pointer tells a move from a press by the frame before.
    private void MoveTo(Vector2 point) => Press(point);

    private void Release(Vector2 point)
    {
        _host.World.Pointer.Set(point, false);
        _host.Step();
    }
}
