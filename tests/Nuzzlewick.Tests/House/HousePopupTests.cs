/*
 * Exercises the house's popups in headless game worlds: a test arranges the static GM records,
 * opens a HouseWorld, HamWorld, ItemHouse or GachaWorld, presses buttons, and reads back records,
 * popups and sometimes the saved store. An arrangement passed to a world's constructor is there
 * for the house to be built from, while changes made afterwards are usually given a frame by Step
 * before the next press. Where a popup should refuse something whose button is hidden or gone, the
 * test calls the handler directly, so the rule is checked in the handler and not only in the
 * drawing. The records are shared static state, so each world is disposed at the end of its test.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Save;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The house's popups act on what they show and never take without giving, played through the pointer.
public sealed class HousePopupTests
{
    /// <summary>
    /// Hamster 20 is chosen in the list, then a tap on the wheel makes a different thing the last
    /// one touched. The place button must still act on hamster 20.
    /// </summary>
    [Fact]
    public void The_place_button_places_the_hamster_it_shows_after_a_tap_on_a_placed_item()
    {
        ItemInfo? wheel = null;
        using var h = new HouseWorld(() =>
        {
            GM.houseNum = 1;
            GM.Ham_DB[20].m_nAmount = 1;
            wheel = HouseWorld.PlaceItem("wheel_1_1", 1, -300, 250);
            // Item and hamster numbers overlap, so the hamster record with the wheel's number is
            // the one a mixed-up id would place. It starts unowned and must stay in house 0, in
            // memory and in the save.
            GM.Ham_DB[wheel.m_nID].m_nAmount = 0;
        });
        h.Tap("HamBtn");
        var entry = h.Entries.Single(e => e.GetComponent<ItemScript_Ham>()!.m_Item!.m_nID == 20);
        h.ScrollTo(entry);
        h.TapAt(entry);
        h.Host.Step();

        // The wheel in the room behind the list is tapped, its info looked at and closed.
        h.TapAt(h.Items.Single(i => i.objId == wheel!.m_nID).GameObject);
        h.Host.Step();
        // The tap may or may not reach the wheel behind the list, so its info popup is closed only
        // if it opened.
        if (h.Showing(HouseItemPopups.InfoPopName))
        {
            h.Tap(HouseItemPopups.InfoPopName + "Close");
        }

        h.Tap(HouseItemPopups.HamPlaceName);
        h.Host.Step();

        Assert.Equal(1, GM.Ham_DB[20].m_nHouse);
        Assert.Equal(0, GM.Ham_DB[wheel!.m_nID].m_nHouse);
        Assert.Equal(0, SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[wheel.m_nID].m_nHouse);
    }

    /// <summary>
    /// The level 6 hamster is tapped first, so its friend state is there to leak into the popup of
    /// the level 2 hamster tapped next.
    /// </summary>
    [Fact]
    public void The_friend_button_shows_only_for_the_top_level_hamster_shown()
    {
        using var w = new HamWorld();
        var top = w.PlaceHam(3, -200, 60);
        var low = w.PlaceHam(5, 150, 60);
        (top.m_Ham!.m_nlv, low.m_Ham!.m_nlv) = (6, 2);
        GM.Ham_DB[top.m_Ham.m_nType].m_nAmount = 0;
        var lowFriend = GM.Ham_DB[low.m_Ham.m_nType];
        var owned = lowFriend.m_nAmount;
        w.Host.Step();
        w.Host.TapAt(new Vector2(-200, 60));
        w.Host.Step(2);
        Assert.True(w.House.Showing(HouseHamPopups.FriendButtonName));
        w.Tap(HouseHamPopups.InfoCloseName);

        w.Host.TapAt(new Vector2(150, 60));
        w.Host.Step(2);

        Assert.False(w.House.Showing(HouseHamPopups.FriendButtonName));
        // The button is hidden here, so both handlers are called directly; neither may add to the
        // count of the low hamster's type.
        w.Info.FriendBtn();
        w.Info.FriendBonusGetBtn();
        Assert.Equal(owned, lowFriend.m_nAmount);
    }

    /// <summary>
    /// One bowl is filled by a first purchase and the other is taken by a hamster, which leaves no
    /// bowl for the second purchase.
    /// </summary>
    [Fact]
    public void Food_is_not_paid_for_when_every_bowl_is_full_or_eaten_from()
    {
        using var house = new ItemHouse(() => GM.coinCount = 1000);
        var busy = house.Place(ItemHouse.Item("bowl_1_1"));
        var full = house.Place(ItemHouse.Item("bowl_1_2"));
        house.Pick(3, ItemHouse.Item("food_2"));
        house.Buy(HouseItemPopups.BuyFoodName);
        house.Host.StepSeconds(ItemUsePopMgr.SuccessSeconds + 0.1f);
        // Read after the first purchase, so the comparison below covers only the refused one.
        var coins = GM.coinCount;
        Care.Occupy(3, ItemHouse.Item("bowl_1_1"));
        house.Host.Step();

        house.Pick(3, ItemHouse.Item("food_2"));
        house.Buy(HouseItemPopups.BuyFoodName);

        Assert.Equal(coins, GM.coinCount);
        Assert.True(house.IsShown(HouseItemPopups.NoBowlName));
        Assert.Equal("bowls_full", house.Use._noBowlText!.Key);
        // Confirms the setup held to the end: the food lay in bowl_1_2 and bowl_1_1 was still
        // marked.
        Assert.True(full.foodBatchChk2 && busy.bowlBatchChk);
    }

    /// <summary>
    /// The popup must look for a hamster on its own furniture only, and removing that furniture
    /// must leave the wheel and its runner alone.
    /// </summary>
    [Fact]
    public void An_empty_furniture_shows_no_wake_button_and_its_removal_closes_its_popup()
    {
        using var house = new ItemHouse();
        var funi = house.Place(ItemHouse.Item("funi_1_1"));

        // Another hamster runs elsewhere; the furniture's popup has nobody to wake.
        var wheel = house.Place(ItemHouse.Item("wheel_1_1"));
        // Number 0 is a real hamster record, so an empty popup has to hold NoHamster rather than
        // fall back on the first record.
        var runner = Care.Occupy(0, ItemHouse.Item("wheel_1_1"));
        house.TapItem(funi);

        Assert.True(house.IsShown(HouseItemPopups.FuniInfoPopName));
        Assert.False(house.IsShown(HouseItemPopups.WakeName));
        Assert.Equal(ItemInfoMgr.NoHamster, ItemInfoMgr.hamId);

        house.Press(HouseItemPopups.FuniRemoveItemName);
        house.Host.Step();
        Assert.False(house.IsShown(HouseItemPopups.FuniInfoPopName));
        Assert.True(HamCare.IsRunning(runner));
        Assert.True(wheel.wheelBatchChk);
    }

    /// <summary>
    /// All three care levels are 1 with their counters at 10, which readies the hamster to go from
    /// level 1 to 2. The bonus is 5 rubies, 10 + 5 = 15, and it reaches the store before the reward
    /// button is pressed.
    /// </summary>
    [Fact]
    public void The_level_up_bonus_is_saved_with_the_level()
    {
        using var w = new HamWorld(() => GM.rubyCount = 10);
        var ham = w.PlaceHam(3, -200, 60);
        (ham.m_Ham!.m_nlv, ham.m_Ham.m_nhealth_lv, ham.m_Ham.m_ncheer_lv, ham.m_Ham.m_ntheeth_lv) = (1, 1, 1, 1);
        (ham.m_Ham.m_nhealth_num, ham.m_Ham.m_ncheer_num, ham.m_Ham.m_ntheeth_num) = (10, 10, 10);
        w.Host.Step();
        w.Host.TapAt(new Vector2(-200, 60));
        w.Host.Step(2);

        w.Tap(HouseHamPopups.LevelUpButtonName);
        w.Host.Step();

        // The game could close now, on the level-up popup: the store already holds the level and its bonus.
        Assert.True(w.House.Showing(HouseHamPopups.LevelUpPopName));
        Assert.Equal(2, SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[3].m_nlv);
        Assert.Equal(15, SaveFixture.Values().save_rubyNum);
        w.Tap(HouseHamPopups.RewardButtonName);
        // Still 15: the reward button does not pay the bonus a second time.
        Assert.Equal(15, GM.rubyCount);
    }

    /// <summary>
    /// The timer has 1.5 seconds left, so it outlasts the few frames needed to open the popup and
    /// runs out within the 2 seconds stepped below.
    /// </summary>
    [Fact]
    public void The_time_popup_closes_when_its_timer_ends_and_takes_no_rubies_after()
    {
        using var w = new HamWorld(() => GM.rubyCount = 10);
        var ham = w.PlaceHam(3, -200, 60);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime) = (1, 1.5f);
        w.Host.Step();
        w.Host.TapAt(new Vector2(-200, 60));
        w.Host.Step(2);
        w.Tap(HouseHamPopups.TimeButtonName);
        Assert.True(w.House.Showing(HouseHamPopups.TimePopName));

        w.Host.StepSeconds(2);
        Assert.False(w.House.Showing(HouseHamPopups.TimePopName));
        // Called directly because the popup has closed; the 10 rubies must be untouched.
        w.Info.RubyBtn();

        Assert.Equal(10, GM.rubyCount);
    }

    /// <summary>
    /// Hamster 3 is in the shown house and hamster 7 in house 2. Removing hamster 7 must leave the
    /// label at 1, where a count lowered regardless of house would read 0.
    /// </summary>
    [Fact]
    public void Taking_a_hamster_of_another_house_out_keeps_the_shown_houses_count()
    {
        using var w = new HamWorld();
        w.PlaceHam(3, -200, 60);
        w.PlaceHam(7, 0, 60, house: 2);
        // The popup's static state is set by hand to put hamster 7 in it, without going through
        // the list.
        HamHouseMgr.inHouseHamNum = 1;
        HamHouseMgr.itemId = 7;
        HamHouseMgr.itemType = 9;
        HamBatchPopMgr.infoSetChange = true;
        w.Mgr._hamUsePop!.SetActive(true);
        w.Host.Step();

        w.Tap(HouseHamPopups.BatchRemoveName);

        Assert.Equal(0, GM.Ham_DB[7].m_nHouse);
        Assert.Equal("1 / 7", w.Mgr._houseHamNum!.Text);
    }

    /// <summary>
    /// A list button pressed while it is still remembered as open only closes its list, so a
    /// placement has to clear that memory along with the list.
    /// </summary>
    [Fact]
    public void After_a_placement_the_list_button_opens_its_list_at_the_first_press()
    {
        using var house = new ItemHouse();
        house.Place(ItemHouse.Item("toy_1_1"));
        Assert.False(house.Home.ListShown);

        house.Press("ToyBtn");

        Assert.True(house.Home.ListShown);
    }

    /// <summary>
    /// The snapshot is taken while the bowl holds food, so an empty bowl afterwards can only come
    /// from applying it.
    /// </summary>
    [Fact]
    public void A_cloud_load_empties_the_bowls_whose_food_the_snapshot_does_not_carry()
    {
        using var house = new ItemHouse(() => GM.coinCount = 1000);
        var bowl = house.Place(ItemHouse.Item("bowl_1_1"));
        house.Pick(3, ItemHouse.Item("food_2"));
        house.Buy(HouseItemPopups.BuyFoodName);
        house.Host.Step();
        var snapshot = new JSonTest().ObjectToJson(new JsonData(true));

        JsonSnapshot.Apply(JsonSnapshot.Check(snapshot, out _)!);
        house.Host.Step(2);

        Assert.False(bowl.foodBatchChk2);
        Assert.Null(BowlFood.FoodFor(bowl.objId));
    }

    /// <summary>
    /// The first press only asks, leaving coins and ownership as they were. Yes takes the price of
    /// 20000, 25000 - 20000 = 5000, and gives one house; No changes neither.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_house_is_bought_only_once_the_player_says_yes_a_second_time(bool yes)
    {
        using var house = new ItemHouse(() => GM.coinCount = 25000);
        var second = ItemHouse.Item("house_2");
        house.Pick(4, second);

        house.Press(HouseItemPopups.BuyHouseName);
        Assert.True(house.IsShown(HouseItemPopups.BuyAskName));
        Assert.Equal((25000, 0), (GM.coinCount, second.m_nAmount));
        house.Press(HouseItemPopups.BuyAskName + (yes ? "Yes" : "No"));

        Assert.Equal(yes ? (5000, 1) : (25000, 0), (GM.coinCount, second.m_nAmount));
        if (yes)
        {
            Assert.Equal(5000, SaveFixture.Values().save_coinCount);
        }
    }

    /// <summary>
    /// The first press only warns, and the record stays in house 1 until the answer. Yes then
    /// clears the record, stops the hamster's use and closes the info popup.
    /// </summary>
    [Fact]
    public void An_item_a_hamster_is_using_is_taken_out_only_after_a_second_yes()
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("toy_1_1");
        var toy = house.Place(record);
        var ham = Care.Occupy(3, record);
        house.TapItem(toy);

        house.Press(HouseItemPopups.RemoveItemName);
        Assert.True(house.IsShown(HouseItemPopups.RemoveWarnName));
        Assert.Equal(1, record.m_nHouse);
        house.Press(HouseItemPopups.RemoveWarnName + "Yes");
        house.Host.Step();

        Assert.Equal(0, record.m_nHouse);
        Assert.False(HamCare.IsRunning(ham));
        Assert.False(house.IsShown(HouseItemPopups.InfoPopName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gacha_prize_already_owned_says_so_on_the_result(bool owned)
    {
        using var g = new GachaWorld(() => GM.coinCount = 10000);
        // Every prize is put in the same state, so the expected label does not depend on which one
        // is drawn.
        GachaWorld.OwnAllPrizes(owned);
        g.Open();
        g.Draw();

        Assert.Equal(owned, g.Showing(GachaPopup.OwnedName));
        Assert.Equal(!owned, g.Showing(GachaPopup.NewName));
        Assert.Contains(Nuzzlewick.Platform.Services.Localization.Text("gacha_retry"), g.Host.ShownTexts);
    }
}
