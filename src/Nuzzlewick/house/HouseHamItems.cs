using Nuzzlewick.Core;

namespace Nuzzlewick.House;

// The needs a placed hamster trains: the cap of a need by its level, and a need raised up to that cap.
public static class HouseHamItems
{
    // The caps of a need by its level, the one table of them: the saves' range and the popups ask here too.
    private static readonly int[] Caps = { 10, 50, 100, 200, 400 };
    public const int NeedLevels = 5;

    // The cap of a need at level 1..5; 0 for a level outside that range, whose need is never raised.
    public static int Cap(int level) => level is >= 1 and <= NeedLevels ? Caps[level - 1] : 0;

    // A need raised by a gain up to the cap of its level; a need at its cap or of an unknown level is left alone.
    public static int Raise(int value, int level, int gain)
    {
        var cap = Cap(level);
        if (cap == 0 || value >= cap)
        {
            return value;
        }

        return Math.Min(cap, value + gain);
    }

    public static ItemInfo? Record(ItemObjScript item) =>
        item.m_Item ?? (GM.item_DB.TryGetValue(item.objId, out var found) ? found : null);
}
