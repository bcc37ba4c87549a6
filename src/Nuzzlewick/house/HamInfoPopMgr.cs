using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The house's hamster info popup. For now it holds what the advert controller reads and raises: the hamster whose
// info is open and the request to show the notice that no video is ready.
public sealed class HamInfoPopMgr : Component
{
    public static int hamId;
    public static bool noAdsChk;
}
