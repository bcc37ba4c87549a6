using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Save;

// Brings each value read from the store or a cloud snapshot into the range the game allows before anything uses
// it: one flipped bit or an edited file must not make the lobby build two billion cells or a need pass its cap.
// Every value that had to be moved is logged with where it came from.
internal static class SavedRange
{
    // The number of houses, as the master data's house rows give it.
    public static int Houses => House.HouseRows.Count;
    public const int SatietyCap = 100;
    public const int NeedLevels = House.HouseHamItems.NeedLevels;
    public const int TopLevel = 6;
    public const int LastNewState = 2;


    public static int Cells(int value, string where) => Clamp(value, 0, InGameMgr.CellLimit, where);

    public static int Counter(int value, string where) => Clamp(value, 0, int.MaxValue, where);

    // The house shown on the house screen, counted from 1.
    public static int HouseNumber(int value, string where) => Clamp(value, 1, Houses, where);

    // A time that is not a number or infinite is read as 0: nothing runs.
    public static float Time(float value, string where)
    {
        if (float.IsFinite(value))
        {
            return value;
        }

        Log.Warn($"saved {where} is {value}, not a time; 0 is used");
        return 0f;
    }

    // The advert cooldown only ever counts down to 0.
    public static float Cooldown(float value, string where)
    {
        var time = Time(value, where);
        if (time >= 0)
        {
            return time;
        }

        Log.Warn($"saved {where} {time} is below 0; 0 is used");
        return 0f;
    }

    // The rest as it is written: never below 0 and never a non-number, so what is saved is what a load keeps.
    public static float CooldownToSave(float rest) => rest > 0 ? rest : 0f;

    // A saved record is brought into range before any of it reaches the live record.
    public static void Restore(HamInfo saved, HamInfo live, string where)
    {
        Bound(saved, where);
        RestoredFields.Copy(saved, live);
    }

    public static void Restore(CellInfo saved, CellInfo live, string where)
    {
        Bound(saved, where);
        RestoredFields.Copy(saved, live);
    }

    public static void Restore(EndDBInfo saved, EndDBInfo live, string where)
    {
        Bound(saved, where);
        RestoredFields.Copy(saved, live);
    }

    public static void Restore(ItemInfo saved, ItemInfo live, string where)
    {
        Bound(saved, where);
        RestoredFields.Copy(saved, live);

        // The kind comes from the master data, so it is asked of the live record. A house row's house is the house
        // it is, not where it stands.
        if (live.m_nHouse != 0 && live.m_nAmount == 0 && !House.ItemKinds.Is(live.m_nType, House.ItemKind.House))
        {
            Log.Warn($"saved {where} item {live.m_nID} stands in house {live.m_nHouse} but is not owned; it is taken out");
            live.m_nHouse = 0;
        }
    }

    // A house holds seven hamsters at most; from a save with more, the ones with the highest ids are taken out.
    public static void HouseLimits(string where)
    {
        foreach (var house in GM.Ham_DB.Values.Where(h => h.m_nHouse != 0).GroupBy(h => h.m_nHouse))
        {
            foreach (var ham in house.OrderBy(h => h.m_nID).Skip(House.HamHouseMgr.HouseHamLimit))
            {
                Log.Warn($"saved {where} has more than {House.HamHouseMgr.HouseHamLimit} hamsters in house {house.Key}; hamster {ham.m_nID} is taken out");
                ham.m_nHouse = 0;
            }
        }
    }

    private static void Bound(HamInfo ham, string where)
    {
        where += $" hamster {ham.m_nID}";
        ham.m_nAmount = Flag(ham.m_nAmount, where + " m_nAmount");
        ham.m_nHouse = Clamp(ham.m_nHouse, 0, Houses, where + " m_nHouse");
        if (ham.m_nHouse != 0 && ham.m_nAmount == 0)
        {
            Log.Warn($"saved {where} is in house {ham.m_nHouse} but not owned; it is taken out");
            ham.m_nHouse = 0;
        }

        ham.m_nsatiety = Clamp(ham.m_nsatiety, 0, SatietyCap, where + " m_nsatiety");
        ham.m_nlv = Clamp(ham.m_nlv, 1, TopLevel, where + " m_nlv");

        // Each level-up raises the hamster and its three needs together, so a need is never a level ahead of its
        // hamster: a save that has one would be pushed past the last need level by the next level-up.
        var needTop = Math.Min(ham.m_nlv, NeedLevels);
        ham.m_nhealth_lv = Clamp(ham.m_nhealth_lv, 1, needTop, where + " m_nhealth_lv");
        ham.m_ncheer_lv = Clamp(ham.m_ncheer_lv, 1, needTop, where + " m_ncheer_lv");
        ham.m_ntheeth_lv = Clamp(ham.m_ntheeth_lv, 1, needTop, where + " m_ntheeth_lv");
        ham.m_nhealth_num = Need(ham.m_nhealth_num, ham.m_nhealth_lv, where + " m_nhealth_num");
        ham.m_ncheer_num = Need(ham.m_ncheer_num, ham.m_ncheer_lv, where + " m_ncheer_num");
        ham.m_ntheeth_num = Need(ham.m_ntheeth_num, ham.m_ntheeth_lv, where + " m_ntheeth_num");
        ham.m_nTime = Time(ham.m_nTime, where + " m_nTime");
        ham.m_nSleep = Flag(ham.m_nSleep, where + " m_nSleep");
        ham.m_nActionState = Clamp(ham.m_nActionState, 0, HamActionState.Last, where + " m_nActionState");
        ham.m_nActionHouse = Clamp(ham.m_nActionHouse, 0, Houses, where + " m_nActionHouse");
        ham.m_nActionAsleep = Flag(ham.m_nActionAsleep, where + " m_nActionAsleep");
        ham.m_nTimeStamp = Math.Max(0, ham.m_nTimeStamp);
    }

    private static void Bound(CellInfo cell, string where)
    {
        where += $" cell kind {cell.m_nID}";
        cell.m_nAmount = Flag(cell.m_nAmount, where + " m_nAmount");
        cell.m_nlv = Clamp(cell.m_nlv, 1, int.MaxValue, where + " m_nlv");
    }

    private static void Bound(EndDBInfo end, string where)
    {
        where += $" ending {end.m_nID}";
        end.m_nAmount = Flag(end.m_nAmount, where + " m_nAmount");
        end.m_nNew = Clamp(end.m_nNew, 0, LastNewState, where + " m_nNew");
        end.m_nRubyChk = Flag(end.m_nRubyChk, where + " m_nRubyChk");
    }

    private static void Bound(ItemInfo item, string where)
    {
        where += $" item {item.m_nID}";
        item.m_nAmount = Flag(item.m_nAmount, where + " m_nAmount");
        item.m_nHouse = Clamp(item.m_nHouse, 0, Houses, where + " m_nHouse");
        item.m_nTimer = Time(item.m_nTimer, where + " m_nTimer");
    }

    private static int Need(int value, int level, string where) => Clamp(value, 0, House.HouseHamItems.Cap(level), where);

    private static int Flag(int value, string where) => Clamp(value, 0, 1, where);

    private static int Clamp(int value, int min, int max, string where)
    {
        var bounded = Math.Clamp(value, min, max);
        if (bounded != value)
        {
            Log.Warn($"saved {where} {value} is out of range {min}..{max}; {bounded} is used");
        }

        return bounded;
    }
}
