using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The detail popup of a list entry: places an item or a hamster, buys food for the bowls, moves to another house.
public sealed class ItemUsePopMgr : Component
{
    public static bool itemChangeChk;
    public static bool batchSuccesChk;
    public static bool googlaAdsFoodChk;
}
