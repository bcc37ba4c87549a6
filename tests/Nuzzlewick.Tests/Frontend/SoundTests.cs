/*
 * Checks how the music player and the effect player answer to static request flags. A test raises
 * flags on SoundMgr or EftSoundMgr, steps the host, and reads what reached the shared audio
 * output: OneShots for effects, MusicStarted for each track begun, and Music for the track now
 * playing. GM.soundOnChk gates both players. The flags and that switch are static, so the tests
 * set the switch to true before the players are created and raise flags after that.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Xunit;

namespace Nuzzlewick.Tests.Frontend;

public class SoundTests
{
    /// <summary>
    /// Builds both players on one audio output, with clips named after their role so that a test
    /// can tell from a name what was played. The caller sets GM.soundOnChk first, because the
    /// closing step already runs a frame of the players.
    /// </summary>
    private static (SoundMgr Music, EftSoundMgr Effects) CreatePlayers(FrontWorld w)
    {
        var music = w.World.Create("SoundMgr").AddComponent<SoundMgr>();
        music.Output = w.Audio;
        music._titleBgm = FrontWorld.Clip("title");
        music._robyBgm = FrontWorld.Clip("lobby");
        music._houseBgm = FrontWorld.Clip("house");

        var effects = w.World.Create("EftSoundMgr").AddComponent<EftSoundMgr>();
        effects.Output = w.Audio;
        effects._hitEft = FrontWorld.Clip("hit");
        effects._getEft = FrontWorld.Clip("get");
        effects._cameraEft = FrontWorld.Clip("camera");
        effects._coinEft = FrontWorld.Clip("coin");
        effects._slotEft = FrontWorld.Clip("slot");
        effects._sendEft = FrontWorld.Clip("send");
        effects._shopEft = FrontWorld.Clip("shop");
        effects._levelupEft = FrontWorld.Clip("levelup");
        effects._setEft = FrontWorld.Clip("set");
        w.Host.Step();
        return (music, effects);
    }

    [Fact]
    public void Requests_made_while_sound_is_off_wait_and_then_play_together_with_the_last_track_in_lobby_title_house_order()
    {
        // Sound is on while the players are created and goes off afterwards, so the players meet
        // the requests in the off state that is being tested.
        using var w = new FrontWorld();
        GM.soundOnChk = true;
        CreatePlayers(w);
        GM.soundOnChk = false;

        // The flags are raised in a different order from the one expected below: set comes before
        // hit and coin, and house before title and lobby. The order of play must therefore come
        // from the players and not from the order of the requests.
        EftSoundMgr.setSound = true;
        EftSoundMgr.hitSound = true;
        EftSoundMgr.coinSound = true;
        SoundMgr.houseBgmOn = true;
        SoundMgr.titleBgmOn = true;
        SoundMgr.robyBgmOn = true;
        w.Host.Step(5);

        // Five frames pass with nothing played and the flags still up. The flag itself is what
        // holds a waiting request, so clearing it while sound is off would lose the request.
        Assert.Empty(w.Audio.OneShots);
        Assert.Empty(w.Audio.MusicStarted);
        Assert.True(EftSoundMgr.hitSound && EftSoundMgr.coinSound && EftSoundMgr.setSound);
        Assert.True(SoundMgr.robyBgmOn && SoundMgr.titleBgmOn && SoundMgr.houseBgmOn);

        GM.soundOnChk = true;
        w.Host.Step();

        Assert.Equal(new[] { "hit", "coin", "set" }, w.Audio.OneShots.Select(c => c.Name));
        Assert.Equal(new[] { "lobby", "title", "house" }, w.Audio.MusicStarted.Select(c => c.Name));
        // All three tracks start within one frame and each replaces the one before, so house, the
        // last to start, is the one left playing.
        Assert.Equal("house", w.Audio.Music?.Name);
        Assert.False(EftSoundMgr.hitSound || SoundMgr.houseBgmOn);
    }

    [Fact]
    public void A_stop_in_the_same_frame_as_a_music_request_lets_the_track_start_and_then_stops_it()
    {
        using var w = new FrontWorld();
        GM.soundOnChk = true;
        CreatePlayers(w);

        // Both flags are up before the frame runs. MusicStarted must hold title while Music is
        // null, which needs the start to be handled before the stop; the other way round, the
        // title would still be playing.
        SoundMgr.titleBgmOn = true;
        SoundMgr.bgmStop = true;
        w.Host.Step();

        Assert.Equal(new[] { "title" }, w.Audio.MusicStarted.Select(c => c.Name));
        Assert.Null(w.Audio.Music);
        Assert.False(SoundMgr.bgmStop);
    }

    [Fact]
    public void Switching_sound_off_stops_the_music_on_the_next_frame_and_switching_it_on_restarts_the_lobby_track()
    {
        using var w = new FrontWorld();
        GM.soundOnChk = true;
        CreatePlayers(w);
        SoundMgr.titleBgmOn = true;
        w.Host.Step();
        Assert.Equal("title", w.Audio.Music?.Name);

        GM.soundOnChk = false;
        w.Host.Step();
        Assert.Null(w.Audio.Music);

        // The settings switch raises the lobby track as it turns sound back on.
        GM.soundOnChk = true;
        SoundMgr.robyBgmOn = true;
        w.Host.Step();
        Assert.Equal("lobby", w.Audio.Music?.Name);
    }

    [Fact]
    public void An_effect_raised_twice_before_its_frame_plays_once()
    {
        using var w = new FrontWorld();
        GM.soundOnChk = true;
        CreatePlayers(w);

        // A flag is either up or down and cannot count, so two raises make one request. Three
        // frames are run to show that it is also cleared after playing and does not repeat.
        EftSoundMgr.getSound = true;
        EftSoundMgr.getSound = true;
        w.Host.Step(3);

        Assert.Equal(new[] { "get" }, w.Audio.OneShots.Select(c => c.Name));
    }

    [Fact]
    public void The_players_outlive_screen_switches_and_a_second_copy_removes_itself()
    {
        using var w = new FrontWorld();
        GM.soundOnChk = true;
        w.World.RegisterScreen(1, _ => { });
        var (music, effects) = CreatePlayers(w);
        SoundMgr.houseBgmOn = true;
        w.Host.Step();

        w.World.LoadScreenNow(1);
        // The second player gets a clip of its own name. Had it survived to answer the next house
        // request, "copy" would appear in MusicStarted.
        var copy = w.World.Create("SoundMgr").AddComponent<SoundMgr>();
        copy.Output = w.Audio;
        copy._houseBgm = FrontWorld.Clip("copy");
        // The copy gets a frame to remove itself before the next request is raised, so that
        // request finds the first player alone.
        w.Host.Step();
        SoundMgr.houseBgmOn = true;
        w.Host.Step();

        Assert.False(music.GameObject.IsDestroyed);
        Assert.False(effects.GameObject.IsDestroyed);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Equal(new[] { "house", "house" }, w.Audio.MusicStarted.Select(c => c.Name));
    }
}
