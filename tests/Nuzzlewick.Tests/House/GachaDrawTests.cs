/*
 * Plays the gacha machine through its popup with GachaWorld: open, tap draw, wait for the spin,
 * then take the result or close. The price is paid and the result chosen at the tap, while the
 * result panel appears after the spin. HamHouseMgr.menuChk2 follows along, from Gacha at rest and
 * during the spin to GachaResult with a result up and None once closed, and it must agree with
 * what is shown. Starting coins and owned prizes are set in the setup callback.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// A draw as the player makes it on the house screen: pay, watch the machine turn, see the result, take it or close.
public class GachaDrawTests
{
    [Fact]
    public void Exactly_the_price_draws_and_leaves_nothing_and_the_result_shows_after_the_spin()
    {
        // Exactly the price is the lowest amount that draws; the test after this one has a coin
        // less and is refused.
        using var gacha = new GachaWorld(() => GM.coinCount = GachaMgr.Price);
        gacha.Open();

        gacha.Tap(GachaPopup.DrawButtonName);
        Assert.Equal(0, GM.coinCount);
        Assert.True(gacha.Gacha.IsSpinning);
        Assert.Equal("spin", gacha.Gacha._gachaAni!.CurrentState);
        Assert.False(gacha.Showing(GachaPopup.ResultName));
        // The menu state stays at Gacha through the spin and changes to GachaResult when the panel
        // appears.
        Assert.Equal(HouseMenu.Gacha, HamHouseMgr.menuChk2);

        gacha.WaitForSpin();
        Assert.False(gacha.Gacha.IsSpinning);
        Assert.Equal("idle", gacha.Gacha._gachaAni!.CurrentState);
        Assert.True(gacha.Showing(GachaPopup.ResultName));
        Assert.False(gacha.Showing(GachaPopup.DrawButtonName));
        Assert.Equal(HouseMenu.GachaResult, HamHouseMgr.menuChk2);

        var item = GachaWorld.Item(gacha.Gacha.ResultNum);
        // The item's name serves both as the icon's sprite name and as the key of the text under
        // it, so one record must agree with both.
        Assert.Equal(item.m_nName, gacha.Gacha.icon!.SpriteName);
        Assert.Equal(item.m_nName, gacha.Drawn(GachaPopup.ItemNameName).Key);
        Assert.True(gacha.Host.IsShown(item.m_nName));
    }

    [Fact]
    public void One_coin_short_shows_the_notice_for_a_moment_and_pays_nothing()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = GachaMgr.Price - 1);
        gacha.Open();
        // ToList copies the amounts before the tap. A lazy query would read them again at the
        // comparison and always match itself.
        var owned = GachaMgr.PermittedKeys().Select(k => GachaWorld.Item(k).m_nAmount).ToList();

        gacha.Tap(GachaPopup.DrawButtonName);

        Assert.Equal(GachaMgr.Price - 1, GM.coinCount);
        Assert.True(gacha.Showing(GachaPopup.NoCoinName));
        Assert.Contains("You need 1,000 coins to spin.", gacha.Host.ShownTexts);
        Assert.False(gacha.Gacha.IsSpinning);
        // Nothing is turning here; the wait lets the notice run out and would also reveal a result
        // from a draw that should not have begun.
        gacha.WaitForSpin();
        Assert.False(gacha.Showing(GachaPopup.NoCoinName));
        Assert.False(gacha.Showing(GachaPopup.ResultName));
        Assert.Equal(owned, GachaMgr.PermittedKeys().Select(k => GachaWorld.Item(k).m_nAmount).ToList());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_marker_shows_only_for_an_item_not_owned_and_taking_leaves_it_owned(bool ownedBefore)
    {
        using var gacha = new GachaWorld(() =>
        {
            GM.coinCount = 5000;
            // Which prize comes out is not known beforehand, so all of them are set to owned or
            // not owned. The marker can then be predicted for whichever is drawn.
            GachaWorld.OwnAllPrizes(ownedBefore);
        });
        gacha.Open();
        gacha.Draw();

        Assert.Equal(!ownedBefore, gacha.Showing(GachaPopup.NewName));
        Assert.Equal(!ownedBefore, gacha.Host.ShownTexts.Contains("NEW"));

        gacha.Tap(GachaPopup.TakeName);

        // The amount is 1 in both cases: a new prize goes from 0 to 1, and one already owned stays
        // at 1 instead of being counted up.
        Assert.Equal(1, GachaWorld.Item(gacha.Gacha.ResultNum).m_nAmount);
        Assert.False(gacha.Showing(GachaPopup.ResultName));
        Assert.True(gacha.Showing(GachaPopup.DrawButtonName));
        Assert.Equal(HouseMenu.Gacha, HamHouseMgr.menuChk2);
        Assert.Equal(4000, GM.coinCount);

        // Taken, the machine draws again at once.
        gacha.Draw();
        Assert.Equal(3000, GM.coinCount);
        Assert.True(gacha.Showing(GachaPopup.ResultName));
    }

    [Fact]
    public void The_draw_button_is_inert_and_greyed_while_the_machine_turns()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 5000);
        gacha.Open();
        var button = gacha.World.Find(GachaPopup.DrawButtonName)!;
        // The position is noted while the button is at rest, so that the taps below can go to the
        // same spot whatever state the button is in.
        var at = gacha.Host.CentreOf(GachaPopup.DrawButtonName);

        gacha.Tap(GachaPopup.DrawButtonName);
        // The result is settled at the tap, before the spin ends. Later taps that started another
        // draw could change it, and they would also take another 1,000 coins.
        var first = gacha.Gacha.ResultNum;
        Assert.False(button.GetComponent<Button>()!.Interactable);
        Assert.NotEqual(SkiaSharp.SKColors.White, button.GetComponent<Sprite>()!.Tint);
        for (var i = 0; i < 5; i++)
        {
            gacha.Host.TapAt(at);
        }

        Assert.Equal(4000, GM.coinCount);
        Assert.Equal(first, gacha.Gacha.ResultNum);
        Assert.True(gacha.Gacha.IsSpinning);

        gacha.WaitForSpin();
        gacha.Tap(GachaPopup.TakeName);
        Assert.True(button.GetComponent<Button>()!.Interactable);
        Assert.Equal(SkiaSharp.SKColors.White, button.GetComponent<Sprite>()!.Tint);
    }

    [Fact]
    public void Closing_with_a_result_showing_takes_it()
    {
        using var gacha = new GachaWorld(() =>
        {
            GM.coinCount = 1000;
            // With no prize owned, an amount of 1 after closing can have come from this draw
            // alone.
            GachaWorld.OwnAllPrizes(false);
        });
        gacha.Open();
        gacha.Draw();

        // The cross on the result panel takes the prize and closes the whole popup in one tap,
        // whereas the take button goes back to the machine at rest.
        gacha.Tap(GachaPopup.ResultCloseName);

        Assert.Equal(1, GachaWorld.Item(gacha.Gacha.ResultNum).m_nAmount);
        Assert.False(gacha.Pop.ActiveSelf);
        Assert.Equal(HouseMenu.None, HamHouseMgr.menuChk2);
        // The flags of the draw must be down after closing, so that the popup opens at rest the
        // next time.
        Assert.False(gacha.Gacha.btnChk || gacha.Gacha.succesPopOpenChk || gacha.Gacha.retryChk);
    }

    [Fact]
    public void Closing_from_rest_takes_nothing_and_pays_nothing()
    {
        using var gacha = new GachaWorld(() =>
        {
            GM.coinCount = 1000;
            GachaWorld.OwnAllPrizes(false);
        });
        gacha.Open();

        gacha.Tap(GachaPopup.CloseName);

        Assert.False(gacha.Pop.ActiveSelf);
        Assert.Equal(HouseMenu.None, HamHouseMgr.menuChk2);
        Assert.Equal(1000, GM.coinCount);
        Assert.All(GachaMgr.PermittedKeys(), k => Assert.Equal(0, GachaWorld.Item(k).m_nAmount));
    }

    [Fact]
    public void The_back_key_closes_the_gacha_at_rest_and_not_while_a_result_shows()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 1000);
        gacha.Open();
        gacha.Draw();

        // The back key is ignored while a result is up, so the prize has to be dealt with on the
        // panel first. After it is taken, the same key closes the popup.
        gacha.Back();
        Assert.True(gacha.Showing(GachaPopup.ResultName));
        Assert.Equal(HouseMenu.GachaResult, HamHouseMgr.menuChk2);

        gacha.Tap(GachaPopup.TakeName);
        gacha.Back();
        Assert.False(gacha.Pop.ActiveSelf);
        Assert.Equal(HouseMenu.None, HamHouseMgr.menuChk2);
    }

    [Fact]
    public void Neither_the_close_cross_nor_the_back_key_stops_a_turning_machine()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 1000);
        gacha.Open();
        var close = gacha.Host.CentreOf(GachaPopup.CloseName);
        gacha.Tap(GachaPopup.DrawButtonName);

        // Both ways of closing are tried during the spin. The draw is already paid for, so the
        // popup has to stay until the result is shown.
        gacha.Host.TapAt(close);
        gacha.Back();

        Assert.True(gacha.Pop.ActiveSelf);
        gacha.WaitForSpin();
        Assert.True(gacha.Showing(GachaPopup.ResultName));
        // The prize counts as owned while its panel is still up, with no tap on the take button.
        Assert.Equal(1, GachaWorld.Item(gacha.Gacha.ResultNum).m_nAmount);
    }

    [Fact]
    public void Closing_hides_the_shortage_notice_with_the_popup()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 10);
        gacha.Open();
        gacha.Tap(GachaPopup.DrawButtonName);
        Assert.True(gacha.Showing(GachaPopup.NoCoinName));

        gacha.Tap(GachaPopup.CloseName);
        // Reopened at once, without waiting for the notice to time out, so it is the closing that
        // must have hidden it.
        gacha.Open();

        Assert.False(gacha.Showing(GachaPopup.NoCoinName));
    }
}
