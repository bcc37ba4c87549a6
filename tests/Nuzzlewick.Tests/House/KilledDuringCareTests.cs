/*
 * Plays a purchase in one world, copies store.json while that world is still running, and starts a
 * second world from the copy. The copy is taken before the first world is disposed, so nothing
 * written at shutdown can reach it. Each test waits for pending writes before copying; otherwise
 * the file could lag behind the press. GM is static, so after the second start its tables hold
 * what was loaded from the copy.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.House;

// What the house's other payments buy comes back with their price after a kill: the store file as it stood right
// after the press, without the shutdown's own saves, starts the next run with both or, never, one of them.
public sealed class KilledDuringCareTests
{
    [Fact]
    public void A_gacha_draw_is_paid_and_its_prize_owned_after_a_kill()
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        int[] owned;
        using (var g = new GachaWorld(() => GM.coinCount = 5000, folder.Path))
        {
            // Clears ownership of the prizes, so that after one draw the only permitted key with
            // an amount of 1 is the prize just won.
            GachaWorld.OwnAllPrizes(false);
            g.Host.Step(2);
            // Lets the state before the draw reach the file first, so that the later write is the
            // one carrying the payment and the prize.
            GameStore.Current.WaitForPendingWrites();
            g.Open();
            g.Draw();
            g.Host.Step(2);
            GameStore.Current.WaitForPendingWrites();
            // Taken while the first world's records are in memory, because the second start loads
            // the tables anew.
            owned = GachaMgr.PermittedKeys().Where(k => GachaWorld.Item(k).m_nAmount == 1).ToArray();
            File.Copy(Path.Combine(folder.Path, "store.json"), Path.Combine(killed.Path, "store.json"));
        }

        using var second = new HouseWorld(storeFolder: killed.Path);
        Assert.Equal(5000 - GachaMgr.Price, GM.coinCount);
        Assert.Single(owned);
        Assert.Equal(1, GM.item_DB[owned[0]].m_nAmount);
    }

    [Fact]
    public void A_level_up_and_its_bonus_come_back_together_after_a_kill()
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        using (var w = new HamWorld(() => GM.rubyCount = 10, folder.Path))
        {
            // The hamster and its needs stand at level 1 with each need at 10, which is enough for
            // the level-up button to work.
            var ham = w.PlaceHam(3, -200, 60);
            (ham.m_Ham!.m_nAmount, ham.m_Ham.m_nlv, ham.m_Ham.m_nhealth_lv, ham.m_Ham.m_ncheer_lv, ham.m_Ham.m_ntheeth_lv) = (1, 1, 1, 1, 1);
            (ham.m_Ham.m_nhealth_num, ham.m_Ham.m_ncheer_num, ham.m_Ham.m_ntheeth_num) = (10, 10, 10);
            w.Host.Step();
            w.Host.TapAt(new Vector2(-200, 60));
            w.Host.Step(2);
            w.Tap(HouseHamPopups.LevelUpButtonName);
            w.Host.Step(2);
            GameStore.Current.WaitForPendingWrites();
            File.Copy(Path.Combine(folder.Path, "store.json"), Path.Combine(killed.Path, "store.json"));
        }

        using var second = new HouseWorld(storeFolder: killed.Path);
        Assert.Equal((2, 1), (GM.Ham_DB[3].m_nlv, GM.Ham_DB[3].m_nSleep));
        // The 10 rubies from the start plus a level-up bonus of 5. A copy with the new level but
        // 10 rubies would have lost the bonus.
        Assert.Equal(15, GM.rubyCount);
    }

    [Fact]
    public void A_timer_finished_with_rubies_comes_back_finished_and_paid_after_a_kill()
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        using (var w = new HamWorld(() => GM.rubyCount = 50, folder.Path))
        {
            // Starts a sleep with 600 on its timer, which the ruby payment then ends early.
            var ham = w.PlaceHam(3, -200, 60);
            (ham.m_Ham!.m_nAmount, ham.m_Ham.m_nSleep, ham.m_Ham.m_nTime) = (1, 1, 600);
            w.Host.Step();
            w.Host.TapAt(new Vector2(-200, 60));
            w.Host.Step(2);
            w.Tap(HouseHamPopups.TimeButtonName);
            w.Tap(HouseHamPopups.RubyButtonName);
            w.Host.Step(2);
            GameStore.Current.WaitForPendingWrites();
            File.Copy(Path.Combine(folder.Path, "store.json"), Path.Combine(killed.Path, "store.json"));
        }

        using var second = new HouseWorld(storeFolder: killed.Path);
        // The price is worked out for 599, not 600, because the timer has counted down once by the
        // time of the payment.
        Assert.Equal(50 - HamInfoPopMgr.RubyPrice(599), GM.rubyCount);
        Assert.Equal(0, GM.Ham_DB[3].m_nSleep);
    }
}
