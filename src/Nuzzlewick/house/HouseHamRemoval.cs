using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// Takes a hamster's placed objects out of the house. An action it was running is broken off, unpaid: a trained
// action's time is kept for later, a sleeping hamster keeps its sleep (which counts on outside the house), and its
// item is free at once.
public static class HouseHamRemoval
{
    public static void Remove(World world, int hamId)
    {
        if (GM.Ham_DB.TryGetValue(hamId, out var record))
        {
            HamCare.Keep(record);
        }

        var list = HamHouseMgr.batch_Hamster;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var placed = list[i];
            if (placed.m_Ham?.m_nID != hamId)
            {
                continue;
            }

            list.RemoveAt(i);
            if (!placed.GameObject.IsDestroyed)
            {
                world.Destroy(placed.GameObject);
            }
        }
    }
}
