using Nuzzlewick.Platform.Render;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The item popup's row of stat boxes: a toy shows three, a bowl and a food two; whichever are shown stand evenly
// across the card, with no hole where a hidden box would be.
public class ItemUseStatRowTests
{
    private static readonly string[] Plates = { "ItemUseValuePlate", "ItemUseActionPlate", "ItemUseDurationPlate" };

    [Theory]
    [InlineData("toy_2_1", 1, 3)]
    [InlineData("bowl_1_1", 1, 2)]
    [InlineData("food_1", 3, 2)]
    public void The_shown_stat_boxes_stand_evenly_across_the_card(string item, int list, int boxes)
    {
        using var house = new ItemHouse();
        house.Pick(list, ItemHouse.Item(item));
        house.Host.Step();

        var card = house.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Name == HouseItemPopups.ItemUseName + "Card");
        var xs = house.Host.Shown
            .Where(i => i.Kind == DrawKind.Picture && Plates.Contains(i.Source.GameObject.Name))
            .Select(i => i.World.Position.X)
            .Order()
            .ToList();
        Assert.Equal(boxes, xs.Count);
        Assert.InRange(xs.Average() - card.World.Position.X, -1, 1);
        var gaps = xs.Zip(xs.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g => Assert.InRange(g, gaps[0] - 1, gaps[0] + 1));
        // A box is 176 wide: neighbours neither overlap nor leave room for another box between them.
        Assert.All(gaps, g => Assert.True(g >= 176 && g < 2 * 176, $"boxes at {string.Join(", ", xs)} overlap or leave a hole"));
    }
}
