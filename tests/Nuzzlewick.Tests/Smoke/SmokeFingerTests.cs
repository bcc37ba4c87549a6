/*
 * Tests SmokeFinger, which plays queued taps, scrolls, back keys and actions against a world
 * without a window. Calls such as Tap only queue an act; the loop then alternates Play with a host
 * step until Busy turns false. Buttons made by the helper write their names to _hits when clicked,
 * so that list shows what was really pressed. Failure stays null when everything worked, and
 * otherwise names the button that could not be reached.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Smoke;

// The smoke walk's hand on a headless world: it plays before each frame as the window's mouse would.
public class SmokeFingerTests
{
    private readonly HeadlessHost _host = new(new TestPainter());
    private readonly List<string> _hits = new();
    private readonly SmokeFinger _finger;

    /// <summary>
    /// The finger acts on the host's world, which exists by now because field initializers run
    /// before the constructor body.
    /// </summary>
    public SmokeFingerTests() => _finger = new SmokeFinger(_host.World);

    private GameObject Button(string name, Vector2 at, GameObject? parent = null)
    {
        var go = _host.World.Create(name, parent);
        go.LocalPosition = new Vector3(at, 0);
        var button = go.AddComponent<Button>();
        button.Size = new Vector2(100, 100);
        button.OnClick = () => _hits.Add(name);
        return go;
    }

    /// <summary>
    /// The modal panel keeps the pointer from buttons outside it, while buttons created as its
    /// children stay reachable.
    /// </summary>
    private GameObject ModalLayer()
    {
        var go = _host.World.Create("popup");
        var panel = go.AddComponent<Panel>();
        panel.Depth = 100;
        panel.Modal = true;
        return go;
    }

    // Frames until the hand has nothing left to play, at most a minute of them.
    private int PlayOut()
    {
        var frames = 0;
        // Gives newly created objects one frame before the first act. This frame is not in the
        // returned count.
        _host.Step();
        while (_finger.Busy && frames < 3600)
        {
            _finger.Play();
            _host.Step();
            frames++;
        }

        return frames;
    }

    [Fact]
    public void Taps_press_their_buttons_in_turn_through_the_pointer_over_two_frames_each()
    {
        var open = ModalLayer();
        open.SetActive(false);
        // Replaces the recording click, so "open" does not appear in _hits and only "inside" is
        // expected there.
        Button("open", new Vector2(-200, 300)).GetComponent<Button>()!.OnClick = () => open.SetActive(true);
        Button("inside", Vector2.Zero, open);

        _finger.Tap("open");
        _finger.Tap("inside");
        var frames = PlayOut();

        Assert.Equal(new[] { "inside" }, _hits);
        Assert.True(open.ActiveSelf);
        // Two taps of two frames each, one more than a press and release in a single frame would
        // need.
        Assert.Equal(4, frames);
        Assert.Null(_finger.Failure);
    }

    [Fact]
    public void A_button_under_an_open_popup_is_not_pressed_and_the_failure_names_it()
    {
        Button("lobbyButton", new Vector2(-200, 300));
        var popup = ModalLayer();
        Button("close", Vector2.Zero, popup);

        _finger.Tap("lobbyButton");
        _finger.Tap("close");
        PlayOut();

        // The "close" button was within reach, yet it is not pressed either: a failed act ends the
        // rest of the queue.
        Assert.Empty(_hits);
        Assert.Contains("'lobbyButton'", _finger.Failure);
        Assert.Contains("reaches nothing", _finger.Failure);
    }

    [Fact]
    public void A_button_covered_by_another_fails_naming_both_and_a_missing_one_fails_naming_it()
    {
        Button("covered", Vector2.Zero);
        var cover = Button("cover", new Vector2(10, 0));
        // The greater depth puts the cover on top. It is shifted by only 10 against a width of
        // 100, so it still lies over the point being tapped.
        cover.AddComponent<Panel>().Depth = 5;

        _finger.Tap("covered");
        PlayOut();

        Assert.Empty(_hits);
        Assert.Contains("'covered'", _finger.Failure);
        Assert.Contains("'cover' instead", _finger.Failure);

        // A new finger starts without the failure the first one holds.
        var missing = new SmokeFinger(_host.World);
        missing.Tap("nowhere");
        // The finger may wait for a button to appear, so the loop allows up to 300 frames, by
        // which time the failure must be set.
        for (var i = 0; i < 300 && missing.Busy; i++)
        {
            missing.Play();
            _host.Step();
        }

        Assert.Contains("no shown button named 'nowhere'", missing.Failure);
    }

    [Fact]
    public void A_button_that_comes_into_reach_while_its_popup_opens_is_pressed_once_it_is_reached()
    {
        var popup = ModalLayer();
        var card = _host.World.Create("card", popup);
        // The large card fills the middle of the popup and is itself a button, so it takes the
        // pointer for as long as "ok" is hidden.
        card.AddComponent<Button>().Size = new Vector2(600, 600);
        var ok = Button("ok", Vector2.Zero, popup);
        ok.SetActive(false);
        _host.Step();

        _finger.Tap("ok");
        // During these 60 frames the target cannot be reached. The tap has to keep waiting,
        // neither failing nor pressing the card.
        for (var i = 0; i < 60; i++)
        {
            _finger.Play();
            _host.Step();
        }

        ok.SetActive(true);
        PlayOut();

        Assert.Equal(new[] { "ok" }, _hits);
        Assert.Null(_finger.Failure);
    }

    [Fact]
    public void Scroll_and_tap_turns_the_wheel_until_a_row_below_the_view_is_reached_then_presses_it()
    {
        var list = _host.World.Create("list");
        var scroll = list.AddComponent<ScrollView>();
        scroll.Size = new Vector2(400, 200);
        var content = _host.World.Create("content", list);
        scroll.Content = content;
        var grid = content.AddComponent<Grid>();
        grid.Columns = 1;
        grid.CellSize = new Vector2(200, 100);
        // Twenty rows of 100 make a list 2000 high in a view of 200, so row15, some 1500 down,
        // starts far out of sight.
        for (var i = 0; i < 20; i++)
        {
            Button("row" + i, Vector2.Zero, content);
        }

        // The rows were all created at the same spot, and this spreads them out, so it must come
        // after the last one is added.
        grid.Reposition();

        _finger.ScrollAndTap("list", "row15");
        PlayOut();

        Assert.Equal(new[] { "row15" }, _hits);
        Assert.True(scroll.Offset > 0);
        Assert.Null(_finger.Failure);
    }

    [Fact]
    public void The_back_key_and_the_walks_own_acts_play_in_their_turn_among_the_taps()
    {
        var seen = new List<string>();
        // The watcher, the action and the button write to one shared list, which makes their order
        // comparable.
        _host.World.Create("screen").AddComponent<BackWatcher>().Seen = seen;
        Button("a", Vector2.Zero).GetComponent<Button>()!.OnClick = () => seen.Add("a");

        _finger.Do(() => seen.Add("do"));
        _finger.Back();
        _finger.Tap("a");
        PlayOut();

        Assert.Equal(new[] { "do", "back", "a" }, seen);
    }

    private sealed class BackWatcher : Component
    {
        public List<string>? Seen { get; set; }

        protected override void Update()
        {
            // The flag is read on each frame, so the single "back" expected shows that one key
            // press is seen in one frame only.
            if (World.BackPressed)
            {
                Seen?.Add("back");
            }
        }
    }
}
