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
        animator.AddState("boom", new AnimationClip("boom", 0.5f).Scale(0, 1).Scale(0.5f, 2).SpriteSwap(0.3f, "box_pop").OnEnd(() => ended++), "boom");
        animator.AddState("idle", new AnimationClip("idle", 1f, loop: true).Position(0, Vector2.Zero).Position(0.5f, new Vector2(0, 10)).Position(1f, Vector2.Zero));
        _host.Step(5);
        Assert.Equal("idle", animator.CurrentState);
        Assert.InRange(go.LocalPosition.Y, 0.1f, 10f);

        animator.SetBool("boom", true);
        _host.Step(10);

        Assert.Equal("boom", animator.CurrentState);
        Assert.Equal(1, ended);
        Assert.Equal(2f, go.Scale.X, 3);
        Assert.Equal("box_pop", go.GetComponent<Sprite>()!.SpriteName);

        // The idle bob is undone on leaving the state, so the object is back where the game put it.
        Assert.Equal(0f, go.LocalPosition.Y, 3);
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
        Assert.Equal(x, go.LocalPosition.X);

        tween.Enabled = true;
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

        _host.Step();
        Assert.Empty(probe.Touches);

        ham.LocalPosition = new Vector3(70, 0, 0);
        _host.Step(3);
        Assert.Equal(new[] { "EarthBtn/earth" }, probe.Touches);

        ham.LocalPosition = Vector3.Zero;
        _host.Step();
        ham.LocalPosition = new Vector3(90, 0, 0);
        _host.Step();
        Assert.Equal(2, probe.Touches.Count);

        earthArea.Enabled = false;
        ham.LocalPosition = Vector3.Zero;
        _host.Step();
        ham.LocalPosition = new Vector3(90, 0, 0);
        _host.Step();
        Assert.Equal(2, probe.Touches.Count);
    }
}

public class TouchLayerTests
{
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
