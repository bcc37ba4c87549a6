/*
 * Checks how fade requests become overlays. A request is a static flag on FadeEffect; a fade on
 * the current screen takes one per frame, lowers the flag and adds an overlay to FbObj. The tests
 * raise flags, step the headless host, and then look at the overlay objects through Alive or at
 * what was drawn through Veil.
 */
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Frontend;

public class FadeTests
{
    private static FadeEffect Screen(FrontWorld w)
    {
        var root = w.World.Create("Screen");
        w.World.Create("Button", root).AddComponent<Nuzzlewick.Platform.Ui.Sprite>().SpriteName = "box";
        var fade = Fades.Create(w.World, root);
        // The fade gets its first frame before a test raises a flag, because a new screen drops
        // requests that were already up.
        w.Host.Step();
        return fade;
    }

    /// <summary>
    /// FbObj can still list overlays that have been destroyed, so they are filtered out.
    /// </summary>
    private static string[] Alive(FadeEffect fade) => fade.FbObj.Where(o => !o.IsDestroyed).Select(o => o.Name).ToArray();

    /// <summary>
    /// DrawItem is a value type, so without the cast an empty result would be a default item
    /// instead of null.
    /// </summary>
    private static DrawItem? Veil(FrontWorld w) => w.Host.Shown.Where(i => i.Kind == DrawKind.Rect && i.Source is FadeVeil).Cast<DrawItem?>().LastOrDefault();

    [Fact]
    public void Two_requests_in_one_frame_are_served_in_two_frames_and_the_second_clears_the_first()
    {
        using var w = new FrontWorld();
        var fade = Screen(w);

        // The fade-in is raised first, yet the fade-out is served first: the order of serving does
        // not follow the order of raising.
        FadeEffect.fadeIn_black = true;
        FadeEffect.fadeOut_black = true;
        w.Host.Step();
        var first = fade.FbObj.Single();
        Assert.Equal("FadeOutBlack", first.Name);
        // The flag staying up is what keeps the second request waiting for the next frame.
        Assert.True(FadeEffect.fadeIn_black);

        w.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(new[] { "FadeInBlack" }, Alive(fade));
        Assert.False(FadeEffect.fadeIn_black);
    }

    [Fact]
    public void A_white_fade_out_shows_its_overlay_one_second_after_the_request_and_covers_the_screen_after_that()
    {
        using var w = new FrontWorld();
        var fade = Screen(w);

        FadeEffect.fadeOut_white = true;
        w.Host.Step();
        // Stops just short of the one-second delay; the next 0.1 s carries it to about 1.05 s.
        w.Host.StepSeconds(0.95f);
        Assert.Empty(fade.FbObj);
        Assert.Null(Veil(w));

        w.Host.StepSeconds(0.1f);
        Assert.Equal(new[] { "FadeOutWhite" }, Alive(fade));

        w.Host.StepSeconds(1f);
        var veil = Veil(w);
        Assert.NotNull(veil);
        Assert.Equal((255, 255, 255, 255), (veil.Value.Tint.Red, veil.Value.Tint.Green, veil.Value.Tint.Blue, veil.Value.Tint.Alpha));
        // The last item drawn lies on top, so the veil covers the button as well.
        Assert.Same(veil.Value.Source, w.Host.Shown[^1].Source);
    }

    [Fact]
    public void A_request_served_within_the_white_delay_is_joined_by_the_white_overlay_when_it_comes()
    {
        using var w = new FrontWorld();
        var fade = Screen(w);

        FadeEffect.fadeOut_white = true;
        w.Host.Step();
        FadeEffect.fadeIn_black = true;
        // The black request is served while the white delay is still running, and must not cancel
        // it.
        w.Host.Step();
        w.Host.StepSeconds(1.1f);

        Assert.Equal(new[] { "FadeInBlack", "FadeOutWhite" }, Alive(fade));
    }

    [Theory]
    [InlineData("black", true)]
    [InlineData("white", false)]
    public void A_fade_in_overlay_clears_by_itself_from_full_colour(string colour, bool black)
    {
        using var w = new FrontWorld();
        Screen(w);

        if (black)
        {
            FadeEffect.fadeIn_black = true;
        }
        else
        {
            FadeEffect.fadeIn_white = true;
        }

        w.Host.Step();
        var start = Veil(w);
        Assert.NotNull(start);
        // One frame has already passed, so the veil may have begun to clear; hence a bound just
        // below 255.
        Assert.True(start.Value.Tint.Alpha > 240, colour);
        Assert.Equal(black ? (byte)0 : (byte)255, start.Value.Tint.Red);

        w.Host.StepSeconds(1.5f);
        Assert.Null(Veil(w));
    }

    [Fact]
    public void A_request_raised_before_a_screen_change_is_dropped_by_the_new_screen()
    {
        using var w = new FrontWorld();
        FadeEffect? next = null;
        w.World.RegisterScreen(1, world => next = Fades.Create(world, world.Create("Next")));
        Screen(w);

        // No frame runs between this and the screen change, so the old screen has no chance to
        // serve the request.
        FadeEffect.fadeOut_black = true;
        w.World.LoadScreenNow(1);
        w.Host.Step(3);

        Assert.NotNull(next);
        Assert.Empty(next.FbObj);
        Assert.False(FadeEffect.fadeOut_black);
    }
}
