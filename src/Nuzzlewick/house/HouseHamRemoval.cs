using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// Takes a hamster's placed objects out of the house. The item it was in or on is freed at once, so the item is
// not left marked busy by nobody until the house next rebuilds its items.
public static class HouseHamRemoval
{
    public static void Remove(World world, int hamId)
    {
        var list = HamHouseMgr.batch_Hamster;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var placed = list[i];
            if (placed.m_Ham?.m_nID != hamId)
            {
                continue;
            }

            if (placed.OnItem || placed.hamActionChk)
            {
                Free(placed);
            }

            list.RemoveAt(i);
            if (!placed.GameObject.IsDestroyed)
            {
                world.Destroy(placed.GameObject);
            }
        }
    }

    private static void Free(HouseHamMgr placed)
    {
        foreach (var item in HamHouseMgr.batch_Items)
        {
            if (item.objId != placed.actionObjId || item.GameObject.IsDestroyed)
            {
                continue;
            }

            // An item with a running timer keeps its touch area off until the timer ends, which now never comes:
            // it is opened again as its house allows, so the next hamster can use it.
            if (item.wheelTimerStartChk || item.toyTimerStartChk || item.dentalTimerStartChk || item.foodTimerStartChk)
            {
                item.ShowInHouse(HouseHamItems.Record(item)?.m_nHouse == GM.houseNum);
            }

            if (placed.funi_actionStartChk)
            {
                item.funiBatchChk = false;
                item.hamInHouseChk = false;
            }

            if (placed.wheel_actionStartChk)
            {
                item.wheelBatchChk = false;
                item.wheelTimerStartChk = false;
                item.wheelAniStartChk = false;

                // Nobody runs on it any more, so it stops spinning in its next step.
                item.wheelAniEndChk = true;
            }

            if (placed.toy_actionStartChk)
            {
                item.toyBatchChk = false;
                item.toyTimerStartChk = false;
            }

            if (placed.dental_actionStartChk)
            {
                item.dentalBatchChk = false;
                item.dentalTimerStartChk = false;
            }

            if (placed.eat_actionStartChk)
            {
                item.bowlBatchChk = false;
                item.foodTimerStartChk = false;
            }
        }
    }
}
