using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The house screen's controller. For now it holds the list of placed hamsters of every house, which the advert
// reward walks to shorten the time of the hamster whose info is open.
public sealed class HamHouseMgr : Component
{
    public static List<HouseHamMgr> batch_Hamster = new();
}
