using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// What the guidance points at on the lobby: Birth, then Send while the dish has cells, then the way to the house,
// which is where every later step is done. Nothing is pointed at while a popup is open.
public static class LobbyGuide
{
    public const string BirthName = "CellBirth";
    public const string SendName = "CellSend";
    public const string HouseName = "HamHouseBtn";

    public static GuideAim? Aim(World world)
    {
        if (InGameMgr.menuChk != LobbyMenu.None)
        {
            return null;
        }

        return FirstGuide.Step switch
        {
            FirstGuide.Birth => At(world, BirthName, "guide_birth"),

            // With nothing left to send (a restart after the cells were sent), the dish is filled first.
            FirstGuide.Send => GM.cellCount > 0
                ? At(world, SendName, "guide_send")
                : At(world, BirthName, "guide_birth"),
            FirstGuide.House or FirstGuide.HamList or FirstGuide.Feed => At(world, HouseName, "guide_house"),
            _ => null,
        };
    }

    internal static GuideAim? At(World world, string name, string hint) =>
        world.Find(name) is { } target ? new GuideAim(target, hint) : null;
}
