using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The placed item's info popup and the use popups of the lists: item or food, hamster, house.
internal static class HouseItemPopups
{
    public static void Create(World world, GameObject root, HamHouseMgr mgr)
    {
        world.Create(nameof(ItemInfoMgr), root).AddComponent<ItemInfoMgr>();
        world.Create(nameof(ItemUsePopMgr), root).AddComponent<ItemUsePopMgr>();
        mgr._itemUsePop = Layer(world, root, "ItemUsePop", 320);
        mgr._hamUsePop = Layer(world, root, "HamUsePop", 320);
        mgr._houseUsePop = Layer(world, root, "HouseUsePop", 320);
        HouseHamPopups.CreateBatchStats(world, mgr._hamUsePop);
    }
}
