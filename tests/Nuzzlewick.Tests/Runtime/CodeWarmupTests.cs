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
