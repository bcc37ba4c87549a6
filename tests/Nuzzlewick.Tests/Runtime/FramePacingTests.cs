/*
 * Checks when the paced loop runs a frame, when it draws one and when it rests. A test builds a
 * small scene, calls RunPaced to move the clock on by some seconds, and reads the Frames, Drawn
 * and Resting of that call alone. Many tests therefore make a first run to get the opening draw
 * out of the way before they measure. The components at the end supply the kinds of change that
 * matter: Countdown announces its change through IMotion, SilentMover moves without a word, and
 * Recorder only owns a timer.
 */
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// The window loop's pacing, run on the headless host's clock: how many frames run and how many are drawn.
public class FramePacingTests
{
    private readonly HeadlessHost _host = new(new TestPainter());

    private World World => _host.World;

    // A box that slides to and fro for ever, as a tween announces.
    private GameObject SlidingBox()
    {
        var go = Box("slider");
        // Ping-pong keeps the tween from ever finishing, so the screen never comes to rest however
        // long a test runs.
        var tween = go.AddComponent<Tween>();
        (tween.From, tween.To, tween.Duration, tween.Style) = (Vector3.Zero, new Vector3(200, 0, 0), 1, TweenStyle.PingPong);
        return go;
    }

    private GameObject Box(string name, Vector2 at = default)
    {
        var go = World.Create(name);
        go.LocalPosition = new Vector3(at, 0);
        go.AddComponent<Sprite>().SpriteName = "box";
        return go;
    }

    /// <summary>
    /// The counts are for two seconds: 120 is 60 a second and 20 is 10 a second. A minimised window
    /// still runs its frames but draws none.
    /// </summary>
    [Theory]
    [InlineData(WindowFocus.Focused, 120, 120)]
    [InlineData(WindowFocus.Unfocused, 20, 20)]
    [InlineData(WindowFocus.Minimised, 20, 0)]
    public void A_moving_screen_runs_and_draws_at_the_rate_the_window_allows(WindowFocus window, int frames, int drawn)
    {
        SlidingBox();
        _host.RunPaced(0.5);
        _host.Window = window;
        // A short run after the change of window keeps the switch itself out of the measured
        // count.
        _host.RunPaced(0.2);

        var run = _host.RunPaced(2);

        Assert.InRange(run.Frames, frames - 2, frames + 2);
        Assert.InRange(run.Drawn, drawn - 2, drawn + 2);
    }

    [Fact]
    public void A_still_screen_draws_nothing_after_its_first_frame_yet_its_timers_count_on()
    {
        var box = Box("still");
        var fired = new List<double>();
        var owner = box.AddComponent<Recorder>();
        // Three seconds falls inside the second run, when the screen is already at rest.
        owner.Invoke(() => fired.Add(_host.Now), 3f);

        var first = _host.RunPaced(1);
        var rest = _host.RunPaced(5);

        Assert.Equal(1, first.Drawn);
        Assert.Equal(0, rest.Drawn);
        Assert.True(rest.Resting);
        // Ten frames a second feed the music and run timers; no more.
        Assert.InRange(rest.Frames, 45, 52);
        // The tolerance is a tenth of a millisecond, far finer than the resting frames' spacing,
        // so the timer must fire at its own time and not merely in some later frame.
        var at = Assert.Single(fired);
        Assert.InRange(at, 3 - 1e-4, 3 + 1e-4);
    }

    [Fact]
    public void A_resting_window_answers_a_press_at_once_and_draws_its_response()
    {
        var taps = 0;
        var button = Box("button");
        button.AddComponent<Button>().OnClick = () =>
        {
            taps++;
            button.LocalPosition += new Vector3(50, 0, 0);
        };
        _host.RunPaced(2);

        World.Pointer.Set(Vector2.Zero, true);
        // One millisecond is much shorter than the wait between resting frames, so a frame in this
        // run comes from the input.
        var press = _host.RunPaced(0.001, input: true);
        World.Pointer.Set(Vector2.Zero, false);
        // A little longer than one frame at 60 a second (about 0.0167), hence one or two draws
        // below.
        var release = _host.RunPaced(0.02, input: true);

        Assert.Equal(1, press.Frames);
        Assert.Equal(1, taps);
        Assert.Contains(_host.Shown, i => i.Name == "box" && i.World.Position.X == 50);
        Assert.InRange(release.Drawn, 1, 2);
    }

    [Fact]
    public void An_announced_change_is_drawn_in_the_frame_it_falls_due()
    {
        var countdown = World.Create("countdown").AddComponent<Countdown>();
        // 2.537 falls on neither a tenth nor a sixtieth of a second, so a frame on a regular beat
        // would miss it.
        countdown.ChangeAt = 2.537;
        _host.RunPaced(2.5);
        Assert.True(_host.RunPaced(0).Resting);

        // Ends at 2.5375, half a millisecond after the change is due.
        var run = _host.RunPaced(0.0375);

        Assert.Equal(1, run.Drawn);
        Assert.Equal("changed", Assert.Single(_host.ShownTexts));
        Assert.InRange(countdown.ChangedAt, 2.537 - 1e-4, 2.537 + 1e-4);
    }

