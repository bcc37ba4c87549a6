/*
 * Drives the popup through a running ItemHouse, whose optional action sets up balances and records
 * for the start. Pick opens an entry from list 1 for furniture, 3 for food or 4 for houses, and
 * Tap, Press or Buy then works a button. The results are read from three places that must agree:
 * the item record, the static state in GM and HamHouseMgr, and the objects shown on screen. Since
 * that state is static, each test builds its own house and disposes it at the end.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The use popup of a list entry: placing items, moving house, and what it shows for each entry.
public class ItemUseTests
{
    [Fact]
    public void Pressing_place_twice_quickly_places_the_item_once()
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("toy_2_2");
        house.Pick(1, record);

        // Both taps go in before the explicit step below, so the second one arrives while the
        // first placement may still be under way. A second placement would show up as a second
        // entry in batch_Items and a second child in the pool.
        house.Host.Tap(HouseItemPopups.PlaceName);
        house.Host.Tap(HouseItemPopups.PlaceName);
        house.Host.Step();

        // Assert.Single checks the count and also hands back the one placed object that the later
        // checks read.
        var placed = Assert.Single(HamHouseMgr.batch_Items);
        Assert.Equal(record.m_nID, placed.objId);
        Assert.Equal(GM.houseNum, record.m_nHouse);
        Assert.Single(house.House._itemBatchPool!.Children);
        Assert.False(HamHouseMgr.notItemChk);
        // The expected position comes from the record after placing, so this proves that object
        // and record agree, not that the item lands on a fixed spot.
        Assert.Equal(new Vector3(record.m_nPotion_x, record.m_nPotion_y, 0), placed.GameObject.LocalPosition);
        Assert.Equal("toy_2_2", placed.m_sprIcon!.SpriteName);
        Assert.Equal("toy", placed.GameObject.Tag);
        Assert.False(house.House._toyBtn!.Enabled);
        Assert.True(house.Host.IsShown("toy_2_2"));
    }

    /// <summary>
    /// The shown house is 1, so the rows stand for an item not placed (0), placed in the shown
    /// house (1) and placed in another house (3).
    /// </summary>
    [Theory]
    [InlineData(0, HouseItemPopups.PlaceName)]
    [InlineData(1, HouseItemPopups.PlacedHereName)]
    [InlineData(3, HouseItemPopups.PlacedElsewhereName)]
    public void The_popup_says_where_an_item_stands_and_an_item_already_placed_is_not_placed_again(int inHouse, string shown)
    {
        using var house = new ItemHouse(() => ItemHouse.Item("wheel_3_3").m_nHouse = 0);
        var record = ItemHouse.Item("wheel_3_3");
        // The record changes only after the house has started, so no object exists for it. That is
        // why batch_Items below counts just what the press adds: 1 for the first row and 0 for the
        // other two.
        record.m_nHouse = inHouse;
        house.Pick(1, record);

        var markers = new[] { HouseItemPopups.PlaceName, HouseItemPopups.PlacedHereName, HouseItemPopups.PlacedElsewhereName };
        // Comparing the whole filtered list proves that the expected marker is visible and the
        // other two are hidden.
        Assert.Equal(new[] { shown }, markers.Where(house.IsShown));
        Assert.False(house.IsShown(HouseItemPopups.BuyFoodName));
        house.Press(shown);

        Assert.Equal(inHouse == 0 ? 1 : 0, HamHouseMgr.batch_Items.Count);
        Assert.Equal(inHouse == 1, house.House._itemNotBatchPop!.ActiveSelf);
        Assert.Equal(inHouse == 3, house.House._otherHouseotBatchPop!.ActiveSelf);
        // Only the unplaced item takes on the shown house's number. For 1 and 3 the press opens a
        // notice and the record keeps its value.
        Assert.Equal(inHouse == 0 ? GM.houseNum : inHouse, record.m_nHouse);
    }

    /// <summary>
    /// The durations read as minutes and seconds: "00 : 30" is half a minute and "10 : 00" ten
    /// minutes. The bowl row's plate and time are never compared, because its type returns early
    /// below.
    /// </summary>
    [Theory]
    [InlineData("funi_1_2", "popup_2_1", "00 : 30", "action5", "funitext")]
    [InlineData("wheel_2_1", "popup_2_2", "01 : 00", "stat1", "wheeltext")]
    [InlineData("bowl_3_1", "popup_2_1", "00 : 30", "stat4", "bowltext")]
    [InlineData("toy_3_3", "popup_2_3", "10 : 00", "stat2", "toytext")]
    [InlineData("dental_4_1", "popup_2_4", "30 : 00", "stat3", "dentaltext")]
    public void An_item_entry_shows_its_tier_plate_its_action_time_and_what_it_raises(string name, string plate, string time, string caption, string explanation)
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item(name);

        house.Pick(1, record);

        var use = house.Use;
        Assert.Equal(record.m_nName, use.Iconspr!.SpriteName);
        Assert.Equal(record.m_nName, use._nameObj!.Key);
        Assert.Equal(caption, use._valueTextObj!.Key);
        Assert.Equal(explanation, use._ExpObj!.Key);
        Assert.Equal(record.m_nValue.ToString(), use.ObjValue!.Text);
        Assert.Equal(record.m_nAction.ToString(), use.actionValue!.Text);
        Assert.Equal("No. " + record.m_nID.ToString(System.Globalization.CultureInfo.InvariantCulture), use._id!.Text);
        Assert.True(use._apObj!.ActiveSelf);
        // Types 31 to 34 leave before the plate and time checks, so everything that holds for a
        // bowl too has to be asserted above this line.
        if (record.m_nType is >= 31 and <= 34)
        {
            // A bowl has no action of its own: the plate and duration stay as the last entry left them.
            Assert.False(house.IsShown("ItemUseTime"));
            return;
        }

        Assert.Equal(plate, use._nameBG!.SpriteName);
        Assert.Equal(time, use._itemUseTime!.Text);
        Assert.True(house.IsShown("ItemUseTime"));
        Assert.Contains(time, house.Host.ShownTexts);
    }

    [Fact]
    public void A_food_entry_shows_its_meal_time_and_price_without_the_action_points()
    {
        using var house = new ItemHouse();

        house.Pick(3, ItemHouse.Item("food_3"));

        var use = house.Use;
        Assert.False(use._apObj!.ActiveSelf);
        // Food fills the same time label as furniture does, but the action point block is switched
        // off.
        Assert.Equal("00 : 10", use._itemUseTime!.Text);
        Assert.Equal(("act", "bowltext"), (use._valueTextObj!.Key, use._ExpObj!.Key));
        Assert.Equal("3", use._foodPrice!.Text);
        Assert.Equal(new Vector2(0.5f), use.foodpriceIcon!.GameObject.Scale);
        Assert.False(house.IsShown(HouseItemPopups.PlaceName));
    }

    [Fact]
    public void Buying_a_house_moves_there_and_a_later_pick_of_an_owned_house_only_moves()
    {
        // The 25,000 coins cover the 20,000 price once and leave 5,000, a balance checked again
        // after the later moves to show that they cost nothing. The toy stands in house 1 so that
        // its object can be followed through the rebuild and the switches.
        using var house = new ItemHouse(() =>
        {
            GM.coinCount = 25000;
            HouseWorld.PlaceItem("toy_1_1", 1);
        });
        var second = ItemHouse.Item("house_2");
        var toy = ItemHouse.Item("toy_1_1");
        // Kept so that the object made before the purchase can be told from the one that replaces
        // it.
        var before = house.Placed(toy);

        house.Pick(4, second);
        Assert.True(house.IsShown(HouseItemPopups.BuyHouseName));
        Assert.Equal("20,000", house.Use._housePrice!.Text);
        Assert.Equal("house_2", house.Use.Iconspr_house!.SpriteName);
        house.Buy(HouseItemPopups.BuyHouseName);

        Assert.Equal(2, GM.houseNum);
        Assert.Equal(1, second.m_nAmount);
        Assert.Equal(5000, GM.coinCount);
        // A house just bought rebuilds every placed object and shows the new house.
        Assert.True(before.GameObject.IsDestroyed);
        var rebuilt = house.Placed(toy);
        // The toy belongs to house 1 while house 2 is now shown, so its new object exists but is
        // not drawn.
        Assert.False(HouseWorld.Drawn(rebuilt));
        Assert.False(HamHouseMgr.houseChangeChk);
        Assert.Equal(("bg_house_2", "bg_house_2"), (house.Room.bg1!.SpriteName, house.Room.bg2!.SpriteName));
        Assert.True(house.IsShown(HouseItemPopups.SuccessName));
        Assert.Equal(1, house.SavedItem(second.m_nID).m_nAmount);
        // The success notice stays up for SuccessSeconds. Only after that time is the use popup
        // expected to be closed, and the next pick starts from there.
        house.Host.StepSeconds(ItemUsePopMgr.SuccessSeconds);
        Assert.False(house.IsShown(HouseItemPopups.HouseUseName));

        // The house lived in now says so.
        house.Pick(4, second);
        Assert.True(house.IsShown("HouseUseHere"));
        Assert.False(house.IsShown(HouseItemPopups.BuyHouseName) || house.IsShown(HouseItemPopups.MoveHouseName));

        house.Pick(4, ItemHouse.Item("house_1"));
        house.Press(HouseItemPopups.MoveHouseName);
        Assert.Equal(1, GM.houseNum);

        // Moving to an owned house only switches what is shown.
        Assert.True(HamHouseMgr.houseChangeChk);
        // The same object as after the purchase shows that the switch rebuilt nothing; it is
        // merely drawn again now that house 1 is back.
        Assert.Same(rebuilt, house.Placed(toy));
        Assert.True(HouseWorld.Drawn(rebuilt));
        Assert.False(house.IsShown(HouseItemPopups.HouseUseName));

        house.Pick(4, second);
        house.Press(HouseItemPopups.MoveHouseName);
        Assert.Equal(2, GM.houseNum);
        Assert.Equal(5000, GM.coinCount);
        Assert.Equal("bg_house_2", house.Room.bg1.SpriteName);
    }

    /// <summary>
    /// 19,999 coins is one short of house_2's 20,000. house_3 is refused at 29 rubies, with a
    /// notice of its own, so the two rows cover both currencies.
    /// </summary>
    [Theory]
    [InlineData("house_2", 19999, 0, "nocoin")]
    [InlineData("house_3", 0, 29, "noruby")]
    public void A_house_the_player_cannot_afford_stays_unbought(string name, int coins, int rubies, string notice)
    {
        using var house = new ItemHouse(() => (GM.coinCount, GM.rubyCount) = (coins, rubies));
        var record = ItemHouse.Item(name);

        house.Pick(4, record);
        house.Buy(HouseItemPopups.BuyHouseName);

        // A refused purchase must leave the house number, the ownership and both balances exactly
        // as they were.
        Assert.Equal((1, 0), (GM.houseNum, record.m_nAmount));
        Assert.Equal((coins, rubies), (GM.coinCount, GM.rubyCount));
        Assert.True(house.IsShown(HouseItemPopups.NoCoinName));
        Assert.Equal(notice, house.Use._nocoinText!.Key);
        // With this flag still down, no rebuild of the placed objects has been requested.
        Assert.False(HamHouseMgr.batchItemCleanChk);
    }

    [Fact]
    public void A_hamster_entry_places_the_hamster_in_the_shown_house()
    {
        // An amount of 1 makes the hamster owned before the house starts, so that its entry can
        // offer placing.
        using var house = new ItemHouse(() => GM.Ham_DB[3].m_nAmount = 1);
        var ham = GM.Ham_DB[3];
        house.Press("HamBtn");
        // Hamster entries sit in a list of their own behind HamBtn, and the right one is found by
        // the record ID its component carries. It is scrolled to before the tap, because the tap
        // goes to the entry's position on screen.
        var entry = house.Home.Entries.Single(e => e.GetComponent<ItemScript_Ham>()?.m_Item?.m_nID == ham.m_nID);
        house.Home.ScrollTo(entry);
        house.Home.TapAt(entry);
        house.Host.Step();
        Assert.True(house.IsShown(HouseItemPopups.HamPlaceName));

        house.Press(HouseItemPopups.HamPlaceName);
        house.Host.Step();

        Assert.Equal(GM.houseNum, ham.m_nHouse);
        Assert.Single(house.Home.Hamsters, h => h.m_Ham == ham);
        // Placing a hamster must not add anything to the list of placed items.
        Assert.Empty(HamHouseMgr.batch_Items);
    }

    [Fact]
    public void The_list_below_an_open_use_popup_still_takes_taps()
    {
        using var house = new ItemHouse();
        house.Pick(1, ItemHouse.Item("toy_1_1"));
        var entry = house.Home.Entries.First();

        // The hit test has to return the list entry itself, not some part of the popup lying over
        // it. The next check is the counterpart: a point on the popup's own button does find a
        // target.
        Assert.Same(entry, (house.World.TargetAt(entry.WorldPosition) as Component)?.GameObject);
        Assert.NotNull(house.World.TargetAt(house.Host.CentreOf(HouseItemPopups.PlaceName)));
    }
}
