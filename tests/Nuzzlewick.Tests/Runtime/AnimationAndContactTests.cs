/*
 * Plays animator clips, tweens and touch areas on a headless host and checks what they leave on
 * the game objects. A test builds objects in the host's world, steps a number of frames, then
 * reads positions, scales, alphas or the touches a Probe has written down. In the first class a
 * frame lasts 0.1 seconds, so step counts stand for time: Step(5) is half a second. xUnit makes a
 * new instance for each test, so the host and its world are not shared between tests.
 */
using System.Numerics;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

public class AnimationAndContactTests
{
    private readonly HeadlessHost _host = new(new TestPainter(), 0.1f);

    [Fact]
    public void A_boolean_parameter_starts_a_clip_whose_end_event_fires_once()
    {
        var go = _host.World.Create("cell");
        go.AddComponent<Sprite>().SpriteName = "box";
        var animator = go.AddComponent<Animator>();
        var ended = 0;
        // The last argument names the boolean that selects the state; idle has none and plays
        // while boom is off, though it is added second.
        animator.AddState("boom", new AnimationClip("boom", 0.5f).Scale(0, 1).Scale(0.5f, 2).SpriteSwap(0.3f, "box_pop").OnEnd(() => ended++), "boom");
        animator.AddState("idle", new AnimationClip("idle", 1f, loop: true).Position(0, Vector2.Zero).Position(0.5f, new Vector2(0, 10)).Position(1f, Vector2.Zero));
        _host.Step(5);
        Assert.Equal("idle", animator.CurrentState);
        Assert.InRange(go.LocalPosition.Y, 0.1f, 10f);

        animator.SetBool("boom", true);
        // Ten frames are one second, twice the clip's length, so an end event that repeated would
        // show in the count.
        _host.Step(10);

        Assert.Equal("boom", animator.CurrentState);
        Assert.Equal(1, ended);
        Assert.Equal(2f, go.Scale.X, 3);
        Assert.Equal("box_pop", go.GetComponent<Sprite>()!.SpriteName);

        // The idle bob is undone on leaving the state, so the object is back where the game put it.
        Assert.Equal(0f, go.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_state_entered_again_plays_from_where_the_game_left_the_object_and_fades_every_sprite_under_it_now()
    {
        var go = _host.World.Create("cell");
        var look = _host.World.Create("Look", go);
        var first = look.AddComponent<Sprite>();
        first.SpriteName = "box";
        var animator = go.AddComponent<Animator>();
        // The keys act on the child named "Look", while the animator itself sits on the parent.
        animator.AddState("pop", new AnimationClip("pop", 0.5f).Scale(0, 1, "Look").Scale(0.5f, 2, "Look").Alpha(0, 1, "Look").Alpha(0.5f, 0, "Look"), "pop");
        animator.AddState("idle", new AnimationClip("idle", 1f, loop: true).Position(0, Vector2.Zero, "Look").Position(0.5f, new Vector2(0, 10), "Look").Position(1f, Vector2.Zero, "Look"));
        for (var round = 0; round < 2; round++)
        {
            _host.Step(3);
            Assert.InRange(look.LocalPosition.Y, 0.1f, 10f);
            animator.SetBool("pop", true);
            _host.Step(10);
            // Twice the scale the object had when the state began: 1 at first, then the game's 0.5.
            Assert.Equal(round == 0 ? 2f : 1f, look.Scale.X, 3);
            Assert.Equal(0f, first.Alpha, 3);
            Assert.Equal(0f, look.LocalPosition.Y, 3);

            // The game puts the object back as it wants it before it idles again.
            animator.SetBool("pop", false);
            // This frame lets the animator leave pop before the game writes scale and alpha. Idle
            // has only position keys, so what is written here stands until the next pop.
            _host.Step();
            look.Scale = new Vector2(0.5f);
            first.Alpha = 1;
        }

        // A sprite added since the state last played is faded too, and the scale starts from the object's own now.
        var added = _host.World.Create("Face", look).AddComponent<Sprite>();
        added.SpriteName = "box";
        animator.SetBool("pop", true);
        _host.Step(10);

        Assert.Equal(0f, added.Alpha, 3);
        Assert.Equal(1f, look.Scale.X, 3);
    }

    [Fact]
    public void Keys_written_out_of_order_play_in_time_order()
    {
        var clip = new AnimationClip("bob", 1f)
            .Position(1f, Vector2.Zero).Position(0.5f, new Vector2(0, 10)).Position(0f, Vector2.Zero).Position(0.5f, new Vector2(0, 20))
            .SpriteSwap(0.8f, "late").SpriteSwap(0.2f, "early");
        // Single also holds the four position keys to one shared track.
        var move = clip.Tracks.Single(t => t.Kind == AnimationClip.TrackKind.Position);
        var swap = clip.Tracks.Single(t => t.Kind == AnimationClip.TrackKind.Sprite);

        Assert.Equal(new[] { 0f, 0.5f, 0.5f, 1f }, move.Keys.Select(k => k.Time));
        // Two keys at one instant keep the order they were written in: the clip arrives at the first and goes on
        // from the second.
        Assert.Equal(5f, move.Sample(0.25f).Y, 3);
        // From 20 at 0.5 down to 0 at 1, halfway is 10. Had the two keys at 0.5 changed places,
        // the samples would be 10 and 5 instead of 5 and 10.
        Assert.Equal(10f, move.Sample(0.75f).Y, 3);
        // Swaps do not blend: the latest key reached is the one given, and before the first, at
        // 0.2, there is none.
        Assert.Null(swap.SwapAt(0.1f));
        Assert.Equal("early", swap.SwapAt(0.5f));
        Assert.Equal("late", swap.SwapAt(0.9f));
    }

    [Fact]
    public void A_shared_clip_plays_on_many_objects_each_ending_with_its_own_handler()
    {
        var pop = new AnimationClip("pop", 0.5f).Scale(0, 1).Scale(0.5f, 2);
        var ended = new List<string>();
        var cells = new[] { "a", "b" }.Select(name =>
        {
            var go = _host.World.Create(name);
            // Each object gets its own end handler over the same scale keys, and the lambda
            // captures that object's name, so the list tells whose clip ended.
            go.AddComponent<Animator>().AddState("pop", pop.EndingWith(() => ended.Add(name)), "pop");
            return go;
        }).ToArray();

        cells[1].GetComponent<Animator>()!.SetBool("pop", true);
        _host.Step(10);
        Assert.Equal(new[] { "b" }, ended);
        Assert.Equal(2f, cells[1].Scale.X, 3);
        Assert.Equal(1f, cells[0].Scale.X, 3);

        cells[0].GetComponent<Animator>()!.SetBool("pop", true);
        _host.Step(10);
        Assert.Equal(new[] { "b", "a" }, ended);

        // Keys belong to the clip they were built on; a shared copy cannot grow them behind the others' backs.
        Assert.Throws<InvalidOperationException>(() => pop.EndingWith(() => { }).Scale(1, 3));
    }

    [Fact]
    public void A_tween_moves_while_on_and_stays_put_when_switched_off()
    {
        var go = _host.World.Create("ham");
        var tween = go.AddComponent<Tween>();
        tween.From = Vector3.Zero;
        tween.To = new Vector3(100, 0, 0);
        tween.Duration = 1f;
        _host.Step(5);
        Assert.InRange(go.LocalPosition.X, 10, 90);

        tween.Enabled = false;
        var x = go.LocalPosition.X;
        _host.Step(5);
        // No tolerance here: even a tiny move made while the tween is off would fail.
        Assert.Equal(x, go.LocalPosition.X);

        tween.Enabled = true;
        // Ten frames are a full second, more than the half still to go, so the tween reaches its
        // end.
        _host.Step(10);
        Assert.Equal(100, go.LocalPosition.X, 3);
        Assert.True(tween.IsFinished);
    }

    [Fact]
    public void A_touch_is_reported_once_per_new_overlap_with_the_others_name_and_tag()
    {
        var ham = _host.World.Create("ham");
        var probe = ham.AddComponent<Probe>();
        ham.AddComponent<CircleArea>().Radius = 20;
        var earth = _host.World.Create("EarthBtn");
        earth.Tag = "earth";
        earth.LocalPosition = new Vector3(100, 0, 0);
        var earthArea = earth.AddComponent<BoxArea>();
        earthArea.Size = new Vector2(40, 40);

        // The circle reaches x = 20 and the box, 40 wide about 100, begins at 80, so nothing
        // touches yet.
        _host.Step();
        Assert.Empty(probe.Touches);

        ham.LocalPosition = new Vector3(70, 0, 0);
        // At 70 the circle reaches 90 and stays in the box for three frames, yet the touch is
        // reported once.
        _host.Step(3);
        Assert.Equal(new[] { "EarthBtn/earth" }, probe.Touches);

        ham.LocalPosition = Vector3.Zero;
        // A frame with the two apart ends the contact; without it the move to 90 would carry on
        // the old overlap and not count as a new one.
        _host.Step();
        ham.LocalPosition = new Vector3(90, 0, 0);
        _host.Step();
        Assert.Equal(2, probe.Touches.Count);

        // The same away-and-back move gave a touch a moment ago; with the area switched off the
        // count stays at 2.
        earthArea.Enabled = false;
        ham.LocalPosition = Vector3.Zero;
        _host.Step();
        ham.LocalPosition = new Vector3(90, 0, 0);
        _host.Step();
        Assert.Equal(2, probe.Touches.Count);
    }
}

/// <summary>
/// Puts two circles on the same spot, so they overlap from the first frame and the layer masks
/// alone decide whether the probe hears a touch.
/// </summary>
public class TouchLayerTests
{
    /// <summary>
    /// Bit n of a mask stands for layer n. With ham on layer 1 and earth on layer 2, 1u &lt;&lt; 2
    /// accepts earth and 1u &lt;&lt; 1 does not; in the last row ham accepts earth, but earth's
    /// empty mask refuses ham.
    /// </summary>
    [Theory]
    [InlineData(uint.MaxValue, uint.MaxValue, true)]
    [InlineData(1u << 2, uint.MaxValue, true)]
    [InlineData(1u << 1, uint.MaxValue, false)]
    [InlineData(1u << 2, 0u, false)]
    public void Areas_touch_only_when_each_accepts_the_others_layer(uint hamMask, uint earthMask, bool touches)
    {
        var host = new HeadlessHost(new TestPainter());
        var ham = host.World.Create("ham");
        var probe = ham.AddComponent<Probe>();
        var a = ham.AddComponent<CircleArea>();
        a.Layer = 1;
        a.TouchesLayers = hamMask;
        var earth = host.World.Create("EarthBtn");
        var b = earth.AddComponent<CircleArea>();
        b.Layer = 2;
        b.TouchesLayers = earthMask;

        host.Step(2);

        Assert.Equal(touches ? 1 : 0, probe.Touches.Count);
    }
}
