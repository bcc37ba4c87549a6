/*
 * Opens a hamster's info popup by tapping the hamster and follows its buttons through to the
 * record, the ruby count, the store and the placed objects. Open covers the idle or sleeping
 * hamster; tests of a busy one drag it onto an item first and tap it at the place where the item
 * holds it. The popup shares static state with the house: itemChk and menuChk2 lock out other taps
 * while it is open and have to return to 0 when it closes. A few tests call the popup's handlers
 * or set its flags directly, where the drawn button is not the point.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The info popup of a placed hamster, opened by tapping the hamster and used through its drawn buttons.
public sealed class HamInfoPopTests : IDisposable
{
    private const int Wheel = 15;
    private const int Bowl = 24;
    private const int Funi = 6;

    private readonly HamWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Applies arrange before the first frame, so the popup is opened on the prepared values, and
    /// taps the exact spot where the hamster was placed. The returned record is the live one and
    /// shows later changes.
    /// </summary>
    private HamInfo Open(int id = 3, Action<HamInfo>? arrange = null)
    {
        var ham = _w.PlaceHam(id, -150, 60);
        arrange?.Invoke(ham.m_Ham!);
        _w.Host.Step();
        _w.Host.TapAt(new Vector2(-150, 60));
        _w.Host.Step();
        return ham.m_Ham!;
    }

    private string TextOf(string name) => _w.World.Find(name)!.GetComponent<Label>()!.Shown;

    /// <summary>
    /// False both for an object that does not exist and for one hidden by itself or by a parent, so
    /// a test cannot tell these apart with it.
    /// </summary>
    private bool Shown(string name) => _w.World.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void Tapping_a_hamster_opens_its_popup_under_the_tap_lock()
    {
        var ham = Open();

        Assert.True(Shown(HouseHamPopups.InfoPopName));
        // The picture names count from one while ids count from zero, so hamster 3 is drawn as
        // ham4.
        Assert.Equal((3, "ham4_body3", "ham4"), (HamInfoPopMgr.hamId, _w.Info.icon!.SpriteName, HamInfoPopMgr.nameStr));
        Assert.Equal((99, 1), (HamHouseMgr.itemChk, HamHouseMgr.menuChk2));
        Assert.Contains(_w.Texts, t => t.Contains(Platform.Services.Localization.Text("ham4"), StringComparison.Ordinal));

        _w.Tap(HouseHamPopups.InfoCloseName);
        Assert.False(Shown(HouseHamPopups.InfoPopName));
        Assert.Equal((0, 0), (HamHouseMgr.itemChk, HamHouseMgr.menuChk2));

        // While another popup holds the lock, a tap on a hamster opens nothing.
        HamHouseMgr.itemChk = 99;
        _w.Host.TapAt(new Vector2(-150, 60));
        _w.Host.Step();
        Assert.False(Shown(HouseHamPopups.InfoPopName));
        Assert.Equal(3, ham.m_nID);
    }

    /// <summary>
    /// The price is the remaining time divided by 30, rounded down, but at least 1: 95.5 gives 3,
    /// 60.5 gives 2 and 29.5 gives 1 instead of 0. The half seconds leave room for the frames that
    /// pass before the price is read; exactly 60 would already have dropped to the lower price.
    /// </summary>
    [Theory]
    [InlineData(95.5f, 3)]
    [InlineData(29.5f, 1)]
    [InlineData(30.5f, 1)]
    [InlineData(60.5f, 2)]
    public void Finishing_the_timer_asks_one_ruby_per_full_30_seconds_and_at_least_one(float time, int rubies)
    {
        Open(arrange: h => (h.m_nSleep, h.m_nTime) = (1, time));

        _w.Tap(HouseHamPopups.TimeButtonName);

        Assert.True(Shown(HouseHamPopups.TimePopName));
        Assert.Equal((rubies, 11), (_w.Info.actionRuby, HamHouseMgr.menuChk2));
        Assert.Equal(rubies.ToString(System.Globalization.CultureInfo.InvariantCulture), _w.Info.rubyText!.Text);
    }

    [Fact]
    public void The_timer_shows_its_hours_from_the_first_hour()
    {
        Open(arrange: h => (h.m_nSleep, h.m_nTime) = (1, 3725));

        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. The frames spent opening the popup
        // take a fraction off, and the display rounds down, hence 04.
        Assert.Equal("1 : 02 : 04", TextOf("HamInfoTime"));
        Assert.False(Shown("HamInfoSatiety"));
        Assert.True(Shown(HouseHamPopups.TimeButtonName));
    }

    /// <summary>
    /// The cap at level 2 is 50, so 49 fills the bar to 49 / 50 = 0.98, and the number gives way to
    /// MAX only when the cap is reached.
    /// </summary>
    [Theory]
    [InlineData(49, "49 / 50", 0.98f)]
    [InlineData(50, "MAX", 1f)]
    public void A_need_shows_its_value_over_the_cap_of_its_level(int cheer, string text, float bar)
    {
        Open(arrange: h => (h.m_ncheer_lv, h.m_ncheer_num) = (2, cheer));

        Assert.Equal(text, _w.Info._cheerNum!.Text);
        Assert.Equal("2", _w.Info._cheerLv!.Text);
        Assert.Equal(bar, _w.Info._cheerbar!.Value, 3);
    }

    [Fact]
    public void Full_needs_at_level_five_make_the_top_level_and_offer_the_friend_until_it_is_owned()
    {
        var ham = Open(arrange: h => (h.m_nlv, h.m_nhealth_lv, h.m_ncheer_lv, h.m_ntheeth_lv, h.m_nhealth_num, h.m_ncheer_num, h.m_ntheeth_num) = (5, 5, 5, 5, 400, 400, 400));
        // The friend is the hamster whose id stands in this one's m_nType. Its amount is set to 0,
        // so it counts as not owned, and the next step lets the popup take that in.
        var friend = GM.Ham_DB[ham.m_nType];
        friend.m_nAmount = 0;
        _w.Host.Step();

        // The step from 5 to 6 happens without a button press and offers no level-up button; the
        // friend takes its place.
        Assert.Equal(6, ham.m_nlv);
        Assert.Equal("MAX", _w.Info._hamLv!.Text);
        Assert.True(Shown(HouseHamPopups.FriendButtonName));
        Assert.False(Shown(HouseHamPopups.LevelUpButtonName));

        // Closing first no longer loses the friend: the next visit of the popup still offers it.
        _w.Tap(HouseHamPopups.InfoCloseName);
        _w.Host.TapAt(new Vector2(-150, 60));
        _w.Host.Step(2);
        Assert.True(Shown(HouseHamPopups.FriendButtonName));

        _w.Tap(HouseHamPopups.FriendButtonName);
        _w.Host.Step();
        Assert.True(Shown(HouseHamPopups.LevelUpPopName));
        Assert.Equal(friend.m_nName + "_idle", _w.Info._hamSpr!.SpriteName);
        // The friend is shown in the same popup as a level-up but has its own button to claim it,
        // so the ruby reward must not be on offer here.
        Assert.False(Shown(HouseHamPopups.RewardButtonName));

        _w.Tap(HouseHamPopups.FriendGetButtonName);
        Assert.Equal(1, friend.m_nAmount);
        Assert.False(Shown(HouseHamPopups.LevelUpPopName));
        _w.Host.TapAt(new Vector2(-150, 60));
        _w.Host.Step(2);
        // Once the friend's amount is 1 the offer is gone, and at the top level there is no
        // further level to buy with full needs.
        Assert.False(Shown(HouseHamPopups.FriendButtonName) || Shown(HouseHamPopups.LevelUpButtonName));
    }

    /// <summary>
    /// Level 4 needs 200 of each of the three needs. Levelling up moves the needs to level 5 and
    /// empties them, fills satiety from 10 to 100 and starts a sleep of 10800 seconds, which is
    /// three hours.
    /// </summary>
    [Fact]
    public void A_level_up_from_four_puts_the_hamster_to_sleep_full_and_pays_twenty_rubies()
    {
        GM.rubyCount = 3;
        var ham = Open(arrange: h => (h.m_nlv, h.m_nhealth_lv, h.m_ncheer_lv, h.m_ntheeth_lv, h.m_nhealth_num, h.m_ncheer_num, h.m_ntheeth_num, h.m_nsatiety) = (4, 4, 4, 4, 200, 200, 200, 10));
        var value = ham.m_nValue;
        Assert.True(Shown(HouseHamPopups.LevelUpButtonName));

        _w.Tap(HouseHamPopups.LevelUpButtonName);

        Assert.Equal((5, 100, 1), (ham.m_nlv, ham.m_nsatiety, ham.m_nSleep));
        Assert.InRange(ham.m_nTime, 10799.9f, 10800f);
        Assert.Equal((5, 5, 5, 0, 0, 0, value + 1), (ham.m_nhealth_lv, ham.m_ncheer_lv, ham.m_ntheeth_lv, ham.m_nhealth_num, ham.m_ncheer_num, ham.m_ntheeth_num, ham.m_nValue));
        Assert.Equal(20, _w.Info.levelupBonus);
        Assert.True(Shown(HouseHamPopups.LevelUpPopName));
        Assert.Equal("20", _w.Info._ruby!.Text);

        // The level reached is in the store at once, not only at the next counters' save.
        _w.Host.Step();
        Assert.Equal(5, Save.SaveFixture.Table<HamInfo>(Nuzzlewick.Save.GMDBMgr.HamKey)[3].m_nlv);

        // Only its buttons close the level-up popup.
        _w.Host.Back();
        Assert.True(Shown(HouseHamPopups.LevelUpPopName));

        _w.Tap(HouseHamPopups.RewardButtonName);
        // The 3 rubies held before plus the bonus of 20. The button also closes the popup and
        // gives back the tap lock.
        Assert.Equal(23, GM.rubyCount);
        Assert.False(Shown(HouseHamPopups.LevelUpPopName));
        Assert.Equal((0, 0), (HamHouseMgr.itemChk, HamHouseMgr.menuChk2));
    }

    /// <summary>
    /// With less than 30 seconds of the meal left the price is the minimum of 1, so 10 rubies
    /// become 9. The time is cut to 0 and the meal then ends the normal way, which pays the whole
    /// 30 on top of 40.
    /// </summary>
    [Fact]
    public void Rubies_paid_during_a_meal_end_it_next_frame_with_its_whole_gain()
    {
        GM.rubyCount = 10;
        var ham = _w.PlaceHam(3, -150, 60);
        ham.m_Ham!.m_nsatiety = 40;
        var bowl = _w.PlaceBowl(Bowl, 120, 40, food: 30);
        _w.Host.Step();
        _w.DragOnto(ham, bowl);
        // The eating hamster sits 20 above the bowl's centre at y 40, so the tap goes there and
        // not to the place it was dragged from.
        _w.Host.TapAt(new Vector2(120, 60));
        _w.Host.Step();
        _w.Tap(HouseHamPopups.TimeButtonName);

        _w.Tap(HouseHamPopups.RubyButtonName);

        Assert.Equal(9, GM.rubyCount);
        Assert.False(ham.eat_actionStartChk);
        Assert.Equal(70, ham.m_Ham.m_nsatiety);
        // The spent ruby and the ended time are both checked in the store; saving just one of them
        // would let a reload return the ruby or the wait.
        Assert.Equal(9, Save.SaveFixture.Values().save_rubyNum);
        Assert.Equal(0f, Save.SaveFixture.Table<HamInfo>(Nuzzlewick.Save.GMDBMgr.HamKey)[3].m_nTime);
        // Despite its name this notice also appears after a successful payment. It hides itself
        // after about a second.
        Assert.True(Shown(HouseHamPopups.NoRubyPopName));
        _w.Host.StepSeconds(1.1f);
        Assert.False(Shown(HouseHamPopups.NoRubyPopName));
    }

    /// <summary>
    /// At least one ruby is asked for any remaining time, so 0 can never pay. The notice then
    /// carries the "noruby" text and the sleep runs on untouched.
    /// </summary>
    [Fact]
    public void Too_few_rubies_change_nothing()
    {
        GM.rubyCount = 0;
        var ham = Open(arrange: h => (h.m_nSleep, h.m_nTime) = (1, 300));
        _w.Tap(HouseHamPopups.TimeButtonName);

        _w.Tap(HouseHamPopups.RubyButtonName);

        Assert.Equal(0, GM.rubyCount);
        Assert.Equal("noruby", _w.Info._norubyPopText!.Key);
        Assert.InRange(ham.m_nTime, 299f, 300f);
    }

    [Fact]
    public void A_busy_hamster_is_removed_only_after_the_warning_and_then_stays_at_its_start_height()
    {
        var ham = _w.PlaceHam(3, -150, 60);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();
        _w.DragOnto(ham, wheel);
        var health = ham.m_Ham!.m_nhealth_num;
        var satiety = ham.m_Ham.m_nsatiety;
        _w.Host.TapAt(new Vector2(100, 30));
        _w.Host.Step();

        _w.Tap(HouseHamPopups.RemoveButtonName);
        Assert.True(Shown(HouseHamPopups.WarningPopName));
        // The first press only asks. The hamster must still belong to house 1 until the warning is
        // answered.
        Assert.Equal(1, ham.m_Ham.m_nHouse);

        _w.Tap(HouseHamPopups.WarningYesName);
        _w.Host.Step(2);

        // Yes breaks off the run but does not take the hamster out of the house: it stays in the
        // list, gains no health, pays no satiety and is put back at height 420.
        Assert.Contains(ham, HamHouseMgr.batch_Hamster);
        Assert.False(ham.hamActionChk || ham.wheel_actionStartChk);
        Assert.Equal((health, satiety, 420), (ham.m_Ham.m_nhealth_num, ham.m_Ham.m_nsatiety, ham.m_Ham.m_nPosition_y));
    }

    [Fact]
    public void A_sleeping_hamster_in_a_furniture_leaves_without_a_rebuild_and_frees_the_furniture()
    {
        var ham = _w.PlaceHam(3, -150, 60);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime) = (1, 600);
        var funi = _w.PlaceItem(Funi, 100, 60);
        // Set by hand so that the removal has a count to lower; it must end at exactly 0.
        HamHouseMgr.inHouseHamNum = 1;
        _w.Host.Step();
        _w.DragOnto(ham, funi);
        _w.Host.TapAt(new Vector2(100, 60));
        _w.Host.Step();

        _w.Tap(HouseHamPopups.RemoveButtonName);

        Assert.DoesNotContain(ham, HamHouseMgr.batch_Hamster);
        Assert.True(ham.GameObject.IsDestroyed);
        Assert.Equal((0, 0), (ham.m_Ham.m_nHouse, HamHouseMgr.inHouseHamNum));
        Assert.False(funi.funiBatchChk || funi.hamInHouseChk);
        Assert.False(Shown(HouseHamPopups.InfoPopName));

        // No rebuild: the furniture is still the object it was.
        _w.Host.Step();
        Assert.False(funi.GameObject.IsDestroyed);
        Assert.Contains(funi, HamHouseMgr.batch_Items);
    }

    [Fact]
    public void A_free_hamster_leaves_and_the_house_rebuilds()
    {
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        var ham = Open();

        _w.Tap(HouseHamPopups.RemoveButtonName);

        // The rebuild made the placed objects again from the records: a new wheel, and no hamster, whose record
        // no longer names a house.
        Assert.Equal(0, ham.m_nHouse);
        Assert.Empty(HamHouseMgr.batch_Hamster);
        Assert.Empty(_w.House.Hamsters);
        Assert.True(wheel.GameObject.IsDestroyed);
        // Exactly one drawn wheel may remain, which rules out that the rebuild left the old one
        // standing beside the new one.
        Assert.Single(_w.House.Items, i => i.objId == Wheel && HouseWorld.Drawn(i));
        Assert.False(Shown(HouseHamPopups.InfoPopName));
    }

    [Fact]
    public void A_state_line_says_what_the_hamster_is_doing()
    {
        var ham = _w.PlaceHam(3, -150, 60);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();
        _w.DragOnto(ham, wheel);
        _w.Host.TapAt(new Vector2(100, 30));
        _w.Host.Step();

        // These are localization keys, not the displayed words, so the check holds in whichever
        // language is set.
        Assert.Equal(("action1", "action1text"), (_w.Info._stateObj!.Key, _w.Info._textObj!.Key));
    }

    [Fact]
    public void The_no_video_notice_shows_for_a_moment()
    {
        Open(arrange: h => (h.m_nSleep, h.m_nTime) = (1, 100));
        // Raises the flag directly instead of asking for a video. The notice must appear within
        // one frame and be gone 1.6 seconds later.
        HamInfoPopMgr.noAdsChk = true;
        _w.Host.Step();
        Assert.True(Shown(HouseHamPopups.NoAdsPopName));
        _w.Host.StepSeconds(1.6f);
        Assert.False(Shown(HouseHamPopups.NoAdsPopName));
    }

    [Fact]
    public void A_level_up_and_a_ruby_finish_play_their_sounds()
    {
        GM.rubyCount = 5;
        Open(arrange: h => (h.m_nhealth_num, h.m_ncheer_num, h.m_ntheeth_num, h.m_nSleep, h.m_nTime) = (10, 10, 10, 1, 40));
        (EftSoundMgr.levelupSound, EftSoundMgr.getSound) = (false, false);

        _w.Info.ActionBtn();
        _w.Info.RubyBtn();
        Assert.True(EftSoundMgr.getSound);

        _w.Info.LevelUP();
        Assert.True(EftSoundMgr.levelupSound);
    }
}
