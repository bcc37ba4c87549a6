/*
 * Measures the managed memory that frequent runtime operations allocate: finding an object by
 * name, cancelling delayed calls, and running an animator through a hide and show. Each test
 * builds its scene and runs the operation once or more beforehand, then compares the thread's
 * allocation counter before and after. Anything else that allocates, such as an assertion, a
 * delegate or a first call, has to stay outside the two readings.
 */
using System.Numerics;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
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

        // The pool is created last and one level down, behind 602 other objects: the dish, 300
        // cells, 300 looks and its parent.
        var pool = world.Create("HamPool", world.Create("Far"));
        // Proves the look-up finds the right object and also makes the first call, so one-time
        // costs fall before the measurement.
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
        // Removes the first delayed call and exercises cancelling before it is measured.
        gone.CancelInvoke();
        // Turning a method into a delegate allocates, so it is done once here; writing gone.Close
        // inside the measured part would count against the cancel.
        Action close = gone.Close;
        gone.Invoke(close, 0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        gone.CancelInvoke(close);
        // Read before stepping and asserting, since those may allocate on their own.
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        host.Step(10);
        Assert.Equal(0, spent);
        // Ten frames of 0.1 s pass the 0.5 s delay, so the kept call has run once and neither
        // cancelled one has.
        Assert.Equal((0, 1), (gone.Closed, kept.Closed));
    }

    [Fact]
    public void A_cell_popping_hidden_shown_and_idling_again_allocates_nothing()
    {
        // The dish reuses its cells: each round hides a popped cell, shows it again and idles it, thousands a minute.
        var host = new HeadlessHost(new TestPainter());
        var cell = host.World.Create("Cell");
        var look = host.World.Create("Look", cell);
        look.AddComponent<Sprite>().SpriteName = "box";
        host.World.Create("Face", look).AddComponent<Sprite>().SpriteName = "box";
        var animator = cell.AddComponent<Animator>()
            .AddState("pop", new AnimationClip("pop", 0.5f).Scale(0, 1, "Look").Scale(0.5f, 2, "Look").Alpha(0, 1, "Look").Alpha(0.5f, 0, "Look"), "pop")
            .AddState("idle", new AnimationClip("idle", 1f, loop: true).Position(0, Vector2.Zero, "Look").Position(1f, new Vector2(0, 4), "Look"));
        // One cell's life: 0.3 s idle, then 1 s of popping, which outlasts the 0.5 s pop clip,
        // then a hide and show with the pop flag already cleared.
        void Round()
        {
            for (var i = 0; i < 3; i++)
            {
                animator.Advance(0.1f);
            }

            animator.SetBool("pop", true);
            for (var i = 0; i < 10; i++)
            {
                animator.Advance(0.1f);
            }

            animator.SetBool("pop", false);
            cell.SetActive(false);
            cell.SetActive(true);
        }

        // Two unmeasured rounds let one-time allocations happen first, including those that only a
        // second pass through the hide and show would reach.
        Round();
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 10; round++)
        {
            Round();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // With the flag cleared, one advance must find the animator idle, so the rounds did not
        // leave it stuck in the pop state.
        animator.Advance(0.1f);
        Assert.Equal("idle", animator.CurrentState);
    }
}
