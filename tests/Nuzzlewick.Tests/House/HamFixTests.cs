/*
 * Checks care results that depend on time passing out of sight or on two hamsters sharing static
 * state. The tests run in a HamWorld created on first use, except the one about an old save, which
 * builds its own GameWorld in order to prepare the store before loading. Where saving matters, the
 * hamster table is read back from the store through SaveFixture and compared with the live record,
 * so a change made only in memory fails.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Save;
using Xunit;

namespace Nuzzlewick.Tests.House;

// Faults of the care loop's design that the game does not repeat: a completion pays the action really running,
// a waking hamster touches only its own item, the record is saved with what changes it, the friend waits until
// claimed, time away is all counted, and a hamster taken out frees its item.
public sealed class HamFixTests : IDisposable
{
    private const int Wheel = 15;
    private const int Bowl = 24;

    private HamWorld? _w;

    /// <summary>
    /// Created lazily so that a test which needs a bare GameWorld does not also start a HamWorld
    /// over the same static tables. A test that touches GM first has to read W beforehand, as the
    /// first one does.
    /// </summary>
    private HamWorld W => _w ??= new HamWorld();

    public void Dispose() => _w?.Dispose();

    [Fact]
    public void A_sleep_that_ran_out_while_away_pays_no_earlier_action_and_the_hamster_wakes()
    {
        _ = W;
        var record = GM.Ham_DB[3];
        (record.m_nTime, record.m_nSleep, record.m_nBatchitem, record.m_nhealth_lv) = (-100, 1, Wheel, 2);

        W.PlaceHam(3);
        W.Host.Step(2);

        // The record still names the wheel, but the spent time belonged to the sleep. Health
        // staying at 0 shows that waking is not mistaken for the end of a run.
        Assert.Equal((0, 0, 0f), (record.m_nhealth_num, record.m_nSleep, record.m_nTime));
    }

    [Fact]
    public void A_hamster_waking_away_from_items_leaves_the_wheel_another_one_runs_on_alone()
    {
        var first = W.PlaceHam(3, -250, 60);
        var second = W.PlaceHam(5, -150, 60);
        var wheel = W.PlaceItem(Wheel, 100, 60);
        W.Host.Step();
        W.DragOnto(first, wheel);
        W.Host.LongFrame(61);
        W.Host.Step();
        // The finished run leaves the wheel's id in actionObjId. That leftover is what could make
        // the waking hamster release a wheel it no longer uses.
        Assert.Equal(Wheel, first.actionObjId);

        // The first one levelled up and sleeps for a moment; the second takes the wheel meanwhile.
        (first.m_Ham!.m_nSleep, first.m_Ham.m_nTime) = (1, 0.5f);
        first.MoveTo(new System.Numerics.Vector3(-250, 60, 0));
        W.DragOnto(second, wheel);
        W.Host.StepSeconds(1);

        Assert.Equal(0, first.m_Ham.m_nSleep);
        Assert.True(second.wheel_actionStartChk);
        Assert.Equal(second.m_Ham!.m_nTime, GM.item_DB[Wheel].m_nTimer);
        // The second run began at 60 and only a few seconds have passed, so a timer above 50
        // proves that the first hamster's waking did not reset it.
        Assert.True(GM.item_DB[Wheel].m_nTimer > 50);
    }

    [Fact]
    public void A_video_shortening_reaches_the_store()
    {
        var ham = W.PlaceHam(3, -150, 60);
        (ham.m_Ham!.m_nSleep, ham.m_Ham.m_nTime) = (1, 600);
        W.LoadVideo();
        W.Host.TapAt(new System.Numerics.Vector2(-150, 60));
        W.Host.Step();
        W.Tap(HouseHamPopups.TimeButtonName);
        W.Host.StepSeconds(0.2f);

        W.Tap(HouseHamPopups.AdsButtonName);
        // Waits for the video's reward to arrive, with a limit of 400 frames so that a reward
        // which never comes fails the assertion instead of hanging the test.
        for (var i = 0; i < 400 && ham.m_Ham.m_nTime > 500; i++)
        {
            W.Host.Step();
        }

        W.Host.Step();
        Assert.InRange(ham.m_Ham.m_nTime, 400f, 500f);
        Assert.Equal(ham.m_Ham.m_nTime, SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[3].m_nTime, 0.1f);
    }

    [Fact]
    public void The_video_shortens_the_shown_hamster_only()
    {
        var shown = W.PlaceHam(3, -150, 60);
        var other = W.PlaceHam(5, 150, 60);
        var elsewhere = W.PlaceHam(7, 0, 60, house: 2);
        (shown.m_Ham!.m_nTime, other.m_Ham!.m_nTime, elsewhere.m_Ham!.m_nTime) = (100, 100, 100);
        (shown.m_Ham.m_nSleep, other.m_Ham.m_nSleep, elsewhere.m_Ham.m_nSleep) = (1, 1, 1);
        W.LoadVideo();
        W.Host.TapAt(new System.Numerics.Vector2(-150, 60));
        W.Host.Step();
        W.Host.StepSeconds(0.2f);

        W.Info.AdsBtn();
        for (var i = 0; i < 400 && shown.m_Ham.m_nTime > 50; i++)
        {
            W.Host.Step();
        }

        // All three sleeps count on; only the shown one lost the video's time.
        Assert.InRange(shown.m_Ham.m_nTime, 0f, 10f);
        Assert.InRange(other.m_Ham.m_nTime, 80f, 100f);
        // The hamster in house 2 has no part in the open room, yet its sleep must count down in
        // step with the one in house 1.
        Assert.Equal(other.m_Ham.m_nTime, elsewhere.m_Ham.m_nTime, 0.01f);
    }

    [Fact]
    public void A_save_without_the_hamsters_stamps_counts_a_sleep_from_the_last_play_stamp()
    {
        using var game = new GameWorld();
        game.BeginGame(HouseWorld.ShippedData);
        var noon = GameWorld.NoonSeconds;
        var old = SaveCodec.Encode(new SaveInfo { save_lastPlayTime = noon - 700, save_houseNum = 1, save_firstChk = true });
        SaveFixture.Put(DataManager.Key, old);
        (GM.Ham_DB[3].m_nSleep, GM.Ham_DB[3].m_nTime) = (1, 1000);
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(GM.Ham_DB));
        DataManager.loadData = true;
        GMDBMgr.loadData = true;
        // The save has a last play time 700 seconds before noon and no stamp for the hamsters, so
        // the load falls back on it: 1000 - 700 leaves about 300. Both load flags are raised only
        // after the two tables are in the store, since the load happens in these frames.
        game.Host.Step(3);

        Assert.InRange(GM.Ham_DB[3].m_nTime, 299f, 301f);
    }

    [Fact]
    public void In_the_house_the_hamsters_stamp_follows_the_clock()
    {
        W.World.Clock.SetUtcNow(GameWorld.Noon.AddSeconds(90));
        W.Host.Step();

        Assert.Equal(GameWorld.NoonSeconds + 90, GM.hamTimeSecond);
    }
}
