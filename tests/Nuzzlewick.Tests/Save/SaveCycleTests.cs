/*
 * Follows saved state through a running game, its shutdown and the next start on the same store.
 * Tests change the static GM tables and values directly, raise the save or load flags and step a
 * frame to have them served. Restart then closes the first run and begins a second one on its
 * folder. Both runs use the same static state, so after a restart the GM values are those of the
 * second run.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Core;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// Saves served during play, at shutdown, and what the next run of the game finds.
public class SaveCycleTests
{
    [Fact]
    public void Save_and_load_asked_in_one_frame_save_first_so_the_load_reads_the_same_values_back()
    {
        using var game = new GameWorld();
        game.BeginGame(SaveFixture.MasterData);
        GM.Ham_DB[0].m_nlv = 4;
        GMDBMgr.saveData = true;
        game.Host.Step();

        // The store now holds level 4 and the live record 5. Were the load served first, it would
        // bring back 4, and the save would then write that.
        GM.Ham_DB[0].m_nlv = 5;
        GMDBMgr.loadData = true;
        GMDBMgr.saveData = true;
        game.Host.Step();

        Assert.Equal(5, GM.Ham_DB[0].m_nlv);
        Assert.Equal(5, SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[0].m_nlv);
        Assert.False(GMDBMgr.saveData || GMDBMgr.loadData);
    }

    [Fact]
    public void A_table_save_asked_before_the_saver_has_started_is_dropped()
    {
        using var game = new GameWorld();
        MasterDataFolder(game);
        // Stops once the tables are ready but before the saver's own start, the short window in
        // which the request is made.
        game.StepUntil(() => Nuzzlewick.Scenes.Startup.IsReady);

        // The fixture's sleeping friend would wake in the first frame and rightly save that; only the early request
        // is under test.
        foreach (var ham in GM.Ham_DB.Values)
        {
            ham.m_nSleep = 0;
        }

        GMDBMgr.saveData = true;
        // Gives the saver time to start and to write, had it kept the early request.
        game.Host.Step(2);

        Assert.False(SaveFixture.Has(GMDBMgr.HamKey));
    }

    [Fact]
    public void Going_to_the_house_saves_the_timers_reloads_them_unchanged_and_then_catches_up_the_cooldown()
    {
        using var game = new GameWorld();
        game.BeginGame(SaveFixture.MasterData);
        GM.lastPlayTimeSecond = GameWorld.NoonSeconds - 100;
        GM.adsResetCount = 300f;

        // The hamsters' time in this run was counted as it went; entering the house takes off nothing more.
        GM.Ham_DB[0].m_nTime = 45.5f;

        // This one flag sets off the save, the reload and the catch-up, which get three frames to
        // finish.
        GM.timehamChk = true;
        game.Host.Step(3);

        Assert.Equal(45.5f, GM.Ham_DB[0].m_nTime);
        Assert.Equal(45.5f, SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[0].m_nTime);
        // 300 s less the 100 s since the last play gives 200; the range leaves room for the
        // countdown during the stepped frames.
        Assert.InRange(GM.adsResetCount, 199.5f, 200f);
    }

    [Fact]
    public void A_levelled_hamsters_coin_value_survives_a_reload_but_not_a_restart()
    {
        using var first = new GameWorld();
        first.BeginGame(SaveFixture.MasterData);
        GM.Ham_DB[0].m_nValue += 1;
        GM.Ham_DB[0].m_nlv = 3;
        GMDBMgr.saveData = true;
        first.Host.Step();
        GMDBMgr.loadData = true;
        first.Host.Step();

        // A reload inside the run does not touch the coin value, so the raised 4 stays. The
        // restart below reads the master data again and gives 3, while the level comes back from
        // the save.
        Assert.Equal((4, 3), (GM.Ham_DB[0].m_nValue, GM.Ham_DB[0].m_nlv));

        using var second = Restart(first);

        Assert.Equal((3, 3), (GM.Ham_DB[0].m_nValue, GM.Ham_DB[0].m_nlv));
    }

    [Fact]
    public void A_record_change_after_the_last_request_is_written_when_the_game_shuts_down()
    {
        using var first = new GameWorld();
        first.BeginGame(SaveFixture.MasterData);
        GMDBMgr.saveData = true;
        first.Host.Step();
        // No save is requested after these two changes, so only the shutdown can write them.
        GM.Cell_DB[1].m_nAmount = 1;
        GM.End_DB[2].m_nNew = 2;

        using var second = Restart(first);

        Assert.Equal(1, GM.Cell_DB[1].m_nAmount);
        Assert.Equal(2, GM.End_DB[2].m_nNew);
    }

    [Fact]
    public void A_returning_player_keeps_currencies_counters_house_language_sound_and_the_shutdown_stamp()
    {
        using var first = new GameWorld("Korean");
        first.BeginGame(SaveFixture.MasterData);
        // Without this flag the next start would discard the saved values and use those of a new
        // game.
        GM.firstChk = true;
        (GM.coinCount, GM.rubyCount, GM.cellCount, GM.hamCount, GM.houseNum, GM.languageNum) = (900, 45, 12, 3400, 3, 8);
        GM.soundOnChk = false;
        first.World.Clock.SetUtcNow(GameWorld.Noon.AddMinutes(10));

        using var second = Restart(first, "Thai");

        Assert.Equal((900, 45, 12, 3400, 3, 8), (GM.coinCount, GM.rubyCount, GM.cellCount, GM.hamCount, GM.houseNum, GM.languageNum));
        // The saved language number 8 selects Values-pt and wins over the second run's device
        // language.
        Assert.Equal("Values-pt", Nuzzlewick.Platform.Services.Localization.CurrentLanguage);
        Assert.False(GM.soundOnChk);
        // The clock was set ten minutes past noon before the shutdown, hence the 600 seconds.
        Assert.Equal(GameWorld.NoonSeconds + 600, GM.lastPlayTimeSecond);
    }

    [Fact]
    public void A_player_who_never_reached_the_lobby_starts_over_with_the_new_game_values()
    {
        using var first = new GameWorld();
        first.BeginGame(SaveFixture.MasterData);
        // The first-time flag is still false here, so these coins must not return in the second
        // run.
        GM.coinCount = 900;

        using var second = Restart(first);

        Assert.Equal(0, GM.coinCount);
        Assert.False(GM.firstChk);
    }

    // Shuts the first run down as closing the window does and starts a new one on the same store.
    private static GameWorld Restart(GameWorld first, string deviceLanguage = "English")
    {
        // The order matters: shutting down writes the last values through the store, which must
        // then be closed before the next run opens the same folder. The caller still owns both
        // worlds, and its using declarations dispose the second before the first.
        var folder = first.StoreFolder;
        first.World.Shutdown();
        GameStore.Close();
        var second = new GameWorld(deviceLanguage, folder);
        second.BeginGame(SaveFixture.MasterData);
        return second;
    }

    /// <summary>
    /// Begins the start-up on the fixture's master data without stepping a frame, so the test
    /// decides how far it runs.
    /// </summary>
    private static void MasterDataFolder(GameWorld game)
    {
        Nuzzlewick.Data.MasterDataFiles.AssetFolder = SaveFixture.MasterData;
        Nuzzlewick.Scenes.Startup.Begin(game.World);
    }
}
