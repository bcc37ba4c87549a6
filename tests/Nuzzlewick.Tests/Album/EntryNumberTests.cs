using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Album;

// The album's and the endings' entry numbers read as numbers ("No. 3") and sit inside their cards, clear of the
// card's frame, the picture's caption and each other.
public class EntryNumberTests
{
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
        Assert.True(numbers.Count >= 2, $"only {numbers.Count} '{number}' labels are drawn");
        var seen = new HashSet<string>();
        foreach (var label in numbers)
        {
            var entry = label.Source.GameObject.Parent!;
            var card = Box(lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject == entry));
            var text = Box(label);
            var frame = (card.Top - card.Bottom) * 0.1f;
            Assert.Matches(@"^No\. \d+$", label.Name);
            Assert.True(
                text.Left >= card.Left + frame && text.Right <= card.Right - frame && text.Top <= card.Top - frame,
                $"'{label.Name}' spans {text.Left}..{text.Right} up to {text.Top}; the frame of {entry.Name} leaves {card.Left + frame}..{card.Right - frame} up to {card.Top - frame}");

            var name = lobby.Host.Shown.Single(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == caption && i.Source.GameObject.Parent == entry);
            Assert.True(text.Bottom > Box(name).Top, $"'{label.Name}' comes down to the caption '{name.Name}'");
            var picture = Box(lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Parent == entry));
            Assert.True(picture.Top <= card.Top - frame && text.Bottom >= picture.Top - 8, $"the picture of {entry.Name} reaches {picture.Top}, the number stands at {text.Bottom}..{text.Top}");
            seen.Add(label.Name);
        }

        Assert.Equal(numbers.Count, seen.Count);
        Assert.Contains("No. 1", seen);
    }

    private static (float Left, float Right, float Bottom, float Top) Box(DrawItem item)
    {
        var half = item.Size * System.Numerics.Vector2.Abs(item.World.Scale) / 2;
        var at = item.World.Position;
        return (at.X - half.X, at.X + half.X, at.Y - half.Y, at.Y + half.Y);
    }
}
