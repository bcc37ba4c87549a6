using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Save;
using Xunit;

namespace Nuzzlewick.Tests.Frontend;

public class LogoScreenTests
{
    // Runs CiTrance alone with frames of the given length, counting fade requests and title builds.
    private static (int Fades, int Switches, float FadeAt, float SwitchAt) RunTimers(float frame, float total, bool ready = true)
    {
        using var w = new FrontWorld();
        // Set after the world is created, because the FrontWorld constructor resets the game's
        // statics.
        Startup.IsReady = ready;
        var switches = 0;
        // The -1 lies outside the ranges checked later, so an event that never came cannot pass as
        // one on time.
        var switchAt = -1f;
        var fadeAt = -1f;
        var fades = 0;
        w.World.RegisterScreen(1, world =>
        {
            switches++;
            switchAt = (float)world.Clock.TimeSinceStart;
        });
        w.World.Create("CiTrance").AddComponent<CiTrance>();
        for (var t = 0f; t < total; t += frame)
        {
            w.Host.LongFrame(frame);
            if (FadeEffect.fadeOut_white)
            {
                // No fade effect is added to this world to lower the flag, so the loop does it;
                // otherwise one request would be counted again on every frame.
                FadeEffect.fadeOut_white = false;
                fades++;
                fadeAt = (float)w.World.Clock.TimeSinceStart;
            }
        }

        return (fades, switches, fadeAt, switchAt);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.7f)]
    [InlineData(2.6f)]
    [InlineData(6f)]
    public void The_logo_asks_for_one_fade_after_two_and_a_half_seconds_and_one_switch_after_five_whatever_the_frame(float frame)
    {
        // Forty seconds is far past both times, so a timer that fired repeatedly would show up in
        // the counts.
        var (fades, switches, fadeAt, switchAt) = RunTimers(frame, 40f);

        Assert.Equal(1, fades);
        Assert.Equal(1, switches);
        // An event can come only on a frame, so it may be up to one frame late: with frames of 2.6
        // s the fade is due at 2.6 and the switch at 5.2. A 6 s frame passes both times at once,
        // and neither may be lost.
        Assert.InRange(fadeAt, 2.5f, 2.5f + frame + 0.001f);
        Assert.InRange(switchAt, 5f, 5f + frame + 0.001f);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("key")]
    public void A_click_or_a_key_skips_the_logos_wait_and_the_veil_comes_at_once(string how)
    {
        using var game = new GameWorld();
        MasterDataFiles(SaveFixture.MasterData);
        var titleAt = -1.0;
        game.World.RegisterScreen(0, LogoScreen.Build);
        game.World.RegisterScreen(1, world => titleAt = world.Clock.TimeSinceStart);
        game.World.LoadScreenNow(0);
        game.StepUntil(() => Startup.IsReady);
        var start = game.World.Clock.TimeSinceStart;
        game.Host.StepSeconds(0.5f);

        if (how == "click")
        {
            game.Host.TapAt(System.Numerics.Vector2.Zero);
        }
        else
        {
            game.World.KeyPressed = true;
            game.Host.Step();
        }

        game.Host.Step(3);
        Assert.Contains(game.Host.Shown, i => i.Source is FadeVeil);
        game.Host.StepSeconds(3f);

        Assert.Equal(1, game.World.CurrentScreen);
        Assert.InRange(titleAt - start, 0.5 + CiTrance.SwitchAt - CiTrance.FadeAt - FadeEffect.WhiteOutDelay, 2.2);
    }

    [Fact]
    public void The_switch_waits_for_the_saved_progress_when_the_start_up_is_late()
    {
        using var w = new FrontWorld();
        Startup.IsReady = false;
        var switches = 0;
        w.World.RegisterScreen(1, _ => switches++);
        w.World.Create("CiTrance").AddComponent<CiTrance>();

        // Seven seconds is past the five-second mark, so readiness is all that holds the switch
        // back.
        w.Host.StepSeconds(7f);
        Assert.Equal(0, switches);

        Startup.IsReady = true;
        w.Host.Step(3);
        Assert.Equal(1, switches);
    }

    [Fact]
    public void The_logo_screen_brings_up_the_long_lived_managers_and_they_reach_the_title()
    {
        using var game = new GameWorld();
        MasterDataFiles(SaveFixture.MasterData);
        var titleBuilt = 0;
        game.World.RegisterScreen(0, LogoScreen.Build);
        game.World.RegisterScreen(1, _ => titleBuilt++);
        game.World.LoadScreenNow(0);

        game.StepUntil(() => Startup.IsReady);
        // The switch is timed from the start of the logo, so 5.2 s more is enough however long the
        // start-up took.
        game.Host.StepSeconds(5.2f);

        Assert.Equal(1, titleBuilt);
        Assert.Equal(1, game.World.CurrentScreen);
        // Screen 1 is now current and its builder creates none of these, so whatever is found was
        // carried over from the logo screen.
        foreach (var name in new[] { nameof(GM), nameof(DataManager), nameof(GMDBMgr), nameof(SoundMgr), nameof(EftSoundMgr), "GameService" })
        {
            Assert.True(game.World.Find(name) is not null, name + " did not outlive the logo screen");
        }

        Assert.Equal(3, GM.Ham_DB.Count);
        Assert.Null(game.World.Find(LogoScreen.LogoName));
    }

    [Fact]
    public void The_jingle_plays_once_when_the_logo_animation_ends()
    {
        using var game = new GameWorld();
        MasterDataFiles(SaveFixture.MasterData);
        game.World.RegisterScreen(0, LogoScreen.Build);
        game.World.RegisterScreen(1, _ => { });
        game.World.LoadScreenNow(0);
        var logo = game.World.Find(LogoScreen.LogoName)!;
        var audio = new Nuzzlewick.Platform.Audio.SilentAudioOutput();
        var sound = logo.GetComponent<CiSound>()!;
        // The clip and the recording output are put in place before the first frame, so the
        // component has both when the animation ends.
        sound._jingle = FrontWorld.Clip("jingle");
        sound.Output = audio;

        game.Host.Step();
        // After one frame the intro is still running, so a jingle tied to the start instead of the
        // end would fail here.
        Assert.Empty(audio.OneShots);
        Assert.Equal("intro", logo.GetComponent<Animator>()!.CurrentState);

        game.Host.StepSeconds(2f);
        Assert.Equal(new[] { "jingle" }, audio.OneShots.Select(c => c.Name));
    }

    [Fact]
    public void The_logo_screen_is_built_while_the_sounds_still_synthesise_and_gets_them_for_its_jingle()
    {
        using var game = new GameWorld();
        MasterDataFiles(SaveFixture.MasterData);
        var audio = new Nuzzlewick.Platform.Audio.SilentAudioOutput();
        // This task stays unfinished until SetResult is called, which lets the test decide when
        // the sounds are ready.
        var synthesis = new TaskCompletionSource<Nuzzlewick.Sound.SoundBank>();
        SoundSetup.Output = audio;
        SoundSetup.Pending = synthesis.Task;
        game.World.RegisterScreen(0, LogoScreen.Build);
        game.World.RegisterScreen(1, _ => { });

        // A build that waited for the sounds would never end here, as they are never finished meanwhile.
        var build = Task.Run(() => game.World.LoadScreenNow(0));
        // The build runs on another thread with a time limit, so a build that blocks gives a
        // failure instead of a hung test run.
        Assert.True(build.Wait(TimeSpan.FromSeconds(30)), "the logo screen waited for the sound synthesis");
        Assert.NotNull(game.World.Find(LogoScreen.LogoName));
        Assert.Null(game.World.Find(LogoScreen.LogoName)!.GetComponent<CiSound>()!._jingle);

        // The bank gets a clip for each name it knows. The sounds arrive after the screen was
        // built but before the animation ends, so the jingle is still in time.
        synthesis.SetResult(new Nuzzlewick.Sound.SoundBank(Nuzzlewick.Sound.SoundBank.Names.Select(FrontWorld.Clip)));
        game.Host.StepSeconds(2f);

        Assert.Equal(new[] { Nuzzlewick.Sound.SoundBank.LogoJingle }, audio.OneShots.Select(c => c.Name));
        // The title music has to reach the sound manager by the same late route, not just the
        // jingle.
        Assert.NotNull(game.World.FindComponents<SoundMgr>().Single()._titleBgm);
    }

    /// <summary>
    /// Inside this class the method's name hides the type of the same name, so the type is written
    /// out in full.
    /// </summary>
    private static void MasterDataFiles(string folder) => Nuzzlewick.Data.MasterDataFiles.AssetFolder = folder;
}
