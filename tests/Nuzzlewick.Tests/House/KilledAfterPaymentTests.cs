using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.House;

// What the house sells comes back with its price after a kill: the store file as it stood right after the purchase,
// without the shutdown's own saves, starts the next run with the coins paid and the goods bought.
public class KilledAfterPaymentTests
{
    [Fact]
    public void A_house_bought_is_owned_and_paid_for_after_a_kill()
    {
        using var killed = new TempFolder();
        var second = Killed(
            killed,
            () => GM.coinCount = 25000,
            house => house.Pick(4, ItemHouse.Item("house_2")),
            HouseItemPopups.BuyHouseName);

        using (second)
        {
            Assert.Equal(5000, GM.coinCount);
            Assert.Equal(1, ItemHouse.Item("house_2").m_nAmount);
        }
    }

    [Fact]
    public void Food_bought_is_in_its_bowl_and_paid_for_after_a_kill()
    {
        using var killed = new TempFolder();
        var second = Killed(
            killed,
            () =>
            {
                GM.coinCount = 500;
                HouseWorld.PlaceItem("bowl_1_1", 1);
            },
            house => house.Pick(3, ItemHouse.Item("food_2")),
            HouseItemPopups.BuyFoodName);

        using (second)
        {
            Assert.Equal(400, GM.coinCount);
            var bowl = second.Placed(ItemHouse.Item("bowl_1_1"));
            Assert.True(bowl.foodBatchChk2);
            Assert.Equal("food_2", bowl.m_foodSpr!.SpriteName);
        }
    }

    // Pays through the popup's button, copies the store file as a kill leaves it, and starts again from the copy.
    private static ItemHouse Killed(TempFolder killed, Action arrange, Action<ItemHouse> pick, string buy)
    {
        using var folder = new TempFolder();
        using (var house = new ItemHouse(arrange, folder.Path))
        {
            house.Host.Step(2);
            GameStore.Current.WaitForPendingWrites();
            pick(house);
            house.Buy(buy);
            house.Host.Step(2);
            GameStore.Current.WaitForPendingWrites();
            File.Copy(Path.Combine(folder.Path, "store.json"), Path.Combine(killed.Path, "store.json"));
        }

        return new ItemHouse(storeFolder: killed.Path);
    }
}
