using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The house's gacha: a slot machine that draws a house item for coins.
public sealed class GachaMgr : Component
{
    public static bool retryStart;
    public static bool gachaPopClose;
}
