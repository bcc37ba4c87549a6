using Nuzzlewick.Core;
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
            HamCare.AfterLoad(now);
            return;
        }

        HamCare.Advance(DeltaTime, now);
    }
}
