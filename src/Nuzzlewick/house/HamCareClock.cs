using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.House;

// The one clock of the care loop, kept across screens: every frame it counts every hamster's sleep and running
// action, in the lobby as in the house, and after each load of the records it counts the time they were away.
public sealed class HamCareClock : Component
{
    protected override void OnEnable() => GameObject.KeepAcrossScreens = true;

    protected override void Update()
    {
        var now = GM.EpochSeconds(UtcNow);
        if (HamCare.loadedChk)
        {
            HamCare.loadedChk = false;
            CatchUp(now);
            return;
        }

        HamCare.Advance(DeltaTime, now);
    }

    // The run's first catch-up is the player's return: the lobby's welcome card reads what it changed.
    private static void CatchUp(int now)
    {
        if (WelcomeBack.CaughtUpOnce)
        {
            HamCare.AfterLoad(now);
            return;
        }

        WelcomeBack.CaughtUpOnce = true;
        var from = GM.hamTimeSecond != 0 ? GM.hamTimeSecond : GM.lastPlayTimeSecond;
        var before = WelcomeBack.Before();
        HamCare.AfterLoad(now);
        WelcomeBack.After(before, from != 0 ? (long)now - from : 0);
    }
}
