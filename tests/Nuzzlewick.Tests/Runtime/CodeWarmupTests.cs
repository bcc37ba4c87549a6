using Nuzzlewick.Platform.Runtime;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// Compiling a screen's code ahead runs none of it: no method, no constructor, no static constructor. What the
// watched types do is recorded out here, so reading it does not itself start their static constructors.
public class CodeWarmupTests
{
    private static int runs;
    private static bool initialised;

    [Fact]
    public async Task Warming_compiles_without_running_anything_and_skips_what_cannot_be_compiled_ahead()
    {
        await CodeWarmup.Start(new[] { typeof(Watched), typeof(Watched.Inner), typeof(Open<>) });

        Assert.Equal(0, Volatile.Read(ref runs));
        Assert.False(Volatile.Read(ref initialised));
    }

    // The runtime leaves a method that implements an interface uncompiled when it is only asked to prepare it; such
    // methods (every animator's and tween's per-frame step) then compiled in the first frame of the lobby. A generic
    // method that takes only classes shares one body for all of them, which is compiled ahead too.
    [Fact]
    public async Task Warmed_methods_compile_nothing_on_their_first_call_interface_implementations_included()
    {
        await CodeWarmup.Start(new[] { typeof(Stepper) });
        IStepper stepper = new Stepper();
        var names = new[] { "a", null, "b" };

        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        stepper.Step(2);
        Stepper.Twice(3);
        var present = Stepper.CountPresent(names);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        Assert.Equal(8, Stepper.Total);
        Assert.Equal(2, present);
    }

    private interface IStepper
    {
        void Step(int by);
    }

    private sealed class Stepper : IStepper
    {
        public static int Total { get; private set; }

        public static void Twice(int by) => Total += 2 * by;

        public static int CountPresent<T>(T?[] items)
            where T : class
        {
            var n = 0;
            foreach (var item in items)
            {
                n += item is null ? 0 : 1;
            }

            return n;
        }

        public void Step(int by) => Total += by;
    }

    private sealed class Watched
    {
        private static readonly int Seed = Start();

        public Watched() => runs += Seed + 1;

        public static void Count() => runs++;

        public static T Echo<T>(T value)
        {
            runs++;
            return value;
        }

        private static int Start()
        {
            initialised = true;
            return 0;
        }

        public sealed class Inner
        {
            public void Count() => runs++;
        }
    }

    private sealed class Open<T>
    {
        public static T? Keep(T? value)
        {
            runs++;
            return value;
        }
    }
}
