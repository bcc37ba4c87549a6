/*
 * Checks calls delayed with Invoke by stepping a headless host and recording when, in what order
 * and whether they fire. Game time moves only when a test steps the host, so due times can be
 * checked exactly against step counts.
 */
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class DelayedCallTests
{
    private sealed class Notice : Component
    {
        public List<double> ClosedAt { get; } = new();

        public void Close() => ClosedAt.Add(TimeSinceStart);
    }

    [Fact]
    public void A_delayed_call_fires_once_when_due()
    {
        var host = new HeadlessHost(new TestPainter(), 0.1f);
        var notice = host.World.Create("n").AddComponent<Notice>();
        notice.Invoke(notice.Close, 1.5f);

        // Fourteen steps reach 1.4 seconds, just short of 1.5; two more pass it.
        host.Step(14);
        Assert.Empty(notice.ClosedAt);
        host.Step(2);
        Assert.Single(notice.ClosedAt);
        host.Step(20);
        Assert.Single(notice.ClosedAt);
        // The call may come up to one step late; the small slack absorbs rounding in the summed
        // time.
        Assert.InRange(notice.ClosedAt[0], 1.5 - 1e-6, 1.6 + 1e-6);
    }

    [Fact]
    public void A_long_frame_fires_every_due_call_once_in_order()
    {
        var host = new HeadlessHost(new TestPainter());
        var order = new List<string>();
        var owner = host.World.Create("n").AddComponent<Notice>();
        // Registered first but due last, so the order must come from the due times.
        owner.Invoke(() => order.Add("late"), 2f);
        owner.Invoke(() => order.Add("early"), 1f);

        host.LongFrame(5f);
        // A second long frame would show any call that fired again.
        host.LongFrame(5f);

        Assert.Equal(new[] { "early", "late" }, order);
    }

    [Fact]
    public void Cancel_and_destroy_drop_pending_calls()
    {
        var host = new HeadlessHost(new TestPainter());
        var a = host.World.Create("a").AddComponent<Notice>();
        var b = host.World.Create("b").AddComponent<Notice>();
        a.Invoke(a.Close, 0.5f);
        b.Invoke(b.Close, 0.5f);
        Assert.True(a.IsInvoking(a.Close));

        // Each use of a.Close makes a new delegate, so the pending call is matched by target and
        // method.
        a.CancelInvoke(a.Close);
        host.World.Destroy(b.GameObject);
        host.StepSeconds(1);

        Assert.Empty(a.ClosedAt);
        Assert.Empty(b.ClosedAt);
        Assert.False(a.IsInvoking());
    }
}
