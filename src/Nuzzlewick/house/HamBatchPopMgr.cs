using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The house's hamster placement popup. For now it holds the request a hamster entry of the inventory raises: show
// the tapped hamster's stats.
public sealed class HamBatchPopMgr : Component
{
    public static bool infoSetChange;
}
