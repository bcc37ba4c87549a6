using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The gacha popup of the house screen. For now it holds the request the advert reward raises: a free second draw.
public sealed class GachaMgr : Component
{
    public static bool retryStart;
}
