/*
 * Measures the drawn number labels of the album, the endings and the cell shop against the cards
 * they sit on. Each test opens a list in a lobby painted by GamePainter, picks text and picture
 * items out of Host.Shown by object name, and compares their boxes in world units, where y grows
 * upward. The first test also checks wording, caption, picture and uniqueness; the second repeats
 * the frame check per language with real fonts and gathers the faults before failing.
 */
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Tests.Lobby;
using Nuzzlewick.Tests.Screens;
using Xunit;

namespace Nuzzlewick.Tests.Album;

// The album's and the endings' entry numbers read as numbers ("No. 3") and sit inside their cards, clear of the
// card's frame, the picture's caption and each other.
public class EntryNumberTests
{
    /// <summary>
    /// Each row holds the lobby button to tap, the object name of the number label and that of the
    /// caption in the same entry.
    /// </summary>
    public static TheoryData<string, string, string> Lists() => new()
    {
        { "AlbumBtn", "AlbumHamNumber", "AlbumHamName" },
        { "EndBtn", "EndingNumber", "EndingName" },
    };

    // Drawn with the game's own pictures, so a card is as large as its painted frame.
    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_entry_number_is_labelled_and_kept_inside_its_card(string button, string number, string caption)
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.hamCount = 2500;
        }, painter: new GamePainter());
        lobby.Tap(button);
        lobby.Host.Step(2);

        var numbers = lobby.Host.Shown.Where(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == number).ToList();
        // Guards the loop below, which would pass without checking anything if no label were
        // found, and makes the uniqueness check meaningful.
        Assert.True(numbers.Count >= 2, $"only {numbers.Count} '{number}' labels are drawn");
        var seen = new HashSet<string>();
        foreach (var label in numbers)
        {
            // The label is a direct child of the entry, and the card's picture is drawn by the
            // entry object itself.
            var entry = label.Source.GameObject.Parent!;
            var card = Box(lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject == entry));
            var text = Box(label);
            // The frame is taken as a tenth of the card's height, so a card 200 high keeps 20
            // clear at the top and at each side.
            var frame = (card.Top - card.Bottom) * 0.1f;
            Assert.Matches(@"^No\. \d+$", label.Name);
            Assert.True(
                text.Left >= card.Left + frame && text.Right <= card.Right - frame && text.Top <= card.Top - frame,
                $"'{label.Name}' spans {text.Left}..{text.Right} up to {text.Top}; the frame of {entry.Name} leaves {card.Left + frame}..{card.Right - frame} up to {card.Top - frame}");

            var name = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == caption && i.Source.GameObject.Parent == entry);
            // Covers the lower edge, which the frame check above leaves out.
            Assert.True(text.Bottom > Box(name).Top, $"'{label.Name}' comes down to the caption '{name.Name}'");
            var picture = Box(lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Parent == entry));
            // The number may overlap the picture by at most 8 units: with the picture's top at
            // 100, the label's bottom must be at 92 or higher.
            Assert.True(picture.Top <= card.Top - frame && text.Bottom >= picture.Top - 8, $"the picture of {entry.Name} reaches {picture.Top}, the number stands at {text.Bottom}..{text.Top}");
            seen.Add(label.Name);
        }

        // A set drops repeats, so equal counts mean that no two entries carry the same number.
        Assert.Equal(numbers.Count, seen.Count);
        Assert.Contains("No. 1", seen);
    }

    // The numbered lists' labels drawn with the real fonts in every language: the album's, the endings' and the
    // cell shop's numbers keep inside their cards' frames, however long the language's word for "No." is.
    [Theory]
    [MemberData(nameof(TextSizeFloorTests.Languages), MemberType = typeof(TextSizeFloorTests))]
    public void Every_entry_number_keeps_inside_its_card_in_every_language(string language)
    {
        // Declared before the lobby so that it is disposed after it, since the lobby's text cache
        // draws on it.
        using var rasterizer = new TextRasterizer();
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.hamCount = 2500;
        }, painter: new GamePainter());
        // Replaces the world's text cache so label sizes come from real glyph widths, and does so
        // before any list is opened.
        lobby.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var faults = new List<string>();
        try
        {
            Localization.SetLanguage(language);
            // A null card means the background is drawn by the entry itself; the cell shop's rows
            // draw theirs on a child named RowCard.
            foreach (var (button, number, card) in new[] { ("AlbumBtn", "AlbumHamNumber", (string?)null), ("EndBtn", "EndingNumber", null), ("CellPopBtn", "RowNumber", "RowCard") })
            {
                lobby.Tap(button);
                lobby.Host.Step(2);
                var labels = lobby.Host.Shown.Where(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == number).ToList();
                Assert.NotEmpty(labels);
                foreach (var label in labels)
                {
                    var entry = label.Source.GameObject.Parent!;
                    var back = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && (card is null ? i.Source.GameObject == entry : i.Source.GameObject.Name == card && i.Source.GameObject.Parent == entry));
                    var (edge, text) = (Box(back), Box(label));

                    // The slot's picture is 170 wide with its frame 10 in from each side; a card stretched wider
                    // stretches its side frames with it.
                    var frame = (edge.Top - edge.Bottom) * 0.1f;
                    // Takes the wider of the two estimates: a card 340 wide and 100 high has a top
                    // frame of 10 but side frames of 20.
                    var side = MathF.Max(frame, (edge.Right - edge.Left) * 10 / 170);
                    if (text.Left < edge.Left + side || text.Right > edge.Right - side || text.Top > edge.Top - frame)
                    {
                        faults.Add($"{number} \"{label.Name}\" spans {text.Left:0}..{text.Right:0} up to {text.Top:0}; its card's frame leaves {edge.Left + side:0}..{edge.Right - side:0} up to {edge.Top - frame:0}");
                    }
                }

                // Closes this list so the next button is tapped from the lobby.
                lobby.Host.Back();
                lobby.Host.Step(2);
            }
        }
        finally
        {
            // The language is static, so it is put back even when an assertion throws; otherwise
            // later tests would read their texts in this language.
            Localization.SetLanguage("Values-en");
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Treats the item's position as its centre. Abs keeps Left below Right for a mirrored item:
    /// size 100 by 40 at scale (-0.5, 0.5) gives half extents of 25 and 10.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Box(DrawItem item)
    {
        var half = item.Size * System.Numerics.Vector2.Abs(item.World.Scale) / 2;
        var at = item.World.Position;
        return (at.X - half.X, at.X + half.X, at.Y - half.Y, at.Y + half.Y);
    }
}
