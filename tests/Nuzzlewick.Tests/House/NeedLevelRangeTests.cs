/*
 * Follows hamster 3 through starts, a level-up and quits on one store folder, comparing the
 * records in memory with the raw saved table. Damage writes an impossible state, TapLevelUp plays
 * the level-up through the screen, Quit saves and closes the store, and Saved reopens it to read
 * the record without starting the game. Saved may therefore run only after Quit. The second test
 * skips the store and sets the levels on a running world.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Data;
using Nuzzlewick.Tests.Save;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.House;

// A need level stays within the five levels and never runs ahead of its hamster's level, whether the record came
// from a damaged save or from play, so that the save written on quitting is the state the next start shows.
public sealed class NeedLevelRangeTests
{
    private const int Id = 3;

    // Level 4 with every need full at its level; the health need is a level ahead, as no level-up leaves it.
    private static void Damage(HamInfo ham)
    {
        // Places the hamster by Id but writes the levels to the record passed in, so the caller
        // has to pass the record with that same Id.
        HouseWorld.PlaceHam(Id, 1, -150, HamHouseMgr.HamStartY);
        (ham.m_nlv, ham.m_nhealth_lv, ham.m_ncheer_lv, ham.m_ntheeth_lv) = (4, 5, 4, 4);
        (ham.m_nhealth_num, ham.m_ncheer_num, ham.m_ntheeth_num, ham.m_nTime, ham.m_nSleep) = (200, 200, 200, 0, 0);
    }

    private static (int, int, int, int) Levels(HamInfo h) => (h.m_nlv, h.m_nhealth_lv, h.m_ncheer_lv, h.m_ntheeth_lv);

    /// <summary>
    /// Needs the hamster placed and its popup closed. It taps where the hamster stands now, then
    /// checks that the button is active, so that a missing button fails with a clear message
    /// instead of a tap into nothing.
    /// </summary>
    private static void TapLevelUp(HamWorld w)
    {
        var placed = HamHouseMgr.batch_Hamster.Single(h => h.m_Ham?.m_nID == Id);
        w.Host.TapAt(new System.Numerics.Vector2(placed.GameObject.WorldPosition.X, placed.GameObject.WorldPosition.Y));
        w.Host.Step(2);
        Assert.True(w.World.Find(HouseHamPopups.LevelUpButtonName) is { ActiveInHierarchy: true }, "the level-up button is not drawn");
        w.Tap(HouseHamPopups.LevelUpButtonName);
        w.Host.Step();
    }

    private static void Quit(HamWorld w)
    {
        // Shutdown comes first because it still needs the store for its saves; closing then frees
        // the store for Saved or the next world.
        w.World.Shutdown();
        GameStore.Close();
    }

    private static HamInfo Saved(string folder)
    {
        // Opens the store directly and reads the table as written, so a damaged value shows up
        // here before any correction at load. It closes the store again so that the next world can
        // open it.
        GameStore.Configure(folder);
        var ham = SaveFixture.Table<HamInfo>(GMDBMgr.HamKey)[Id];
        GameStore.Close();
        return ham;
    }

    [Fact]
    public void A_damaged_need_level_is_brought_to_its_hamsters_level_at_load_and_a_level_up_then_saves_what_the_next_start_shows()
    {
        using var folder = new TempFolder();
        using (var first = new HamWorld(storeFolder: folder.Path))
        {
            Damage(GM.Ham_DB[Id]);
            GMDBMgr.saveData = true;
            first.Host.Step();
            Quit(first);
        }

        Assert.Equal(5, Saved(folder.Path).m_nhealth_lv);
        // The capture starts before the world does, since the correction is logged while the world
        // loads.
        using (var log = new LogCapture())
        using (var second = new HamWorld(storeFolder: folder.Path, captureLog: true))
        {
            // The upper end is 4, the hamster's own level, although need levels go up to 5.
            Assert.True(log.Lines.Any(l => l.Contains("m_nhealth_lv 5 is out of range 1..4", StringComparison.Ordinal)), string.Join("\n", log.Lines));
            Assert.Equal((4, 4, 4, 4), Levels(GM.Ham_DB[Id]));
            TapLevelUp(second);
            Assert.Equal((5, 5, 5, 5), Levels(GM.Ham_DB[Id]));
            Quit(second);
        }

        var saved = Saved(folder.Path);
        Assert.Equal((5, 5, 5, 5), Levels(saved));
        using (var log = new LogCapture())
        using (var third = new HamWorld(storeFolder: folder.Path, captureLog: true))
        {
            // The third start must show the saved levels unchanged and log no line about this
            // hamster, which proves that the level-up left nothing to correct.
            Assert.Equal(Levels(saved), Levels(GM.Ham_DB[Id]));
            Assert.DoesNotContain(log.Lines, l => l.Contains("hamster " + Id + " ", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// With 4, 5 and 2 the needs end at 5, 5 and 3: the one already at the last level stays, and
    /// the others rise by one.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(4, 5, 2)]
    public void A_level_up_never_raises_a_need_level_past_the_last(int health, int cheer, int teeth)
    {
        // The levels are set after the start, so the correction at load cannot touch them and the
        // level-up meets them as given.
        using var w = new HamWorld(() => HouseWorld.PlaceHam(Id, 1, -150, HamHouseMgr.HamStartY));
        var ham = GM.Ham_DB[Id];
        (ham.m_nlv, ham.m_nhealth_lv, ham.m_ncheer_lv, ham.m_ntheeth_lv) = (4, health, cheer, teeth);
        (ham.m_nhealth_num, ham.m_ncheer_num, ham.m_ntheeth_num) = (200, 200, 200);
        w.Host.Step();

        TapLevelUp(w);

        Assert.Equal(5, ham.m_nlv);
        Assert.All(new[] { ham.m_nhealth_lv, ham.m_ncheer_lv, ham.m_ntheeth_lv }, lv => Assert.InRange(lv, 1, HouseHamItems.NeedLevels));
        Assert.Equal((Math.Min(health + 1, 5), Math.Min(cheer + 1, 5), Math.Min(teeth + 1, 5)), (ham.m_nhealth_lv, ham.m_ncheer_lv, ham.m_ntheeth_lv));
    }
}
