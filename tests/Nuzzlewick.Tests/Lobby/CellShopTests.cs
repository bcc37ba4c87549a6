/*
 * Checks what buying and levelling up in the cell shop cost, unlock and show. The tests set the
 * purse in GM, open the shop, press a row's button to raise the question and confirm it with
 * BuyBuy or CellLevelUpBtn, which does the charging. The purse is checked both when the question
 * is raised and when it is confirmed, so some tests lower it in between. InGameMgr.menuChk tracks
 * the stage and decides what the shop button and back key do.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

public class CellShopTests
{
    [Fact]
    public void Buying_a_coin_kind_unlocks_its_one_hamster_adds_it_to_the_deck_and_charges_once()
    {
        using var lobby = new LobbyWorld();
        GM.coinCount = 300;
        lobby.OpenCellShop();
        Assert.Equal(LobbyMenu.CellShop, InGameMgr.menuChk);
        lobby.Tap(CellMgr.BuyName(1));
        Assert.True(lobby.Showing("CellBuyChkPop"));
        Assert.Equal(LobbyMenu.CellShopConfirm, InGameMgr.menuChk);

        // The price equals the purse, which is enough; a second confirm inside the success time charges nothing.
        lobby.Tap("BuyBuy");
        // Called on the component rather than tapped, so the handler runs even if the button can
        // no longer be reached by the pointer.
        lobby.World.FindComponents<CellPopMgr>().Single().BuyBuy();
        lobby.Host.Step();

        Assert.Equal(0, GM.coinCount);
        Assert.Equal(1, GM.Cell_DB[1].m_nAmount);
        Assert.Equal(1, GM.Ham_DB[1].m_nAmount);
        Assert.Contains(1, CellPoolMgr.CellDeck);
        Assert.True(lobby.Showing("CellSuccesPop1"));
        // Pictures count from one and ids from zero, so hamster 1 shows as ham2.
        Assert.Equal("ham2_idle", lobby.World.Find("CellSuccesPop1")!.FindChild("SuccesIcon1")!.GetComponent<Sprite>()!.SpriteName);
        Assert.True(lobby.Showing("HaveGroup"));

        lobby.Host.StepSeconds(2.1f);
        Assert.False(lobby.Showing("CellSuccesPop1"));
        Assert.False(lobby.Showing("CellBuyChkPop"));
        // The popups are gone but the menu stays at the confirm stage; the back key is what
        // returns it to the list.
        Assert.Equal(LobbyMenu.CellShopConfirm, InGameMgr.menuChk);
    }

    [Fact]
    public void Buying_a_ruby_kind_unlocks_both_of_its_hamsters()
    {
        using var lobby = new LobbyWorld();
        GM.rubyCount = 40;
        lobby.OpenCellShop();
        // Calls the row's handler directly, so the test does not depend on row 30 being scrolled
        // into view.
        lobby.World.Find(CellMgr.RowName(30))!.GetComponent<CellMgr>()!.BuyBtn();
        lobby.Host.Step();
        lobby.Tap("BuyBuy");

        // The price is 30 rubies, so 40 leaves 10.
        Assert.Equal(10, GM.rubyCount);
        Assert.Equal(new[] { 1, 1 }, new[] { GM.Ham_DB[30].m_nAmount, GM.Ham_DB[31].m_nAmount });
        var pop = lobby.World.Find("CellSuccesPop2")!;
        Assert.Equal("ham31_idle", pop.FindChild("SuccesIcon1")!.GetComponent<Sprite>()!.SpriteName);
        Assert.Equal("ham32_idle", pop.FindChild("SuccesIcon2")!.GetComponent<Sprite>()!.SpriteName);
    }

    /// <summary>
    /// Each purse is one short: kind 1 costs 300 coins and kind 30 costs 30 rubies. Both purses get
    /// the same amount, so the notice's key shows which currency was looked at.
    /// </summary>
    [Theory]
    [InlineData(1, 299, "nocoin")]
    [InlineData(30, 29, "noruby")]
    public void A_purse_short_of_the_price_shows_the_shortage_notice_for_a_second(int kind, int purse, string key)
    {
        using var lobby = new LobbyWorld();
        GM.coinCount = purse;
        GM.rubyCount = purse;
        lobby.OpenCellShop();
        lobby.World.Find(CellMgr.RowName(kind))!.GetComponent<CellMgr>()!.BuyBtn();
        lobby.Host.Step();

        Assert.True(lobby.Showing("CellBuyFailPop"));
        Assert.Equal(key, lobby.World.Find("CellBuyFailPopText")!.GetComponent<Label>()!.Key);
        Assert.False(lobby.Showing("CellBuyChkPop"));
        lobby.Host.StepSeconds(1.1f);
        Assert.False(lobby.Showing("CellBuyFailPop"));
    }

    [Fact]
    public void The_purchase_confirmation_checks_the_purse_again_before_charging()
    {
        using var lobby = new LobbyWorld();
        GM.coinCount = 300;
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.BuyName(1));
        // Lowered while the question is open, so the first check passed with 300 and only the one
        // at confirmation can refuse.
        GM.coinCount = 120;
        lobby.Tap("BuyBuy");

        Assert.Equal(120, GM.coinCount);
        Assert.Equal(0, GM.Cell_DB[1].m_nAmount);
        Assert.True(lobby.Showing("CellBuyFailPop"));
        // A refused purchase goes back to the list stage, unlike a successful one.
        Assert.Equal(LobbyMenu.CellShop, InGameMgr.menuChk);
    }

    /// <summary>
    /// Kind 4 has a factor of 50: level 1 costs 50, level 2 costs 100 and level 10 costs 500.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(10, 500)]
    public void Levelling_up_costs_the_kinds_factor_times_its_level_in_coins(int level, int price)
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0, 4);
            GM.Cell_DB[4].m_nlv = level;
        });
        // Exactly the price, so the level-up must be allowed at equality and leave nothing.
        GM.coinCount = price;
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.LevelUpName(4));
        Assert.True(lobby.Showing("CellLevelUpPop"));
        Assert.Equal(level.ToString(), lobby.World.Find("LevelNow")!.GetComponent<Label>()!.Text);
        Assert.Equal((level + 1).ToString(), lobby.World.Find("LevelNext")!.GetComponent<Label>()!.Text);

        lobby.Tap("CellLevelUpBtn");
        // A second confirm while the popup is still up must not raise the level again: it ends one
        // above the start, not two.
        lobby.World.FindComponents<CellPopMgr>().Single().CellLevelUpBtn();
        Assert.Equal(0, GM.coinCount);
        Assert.Equal(level + 1, GM.Cell_DB[4].m_nlv);
        lobby.Host.StepSeconds(1.6f);
        Assert.False(lobby.Showing("CellLevelUpPop"));
    }

    [Fact]
    public void A_level_up_short_of_coins_shows_the_coin_notice_and_the_confirmation_rechecks()
    {
        using var lobby = new LobbyWorld();
        // One coin below the price of 10, with plenty of rubies to show that they do not count
        // towards a level-up.
        GM.coinCount = 9;
        GM.rubyCount = 1000;
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.LevelUpName(0));
        Assert.False(lobby.Showing("CellLevelUpPop"));
        Assert.Equal("nocoin", lobby.World.Find("CellBuyFailPopText")!.GetComponent<Label>()!.Key);

        GM.coinCount = 10;
        // Lets the one-second notice run out before the row is tapped again.
        lobby.Host.StepSeconds(1.1f);
        lobby.Tap(CellMgr.LevelUpName(0));
        // Below the price again after the question opened, so the confirmation must leave both
        // coins and level alone.
        GM.coinCount = 4;
        lobby.Tap("CellLevelUpBtn");
        Assert.Equal(4, GM.coinCount);
        Assert.Equal(1, GM.Cell_DB[0].m_nlv);
    }

    [Fact]
    public void After_a_purchase_the_shop_button_waits_until_the_back_key_returns_to_the_list()
    {
        using var lobby = new LobbyWorld();
        GM.coinCount = 300;
        var game = lobby.World.FindComponents<InGameMgr>().Single();
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.BuyName(1));
        lobby.Tap("BuyBuy");
        lobby.Host.StepSeconds(2.1f);

        // At the confirm stage the shop button does nothing, so the shop stays open.
        game.CellPopBtn();
        lobby.Host.Step();
        Assert.True(lobby.Showing(LobbyCellShop.PopName));
        lobby.Host.Back();
        Assert.Equal(LobbyMenu.CellShop, InGameMgr.menuChk);
        // Back at the list stage the same call closes the shop and clears the menu.
        game.CellPopBtn();
        lobby.Host.Step();
        Assert.False(lobby.Showing(LobbyCellShop.PopName));
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);
    }
}