    [Fact]
    public void A_change_nobody_announced_is_drawn_within_a_tenth_of_a_second_and_then_at_the_full_rate()
    {
        var box = Box("mover");
        var mover = box.AddComponent<SilentMover>();
        // Falls between two tenths of a second, while the screen rests.
        mover.StartAt = 3.04;
        _host.RunPaced(3);

        Assert.True(_host.RunPaced(0).Resting);

        // Slices of 5 ms find the first drawn frame to within 5 ms, which is the extra 0.005
        // allowed below; the limit of 4 ends the loop if nothing is ever drawn.
        while (_host.RunPaced(0.005).Drawn == 0 && _host.Now < 4)
        {
        }

        Assert.InRange(_host.Now, mover.StartAt, mover.StartAt + FramePacer.RestStep + 0.005);
        Assert.InRange(_host.RunPaced(1).Drawn, 59, 61);
    }

    [Fact]
    public void A_window_coming_back_from_minimised_is_drawn_at_once_even_when_nothing_changed()
    {
        Box("still");
        _host.RunPaced(1);
        _host.Window = WindowFocus.Minimised;
        Assert.Equal(0, _host.RunPaced(2).Drawn);

        _host.Window = WindowFocus.Focused;
        var back = _host.RunPaced(0.5);

        // Half a second has room for about 30 frames, so exactly one shows that the window is
        // drawn on its return and then rests again.
        Assert.Equal(1, back.Drawn);
    }

    [Fact]
    public void Input_never_runs_frames_faster_than_the_full_rate()
    {
        SlidingBox();
        var frames = 0;
        for (var i = 0; i < 240; i++)
        {
            // A drag that reports the finger four times a frame.
            World.Pointer.Set(new Vector2(i, 0), true);
            frames += _host.RunPaced(1 / 240.0, input: true).Frames;
        }

        // 240 slices make one second; a frame for each report would give 240 instead of about 60.
        Assert.InRange(frames, 58, 62);
    }

    [Fact]
    public void Input_in_an_unfocused_window_does_not_lift_it_to_the_full_rate()
    {
        SlidingBox();
        _host.Window = WindowFocus.Unfocused;
        _host.RunPaced(0.5);
        var drawn = 0;
        for (var i = 0; i < 120; i++)
        {
            World.Pointer.Set(new Vector2(i, 0), false);
            drawn += _host.RunPaced(1 / 60.0, input: true).Drawn;
        }

        // Two seconds at the unfocused 10 a second are 20 draws, with a few more allowed; the full
        // rate would give 120.
        Assert.InRange(drawn, 19, 27);
    }

    /// <summary>
    /// Adds nothing to Component; it is there to have Invoke called on it without moving or drawing
    /// anything.
    /// </summary>
    private sealed class Recorder : Component
    {
    }

    // Shows "waiting" until its time comes, then "changed", and says when that will be.
    private sealed class Countdown : Component, IMotion, Nuzzlewick.Platform.Render.IDrawable
    {
        public double ChangeAt { get; set; }

        public double ChangedAt { get; private set; } = double.NaN;

        /// <summary>
        /// The seconds left, never below zero: at 2.5 with ChangeAt 2.537 it gives 0.037. Once
        /// changed it answers infinity, so no further change is announced and the screen can rest.
        /// </summary>
        public float NextChangeIn => double.IsNaN(ChangedAt) ? (float)Math.Max(0, ChangeAt - TimeSinceStart) : float.PositiveInfinity;

        protected override void Update()
        {
            // The slack of 1e-9 absorbs rounding when a frame lands exactly on the due time;
            // without it the change could slip to the next frame. The NaN test keeps the first
            // time recorded.
            if (double.IsNaN(ChangedAt) && TimeSinceStart >= ChangeAt - 1e-9)
            {
                ChangedAt = TimeSinceStart;
            }
        }

        public void Collect(in Placement world, Nuzzlewick.Platform.Render.ClipRect? clip, List<Nuzzlewick.Platform.Render.DrawItem> into) =>
            into.Add(new Nuzzlewick.Platform.Render.DrawItem(this, Nuzzlewick.Platform.Render.DrawKind.Text,
                double.IsNaN(ChangedAt) ? "waiting" : "changed", null, world, new Vector2(10, 10), SkiaSharp.SKColors.Black, clip));
    }

    // Moves its object every frame from its time on, in its per-frame step, without telling anyone.
    private sealed class SilentMover : Component
    {
        public double StartAt { get; set; }

        /// <summary>
        /// Each frame from StartAt on moves the object one unit, so every such frame looks
        /// different from the last and calls for drawing.
        /// </summary>
        protected override void Update()
        {
            if (TimeSinceStart >= StartAt)
            {
                GameObject.LocalPosition += new Vector3(1, 0, 0);
            }
        }
    }
}
