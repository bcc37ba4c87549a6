using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// A payment and what it bought reach the store file in one save: the game killed right after a payment, with no
// shutdown, starts again with both the payment and its goods, never one without the other.
public class PaymentSaveTests
{
    // What a payment changes: the purse and the goods, read from the live state.
    private static string Purse() => $"coins {GM.coinCount}, rubies {GM.rubyCount}";

    private static string Goods() =>
        $"cell 1 owned {GM.Cell_DB[1].m_nAmount}, hamster 2 owned {GM.Ham_DB[1].m_nAmount}, cell 0 level {GM.Cell_DB[0].m_nlv}, "
        + $"hamster 47 owned {GM.Ham_DB[46].m_nAmount}, ending 0 reward taken {GM.End_DB[0].m_nRubyChk}";

    public static TheoryData<string> Payments => new() { "cell purchase", "level-up", "union", "ending reward" };

    private static void Arrange()
    {
        LobbyWorld.Own(0);
        GM.coinCount = 5000;
        GM.rubyCount = 150;
        GM.hamCount = 150;
        GM.cellCount = 0;
        (GM.End_DB[0].m_nValue, GM.End_DB[0].m_nAmount, GM.End_DB[0].m_nNew, GM.End_DB[0].m_nRubyChk) = (120, 1, 2, 0);
    }

    // The payment as a player makes it, through the buttons where they are drawn.
    private static void Pay(LobbyWorld lobby, string payment)
    {
        switch (payment)
        {
            case "cell purchase":
                lobby.OpenCellShop();
                lobby.Tap(CellMgr.BuyName(1));
                lobby.Tap("BuyBuy");
                break;
            case "level-up":
                lobby.OpenCellShop();
                lobby.Tap(CellMgr.LevelUpName(0));
                lobby.Tap("CellLevelUpBtn");
                break;
            case "union":
                // One union in ten fails and buys nothing; the draw is seeded so that this one succeeds.
                Rng.Seed(5);
                try
                {
                    lobby.Tap("UnionBtn");
                    lobby.Tap("UnionAsk");
                }
                finally
                {
                    Rng.Unseed();
                }

                break;
            case "ending reward":
                lobby.Tap("EndBtn");
                lobby.Host.Step();
                lobby.Tap(EndingPopMgr.EntryName(0));
                lobby.Host.Step();
                lobby.Tap(EndingPopup.RubyButtonName);
                break;
        }

        lobby.Host.Step(3);
    }

    [Theory]
    [MemberData(nameof(Payments))]
    public void A_kill_right_after_a_payment_brings_back_the_payment_and_its_goods_together(string payment)
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        string purseBefore, goodsBefore, purseAfter, goodsAfter;
        using (var lobby = new LobbyWorld(Arrange, folder.Path))
        {
            // What the start already wrote is on disk before the payment, so the payment has its own save to make.
            lobby.Host.Step(2);
            GameStore.Current.WaitForPendingWrites();
            purseBefore = Purse();
            goodsBefore = Goods();

            Pay(lobby, payment);
            GameStore.Current.WaitForPendingWrites();
            purseAfter = Purse();
            goodsAfter = Goods();

            // The kill: the file as it is now, without the shutdown's disable steps.
            File.Copy(Path.Combine(folder.Path, "store.json"), Path.Combine(killed.Path, "store.json"));
        }

        Assert.NotEqual(purseBefore, purseAfter);
        Assert.NotEqual(goodsBefore, goodsAfter);
        using (new LobbyWorld(storeFolder: killed.Path))
        {
            Assert.Equal(purseAfter, Purse());
            Assert.Equal(goodsAfter, Goods());
        }
    }
}
