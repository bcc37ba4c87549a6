/*
 * Checks how the world swaps screens and finds objects. Three of the tests register builder
 * callbacks under numbers, load screen 0, run frames, then ask for screen 1 with LoadScreen, which
 * takes effect only when the next frame runs. Probe components record the lifecycle calls they
 * hear in Heard and count their Updates, so the asserts read the order of events from them. The
 * lookup test builds its objects straight into the world and needs no screen.
 */
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class ScreenTests
{
    [Fact]
    public void A_switch_at_the_end_of_the_frame_destroys_what_is_not_kept_and_keeps_what_is()
    {
        // Probes are caught in locals because the builders run later, inside the load, and a
        // destroyed object can no longer be looked up by name.
        var host = new HeadlessHost(new TestPainter());
        var world = host.World;
        Probe? keptProbe = null;
        Probe? sceneProbe = null;
        world.RegisterScreen(0, w =>
        {
            var manager = w.Create("Manager");
            manager.KeepAcrossScreens = true;
            keptProbe = manager.AddComponent<Probe>();
            sceneProbe = w.Create("Logo").AddComponent<Probe>();
        });
        world.RegisterScreen(1, w => w.Create("Title"));

        world.LoadScreenNow(0);
        host.Step();
        world.LoadScreen(1);
        // Asking for a screen changes nothing yet: the old objects must survive until the end of
        // the next frame, so code still running in this frame can use them.
        Assert.NotNull(world.Find("Logo"));
        host.Step();

        Assert.Equal(1, world.CurrentScreen);
        Assert.Null(world.Find("Logo"));
        Assert.Contains("destroy", sceneProbe!.Heard);
        Assert.NotNull(world.Find("Manager"));
        Assert.NotNull(world.Find("Title"));
        // The kept object must pass through the switch without being turned off and on again, not
        // merely exist afterwards.
        Assert.DoesNotContain("disable", keptProbe!.Heard);
    }

    [Fact]
    public void A_screen_switched_to_starts_in_the_frame_that_switched_and_updates_from_its_first_frame()
    {
        // The start steps run under the fade that hid the switch, so the new screen's first shown frame does not
        // pay for them; they still come before its first update, and a hidden object still waits to be shown.
        var host = new HeadlessHost(new TestPainter());
        var world = host.World;
        Probe? dish = null;
        Probe? hidden = null;
        string[]? heardByDishInFirstUpdate = null;
        world.RegisterScreen(0, w => w.Create("Title"));
        world.RegisterScreen(1, w =>
        {
            dish = w.Create("Dish").AddComponent<Probe>();
            var shop = w.Create("Shop");
            hidden = shop.AddComponent<Probe>();
            shop.SetActive(false);
            // The ??= keeps only the snapshot from the first update, and ToArray copies the list
            // because the probe goes on adding to it.
            w.Create("Watcher").AddComponent<FirstUpdateWatch>().Seen = () => heardByDishInFirstUpdate ??= dish!.Heard.ToArray();
        });

        world.LoadScreenNow(0);
        host.Step();
        world.LoadScreen(1);
        host.Step();

        Assert.Equal(1, world.CurrentScreen);
        Assert.Equal(["enable", "start"], dish!.Heard);
        // The switching frame gives start but no update, so Updates is still 0 here and becomes 1
        // only after the next step.
        Assert.Equal(0, dish.Updates);
        Assert.Null(heardByDishInFirstUpdate);
        Assert.DoesNotContain("start", hidden!.Heard);

        host.Step();
        Assert.Equal(1, dish.Updates);
        Assert.Equal(["enable", "start"], heardByDishInFirstUpdate!);
        Assert.DoesNotContain("start", hidden.Heard);

        // Showing the object late must give it both its start and its first update within one
        // frame, hence Updates is 1 after a single step.
        hidden.GameObject.SetActive(true);
        host.Step();
        Assert.Contains("start", hidden.Heard);
        Assert.Equal(1, hidden.Updates);
    }

    [Fact]
    public void Find_by_name_sees_only_shown_objects_and_finds_components_by_type()
    {
        var host = new HeadlessHost(new TestPainter());
        var world = host.World;
        var pool = world.Create("HamPool");
        world.Create("EarthBtn", pool);
        var hidden = world.Create("Hidden");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        // The button is a child of the pool, so the lookup has to reach below the top level.
        Assert.Same(pool.Children[0], world.Find("EarthBtn"));
        Assert.Null(world.Find("Hidden"));
        // Unlike the name lookup, the search by type counts the hidden object; its probe is the
        // single match.
        Assert.Single(world.FindComponents<Probe>());
    }

    [Fact]
    public void A_switch_lets_go_of_the_old_screen_before_the_new_one_is_built()
    {
        // Whatever the world still holds of the screen it leaves would stay in memory through the collection the
        // switch makes, and the new screen would build in fresh memory instead. The frames are run without the
        // headless renderer, which keeps the last frame's items for the tests to read.
        var host = new HeadlessHost(new TestPainter());
        var world = host.World;
        void Frame() => world.Frame(1f / 60f, null);
        // Weak references let the test watch the cells without keeping them alive itself; the
        // builder's own locals are gone once it returns.
        var gone = new List<WeakReference>();
        bool? aliveWhenBuilt = null;
        world.RegisterScreen(0, w =>
        {
            var dish = w.Create("Dish");
            for (var i = 0; i < 3; i++)
            {
                var cell = w.Create("Cell", dish);
                cell.AddComponent<Sprite>().SpriteName = "cell1_1";
                cell.AddComponent<Animator>().AddState("idle", new AnimationClip("idle", 1f, loop: true).Scale(0, 1f).Scale(1f, 1.2f));
                cell.AddComponent<CircleArea>().Radius = 10;
                cell.AddComponent<Probe>();
                gone.Add(new WeakReference(cell));
            }

            var hidden = w.Create("Hidden", dish);
            // Hidden before its probe is added, this object covers the case of one that was never
            // shown.
            hidden.SetActive(false);
            hidden.AddComponent<Probe>();
            gone.Add(new WeakReference(hidden));
        });
        world.RegisterScreen(1, w =>
        {
            // Read as the first act of the new builder. If the builder never ran, the value would
            // stay null, and Assert.False rejects null as well as true.
            aliveWhenBuilt = gone.Any(g => g.IsAlive);
            w.Create("Title");
        });

        world.LoadScreenNow(0);
        // A few frames let the sprites, animators and areas run, so whatever the world gathers
        // about them is in place before the switch.
        for (var i = 0; i < 3; i++)
        {
            Frame();
        }

        world.LoadScreen(1);
        Frame();

        Assert.Equal(1, world.CurrentScreen);
        Assert.False(aliveWhenBuilt);
    }

    private sealed class FirstUpdateWatch : Component
    {
        public Action? Seen { get; set; }

        /// <summary>
        /// Seen is assigned only after AddComponent has returned, so the call allows for it being
        /// null.
        /// </summary>
        protected override void Update() => Seen?.Invoke();
    }
}
