using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The info popup of a placed hamster that the player tapped.
public sealed class HamInfoPopMgr : Component
{
    public static int hamId;
    public static string iconspr = "";
    public static string nameStr = "";
    public static bool infoSetChange;
    public static bool haminfoPopClose;
    public static bool timePopClose;
    public static bool noAdsChk;
}
