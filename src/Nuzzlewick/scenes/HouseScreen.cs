using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// Screen 3, the house: the shown house's room with its placed items and hamsters, the counters and the list
// buttons, and the popups above them.
internal static class HouseScreen
{
    public const string RootName = "HouseScreen";

    // Placed items draw over the room and placed hamsters over the items; the house's own buttons and list over
    // them all, and the drag overlay between the room and the buttons.
    public const int ItemDepth = 10;
    public const int HamsterDepth = 30;
    public const int UiDepth = 100;
    public const int UsePanDepth = 90;

    // The layer a photo of the house shows: the room, its placed items and hamsters, and nothing of the interface.
    public const string RoomLayer = "room";

    // The buttons, counters and lists over it.
    public const string InterfaceLayer = "interface";

    // The guidance's hand points at the use popups' buttons too, so it stands over them and under the notices.
    public const int GuideDepth = 350;

    public static void Build(World world)
    {
        var root = world.Create(RootName);
        HouseRoom.Create(world, root);

        var mgr = world.Create(nameof(HamHouseMgr), root).AddComponent<HamHouseMgr>();
        mgr._itemBatchPool = Pool(world, root, "ItemBatchPool", ItemDepth);
        mgr._hamsterPool = Pool(world, root, "HamsterPool", HamsterDepth);
        HouseItemTemplates.Create(world, mgr);
        HouseHamTemplates.Create(world, mgr);

        HouseItemPopups.Create(world, root, mgr);
        HouseHamPopups.CreateInfo(world, root);
        mgr._gachaPopObj = GachaPopup.Create(world, root);

        var ui = world.Create("HouseUi", root);
        ui.AddComponent<Panel>().Depth = UiDepth;
        ui.AddComponent<DrawLayer>().Name = InterfaceLayer;
        HouseScreenHud.Create(world, ui, mgr);
        HouseScreenDock.Create(world, ui, mgr);
        HouseScreenList.Create(world, ui, mgr);
        HouseScreenCamera.Create(world, root, ui);
        HouseScreenNotices.Create(world, root, mgr);
        mgr._quitPop = QuitDialog(world, root, mgr.QuitYes, mgr.QuitNo);
        GuideLayer.Create(world, root, GuideDepth, mgr._quitPop);
        Fades.Create(world, root);
    }

    private static GameObject Pool(World world, GameObject root, string name, int depth)
    {
        var pool = world.Create(name, root);
        pool.AddComponent<Panel>().Depth = depth;
        pool.AddComponent<DrawLayer>().Name = RoomLayer;
        return pool;
    }
}
