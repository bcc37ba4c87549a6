using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class WindowMappingTests
{
    [Theory]
    [InlineData(450, 800, 225, 400, 0, 0)]
    [InlineData(450, 800, 0, 0, -360, 640)]
    [InlineData(450, 800, 450, 800, 360, -640)]

    // A wide window: bars left and right, the canvas 800 high and 450 wide in the middle.
    [InlineData(1200, 800, 375, 0, -360, 640)]
    [InlineData(1200, 800, 825, 800, 360, -640)]

    // A tall window: bars above and below.
    [InlineData(450, 1200, 225, 200, 0, 640)]
    [InlineData(450, 1200, 225, 1000, 0, -640)]
    public void Window_pixels_map_to_the_letterboxed_canvas(float w, float h, float mx, float my, float cx, float cy)
    {
        var canvas = DesktopHost.WindowToCanvas(new Vector2(mx, my), new Vector2(w, h));

        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
    }
}
