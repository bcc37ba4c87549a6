using System.Numerics;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The top of the house screen: the four counters, and under the hamster counter how many of the seven places of
// the shown house are taken.
internal static class HouseScreenHud
{
    public const string HamNumName = "HouseHamNum";

    public static void Create(World world, GameObject ui, HamHouseMgr mgr)
    {
        (mgr._coinText, mgr._rubyText, mgr._cellText, mgr._hamText) =
            CounterRow(world, ui, "HouseCoins", "HouseRubies", "HouseCells", "HouseHamsters");

        // The same plate as the counters, with the house's own picture, right under the hamster count.
        var plate = Picture(world, ui, HamNumName + "Plate", "ui_counter", 267, 522);
        plate.Size = new Vector2(174, 60);
        Picture(world, plate.GameObject, HamNumName + "Icon", "ui_icon_house", -62, 2, new Vector2(50, 50)).SizeToPicture();
        var count = Text(world, plate.GameObject, HamNumName, 21, 2, 26, width: 108);
        count.ShrinkToFit = true;
        count.MinFontSize = 14;
        count.MaxLines = 1;
        mgr._houseHamNum = count;
    }
}
