using System.Numerics;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Scenes;

// What every full screen shares: the row of four counters across the top and the quit dialog behind the back key.
internal static partial class UiKit
{
    public const string QuitPopName = "QuitPop";
    public const string QuitYesName = "QuitYes";
    public const string QuitNoName = "QuitNo";

    private const float CounterY = 592;

    // The coins, rubies, cells and hamsters, each a plate with its picture and its value; the names are the values'.
    public static (Label Coins, Label Rubies, Label Cells, Label Hamsters) CounterRow(World world, GameObject root, string coins, string rubies, string cells, string hamsters) =>
        (Counter(world, root, coins, -267, CellMgr.CoinIcon),
            Counter(world, root, rubies, -89, CellMgr.RubyIcon),
            Counter(world, root, cells, 89, "cell1_1"),
            Counter(world, root, hamsters, 267, "ham1_idle"));

    // The quit dialog: a dimmed screen that takes every tap, a card asking whether to leave, and yes and no.
    public static GameObject QuitDialog(World world, GameObject root, Action onYes, Action onNo) =>
        Question(world, root, QuitPopName, "quit_question", 500, QuestionLook.Quit, onYes, onNo, stem: "Quit", textName: "QuitQuestion");

    // A plate 174 wide: the picture takes its left end, the value the room from just right of the picture to the
    // plate's rim.
    private static Label Counter(World world, GameObject root, string name, float x, string icon)
    {
        var plate = Picture(world, root, name + "Plate", "ui_counter", x, CounterY);
        plate.Size = new Vector2(174, 60);
        Picture(world, plate.GameObject, name + "Icon", icon, -62, 2, new Vector2(46, 46)).SizeToPicture();
        // Centred in the room from x -33 to 75, and drawn smaller when a long value would not fit it on one line.
        var value = Text(world, plate.GameObject, name, 21, 2, 26, width: 108);
        value.ShrinkToFit = true;
        value.MinFontSize = 10;
        value.MaxLines = 1;
        return value;
    }
}
