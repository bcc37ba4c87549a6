/*
 * Raises a question or notice in the cell shop, then checks what the rows, the back key and the
 * close button do while it shows. Each test starts from ShopWithKindZeroOwned, with a purse large
 * enough for its purchases or empty to force the shortage notice. TapWhereDrawn aims at a covered
 * row, while the lobby's own Tap presses the buttons meant to answer. The coins and Cell_DB levels
 * left at the end show which kind was acted on.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// The cell shop's questions played through the pointer: a question is modal, and its answer acts on what it showed.
public class CellShopQuestionTests
{
    private static LobbyWorld ShopWithKindZeroOwned(int coins)
    {
        var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        GM.coinCount = coins;
        lobby.OpenCellShop();
        return lobby;
    }

    // Taps where the object is drawn, whatever lies over it, as a finger would.
    private static void TapWhereDrawn(LobbyWorld lobby, string name)
    {
        // Only the position is taken from the named object; whatever receives the pointer there
        // gets the tap.
        lobby.Host.TapAt(lobby.Host.CentreOf(name));
        lobby.Host.Step();
    }

    [Fact]
    public void Around_a_purchase_question_the_rows_take_no_taps_and_the_purchase_buys_what_it_asked()
    {
        using var lobby = ShopWithKindZeroOwned(20000);
        lobby.Tap(CellMgr.BuyName(5));
        Assert.True(lobby.Showing("CellBuyChkPop"));

        TapWhereDrawn(lobby, CellMgr.LevelUpName(0));
        Assert.False(lobby.Showing("CellLevelUpPop"));

        lobby.Tap("BuyBuy");
        // Kind 5 costs 7000, so 20000 leaves 13000; a level-up of kind 0 slipping through would
        // have taken 10 more.
        Assert.Equal(13000, GM.coinCount);
        Assert.Equal(1, GM.Cell_DB[5].m_nAmount);
        Assert.Equal(1, GM.Cell_DB[0].m_nlv);
    }

    [Fact]
    public void Around_a_level_up_question_no_purchase_opens_and_the_level_up_is_of_its_own_kind()
    {
        using var lobby = ShopWithKindZeroOwned(20000);
        lobby.Tap(CellMgr.LevelUpName(0));
        Assert.True(lobby.Showing("CellLevelUpPop"));

        TapWhereDrawn(lobby, CellMgr.BuyName(5));
        Assert.False(lobby.Showing("CellBuyChkPop"));

        lobby.Tap("CellLevelUpBtn");
        Assert.Equal(2, GM.Cell_DB[0].m_nlv);
        // Kind 0 at level 1 costs 10, and nothing is taken for kind 5.
        Assert.Equal(20000 - 10, GM.coinCount);
        Assert.Equal(0, GM.Cell_DB[5].m_nAmount);
        Assert.Equal(1, GM.Cell_DB[5].m_nlv);
    }

    [Fact]
    public void The_back_key_on_a_level_up_question_dismisses_only_the_question()
    {
        using var lobby = ShopWithKindZeroOwned(20000);
        lobby.Tap(CellMgr.LevelUpName(0));

        lobby.Host.Back();
        lobby.Host.Step();

        Assert.False(lobby.Showing("CellLevelUpPop"));
        Assert.True(lobby.Showing(LobbyCellShop.PopName));
        // The shop stays the current menu, so the one back press was used up by the question.
        Assert.Equal(LobbyMenu.CellShop, InGameMgr.menuChk);
        Assert.Equal(20000, GM.coinCount);
    }

    [Fact]
    public void After_a_purchase_success_a_level_up_is_offered_again_and_confirms()
    {
        using var lobby = ShopWithKindZeroOwned(20000);
        lobby.Tap(CellMgr.BuyName(1));
        lobby.Tap("BuyBuy");
        Assert.True(lobby.Showing("CellSuccesPop1"));

        // While the success shows, the rows under it are not offered.
        TapWhereDrawn(lobby, CellMgr.LevelUpName(0));
        Assert.False(lobby.Showing("CellLevelUpPop"));

        // Waits out the success popup; no back key is pressed before the level-up is tried again.
        lobby.Host.StepSeconds(2.1f);
        lobby.Tap(CellMgr.LevelUpName(0));
        lobby.Tap("CellLevelUpBtn");
        Assert.Equal(2, GM.Cell_DB[0].m_nlv);
        Assert.Equal(20000 - 300 - 10, GM.coinCount);
    }

    [Fact]
    public void The_shortage_notice_goes_with_the_shop_that_showed_it()
    {
        // With no coins the buy button leads to the notice instead of the question.
        using var lobby = ShopWithKindZeroOwned(0);
        lobby.Tap(CellMgr.BuyName(1));
        Assert.True(lobby.Showing("CellBuyFailPop"));

        // Closed at once, before the notice could time out by itself, so it is the closing that
        // hides it.
        lobby.Tap("CellPopClose");
        Assert.False(lobby.Showing("CellBuyFailPop"));
        lobby.Tap("UnionBtn");
        Assert.Equal(LobbyMenu.Union, InGameMgr.menuChk);
        Assert.False(lobby.Showing("CellBuyFailPop"));
    }
}
