using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Render;

namespace Nuzzlewick.Lobby;

// The pictures the lobby shows on its first frames: its counters, buttons and dish, and the cells of every owned
// kind with the hamsters they hatch. Painting them while the title fades out keeps the lobby's first frame from
// waiting for them.
public static class LobbySprites
{
    private static readonly string[] Fixed =
    {
        "ui_dish_wide", HamMgr.TargetName, "ui_counter", CellMgr.CoinIcon, CellMgr.RubyIcon,
        "ui_icon_album", "ui_icon_ending", "ui_icon_shop", "ui_icon_settings", "ui_icon_birth", "ui_icon_send",
        "ui_icon_cellshop", "ui_icon_hamster", "ui_icon_house", "ham1_idle",

        // The dish's cell template wears the first kind until a cell is dressed as its own.
        "cell1_1", "cell1_2",
    };

    // Starts painting the lobby's pictures off the main thread; they are uploaded over the next frames.
    public static void Prepare(World world) => SpriteUploads.Prepare(world, Names());

    // The same, from the house: onto fresh pages, as the house's many pages are about to empty.
    public static void PrepareAfterHouse(World world) => SpriteUploads.PrepareOnFreshPages(world, Names());

    public static List<string> Names()
    {
        var names = new List<string>(Fixed);
        foreach (var id in TableOrder.Ids(GM.Cell_DB.Keys))
        {
            var kind = GM.Cell_DB[id];
            if (kind is null || kind.m_nAmount != 1 || string.IsNullOrEmpty(kind.m_nName))
            {
                continue;
            }

            names.Add(kind.m_nName + "_1");
            names.Add(kind.m_nName + "_2");
            names.Add("ham" + kind.m_nResult1.ToString(CultureInfo.InvariantCulture) + "_idle");
            names.Add("ham" + kind.m_nResult2.ToString(CultureInfo.InvariantCulture) + "_idle");
        }

        return names.Distinct().ToList();
    }
}
