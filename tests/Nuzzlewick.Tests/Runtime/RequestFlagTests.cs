/*
 * Checks two rules that static state in the game relies on: a raised flag is served once however
 * often it was set, and a reset gives static fields their initial values back. Two small
 * components play the raiser and the owner of the flag, and the host steps them in both orders of
 * creation. A static holder with a number, a list and a text serves for the reset.
 */
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

/// <summary>The request-flag pattern the game is built on: raise a static, the owner serves it in its own step.</summary>
public class RequestFlagTests
{
    private sealed class Saver : Component
    {
        public static bool saveData;

        public int Served { get; private set; }

        /// <summary>
        /// Clears the flag in the same update that serves it, so one request is not served again in
        /// the next frame.
        /// </summary>
        protected override void Update()
        {
            if (saveData)
            {
                saveData = false;
                Served++;
            }
        }
    }

    private sealed class Raiser : Component
    {
        public int Times { get; set; } = 1;

        protected override void Update()
        {
            for (var i = 0; i < Times; i++)
            {
                Saver.saveData = true;
            }

            // Switches itself off after one update. Otherwise it would raise the flag in later
            // frames too, and the count would grow past 1.
            Enabled = false;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flag_raised_during_a_frame_is_served_that_frame_or_the_next_and_twice_raised_counts_once(bool raiserFirst)
    {
        var host = new HeadlessHost(new TestPainter());
        // The flag is static and outlives a test case, so a value left by an earlier one must not
        // count here.
        Saver.saveData = false;
        Raiser? raiser = null;
        if (raiserFirst)
        {
            raiser = host.World.Create("r").AddComponent<Raiser>();
        }

        var saver = host.World.Create("s").AddComponent<Saver>();
        // Creates the raiser after the saver if it does not exist yet, which gives the second
        // order.
        raiser ??= host.World.Create("r").AddComponent<Raiser>();
        raiser.Times = 2;

        host.Step();
        // A raiser created first is served in the same frame. In the other order the saver may
        // have run already, so 0 is allowed until the next frames.
        Assert.InRange(saver.Served, raiserFirst ? 1 : 0, 1);
        host.Step(3);
        Assert.Equal(1, saver.Served);
        Assert.False(Saver.saveData);
    }

    [Fact]
    public void Statics_reset_returns_fields_to_their_initial_values()
    {
        Statics.ResetType(typeof(StaticHolder));
        var firstList = StaticHolder.Items;
        StaticHolder.Counter = 41;
        StaticHolder.Items.Add("x");
        StaticHolder.Name = "changed";

        Statics.ResetType(typeof(StaticHolder));

        Assert.Equal(0, StaticHolder.Counter);
        Assert.Empty(StaticHolder.Items);
        // The list must be a new instance. Emptying the old one would still share it with code
        // that holds a reference from the earlier run.
        Assert.NotSame(firstList, StaticHolder.Items);
        Assert.Equal("2.0.0", StaticHolder.Name);
    }

    private static class StaticHolder
    {
        public static int Counter;
        public static List<string> Items = new();
        public static string Name = "2.0.0";
    }
}
