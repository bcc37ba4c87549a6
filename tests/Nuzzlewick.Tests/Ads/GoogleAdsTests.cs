/*
 * Checks the GoogleAds controller against the advert service inside an AdsWorld, which resets the
 * game's statics before and after each test. A test adds a controller, waits for the load it asks
 * for at its start, requests a video with a reward type and steps until the overlay is closed.
 * Results are read from static fields such as GM.rubyCount and GM.adsResetCount. Type 1 pays
 * rubies, 2 sets the food flag and 4 sets the retry flag.
 */
using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Data;
using Xunit;

namespace Nuzzlewick.Tests.Ads;

// The advert controller: what a view pays, when nothing is paid, reloads, and one payment per view.
public sealed class GoogleAdsTests : IDisposable
{
    private readonly AdsWorld _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_completed_shop_view_pays_exactly_five_rubies_starts_the_rest_and_asks_for_a_save()
    {
        // Starting from 7 shows that the five rubies are added to the count and do not replace it.
        GM.rubyCount = 7;
        _ads.AddController();
        _ads.StepUntilLoaded();

        _ads.RequestVideo(1);
        _ads.StepUntilClosed();

        Assert.Equal(12, GM.rubyCount);
        Assert.Equal(300, GM.adsResetCount);
        Assert.True(DataManager.saveData);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 2)]
    [InlineData(2, 1)]
    public void The_reward_is_that_of_the_type_set_when_the_reward_arrives(int requested, int whenRewarded)
    {
        _ads.AddController();
        _ads.StepUntilLoaded();
        _ads.RequestVideo(requested);
        // Half the video has run, so the request is already used up but the reward has not
        // arrived. Changing the type now decides the payment: in the first row a view asked for as
        // 1 is paid as 4, which sets the retry flag and gives no rubies.
        _ads.Host.StepSeconds(AdsWorld.VideoSeconds / 2);

        GM.googleAdsType = whenRewarded;
        _ads.StepUntilClosed();

        Assert.Equal(whenRewarded == 1 ? 5 : 0, GM.rubyCount);
        Assert.Equal(whenRewarded == 2, ItemUsePopMgr.googlaAdsFoodChk);
        Assert.Equal(whenRewarded == 4, GachaMgr.retryStart);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_view_with_no_reward_type_waiting_pays_nothing(int type)
    {
        _ads.AddController();
        _ads.StepUntilLoaded();
        _ads.RequestVideo(type);
        _ads.StepUntilClosed();

        Assert.Equal(0, GM.rubyCount);
        Assert.Equal(0, GM.adsResetCount);
        Assert.False(ItemUsePopMgr.googlaAdsFoodChk || GachaMgr.retryStart || DataManager.saveData);
    }

    [Fact]
    public void A_view_closed_early_pays_nothing_and_still_loads_the_next()
    {
        _ads.AddController();
        _ads.StepUntilLoaded();
        _ads.RequestVideo(1);
        // Only a frame or so of the one-second video has passed, so the tap comes well before a
        // reward is due.
        _ads.Host.Step();
        _ads.Host.Tap(AdvertOverlay.CloseName);
        _ads.StepUntilClosed();
        // The reload is really proved here: without a new load this wait throws a
        // TimeoutException.
        _ads.StepUntilLoaded();

        Assert.Equal(0, GM.rubyCount);
        Assert.Equal(0, GM.adsResetCount);
        Assert.True(AdsWorld.Service.IsLoaded());
    }

    [Fact]
    public void A_request_with_nothing_loaded_pays_nothing_and_raises_the_no_advert_notice()
    {
        // Must be set before the controller is added, because its start step already asks for a
        // load.
        AdsWorld.Service.Settings.FailLoads = true;
        _ads.AddController();
        _ads.Host.Step(3);

        _ads.RequestVideo(1);
        _ads.Host.Step(3);

        Assert.True(HamInfoPopMgr.noAdsChk);
        Assert.Null(AdsWorld.Service.Showing);
        Assert.Equal(0, GM.rubyCount);
        // The request is used up although nothing could be shown, so it cannot start a video by
        // itself once a later load succeeds.
        Assert.False(GoogleAds.googleRewardVideoShow);
    }

    [Fact]
    public void A_second_controller_on_a_later_screen_does_not_double_a_reward()
    {
        var lobbyHeard = 0;
        // The listener sits on the lobby's controller alone, so lobbyHeard would rise if that
        // controller still handled rewards after the house screen replaced it.
        _ads.World.RegisterScreen(2, w => w.Create("Lobby").AddComponent<GoogleAds>().OnRewardBasedVideoRewarded += () => lobbyHeard++);
        _ads.World.RegisterScreen(3, w => w.Create("House").AddComponent<GoogleAds>());
        _ads.World.LoadScreenNow(2);
        _ads.Host.Step(2);
        _ads.World.LoadScreen(3);
        _ads.Host.Step();
        _ads.StepUntilLoaded();

        _ads.RequestVideo(1);
        _ads.StepUntilClosed();

        Assert.Equal(5, GM.rubyCount);
        Assert.Equal(0, lobbyHeard);
    }

    [Fact]
    public void Two_controllers_live_at_once_pay_a_view_once()
    {
        _ads.AddController("First");
        _ads.AddController("Second");
        _ads.StepUntilLoaded();

        _ads.RequestVideo(1);
        _ads.StepUntilClosed();
        // The next request needs a loaded video, so the reload after the first view is awaited.
        // Two views at five rubies make 10; payment by both controllers would make 20.
        _ads.StepUntilLoaded();
        _ads.RequestVideo(1);
        _ads.StepUntilClosed();

        Assert.Equal(10, GM.rubyCount);
    }

    [Fact]
    public void Each_service_event_reaches_its_handler_log_line_and_notification_list()
    {
        using var log = new LogCapture();
        var heard = new List<string>();
        var ads = _ads.AddController();
        ads.OnRewardedVideoLoaded += () => heard.Add("loaded");
        ads.OnRewardBasedVideoRewarded += () => heard.Add("rewarded");
        ads.OnRewardBasedVideoClosed += () => heard.Add("closed");
        _ads.StepUntilLoaded();
        _ads.RequestVideo(1);
        _ads.Host.Step();
        // A tap on the video itself raises the left-application event, which a view that simply
        // runs to its end does not.
        _ads.Host.Tap(AdvertOverlay.VideoName);
        _ads.StepUntilClosed();

        foreach (var line in new[]
                 {
                     "OnRewardedVideoLoaded()", "OnRewardBasedVideoOpened()", "OnRewardBasedVideoStarted()",
                     "OnRewardBasedVideoLeftApplication()", "OnRewardBasedVideoClosed()",
                 })
        {
            Assert.Contains(log.Lines, l => l.EndsWith(line, StringComparison.Ordinal));
        }

        // The second "loaded" is the reload after the close. It is already heard here because
        // StepUntilClosed also waits until no events are pending.
        Assert.Equal(new[] { "loaded", "rewarded", "closed", "loaded" }, heard);
    }

    [Fact]
    public void A_failed_load_is_logged_and_not_tried_again_until_asked()
    {
        using var log = new LogCapture();
        AdsWorld.Service.Settings.FailLoads = true;
        _ads.AddController();
        // Ten frames leave time for a retry to show itself, either as a second failure line or as
        // a load still running.
        _ads.Host.Step(10);

        Assert.Single(log.Lines, l => l.EndsWith("OnRewardedBasedVideoFailedToLoad()", StringComparison.Ordinal));
        Assert.False(AdsWorld.Service.IsLoading);
    }
}
