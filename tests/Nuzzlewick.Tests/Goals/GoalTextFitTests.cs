/*
 * Opens the lobby and the item house once per language, walks through their popups and measures
 * the text that was drawn. A real rasterizer is put into the world's text cache, so sizes come
 * from the glyphs of the language under test. Each step hands labels to the Check overloads, which
 * end in one that compares a drawn item with its label's limits. Misfits gather in a list that is
 * asserted at the end, so one run names them all. The language is shared state, so it must be put
 * back to English afterwards.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Assets;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Goals;

// The goal lines and marked numbers in every language with the real fonts: each keeps inside its box and is
// drawn at least 11 pixels tall in the window as it first opens.
public class GoalTextFitTests
{
    // The window opens 450 pixels wide over the 720 units of the canvas.
    private const float WindowScale = 450f / 720f;
    /// <summary>
    /// At the scale above this is 11 / 0.625 = 17.6 canvas units, so a label of size 17 at scale 1
    /// fails with 10.6 pixels.
    /// </summary>
    private const float LeastPixels = 11;

    /// <summary>
    /// One test case per strings file, named as SetLanguage expects it, so a new language is tested
    /// as soon as its file is there.
    /// </summary>
    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        // The order in which GetFiles returns names is not guaranteed; the ordinal sort keeps the
        // cases in the same order on any machine.
        foreach (var file in Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileNameWithoutExtension(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_goal_line_fits_its_box_at_a_readable_size(string language)
    {
        using var rasterizer = new TextRasterizer();
        using var lobby = new LobbyWorld(() =>
        {
            // Cell 0 stands one level below a growth step and cell 1 does not, so both wordings of
            // the gain line get measured. The large counts give long numbers, and the coins cover
            // the level-up.
            LobbyWorld.Own(0, 1);
            GM.Cell_DB[0].m_nlv = 99;
            GM.coinCount = int.MaxValue;
            GM.hamCount = 123456;
            GM.cellCount = 0;
        });
        lobby.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var problems = new List<string>();
        try
        {
            Localization.SetLanguage(language);
            lobby.OpenCellShop();
            lobby.Host.Step();
            // There is a number on each row, so these go straight to the item check; the check by
            // name accepts a single drawing only.
            foreach (var number in lobby.Host.Shown.Where(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == "RowNumber"))
            {
                Check(number, problems, within: 120);
            }

            // Level 99 grows at the next level; level 1 names the level it grows at.
            lobby.Tap(CellMgr.LevelUpName(0));
            Check(lobby, "LevelUpGain", problems);
            lobby.Tap("LevelUpDetailPopClose");
            lobby.Tap(CellMgr.LevelUpName(1));
            Check(lobby, "LevelUpGain", problems);
            lobby.Tap("CellLevelUpBtn");
            // The new level springs in from a small scale, and the check multiplies by scale, so
            // it is measured only after 0.6 seconds.
            lobby.Host.StepSeconds(0.6f);
            Check(lobby, "LevelUpDoneText", problems);
            Check(lobby, "LevelUpDoneLevel", problems, within: 500);
            lobby.Host.StepSeconds(1f);
            lobby.Tap("CellPopClose");

            lobby.Tap("AlbumBtn");
            lobby.Host.Step();
            Check(lobby, "AlbumCount", problems);
            lobby.Tap("AlbumClose");

            lobby.Tap("EndBtn");
            lobby.Host.Step();
            Check(lobby, "EndingNext", problems);
        }
        finally
        {
            Localization.SetLanguage("Values-en");
        }

        Assert.True(problems.Count == 0, language + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_house_popups_marked_numbers_and_the_video_button_fit_at_a_readable_size(string language)
    {
        using var rasterizer = new TextRasterizer();
        using var house = new Nuzzlewick.Tests.House.ItemHouse();
        house.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var problems = new List<string>();
        try
        {
            // The language is set before the popups are picked, so their texts are built in it.
            Localization.SetLanguage(language);
            house.Pick(1, Nuzzlewick.Tests.House.ItemHouse.Item("toy_2_1"));
            house.Host.Step();
            Check(house.Host, "ItemUseId", problems, within: 110);
            house.Pick(3, Nuzzlewick.Tests.House.ItemHouse.Item("food_1"));
            house.Host.Step();
            Check(house.Host, "ItemUseId", problems, within: 110);
            Check(house.Host, Nuzzlewick.Scenes.HouseItemPopups.BuyFoodName + "Text", problems);
        }
        finally
        {
            Localization.SetLanguage("Values-en");
        }

        Assert.True(problems.Count == 0, language + ":\n" + string.Join("\n", problems));
    }

    private static void Check(LobbyWorld lobby, string name, List<string> problems, float within = 0) =>
        Check(lobby.Host, name, problems, within);

    /// <summary>
    /// Demands exactly one drawn text of that name. A label that is missing or drawn twice becomes
    /// a problem in the list instead of an exception, so the remaining labels are still checked.
    /// </summary>
    private static void Check(Nuzzlewick.Platform.Runtime.HeadlessHost host, string name, List<string> problems, float within = 0)
    {
        var drawn = host.Shown.Where(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == name).ToList();
        if (drawn.Count != 1)
        {
            problems.Add($"{name}: drawn {drawn.Count} times");
            return;
        }

        Check(drawn[0], problems, within);
    }

    // A label keeps to its wrapping width (or the width given for one that has none) and its letters are at least
    // the least size on screen.
    private static void Check(DrawItem item, List<string> problems, float within = 0)
    {
        var label = (Label)item.Source;
        var scale = MathF.Abs(item.World.Scale.Y);
        // Style size times world scale times window scale: a size of 24 drawn at scale 0.8 gives
        // 24 * 0.8 * 0.625 = 12 pixels, which passes.
        var pixels = label.DrawnStyle.Size * scale * WindowScale;
        if (pixels < LeastPixels)
        {
            problems.Add($"{label.GameObject.Name} '{item.Name}' is {pixels:0.0} px");
        }

        // With neither a wrapping width nor a given one the box is 0 and the width is not checked.
        var box = label.MaxWidth > 0 ? label.MaxWidth : within;
        // The outline adds its width on both sides, and 2 units are allowed on top: an outline of
        // 3 gives a slack of 8, so a box of 120 accepts up to 128.
        var slack = (2 * (label.OutlineColor is null ? 0 : label.OutlineWidth)) + 2;
        if (box > 0 && item.Size.X > box + slack)
        {
            problems.Add($"{label.GameObject.Name} '{item.Name}' is {item.Size.X:0} wide for {box:0}");
        }

        if (label.MaxHeight > 0 && item.Size.Y > label.MaxHeight + slack)
        {
            problems.Add($"{label.GameObject.Name} '{item.Name}' is {item.Size.Y:0} tall for {label.MaxHeight:0}");
        }
    }
}
