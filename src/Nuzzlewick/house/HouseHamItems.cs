using Nuzzlewick.Core;

namespace Nuzzlewick.House;

// What a placed hamster needs to know of items and needs: the kind and tier of an item type, how long an action
// lasts, and the cap of a need by its level.
public static class HouseHamItems
{
    public enum Kind
    {
        None,
        Funi,
        Wheel,
        Bowl,
        Toy,
        Dental,
    }

    private static readonly int[] Caps = { 10, 50, 100, 200, 400 };
    private static readonly float[] Durations = { 30, 60, 600, 1800 };

    public static Kind KindOf(int type) => type switch
    {
        >= 11 and <= 14 => Kind.Funi,
        >= 21 and <= 24 => Kind.Wheel,
        >= 31 and <= 34 => Kind.Bowl,
        >= 51 and <= 54 => Kind.Toy,
        >= 61 and <= 64 => Kind.Dental,
        _ => Kind.None,
    };

    // Wheel, toy and dental actions by tier 1..4; other types have no duration of their own.
    public static float Duration(int type) => KindOf(type) is Kind.Wheel or Kind.Toy or Kind.Dental ? Durations[(type % 10) - 1] : 0;

    // The cap of a need at level 1..5; 0 for a level outside that range, whose need is never raised.
    public static int Cap(int level) => level is >= 1 and <= 5 ? Caps[level - 1] : 0;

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
