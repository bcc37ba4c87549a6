using Nuzzlewick.Core;
using Nuzzlewick.Tests.Screens;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The placed items' templates and the item popups leave none of their scene references unset.
public class ItemWiringTests
{
    private static readonly string[] Mine = { ": ItemObjScript.", ": ItemInfoMgr.", ": ItemUsePopMgr.", ": HouseMgr.", ": ItemLift." };

    [Fact]
    public void Every_scene_reference_of_the_items_and_their_popups_is_wired()
    {
        using var house = new ItemHouse();

        var missing = Wiring.Missing(house.World, typeof(GM).Assembly).Where(m => Mine.Any(m.Contains)).ToList();

        Assert.Empty(missing);
    }
}
