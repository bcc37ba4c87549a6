using System.Globalization;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The pictures the house screen needs on its first frame: its dock, the shown house's room, every picture of every placed
// hamster of all six houses (the rebuild creates them all and sizes each part to its picture), and every placed
// item. Painting them while the lobby fades out keeps that first frame from painting hundreds of pictures at once.
public static class HouseSprites
{
    public static int HouseCount => HouseRows.Count;

    // The dock with its buttons and the house's name ribbon, shown whatever the houses hold.
    private static readonly string[] Fixed =
    {
        HouseUiPainter.Dock, "ui_ribbon", "ui_icon_lobby", "ui_icon_gacha", "ui_icon_camera", "ui_icon_photos", "ui_icon_funi", "ui_icon_wheel",
        "ui_icon_bowl", "ui_icon_food", "ui_icon_toy", "ui_icon_dental", "ui_icon_houses", "ui_icon_hamster",

        // The pills the list buttons stand on.
        "ui_btn_peach", "ui_btn_mint", "ui_btn_blue", "ui_btn_yellow", "ui_btn_pink", "ui_btn_lilac",

        // The video icon, which the gacha's retry button sizes itself to while the house is built.
        "main_ui_ad",
    };

    private static readonly HamsterPose[] Poses = Enum.GetValues<HamsterPose>();

    // Starts painting the house's pictures off the main thread; they are uploaded over the next frames.
    public static void Prepare(World world) => SpriteUploads.Prepare(world, Names());

    // The shown room first, then the dock, then hamsters and items in id order; each name once. The other rooms are
    // painted when the player moves there: a room is the size of the screen, and five unseen ones held 7 MiB.
    public static List<string> Names()
    {
        var names = new List<string>();
        var seen = new HashSet<string>();
        void Add(string name)
        {
            if (seen.Add(name))
            {
                names.Add(name);
            }
        }

        Add(HouseMgr.RoomName(Math.Clamp(GM.houseNum, 1, SavedRange.Houses)));

        foreach (var name in Fixed)
        {
            Add(name);
        }

        foreach (var id in TableOrder.Ids(GM.Ham_DB.Keys))
        {
            var ham = GM.Ham_DB[id];
            if (ham is null || ham.m_nHouse == 0)
            {
                continue;
            }

            // The hamster with id k is number k + 1; the rig knows which pictures its template shows in each pose.
            foreach (var pose in Poses)
            {
                foreach (var part in HamsterRig.Parts(id + 1, pose))
                {
                    Add(part.Sprite);
                }
            }
        }

        foreach (var itemId in TableOrder.Ids(GM.item_DB.Keys))
        {
            var item = GM.item_DB[itemId];
            if (item is not null && item.m_nHouse != 0 && IsPlacedKind(item.m_nType) && !string.IsNullOrEmpty(item.m_nName))
            {
                Add(item.m_nName);
            }
        }

        return names;
    }

    // Furniture, wheels, bowls, toys and dental items stand in a house; food and the houses themselves do not.
    private static bool IsPlacedKind(int kind) => ItemKinds.StandsInHouse(kind);
}
