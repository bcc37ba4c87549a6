/*
 * Checks the starting values that a new game takes from the master data. An amount of 1 means
 * owned, and the first two tests fix exactly what the player owns. The others go through hamsters,
 * items, cells and endings and check that progress fields stand at their first value. Some rules
 * link two files, so a change in one can break a test about the other.
 */
using Xunit;

namespace Nuzzlewick.Tests.Assets;

// The progress fields of the master data are the state of a new game; it must be playable from the first minute.
public class NewGameStateTests
{
    [Fact]
    public void A_new_game_owns_the_first_cell_kind_and_the_hamster_it_hatches()
    {
        var ownedCells = MasterData.Cells.Where(c => c.Amount == 1).ToList();
        var ownedHams = MasterData.Hamsters.Where(h => h.Amount == 1).Select(h => h.Id).ToList();

        var cell = Assert.Single(ownedCells);
        Assert.Equal(0, cell.Id);
        // The cell result counts from 1 and hamster ids from 0, so a result of 1 means id 0. Any
        // further owned hamster fails as well.
        Assert.Equal([cell.Int("result1") - 1], ownedHams);
    }

    [Fact]
    public void A_new_game_owns_house_one_the_foods_and_a_first_bowl_wheel_and_furniture()
    {
        // The names are sorted, so the expected list must stay in sorted order when an item is
        // added.
        var owned = MasterData.Items.Where(i => i.Amount == 1).Select(i => i.Name).Order();

        Assert.Equal(
            new[] { "bowl_1_1", "food_1", "food_2", "food_3", "funi_1_1", "house_1", "wheel_1_1" },
            owned);
        // With amounts limited to 0 and 1, the filter for 1 above cannot overlook an owned item.
        Assert.All(MasterData.Items, i => Assert.Contains(i.Amount, new[] { 0, 1 }));
    }

    [Fact]
    public void Hamsters_start_at_level_one_awake_unplaced_and_fed_enough_for_the_first_wheel()
    {
        var firstWheel = MasterData.Items.Single(i => i.Name == "wheel_1_1");
        foreach (var ham in MasterData.Hamsters)
        {
            foreach (var level in new[] { "health_lv", "cheer_lv", "theeth_lv", "hamlv" })
            {
                Assert.Equal(1, ham.Int(level));
            }
            foreach (var zero in new[] { "health_num", "cheer_num", "theeth_num", "house", "sleep" })
            {
                Assert.Equal(0, ham.Int(zero));
            }
            Assert.Equal(0f, ham.Float("time"));
            // The action of a wheel is its satiety cost. Starting satiety must cover that of the
            // first wheel and stay within the cap of 100.
            Assert.InRange(ham.Int("satiety"), firstWheel.Int("action"), 100);
        }
    }

    [Fact]
    public void Items_start_unplaced_free_and_inside_the_house_limits()
    {
        // Houses are left out because their house field holds their own number and is not 0.
        foreach (var item in MasterData.Items.Where(i => i.Type != 7))
        {
            Assert.Equal(0, item.Int("house"));
            Assert.Equal(0f, item.Float("timer"));
            Assert.InRange(item.Int("potion_x"), -340, 340);
            Assert.InRange(item.Int("potion_y"), -40, 280);
        }
    }

    [Fact]
    public void Cell_kinds_start_at_a_level_whose_level_up_costs_coins()
    {
        Assert.All(MasterData.Cells, c =>
        {
            // Level and value must both be at least 1; a value of 0 would make the level-up free.
            Assert.True(c.Int("lv") >= 1);
            Assert.True(c.Value >= 1);
        });
    }

    [Fact]
    public void Endings_start_unreached_unseen_and_unpaid()
    {
        Assert.All(MasterData.Endings, e =>
        {
            // All three marks must be 0, or a new game would begin with an ending already reached,
            // seen or paid.
            Assert.Equal(0, e.Amount);
            Assert.Equal(0, e.Int("new"));
            Assert.Equal(0, e.Int("rubychk"));
        });
    }
}
