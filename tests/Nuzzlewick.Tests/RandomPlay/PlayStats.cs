using Nuzzlewick.Core;
using Nuzzlewick.House;

namespace Nuzzlewick.Tests.RandomPlay;

// What a run of the random player reached, so that a run that never left the lobby is seen for what it is.
internal sealed class PlayStats
{
    public int Steps { get; private set; }

    public int OnHouse { get; private set; }

    public int ActionsStarted { get; private set; }

    public int Restarts { get; private set; }

    public HashSet<int> HousesShown { get; } = new();

    public void Count(PlayWorld world, PlayStep step, HashSet<int> runningBefore)
    {
        Steps++;
        if (world.OnHouse)
        {
            OnHouse++;
            HousesShown.Add(GM.houseNum);
        }

        ActionsStarted += GM.Ham_DB.Values.Count(h => HamCare.IsRunning(h) && !runningBefore.Contains(h.m_nID));
        Restarts += step.Kind == PlayKind.Restart ? 1 : 0;
    }

    public override string ToString() =>
        $"{Steps} steps, {OnHouse} on the house screen, houses shown {string.Join(",", HousesShown.Order())}, {ActionsStarted} actions started, {Restarts} restarts";
}
