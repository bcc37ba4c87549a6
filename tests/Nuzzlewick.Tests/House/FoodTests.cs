/*
 * Drives purchases of food through the house screen and reads the results from the bowls, the
 * popups, the store and the shared static balances in GM. Balances and prices are set in the
 * callback handed to ItemHouse, then Pick opens a food's popup and its buy button pays in coins,
 * rubies or a video. A purchase takes effect in two stages: the tap settles the payment and flags
 * the bowls, and a later frame puts the food in them. That is why the tests step the host before
 * they look at a filled bowl.
 */
using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Buying food for the bowls: every placed bowl of every house is filled, the price is taken once, and a meal
// empties the bowl it was eaten from.
public class FoodTests
{
    [Fact]
    public void Food_bought_with_coins_fills_every_bowl_of_every_house_one_frame_later_and_the_last_bowl_sets_the_meal_gain()
    {
        using var house = new ItemHouse(() =>
        {
            GM.coinCount = 1000;
            ItemHouse.Item("food_2").m_nValue = 20;
        });
        var small = house.Place(ItemHouse.Item("bowl_1_1"));
        var large = house.PlaceInOtherHouse(ItemHouse.Item("bowl_3_2"), 2);
        var food = ItemHouse.Item("food_2");

        house.Pick(3, food);
        Assert.True(house.IsShown(HouseItemPopups.BuyFoodName));
        Assert.Equal("main_ui_1_2", house.Use.foodpriceIcon!.SpriteName);
        Assert.Equal("100", house.Use._foodPrice!.Text);
        house.Host.Tap(HouseItemPopups.BuyFoodName);

        Assert.Equal(900, GM.coinCount);
        // 23 is the food's own 20 plus 3 that comes with the bowl placed last. The bowls
        // themselves hold the plain 20, as foodNum shows below.
        Assert.Equal(23, HamHouseMgr.foodValue);
        // foodBatchChk stands for food on its way and foodBatchChk2 for food lying in the bowl.
        // The tap sets only the first, and the next frame swaps them.
        Assert.All(new[] { small, large }, b => Assert.True(b.foodBatchChk && !b.foodBatchChk2));
        Assert.Equal((20, 20), (small.foodNum, large.foodNum));
        Assert.Equal(GM.houseNum, food.m_nHouse);
        Assert.True(house.IsShown(HouseItemPopups.SuccessName));

        house.Host.Step();
        Assert.All(new[] { small, large }, b => Assert.True(b.foodBatchChk2 && !b.foodBatchChk));
        Assert.All(new[] { small, large }, b => Assert.Equal("food_2", b.m_foodSpr!.SpriteName));
        Assert.True(house.Host.IsShown("food_2"));

        // The payment and the food in the bowls are in the store together.
        Assert.True(SaveCodec.TryDecode(house.SavedText(DataManager.Key)!, out SaveInfo saved, out _));
        Assert.Equal(900, saved.save_coinCount);
        Assert.NotNull(house.SavedText(BowlFood.Key));

        // The balance is read again after the wait, so a second payment taken while the message
        // was up would show.
        house.Host.StepSeconds(ItemUsePopMgr.SuccessSeconds);
        Assert.False(house.IsShown(HouseItemPopups.SuccessName));
        Assert.False(house.IsShown(HouseItemPopups.ItemUseName));
        Assert.Equal(900, GM.coinCount);
    }

    /// <summary>
    /// The fraction is dropped before the price is compared with the balance: 11 coins are refused
    /// and stay 11, 12 are enough and leave 0, and 13 leave 1. Rounding up to 13 would refuse the
    /// second case.
    /// </summary>
    [Theory]
    [InlineData(11, false, 11)]
    [InlineData(12, true, 0)]
    [InlineData(13, true, 1)]
    public void A_price_of_twelve_and_a_half_shows_twelve_asks_twelve_and_takes_twelve(int coins, bool bought, int left)
    {
        using var house = new ItemHouse(() =>
        {
            GM.coinCount = coins;
            ItemHouse.Item("food_2").m_nPrice = 12.5f;
        });
        var bowl = house.Place(ItemHouse.Item("bowl_1_1"));

        house.Pick(3, ItemHouse.Item("food_2"));
        Assert.Equal("12", house.Use._foodPrice!.Text);
        house.Buy(HouseItemPopups.BuyFoodName);
        house.Host.Step();

        Assert.Equal(left, GM.coinCount);
        Assert.Equal(bought, bowl.foodBatchChk2);
        Assert.Equal(!bought, house.IsShown(HouseItemPopups.NoCoinName));
        Assert.Equal(bought, house.IsShown(HouseItemPopups.SuccessName));
        if (!bought)
        {
            Assert.Equal("nocoin", house.Use._nocoinText!.Key);
            house.Host.StepSeconds(ItemUsePopMgr.NoCoinSeconds);
            Assert.False(house.IsShown(HouseItemPopups.NoCoinName));
        }
    }

