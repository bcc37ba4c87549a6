using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.House;

// An item popup's name, drawn with the real fonts, keeps clear of the tier stars painted on its plate's left end
// and inside the plate's rim, for every toy and wheel of every tier.
public class ItemNamePlateTests
{
    public static TheoryData<string> Languages() => new() { "Values-en", "Values-fr", "Values-de" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_name_stands_right_of_its_plates_stars(string language)
    {
        using var rasterizer = new TextRasterizer();
        using var house = new ItemHouse();
        house.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var painter = new GamePainter();
        var starsEnd = new Dictionary<string, float>();
        var faults = new List<string>();
        try
        {
            Localization.SetLanguage(language);
            foreach (var item in GM.item_DB.Values.Where(i => i.m_nName.StartsWith("toy_", StringComparison.Ordinal) || i.m_nName.StartsWith("wheel_", StringComparison.Ordinal)).OrderBy(i => i.m_nID).ToList())
            {
                house.Pick(1, item);
                house.Host.Step();
                var plate = house.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Name == "ItemUseNamePlate");
                var name = house.Host.Shown.Single(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == "ItemUseName");
                if (!starsEnd.TryGetValue(plate.Name, out var end))
                {
                    using var picture = painter.Paint(plate.Name)!;
                    end = starsEnd[plate.Name] = LastStarColumn(picture) / (float)picture.Width;
                }

                var plateWidth = plate.Size.X * MathF.Abs(plate.World.Scale.X);
                var plateLeft = plate.World.Position.X - (plateWidth / 2);
                var nameHalf = name.Size.X * MathF.Abs(name.World.Scale.X) / 2;
                var (left, right) = (name.World.Position.X - nameHalf, name.World.Position.X + nameHalf);
                var stars = plateLeft + (end * plateWidth);
                var rim = plateLeft + (plateWidth * 344 / 360);
                if (left < stars + 2 || right > rim)
                {
                    faults.Add($"{item.m_nName} \"{name.Name}\" spans {left:0}..{right:0}; its stars end at {stars:0}, the rim at {rim:0}");
                }
            }
        }
        finally
        {
            Localization.SetLanguage("Values-en");
        }

        Assert.True(starsEnd.Count >= 3, $"only {starsEnd.Count} kinds of plate were shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // What a popup shows for an entry never depends on the entry shown before it: a bowl or a food opened after a
    // four-star toy wears the plate it wears when opened first, and a food, which has no tier, shows no stars.
    [Theory]
    [InlineData("bowl_1_1", 1)]
    [InlineData("food_1", 3)]
    public void An_entry_wears_its_own_plate_whatever_was_shown_before(string item, int list)
    {
        string Plate(ItemHouse house) => house.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Name == "ItemUseNamePlate").Name;

        string first;
        using (var fresh = new ItemHouse())
        {
            fresh.Pick(list, ItemHouse.Item(item));
            fresh.Host.Step();
            first = Plate(fresh);
        }

        using var house = new ItemHouse();
        house.Pick(1, ItemHouse.Item("toy_4_1"));
        house.Host.Step();
        var toy = Plate(house);
        house.Pick(list, ItemHouse.Item(item));
        house.Host.Step();

        Assert.NotEqual(toy, first);
        Assert.Equal(first, Plate(house));
        if (item.StartsWith("food_", StringComparison.Ordinal))
        {
            using var picture = new GamePainter().Paint(first)!;
            Assert.Equal(-1, LastStarColumn(picture, allowNone: true));
        }
    }

    // The rightmost column of the plate's left half holding a gold star's pixel, looked for in the band the stars
    // stand in, inside the plate's rim (the top tier's rim is gold itself).
    private static int LastStarColumn(SKBitmap picture, bool allowNone = false)
    {
        var last = -1;
        for (var x = 0; x < picture.Width / 2; x++)
        {
            for (var y = picture.Height * 3 / 8; y < picture.Height * 5 / 8; y++)
            {
                var p = picture.GetPixel(x, y);
                if (p.Alpha > 200 && p.Red > 220 && p.Green > 170 && p.Blue < 120)
                {
                    last = x;
                    break;
                }
            }
        }

        Assert.True(allowNone || last >= 0, "the plate shows no star");
        return last;
    }
}
