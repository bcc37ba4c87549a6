using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// What the guidance points at in the house. The hamster step leads through the hamster list and its use popup
// until a hamster stands in the shown house. The meal needs a placed bowl with food in it, so the feeding step
// first leads through what is missing (the bowl list, or the gacha when no bowl is owned at all; then the food
// list, whose first food a video pays for) and only then shows the drag from a free hamster onto the bowl.
public static class HouseGuide
{
    public const string LobbyName = "HamLobyBtn";
    public const string HamListName = "HamBtn";
    public const string BowlListName = "BowlBtn";
    public const string FoodListName = "FoodBtn";
    public const string GachaName = "GotchaBtn";
    public const string ListName = "InvenPop";
    public const string HamEntryName = "InvenHam";
    public const string ItemEntryName = "InvenItem";
    public const string HamUseName = "HamUsePop";
    public const string ItemUseName = "ItemUsePop";

    private static readonly string[] HamPlaceButtons = { "HamUsePlace", "HamUseElsewhere" };
    private static readonly string[] ItemPlaceButtons = { "ItemUsePlace", "ItemUseElsewhere" };
    private static readonly string[] FoodButtons = { "ItemUseBuyFood" };

    // The steps done in the house: a hamster placed in the shown house, and a hamster eating there.
    public static void Watch()
    {
        if (FirstGuide.Step == FirstGuide.HamList && ShownHamsters().Any())
        {
            FirstGuide.Advance(FirstGuide.HamList);
        }
        else if (FirstGuide.Step == FirstGuide.Feed && ShownHamsters().Any(h => h.eat_actionStartChk))
        {
            FirstGuide.Advance(FirstGuide.Feed);
        }
    }

    public static GuideAim? Aim(World world)
    {
        // Nothing is pointed at under an info popup or the gacha, nor while a hamster is carried.
        if (HamHouseMgr.menuChk2 != HouseMenu.None || HamHouseMgr.usePanChk)
        {
            return null;
        }

        return FirstGuide.Step switch
        {
            FirstGuide.Birth or FirstGuide.Send => LobbyGuide.At(world, LobbyName, "guide_lobby"),
            FirstGuide.HamList => PlaceHamster(world),
            FirstGuide.Feed => Feed(world),
            _ => null,
        };
    }

    private static GuideAim? PlaceHamster(World world)
    {
        if (world.Find(HamUseName) is not null)
        {
            return First(world, HamPlaceButtons, "guide_place");
        }

        if (ListOpen(world, HouseItemMenu.Hamster))
        {
            return LobbyGuide.At(world, HamEntryName, "guide_pick");
        }

        return LobbyGuide.At(world, HamListName, "guide_ham_list");
    }

    private static GuideAim? Feed(World world)
    {
        if (!ShownHamsters().Any())
        {
            return PlaceHamster(world);
        }

        var bowls = HamHouseMgr.batch_Items
            .Where(b => !b.GameObject.IsDestroyed && ItemObjScript.IsBowl(b.batchItemType) && b.m_Item?.m_nHouse == GM.houseNum)
            .ToList();
        if (bowls.Count == 0)
        {
            return GetBowl(world);
        }

        if (!bowls.Any(b => b.foodBatchChk2))
        {
            return GetFood(world);
        }

        // A bowl in use or a hamster busy elsewhere leaves nothing to drag for now.
        var bowl = bowls.FirstOrDefault(b => b.foodBatchChk2 && b.Occupant is null);
        var ham = ShownHamsters().FirstOrDefault(h => !h.hamActionChk && h.m_Ham?.m_nSleep == 0);
        return bowl is not null && ham is not null
            ? new GuideAim(ham.GameObject, "guide_drag", bowl.GameObject)
            : null;
    }

    private static GuideAim? GetBowl(World world)
    {
        if (world.Find(ItemUseName) is not null && ItemObjScript.IsBowl(HamHouseMgr.itemType))
        {
            return First(world, ItemPlaceButtons, "guide_place");
        }

        if (ListOpen(world, HouseItemMenu.Bowl))
        {
            return LobbyGuide.At(world, ItemEntryName, "guide_pick");
        }

        var owned = GM.item_DB.Values.Any(i => i.m_nAmount == 1 && ItemKinds.Bowl.Covers(i.m_nType));
        return owned
            ? LobbyGuide.At(world, BowlListName, "guide_bowl_list")
            : LobbyGuide.At(world, GachaName, "guide_gacha");
    }

    private static GuideAim? GetFood(World world)
    {
        if (world.Find(ItemUseName) is not null && ItemKinds.Food.Covers(HamHouseMgr.itemType))
        {
            return First(world, FoodButtons, "guide_food_fill");
        }

        if (ListOpen(world, HouseItemMenu.Food))
        {
            return LobbyGuide.At(world, ItemEntryName, "guide_pick");
        }

        return LobbyGuide.At(world, FoodListName, "guide_food_list");
    }

    private static bool ListOpen(World world, int kind) => HamHouseMgr.itemChk == kind && world.Find(ListName) is not null;

    // The first shown of a use popup's buttons; its hint goes under the card's button, over the list.
    private static GuideAim? First(World world, string[] names, string hint)
    {
        foreach (var name in names)
        {
            if (LobbyGuide.At(world, name, hint) is { } aim)
            {
                return aim with { HintBelow = true };
            }
        }

        return null;
    }

    private static IEnumerable<HouseHamMgr> ShownHamsters() =>
        HamHouseMgr.batch_Hamster.Where(h => !h.GameObject.IsDestroyed && h.m_Ham?.m_nHouse == GM.houseNum);
}
