using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The care loop on the records: each hamster has at most one action, kept in its own record, which counts in real
// time whether or not its house is shown (or the house screen is open at all), pays exactly once when its time
// runs out, and is ended early only by the player. A placed hamster and its item show the action; neither holds
// any of it, so leaving the house, a rebuild, a restart or a cloud load loses nothing.
public static class HamCare
{
    // Raised by every load of the hamster records; the care clock then brings old saves into the action fields and
    // counts the time that passed since each record's stamp.
    public static bool loadedChk;

    public static bool IsRunning(HamInfo ham) => ham.m_nActionState == HamActionState.Running;

    public static ItemKind KindOf(HamInfo ham) => (ItemKind)ham.m_nActionKind;

    public static bool IsRunning(HamInfo ham, ItemKind kind) => IsRunning(ham) && KindOf(ham) == kind;

    // A timer the player sees counting: the sleep, or a wheel run, toy play, dental use or meal under way. Only
    // then do the ruby and video shortcuts have anything to shorten.
    public static bool Counts(HamInfo ham) =>
        ham.m_nSleep == 1 || (IsRunning(ham) && ItemKinds.Of(KindOf(ham)) is { Durations: not null });

    // The hamster whose running action holds the item, or null when the item is free.
    public static HamInfo? OccupantOf(int itemId)
    {
        foreach (var ham in GM.Ham_DB.Values)
        {
            if (ham.m_nActionState == HamActionState.Running && ham.m_nBatchitem == itemId)
            {
                return ham;
            }
        }

        return null;
    }

    // Starts the hamster's action on the item. Time kept from a broken-off action of the same kind is resumed;
    // any other kind starts on its own duration. A rest keeps the record's time, which is the sleep left.
    public static void Begin(HamInfo ham, ItemInfo item, ItemKindInfo kind, int gain, int cost, int now)
    {
        var kept = ham.m_nActionState == HamActionState.Kept && ham.m_nActionKind == (int)kind.Kind ? ham.m_nTime : 0;
        if (kind.Kind != ItemKind.Funi)
        {
            ham.m_nTime = kind.Kind == ItemKind.Bowl ? ItemKinds.MealSeconds : kept > 0 ? kept : kind.Duration(item.m_nType);
        }

        ham.m_nActionKind = (int)kind.Kind;
        ham.m_nActionState = HamActionState.Running;
        ham.m_nActionHouse = item.m_nHouse;
        ham.m_nActionStart = now;
        ham.m_nActionGain = gain;
        ham.m_nActionCost = cost;
        ham.m_nActionAsleep = ham.m_nSleep == 1 ? 1 : 0;
        ham.m_nBatchitem = item.m_nID;
        ham.m_nTimeStamp = now;
        item.m_nTimer = ham.m_nTime;
        GMDBMgr.saveData = true;
    }

    // Pays the running action and ends it. Its result waits to be shown by the hamster in its house.
    public static void Complete(HamInfo ham)
    {
        if (!IsRunning(ham))
        {
            return;
        }

        var kind = ItemKinds.Of(KindOf(ham));
        Pay(ham, kind);
        if (ham.m_nSleep == 0)
        {
            ham.m_nTime = 0;
        }

        FreeItem(ham);
        ham.m_nActionState = kind is { Need: not HamNeed.None } ? HamActionState.Finished : HamActionState.None;
        if (ham.m_nActionState == HamActionState.None)
        {
            ham.m_nActionKind = 0;
        }

        GMDBMgr.saveData = true;
    }

    // Ends the running action without paying it: the player took the hamster or its item away, or woke it. A
    // sleeping hamster keeps its sleep.
    public static void Stop(HamInfo ham)
    {
        if (!IsRunning(ham))
        {
            return;
        }

        if (ham.m_nSleep == 0)
        {
            ham.m_nTime = 0;
        }

        FreeItem(ham);
        Clear(ham);
        GMDBMgr.saveData = true;
    }

