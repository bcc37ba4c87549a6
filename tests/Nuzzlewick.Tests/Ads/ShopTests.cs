/*
 * Checks the shop's free reward button, its countdown and the opening and closing of its popup.
 * Tests set static fields of GM and ShopMgr as requests or starting values, step frames of the
 * headless world, then read the statics, the button's text and the popup back. xUnit builds a new
 * instance for each case, and AdsWorld resets the statics when created and disposed, so no case
 * sees another's values.
 */
using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Ads;

// The lobby's shop, played headless on a small stand-in lobby that holds the popup as the lobby screen does.
public sealed class ShopTests : IDisposable
{
    private readonly AdsWorld _ads = new();
    private readonly ShopMgr _shop;
    /// <summary>
    /// Counts calls of the callback given to ShopPopup.Create, which tells the shop's own close
    /// button (1) from a close request (0).
    /// </summary>
    private int _lobbyClosed;

    public ShopTests()
    {
        // The game state counts the rest in every screen, as the game has it.
        _ads.World.Create(nameof(GM)).AddComponent<GM>();
        var lobby = _ads.World.Create("Lobby");
        _shop = ShopPopup.Create(_ads.World, lobby, () => _lobbyClosed++);
        // Lets the shop start before a test makes a request, because it drops those it finds at
        // its start.
        _ads.Host.Step();
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// The key while the label shows a keyed text, such as ReadyKey, otherwise the literal
    /// countdown.
    /// </summary>
    private string ButtonText => _shop._adsResetText!.Key ?? _shop._adsResetText.Text;

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0f, true)]
    [InlineData(-0.4f, true)]
    [InlineData(300f, false)]
    public void The_free_reward_button_asks_for_a_video_only_once_the_rest_is_over(float left, bool asks)
    {
        GM.adsResetCount = left;
        // A value other than the 1 a granted press sets, so a refused press can be seen to leave
        // it alone.
        GM.googleAdsType = 3;

        _shop.RewardAds();

        Assert.Equal(asks, GoogleAds.googleRewardVideoShow);
        Assert.Equal(asks ? 1 : 3, GM.googleAdsType);
        Assert.Equal(asks ? 0 : left, GM.adsResetCount);
    }

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s; the hour is dropped, so it reads the same as 125 s.
    /// </summary>
    [Theory]
    [InlineData(125, "02 : 05")]
    [InlineData(3725, "02 : 05")]
    [InlineData(59, "00 : 59")]
    [InlineData(300, "05 : 00")]
    [InlineData(0, "00 : 00")]
    public void The_rest_shows_minutes_and_seconds_without_hours(int seconds, string shown)
    {
        Assert.Equal(shown, ShopMgr.RestText(seconds));
    }

    /// <summary>
    /// The extra half second keeps the whole seconds at 125 after one frame's time is taken off.
    /// </summary>
    [Theory]
    [InlineData(125.5f, "02 : 05")]
    [InlineData(3725.5f, "02 : 05")]
    public void The_button_counts_the_rest_down_frame_by_frame(float left, string shown)
    {
        GM.adsResetCount = left;
        _ads.Host.Step();

        Assert.Equal(shown, ButtonText);
        Assert.Equal(left - _ads.Host.FrameTime, GM.adsResetCount, 4);
    }

    [Fact]
    public void The_end_of_the_rest_brings_the_button_back_to_its_ready_text()
    {
        GM.adsResetCount = 0.5f;
        // About 0.1 s is left: the text already reads zero, but the rest is not over.
        _ads.Host.StepSeconds(0.4f);
        Assert.Equal("00 : 00", ButtonText);

        _ads.Host.StepSeconds(0.2f);
        _ads.Host.Step();

        Assert.Equal(ShopMgr.ReadyKey, ButtonText);
        Assert.True(GM.adsResetCount <= 0);
    }

    [Fact]
    public void A_countdown_that_passes_below_zero_in_one_frame_lands_on_zero()
    {
        // Plain subtraction would leave -1.7.
        GM.adsResetCount = 0.3f;
        _ads.Host.LongFrame(2f);

        Assert.Equal(0, GM.adsResetCount);
        Assert.Equal(ShopMgr.ReadyKey, ButtonText);
    }

    [Fact]
    public void Watching_from_the_shop_pays_five_rubies_and_the_button_then_rests()
    {
        ShopMgr.shopPopOpenChk = true;
        _ads.StepUntilLoaded();
        Assert.NotNull(_ads.World.Find(ShopPopup.PopName));

        _ads.Host.Tap(ShopPopup.FreeButtonName);
        _ads.StepUntil(() => AdvertService.Instance.Showing is not null);
        _ads.StepUntilClosed();
        _ads.Host.Step();

        Assert.Equal(5, GM.rubyCount);
        // Some of the rest has run off by now, hence a range. From 295 up to just under 300 the
        // button reads 04 : 55 to 04 : 59, so only the tens of seconds are matched.
        Assert.InRange(GM.adsResetCount, 295, 300);
        Assert.StartsWith("04 : 5", ButtonText);

        // Resting: a second press asks for nothing.
        _ads.Host.Tap(ShopPopup.FreeButtonName);
        Assert.False(GoogleAds.googleRewardVideoShow);
        // Longer than a whole video with its end card (1 s + 0.25 s), so one that had played
        // through would show as extra rubies.
        _ads.Host.StepSeconds(2);
        Assert.Null(AdvertService.Instance.Showing);
        Assert.Equal(5, GM.rubyCount);
    }

    [Fact]
    public void The_lobby_opens_and_closes_the_popup_by_its_requests()
    {
        Assert.Null(_ads.World.Find(ShopPopup.PopName));

        ShopMgr.shopPopOpenChk = true;
        _ads.Host.Step();
        Assert.NotNull(_ads.World.Find(ShopPopup.PopName));
        Assert.False(ShopMgr.shopPopOpenChk);

        ShopMgr.shopPopCloseChk = true;
        _ads.Host.Step();
        Assert.Null(_ads.World.Find(ShopPopup.PopName));
        Assert.Equal(0, _lobbyClosed);
    }

    [Fact]
    public void The_shops_close_button_hides_it_and_hands_the_menu_back_to_the_lobby()
    {
        ShopMgr.shopPopOpenChk = true;
        _ads.Host.Step(2);

        _ads.Host.Tap(ShopPopup.CloseName);

        Assert.Null(_ads.World.Find(ShopPopup.PopName));
        Assert.Equal(1, _lobbyClosed);
    }

    [Fact]
    public void The_shop_keeps_counting_while_its_popup_is_closed()
    {
        // The popup is never opened here; one second of frames should leave about 9.
        GM.adsResetCount = 10;
        _ads.Host.StepSeconds(1);

        Assert.InRange(GM.adsResetCount, 8.9f, 9.1f);
    }

    [Fact]
    public void Requests_left_over_from_an_earlier_lobby_are_dropped_when_the_shop_starts()
    {
        // Needs a second world: the shop built by the constructor has already started and would
        // take the flag as a fresh request. Only this world is stepped, and it is shut down by
        // hand since Dispose covers just the first.
        var world = new HeadlessHost(new Support.TestPainter());
        ShopMgr.shopPopOpenChk = true;
        var shop = ShopPopup.Create(world.World, world.World.Create("Lobby"), () => { });
        world.Step(2);

        Assert.False(shop._shopPop!.ActiveSelf);
        world.World.Shutdown();
    }
}
