using Xunit;

namespace Nuzzlewick.Tests.Support;

/// <summary>A fact that needs a graphical display; without one it is skipped and says why.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "no display: run the tests under xvfb-run (as .ci/run does) to start the real game window";
        }
    }
}
