/*
 * Builds the house screen under one root: room picture, counters, ribbon, greeter, lobby button,
 * quit dialog and fades. A HouseStandIn component holds the counter labels and the quit popup and
 * supplies the handlers for the lobby button and the dialog's two answers.
 */
using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// Screen 3 while the house shows only itself: the current house's room, the counters, its resident waving, and
// the button back to the lobby.
internal static class HouseStandInScreen
{
    public const string LobbyButtonName = "HamLobyBtn";

    public static void Build(World world)
    {
        var root = world.Create("HouseScreen");
        // A number outside 1 to 6 takes the nearest end, so 0 gives bg_house_1 and 9 gives
        // bg_house_6; the ribbon's name key uses the same clamped number.
        var house = Math.Clamp(GM.houseNum, 1, 6);
        var room = Picture(world, root, "Room", "bg_house_" + house.ToString(CultureInfo.InvariantCulture), 0, 0);
        room.Size = FadeVeil.CanvasSize;

        // Made before the counters and buttons, because they fill its fields or bind its methods.
        var mgr = world.Create(nameof(HouseStandIn), root).AddComponent<HouseStandIn>();
        (mgr._coinText, mgr._rubyText, mgr._cellText, mgr._hamText) =
            CounterRow(world, root, "HouseCoins", "HouseRubies", "HouseCells", "HouseHamsters");
        Ribbon(world, root, "HouseRibbon", "HouseName", "house_" + house.ToString(CultureInfo.InvariantCulture), 470, RibbonLook.House);

        var greeter = Picture(world, root, "HouseGreeter", "ham1_idle", 0, -200, new Vector2(220, 220));
        greeter.GameObject.AddComponent<Pulse>().Amount = 0.04f;

        IconButton(world, root, LobbyButtonName, "ui_icon_lobby", 0, -520, 120, "btn_lobby", mgr.HamLobyBtn);
        mgr._quitPop = QuitDialog(world, root, mgr.QuitYes, mgr.QuitNo);
        Fades.Create(world, root);
    }
}
