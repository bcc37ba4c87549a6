using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The house's item-use popup. For now it holds the requests raised for it: a food paid by video has been watched,
// and an inventory entry was tapped so the popup must show the new selection.
public sealed class ItemUsePopMgr : Component
{
    public static bool googlaAdsFoodChk;
    public static bool itemChangeChk;
}
