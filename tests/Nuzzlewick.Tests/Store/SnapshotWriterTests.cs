/*
 * Exercises SnapshotWriter, which hands queued snapshots to a save callback on its own thread. The
 * tests use callbacks that record the number under "n", and WaitForPendingWrites or Dispose to let
 * the saving finish before they look at the record. Together they fix the contract: newer
 * snapshots may replace waiting ones, order is kept, the last one is saved, and a throwing
 * callback does not stop later saves.
 */
using Nuzzlewick.Platform.Store;
using Xunit;

namespace Nuzzlewick.Tests.Store;

public class SnapshotWriterTests
{
    [Fact]
    public void Snapshots_are_saved_in_order_and_the_last_one_always_lands()
    {
        var saved = new List<int>();
        using var writer = new SnapshotWriter("test", snapshot =>
        {
            // Slows the save so that the loop below can outrun it and snapshots pile up.
            Thread.SpinWait(20_000);
            lock (saved)
            {
                saved.Add(int.Parse(snapshot["n"], System.Globalization.CultureInfo.InvariantCulture));
            }
        });

        for (var i = 1; i <= 2000; i++)
        {
            writer.Enqueue(Snapshot(i));
        }

        writer.WaitForPendingWrites();

        lock (saved)
        {
            Assert.Equal(2000, saved[^1]);
            // Pairs neighbours, so saves 1, 4, 2000 give (1, 4) and (4, 2000). Gaps are allowed;
            // repeats and steps back are not.
            Assert.True(saved.Zip(saved.Skip(1)).All(pair => pair.First < pair.Second), "saves went backwards");
        }
    }

    [Fact]
    public void Enqueue_returns_while_the_disk_is_still_busy()
    {
        // Using variables are disposed in reverse order, so the writer goes before the events its
        // callback uses.
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var saved = new List<int>();
        using var writer = new SnapshotWriter("test", snapshot =>
        {
            started.Set();
            release.Wait();
            saved.Add(int.Parse(snapshot["n"], System.Globalization.CultureInfo.InvariantCulture));
        });

        Assert.True(writer.Enqueue(Snapshot(1)));
        // Snapshot 1 must already be inside the callback; otherwise a later one could replace it
        // while it waits. With 1 held there, 2 to 4 are superseded and 5 remains.
        started.Wait();
        for (var i = 2; i <= 5; i++)
        {
            Assert.True(writer.Enqueue(Snapshot(i)));
        }

        release.Set();
        writer.WaitForPendingWrites();

        Assert.Equal([1, 5], saved);
    }

    [Fact]
    public void A_failing_save_is_logged_and_later_snapshots_still_land()
    {
        var saved = new List<string>();
        using var writer = new SnapshotWriter("test", snapshot =>
        {
            if (snapshot["n"] == "bad")
            {
                throw new IOException("disk full");
            }

            saved.Add(snapshot["n"]);
        });

        writer.Enqueue(new Dictionary<string, string> { ["n"] = "bad" });
        // Waiting here makes sure the bad snapshot is really tried and not replaced by the next
        // one.
        writer.WaitForPendingWrites();
        writer.Enqueue(Snapshot(2));
        writer.WaitForPendingWrites();

        Assert.Equal(["2"], saved);
    }

    [Fact]
    public void The_rehearsal_runs_on_the_writer_thread_before_the_first_save_and_a_failing_one_stops_nothing()
    {
        var heard = new List<string>();
        var caller = Environment.CurrentManagedThreadId;
        using var writer = new SnapshotWriter(
            "test",
            snapshot =>
            {
                lock (heard)
                {
                    heard.Add("save " + snapshot["n"]);
                }
            },
            () =>
            {
                lock (heard)
                {
                    heard.Add(Environment.CurrentManagedThreadId == caller ? "rehearsal on the caller" : "rehearsal");
                }

                throw new InvalidOperationException("no encoder");
            });

        writer.Start();
        writer.Enqueue(Snapshot(1));
        writer.WaitForPendingWrites();

        lock (heard)
        {
            Assert.Equal(["rehearsal", "save 1"], heard);
        }
    }

    [Fact]
    public void Dispose_saves_what_is_queued_and_refuses_later_snapshots()
    {
        var saved = new List<int>();
        // No using here, because Dispose is the step under test: it must finish the queued save
        // before it returns.
        var writer = new SnapshotWriter("test", snapshot => saved.Add(int.Parse(snapshot["n"], System.Globalization.CultureInfo.InvariantCulture)));
        writer.Enqueue(Snapshot(7));

        writer.Dispose();

        Assert.Equal(7, saved[^1]);
        Assert.False(writer.Enqueue(Snapshot(8)));
    }

    private static Dictionary<string, string> Snapshot(int n) =>
        new() { ["n"] = n.ToString(System.Globalization.CultureInfo.InvariantCulture) };
}
