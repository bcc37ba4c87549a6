/*
 * Starts hamster actions by dragging a hamster onto an item, disturbs them, and compares needs,
 * timers and occupancy with what an undisturbed action would give. The main theory pairs four
 * items with every Break; Interrupt carries out the break and returns the time that was left
 * before it, from which the test works out the time that must remain. Restart and Kill replace the
 * whole world by a new one on the same store folder with a later clock, so records and objects
 * fetched earlier belong to the old run and must be fetched again. The other tests cover sleep,
 * level-ups, the info popup and time spent away.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Save;
using Xunit;

namespace Nuzzlewick.Tests.House;

// One action per hamster, kept in its record: whatever breaks into it (leaving the house, a rebuild, a restart, a
// kill, a cloud load, a long time away), its time goes on counting on its item and it pays exactly once.
public sealed class HamActionTests : IDisposable
{
    /// <summary>
    /// Keys into GM.item_DB, and also the objId of the placed objects.
    /// </summary>
    private const int Wheel = 15;
    private const int Toy = 39;
    private const int Dental = 48;
    private const int Bowl = 24;
    private const int Funi = 6;
    /// <summary>
    /// Seconds that each break lasts, LongAway excepted. It has to be shorter than the actions, as
    /// they must still be running afterwards.
    /// </summary>
    private const float Gap = 5;

    /// <summary>
    /// Not readonly, because Restart and Kill put a new world here. Dispose then closes whichever
    /// world came last.
    /// </summary>
    private HamWorld _w;

    public HamActionTests() => _w = new HamWorld();

    public enum Break
    {
        LeaveHouse,
        Rebuild,
        Restart,
        Kill,
        CloudLoad,
        LongAway,
    }

    public static TheoryData<int, Break> Cases()
    {
        var cases = new TheoryData<int, Break>();
        foreach (var item in new[] { Wheel, Toy, Dental, Bowl })
        {
            foreach (var what in Enum.GetValues<Break>())
            {
                cases.Add(item, what);
            }
        }

        return cases;
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_running_action_counts_on_through_any_break_and_pays_exactly_once(int item, Break what)
    {
        var ham = _w.PlaceHam(3, -250, 60);
        var record = ham.m_Ham!;
        (record.m_nAmount, record.m_nsatiety) = (1, 60);
        (record.m_nhealth_lv, record.m_ncheer_lv, record.m_ntheeth_lv) = (5, 5, 5);
        var placed = item == Bowl ? _w.PlaceBowl(item, 150, 60, food: 25) : _w.PlaceItem(item, 150, 60);
        // The item's record gets its amount and position as well as the object on screen, since a
        // house built again from records or from the store has just these to place it by.
        var itemRecord = GM.item_DB[item];
        (itemRecord.m_nAmount, itemRecord.m_nPotion_x, itemRecord.m_nPotion_y) = (1, 150, 60);
        var before = Needs(record);
        _w.Host.Step();
        _w.DragOnto(ham, placed);
        _w.Host.Step(2);
        Assert.True(HamCare.IsRunning(record));
        var duration = record.m_nTime;

        var left = Interrupt(what);
        // A restart, a kill or a cloud load may have put other record objects in the table, so the
        // one held from before the break can be stale.
        record = GM.Ham_DB[3];
        if (what == Break.LongAway)
        {
            Assert.False(HamCare.IsRunning(record));
        }
        else
        {
            Assert.True(HamCare.IsRunning(record));
            // With 60 seconds left before the break, between 53.5 and 56.5 must remain. The margin
            // covers the frames spent on the break itself.
            Assert.InRange(record.m_nTime, left - Gap - 1.5f, left - Gap + 1.5f);
        }

        // The full duration outlasts whatever is left after the break. The further second gives a
        // second payment the chance to show up before the needs are compared.
        _w.Host.StepSeconds(duration + 1);
        _w.Host.StepSeconds(1);

        // A meal gives the food put in the bowl and costs no satiety: 60 + 25 = 85, below the cap
        // of 100. The other items raise their own need by the item's value and take its action
        // cost from satiety.
        var gain = item == Bowl ? 25 : itemRecord.m_nValue;
        var cost = item == Bowl ? 0 : itemRecord.m_nAction;
        var expected = item switch
        {
            Wheel => before with { Health = before.Health + gain, Satiety = before.Satiety - cost },
            Toy => before with { Cheer = before.Cheer + gain, Satiety = before.Satiety - cost },
            Dental => before with { Teeth = before.Teeth + gain, Satiety = before.Satiety - cost },
            _ => before with { Satiety = Math.Min(100, before.Satiety + gain) },
        };
        Assert.Equal(expected, Needs(record));
        Assert.False(HamCare.IsRunning(record));
        Assert.Null(HamCare.OccupantOf(item));
        // The payment must be in the store as well as in memory, or a restart could lose it or pay
        // it again.
        Assert.Equal(expected, Needs(SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[3]));
        if (item == Bowl)
        {
            // The meal ate the bowl's food, once: it is gone from the bowl and from the save.
            Assert.False(_w.House.Items.Single(i => i.objId == Bowl).foodBatchChk2);
            Assert.Null(BowlFood.FoodFor(Bowl));
        }
    }

    [Fact]
    public void A_sleep_counts_for_a_hamster_taken_out_of_the_house_while_the_player_stays_in_it()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime) = (1, 100);
        HamHouseMgr.inHouseHamNum = 1;
        _w.Host.Step();
        _w.Host.TapAt(new Vector2(-250, 60));
        _w.Host.Step();
        _w.Tap(HouseHamPopups.RemoveButtonName);
        Assert.Equal(0, GM.Ham_DB[3].m_nHouse);

        _w.Host.StepSeconds(30);

        Assert.InRange(GM.Ham_DB[3].m_nTime, 69f, 71f);
    }

    [Fact]
    public void A_hamster_waking_in_furniture_always_leaves_it_and_frees_it()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime) = (1, 2);
        var funi = _w.PlaceItem(Funi, 150, 60);
        _w.Host.Step();
        _w.DragOnto(ham, funi);
        _w.Host.Step();
        Assert.True(funi.funiBatchChk);

        _w.Host.StepSeconds(3);

        Assert.Equal(0, ham.m_Ham.m_nSleep);
        Assert.False(ham.hamActionChk || funi.funiBatchChk);
        // Clearing the flags is not enough: the hamster must also have moved off the spot where
        // the furniture stands.
        Assert.NotEqual(new Vector3(150, 60, 0), ham.GameObject.LocalPosition);
    }

    [Fact]
    public void A_level_up_while_an_action_runs_finishes_it_first_paid_once_and_the_sleep_counts_at_its_own_speed()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        var record = ham.m_Ham!;
        (record.m_nlv, record.m_nhealth_lv, record.m_ncheer_lv, record.m_ntheeth_lv) = (1, 1, 1, 1);
        (record.m_nhealth_num, record.m_ncheer_num, record.m_ntheeth_num, record.m_nsatiety) = (10, 10, 10, 80);
        var wheel = _w.PlaceItem(Wheel, 150, 60);
        _w.Host.Step();
        _w.DragOnto(ham, wheel);
        _w.Host.Step(2);
        Assert.True(ham.wheel_actionStartChk);

        // The tap goes to the hamster's present position, as the drag has taken it away from where
        // it was placed.
        _w.Host.TapAt(new Vector2(ham.GameObject.WorldPosition.X, ham.GameObject.WorldPosition.Y));
        _w.Host.Step();
        _w.Tap(HouseHamPopups.LevelUpButtonName);
        // Read after the level-up, so this is the sleep's time and no longer the wheel's. If the
        // action still counted on the same field, ten seconds of play would take off more than
        // ten.
        var sleep = record.m_nTime;
        _w.Host.StepSeconds(10);

        // Levelling up leaves health at 0 and satiety at 100. A wheel action paid afterwards would
        // show as a gain in the one and a cost in the other.
        Assert.Equal((2, 0, 100), (record.m_nlv, record.m_nhealth_num, record.m_nsatiety));
        Assert.False(HamCare.IsRunning(record));
        Assert.Null(wheel.Occupant);
        Assert.InRange(record.m_nTime, sleep - 10.5f, sleep - 9.5f);
    }

    [Fact]
    public void The_ruby_and_video_shortcuts_show_only_while_a_timer_counts()
    {
        // Time left in the record from an older game, with no action running: nothing counts, nothing is sold.
        var ham = _w.PlaceHam(3, -250, 60);
        (ham.m_Ham!.m_nTime, ham.m_Ham.m_nActionKind, ham.m_Ham.m_nActionState) = (300, (int)ItemKind.Wheel, HamActionState.Kept);
        _w.Host.Step();
        _w.Host.TapAt(new Vector2(-250, 60));
        _w.Host.Step();
        Assert.False(_w.House.Showing(HouseHamPopups.TimeButtonName));

        // The same 300 seconds now belong to a sleep, which does count, so the button has to
        // appear without the popup being opened again.
        ham.m_Ham.m_nSleep = 1;
        _w.Host.Step();
        Assert.True(_w.House.Showing(HouseHamPopups.TimeButtonName));
    }

    [Fact]
    public void An_open_info_popup_follows_its_hamster_live()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        ham.m_Ham!.m_nsatiety = 50;
        var bowl = _w.PlaceBowl(Bowl, 150, 60, food: 20);
        _w.Host.Step();
        _w.Host.TapAt(new Vector2(-250, 60));
        _w.Host.Step();
        Assert.Contains("50 / 100", _w.Texts);

        // The player leaves the popup open; the hamster eats meanwhile (set going from its record).
        HamCare.Begin(ham.m_Ham, GM.item_DB[Bowl], ItemKinds.Bowl, 20, 0, GameWorld.NoonSeconds);
        _w.Host.Step();
        Assert.Contains(Nuzzlewick.Platform.Services.Localization.Text("action6"), _w.Texts);
        // Eleven seconds outlast the meal, and its gain of 20 takes the satiety shown from 50 to
        // 70.
        _w.Host.StepSeconds(11);

        Assert.Contains("70 / 100", _w.Texts);
        Assert.DoesNotContain(Nuzzlewick.Platform.Services.Localization.Text("action6"), _w.Texts);
    }

    [Fact]
    public void Time_away_is_counted_at_the_next_start_even_when_that_run_stays_in_the_lobby()
    {
        var folder = _w.House.Game.StoreFolder;
        var record = GM.Ham_DB[3];
        (record.m_nAmount, record.m_nSleep, record.m_nTime) = (1, 1, 3000);
        _w.Host.Step(2);
        Restart(folder, TimeSpan.FromSeconds(1000), house: false);
        // 3000 - 1000 leaves about 2000, and the second absence of 1500 leaves about 500. Counting
        // the first absence twice, or skipping one, would fall far outside these ranges.
        Assert.InRange(GM.Ham_DB[3].m_nTime, 1998f, 2001f);

        // That lobby-only run quits; the next start counts on from where this one saved, not from its quit alone.
        Restart(folder, TimeSpan.FromSeconds(1500), house: false);
        Assert.InRange(GM.Ham_DB[3].m_nTime, 498f, 501f);
    }

    [Fact]
    public void An_action_that_finished_while_away_shows_what_it_raised_once_when_its_house_is_shown()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        (ham.m_Ham!.m_nAmount, ham.m_Ham.m_nhealth_lv, ham.m_Ham.m_nsatiety) = (1, 5, 90);
        var wheel = _w.PlaceItem(Wheel, 150, 60);
        (GM.item_DB[Wheel].m_nAmount, GM.item_DB[Wheel].m_nPotion_x, GM.item_DB[Wheel].m_nPotion_y) = (1, 150, 60);
        _w.Host.Step();
        _w.DragOnto(ham, wheel);
        _w.Host.Step(2);

        // 4000 seconds are enough for the wheel to finish while the game is closed, so its result
        // can only be shown by the new run.
        Restart(_w.House.Game.StoreFolder, TimeSpan.FromSeconds(4000), house: true);
        var line = $"{Nuzzlewick.Platform.Services.Localization.Text("stat1")} +{GM.item_DB[Wheel].m_nValue}";
        Assert.Contains(line, _w.Texts);

        _w.Host.StepSeconds(HouseHamMgr.ResultSeconds + 0.5f);
        Assert.DoesNotContain(line, _w.Texts);
        Assert.Equal(HamActionState.None, GM.Ham_DB[3].m_nActionState);
    }

    // Breaks into the running action for Gap seconds (a long absence for LongAway); returns the time it had left.
    private float Interrupt(Break what)
    {
        var left = GM.Ham_DB[3].m_nTime;
        switch (what)
        {
            case Break.LeaveHouse:
                _w.Tap(HouseScreenDock.LobbyButtonName);
                // All but one second of the gap is spent in the lobby, and the way back into the
                // house takes up the rest.
                _w.Host.StepSeconds(Gap - 1);
                Assert.Equal(2, _w.World.CurrentScreen);
                _w.Host.Tap("HamHouseBtn");
                _w.House.StepUntil(() => _w.World.CurrentScreen == 3 && _w.House.Hamsters.Count > 0);
                _w.Host.StepSeconds(1 - 1.1f);
                left -= 0.1f;
                break;
            case Break.Rebuild:
                HamHouseMgr.houseChangeChk = false;
                HamHouseMgr.batchItemCleanChk = true;
                _w.Host.StepSeconds(Gap);
                break;
            case Break.Restart:
                Restart(_w.House.Game.StoreFolder, TimeSpan.FromSeconds(Gap), house: true);
                break;
            case Break.Kill:
                Kill(TimeSpan.FromSeconds(Gap));
                break;
            case Break.CloudLoad:
                // The snapshot holds the action as it was before the gap. Moving the clock without
                // running frames means that the five seconds can only come from the time
                // difference worked out when the snapshot is applied.
                var snapshot = new JSonTest().ObjectToJson(new JsonData(true));
                _w.World.Clock.SetUtcNow(_w.World.Clock.UtcNow.AddSeconds(Gap));
                JsonSnapshot.Apply(JsonSnapshot.Check(snapshot, out _)!);
                _w.Host.Step();
                break;
            case Break.LongAway:
                Restart(_w.House.Game.StoreFolder, TimeSpan.FromHours(1), house: true);
                break;
        }

        return left;
    }

    // The game quits and starts again after the given time, in the house or the lobby.
    private void Restart(string folder, TimeSpan away, bool house)
    {
        var at = _w.World.Clock.UtcNow + away;
        // Shutdown runs while the store is still open, so that what the game saves on quitting can
        // reach it. The store is then closed before the new world opens the same folder.
        _w.World.Shutdown();
        GameStore.Close();
        _w = new HamWorld(storeFolder: folder, startAt: at);
        if (!house)
        {
            // A new HamWorld starts in the house, so a lobby-only run is switched to screen 2
            // before its first frames are stepped here.
            _w.World.LoadScreenNow(2);
            _w.Host.Step(2);
        }
    }

    // The process dies: nothing runs at shutdown, and only what was saved before is in the store.
    private void Kill(TimeSpan away)
    {
        var at = _w.World.Clock.UtcNow + away;
        var folder = _w.House.Game.StoreFolder;
        GameStore.Close();
        _w = new HamWorld(storeFolder: folder, startAt: at);
    }

    private static Needs Needs(HamInfo h) => new(h.m_nhealth_num, h.m_ncheer_num, h.m_ntheeth_num, h.m_nsatiety);
}

/// <summary>
/// A record compares by value, so one Assert.Equal covers all four needs, and the expected result
/// can be written as the earlier needs with the changed ones replaced.
/// </summary>
internal sealed record Needs(int Health, int Cheer, int Teeth, int Satiety);
