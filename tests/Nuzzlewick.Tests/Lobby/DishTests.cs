/*
 * Exercises the dish from birth to payout: births make cells, Send hatches them into hamsters, and
 * each hamster waits, flies to the planet and adds its value to the coins. The tests call
 * CellBirth directly or tap the drawn buttons, then step the headless host and compare the static
 * counters in GM with the live objects in the world. Records and counters set in the LobbyWorld
 * callback are there before the lobby opens and so feed its refill, while those set afterwards
 * change the numbers without making cells. Spent cells and hamsters stay in the world inactive,
 * which is why some checks count active objects and others count all of them.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Data;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

public class DishTests
{
    [Fact]
    public void Birth_with_no_owned_kind_creates_nothing_but_still_sounds_and_arms_the_send()
    {
        // Called with no arguments, Own sets the amount of each kind to 0.
        using var lobby = new LobbyWorld(() => LobbyWorld.Own());
        // Cleared first, so that finding it true afterwards shows that this birth set it.
        EftSoundMgr.hitSound = false;
        lobby.Pool.CellBirth();

        Assert.Equal(0, GM.cellCount);
        Assert.Equal(0, lobby.Cells);
        Assert.True(EftSoundMgr.hitSound);
        Assert.True(InGameMgr.sendAbleChk);
    }

    [Fact]
    public void At_299_cells_five_owned_kinds_give_five_more_and_the_counter_shows_300()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0, 1, 2, 30, 31));
        // Set after the lobby has opened, so the refill makes no cells for it and the five counted
        // below all come from this birth.
        GM.cellCount = 299;
        lobby.Pool.CellBirth();
        // A birth that starts below the limit runs for each owned kind without stopping at 300:
        // 299 + 5 = 304. The next frame brings the counter back to 300, though all five cells were
        // made.
        Assert.Equal(304, GM.cellCount);
        Assert.Equal(5, lobby.Cells);
        lobby.Host.Step();
        Assert.Equal(300, GM.cellCount);
        Assert.Equal("300 / 300", lobby.World.Find("CellCount")!.GetComponent<Nuzzlewick.Platform.Ui.Label>()!.Text);
    }

    [Fact]
    public void At_300_cells_the_birth_button_shows_the_full_dish_notice_and_creates_nothing()
    {
        using var lobby = new LobbyWorld();
        // The counter alone is raised and the dish holds no cell objects, so a single cell made by
        // the tap would show in the count.
        GM.cellCount = 300;
        lobby.Host.Step();
        lobby.Tap("CellBirth");

        Assert.Equal(0, lobby.Cells);
        Assert.True(lobby.Showing(LobbyDish.FullNoticeName));
        lobby.Tap(LobbyDish.FullNoticeName);
        Assert.False(lobby.Showing(LobbyDish.FullNoticeName));
    }

    [Fact]
    public void A_coin_cell_always_hatches_its_first_hamster_and_a_ruby_cell_either_with_even_odds()
    {
        // The odds are checked on a seeded draw, so the split is the same on each run; the
        // generator is shared, so it is unseeded at the end.
        Rng.Seed(11);
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(1, 30));
        // 100 births of two owned kinds make 200 cells, which stays under the dish's limit of 300.
        lobby.Birth(100);
        lobby.Tap("CellSend");
        lobby.Host.StepSeconds(1f);

        var names = lobby.Hamsters.Select(h => h._hambody!.SpriteName).ToList();
        Assert.Equal(200, names.Count);
        Assert.Equal(100, names.Count(n => n == "ham2_idle"));
        var first = names.Count(n => n == "ham31_idle");
        var second = names.Count(n => n == "ham32_idle");
        // Each ruby cell hatches exactly one of its two hamsters, so the two counts must add up to
        // 100 whatever the split.
        Assert.Equal(100, first + second);
        Assert.InRange(first, 35, 65);
        Rng.Unseed();
    }

    [Fact]
    public void Birth_sizes_a_cell_by_its_level_and_the_refill_keeps_the_template_size()
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.Cell_DB[0].m_nlv = 250;
            // Counted before the lobby opens, so the refill has four cells to make, and makes them
            // at scale 1 in spite of level 250.
            GM.cellCount = 4;
        });
        var refilled = lobby.World.FindComponents<CellBatchMgr>();
        Assert.Equal(4, refilled.Count);
        Assert.All(refilled, c => Assert.Equal(Vector2.One, c.GameObject.Scale));

        lobby.Birth();
        // Taking away the refilled cells leaves the one just born, whose scale at level 250 is 3.
        var born = lobby.World.FindComponents<CellBatchMgr>().Except(refilled).Single();
        Assert.Equal(new Vector2(3, 3), born.GameObject.Scale);
        Assert.Equal(5, GM.cellCount);
    }

    [Fact]
    public void A_refill_with_cells_counted_but_no_owned_kind_creates_nothing_and_logs_one_line()
    {
        // The world's reset ends any capture begun before it, so the capture starts with the lobby's own set-up.
        LogCapture? log = null;
        using var lobby = new LobbyWorld(() =>
        {
            log = new LogCapture();
            LobbyWorld.Own();
            GM.cellCount = 12;
        });

        Assert.Equal(0, lobby.Cells);
        Assert.Equal(12, GM.cellCount);
        // Unlike a birth with no owned kind, which arms the send, a skipped refill leaves it
        // unarmed.
        Assert.False(InGameMgr.sendAbleChk);
        Assert.Single(log!.Lines, l => l.Contains("dish refill skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void Sent_hamsters_wait_then_fly_to_the_planet_and_pay_their_coins()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(2));
        lobby.Birth(6);
        lobby.Tap("CellSend");
        // Covers the hatching but not the wait that follows, so all six hamsters are out and none
        // has been paid for.
        lobby.Host.StepSeconds(1.5f);
        Assert.Equal(6, lobby.Hamsters.Count);
        Assert.Equal(0, GM.cellCount);

        // Still inside their two-second wait, wherever in the dish they hatched: nobody has arrived.
        lobby.Host.StepSeconds(0.5f);
        Assert.Equal(0, GM.hamCount);
        Assert.DoesNotContain(lobby.Hamsters, h => h.moveStartChk);

        // Time for the rest of the wait and the flight; an arrived hamster turns inactive and so
        // drops out of the list.
        lobby.Host.StepSeconds(5f);
        Assert.Empty(lobby.Hamsters);
        Assert.Equal(6, GM.hamCount);
        Assert.Equal(6 * GM.Ham_DB[2].m_nValue, GM.coinCount);
    }

    [Fact]
    public void Arrivals_at_the_largest_counts_leave_coins_and_hamsters_there_instead_of_wrapping()
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(2);
            // One below the largest int, so the first arrival reaches the top and the next two
            // have to stay there. Plain int addition would wrap: 2147483646 + 3 gives -2147483647.
            GM.coinCount = int.MaxValue - 1;
            GM.hamCount = int.MaxValue - 1;
        });
        lobby.Birth(3);
        lobby.Tap("CellSend");
        lobby.Host.StepSeconds(8f);

        Assert.Empty(lobby.Hamsters);
        Assert.Equal(int.MaxValue, GM.coinCount);
        Assert.Equal(int.MaxValue, GM.hamCount);
    }

    [Fact]
    public void A_hamster_touched_by_the_planet_during_its_wait_still_pays()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(3));
        lobby.Birth();
        lobby.Tap("CellSend");
        lobby.Host.StepSeconds(1f);
        var ham = lobby.Hamsters.Single();
        // Confirms that the hamster is still waiting, since otherwise the contact below would be
        // an ordinary arrival.
        Assert.False(ham.moveStartChk);

        // The planet is moved onto the hamster, which makes them touch without starting the
        // flight.
        lobby.World.Find(HamMgr.TargetName)!.WorldPosition = ham.GameObject.WorldPosition;
        lobby.Host.Step(2);

        Assert.Empty(lobby.Hamsters);
        Assert.Equal(1, GM.hamCount);
        Assert.Equal(GM.Ham_DB[3].m_nValue, GM.coinCount);
    }

    [Fact]
    public void Cells_born_before_the_first_change_ends_also_change()
    {
        using var lobby = new LobbyWorld();
        lobby.Birth(2);
        lobby.Tap("CellSend");
        // Tap and Birth step one frame each, so these three are born while the first two are still
        // changing, and no second Send is tapped for them.
        lobby.Birth(3);
        lobby.Host.StepSeconds(1.5f);

        Assert.Equal(0, lobby.Cells);
        Assert.Equal(5, lobby.Hamsters.Count);
    }
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(6, 0, 1, 2, 30, 31)]
    public void Births_and_sends_over_and_over_reuse_the_cells_and_hamsters_of_the_first_send(int presses, params int[] kinds)
    {
        // Every hatch used to make a hamster and every birth a cell; a busy player's thousands a minute aged in
        // memory until the collector had to sweep all of it. The second and later rounds reuse the first's.
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(kinds));
        // One press makes a cell per kind, so the second case has 6 * 5 = 30 cells in each round.
        var perRound = presses * kinds.Length;
        // Kept as a long so that the expected sum cannot wrap while it is added up.
        var coins = (long)GM.coinCount;
        for (var round = 1; round <= 4; round++)
        {
            lobby.Birth(presses);
            Assert.Equal(perRound, lobby.Cells);
            Assert.Equal(perRound, GM.cellCount);
            Assert.Equal(perRound, CellPoolMgr.cellList.Count(c => c.ActiveSelf));
            // With the line above, this shows that the list holds the live cells and nothing else:
            // a spent cell left in it would raise this count but not that one.
            Assert.Equal(perRound, CellPoolMgr.cellList.Count);
            // Drawn in the order they were born, the newest over the others, as when each cell was new.
            Assert.Equal(CellPoolMgr.cellList, lobby.World.Find(LobbyDish.CellPoolName)!.Children.Where(c => c.ActiveSelf));
            lobby.Tap("CellSend");
            lobby.Host.StepSeconds(1f);
            Assert.Equal(0, lobby.Cells);
            Assert.Equal(0, GM.cellCount);
            Assert.Empty(CellPoolMgr.cellList);
            var flying = lobby.Hamsters;
            Assert.Equal(perRound, flying.Count);
            // The values are read in flight, because after arrival the hamsters are inactive and
            // no longer listed.
            coins += flying.Sum(h => (long)h.hamVelue);
            lobby.Host.StepSeconds(8f);
            Assert.Empty(lobby.Hamsters);
            Assert.Equal(perRound * round, GM.hamCount);
            Assert.Equal(coins, GM.coinCount);
        }

        // FindComponents also returns inactive objects, so this counts what was ever made and
        // kept: 30 after four rounds of the larger case, where making new ones each time would
        // give 120.
        Assert.Equal(perRound, lobby.World.FindComponents<CellBatchMgr>().Count);
        Assert.Equal(perRound, lobby.World.FindComponents<HamMgr>().Count);
    }

    [Fact]
    public void A_reused_cell_and_hamster_start_over_as_the_kind_born_now()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        lobby.Birth();
        var first = lobby.World.FindComponents<CellBatchMgr>().Single();
        lobby.Tap("CellSend");
        lobby.Host.StepSeconds(8f);
        // Searched through the world rather than lobby.Hamsters, which leaves out a hamster that
        // has arrived.
        var firstHam = lobby.World.FindComponents<HamMgr>().Single();
        Assert.Equal(1, GM.hamCount);

        // The next birth is of another kind, at a level that makes it three times as large.
        LobbyWorld.Own(1);
        GM.Cell_DB[1].m_nlv = 250;
        // Taken after the first payout, so the final sum adds the second hamster's value alone.
        var coins = GM.coinCount;
        lobby.Birth();
        var cell = lobby.World.FindComponents<CellBatchMgr>().Single(c => c.GameObject.ActiveSelf);
        // The same object must come back, otherwise the checks below would pass on a fresh cell
        // and prove nothing about resetting a used one.
        Assert.Same(first, cell);
        Assert.Equal("cell2_1", cell._body1!.SpriteName);
        Assert.Equal("cell2_2", cell._body2!.SpriteName);
        Assert.Equal(new Vector2(3, 3), cell.GameObject.Scale);
        Assert.InRange(cell.GameObject.LocalPosition.X, CellPoolMgr.MinX, CellPoolMgr.MaxX);
        Assert.InRange(cell.GameObject.LocalPosition.Y, CellPoolMgr.MinY, CellPoolMgr.MaxY);
        // Gives the animator a few frames to leave the state in which the last hatching ended.
        lobby.Host.Step(3);
        var animator = cell.GameObject.GetComponent<Animator>()!;
        Assert.Equal("idle", animator.CurrentState);
        // The pop left the cell faded out and squashed; the new cell is whole.
        Assert.Equal(1f, cell._body1.Alpha);
        Assert.Equal(1f, cell._body2.Alpha);
        // Accepts 0.378 to 0.462, ten percent either side of 0.42, so the scale may vary a little
        // but not stay squashed.
        Assert.InRange(cell._body1.GameObject.Scale.X, 0.42f * 0.9f, 0.42f * 1.1f);
        Assert.Contains(lobby.World.LastDrawn, d => d.Name == "cell2_1");
        Assert.Equal(1, GM.cellCount);

        lobby.Tap("CellSend");
        lobby.Host.StepSeconds(1f);
        var ham = lobby.Hamsters.Single();
        Assert.Same(firstHam, ham);
        Assert.Equal("ham2_idle", ham._hambody!.SpriteName);
        // The reused hamster starts where its own cell lay, not at the planet where its last
        // flight ended.
        Assert.Equal(cell.GameObject.LocalPosition, ham.GameObject.LocalPosition);
        Assert.Equal(0f, ham.GameObject.Rotation);
        Assert.False(ham.moveStartChk);
        Assert.Equal(1, GM.hamCount);
        lobby.Host.StepSeconds(8f);

        Assert.Empty(lobby.Hamsters);
        Assert.Equal(2, GM.hamCount);
        Assert.Equal(coins + GM.Ham_DB[1].m_nValue, GM.coinCount);
    }
}
