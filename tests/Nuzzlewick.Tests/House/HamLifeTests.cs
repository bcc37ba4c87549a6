/*
 * Places hamsters in a HamWorld, steps it frame by frame and compares what is drawn and where each
 * one stands. The pose tests start an action by dragging the hamster onto an item, then check the
 * animator state, the poser's look and the pictures on screen. The movement tests let time pass
 * and read positions, often with the hamsters put to sleep so that wandering cannot disturb the
 * result. Sleep is arranged by writing the flag and the time left into the record, which the
 * following frames act on.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Xunit;

namespace Nuzzlewick.Tests.House;

// How a placed hamster looks and moves: each pose drawn from its part pictures, a sleeping one curled with its
// "z", the special hamsters' own pictures, free hamsters dropping to the floor, wandering and kept apart.
public sealed class HamLifeTests : IDisposable
{
    private const int Wheel = 15;
    private const int Toy = 39;
    private const int Dental = 48;
    private const int Bowl = 24;

    private readonly HamWorld _w = new();

    public void Dispose() => _w.Dispose();

    private HouseHamPoser Poser(HouseHamMgr ham) => ham.GameObject.GetComponent<HouseHamPoser>()!;

    /// <summary>
    /// Brushing and eating share the animator state "eat", so only the look and the part picture
    /// tell them apart.
    /// </summary>
    [Theory]
    [InlineData(Wheel, "run", HouseHamPoser.Look.Run, "ham4_body1")]
    [InlineData(Toy, "toy", HouseHamPoser.Look.Play, "ham4_body4")]
    [InlineData(Dental, "eat", HouseHamPoser.Look.Brush, "ham4_hand")]
    [InlineData(Bowl, "eat", HouseHamPoser.Look.Eat, "ham4_cheek")]
    public void Each_action_plays_its_pose_drawn_from_the_parts(int item, string state, HouseHamPoser.Look look, string part)
    {
        var ham = _w.PlaceHam(3, -250, 60);
        var placed = item == Bowl ? _w.PlaceBowl(item, 150, 60, 20) : _w.PlaceItem(item, 150, 60);
        _w.Host.Step();
        // The picture before the action: body1 is already drawn and the cheek is not. For the
        // wheel, whose part is also body1, the state and the look are therefore what prove the
        // change.
        Assert.True(_w.Host.IsShown("ham4_body1"));
        Assert.False(_w.Host.IsShown("ham4_cheek"));

        _w.DragOnto(ham, placed);
        _w.Host.Step(2);

        Assert.Equal(state, ham._animator!.CurrentState);
        Assert.Equal(look, Poser(ham).Current);
        Assert.True(_w.Host.IsShown(part));
        Assert.False(_w.Host.IsShown("ham4_body3"));
    }

    [Fact]
    public void A_sleeping_hamster_is_curled_up_with_a_soft_z_and_stands_again_when_it_wakes()
    {
        var ham = _w.PlaceHam(3, -150, 60);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime) = (1, 2);
        _w.Host.Step(2);

        Assert.Equal(HouseHamPoser.Look.Curl, Poser(ham).Current);
        Assert.True(_w.Host.IsShown("ham4_body3"));
        Assert.True(_w.Host.IsShown("ham_sleep_z"));
        Assert.False(_w.Host.IsShown("ham4_eye1"));

        // Half a second more than the 2 s of sleep, so the hamster has surely woken.
        _w.Host.StepSeconds(2.5f);
        Assert.Equal(0, ham.m_Ham.m_nSleep);
        Assert.True(_w.Host.IsShown("ham4_eye1"));
        Assert.False(_w.Host.IsShown("ham_sleep_z"));
    }

    [Theory]
    [InlineData(Wheel, "ham33_special_run")]
    [InlineData(Bowl, "ham33_special_eat")]
    [InlineData(Toy, "ham33_special_play")]
    public void A_special_hamster_shows_its_own_whole_pictures(int item, string picture)
    {
        // Hamster 32 is drawn from one whole picture per action, so starting an action must swap
        // the walking picture out, not add to it.
        var ham = _w.PlaceHam(32, -250, 60);
        var placed = item == Bowl ? _w.PlaceBowl(item, 150, 60, 20) : _w.PlaceItem(item, 150, 60);
        _w.Host.Step();
        Assert.True(_w.Host.IsShown("ham33_special_walk"));

        _w.DragOnto(ham, placed);
        _w.Host.Step(2);

        Assert.True(_w.Host.IsShown(picture));
        Assert.False(_w.Host.IsShown("ham33_special_walk"));
    }

    [Fact]
    public void A_free_hamster_drops_from_its_start_height_to_the_floor_and_wanders_there()
    {
        var ham = _w.PlaceHam(3, 0, HouseHamMgr.StartHeight);
        _w.Host.StepSeconds(1);
        var floor = HouseHamLife.FloorY(3);
        Assert.Equal(floor, ham.GameObject.LocalPosition.Y);

        // Positions are rounded to whole units, so more than ten different ones mean a real walk
        // and not a tremble on the spot.
        var xs = new HashSet<float>();
        var facings = new HashSet<float>();
        for (var i = 0; i < 20 * 60; i++)
        {
            _w.Host.Step();
            xs.Add(MathF.Round(ham.GameObject.LocalPosition.X));
            facings.Add(ham.GameObject.FindChild("Facing")!.Scale.X);
            Assert.InRange(ham.GameObject.LocalPosition.X, -50, 50);
        }

        Assert.True(xs.Count > 10);
        // The facing is the sign of a mirrored scale: exactly two values mean that it turned both
        // ways and was never stretched in between.
        Assert.Equal(2, facings.Count);
        Assert.Equal(floor, ham.GameObject.LocalPosition.Y);
    }

    [Fact]
    public void A_busy_hamster_stands_firm_and_a_free_one_is_nudged_aside()
    {
        var busy = _w.PlaceHam(3, -250, 60);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();
        _w.DragOnto(busy, wheel);
        var free = _w.PlaceHam(5, 100, 30);
        // Asleep, the second hamster does not wander, so whatever distance it gains comes from
        // being pushed.
        GM.Ham_DB[5].m_nSleep = 1;
        GM.Ham_DB[5].m_nTime = 100;

        _w.Host.StepSeconds(2);

        // The wheel is at height 60 and its runner at 30. The runner must stay exactly there
        // although the other one was put on the same spot.
        Assert.Equal(new Vector3(100, 30, 0), busy.GameObject.LocalPosition);
        Assert.True(MathF.Abs(free.GameObject.LocalPosition.X - 100) >= 60, $"the free one stands at {free.GameObject.LocalPosition}");
        Assert.Equal((HouseHamMgr.HeavyMass, HouseHamMgr.LightMass), (busy.Mass, free.Mass));
    }

    [Fact]
    public void Two_free_hamsters_on_one_spot_step_apart()
    {
        // With equal positions there is no direction to push along, so the game has to choose one.
        // Both sleep, which rules out that they simply walked apart.
        var a = _w.PlaceHam(3, 0, 50);
        var b = _w.PlaceHam(8, 0, 50);
        (GM.Ham_DB[3].m_nSleep, GM.Ham_DB[3].m_nTime, GM.Ham_DB[8].m_nSleep, GM.Ham_DB[8].m_nTime) = (1, 100, 1, 100);

        _w.Host.StepSeconds(2);

        Assert.True(MathF.Abs(a.GameObject.LocalPosition.X - b.GameObject.LocalPosition.X) >= 60);
    }

    [Fact]
    public void A_wandering_hamster_passing_an_item_does_not_start_on_it()
    {
        var ham = _w.PlaceHam(3, 0, 60);
        // The wheel is put right where the hamster stands, yet ten seconds of contact must not
        // start a run: the action waits for a drop.
        _w.PlaceItem(Wheel, 0, 60);
        _w.Host.StepSeconds(10);

        Assert.False(ham.hamActionChk);
        Assert.Equal(0f, ham.m_Ham!.m_nTime);
    }

    [Fact]
    public void Hamsters_of_a_hidden_house_keep_counting_but_are_neither_drawn_nor_touched()
    {
        var ham = _w.PlaceHam(3, -150, 60);
        var wheel = _w.PlaceItem(Wheel, 100, 60);
        _w.Host.Step();
        _w.DragOnto(ham, wheel);
        var time = ham.m_Ham!.m_nTime;

        ham.ShowInHouse(false);
        _w.Host.StepSeconds(5);

        // Five seconds hidden must take five seconds off the timer, give or take a tenth for the
        // frames.
        Assert.InRange(ham.m_Ham.m_nTime, time - 5.1f, time - 4.9f);
        Assert.False(_w.Host.IsShown("ham4_body1"));
        // The contact is switched off along with the drawing, so an unseen hamster cannot be
        // touched.
        Assert.False(ham._contact!.Enabled);
        ham.ShowInHouse(true);
        _w.Host.Step();
        Assert.True(_w.Host.IsShown("ham4_body1"));
    }
}
