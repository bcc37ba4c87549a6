/*
 * Checks that names, text keys and type numbers in the master data follow one numbering scheme.
 * Hamsters, cells and endings are compared record by record with a name made from their id. Items
 * are compared as a whole with a generated table, so an extra item fails just like a missing one.
 */
using Xunit;

namespace Nuzzlewick.Tests.Assets;

// Sprite painters and string tables are built from these names, so a name off the scheme is a missing picture.
public class MasterDataNamingTests
{
    /// <summary>
    /// An item's type is its kind's base plus its tier, so a wheel of tier 3 has type 23.
    /// </summary>
    private static readonly (string Kind, int TypeBase)[] EquipmentKinds =
        [("funi", 10), ("wheel", 20), ("bowl", 30), ("toy", 50), ("dental", 60)];

    [Fact]
    public void Hamsters_are_named_by_their_number()
    {
        foreach (var ham in MasterData.Hamsters)
        {
            // Ids count from 0 and names from 1, so id 0 is ham1.
            Assert.Equal($"ham{ham.Id + 1}", ham.Name);
            Assert.Equal($"ham{ham.Id + 1}_text", ham.Str("hamtext"));
        }
    }

    [Fact]
    public void Cell_kinds_are_thirty_coin_kinds_then_eight_ruby_kinds()
    {
        foreach (var cell in MasterData.Cells)
        {
            Assert.Equal($"cell{cell.Id + 1}", cell.Name);
            Assert.Equal($"cell{cell.Id + 1}_text", cell.Str("text"));
            // Ids 0 to 29 must be type 1, paid in coins, and the rest type 2, paid in rubies.
            Assert.Equal(cell.Id < 30 ? 1 : 2, cell.Type);
        }
    }

    [Fact]
    public void Endings_are_named_by_their_number()
    {
        foreach (var end in MasterData.Endings)
        {
            Assert.Equal($"ending{end.Id + 1}", end.Name);
            Assert.Equal($"ending{end.Id + 1}_text", end.Str("text"));
        }
    }

    [Fact]
    public void Items_are_exactly_the_equipment_foods_and_houses_of_the_scheme_with_their_types()
    {
        // Holds 69 entries in the end: 60 pieces of equipment, 3 foods and 6 houses.
        var expected = new Dictionary<string, int>();
        foreach (var (kind, typeBase) in EquipmentKinds)
        {
            for (var tier = 1; tier <= 4; tier++)
            {
                for (var variant = 1; variant <= 3; variant++)
                {
                    expected[$"{kind}_{tier}_{variant}"] = typeBase + tier;
                }
            }
        }
        for (var food = 1; food <= 3; food++)
        {
            expected[$"food_{food}"] = 4;
        }
        for (var house = 1; house <= 6; house++)
        {
            expected[$"house_{house}"] = 7;
        }

        // ToDictionary throws on a repeated name, so duplicates fail here already.
        var actual = MasterData.Items.ToDictionary(i => i.Name, i => i.Type);

        // Both sides are sorted by name because a dictionary promises no order.
        Assert.Equal(expected.OrderBy(p => p.Key), actual.OrderBy(p => p.Key));
    }

    [Theory]
    [InlineData("food_1", 0)]
    [InlineData("food_2", 1)]
    [InlineData("food_3", 2)]
    public void Each_food_is_paid_in_its_own_currency(string name, int action)
    {
        // Single also fails when the food is missing or listed twice.
        Assert.Equal(action, MasterData.Items.Single(i => i.Name == name).Int("action"));
    }

    [Fact]
    public void Each_house_item_stands_for_the_house_of_its_number()
    {
        foreach (var house in MasterData.Items.Where(i => i.Type == 7))
        {
            // For a house item the house field holds its own number, not the place where it
            // stands.
            Assert.Equal($"house_{house.Int("house")}", house.Name);
        }
    }
}
