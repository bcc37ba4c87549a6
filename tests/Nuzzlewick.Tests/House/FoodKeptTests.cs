/*
 * Buys food for placed bowls in a test house and then looks at the bowls after re-entry, restart
 * or removal. A restart is played by shutting the first world down, closing the store and building
 * a second ItemHouse on the same store folder. Between the two, some tests reopen the store by
 * hand to change the saved food. GM, HamHouseMgr and GameStore are static, so the order of these
 * steps matters: the store has to be closed before the next one is opened.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Food the player paid for stays in the bowls it was put in until a hamster eats it: leaving the house, coming
// back and restarting the game do not lose it. The rebuild that re-creates placed bowls is the house's; here it is
// played by creating the bowls from the house's template as it does.
public class FoodKeptTests
{
    /// <summary>
    /// One purchase is made once both bowls stand in the house, and a hamster then empties the
    /// second. Starting with 500 coins, 400 at the end means the food was paid for once and coming
    /// back cost nothing.
    /// </summary>
    [Fact]
    public void Bowls_filled_and_not_eaten_from_come_back_filled_when_the_house_is_entered_again()
    {
        using var house = new ItemHouse(() => GM.coinCount = 500);
        var full = ItemHouse.Item("bowl_1_1");
        var eaten = ItemHouse.Item("bowl_2_3");
        house.Place(full);
        var eatenBowl = house.Place(eaten);
        Buy(house, "food_2");
        EatFrom(house, eatenBowl, eaten);

        // Loading the screen builds the bowls anew, so they are looked up again afterwards; the
        // references from before the load are not used for the checks.
        house.World.LoadScreenNow(3);
        house.Host.Step(2);
        var again = house.Placed(full);
        var emptied = house.Placed(eaten);

        Assert.True(again.foodBatchChk2);
        Assert.Equal("food_2", again.m_foodSpr!.SpriteName);
        Assert.Equal(ItemHouse.Item("food_2").m_nValue, again.foodNum);
        Assert.False(emptied.foodBatchChk2);
        // An empty bowl shows the sprite named by a single space, not null or an empty name.
        Assert.Equal(" ", emptied.m_foodSpr!.SpriteName);
        Assert.Equal(400, GM.coinCount);
    }

    [Fact]
    public void Filled_bowls_survive_a_restart_and_their_meals_give_what_the_food_gave()
    {
        using var first = new ItemHouse(() => GM.coinCount = 500);
        var bowl = ItemHouse.Item("bowl_3_1");
        first.Place(bowl);
        Buy(first, "food_2");
        // The food's value is static and would outlive the restart, so it is remembered here and
        // set to 0 below. Finding it again later proves that loading the save restored it.
        var gain = HamHouseMgr.foodValue;
        Restart(first);

        HamHouseMgr.foodValue = 0;
        // Built on the folder the first house saved to; the first is already shut down, though it
        // is disposed only at the end of the test.
        using var second = new ItemHouse(storeFolder: first.StoreFolder);
        Assert.Equal(GM.houseNum, ItemHouse.Item("bowl_3_1").m_nHouse);
        var again = second.Placed(ItemHouse.Item("bowl_3_1"));

        Assert.True(again.foodBatchChk2);
        Assert.Equal("food_2", again.m_foodSpr!.SpriteName);
        Assert.Equal(gain, HamHouseMgr.foodValue);
        Assert.Equal(400, GM.coinCount);
    }

    [Fact]
    public void A_save_made_before_bowls_kept_their_food_loads_with_empty_bowls()
    {
        using var first = new ItemHouse(() => GM.coinCount = 500);
        first.Place(ItemHouse.Item("bowl_1_1"));
        Buy(first, "food_2");
        Restart(first);
        // The saved food is deleted while no house is running. The store is flushed and closed
        // again so that the second house reads the changed save.
        GameStore.Configure(first.StoreFolder);
        GameStore.Current.DeleteKey(BowlFood.Key);
        GameStore.Current.Flush();
        GameStore.Close();

        using var second = new ItemHouse(storeFolder: first.StoreFolder);
        var again = second.Placed(ItemHouse.Item("bowl_1_1"));

        Assert.False(again.foodBatchChk2);
        Assert.Equal(" ", again.m_foodSpr!.SpriteName);
        // Only the food is gone: the coins spent on it are not given back, and the bowl still
        // stands in its house.
        Assert.Equal(400, GM.coinCount);
        Assert.Equal(GM.houseNum, ItemHouse.Item("bowl_1_1").m_nHouse);
    }

    [Fact]
    public void An_unreadable_bowl_food_value_is_kept_aside_and_the_bowls_start_empty()
    {
        using var first = new ItemHouse();
        first.Place(ItemHouse.Item("bowl_1_1"));
        Restart(first);
        GameStore.Configure(first.StoreFolder);
        // Text that cannot be read as saved food must not stop the load. The bowl comes back empty
        // and the old text is found under the same key with the aside suffix.
        GameStore.Current.SetString(BowlFood.Key, "not a saved value");
        GameStore.Current.Flush();
        GameStore.Close();

        using var second = new ItemHouse(storeFolder: first.StoreFolder);
        var again = second.Placed(ItemHouse.Item("bowl_1_1"));

        Assert.False(again.foodBatchChk2);
        Assert.Equal("not a saved value", second.SavedText(BowlFood.Key + SavedValues.AsideSuffix));
    }

    [Fact]
    public void A_bowl_taken_out_of_the_house_leaves_its_food_behind()
    {
        using var house = new ItemHouse(() => GM.coinCount = 500);
        var record = ItemHouse.Item("bowl_1_1");
        var bowl = house.Place(record);
        Buy(house, "food_2");
        house.TapItem(bowl);

        house.Press(HouseItemPopups.RemoveItemName);

        // Checked at once and again after the restart, since food left in the saved value would
        // return with the next load.
        Assert.Null(BowlFood.FoodFor(record.m_nID));
        Restart(house);
        using var second = new ItemHouse(storeFolder: house.StoreFolder);
        Assert.Null(BowlFood.FoodFor(record.m_nID));
        Assert.Equal(0, ItemHouse.Item("bowl_1_1").m_nHouse);
    }

    /// <summary>
    /// Picks the food from list 3, buys it, and lets the success notice run out with a tenth of a
    /// second to spare, so the next step does not meet it still open.
    /// </summary>
    private static void Buy(ItemHouse house, string food)
    {
        house.Pick(3, ItemHouse.Item(food));
        house.Buy(HouseItemPopups.BuyFoodName);
        house.Host.StepSeconds(ItemUsePopMgr.SuccessSeconds + 0.1f);
    }

    // A hamster's meal from the bowl, run to its end.
    private static void EatFrom(ItemHouse house, ItemObjScript bowl, ItemInfo record)
    {
        // Hamster 3 gets a running action on the bowl with its time set to 0.001, so two frames
        // are enough to finish it. The assertion makes sure the bowl is empty before the test goes
        // on.
        Care.Occupy(3, record, time: 0.001f);
        house.Host.Step(2);
        Assert.False(bowl.foodBatchChk2);
    }

    /// <summary>
    /// The world goes down while the store is still open, and only then is the store closed, which
    /// leaves the folder free for the next Configure or ItemHouse.
    /// </summary>
    private static void Restart(ItemHouse house)
    {
        house.World.Shutdown();
        GameStore.Close();
    }
}
