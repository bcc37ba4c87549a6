/*
 * Drives the shared AdvertService on a headless host and checks which events reach its listeners,
 * in what order and on which thread. The constructor resets the service, sets short timings and
 * subscribes a recorder to its events; the tests then load, show and step frames, and compare the
 * recorded strings. A load is answered only when a frame pumps, so a test must step the host
 * before it looks for the result. The service is reached through a static instance, so it is reset
 * again after each test.
 */
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Ads;

// The stand-in advertising service: loads, failures, the overlay and the order of its events.
public sealed class AdvertServiceTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly List<string> _events = new();
    /// <summary>
    /// Runs parallel to _events: Record adds one thread id for each event, taken on the thread that
    /// calls the handler.
    /// </summary>
    private readonly List<int> _eventThreads = new();

    public AdvertServiceTests()
    {
        // The reset has to come before the settings and subscriptions below, so that they are
        // applied to the state the test will use.
        AdvertService.Reset();
        _host = new HeadlessHost(new TestPainter());
        Service.Settings.LoadSeconds = 0;
        Service.Settings.VideoSeconds = 1;
        Service.Settings.EndCardSeconds = 0.25f;
        Service.Loaded += (_, _) => Record("loaded");
        Service.FailedToLoad += (_, e) => Record("failed: " + e.Message);
        Service.Opening += (_, _) => Record("opening");
        Service.Started += (_, _) => Record("started");
        Service.Rewarded += (_, e) => Record($"rewarded {e.Amount} {e.Type} view {e.View}");
        Service.Closed += (_, _) => Record("closed");
        Service.LeavingApplication += (_, _) => Record("left");
    }

    private static AdvertService Service => AdvertService.Instance;

    public void Dispose()
    {
        _host.World.Shutdown();
        AdvertService.Reset();
    }

    [Fact]
    public void A_load_with_a_delay_answers_from_the_background_only_through_the_pump_on_the_main_thread()
    {
        // Fifty real milliseconds, unlike the zero delay of the other tests, so the answer comes
        // by the clock and not by frames.
        Service.Settings.LoadSeconds = 0.05;
        var main = Environment.CurrentManagedThreadId;
        Service.LoadAd(AdvertRequest.Plain(), "unit");

        Assert.False(Service.IsLoaded());
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Polls without stepping, so the answer stays queued as a pending event. The ten-second
        // deadline keeps a lost answer from hanging the run.
        while (Service.PendingEvents == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
        }

        // Answered, but nobody has heard of it until a frame pumps.
        Assert.Empty(_events);
        Assert.False(Service.IsLoaded());
        _host.Step(2);

        Assert.Equal(new[] { "loaded" }, _events);
        Assert.True(Service.IsLoaded());
        // Assert.All also passes on an empty list; the check for "loaded" above is what proves
        // there is a thread id to compare.
        Assert.All(_eventThreads, t => Assert.Equal(main, t));
    }

    [Fact]
    public void A_load_set_to_fail_reports_the_failure_and_leaves_nothing_to_show()
    {
        Service.Settings.FailLoads = true;
        Service.LoadAd(AdvertRequest.Plain(), "unit");
        _host.Step(2);

        Assert.Single(_events);
        Assert.StartsWith("failed: ", _events[0]);
        Assert.False(Service.IsLoaded());

        // With nothing loaded, Show must neither open an overlay nor raise an event, so the
        // failure stays the one entry.
        Service.Show();
        _host.Step(3);
        Assert.Null(Service.Showing);
        Assert.Single(_events);
    }

    [Fact]
    public void A_video_run_to_its_end_opens_starts_rewards_and_closes_by_itself_in_that_order()
    {
        LoadAndShow();
        Assert.NotNull(Service.Showing);
        // One second of video and 0.25 of end card fit into these two seconds with room to spare.
        _host.StepSeconds(2);

        Assert.Equal(new[] { "loaded", "opening", "started", "rewarded 1 reward view 1", "closed" }, _events);
        Assert.Null(Service.Showing);
        Assert.False(Service.IsLoaded());
        Assert.Null(_host.World.Find(AdvertOverlay.RootName));
    }

    [Fact]
    public void The_close_button_before_the_end_closes_without_a_reward()
    {
        LoadAndShow();
        // At 0.4 of a one-second video the close button is already up but the reward is not yet
        // earned.
        _host.StepSeconds(0.4f);
        Assert.True(_host.IsShown(Service.Look.CloseSprite));

        _host.Tap(AdvertOverlay.CloseName);
        _host.Step(2);

        Assert.Equal(new[] { "loaded", "opening", "started", "closed" }, _events);
        Assert.Null(Service.Showing);
    }

    [Fact]
    public void The_overlay_counts_down_the_seconds_left_and_fills_its_bar()
    {
        Service.Settings.VideoSeconds = 5;
        LoadAndShow();
        _host.StepSeconds(1.5f);

        // After 1.5 of 5 seconds 3.5 are left, which the overlay shows as 4. The bar stands near
        // 1.5 / 5 = 0.3, and the range leaves room for a few frames either way.
        Assert.Contains("4", _host.ShownTexts);
        var bar = _host.World.Find(AdvertOverlay.ProgressName)!.GetComponent<ProgressBar>()!;
        Assert.InRange(bar.Value, 0.25f, 0.35f);
    }

    [Fact]
    public void The_overlay_takes_taps_meant_for_the_game_behind_it()
    {
        var pressed = 0;
        var behind = _host.World.Create("Behind");
        behind.AddComponent<Sprite>().SpriteName = "box";
        behind.AddComponent<Button>().OnClick = () => pressed++;
        LoadAndShow();

        // This tap lands on the overlay and is recorded as "left". The same point tapped once the
        // video is over reaches the button behind, so pressed ends at 1.
        _host.TapAt(System.Numerics.Vector2.Zero);
        _host.StepSeconds(2);
        _host.TapAt(System.Numerics.Vector2.Zero);

        Assert.Equal(1, pressed);
        Assert.Contains("left", _events);
    }

    [Fact]
    public void Showing_twice_plays_one_video_and_numbers_the_next_view_on()
    {
        LoadAndShow();
        // The first video is still showing, so this call must not open another; the two "opening"
        // events counted below belong to views 1 and 2.
        Service.Show();
        _host.StepSeconds(2);
        Service.LoadAd(AdvertRequest.Plain(), "unit");
        _host.Step(2);
        Service.Show();
        _host.StepSeconds(2);

        Assert.Contains("rewarded 1 reward view 1", _events);
        Assert.Contains("rewarded 1 reward view 2", _events);
        Assert.Equal(2, _events.Count(e => e == "opening"));
    }

    [Fact]
    public void A_load_without_a_placement_fails_with_a_log_line_instead_of_throwing()
    {
        // A blank placement is refused even though FailLoads is not set.
        Service.LoadAd(AdvertRequest.Plain(), " ");
        _host.Step(2);

        Assert.Equal(new[] { "failed: invalid request" }, _events);
    }

    /// <summary>
    /// Relies on the zero load delay from the constructor: two frames deliver the load, and one
    /// more after Show brings the overlay up. Callers therefore begin with the video barely
    /// started.
    /// </summary>
    private void LoadAndShow()
    {
        Service.LoadAd(AdvertRequest.Plain(), "unit");
        _host.Step(2);
        Service.Show();
        _host.Step();
    }

    private void Record(string what)
    {
        _events.Add(what);
        _eventThreads.Add(Environment.CurrentManagedThreadId);
    }
}
