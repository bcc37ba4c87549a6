using Nuzzlewick.Core;
using Nuzzlewick.Save;

namespace Nuzzlewick.Frontend;

// Stands in for the lobby until it is built: entering it counts as having been in the lobby, as the lobby's own
// start-up will, so the next start goes straight past the prologue.
public sealed class LobbyDoor : Nuzzlewick.Platform.Runtime.Component
{
    protected override void Start()
    {
        GM.firstChk = true;
        DataManager.saveData = true;
        SoundMgr.robyBgmOn = true;
    }
}
