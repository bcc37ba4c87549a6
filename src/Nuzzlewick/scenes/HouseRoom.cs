using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Scenes;

// The shown house's room behind everything else on the house screen.
internal static class HouseRoom
{
    public static HouseMgr Create(World world, GameObject root) =>
        world.Create(nameof(HouseMgr), root).AddComponent<HouseMgr>();
}
