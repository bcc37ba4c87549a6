using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Scenes;

// The placed hamster's info popup, and the stats panel of the hamster list's use popup.
internal static class HouseHamPopups
{
    public static HamInfoPopMgr CreateInfo(World world, GameObject root) =>
        world.Create(nameof(HamInfoPopMgr), root).AddComponent<HamInfoPopMgr>();

    public static HamBatchPopMgr CreateBatchStats(World world, GameObject hamUsePop) =>
        world.Create(nameof(HamBatchPopMgr), hamUsePop).AddComponent<HamBatchPopMgr>();
}
