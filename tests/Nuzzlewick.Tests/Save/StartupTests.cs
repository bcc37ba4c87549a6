/*
 * Checks start-up as a sequence: Startup.Begin loads the saved values at once, while the tables
 * and their saver need stepped frames until IsReady. A second test switches screens and looks for
 * the same single managers and the same records.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// The order in which the long-lived managers come up, and that they outlive the first screen.
public class StartupTests
{
    [Fact]
    public void Saved_values_reach_GM_before_its_start_and_the_table_saver_waits_for_the_loaders_and_GM()
    {
        using var game = new GameWorld();
        SaveFixture.Put(DataManager.Key, SaveCodec.Encode(new SaveInfo { save_firstChk = true, save_coinCount = 77, save_houseNum = 2 }));
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(SaveFixture.PlayedHamsters(3)));
        MasterDataFiles.AssetFolder = SaveFixture.MasterData;

        Startup.Begin(game.World);

        // No frame has been stepped yet, so the value was loaded inside Begin itself.
        Assert.Equal(77, GM.coinCount);
        Assert.False(Startup.IsReady);
        Assert.Empty(game.World.FindComponents<GMDBMgr>());

        game.StepUntil(() => Startup.IsReady);

        // Checked again after GM's start, which must not put new-game values over the loaded ones.
        Assert.Equal((77, 2), (GM.coinCount, GM.houseNum));
        Assert.Equal(3, GM.Ham_DB.Count);
        Assert.Equal(6, GM.Ham_DB[2].m_nlv);
        Assert.Single(game.World.FindComponents<GMDBMgr>());
        Assert.Empty(game.World.FindComponents<HamDBParse>());
    }

    [Fact]
    public void The_managers_and_stores_outlive_a_screen_switch()
    {
        using var game = new GameWorld();
        // An empty screen, so that only the switch itself can disturb the managers.
        game.World.RegisterScreen(1, _ => { });
        game.BeginGame(SaveFixture.MasterData);
        var ham = GM.Ham_DB[0];

        game.World.LoadScreen(1);
        game.Host.Step(2);

        Assert.Single(game.World.FindComponents<GM>());
        Assert.Single(game.World.FindComponents<DataManager>());
        Assert.Single(game.World.FindComponents<GMDBMgr>());
        // The same object, not an equal one, shows that the table was not rebuilt.
        Assert.Same(ham, HamDBManager.INSTANCE.GetItem(0));
        Assert.Single(game.World.FindComponents<HamDBManager>());
    }
}
