/*
 * Checks when the runtime calls a component's enable, start, update, disable and destroy steps as
 * objects are created, hidden, shown, disabled and destroyed. Each test builds a small tree in
 * World, attaches Probe components that list the steps they hear and count their updates, then
 * moves time only by calling Step on the headless host. Expected update counts therefore equal the
 * frames in which the component was live. Opener and Thrower stand in for components whose start
 * step changes the world or fails.
 */
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own host
    /// and starts from an empty world.
    /// </summary>
    private readonly HeadlessHost _host = new(new TestPainter());

    private World World => _host.World;

    [Fact]
    public void Components_start_once_before_their_first_update_and_disable_before_destroy()
    {
        var go = World.Create("thing");
        var probe = go.AddComponent<Probe>();
        // The enable step has already run inside AddComponent, while start waits for the first
        // stepped frame.
        Assert.Equal(new[] { "enable" }, probe.Heard);

        _host.Step(3);
        Assert.Equal(new[] { "enable", "start" }, probe.Heard);
        Assert.Equal(3, probe.Updates);

        World.Destroy(go);
        Assert.Equal(new[] { "enable", "start", "disable", "destroy" }, probe.Heard);
        Assert.True(go.IsDestroyed);
        Assert.Null(World.Find("thing"));
    }

    [Fact]
    public void Hidden_objects_neither_update_nor_draw_and_come_back_enabled()
    {
        var parent = World.Create("parent");
        var child = World.Create("child", parent);
        var probe = child.AddComponent<Probe>();
        child.AddComponent<Sprite>().SpriteName = "box";
        _host.Step();
        Assert.True(_host.IsShown("box"));

        // Only the parent is switched off; the child must go quiet through it, and Find must stop
        // returning the child as well.
        parent.SetActive(false);
        _host.Step(5);
        // The single update comes from the frame before hiding; the five hidden frames add none.
        Assert.Equal(1, probe.Updates);
        Assert.False(_host.IsShown("box"));
        Assert.Null(World.Find("child"));
        Assert.Equal("disable", probe.Heard[^1]);

        parent.SetActive(true);
        _host.Step();
        Assert.Equal(2, probe.Updates);
        Assert.Equal("enable", probe.Heard[^1]);
    }

    [Fact]
    public void A_panel_with_drawing_off_keeps_its_components_running_but_draws_and_takes_no_taps()
    {
        var go = World.Create("quiet");
        var panel = go.AddComponent<Panel>();
        var probe = go.AddComponent<Probe>();
        go.AddComponent<Sprite>().SpriteName = "box";
        var taps = 0;
        go.AddComponent<Button>().OnClick = () => taps++;
        panel.Visible = false;

        _host.Step(2);
        _host.TapAt(go.WorldPosition);

        // Two updates come from Step(2) and the other two from frames that TapAt runs itself, so a
        // change in how TapAt steps would change this number.
        Assert.Equal(4, probe.Updates);
        Assert.False(_host.IsShown("box"));
        Assert.Equal(0, taps);

        // Taps land on what the last frame showed, so the panel must be drawn once before it can be tapped.
        panel.Visible = true;
        _host.Step();
        _host.TapAt(go.WorldPosition);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Destroy_is_immediate_for_the_whole_subtree()
    {
        var root = World.Create("root");
        var child = World.Create("child", root);
        var probe = child.AddComponent<Probe>();
        _host.Step();

        World.Destroy(root);

        Assert.True(child.IsDestroyed);
        Assert.Contains("destroy", probe.Heard);
        Assert.Empty(World.Roots);
        _host.Step();
        // Still the one update from before the destroy, so the extra frame no longer reaches the
        // destroyed child.
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Disabling_a_component_stops_only_that_component()
    {
        var go = World.Create("two");
        var a = go.AddComponent<Probe>();
        var b = go.AddComponent<Probe>();
        _host.Step();
        a.Enabled = false;
        _host.Step(2);
        Assert.Equal(1, a.Updates);
        // Both probes share the first frame; the next two reach b alone, giving 1 + 2 = 3.
        Assert.Equal(3, b.Updates);
    }

    [Fact]
    public void Shutdown_runs_every_disable_step()
    {
        var kept = World.Create("kept");
        // The flag must not spare the object here: shutdown has to give it disable and destroy
        // too.
        kept.KeepAcrossScreens = true;
        var probe = kept.AddComponent<Probe>();
        _host.Step();
        World.Shutdown();
        Assert.Equal(new[] { "enable", "start", "disable", "destroy" }, probe.Heard);
    }
    /// <summary>
    /// Runs the same story for both ways of being hidden, the component's own Enabled flag and the
    /// object's active flag, which must behave alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_component_made_hidden_starts_on_the_first_frame_it_is_live_and_only_once(bool byDisabling)
    {
        var go = World.Create("later");
        var probe = go.AddComponent<Probe>();
        if (byDisabling)
        {
            probe.Enabled = false;
        }
        else
        {
            go.SetActive(false);
        }

        _host.Step(3);
        Assert.DoesNotContain("start", probe.Heard);
        Assert.Equal(0, probe.Updates);

        if (byDisabling)
        {
            probe.Enabled = true;
        }
        else
        {
            go.SetActive(true);
        }

        _host.Step();
        // Hiding and showing adds a disable and a second enable to the list, so both are folded
        // away to leave just the order of enable before start.
        Assert.Equal(new[] { "enable", "start" }, probe.Heard.Where(h => h != "disable").Distinct());
        Assert.Equal(1, probe.Updates);

        go.SetActive(false);
        _host.Step(2);
        go.SetActive(true);
        _host.Step(2);
        Assert.Single(probe.Heard, "start");
        // One update from the first live frame and two after the second showing: 1 + 2 = 3. The
        // two hidden frames between add none.
        Assert.Equal(3, probe.Updates);
    }

    [Fact]
    public void An_object_a_start_step_shows_starts_and_updates_in_that_same_frame()
    {
        var hidden = World.Create("popup");
        var probe = hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        _host.Step(2);

        // The popup's own frames are already behind it when the opener arrives, so its start can
        // only come from being shown during the opener's start step.
        World.Create("opener").AddComponent<Opener>().Target = hidden;
        _host.Step();

        Assert.Contains("start", probe.Heard);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void A_start_step_that_throws_leaves_the_others_to_start_in_the_next_frame()
    {
        // The failing object is created before the good one, so its exception comes up while the
        // good probe may still be waiting to start.
        World.Create("bad").AddComponent<Thrower>();
        var probe = World.Create("good").AddComponent<Probe>();

        Assert.Throws<InvalidOperationException>(() => _host.Step());
        _host.Step();

        Assert.Single(probe.Heard, "start");
        // A lower bound, because the test leaves open whether the good probe already updated in
        // the frame that threw.
        Assert.True(probe.Updates >= 1);
    }

    private sealed class Opener : Component
    {
        public GameObject? Target { get; set; }

        protected override void Start() => Target?.SetActive(true);
    }

    private sealed class Thrower : Component
    {
        protected override void Start() => throw new InvalidOperationException("start failed");
    }
}
