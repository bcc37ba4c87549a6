/*
 * Feeds mouse and key events to the host's input latch and checks what buttons, drags and key
 * readers make of them. Events go in through ButtonDown and ButtonUp, Apply then hands them to the
 * world together with the pointer's position and whether the button is held now, and Step runs the
 * frame that acts on them. That order matters, since the frame sees only what was applied before
 * it. QuickTapAt, PressKey and HoldKey are the host's shorthands for common cases.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// The window's presses, releases and keys are collected between frames and played into the next frame in order, so
// one shorter than a frame still counts, however fast the player, the touchpad or the remote desktop.
public class InputLatchTests
{
    private readonly HeadlessHost _host = new(new TestPainter());

    private GameObject MakeButton(string name, Vector2 at, Action onClick)
    {
        var go = _host.World.Create(name);
        go.LocalPosition = new Vector3(at, 0);
        go.AddComponent<Sprite>().SpriteName = "box";
        go.AddComponent<Button>().OnClick = onClick;
        return go;
    }

    [Fact]
    public void Twenty_clicks_each_pressed_and_released_within_one_frame_are_twenty_taps()
    {
        var taps = 0;
        MakeButton("b", Vector2.Zero, () => taps++);
        // A frame without input comes first, so the button is up before the clicks begin.
        _host.Step();

        for (var i = 0; i < 20; i++)
        {
            _host.QuickTapAt(new Vector2(5, -5));
        }

        // Exactly twenty: no click is lost, and none runs together with the next.
        Assert.Equal(20, taps);
    }

    [Fact]
    public void A_click_within_a_frame_on_a_draggable_is_its_tap_and_moves_nothing()
    {
        var go = _host.World.Create("ham");
        go.AddComponent<Sprite>().SpriteName = "box";
        var drag = go.AddComponent<Drag>();
        var taps = 0;
        go.AddComponent<Button>().OnClick = () => taps++;
        var started = 0;
        drag.DragStarted = _ => started++;
        _host.Step();

        _host.QuickTapAt(Vector2.Zero);

        // One tap and no drag start: press and release at one point must not count as a drag,
        // though the object carries both components.
        Assert.Equal((1, 0), (taps, started));
        Assert.Equal(Vector2.Zero, go.WorldPosition);
    }

    [Fact]
    public void A_press_on_one_button_released_on_another_within_a_frame_taps_neither()
    {
        var hits = new List<string>();
        MakeButton("left", new Vector2(-200, 0), () => hits.Add("left"));
        MakeButton("right", new Vector2(200, 0), () => hits.Add("right"));
        _host.Step();

        _host.Input.ButtonDown(new Vector2(-200, 0));
        _host.Input.ButtonUp(new Vector2(200, 0));
        // The state given matches the last event: released, over the right button. Only the
        // latched press tells that the click began on the left one.
        _host.Input.Apply(_host.World, new Vector2(200, 0), false);
        _host.Step();

        Assert.Empty(hits);
    }

    [Fact]
    public void A_release_and_a_new_press_within_a_frame_end_one_tap_and_start_the_next()
    {
        var taps = 0;
        MakeButton("b", Vector2.Zero, () => taps++);
        _host.Step();
        _host.Input.ButtonDown(Vector2.Zero);
        _host.Input.Apply(_host.World, Vector2.Zero, true);
        _host.Step();

        _host.Input.ButtonUp(Vector2.Zero);
        _host.Input.ButtonDown(Vector2.Zero);
        // The button is held at the end of this frame as it was at the end of the last, so
        // comparing held states would show no change; only the two events reveal the tap between
        // them.
        _host.Input.Apply(_host.World, Vector2.Zero, true);
        _host.Step();
        Assert.Equal(1, taps);

        _host.Input.ButtonUp(Vector2.Zero);
        _host.Input.Apply(_host.World, Vector2.Zero, false);
        _host.Step();
        // The press latched in the middle frame was kept, so this release completes a second tap.
        Assert.Equal(2, taps);
    }

    [Fact]
    public void The_held_state_mends_a_release_the_events_missed()
    {
        var taps = 0;
        MakeButton("b", Vector2.Zero, () => taps++);
        _host.Step();
        _host.Input.ButtonDown(Vector2.Zero);
        // The latch now holds the button as down, and no ButtonUp will follow.
        _host.Input.Apply(_host.World, Vector2.Zero, true);
        _host.Step();

        // The release happened while another window had the mouse: only the state says so.
        _host.Input.Apply(_host.World, Vector2.Zero, false);
        _host.Step();

        Assert.Equal(1, taps);
        // The release taken from the state both completes the tap and leaves the pointer up, so
        // the button does not stay stuck down.
        Assert.False(_host.World.Pointer.IsDown);
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.Enter)]
    [InlineData(InputKey.Space)]
    [InlineData(InputKey.Right)]
    public void A_key_pressed_and_let_go_within_a_frame_is_pressed_in_that_frame_only(InputKey key)
    {
        var seen = _host.World.Create("watcher").AddComponent<KeyWatcher>();
        seen.Key = key;
        _host.Step();

        _host.PressKey(key);
        // The first of these frames sees the key; the other two would raise the count if the press
        // lingered.
        _host.Step(3);

        Assert.Equal(1, seen.Pressed);
        // Escape alone also counts as the back request.
        Assert.Equal(key == InputKey.Escape ? 1 : 0, seen.Backs);
        // The key is already up when the frame reads it, so WasPressed is true while IsDown is
        // false.
        Assert.Equal(0, seen.HeldFrames);
    }

    [Fact]
    public void A_held_key_is_pressed_once_and_held_until_let_go()
    {
        var seen = _host.World.Create("watcher").AddComponent<KeyWatcher>();
        seen.Key = InputKey.Space;
        _host.Step();

        _host.HoldKey(InputKey.Space, true);
        _host.Step(10);
        _host.HoldKey(InputKey.Space, false);
        _host.Step(5);

        // Ten frames pass with the key down; the five after the release add nothing to either
        // count.
        Assert.Equal((1, 10), (seen.Pressed, seen.HeldFrames));
    }

    /// <summary>
    /// Reads the keys once a frame and adds up the frames in which each answer was true, so a press
    /// reported in two frames would count as 2.
    /// </summary>
    private sealed class KeyWatcher : Component
    {
        public InputKey Key { get; set; }

        public int Pressed { get; private set; }

        public int HeldFrames { get; private set; }

        public int Backs { get; private set; }

        protected override void Update()
        {
            Pressed += World.Keys.WasPressed(Key) ? 1 : 0;
            HeldFrames += World.Keys.IsDown(Key) ? 1 : 0;
            Backs += World.BackPressed ? 1 : 0;
        }
    }
}
