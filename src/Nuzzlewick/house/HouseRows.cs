using Nuzzlewick.Core;

namespace Nuzzlewick.House;

// The houses are the master data's house rows: there are as many as the highest house number a row stands for.
// Before the data is in, or when it failed to load, the shipped game's six stand in, so no saved house is cut.
public static class HouseRows
{
    public const int Shipped = 6;

    public static int Count
    {
        get
        {
            var highest = 0;
            foreach (var item in GM.item_DB.Values)
            {
                if (ItemKinds.Is(item.m_nType, ItemKind.House) && item.m_nHouse > highest)
                {
                    highest = item.m_nHouse;
                }
            }

            return highest > 0 ? highest : Shipped;
        }
    }
}
