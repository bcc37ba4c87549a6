/*
 * Opens the settings popup and taps its language button before each test, so that a test starts
 * with the list on screen. One test compares the built buttons with LanguageTable.All; the other
 * swaps them for a longer list through SettingsPopup.CreateLanguageButtons, measures what is drawn
 * and taps each button. The table itself is left unchanged, since the longer list is a copy.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Settings;

// The settings' language list is made from the language table: one button a language, captioned in it, laid out
// for however many languages the table holds.
public sealed class LanguageListTests : IDisposable
{
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-cloud-").FullName;
    private readonly SettingsWorld _game;

    public LanguageListTests()
    {
        _game = new SettingsWorld(_cloud);
        _game.Tap("LanguageBtn");
    }

    /// <summary>
    /// The world goes first, because its game service was created on the folder deleted next.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_cloud, true);
    }

    [Fact]
    public void The_list_shows_a_button_for_every_language_of_the_table_captioned_in_that_language()
    {
        var card = _game.Lobby.World.Find(LanguageTable.All[0].Button)!.Parent!;
        // The close button sits on the same card and is left out by name. The comparison below
        // covers order as well as names.
        var buttons = card.Children.Where(c => c.GetComponent<Button>() is not null && c.Name != "LangClose").Select(c => c.Name).ToList();

        Assert.Equal(LanguageTable.All.Select(r => r.Button), buttons);
        foreach (var row in LanguageTable.All)
        {
            var caption = _game.Lobby.World.Find(row.Button + "Text")!.GetComponent<Label>()!;
            Assert.Equal(Localization.Text(row.Text, row.Caption), caption.Shown);
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(16)]
    [InlineData(19)]
    public void A_longer_table_is_laid_out_on_the_same_card_and_every_button_picks_its_own_language(int count)
    {
        var rows = WithExtraLanguages(count);
        // Measured before RebuildList destroys these buttons; their highest and lowest edges
        // become the area that the longer list must fit.
        var twelve = ButtonBoxes(LanguageTable.All);
        var top = twelve.Max(b => b.Max.Y);
        var bottom = twelve.Min(b => b.Min.Y);

        RebuildList(rows);
        var boxes = ButtonBoxes(rows);

        Assert.Equal(count, boxes.Count);
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(boxes[i].Max.Y <= top + 0.5f && boxes[i].Min.Y >= bottom - 0.5f, $"{rows[i].Button} at {boxes[i]} leaves the list's area {bottom}..{top}");
            // Starting at i + 1 compares each pair once and no box with itself: 19 boxes make 171
            // pairs.
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(Overlap(boxes[i], boxes[j]), $"{rows[i].Button} overlaps {rows[j].Button}");
            }
        }

        foreach (var row in rows)
        {
            _game.Tap(row.Button);
            Assert.Equal(row.Code, GM.languageNum);
            Assert.Equal(row.Text, Localization.CurrentLanguage);
        }
    }

    // The table's rows and then made-up ones that borrow the existing string files and captions, so that each
    // button still names a language the game can show.
    private static List<LanguageRow> WithExtraLanguages(int count)
    {
        var rows = LanguageTable.All.ToList();
        for (var extra = 0; rows.Count < count; extra++)
        {
            // The remainder wraps round to the first row if more extras are wanted than the table
            // has rows. Codes from 100 up keep a made-up row distinct from the one it borrows
            // from, so the languageNum check can tell their buttons apart.
            var borrowed = LanguageTable.All[extra % LanguageTable.All.Count];
            rows.Add(new LanguageRow(100 + extra, "Made-up " + extra, borrowed.Text, "ExtraBtn" + extra, borrowed.Caption));
        }

        return rows;
    }

    private void RebuildList(IReadOnlyList<LanguageRow> rows)
    {
        var world = _game.Lobby.World;
        var card = world.Find(LanguageTable.All[0].Button)!.Parent!;
        // The card is looked up before this loop because it is reached through one of the buttons
        // destroyed here. The old buttons must go since the new rows reuse their names, and a
        // leftover could be found or tapped in place of its successor.
        foreach (var row in LanguageTable.All)
        {
            world.Destroy(world.Find(row.Button)!);
        }

        SettingsPopup.CreateLanguageButtons(world, card, _game.Settings, rows);
        _game.Step();
    }

    // Where each language button's picture is drawn on the canvas, in the order of the rows.
    private List<(Vector2 Min, Vector2 Max)> ButtonBoxes(IReadOnlyList<LanguageRow> rows)
    {
        // Past the popup's opening, when it stands at its full size.
        _game.StepSeconds(1);
        var drawn = _game.Lobby.World.LastDrawn;
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        foreach (var row in rows)
        {
            // Single throws if a button's picture is drawn twice or not at all, so a missing
            // button fails here.
            var item = drawn.Single(d => d.Kind == DrawKind.Picture && d.Source.GameObject.Name == row.Button);
            // The absolute scale keeps Min below Max for a mirrored picture. A width of 200 at
            // scale -0.5 gives a half width of 50, so a centre at x 10 spans -40 to 60.
            var half = item.Size * Vector2.Abs(item.World.Scale) / 2;
            boxes.Add((item.World.Position - half, item.World.Position + half));
        }

        return boxes;
    }

    /// <summary>
    /// Strict comparisons let neighbours touch: a box ending at x 50 and one starting at x 50 do
    /// not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
