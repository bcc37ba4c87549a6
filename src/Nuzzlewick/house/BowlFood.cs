using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The food standing in the placed bowls, kept in the saved values under its own key so that food the player paid
// for survives leaving the house and restarting the game. A save made before the key existed simply has no
// filled bowls. A bowl's entry goes when a hamster eats from it or the bowl leaves its house.
public static class BowlFood
{
    public const string Key = "BowlFood";

    // Bowl id to the food in it; read from the store the first time a run asks.
    private static Dictionary<int, BowlFoodInfo>? filled;

    // The food record a placed bowl holds, or null when it is empty.
    public static ItemInfo? FoodFor(int bowlId)
    {
        if (!Filled.TryGetValue(bowlId, out var entry))
        {
            return null;
        }

        if (GM.item_DB.TryGetValue(entry.m_nFoodId, out var food) && ItemKinds.Is(food.m_nType, ItemKind.Food) && GM.item_DB.TryGetValue(bowlId, out var bowl) && bowl.m_nHouse != 0)
        {
            return food;
        }

        Log.Warn($"saved bowl food: bowl {bowlId} with food {entry.m_nFoodId} does not fit the records; the bowl stays empty");
        Filled.Remove(bowlId);
        return null;
    }

    // Records every bowl that a purchase or a video just filled; the caller saves it with what it took.
    public static void Fill(IEnumerable<int> bowlIds, int foodId)
    {
        foreach (var id in bowlIds)
        {
            Filled[id] = new BowlFoodInfo { m_nFoodId = foodId };
        }
    }

    // The bowl's food goes with the records' next save, the one that holds the meal that emptied it.
    public static void Eaten(int bowlId)
    {
        if (Filled.Remove(bowlId))
        {
            GMDBMgr.saveData = true;
        }
    }

    public static bool Holds(int bowlId) => Filled.ContainsKey(bowlId);

    // A cloud load brings records that say nothing of the bowls: they start empty, and are saved so.
    public static void LoadedFromCloud()
    {
        if (Filled.Count > 0)
        {
            Log.Info($"cloud load: the food in {Filled.Count} bowls is not part of the snapshot; the bowls are empty");
            Filled.Clear();
        }

        GMDBMgr.saveData = true;
    }

    // A bowl taken out of its house leaves its food behind.
    public static void Forget(int bowlId) => Eaten(bowlId);

    // Meals after a restart give what the food gave when it was bought: its value and the bowl's tier.
    public static void Restored(ItemInfo food, int bowlType)
    {
        if (HamHouseMgr.foodValue == 0)
        {
            HamHouseMgr.foodValue = food.m_nValue + (bowlType - 30);
        }
    }

    // The food in the bowls as its saved value; the record saver writes it with the hamsters that eat from them.
    internal static string Encoded() => SaveCodec.Encode(Filled);

    // A purchase: the counters, the record tables and the bowls' food reach the store file in one flush.
    public static void SaveWithPayment() => GMDBMgr.SaveAll();

    private static Dictionary<int, BowlFoodInfo> Filled => filled ??= Load();

    private static Dictionary<int, BowlFoodInfo> Load() =>
        SavedValues.TryRead<Dictionary<int, BowlFoodInfo>>(Key, SaveCodec.TryDecode, out var saved) ? saved : new();
}
