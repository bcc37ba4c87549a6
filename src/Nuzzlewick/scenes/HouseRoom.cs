/*
 * Builds the house's backdrop as one object under the given root, with two canvas-sized pictures
 * that it hands to the HouseMgr it returns.
 */
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The shown house's room behind everything else on the house screen.
internal static class HouseRoom
{
    public static HouseMgr Create(World world, GameObject root)
    {
        var room = world.Create(nameof(HouseMgr), root);
        // Below the item pool's 10 and the hamster pool's 30, so both draw over the room.
        room.AddComponent<Panel>().Depth = 0;
        // HousePhotoMgr is given this layer's name, so a photo includes the room.
        room.AddComponent<DrawLayer>().Name = HouseScreen.RoomLayer;
        var mgr = room.AddComponent<HouseMgr>();
        mgr.bg2 = Picture(world, room, "RoomBack", HouseMgr.RoomName(1), 0, 0);
        mgr.bg2.Size = FadeVeil.CanvasSize;
        mgr.bg1 = Picture(world, room, "Room", HouseMgr.RoomName(1), 0, 0);
        mgr.bg1.Size = FadeVeil.CanvasSize;
        return mgr;
    }
}
