using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class ScreenTests
{
    [Fact]
    public void A_switch_at_the_end_of_the_frame_destroys_what_is_not_kept_and_keeps_what_is()
    {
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
        Assert.NotNull(world.Find("Logo"));
        host.Step();

        Assert.Equal(1, world.CurrentScreen);
        Assert.Null(world.Find("Logo"));
        Assert.Contains("destroy", sceneProbe!.Heard);
        Assert.NotNull(world.Find("Manager"));
        Assert.NotNull(world.Find("Title"));
        Assert.DoesNotContain("disable", keptProbe!.Heard);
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

        Assert.Same(pool.Children[0], world.Find("EarthBtn"));
        Assert.Null(world.Find("Hidden"));
        Assert.Single(world.FindComponents<Probe>());
    }
}
