using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Tests.Core;

namespace Nuzzlewick.Tests.House;

// A hamster's record holding an item with a running action, as a saved game or the hamster's own contact leaves it.
internal static class Care
{
    public static HamInfo Occupy(int hamId, ItemInfo item, float? time = null)
    {
        var ham = GM.Ham_DB[hamId];
        ham.m_nAmount = 1;
        if (ham.m_nHouse == 0)
        {
            ham.m_nHouse = item.m_nHouse;
        }

        var kind = ItemKinds.Of(item.m_nType)!;
        HamCare.Begin(ham, item, kind, item.m_nValue, kind.IsTrained ? item.m_nAction : 0, GameWorld.NoonSeconds);
        if (time is { } t)
        {
            ham.m_nTime = t;
        }

        return ham;
    }
}
