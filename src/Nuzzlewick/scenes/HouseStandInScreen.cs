using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.LobbyKit;

namespace Nuzzlewick.Scenes;

// Screen 3 while the house shows only itself: the current house's room, the counters, its resident waving, and
// the button back to the lobby.
internal static class HouseStandInScreen
{
    public const string LobbyButtonName = "HamLobyBtn";

    public static void Build(World world)
    {
        var root = world.Create("HouseScreen");
        var house = Math.Clamp(GM.houseNum, 1, 6);
        var room = Picture(world, root, "Room", "bg_house_" + house.ToString(CultureInfo.InvariantCulture), 0, 0);
        room.Size = FadeVeil.CanvasSize;

        var mgr = world.Create(nameof(HouseStandIn), root).AddComponent<HouseStandIn>();
        mgr._coinText = Counter(world, root, "HouseCoins", -267, CellMgr.CoinIcon);
        mgr._rubyText = Counter(world, root, "HouseRubies", -89, CellMgr.RubyIcon);
        mgr._cellText = Counter(world, root, "HouseCells", 89, "cell1_1");
        mgr._hamText = Counter(world, root, "HouseHamsters", 267, "ham1_idle");

        var ribbon = Picture(world, root, "HouseRibbon", "ui_ribbon", 0, 470);
        ribbon.Size = new Vector2(420, 96);
        Caption(Text(world, ribbon.GameObject, "HouseName", 0, 6, 34, "house_" + house.ToString(CultureInfo.InvariantCulture))).MaxWidth = 340;

        var greeter = Picture(world, root, "HouseGreeter", "ham1_idle", 0, -200, new Vector2(220, 220));
        greeter.GameObject.AddComponent<Pulse>().Amount = 0.04f;

        IconButton(world, root, LobbyButtonName, "ui_icon_lobby", 0, -520, 120, "btn_lobby", mgr.HamLobyBtn);
        mgr._quitPop = QuitDialog.Create(world, root, mgr.QuitYes, mgr.QuitNo);
        Fades.Create(world, root);
    }

    private static Label Counter(World world, GameObject root, string name, float x, string icon)
    {
        var plate = Picture(world, root, name + "Plate", "ui_counter", x, 592);
        plate.Size = new Vector2(174, 60);
        Picture(world, plate.GameObject, name + "Icon", icon, -62, 2, new Vector2(46, 46));
        return Text(world, plate.GameObject, name, 18, 2, 26);
    }
}
