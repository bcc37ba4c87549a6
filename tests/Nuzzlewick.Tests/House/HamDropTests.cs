using System.Numerics;
using Nuzzlewick.House;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Where a carried hamster lands decides what it does: an action starts on the item under it when the finger comes
// up, never on one it only passed over, and the item that will take it is lit while it is carried. A press on a
// hamster takes the hamster, whatever stands behind it, and a hamster under the finger stays there.
public sealed class HamDropTests : IDisposable
{
    private const int Wheel = 15;
    private const int Toy = 39;

    private readonly HamWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_drag_across_a_toy_to_the_wheel_runs_on_the_wheel_and_leaves_the_toy_alone()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        ham.m_Ham!.m_nsatiety = 60;
        var toy = _w.PlaceItem(Toy, 0, 60);
        var wheel = _w.PlaceItem(Wheel, 250, 60);
        _w.Host.Step();

        var heard = _w.DragOnto(ham, wheel);

        Assert.Contains((HamWorld.HamName(3), HamWorld.ItemName(Toy)), heard);
        Assert.False(toy.toyBatchChk || ham.toy_actionStartChk);
        Assert.True(ham.wheel_actionStartChk && wheel.wheelBatchChk);
        Assert.Equal(Wheel, ham.m_Ham.m_nBatchitem);
        Assert.True(ham.m_Ham.m_nTime > 0);
    }

    [Fact]
    public void A_drag_across_a_toy_to_an_empty_spot_starts_nothing()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        ham.m_Ham!.m_nsatiety = 60;
        var toy = _w.PlaceItem(Toy, 0, 60);
        _w.Host.Step();

        _w.Host.DragFrom(new Vector2(-250, 60), Line(new Vector2(-250, 60), new Vector2(250, 60)));

        Assert.False(ham.hamActionChk || toy.toyBatchChk);
        Assert.Equal((60, 0f), (ham.m_Ham.m_nsatiety, ham.m_Ham.m_nTime));
        Assert.Equal(250, ham.m_Ham.m_nPosition_x);
    }

    [Fact]
    public void The_item_under_a_carried_hamster_is_lit_and_only_while_it_is_under_it()
    {
        var ham = _w.PlaceHam(3, -250, 60);
        ham.m_Ham!.m_nsatiety = 60;
        var toy = _w.PlaceItem(Toy, 0, 60);
        var wheel = _w.PlaceItem(Wheel, 250, 60);
        _w.Host.Step();

        var start = new Vector2(-250, 60);
        _w.World.Pointer.Press(start);
        _w.Host.Step();
        var seen = new List<(bool Toy, bool Wheel)>();
        foreach (var p in Line(start, new Vector2(250, 60)))
        {
            _w.World.Pointer.MoveTo(p);
            _w.Host.Step();
            seen.Add((Lit(toy), Lit(wheel)));
        }

        Assert.Contains((true, false), seen);
        Assert.Equal((false, true), seen[^1]);
        Assert.DoesNotContain((true, true), seen);

        _w.World.Pointer.Release(new Vector2(250, 60));
        _w.Host.Step(2);
        Assert.False(Lit(toy) || Lit(wheel));
    }

    [Theory]
    [InlineData(0, 40)]
    [InlineData(25, 50)]
    [InlineData(-30, 20)]
    public void A_press_on_a_hamster_standing_in_front_of_an_item_takes_the_hamster(float dx, float dy)
    {
        var toy = _w.PlaceItem(Toy, 0, 90);
        var ham = _w.PlaceHam(3, 0, 40);
        _w.Host.Step(2);

        var press = new Vector2(dx, dy);
        _w.Host.DragFrom(press, Line(press, new Vector2(220 + dx, 40 + dy)));

        Assert.Equal(new Vector3(0, 90, 0), toy.GameObject.LocalPosition);
        Assert.InRange(ham.GameObject.LocalPosition.X, 200, 240);
    }

    [Fact]
    public void A_press_on_a_hamster_that_slides_onto_the_item_behind_it_within_the_frame_takes_the_hamster()
    {
        var toy = _w.PlaceItem(Toy, 0, 90);
        var ham = _w.PlaceHam(3, 0, 40);
        _w.Host.Step(2);

        // A quick touchpad flick: the press lands on the hamster's feet and the finger is on the toy by the time the
        // frame reads the input.
        _w.Host.Input.ButtonDown(new Vector2(0, 10));
        _w.Host.Input.Apply(_w.World, new Vector2(0, 120), buttonHeld: true);
        _w.Host.Step();
        _w.Host.DragFrom(new Vector2(0, 120), Line(new Vector2(0, 120), new Vector2(220, 150)));

        Assert.Equal(new Vector3(0, 90, 0), toy.GameObject.LocalPosition);
        Assert.InRange(ham.GameObject.LocalPosition.X, 200, 240);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_free_hamster_under_the_finger_stays_there(bool pressed, bool hovered)
    {
        var ham = _w.PlaceHam(3, 0, 60);
        _w.Host.StepSeconds(1);
        var at = new Vector2(ham.GameObject.LocalPosition.X, ham.GameObject.LocalPosition.Y);
        var finger = hovered || pressed ? _w.Host.CentreOf(HamWorld.HamName(3)) : new Vector2(-300, -500);
        if (pressed)
        {
            _w.World.Pointer.Press(finger);
        }
        else
        {
            _w.World.Pointer.MoveTo(finger);
        }

        var xs = new List<float>();
        for (var i = 0; i < 12 * 60; i++)
        {
            _w.Host.Step();
            xs.Add(ham.GameObject.LocalPosition.X);
        }

        // Left to itself the hamster wanders within these twelve seconds; under the finger it does not.
        var moved = xs.Max() - xs.Min() > 1 || MathF.Abs(xs[^1] - at.X) > 1;
        Assert.Equal(!(pressed || hovered), moved);
    }

    [Fact]
    public void A_free_hamster_hovered_stays_and_wanders_again_once_the_pointer_leaves()
    {
        var ham = _w.PlaceHam(3, 0, 60);
        _w.Host.StepSeconds(1);
        _w.World.Pointer.MoveTo(_w.Host.CentreOf(HamWorld.HamName(3)));
        var at = ham.GameObject.LocalPosition;
        _w.Host.StepSeconds(12);
        Assert.Equal(at, ham.GameObject.LocalPosition);

        _w.World.Pointer.MoveTo(new Vector2(-300, -500));
        _w.Host.StepSeconds(12);
        Assert.NotEqual(at.X, ham.GameObject.LocalPosition.X);
    }

    // Whether the item's picture was drawn lit (tinted) in the last frame.
    private bool Lit(ItemObjScript item) => _w.Host.Shown.Single(d => d.Source == item.m_sprIcon).Tint != SKColors.White;

    private static Vector2[] Line(Vector2 from, Vector2 to)
    {
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 20);
        return Enumerable.Range(1, steps).Select(k => Vector2.Lerp(from, to, k / (float)steps)).ToArray();
    }
}
