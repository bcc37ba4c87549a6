using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// Panels with a higher depth are drawn over those below; within one depth things keep the order they were made in.
// Enough are drawn here for the sort to go past its small-list path, as in a dish of hundreds of cells.
public class DrawOrderTests
{
    [Fact]
    public void Many_sprites_over_mixed_depths_come_in_depth_order_and_keep_their_order_within_a_depth()
    {
        var host = new HeadlessHost(new TestPainter());
        var depths = new[] { 3, 0, 7, 3, -2, 0, 7 };
        var expected = new List<(int Depth, int Made, string Name)>();
        for (var i = 0; i < 140; i++)
        {
            var depth = depths[i % depths.Length];
            var go = host.World.Create("s" + i);
            go.AddComponent<Panel>().Depth = depth;
            go.AddComponent<Sprite>().SpriteName = "pic" + i;
            expected.Add((depth, i, "pic" + i));
        }

        host.Step();

        var drawn = host.World.LastDrawn.Select(d => d.Name).Where(n => n.StartsWith("pic", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected.OrderBy(e => e.Depth).ThenBy(e => e.Made).Select(e => e.Name), drawn);
    }
}
