using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Data;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// A save that the game could never have written (a hamster in a house it is not owned by, eight hamsters in one
// house, an item standing in a house but not owned) is brought to a possible state as it loads, each change
// logged, so that the next quit saves what the start showed and a restart after it agrees.
public sealed class ImpossibleSaveTests
{
    private const int Unowned = 20;
    private const int Bowl = 24;

    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Assets");

    // Hamsters 0 to 7 owned and in house 1, hamster 20 in house 2 but not owned, item 24 in house 1 but not owned.
    private static void MakeImpossible()
    {
        for (var id = 0; id < 8; id++)
        {
            (GM.Ham_DB[id].m_nAmount, GM.Ham_DB[id].m_nHouse) = (1, 1);
        }

        (GM.Ham_DB[Unowned].m_nAmount, GM.Ham_DB[Unowned].m_nHouse) = (0, 2);
        (GM.item_DB[Bowl].m_nAmount, GM.item_DB[Bowl].m_nHouse) = (0, 1);
    }

    private static (int, int, int, int) Placement() =>
        (GM.Ham_DB.Values.Count(h => h.m_nHouse == 1), GM.Ham_DB[7].m_nHouse, GM.Ham_DB[Unowned].m_nHouse, GM.item_DB[Bowl].m_nHouse);

    private static void Quit(GameWorld game)
    {
        game.World.Shutdown();
        GameStore.Close();
    }

    [Fact]
    public void An_impossible_local_save_is_made_possible_at_load_and_a_restart_agrees()
    {
        using var folder = new TempFolder();
        using (var first = new GameWorld(storeFolder: folder.Path))
        {
            first.BeginGame(Shipped);
            MakeImpossible();
            GMDBMgr.saveData = true;
            first.Host.Step();
            Quit(first);
        }

        using (var second = new GameWorld(storeFolder: folder.Path))
        using (var log = new LogCapture())
        {
            second.BeginGame(Shipped);
            Assert.Equal((7, 0, 0, 0), Placement());
            Assert.Contains(log.Lines, l => l.Contains($"hamster {Unowned} is in house 2 but not owned", StringComparison.Ordinal));
            Assert.Contains(log.Lines, l => l.Contains("more than 7 hamsters in house 1; hamster 7 is taken out", StringComparison.Ordinal));
            Assert.Contains(log.Lines, l => l.Contains($"item {Bowl} stands in house 1 but is not owned", StringComparison.Ordinal));
            Quit(second);
        }

        using var third = new GameWorld(storeFolder: folder.Path);
        using (var log = new LogCapture())
        {
            third.BeginGame(Shipped);
            Assert.Equal((7, 0, 0, 0), Placement());
            Assert.DoesNotContain(log.Lines, l => l.Contains("taken out", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void An_impossible_cloud_snapshot_is_made_possible_as_it_is_applied()
    {
        using var game = new GameWorld();
        game.BeginGame(Shipped);
        MakeImpossible();
        var snapshot = JsonFiles.ToJson(new JsonData(fromGame: true));
        for (var id = 0; id < 8; id++)
        {
            GM.Ham_DB[id].m_nHouse = 0;
        }

        using var log = new LogCapture();
        JsonSnapshot.Apply(JsonSnapshot.Check(snapshot, out var why) ?? throw new InvalidOperationException(why));

        Assert.Equal((7, 0, 0, 0), Placement());
        Assert.Equal(3, log.Lines.Count(l => l.Contains("taken out", StringComparison.Ordinal)));
        Assert.Null(Nuzzlewick.Tests.RandomPlay.Invariants.Hamster(GM.Ham_DB[Unowned]));
        Assert.True(GM.Ham_DB.Values.Where(h => h.m_nHouse == 1).All(h => h.m_nAmount == 1));
        Assert.Equal(HamHouseMgr.HouseHamLimit, GM.Ham_DB.Values.Count(h => h.m_nHouse == 1));
    }
}
