/*
 * Reads the static game records, and the house screen when it is shown, for states that play must
 * not produce. Check runs the private checks in a fixed order and returns the first fault as text,
 * or null when all of them hold. Most checks only read; the label check comes last because it may
 * step the world by a frame. Hamster tests a single record without needing a world, so it also
 * serves for records that have just been loaded.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Tests.RandomPlay;

// What must hold after every step of play, whatever the player did. Each check names what broke, as
// "name: detail", so that a shrunk sequence is known to fail the same way.
internal static class Invariants
{
    /// <summary>
    /// The ?? chain stops at the first fault, so later checks do not run and one broken rule gives
    /// one name. The caller collects runningBefore, the IDs of hamsters already running, before the
    /// step; errorsExpected drops the log check and leaves the rest in force.
    /// </summary>
    public static string? Check(PlayWorld world, HashSet<int> runningBefore, bool errorsExpected = false)
    {
        return (errorsExpected ? null : Errors()) ?? Counters() ?? Hamsters() ?? Items() ?? Occupants(runningBefore) ?? Placed(world) ?? CountLabel(world);
    }

    /// <summary>
    /// The pattern fails both for null and for an empty list, so no capture and no errors each
    /// count as no fault.
    /// </summary>
    private static string? Errors() =>
        Log.CapturedErrors is { Count: > 0 } errors ? "error logged: " + errors[0] : null;

    private static string? Counters()
    {
        if (GM.coinCount < 0 || GM.rubyCount < 0 || GM.hamCount < 0 || GM.cellCount < 0)
        {
            return $"counter below 0: coins {GM.coinCount}, rubies {GM.rubyCount}, hamsters {GM.hamCount}, cells {GM.cellCount}";
        }

        // A full dish passes. A birth can carry the count past the limit until the next frame
        // brings it back, so this holds once a frame has run.
        if (GM.cellCount > InGameMgr.CellLimit)
        {
            return $"cells past the dish: {GM.cellCount}";
        }

        // Written as a negation so that NaN is caught too: NaN >= 0 is false and gets reported,
        // while a plain < 0 test would let it through.
        if (!(GM.adsResetCount >= 0))
        {
            return $"advert rest below 0: {GM.adsResetCount}";
        }

        // Houses are numbered from 1, so 0, which on a hamster or an item means no house, is out
        // of range for the shown house.
        return GM.houseNum < 1 || GM.houseNum > HouseRows.Count ? $"shown house out of range: {GM.houseNum}" : null;
    }

    private static string? Hamsters()
    {
        foreach (var ham in GM.Ham_DB.Values)
        {
            if (Hamster(ham) is { } fault)
            {
                return fault;
            }
        }

        // Hamsters in house 0 are placed nowhere, and grouping them would count them as one
        // overfull house.
        foreach (var group in GM.Ham_DB.Values.Where(h => h.m_nHouse != 0).GroupBy(h => h.m_nHouse))
        {
            if (group.Count() > HamHouseMgr.HouseHamLimit)
            {
                return $"more than {HamHouseMgr.HouseHamLimit} in a house: {group.Count()} in house {group.Key}";
            }
        }

        return null;
    }

    // What no hamster record may hold, in play or after a load.
    public static string? Hamster(HamInfo ham)
    {
        // A placed hamster needs an amount of exactly 1, so 2 is as much a fault as 0.
        if (ham.m_nHouse != 0 && ham.m_nAmount != 1)
        {
            return $"placed hamster not owned: hamster {ham.m_nID} in house {ham.m_nHouse}";
        }

        if (ham.m_nHouse < 0 || ham.m_nHouse > HouseRows.Count)
        {
            return $"hamster in no house: hamster {ham.m_nID} in house {ham.m_nHouse}";
        }

        // A need may not outgrow the hamster or the last need level, whichever is lower. At
        // hamster level 1 each need must be exactly 1; at level 0 no need level passes.
        var top = Math.Min(ham.m_nlv, HouseHamItems.NeedLevels);
        foreach (var (lv, num, name) in new[] { (ham.m_nhealth_lv, ham.m_nhealth_num, "health"), (ham.m_ncheer_lv, ham.m_ncheer_num, "cheer"), (ham.m_ntheeth_lv, ham.m_ntheeth_num, "teeth") })
        {
            // Checked before the amount, so Cap is only asked about levels within range.
            if (lv < 1 || lv > top)
            {
                return $"need level out of range: hamster {ham.m_nID} level {ham.m_nlv} {name} level {lv}";
            }

            if (num < 0 || num > HouseHamItems.Cap(lv))
            {
                return $"need past its cap: hamster {ham.m_nID} {name} {num} at level {lv}";
            }
        }

        if (ham.m_nsatiety is < 0 or > 100)
        {
            return $"satiety out of range: hamster {ham.m_nID} {ham.m_nsatiety}";
        }

        // IsFinite is needed beside the sign test, because neither NaN nor positive infinity is
        // below 0.
        if (!float.IsFinite(ham.m_nTime) || ham.m_nTime < 0)
        {
            return $"timer not a time left: hamster {ham.m_nID} {ham.m_nTime}";
        }

        return null;
    }

    private static string? Items()
    {
        // A house row's house field is the house it is, not where it stands.
        foreach (var item in GM.item_DB.Values.Where(i => !ItemKinds.Is(i.m_nType, ItemKind.House)))
        {
            // Unlike a hamster, an item may be owned more than once, so any amount from 1 up
            // allows it to be placed.
            if (item.m_nHouse != 0 && item.m_nAmount < 1)
            {
                return $"placed item not owned: item {item.m_nID} in house {item.m_nHouse}";
            }

            if (item.m_nAmount < 0)
            {
                return $"amount below 0: item {item.m_nID} {item.m_nAmount}";
            }
        }

        return null;
    }

    // An item holds one hamster at most, and a hamster that starts an action starts it on an item of the shown house.
    private static string? Occupants(HashSet<int> runningBefore)
    {
        // Running hamsters are grouped by the item they are on; a group of two means that both
        // hold the same item.
        foreach (var group in GM.Ham_DB.Values.Where(HamCare.IsRunning).GroupBy(h => h.m_nBatchitem))
        {
            if (group.Count() > 1)
            {
                return $"item with two occupants: item {group.Key} holds hamsters {string.Join(", ", group.Select(h => h.m_nID))}";
            }
        }

        // Narrowed to hamsters that began running in this step. One that started earlier may
        // rightly be on an item of another house, since the player can have changed houses since.
        foreach (var ham in GM.Ham_DB.Values.Where(h => HamCare.IsRunning(h) && !runningBefore.Contains(h.m_nID)))
        {
            if (GM.item_DB.TryGetValue(ham.m_nBatchitem, out var item) && item.m_nHouse != GM.houseNum)
            {
                return $"hidden item took a hamster: hamster {ham.m_nID} on item {item.m_nID} of house {item.m_nHouse} while house {GM.houseNum} is shown";
            }
        }

        return null;
    }

    private static string? Placed(PlayWorld world)
    {
        // Away from the house screen there is nothing on show to compare with the records.
        if (!world.OnHouse)
        {
            return null;
        }

        var seen = new HashSet<int>();
        // The static list can still hold objects that have been destroyed, and those no longer
        // count as shown.
        foreach (var placed in HamHouseMgr.batch_Hamster.Where(h => !h.GameObject.IsDestroyed))
        {
            if (placed.m_Ham is not { } ham)
            {
                continue;
            }

            if (ham.m_nAmount != 1 || ham.m_nHouse == 0)
            {
                return $"placed hamster not owned: hamster {ham.m_nID} shown in a house, owned {ham.m_nAmount}, house {ham.m_nHouse}";
            }

            // Add returns false for an ID already in the set, which means a second live object for
            // the same hamster.
            if (!seen.Add(ham.m_nID))
            {
                return $"hamster in two places: hamster {ham.m_nID}";
            }
        }

        foreach (var placed in HamHouseMgr.batch_Items.Where(i => !i.GameObject.IsDestroyed))
        {
            // An objId without a record is passed over, and several objects of one item are no
            // fault here, unlike for hamsters.
            if (GM.item_DB.TryGetValue(placed.objId, out var item) && (item.m_nAmount < 1 || item.m_nHouse == 0))
            {
                return $"placed item not owned: item {item.m_nID} shown in a house, owned {item.m_nAmount}, house {item.m_nHouse}";
            }
        }

        return null;
    }

    // The label can be one frame behind the records, as any label is; a frame more must bring it level.
    private static string? CountLabel(PlayWorld world)
    {
        // A local function, so that the same comparison can be made again on fresh values after a
        // frame. With no house manager or no visible label there is nothing to compare, and it
        // returns null.
        string? Wrong()
        {
            var mgr = world.World.FindComponents<HamHouseMgr>().SingleOrDefault();
            if (mgr?._houseHamNum is not { } label || !label.GameObject.ActiveInHierarchy)
            {
                return null;
            }

            var count = GM.Ham_DB.Values.Count(h => h.m_nAmount == 1 && h.m_nHouse == GM.houseNum);
            var expected = count + HamHouseMgr.HamCountSuffix;
            return label.Text == expected ? null : $"house count label wrong: shows \"{label.Text}\", house {GM.houseNum} holds {count}";
        }

        // The world is stepped only after a mismatch, so a label that already agrees leaves the
        // game where it was.
        if (Wrong() is null)
        {
            return null;
        }

        world.Host.Step();
        return Wrong();
    }
}
