/*
 * Plays a paid draw over a store folder, copies the store file at a chosen moment and starts a
 * second GachaWorld on the copy to see what survived. Pending writes are waited for before
 * copying, so the file holds what was handed to the store by then. Both tests begin from Arrange,
 * with 2500 coins and no prize owned.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.House;

// A paid draw is never lost: the game killed at any moment after the payment starts again with the coins paid
// and the item owned, both or neither.
public class GachaSaveTests
{
    /// <summary>
    /// The test body compares these texts literally, so a reworded one would skip its branch. The
    /// result showing has no branch of its own: it is the state after waiting for the spin.
    /// </summary>
    public static TheoryData<string> Moments => new() { "while spinning", "with the result showing", "after taking it", "after the retry" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_kill_after_the_payment_brings_back_the_coins_paid_and_the_item_won(string moment)
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        int result;
        using (var gacha = new GachaWorld(Arrange, folder.Path))
        {
            gacha.Host.Step(2);
            // The starting state reaches the disk first, so later changes in the file come from
            // the draw.
            GameStore.Current.WaitForPendingWrites();
            gacha.Open();
            gacha.Tap(GachaPopup.DrawButtonName);
            if (moment != "while spinning")
            {
                gacha.WaitForSpin();
            }

            if (moment == "after taking it")
            {
                gacha.Tap(GachaPopup.TakeName);
            }

            if (moment == "after the retry")
            {
                gacha.WatchRetryVideo();
                gacha.WaitForSpin();
            }

            gacha.Host.Step(2);
            // Read after the optional retry, so it names the second item in that case.
            result = gacha.Gacha.ResultNum;
            GameStore.Current.WaitForPendingWrites();

            // The kill: the file as it is now, without the shutdown's disable steps.
            File.Copy(Path.Combine(folder.Path, "store.json"), Path.Combine(killed.Path, "store.json"));
        }

        // No setup callback is passed, since Arrange would overwrite the coins and amounts loaded
        // from the copy.
        using (new GachaWorld(storeFolder: killed.Path))
        {
            Assert.Equal(1500, GM.coinCount);
            Assert.Equal(1, GachaWorld.Item(result).m_nAmount);
            // Exactly one prize may be owned. After the retry this also shows that the first
            // item's return was saved along with the second item.
            Assert.Equal(1, GachaMgr.PermittedKeys().Count(k => GachaWorld.Item(k).m_nAmount == 1));
        }
    }

    [Fact]
    public void Taking_a_result_asks_for_the_records_to_be_saved()
    {
        using var gacha = new GachaWorld(Arrange);
        gacha.Open();
        gacha.Draw();
        gacha.Host.Step(2);
        // The draw's own save request must be dealt with by now, otherwise the flag would not show
        // that taking the result raised it.
        Assert.False(GMDBMgr.saveData);

        gacha.Host.Tap(GachaPopup.TakeName);

        Assert.True(GMDBMgr.saveData);
        Assert.Equal(1, GachaWorld.Item(gacha.Gacha.ResultNum).m_nAmount);
    }

    private static void Arrange()
    {
        GM.coinCount = 2500;
        GachaWorld.OwnAllPrizes(false);
    }
}
