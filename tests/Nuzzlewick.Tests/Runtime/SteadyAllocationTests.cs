using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// Look-ups a busy screen makes hundreds of times a frame hand out no memory: a send looks the hamster pool up once
// per cell, and each hamster the planet; every destroyed cell cancels its delayed calls.
public class SteadyAllocationTests
{
    private sealed class Notice : Component
    {
        public int Closed { get; private set; }

        public void Close() => Closed++;
    }

    [Fact]
    public void Finding_an_object_by_name_among_hundreds_allocates_nothing()
    {
        var host = new HeadlessHost(new TestPainter());
        var world = host.World;
        var dish = world.Create("Dish");
        for (var i = 0; i < 300; i++)
        {
            world.Create("Look", world.Create("Cell", dish));
        }

        var pool = world.Create("HamPool", world.Create("Far"));
        Assert.Same(pool, world.Find("HamPool"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            world.Find("HamPool");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Cancelling_a_components_delayed_calls_allocates_nothing_and_keeps_the_others_calls()
    {
        var host = new HeadlessHost(new TestPainter(), 0.1f);
        var gone = host.World.Create("gone").AddComponent<Notice>();
        var kept = host.World.Create("kept").AddComponent<Notice>();
        kept.Invoke(kept.Close, 0.5f);
        gone.Invoke(gone.Close, 0.5f);
        gone.CancelInvoke();
        Action close = gone.Close;
        gone.Invoke(close, 0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        gone.CancelInvoke(close);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        host.Step(10);
        Assert.Equal(0, spent);
        Assert.Equal((0, 1), (gone.Closed, kept.Closed));
    }
}