    // The hamster leaves its house in the middle of an action: a wheel run, toy play or dental use keeps its time
    // for the hamster's next action of that kind; a meal or a rest just stops. Its item is free at once.
    public static void Keep(HamInfo ham)
    {
        if (!IsRunning(ham))
        {
            return;
        }

        if (ItemKinds.Of(KindOf(ham)) is not { IsTrained: true } || ham.m_nTime <= 0)
        {
            Stop(ham);
            return;
        }

        FreeItem(ham);
        ham.m_nActionState = HamActionState.Kept;
        ham.m_nActionHouse = 0;
        GMDBMgr.saveData = true;
    }

    // The result of a finished action has been shown; the hamster is free of it.
    public static void Shown(HamInfo ham)
    {
        if (ham.m_nActionState == HamActionState.Finished)
        {
            Clear(ham);
            GMDBMgr.saveData = true;
        }
    }

    // Ends every action running on the item, unpaid; the item is leaving its house.
    public static void StopOn(int itemId)
    {
        while (OccupantOf(itemId) is { } ham)
        {
            Stop(ham);
        }
    }

    // One step of real time for every hamster: sleeps and running actions count down, and those that run out are
    // paid. A hamster asleep in furniture sleeps faster by the furniture's value and leaves it when it wakes.
    public static void Advance(float seconds, int now)
    {
        if (seconds <= 0)
        {
            return;
        }

        foreach (var ham in GM.Ham_DB.Values)
        {
            if (CountsDown(ham))
            {
                Count(ham, seconds, now);
            }
        }

        GM.hamTimeSecond = now;
    }

    // After a load: records from before the action fields get an action from what their old fields say, and the
    // time since each record was last counted is counted now, paying what ran out meanwhile.
    public static void AfterLoad(int now)
    {
        var fallback = GM.hamTimeSecond != 0 ? GM.hamTimeSecond : GM.lastPlayTimeSecond;
        foreach (var ham in GM.Ham_DB.Values)
        {
            FromOldFields(ham);
            if (!CountsDown(ham))
            {
                continue;
            }

            var from = ham.m_nTimeStamp != 0 ? ham.m_nTimeStamp : fallback;
            var away = from != 0 ? (long)now - from : 0;
            if (away > 0)
            {
                Log.Info($"hamster {ham.m_nID}: {away} s counted while away");
                Count(ham, away, now);
                GMDBMgr.saveData = true;
            }

            ham.m_nTimeStamp = now;
        }

        GM.hamTimeSecond = now;
    }

    private static bool CountsDown(HamInfo ham) => ham.m_nSleep == 1 || (IsRunning(ham) && KindOf(ham) != ItemKind.Funi);

    private static void Count(HamInfo ham, float seconds, int now)
    {
        var running = IsRunning(ham);
        ham.m_nTimeStamp = now;
        if (ham.m_nSleep == 1)
        {
            var inFuni = running && KindOf(ham) == ItemKind.Funi;
            var rate = inFuni && ham.m_nActionAsleep == 1 ? 1 + Math.Max(0, ham.m_nActionGain) : 1;
            ham.m_nTime -= seconds * rate;
            if (ham.m_nTime >= 0)
            {
                if (inFuni && GM.item_DB.TryGetValue(ham.m_nBatchitem, out var bed))
                {
                    bed.m_nTimer = ham.m_nTime;
                }

                return;
            }

            ham.m_nTime = 0;
            ham.m_nSleep = 0;
            if (inFuni)
            {
                Complete(ham);
            }

            GMDBMgr.saveData = true;
            return;
        }

        ham.m_nTime -= seconds;
        if (ham.m_nTime < 0)
        {
            Complete(ham);
        }
        else if (GM.item_DB.TryGetValue(ham.m_nBatchitem, out var item))
        {
            item.m_nTimer = ham.m_nTime;
        }
    }

