/*
 * Checks how GM answers the request flags raised on its static fields, and what it does when
 * disabled. Each test starts GM in a fresh GameWorld and sets the state afterwards, because a
 * first start writes new-game values over it. It then raises a flag and runs one frame, in which
 * the request is served. The world clock begins at noon, so time away is written as noon minus
 * some seconds.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Xunit;

namespace Nuzzlewick.Tests.Core;

public class GMRequestTests
{
    /// <summary>
    /// 120 less 200 would be -80 and stops at 0, while 300 less 100 leaves 200. An away time of
    /// -500 is a stamp in the future, as after a clock set back, and must not raise 300 to 800.
    /// </summary>
    [Theory]
    [InlineData(120f, 200, 0f)]
    [InlineData(300f, 100, 200f)]
    [InlineData(300f, 0, 300f)]
    [InlineData(300f, -500, 300f)]
    public void The_cooldown_catch_up_takes_off_the_time_away_and_never_grows(float cooldown, int away, float expected)
    {
        using var game = new GameWorld();
        game.StartGM();
        GM.adsResetCount = cooldown;
        GM.lastPlayTimeSecond = GameWorld.NoonSeconds - away;

        GM.timeChk = true;
        game.Host.Step();

        // The rest also counts the frame itself.
        Assert.Equal(expected, GM.adsResetCount, 0.05f);
        Assert.False(GM.timeChk);
    }

    [Fact]
    public void Before_any_stamp_the_cooldown_catch_up_changes_nothing()
    {
        using var game = new GameWorld();
        game.StartGM();
        GM.adsResetCount = 300f;
        // Zero means that no stamp exists. Read as a real time it would be decades ago and wipe
        // out the whole cooldown.
        GM.lastPlayTimeSecond = 0;

        GM.timeChk = true;
        game.Host.Step();

        Assert.Equal(300f, GM.adsResetCount, 0.05f);
    }

    // The hamsters' timers are counted by the care clock as time goes and from their own stamps after a load, so
    // the catch-up on entering the house takes nothing off: it saves them and reads them back.
    [Theory]
    [InlineData(45.5f, 100, 45.5f)]
    [InlineData(0f, 100, 0f)]
    [InlineData(-3f, 100, -3f)]
    [InlineData(500f, 100, 500f)]
    [InlineData(45.5f, -100, 45.5f)]
    public void The_hamster_catch_up_on_entering_the_house_saves_and_reloads_the_timers_without_counting_them_twice(float time, int diff, float expected)
    {
        using var game = new GameWorld();
        game.StartGM();
        HamDBManager.INSTANCE.AddItem(new HamInfo { m_nID = 0, m_nTime = 7f });
        HamDBManager.INSTANCE.AddItem(new HamInfo { m_nID = 1, m_nTime = time });
        GM.lastPlayTimeSecond = GameWorld.NoonSeconds - diff;

        GM.timehamChk = true;
        game.Host.Step();

        // Compared without tolerance, as not even the frame's own time may come off. Negative
        // timers stay as they are too.
        Assert.Equal(expected, GM.Ham_DB[1].m_nTime);
        Assert.Equal(7f, GM.Ham_DB[0].m_nTime);
        Assert.True(GMDBMgr.saveData);
        Assert.True(GMDBMgr.loadData);
    }

    [Fact]
    public void Before_any_stamp_the_hamster_catch_up_leaves_every_timer()
    {
        using var game = new GameWorld();
        game.StartGM();
        HamDBManager.INSTANCE.AddItem(new HamInfo { m_nID = 0, m_nTime = 30f });
        GM.lastPlayTimeSecond = 0;

        GM.timehamChk = true;
        game.Host.Step();

        Assert.Equal(30f, GM.Ham_DB[0].m_nTime);
    }

    [Fact]
    public void A_time_save_request_stamps_now_and_asks_both_savers_once()
    {
        using var game = new GameWorld();
        game.StartGM();
        // Lowered after the start, so the flags seen below come from the request.
        DataManager.saveData = false;
        GMDBMgr.saveData = false;

        GM.timeSaveChk = true;
        // Raising the flag twice before the frame is still one request.
        GM.timeSaveChk = true;
        game.Host.Step();

        Assert.InRange(GM.lastPlayTimeSecond, GameWorld.NoonSeconds, GameWorld.NoonSeconds + 1);
        Assert.True(DataManager.saveData);
        Assert.True(GMDBMgr.saveData);
        Assert.False(GM.timeSaveChk);
    }

    [Fact]
    public void Disabling_GM_stamps_the_time_and_asks_for_a_value_save()
    {
        using var game = new GameWorld();
        var gm = game.StartGM();
        // Three hours later, so a stamp left from the start would fail.
        game.World.Clock.SetUtcNow(GameWorld.Noon.AddHours(3));
        DataManager.saveData = false;

        // No frame follows: disabling has to do its work at once.
        gm.Enabled = false;

        Assert.Equal(GameWorld.NoonSeconds + 3 * 3600, GM.lastPlayTimeSecond);
        Assert.True(DataManager.saveData);
    }
}
