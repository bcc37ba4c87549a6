using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The background of the shown house.
public sealed class HouseMgr : Component
{
    public static bool bgChangeChk;
}
