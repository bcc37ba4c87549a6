/*
 * Exercises the union, which takes 100 rubies and usually yields a hamster. Some tests go through
 * the lobby's buttons, while others set UnionPopMgr.succesHamid and call UnionIng directly to
 * repeat the draw many times. Counters, records and the chosen hamster are static, so each test
 * builds its LobbyWorld before arranging them.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

public class UnionTests
{
    [Fact]
    public void The_union_calls_the_lowest_numbered_hamster_no_cell_hatches()
    {
        using var lobby = new LobbyWorld();
        // IDs count from zero and hamster numbers from one, so number 47 is ID 46, the key used in
        // Ham_DB.
        Assert.Equal(new[] { 47, 48, 49, 50 }, UnionPopMgr.Pool().Select(h => h.m_nID + 1));
        Assert.Equal(46, UnionPopMgr.ChooseHamster()!.m_nID);
        GM.Ham_DB[46].m_nAmount = 1;
        Assert.Equal(47, UnionPopMgr.ChooseHamster()!.m_nID);
    }

    [Fact]
    public void About_nine_unions_in_ten_succeed()
    {
        using var lobby = new LobbyWorld();
        var union = lobby.World.FindComponents<UnionPopMgr>().Single();
        Rng.Seed(5);
        var successes = 0;
        for (var i = 0; i < 1000; i++)
        {
            // Clearing ownership each round leaves 0 after a failure and 1 after a success, so the
            // sum counts successes.
            GM.Ham_DB[46].m_nAmount = 0;
            UnionPopMgr.succesHamid = 46;
            UnionPopMgr.hamName = "ham47";
            union.UnionIng();
            successes += GM.Ham_DB[46].m_nAmount;
        }

        Rng.Unseed();
        // At nine in ten, 1000 draws average 900 with a standard deviation of about 9.5, so the
        // range allows roughly three either way.
        Assert.InRange(successes, 870, 930);
    }

    [Fact]
    public void A_union_from_the_lobby_pays_rubies_and_a_success_owns_the_hamster()
    {
        using var lobby = new LobbyWorld();
        GM.rubyCount = 150;
        lobby.Tap("UnionBtn");
        Assert.Equal(LobbyMenu.Union, InGameMgr.menuChk);
        Assert.True(lobby.Showing("UnionPop"));

        lobby.Tap("UnionAsk");
        lobby.Host.Step();
        Assert.Equal(50, GM.rubyCount);
        var succeeded = lobby.Showing("UnionSuccesPop");
        // The draw is not seeded here, so either outcome is accepted, but exactly one of the two
        // popups must show.
        Assert.NotEqual(succeeded, lobby.Showing("UnionFailPop"));
        Assert.Equal(succeeded ? 1 : 0, GM.Ham_DB[46].m_nAmount);
        if (succeeded)
        {
            Assert.Equal("ham47", lobby.World.Find("UnionName")!.GetComponent<Label>()!.Key);
        }

        lobby.Host.Back();
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);
        lobby.Host.Step();
        Assert.False(lobby.Showing("UnionPop"));
    }

    [Fact]
    public void A_union_for_an_owned_hamster_pays_1000_coins_and_leaves_the_album_alone()
    {
        using var lobby = new LobbyWorld();
        var union = lobby.World.FindComponents<UnionPopMgr>().Single();
        // With the whole pool owned, ChooseHamster must still return a hamster, and a success can
        // only pay coins.
        foreach (var id in new[] { 46, 47, 48, 49 })
        {
            GM.Ham_DB[id].m_nAmount = 1;
        }

        var owned = GM.Ham_DB.Values.Count(h => h.m_nAmount == 1);
        var paid = 0;
        Rng.Seed(3);
        for (var i = 0; i < 20; i++)
        {
            var before = GM.coinCount;
            UnionPopMgr.succesHamid = UnionPopMgr.ChooseHamster()!.m_nID;
            union.UnionIng();
            Assert.Contains(GM.coinCount - before, new[] { 0, UnionPopMgr.OwnedCoins });
            paid += GM.coinCount - before;
        }

        Rng.Unseed();
        // Twenty draws average 18 successes; the floor of 15 leaves room for a few failures.
        Assert.True(paid >= 15 * UnionPopMgr.OwnedCoins);
        Assert.Equal(owned, GM.Ham_DB.Values.Count(h => h.m_nAmount == 1));
    }

    [Fact]
    public void A_union_without_enough_rubies_charges_nothing_and_says_so()
    {
        using var lobby = new LobbyWorld();
        // One ruby short of the price.
        GM.rubyCount = 99;
        lobby.Tap("UnionBtn");
        lobby.Tap("UnionAsk");

        Assert.Equal(99, GM.rubyCount);
        Assert.True(lobby.Showing("UnionNoRubyPop"));
        Assert.False(UnionPopMgr.unionChk);
    }
}
