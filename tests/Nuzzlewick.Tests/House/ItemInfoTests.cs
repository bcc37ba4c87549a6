/*
 * Taps placed items and checks the two popups that can open: one for furniture, showing the
 * hamster resting in it, and one for the other kinds. Each popup test places its item through
 * ItemHouse, may tie a hamster to it with Care.Occupy, and reads the labels from ItemInfoMgr.
 * Waking, closing and removing go through the popup's own buttons. State is shared through static
 * fields of GM, HamHouseMgr, ItemInfoMgr and HouseMgr; a flag set by hand is served in a later
 * frame, so a step has to follow it. The last test covers the room's background.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The info popup of a tapped placed item.
public class ItemInfoTests
{
    /// <summary>
    /// The tens digit of the kind picks the family and the last digit the tier, which sets the time
    /// in minutes and seconds: wheel 21 shows 00 : 30 and wheel 24 shows 30 : 00.
    /// </summary>
    [Theory]
    [InlineData(21, "stat1", "wheeltext", "00 : 30")]
    [InlineData(53, "stat2", "toytext", "10 : 00")]
    [InlineData(62, "stat3", "dentaltext", "01 : 00")]
    [InlineData(24, "stat1", "wheeltext", "30 : 00")]
    public void An_item_shows_its_stat_caption_and_the_time_its_tier_keeps_a_hamster_busy(int kind, string caption, string explanation, string time)
    {
        using var house = new ItemHouse();
        var record = ItemHouse.FirstOfKind(kind);
        var item = house.Place(record);

        house.TapItem(item);

        var info = house.Info;
        Assert.True(house.IsShown(HouseItemPopups.InfoPopName));
        Assert.False(house.IsShown(HouseItemPopups.FuniInfoPopName));
        // Key is the localization key a label was given, so these checks do not depend on the
        // language; the last assertion looks for the time among the texts really drawn.
        Assert.Equal(caption, info._valueTextObj!.Key);
        Assert.Equal(explanation, info._ExpObj!.Key);
        Assert.Equal(record.m_nName, info._nameObj!.Key);
        Assert.Equal(record.m_nName, info._itemSpr!.SpriteName);
        Assert.Equal(time, info.timeText!.Text);
        Assert.True(info._stat2Obj!.ActiveSelf);
        Assert.Equal(record.m_nValue.ToString(), info.ObjValue!.Text);
        Assert.Equal(record.m_nAction.ToString(), info.actionValue!.Text);
        Assert.Equal("No. " + record.m_nID.ToString(System.Globalization.CultureInfo.InvariantCulture), info._id!.Text);
        Assert.Contains(time, house.Host.ShownTexts);
    }

    [Fact]
    public void A_bowl_shows_its_satiety_caption_with_a_plus_and_the_ten_second_meal_without_the_second_stat()
    {
        using var house = new ItemHouse();
        var item = house.Place(ItemHouse.Item("bowl_2_1"));

        house.TapItem(item);

        var info = house.Info;
        Assert.Equal(Localization.Text("act") + " +", info._valueTextObj!.Text);
        // The caption is put together from a translated word and a plus sign, so the label carries
        // plain text and no key.
        Assert.Null(info._valueTextObj.Key);
        Assert.Equal("00 : 10", info.timeText!.Text);
        Assert.False(info._stat2Obj!.ActiveSelf);
        Assert.Equal("bowltext", info._ExpObj!.Key);
        Assert.Contains("Satiety +", house.Host.ShownTexts);
    }

    /// <summary>
    /// Fractions are dropped, so 59.99 stays at 00 : 59 instead of turning into a minute. 3725.9 is
    /// 3600 + 2 * 60 + 5, giving 1 : 02 : 05 with the hour unpadded; below one hour that part is
    /// left out.
    /// </summary>
    [Theory]
    [InlineData(125.9f, "02 : 05")]
    [InlineData(3725.9f, "1 : 02 : 05")]
    [InlineData(59.99f, "00 : 59")]
    public void A_furniture_shows_its_napping_hamster_and_the_sleep_left_with_hours_from_the_first_hour(float left, string shown)
    {
        using var house = new ItemHouse();
        var funi = house.Place(ItemHouse.Item("funi_2_1"));
        var ham = GM.Ham_DB[4];

        // The hamster went to sleep in the furniture; its sleep counts down.
        ham.m_nSleep = 1;
        // A few frames pass before the label is read, and the fraction leaves room for them: 125.9
        // can lose up to 0.9 and still show 02 : 05.
        ham.m_nTime = left;
        Care.Occupy(ham.m_nID, GM.item_DB[funi.objId]);
        house.Host.Step();

        house.TapItem(funi);

        var info = house.Info;
        Assert.True(house.IsShown(HouseItemPopups.FuniInfoPopName));
        Assert.False(house.IsShown(HouseItemPopups.InfoPopName));
        Assert.Equal(ham.m_nID, ItemInfoMgr.hamId);
        Assert.Equal(ham.m_nName + "_body3", info._hamSpr!.SpriteName);
        Assert.True(info._hamObj!.ActiveSelf && info._timeObj!.ActiveSelf);
        Assert.False(info._noPop!.ActiveSelf);
        Assert.Equal(shown, info._time!.Text);
        Assert.Equal("funitext", info._ExpObj2!.Key);

        // Woken up elsewhere, the time is no longer shown.
        ham.m_nSleep = 0;
        // The popup stays open here, so the empty time shows that it follows the hamster's record
        // frame by frame, not only when it opens.
        house.Host.Step();
        Assert.Equal("", info._time.Text);
        Assert.False(info._timeObj.ActiveSelf);
    }

    [Fact]
    public void An_empty_furniture_says_nobody_rests_there()
    {
        using var house = new ItemHouse();
        var funi = house.Place(ItemHouse.Item("funi_1_1"));

        house.TapItem(funi);

        Assert.True(house.IsShown("FuniInfoEmptyText"));
        // A single space as the sprite name stands for no hamster, so nothing from an earlier
        // guest stays in the picture.
        Assert.Equal(" ", house.Info._hamSpr!.SpriteName);
        Assert.Equal(ItemInfoMgr.NoHamster, ItemInfoMgr.hamId);
    }

    [Fact]
    public void Waking_the_hamster_frees_the_furniture_and_ends_its_stay()
    {
        using var house = new ItemHouse();
        var funi = house.Place(ItemHouse.Item("funi_3_1"));
        var record = GM.Ham_DB[2];
        record.m_nHouse = GM.houseNum;
        record.m_nSleep = 1;
        record.m_nTime = 500;

        // The hamster went to sleep in the furniture (its record holds the rest).
        Care.Occupy(record.m_nID, GM.item_DB[funi.objId]);
        house.Host.Step();
        house.TapItem(funi);

        house.Press(HouseItemPopups.WakeName);

        // Being busy with an item and being asleep are separate: waking ends the stay in the
        // furniture, while m_nSleep is still 1 below.
        Assert.False(HamCare.IsRunning(record));
        Assert.False(funi.hamInHouseChk || funi.funiBatchChk);
        Assert.True(house.IsShown("FuniInfoEmptyText"));
        Assert.False(house.Info._hamObj!.ActiveSelf || house.Info._timeObj!.ActiveSelf);

        // The hamster keeps its sleep, which counts on at its own pace now that the furniture no longer speeds it.
        Assert.Equal(1, record.m_nSleep);
        // The frames spent on the tap and the press use up some of the 500, hence a range and not
        // an exact value.
        Assert.InRange(record.m_nTime, 490f, 500f);
        var left = record.m_nTime;
        house.Host.StepSeconds(1);
        // One second must now cost about one unit of sleep: from 495 the result has to lie between
        // 493.95 and 494.05.
        Assert.InRange(record.m_nTime, left - 1.05f, left - 0.95f);
    }

    [Fact]
    public void Closing_the_popup_lifts_the_tap_lock()
    {
        using var house = new ItemHouse();
        var toy = house.Place(ItemHouse.Item("toy_1_1"));
        house.TapItem(toy);

        house.Press(HouseItemPopups.InfoPopName + "Close");

        Assert.False(house.IsShown(HouseItemPopups.InfoPopName));
        // Both fields must return to 0, or the lock would swallow the second tap that follows.
        Assert.Equal((0, 0), (HamHouseMgr.itemChk, HamHouseMgr.menuChk2));
        house.TapItem(toy);
        Assert.True(house.IsShown(HouseItemPopups.InfoPopName));

        // The back key while the info is open is the house's to serve; it asks the popup to close.
        ItemInfoMgr.itemInfoClose = true;
        house.Host.Step();
        Assert.False(house.IsShown(HouseItemPopups.InfoPopName));
        Assert.Equal(0, HamHouseMgr.itemChk);
    }

    [Fact]
    public void Taking_an_item_out_of_the_house_destroys_it_asks_for_a_rebuild_and_saves_the_record()
    {
        using var house = new ItemHouse();
        var record = ItemHouse.Item("dental_1_1");
        var other = house.Place(ItemHouse.Item("toy_1_1"));
        var dental = house.Place(record);
        // Confirms that the store holds house 1 first, so the 0 read at the end can only come from
        // the removal.
        Assert.Equal(1, house.SavedItem(record.m_nID).m_nHouse);
        // Raised before the removal so that the false checked afterwards shows it was cleared on
        // the way.
        HamHouseMgr.houseChangeChk = true;
        house.TapItem(dental);

        house.Press(HouseItemPopups.RemoveItemName);

        // The removal rebuilds every placed object, so the toy placed beside it is a new one.
        Assert.True(dental.GameObject.IsDestroyed);
        Assert.Equal(0, record.m_nHouse);
        Assert.True(other.GameObject.IsDestroyed);
        // Items are matched by id because the rebuild replaced the objects, so the old references
        // no longer stand for what is in the house.
        Assert.DoesNotContain(house.Home.Items, i => i.objId == record.m_nID);
        Assert.Single(house.Home.Items, i => i.objId == ItemHouse.Item("toy_1_1").m_nID);
        Assert.False(HamHouseMgr.houseChangeChk);
        Assert.False(house.IsShown(HouseItemPopups.InfoPopName));
        Assert.Equal((0, 0), (HamHouseMgr.itemChk, HamHouseMgr.menuChk2));
        // The record in memory changes at once; the saved copy is read only after one more frame.
        house.Host.Step();
        Assert.Equal(0, house.SavedItem(record.m_nID).m_nHouse);
    }

    [Fact]
    public void Moving_to_house_four_shows_its_room_on_both_background_pictures()
    {
        using var house = new ItemHouse();
        Assert.Equal(("bg_house_1", "bg_house_1"), (house.Room.bg1!.SpriteName, house.Room.bg2!.SpriteName));

        GM.houseNum = 4;
        // Changing the house number is paired with this flag, and both must be set before the
        // step, which redraws the room and lowers the flag.
        HouseMgr.bgChangeChk = true;
        house.Host.Step();

        Assert.Equal(("bg_house_4", "bg_house_4"), (house.Room.bg1.SpriteName, house.Room.bg2.SpriteName));
        Assert.False(HouseMgr.bgChangeChk);
        Assert.True(house.Host.IsShown("bg_house_4"));
        Assert.False(house.Host.IsShown("bg_house_1"));
    }
}
