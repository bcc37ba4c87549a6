using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The info popup of a placed item that the player tapped.
public sealed class ItemInfoMgr : Component
{
    public static int itemId;
    public static string itemName = "";
    public static int hamId;
    public static bool infoSetChange;
    public static bool itemInfoClose;
}
