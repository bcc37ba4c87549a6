using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The house screen's controller. For now it holds what other screens' parts hand it: the list of placed hamsters
// of every house (the advert reward shortens the time of the one whose info is open), and the inventory entry the
// player tapped with the request to open the popup that acts on it.
public sealed class HamHouseMgr : Component
{
    public static List<HouseHamMgr> batch_Hamster = new();

    // The current selection: id, kind (9 for a hamster), name, value and action of the tapped entry.
    public static int itemId;
    public static int itemType;
    public static string itemName = "";
    public static int itemValue;
    public static int actionValue;

    // Requests from the inventory entries: open the item, hamster or house popup.
    public static bool itemPopOpenChk;
    public static bool hamPopOpenChk;
    public static bool housePopOpenChk;
}