    /// <summary>
    /// The price is 3 rubies: 2 are refused and stay 2, while 3 are enough and leave 0. The 50
    /// coins must stay untouched in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Food_for_rubies_is_paid_from_the_rubies(int rubies, bool bought)
    {
        using var house = new ItemHouse(() =>
        {
            GM.rubyCount = rubies;
            GM.coinCount = 50;
        });
        var bowl = house.Place(ItemHouse.Item("bowl_2_2"));

        house.Pick(3, ItemHouse.Item("food_3"));
        Assert.Equal("main_ui_1_3", house.Use.foodpriceIcon!.SpriteName);
        house.Buy(HouseItemPopups.BuyFoodName);
        house.Host.Step();

        Assert.Equal(bought ? 0 : rubies, GM.rubyCount);
        Assert.Equal(50, GM.coinCount);
        Assert.Equal(bought, bowl.foodBatchChk2);
        Assert.Equal(bought ? 92 : 0, HamHouseMgr.foodValue);
        if (!bought)
        {
            Assert.Equal("noruby", house.Use._nocoinText!.Key);
        }
    }

    [Fact]
    public void Food_with_no_bowl_in_any_house_takes_nothing_and_says_a_bowl_is_needed()
    {
        using var house = new ItemHouse(() => GM.coinCount = 1000);
        // Kept for the comparison below, which catches a refused purchase that changes the save
        // even though the balance looks right.
        var before = house.SavedText(DataManager.Key);

        house.Pick(3, ItemHouse.Item("food_2"));
        house.Buy(HouseItemPopups.BuyFoodName);

        Assert.Equal(1000, GM.coinCount);
        Assert.True(house.IsShown(HouseItemPopups.NoBowlName));
        Assert.Contains("Place a bowl in your house first, then buy food for it!", house.Host.ShownTexts);
        Assert.False(house.IsShown(HouseItemPopups.SuccessName));
        Assert.Equal(0, HamHouseMgr.foodValue);
        Assert.Equal(before, house.SavedText(DataManager.Key));

        // Nor is a food video shown for nothing.
        house.Pick(3, ItemHouse.Item("food_1"));
        house.Buy(HouseItemPopups.BuyFoodName);
        Assert.False(GoogleAds.googleRewardVideoShow);
        Assert.NotEqual(2, GM.googleAdsType);
        house.Host.StepSeconds(ItemUsePopMgr.NoCoinSeconds);
        Assert.False(house.IsShown(HouseItemPopups.NoBowlName));
    }

    [Fact]
    public void A_food_video_asks_for_the_advert_and_its_reward_fills_the_bowls_for_free()
    {
        using var house = new ItemHouse(() => GM.coinCount = 7);
        var bowl = house.Place(ItemHouse.Item("bowl_4_1"));
        var food = ItemHouse.Item("food_1");

        house.Pick(3, food);
        Assert.Equal("main_ui_ad", house.Use.foodpriceIcon!.SpriteName);
        house.Buy(HouseItemPopups.BuyFoodName);
        Assert.Equal(2, GM.googleAdsType);

        // A watched food video pays its reward (type 2) by raising this request.
        ItemUsePopMgr.googlaAdsFoodChk = true;
        // Two frames are allowed because the request is raised outside a tap: it has to be noticed
        // first, and the food reaches the bowl a frame after it was flagged.
        house.Host.Step(2);
        Assert.True(bowl.foodBatchChk2);
        Assert.Equal("food_1", bowl.m_foodSpr!.SpriteName);
        Assert.Equal(food.m_nValue + 4, HamHouseMgr.foodValue);
        Assert.Equal(7, GM.coinCount);
        Assert.True(house.IsShown(HouseItemPopups.SuccessName));
    }

    [Fact]
    public void A_meal_frees_the_bowl_one_frame_after_its_timer_ends_and_empties_it_the_frame_after()
    {
        using var house = new ItemHouse(() => GM.coinCount = 1000);
        var record = ItemHouse.Item("bowl_1_1");
        var bowl = house.Place(record);
        house.Pick(3, ItemHouse.Item("food_2"));
        house.Buy(HouseItemPopups.BuyFoodName);
        house.Host.Step();
        Assert.True(bowl.foodBatchChk2);

        // A hamster eats from it: the bowl is held while the meal runs, and empty once it ends.
        var ham = Care.Occupy(3, record);
        house.Host.Step();
        Assert.True(bowl.bowlBatchChk && bowl.foodBatchChk2);

        // Cuts the meal short instead of waiting it out. 0.01 seconds is less than one frame at 60
        // a second, so the first step ends the timer and the second leaves time for the emptying.
        ham.m_nTime = 0.01f;
        house.Host.Step(2);
        Assert.False(bowl.bowlBatchChk || bowl.foodTimerStartChk || bowl.foodBatchChk2);
        // An empty bowl has a single space as its sprite name, not null, and its kept food entry
        // goes with it.
        Assert.Equal(" ", bowl.m_foodSpr!.SpriteName);
        Assert.Null(BowlFood.FoodFor(record.m_nID));
    }
}