    // A record saved before the action fields: a hamster with time left and awake was in the middle of an action on
    // the item m_nBatchitem names. It runs on there again when that item still stands free in its house (a meal only
    // while the bowl still holds food); otherwise the time is kept, as it was, for the hamster's next action of that
    // item's kind. A time below 0 (an old catch-up ran it out) is paid at once by the same rule.
    private static void FromOldFields(HamInfo ham)
    {
        if (ham.m_nActionKind != 0 || ham.m_nActionState != HamActionState.None || ham.m_nSleep != 0 || ham.m_nTime == 0)
        {
            return;
        }

        var item = GM.item_DB.TryGetValue(ham.m_nBatchitem, out var found) ? found : null;
        var kind = item is null ? null : ItemKinds.Of(item.m_nType);
        var free = item is not null && OccupantOf(item.m_nID) is null;
        var here = item is not null && ham.m_nHouse != 0 && item.m_nHouse == ham.m_nHouse;
        if (item is not null && kind is { IsTrained: true } && free && here)
        {
            Resume(ham, item, kind, item.m_nValue, item.m_nAction);
        }
        else if (item is not null && kind is { Kind: ItemKind.Bowl } && free && here && BowlFood.FoodFor(item.m_nID) is { } food)
        {
            Resume(ham, item, kind, food.m_nValue + kind.Tier(item.m_nType), 0);
        }
        else if (ham.m_nTime > 0)
        {
            ham.m_nActionKind = (int)(kind?.Kind ?? ItemKind.None);
            ham.m_nActionState = HamActionState.Kept;
        }
        else
        {
            Log.Info($"hamster {ham.m_nID}: an action on item {ham.m_nBatchitem} ran out in an older game and cannot be paid; its time is cleared");
            ham.m_nTime = 0;
        }
    }

    private static void Resume(HamInfo ham, ItemInfo item, ItemKindInfo kind, int gain, int cost)
    {
        ham.m_nActionKind = (int)kind.Kind;
        ham.m_nActionState = HamActionState.Running;
        ham.m_nActionHouse = item.m_nHouse;
        ham.m_nActionGain = gain;
        ham.m_nActionCost = cost;
        ham.m_nActionAsleep = 0;
        Log.Info($"hamster {ham.m_nID}: the {kind.Tag} action of an older save goes on, {ham.m_nTime} s left");
    }

    // Raises the kind's need by the action's gain up to its cap and takes the satiety it costs; what the need really
    // rose by is left in the gain, for the result the hamster shows.
    private static void Pay(HamInfo ham, ItemKindInfo? kind)
    {
        switch (kind?.Need)
        {
            case HamNeed.Health:
                Train(ham, ref ham.m_nhealth_num, ham.m_nhealth_lv);
                break;
            case HamNeed.Cheer:
                Train(ham, ref ham.m_ncheer_num, ham.m_ncheer_lv);
                break;
            case HamNeed.Teeth:
                Train(ham, ref ham.m_ntheeth_num, ham.m_ntheeth_lv);
                break;
            case HamNeed.Satiety:
                var before = ham.m_nsatiety;
                ham.m_nsatiety = Math.Min(100, ham.m_nsatiety + ham.m_nActionGain);
                ham.m_nActionGain = ham.m_nsatiety - before;

                // One meal empties its bowl, in the same save as the satiety it gave.
                BowlFood.Eaten(ham.m_nBatchitem);
                break;
        }
    }

    private static void Train(HamInfo ham, ref int need, int level)
    {
        var before = need;
        need = HouseHamItems.Raise(need, level, ham.m_nActionGain);
        ham.m_nActionGain = need - before;
        ham.m_nsatiety = Math.Max(0, ham.m_nsatiety - ham.m_nActionCost);
    }

    private static void FreeItem(HamInfo ham)
    {
        if (GM.item_DB.TryGetValue(ham.m_nBatchitem, out var item))
        {
            item.m_nTimer = 0;
        }
    }

    private static void Clear(HamInfo ham)
    {
        ham.m_nActionKind = 0;
        ham.m_nActionState = HamActionState.None;
        ham.m_nActionHouse = 0;
        ham.m_nActionGain = 0;
        ham.m_nActionCost = 0;
        ham.m_nActionAsleep = 0;
    }
}
