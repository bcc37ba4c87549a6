/*
 * Tests which items GachaMgr.DrawKey picks and how evenly, first by calling it directly and then
 * by playing the popup. The item records live in the static GM.item_DB, so a GachaWorld is built
 * before anything is drawn. Rng is seeded after that, which makes the sequence of draws
 * repeatable.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// What the machine gives: only furniture, wheels, bowls, toys and dental items, each as often as any other, and
// nothing at all (nor a payment) when the data holds none of them.
public class GachaOddsTests
{
    private static readonly int[] PrizeKinds = { 1, 2, 3, 5, 6 };

    [Fact]
    public void A_seeded_run_over_the_shipped_data_gives_only_prizes_each_about_equally_often()
    {
        using var gacha = new GachaWorld();
        var permitted = GachaMgr.PermittedKeys();
        Assert.Equal(60, permitted.Count);
        // Integer division turns a type into its kind: 23 gives 2, and a type below ten gives 0,
        // which is no prize.
        Assert.All(permitted, k => Assert.Contains(GachaWorld.Item(k).m_nType / 10, PrizeKinds));

        const int perItem = 400;
        var draws = permitted.Count * perItem;
        var counts = new Dictionary<int, int>();
        Rng.Seed(20240501);
        for (var i = 0; i < draws; i++)
        {
            var key = GachaMgr.DrawKey();
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.All(counts.Keys, k => Assert.Contains(k, permitted));
        // An item that was not drawn has no entry and would add nothing to the sum below, so its
        // absence has to be caught here.
        Assert.Equal(permitted.Count, counts.Count);
        // An item drawn 420 times where 400 are expected adds 20 * 20 / 400 = 1.
        var chiSquare = counts.Values.Sum(n => (n - perItem) * (n - perItem) / (double)perItem);
        var limit = ChiSquareQuantile999(permitted.Count - 1);
        Assert.True(chiSquare < limit, $"chi-square {chiSquare:F1} over {permitted.Count - 1} degrees of freedom reaches the 0.1% limit {limit:F1}");
    }

    [Fact]
    public void The_machine_itself_gives_only_prizes()
    {
        // Exactly enough for twenty draws, so ending at 0 shows that twenty prices were paid in
        // all.
        using var gacha = new GachaWorld(() => GM.coinCount = 20 * GachaMgr.Price);
        gacha.Open();
        Rng.Seed(9);
        for (var i = 0; i < 20; i++)
        {
            gacha.Draw();
            Assert.Contains(GachaWorld.Item(gacha.Gacha.ResultNum).m_nType / 10, PrizeKinds);
            gacha.Tap(GachaPopup.TakeName);
        }

        Assert.Equal(0, GM.coinCount);
    }

    [Fact]
    public void Data_without_any_prize_refuses_the_draw_before_paying_and_says_why()
    {
        using var gacha = new GachaWorld(() =>
        {
            GM.coinCount = 5000;
            foreach (var item in GM.item_DB.Values)
            {
                // Both types are below ten, so their kind is 0 and no item is left to give.
                item.m_nType = item.m_nID % 2 == 0 ? 4 : 7;
            }
        });
        gacha.Open();
        Log.Capture = true;

        gacha.Tap(GachaPopup.DrawButtonName);
        // A full spin's time passes so that a result arriving late would be noticed.
        gacha.WaitForSpin();

        Assert.Equal(5000, GM.coinCount);
        Assert.False(gacha.Gacha.IsSpinning);
        Assert.False(gacha.Gacha.btnChk);
        Assert.False(gacha.Showing(GachaPopup.ResultName));
        Assert.Contains(Log.CapturedLines, l => l.Contains("gacha draw refused before paying", StringComparison.Ordinal));
        // With nothing to choose from, DrawKey returns -1, which callers must not use as an item
        // key.
        Assert.Equal(-1, GachaMgr.DrawKey());
    }

    // The chi-square distribution's 99.9% point, by Wilson and Hilferty's cube-root approximation (within a few
    // tenths for these degrees of freedom).
    private static double ChiSquareQuantile999(int k)
    {
        const double z = 3.0902;
        // For k = 59, a is about 0.00377, the base about 1.186 and its cube about 1.668, which
        // puts the limit near 98.4.
        var a = 2.0 / (9 * k);
        return k * Math.Pow(1 - a + (z * Math.Sqrt(a)), 3);
    }
}
