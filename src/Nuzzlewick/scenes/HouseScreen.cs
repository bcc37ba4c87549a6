using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Scenes;

// Screen 3, the house: the shown house's room with its placed items and hamsters, the counters and the list
// buttons, and the popups above them.
internal static class HouseScreen
{
    public const string RootName = "HouseScreen";

    public static void Build(World world)
    {
        var root = world.Create(RootName);
        HouseRoom.Create(world, root);

        var mgr = world.Create(nameof(HamHouseMgr), root).AddComponent<HamHouseMgr>();
        mgr._itemBatchPool = world.Create("ItemBatchPool", root);
        mgr._hamsterPool = world.Create("HamsterPool", root);
        HouseItemTemplates.Create(world, mgr);
        HouseHamTemplates.Create(world, mgr);

        HouseItemPopups.Create(world, root, mgr);
        HouseHamPopups.CreateInfo(world, root);
        mgr._gachaPopObj = GachaPopup.Create(world, root);
    }
}
