using Nuzzlewick.Platform.Runtime;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// The window hears every mouse-button event through the window library's callback, which the packaged raylib keeps
// unexported; these check that the library still carries the symbols the hook finds it by, and that a file that is
// not what the hook expects yields nothing rather than a crash.
public class GlfwButtonHookTests
{
    private static readonly string Packaged = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_packaged_raylib_carries_the_window_library_symbols_the_hook_needs()
    {
        var found = GlfwButtonHook.LocalSymbols(File.ReadAllBytes(Packaged), "GetKeyPressed", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");

        Assert.Equal(3, found.Count);
        Assert.All(found.Values, v => Assert.NotEqual(0ul, v));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(4096)]
    public void A_file_that_is_not_a_64_bit_library_yields_no_symbols(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);

        Assert.Empty(GlfwButtonHook.LocalSymbols(bytes, "glfwSetMouseButtonCallback"));
    }

    [Fact]
    public void A_library_cut_short_yields_no_symbols()
    {
        var whole = File.ReadAllBytes(Packaged);

        Assert.Empty(GlfwButtonHook.LocalSymbols(whole[..(whole.Length / 2)], "glfwSetMouseButtonCallback"));
    }
}
