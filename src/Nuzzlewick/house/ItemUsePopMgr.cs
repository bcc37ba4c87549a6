using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The house's item-use popup. For now it holds the request the advert reward raises when a food paid by video
// has been watched.
public sealed class ItemUsePopMgr : Component
{
    public static bool googlaAdsFoodChk;
}
