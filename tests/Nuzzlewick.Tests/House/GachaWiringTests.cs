using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Tests.Screens;
using Xunit;

namespace Nuzzlewick.Tests.House;

public class GachaWiringTests
{
    // The other parts of the house are checked by their own owners; here only the gacha's references count.
    [Fact]
    public void Every_scene_reference_of_the_gacha_is_wired_on_the_house_screen()
    {
        using var gacha = new GachaWorld();
        gacha.Host.Step(3);

        var missing = Wiring.Missing(gacha.World, typeof(GM).Assembly).Where(m => m.Contains(nameof(GachaMgr), StringComparison.Ordinal)).ToList();

        Assert.True(missing.Count == 0, "unset gacha references:\n" + string.Join("\n", missing));
        Assert.Same(gacha.Pop, gacha.Gacha.gachaPopObj);
        Assert.Equal(3, gacha.Gacha.ReelFaces.Count);
        Assert.NotNull(gacha.Gacha.SuccesPop);
        Assert.NotNull(gacha.Gacha.icon);
        Assert.NotNull(gacha.Gacha.newTextObj);
        Assert.NotNull(gacha.Gacha.nomoneyPop);
    }
}
