using Nuzzlewick.Core;

namespace Nuzzlewick.House;

// Every item kind, described once: the record types it covers, its contact tag, the need it raises, its duration by
// tier, its captions, list title and list settings, and how a hamster sits on it. Everything that asks "what kind
// of item is this" asks here.
public static class ItemKinds
{
    // The time of a wheel run, toy play or dental use by tier; a meal always lasts MealSeconds.
    public const float MealSeconds = 10;
    public static readonly float[] TierSeconds = { 30, 60, 600, 1800 };

    public static readonly ItemKindInfo Funi = new(ItemKind.Funi, 11, 14, "funi", HamNeed.None, null, "action5", null, "funitext", "inv_funi", 1, false, true, HouseHamPoses.Sleep, 0);
    public static readonly ItemKindInfo Wheel = new(ItemKind.Wheel, 21, 24, "wheel", HamNeed.Health, TierSeconds, "stat1", "stat1", "wheeltext", "inv_wheel", 1, false, true, HouseHamPoses.Run, -30);
    public static readonly ItemKindInfo Bowl = new(ItemKind.Bowl, 31, 34, "bowl", HamNeed.Satiety, new[] { MealSeconds, MealSeconds, MealSeconds, MealSeconds }, "stat4", "act", "bowltext", "inv_bowl", 1, false, false, HouseHamPoses.Eat, 20);
    public static readonly ItemKindInfo Food = new(ItemKind.Food, 4, 4, null, HamNeed.Satiety, null, "act", null, "bowltext", "inv_food", 3, false, false, null, 0);
    public static readonly ItemKindInfo Toy = new(ItemKind.Toy, 51, 54, "toy", HamNeed.Cheer, TierSeconds, "stat2", "stat2", "toytext", "inv_toy", 1, false, false, HouseHamPoses.Toy, 40);
    public static readonly ItemKindInfo Dental = new(ItemKind.Dental, 61, 64, "dental", HamNeed.Teeth, TierSeconds, "stat3", "stat3", "dentaltext", "inv_dental", 1, false, false, HouseHamPoses.Eat, 20);
    public static readonly ItemKindInfo House = new(ItemKind.House, 7, 7, null, HamNeed.None, null, null, null, null, "inv_house", 4, true, false, null, 0);

    public static readonly IReadOnlyList<ItemKindInfo> All = new[] { Funi, Wheel, Bowl, Food, Toy, Dental, House };

    // The row of a record type, or null for a type no kind covers.
    public static ItemKindInfo? Of(int type)
    {
        foreach (var kind in All)
        {
            if (kind.Covers(type))
            {
                return kind;
            }
        }

        return null;
    }

    public static ItemKindInfo? Of(ItemKind kind)
    {
        foreach (var row in All)
        {
            if (row.Kind == kind)
            {
                return row;
            }
        }

        return null;
    }

    public static ItemKindInfo? OfTag(string tag)
    {
        foreach (var row in All)
        {
            if (row.Tag == tag)
            {
                return row;
            }
        }

        return null;
    }

    public static ItemKind KindOf(int type) => Of(type)?.Kind ?? ItemKind.None;

    public static bool StandsInHouse(int type) => Of(type)?.StandsInHouse == true;

    public static bool Is(int type, ItemKind kind) => KindOf(type) == kind;

    // The tier of a tiered type (1 to 4), whatever its kind; 0 for food, houses and unknown types.
    public static int Tier(int type) => Of(type)?.Tier(type) ?? 0;

    public static ItemKindInfo? Of(ItemInfo item) => Of(item.m_nType);
}
