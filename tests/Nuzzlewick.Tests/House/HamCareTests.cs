/*
 * Drives hamster care through a HamWorld with pointer drags and simulated frames, then compares
 * the hamster object, its record in GM.Ham_DB and the item's record in GM.item_DB. A case places
 * its objects and sets the record's fields, steps a frame, drags, and advances time with
 * StepSeconds or with one LongFrame that jumps past an end. GM and HamHouseMgr hold static state;
 * xUnit creates the class anew for each case, so each gets its own HamWorld and disposes it
 * afterwards. Refused drops are told apart by _w.Alert: "arlet1" for an occupied item, "arlet2"
 * for too little satiety, and null where the drop is ignored silently.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Xunit;

namespace Nuzzlewick.Tests.House;

// A placed hamster's care loop as the player drives it: dragged onto an item it eats, runs, plays, brushes or
// rests for real time, and is paid at the end within the caps of its levels.
public sealed class HamCareTests : IDisposable
{
    /// <summary>
    /// These ids index GM.item_DB, and the same number is stored in a hamster's m_nBatchitem to
    /// name the item it uses.
    /// </summary>
    private const int Wheel = 15;
    private const int Toy = 39;
    private const int Dental = 48;
    private const int Bowl = 24;
    private const int Funi = 6;

    private readonly HamWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The run gives 8 health and costs 8 satiety. The cap at level 2 is 50, so 45 + 8 is cut to 50
    /// and a full 50 gains nothing, yet satiety falls from 60 to 52 in both cases.
    /// </summary>
    [Theory]
    [InlineData(45, 50)]
    [InlineData(50, 50)]
    public void A_wheel_run_pays_health_up_to_the_cap_of_its_level_and_always_costs_satiety(int health, int expected)
    {
        var ham = _w.PlaceHam(3);
        (ham.m_Ham!.m_nhealth_lv, ham.m_Ham.m_nhealth_num, ham.m_Ham.m_nsatiety) = (2, health, 60);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();

        var heard = _w.DragOnto(ham, wheel);

        Assert.Contains((HamWorld.HamName(3), HamWorld.ItemName(Wheel)), heard);
        Assert.True(ham.wheel_actionStartChk && ham.hamActionChk);
        Assert.True(wheel.wheelBatchChk && wheel.wheelTimerStartChk);
        Assert.Equal(HouseHamMgr.HeavyMass, ham.Mass);
        // The drop is snapped to the running place, 30 below the wheel's centre at y 60, wherever
        // inside the wheel the finger came up.
        Assert.Equal(new Vector3(100, 30, 0), ham.GameObject.LocalPosition);
        Assert.InRange(ham.m_Ham.m_nTime, 59f, 60f);
        Assert.Equal(Wheel, ham.m_Ham.m_nBatchitem);

        _w.Host.StepSeconds(30);
        // Compared without a tolerance: the item's timer must carry the hamster's remaining time
        // within the same frame, or the wheel would stop at a different moment than the run.
        Assert.Equal(ham.m_Ham.m_nTime, GM.item_DB[Wheel].m_nTimer);
        Assert.Equal("spin", HamWorld.Spin(wheel));

        // Some 30 of the 60 seconds are left, so a single frame of 31 steps over the end instead
        // of landing on it. The completion has to pay once even though the time would fall below
        // zero.
        _w.Host.LongFrame(31);
        Assert.False(ham.wheel_actionStartChk);
        Assert.Equal((expected, 52), (ham.m_Ham.m_nhealth_num, ham.m_Ham.m_nsatiety));

        // The wheel saw its timer end: it is free again, stops spinning and its record's timer is back at 0.
        _w.Host.Step(2);
        Assert.False(wheel.wheelBatchChk || wheel.wheelTimerStartChk);
        Assert.Equal(("idle", 0f), (HamWorld.Spin(wheel), GM.item_DB[Wheel].m_nTimer));
        Assert.False(ham.hamActionChk);
        Assert.Equal(HouseHamMgr.LightMass, ham.Mass);
        // The finished hamster gets a new stored place at height 420. Its x is checked only
        // against a range, so the test does not depend on the exact spot.
        Assert.Equal(420, ham.m_Ham.m_nPosition_y);
        Assert.InRange(ham.m_Ham.m_nPosition_x, -71, 289);
    }

    /// <summary>
    /// The check includes equality: with a cost of 20, satiety 20 starts the action and ends at 0,
    /// while 19 is refused.
    /// </summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void A_toy_needs_as_much_satiety_as_its_action_costs(int satiety, bool starts)
    {
        var ham = _w.PlaceHam(3, -250, 60);
        ham.m_Ham!.m_nsatiety = satiety;
        var toy = _w.PlaceItem(Toy, 150, 60);
        GM.item_DB[Toy].m_nAction = 20;
        _w.Host.Step();

        _w.DragOnto(ham, toy);

        Assert.Equal(starts, ham.toy_actionStartChk);
        Assert.Equal(starts ? null : "arlet2", _w.Alert);
        // A refusal has to leave no trace: the hamster is back where the drag began, nothing is
        // charged, no time is set and the toy stays free for others.
        if (!starts)
        {
            Assert.Equal(new Vector3(-250, 60, 0), ham.GameObject.LocalPosition);
            Assert.Equal((satiety, 0f, false), (ham.m_Ham.m_nsatiety, ham.m_Ham.m_nTime, toy.toyBatchChk));
            return;
        }

        _w.Host.LongFrame(61);
        Assert.Equal((0, 8), (ham.m_Ham.m_nsatiety, ham.m_Ham.m_ncheer_num));
    }

    /// <summary>
    /// The length of a meal follows from what still fits, not from what the bowl holds: 100 - 90
    /// leaves room for 10 of the 30, at one second each. Satiety does not creep up meanwhile; it
    /// still reads 90 at 9.5 seconds and jumps to 100 at the end.
    /// </summary>
    [Fact]
    public void A_meal_of_30_taken_at_90_ends_at_100_after_ten_seconds()
    {
        var ham = _w.PlaceHam(3);
        ham.m_Ham!.m_nsatiety = 90;
        var bowl = _w.PlaceBowl(Bowl, 120, 40, food: 30);
        _w.Host.Step();

        _w.DragOnto(ham, bowl);

        Assert.True(ham.eat_actionStartChk && bowl.bowlBatchChk && bowl.foodTimerStartChk);
        Assert.Equal(new Vector3(120, 60, 0), ham.GameObject.LocalPosition);
        _w.Host.StepSeconds(9.5f);
        Assert.Equal(90, ham.m_Ham.m_nsatiety);
        _w.Host.StepSeconds(1);
        Assert.Equal(100, ham.m_Ham.m_nsatiety);
    }

    /// <summary>
    /// PlaceItem puts the bowl down without the food that PlaceBowl gives it. The drop is ignored
    /// without an alert, unlike one on an occupied item.
    /// </summary>
    [Fact]
    public void A_bowl_without_food_is_not_eaten_from()
    {
        var ham = _w.PlaceHam(3);
        var bowl = _w.PlaceItem(Bowl, 120, 40);
        _w.Host.Step();

        _w.DragOnto(ham, bowl);

        Assert.False(ham.hamActionChk || bowl.bowlBatchChk);
        Assert.Null(_w.Alert);
    }

    [Fact]
    public void A_busy_hamster_touching_a_second_item_does_nothing()
    {
        var ham = _w.PlaceHam(3);
        var wheel = _w.PlaceItem(Wheel, 100, 60);

        // Off the way to the wheel, so the first drag does not pass over it.
        var toy = _w.PlaceItem(Toy, -150, 250);
        _w.Host.Step();
        _w.DragOnto(ham, wheel);
        Assert.True(ham.wheel_actionStartChk);
        var time = ham.m_Ham!.m_nTime;

        // A busy hamster does not follow the finger, so the second item is brought to it, as an item's own drag does.
        _w.Host.DragOnto(ham.GameObject, toy.GameObject.Name);
        // Touch is called directly to report the contact, so the test does not rely on the drag
        // having produced it. The time check afterwards allows one second for the frames that
        // passed and would catch a timer restarted by the toy.
        ham.Touch(toy, "toy");

        Assert.Equal(new Vector3(100, 30, 0), ham.GameObject.LocalPosition);
        Assert.False(ham.toy_actionStartChk || toy.toyBatchChk);
        Assert.Null(_w.Alert);
        Assert.True(ham.wheel_actionStartChk);
        Assert.InRange(ham.m_Ham.m_nTime, time - 1, time);
    }

    /// <summary>
    /// The same refusal is expected of all five kinds of item, so a kind that skips the occupancy
    /// check fails its own case.
    /// </summary>
    [Theory]
    [InlineData(Bowl)]
    [InlineData(Toy)]
    [InlineData(Wheel)]
    [InlineData(Dental)]
    [InlineData(Funi)]
    public void An_occupied_item_puts_the_hamster_back_with_the_first_alert(int id)
    {
        var ham = _w.PlaceHam(3, -250, 60);
        // The bowl gets food so that being occupied is the only possible reason for the refusal;
        // an empty bowl would be ignored without an alert.
        var item = id == Bowl ? _w.PlaceBowl(id, 150, 60, 20) : _w.PlaceItem(id, 150, 60);
        // Marks the item's record as used by hamster 5 without placing that hamster, before the
        // first frame lets the item read its record.
        Care.Occupy(5, GM.item_DB[id]);
        _w.Host.Step();

        _w.DragOnto(ham, item);

        Assert.Equal("arlet1", _w.Alert);
        Assert.False(ham.hamActionChk);
        Assert.Equal(new Vector3(-250, 60, 0), ham.GameObject.LocalPosition);
        Assert.Equal((-250, 60, 0f), (ham.m_Ham!.m_nPosition_x, ham.m_Ham.m_nPosition_y, ham.m_Ham.m_nTime));
    }

    /// <summary>
    /// Sleep blocks eating, playing, running and brushing, but a furniture accepts the sleeper and
    /// raises timeAccle from 1 to 3. A refused sleeper keeps Toy in m_nBatchitem, which shows that
    /// the drop did not overwrite the record.
    /// </summary>
    [Theory]
    [InlineData(Bowl, false)]
    [InlineData(Toy, false)]
    [InlineData(Wheel, false)]
    [InlineData(Dental, false)]
    [InlineData(Funi, true)]
    public void A_sleeping_hamster_only_enters_a_free_furniture(int id, bool enters)
    {
        var ham = _w.PlaceHam(3, -250, 60);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime, ham.m_Ham.m_nBatchitem) = (1, 500, Toy);
        var item = id == Bowl ? _w.PlaceBowl(id, 150, 60, 20) : _w.PlaceItem(id, 150, 60);
        _w.Host.Step();

        _w.DragOnto(ham, item);

        Assert.Equal(enters, ham.hamActionChk);
        Assert.Equal(enters, ham.funi_actionStartChk && item.funiBatchChk && item.hamInHouseChk && item.batchHamId == 3);
        Assert.Equal(enters ? Funi : Toy, ham.m_Ham.m_nBatchitem);
        Assert.Equal(enters ? 3f : 1f, ham.timeAccle);
        Assert.Null(_w.Alert);
    }

    /// <summary>
    /// Leftover time counts only together with the kind it was kept for. With 25 seconds kept from
    /// a wheel the new run starts at 25; kept from a toy they are dropped and the wheel's full
    /// duration is set.
    /// </summary>
    [Theory]
    [InlineData(Wheel, true)]
    [InlineData(Toy, false)]
    public void Time_kept_from_a_run_broken_off_resumes_only_on_an_item_of_the_same_kind(int kept, bool resumes)
    {
        var ham = _w.PlaceHam(3);
        (ham.m_Ham!.m_nTime, ham.m_Ham.m_nActionKind, ham.m_Ham.m_nActionState) = (25, (int)ItemKinds.KindOf(GM.item_DB[kept].m_nType), HamActionState.Kept);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();

        _w.DragOnto(ham, wheel);

        Assert.True(ham.wheel_actionStartChk);
        var expected = resumes ? 25 : ItemKinds.Wheel.Duration(GM.item_DB[Wheel].m_nType);
        Assert.InRange(ham.m_Ham.m_nTime, expected - 1, expected);
    }

    [Theory]
    [InlineData(Wheel, 8, 0, 0)]
    [InlineData(Toy, 0, 8, 0)]
    [InlineData(Dental, 0, 0, 3)]
    public void A_hamster_recreated_after_its_time_ran_out_is_paid_the_action_its_record_names(int item, int health, int cheer, int teeth)
    {
        // A save from before actions were kept whole: an old catch-up ran the time below 0, and the record names the
        // item; the load pays it once, with what the item gives and what it costs.
        var record = GM.Ham_DB[3];
        // The wheel is placed in each case. When the record names another item, the wheel is a
        // bystander that must stay free with its timer at 0.
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        var used = item == Wheel ? wheel : _w.PlaceItem(item, -100, 60);
        // The record is filled in after placing but before the first frame, so the hamster meets
        // the expired time on its first update, as after a load. Three frames then give a repeated
        // payment the chance to show up as doubled gains.
        _w.PlaceHam(3);
        (record.m_nTime, record.m_nBatchitem, record.m_nsatiety) = (-40, item, 60);
        HamCare.loadedChk = true;
        _w.Host.Step(3);

        Assert.Equal((health, cheer, teeth), (record.m_nhealth_num, record.m_ncheer_num, record.m_ntheeth_num));
        Assert.Equal((0f, 60 - GM.item_DB[item].m_nAction), (record.m_nTime, record.m_nsatiety));
        Assert.Null(used.Occupant);
        Assert.False(wheel.wheelTimerStartChk || wheel.wheelBatchChk);
        Assert.Equal(0f, GM.item_DB[Wheel].m_nTimer);
        Assert.Equal(420, record.m_nPosition_y);
    }

    /// <summary>
    /// A furniture entered while awake sets no end time, so a remaining time of 0 must not be read
    /// as finished here. Even a frame of 500 seconds leaves the hamster inside, and only
    /// ActionEnd_Funi releases it.
    /// </summary>
    [Fact]
    public void A_furniture_entered_with_no_time_holds_the_hamster_until_it_is_taken_out()
    {
        var ham = _w.PlaceHam(3);
        var funi = _w.PlaceItem(Funi, 100, 60);
        _w.Host.Step();
        _w.DragOnto(ham, funi);
        Assert.Equal(Funi, ham.m_Ham!.m_nBatchitem);

        _w.Host.LongFrame(500);
        _w.Host.Step(3);
        Assert.True(ham.funi_actionStartChk && ham.hamActionChk && funi.funiBatchChk);
        Assert.Equal(new Vector3(100, 60, 0), ham.GameObject.LocalPosition);

        // The item's info popup takes it out so.
        ham.ActionEnd_Funi();
        _w.Host.Step();
        Assert.False(ham.hamActionChk);
        Assert.Equal(420, ham.m_Ham.m_nPosition_y);
    }

    /// <summary>
    /// The speed inside a furniture is 3, so each second takes 1 + 3 = 4 from the sleep and ten
    /// seconds take 40.
    /// </summary>
    [Fact]
    public void Sleep_in_a_furniture_falls_by_one_plus_its_speed_each_second()
    {
        var ham = _w.PlaceHam(3);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime) = (1, 100);
        var funi = _w.PlaceItem(Funi, 100, 60);
        _w.Host.Step();
        _w.DragOnto(ham, funi);
        // Read after the drag, because the frames of the drag already used up some of the 100
        // seconds.
        var before = ham.m_Ham.m_nTime;

        _w.Host.StepSeconds(10);

        Assert.InRange(ham.m_Ham.m_nTime, before - 40.1f, before - 39.9f);

        // The sleep's count shows on the furniture; the furniture's own count follows it within the frame.
        Assert.InRange(GM.item_DB[Funi].m_nTimer, ham.m_Ham.m_nTime, ham.m_Ham.m_nTime + 0.1f);
    }

    /// <summary>
    /// The release at y 380 lies above the limit of 320. The hamster returns to the place in its
    /// record, and both drag flags are cleared so the next drag can begin.
    /// </summary>
    [Fact]
    public void A_drop_above_320_goes_back_to_the_stored_place()
    {
        var ham = _w.PlaceHam(3, -100, 60);
        _w.Host.Step();

        _w.Host.DragFrom(new Vector2(-100, 60), new Vector2(-100, 150), new Vector2(-80, 250), new Vector2(-60, 380));

        Assert.Equal(new Vector3(-100, 60, 0), ham.GameObject.LocalPosition);
        Assert.Equal((-100, 60), (ham.m_Ham!.m_nPosition_x, ham.m_Ham.m_nPosition_y));
        Assert.False(HamHouseMgr.usePanChk || ham.dargStartChk);
    }

    /// <summary>
    /// The hamster's centre is kept between x -340 and 340 and not below y -40. The axes are
    /// limited separately: a drag to (600, 100) keeps its y of 100 while x stops at 340.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 340, 100)]
    [InlineData(-600, 100, -340, 100)]
    [InlineData(0, -300, 0, -40)]
    public void A_drag_is_held_inside_the_house(float toX, float toY, float keptX, float keptY)
    {
        var ham = _w.PlaceHam(3, 0, 60);
        _w.Host.Step();
        var start = new Vector2(0, 60);
        _w.World.Pointer.Set(start, true);
        _w.Host.Step();
        // Thirty small steps, at most 20 units each, keep the pointer moving like a finger instead
        // of jumping out of the house in one frame.
        var path = Enumerable.Range(1, 30).Select(k => Vector2.Lerp(start, new Vector2(toX, toY), k / 30f));
        foreach (var p in path)
        {
            _w.World.Pointer.Set(p, true);
            _w.Host.Step();
        }

        Assert.True(HamHouseMgr.usePanChk);

        Assert.Equal(new Vector2(keptX, keptY), new Vector2(ham.GameObject.LocalPosition.X, ham.GameObject.LocalPosition.Y));
        _w.World.Pointer.Set(new Vector2(toX, toY), false);
        _w.Host.Step();
        // The release stores the held position, not the finger's, so the record cannot name a
        // place outside the house.
        Assert.Equal(((int)keptX, (int)keptY), (ham.m_Ham!.m_nPosition_x, ham.m_Ham.m_nPosition_y));
        Assert.False(HamHouseMgr.usePanChk);
    }

    [Fact]
    public void A_busy_hamster_stays_put_when_dragged()
    {
        var ham = _w.PlaceHam(3);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();
        _w.DragOnto(ham, wheel);

        _w.Host.DragFrom(new Vector2(100, 30), new Vector2(60, 30), new Vector2(0, 30), new Vector2(-100, 30));

        Assert.Equal(new Vector3(100, 30, 0), ham.GameObject.LocalPosition);
        Assert.True(ham.wheel_actionStartChk);
    }

    /// <summary>
    /// Hamster and wheel overlap from the start, so the drag causes no new contact and none is
    /// heard. The drop must therefore look at what lies under the hamster instead of waiting for a
    /// contact to begin.
    /// </summary>
    [Fact]
    public void A_drop_onto_an_item_the_hamster_already_stood_on_still_starts_the_action()
    {
        var ham = _w.PlaceHam(3, 90, 60);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();

        var heard = _w.DragOnto(ham, wheel);

        Assert.DoesNotContain((HamWorld.HamName(3), HamWorld.ItemName(Wheel)), heard);
        Assert.True(ham.wheel_actionStartChk);
        Assert.Equal(new Vector3(100, 30, 0), ham.GameObject.LocalPosition);
    }
}
