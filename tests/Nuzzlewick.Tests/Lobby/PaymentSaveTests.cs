using System.Text.Json;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// A payment and what it bought reach the store file in one save: the file a kill leaves right after the purchase
// holds both, and a restart on it has both.
public class PaymentSaveTests
{
    public static TheoryData<string> Payments => new() { "purchase", "level-up" };

    [Theory]
    [MemberData(nameof(Payments))]
    public void The_file_a_kill_leaves_after_a_payment_holds_the_payment_and_its_goods(string payment)
    {
        using var folder = new TempFolder();
        using (var lobby = new LobbyWorld(() => LobbyWorld.Own(0), folder.Path))
        {
            GM.coinCount = 5000;
            lobby.OpenCellShop();
            if (payment == "purchase")
            {
                lobby.Tap(CellMgr.BuyName(1));
                lobby.Tap("BuyBuy");
            }
            else
            {
                lobby.Tap(CellMgr.LevelUpName(0));
                lobby.Tap("CellLevelUpBtn");
            }

            lobby.Host.Step(2);
            GameStore.Current.WaitForPendingWrites();

            // Read as the kill leaves it: no shutdown, no disable steps.
            var onDisk = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder.Path, "store.json")))!;
            Assert.True(SaveCodec.TryDecode(onDisk[DataManager.Key], out SaveInfo values, out _));
            Assert.True(SaveCodec.TryDecode(onDisk[GMDBMgr.CellKey], out Dictionary<int, CellInfo> cells, out _));
            if (payment == "purchase")
            {
                Assert.Equal(4700, values.save_coinCount);
                Assert.Equal(1, cells[1].m_nAmount);
            }
            else
            {
                Assert.Equal(4990, values.save_coinCount);
                Assert.Equal(2, cells[0].m_nlv);
            }
        }
    }
}
