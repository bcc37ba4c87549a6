/*
 * Checks the game's balance from the shipped data files alone, without running any game code.
 * Cells and items are filtered by type, where cell type 1 costs coins, and their prices, values
 * and costs are compared with each other or with fixed limits. The Tiers helper groups equipment
 * by type number, and the two rising assertions carry most of the order checks. Those that compare
 * single records rely on the order of the records in the file.
 */
using Xunit;

namespace Nuzzlewick.Tests.Assets;

// The balance the README works out: prices rise, better gear pays more, and every price stays payable.
public class EconomyTests
{
    /// <summary>
    /// Number of hamsters taken as one full dish; its income is this number times the average
    /// value.
    /// </summary>
    private const int DishSize = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Cell_prices_rise_with_the_id_within_each_currency(int cellType)
    {
        var prices = MasterData.Cells.Where(c => c.Type == cellType).Select(c => c.Int("price")).ToList();

        AssertStrictlyRising(prices);
    }

    [Fact]
    public void First_coin_purchase_is_paid_by_at_most_two_full_dishes_of_the_starting_kinds()
    {
        var perDish = DishSize * StartingHatchlingValues().Average();
        // Amount 0 means not owned yet, so the kinds a new game starts with do not count as a
        // purchase.
        var cheapest = MasterData.Cells.Where(c => c.Type == 1 && c.Amount == 0).Min(c => c.Int("price"));

        // With an average value of 1 a dish pays 300, so the cheapest kind may cost at most 600.
        Assert.InRange(cheapest, 1, 2 * perDish);
    }

    [Fact]
    public void Last_coin_kind_takes_hundreds_of_dishes_even_with_every_other_coin_kind()
    {
        var coinKinds = MasterData.Cells.Where(c => c.Type == 1).ToList();
        var hams = MasterData.Hamsters;
        // Leaves out the last coin kind, whose price is being tested. The result numbers count
        // from 1 and the list from 0, hence the minus one.
        var others = coinKinds.Take(coinKinds.Count - 1).Select(c => hams[c.Int("result1") - 1].Value);
        var dishes = coinKinds[^1].Int("price") / (DishSize * others.Average());

        Assert.True(dishes >= 300, $"the last coin kind costs only {dishes:F0} dishes");
    }

    [Fact]
    public void Every_coin_amount_stays_within_a_32_bit_purse()
    {
        // Prices are widened before adding because Sum over int throws on overflow, which would
        // hide the real total.
        long cells = MasterData.Cells.Where(c => c.Type == 1).Sum(c => (long)c.Int("price"));
        long houses = MasterData.Items.Where(i => i.Type == 7 && i.Int("action") == 1).Sum(i => (long)i.Float("price"));
        // Computed as long, since a value of 300,000 would give 3,000,000,000, beyond an int. The
        // limit below lets through values up to 214,748.
        long levelUpAtTenThousand = MasterData.Cells.Max(c => (long)c.Value) * 10_000;

        Assert.True(cells + houses < int.MaxValue / 4);
        Assert.True(levelUpAtTenThousand < int.MaxValue);
    }

    [Fact]
    public void Endings_need_more_hamsters_and_pay_more_rubies_one_after_another()
    {
        var endings = MasterData.Endings;

        AssertStrictlyRising(endings.Select(e => e.Value).ToList());
        AssertStrictlyRising(endings.Select(e => e.Int("ruby")).ToList());
        // Together with the strict rise above, a positive first value makes all of them positive.
        Assert.True(endings[0].Value > 0);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(60)]
    public void Wheels_toys_and_dental_items_pay_and_cost_more_by_tier(int typeBase)
    {
        var tiers = Tiers(typeBase);

        AssertTiersRise(tiers, i => i.Value);
        AssertTiersRise(tiers, i => i.Int("action"));
        // A satiety cost above the satiety cap could never be met.
        Assert.All(tiers.SelectMany(t => t), i => Assert.InRange(i.Int("action"), 1, 100));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(30)]
    public void Furniture_and_bowls_give_more_by_tier(int typeBase)
    {
        var tiers = Tiers(typeBase);

        AssertTiersRise(tiers, i => i.Value);
        // Checking the first tier is enough, because each later tier has just been shown to lie
        // above it.
        Assert.All(tiers[0], i => Assert.True(i.Value >= 1));
    }

    [Fact]
    public void Every_food_fills_satiety_and_foods_bought_with_money_have_a_price()
    {
        foreach (var food in MasterData.Items.Where(i => i.Type == 4))
        {
            Assert.InRange(food.Value, 1, 100);
            // Action 0 marks a food that is not paid with coins or rubies, so it needs no price.
            if (food.Int("action") != 0)
            {
                Assert.True(food.Float("price") >= 1, $"{food.Name} is free");
            }
        }
    }

    [Fact]
    public void Houses_not_owned_can_be_bought_and_cost_more_further_down_each_currency()
    {
        var forSale = MasterData.Items.Where(i => i.Type == 7 && i.Amount == 0).ToList();

        // A house paid by video has no purchase path, so every house for sale takes coins or rubies.
        Assert.All(forSale, h => Assert.Contains(h.Int("action"), new[] { 1, 2 }));
        Assert.All(forSale, h => Assert.True(h.Float("price") >= 1));
        // The cast drops fractions, so two prices must differ in their whole part to count as
        // rising.
        AssertStrictlyRising(forSale.Where(h => h.Int("action") == 1).Select(h => (int)h.Float("price")).ToList());
        AssertStrictlyRising(forSale.Where(h => h.Int("action") == 2).Select(h => (int)h.Float("price")).ToList());
    }

    private static IEnumerable<int> StartingHatchlingValues()
    {
        var hams = MasterData.Hamsters;
        // Coin kinds count only their first result, other kinds both.
        return MasterData.Cells.Where(c => c.Amount == 1)
            .SelectMany(c => c.Type == 1 ? [c.Int("result1")] : new[] { c.Int("result1"), c.Int("result2") })
            .Select(n => hams[n - 1].Value);
    }

    /// <summary>
    /// Index 0 holds tier 1: for base 20 the four lists hold types 21 to 24.
    /// </summary>
    private static List<List<MasterRecord>> Tiers(int typeBase) =>
        Enumerable.Range(1, 4).Select(t => MasterData.Items.Where(i => i.Type == typeBase + t).ToList()).ToList();

    private static void AssertTiersRise(List<List<MasterRecord>> tiers, Func<MasterRecord, int> field)
    {
        for (var t = 1; t < tiers.Count; t++)
        {
            // The weakest item of a tier must beat the strongest of the tier below. An empty tier
            // makes Min throw, so a missing one fails too.
            Assert.True(tiers[t].Min(field) > tiers[t - 1].Max(field), $"tier {t + 1} does not beat tier {t}");
        }
    }

    private static void AssertStrictlyRising(IReadOnlyList<int> values)
    {
        // Without this an empty list, say after a type number changed, would pass unnoticed.
        Assert.NotEmpty(values);
        for (var i = 1; i < values.Count; i++)
        {
            Assert.True(values[i] > values[i - 1], $"value {values[i]} at {i} does not rise above {values[i - 1]}");
        }
    }
}
