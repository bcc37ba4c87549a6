using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Core;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// Warming the encoder and decoder runs on a worker while the game plays, so it must leave the player's progress
// and the store exactly as they were.
public class SaveWarmupTests
{
    [Fact]
    public async Task Warming_the_save_code_touches_neither_the_store_nor_the_live_tables()
    {
        using var game = new GameWorld();
        SaveFixture.Put(DataManager.Key, SaveCodec.Encode(new SaveInfo { save_firstChk = true, save_coinCount = 77 }));
        SaveFixture.Put(GMDBMgr.HamKey, SaveCodec.Encode(SaveFixture.PlayedHamsters(3)));
        game.BeginGame(SaveFixture.MasterData);
        var keys = new[] { DataManager.Key, GMDBMgr.HamKey, GMDBMgr.CellKey, GMDBMgr.ItemKey, GMDBMgr.EndKey };
        var stored = keys.Select(SaveFixture.Text).ToArray();
        var (hams, level, coins) = (GM.Ham_DB.Count, GM.Ham_DB[2].m_nlv, GM.coinCount);

        await SaveWarmup.Start();

        Assert.Equal(stored, keys.Select(SaveFixture.Text).ToArray());
        Assert.Equal((hams, level, coins), (GM.Ham_DB.Count, GM.Ham_DB[2].m_nlv, GM.coinCount));
    }
}
