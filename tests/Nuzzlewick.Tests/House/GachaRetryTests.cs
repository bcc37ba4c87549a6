/*
 * Follows a paid draw into its retry, where a watched video makes the popup spin again and a new
 * result replaces the first. GachaMgr.retryStart is the static flag by which a reward reaches the
 * popup. Some tests get there through the video, while others set the flag by hand to deliver a
 * reward at a moment when it must be ignored, then step the host so the popup has frames in which
 * to react.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The free second draw of a paid draw, paid for by a watched video.
public class GachaRetryTests
{
    // With this seed the first two draws over the shipped data give two different items, so the first result's
    // record shows whether the retry gave it back.
    private const int TwoDifferentDraws = 3;

    /// <summary>
    /// Both starting points are needed because the first item must return to its earlier amount: 0
    /// if it was not owned, 1 if it was. Clearing it to 0 in both cases would fail the second.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_watched_video_the_second_result_has_no_retry_and_the_first_is_as_it_was(bool ownedBefore)
    {
        using var gacha = new GachaWorld(() =>
        {
            GM.coinCount = 1000;
            GachaWorld.OwnAllPrizes(ownedBefore);
        });
        gacha.Open();
        // Seeded right before the draw, because any random number used in between would shift the
        // sequence and could change the two items.
        Rng.Seed(TwoDifferentDraws);
        gacha.Draw();
        var first = gacha.Gacha.ResultNum;
        Assert.True(gacha.Showing(GachaPopup.RetryButtonName));

        gacha.WatchRetryVideo();
        Assert.Equal(GachaMgr.RetryAdsType, GM.googleAdsType);
        Assert.True(gacha.Gacha.IsSpinning);
        Assert.False(gacha.Showing(GachaPopup.ResultName));
        gacha.WaitForSpin();

        var second = gacha.Gacha.ResultNum;
        // If both draws gave the same item, the amounts checked below could not tell a returned
        // item from a kept one.
        Assert.NotEqual(first, second);
        Assert.True(gacha.Showing(GachaPopup.ResultName));
        Assert.False(gacha.Showing(GachaPopup.RetryName));
        Assert.False(gacha.Showing(GachaPopup.RetryButtonName));
        Assert.Equal(!ownedBefore, gacha.Showing(GachaPopup.NewName));

        gacha.Tap(GachaPopup.TakeName);
        Assert.Equal(1, GachaWorld.Item(second).m_nAmount);
        Assert.Equal(ownedBefore ? 1 : 0, GachaWorld.Item(first).m_nAmount);
        // The 1000 coins paid for the first draw and the balance was then empty, so the retry cost
        // nothing.
        Assert.Equal(0, GM.coinCount);
    }

    [Fact]
    public void A_second_reward_for_the_same_paid_draw_draws_nothing_more()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 1000);
        gacha.Open();
        gacha.Draw();
        gacha.WatchRetryVideo();
        gacha.WaitForSpin();
        var second = gacha.Gacha.ResultNum;

        // Imitates another reward without a second video. The retry of this paid draw is already
        // used up, so the flag must not start a spin.
        GachaMgr.retryStart = true;
        gacha.Host.Step(2);

        Assert.False(gacha.Gacha.IsSpinning);
        Assert.Equal(second, gacha.Gacha.ResultNum);
        Assert.True(gacha.Showing(GachaPopup.ResultName));
    }

    [Fact]
    public void Without_a_video_the_result_stays_as_it_is()
    {
        using var gacha = new GachaWorld(() =>
        {
            GM.coinCount = 1000;
            // No video can load, so the tap on the retry has nothing to show and must leave the
            // first result in place.
            AdvertService.Instance.Settings.FailLoads = true;
        });
        gacha.Open();
        gacha.Draw();
        var first = gacha.Gacha.ResultNum;

        gacha.Tap(GachaPopup.RetryButtonName);
        gacha.Host.StepSeconds(1);

        Assert.Null(AdvertService.Instance.Showing);
        Assert.False(gacha.Gacha.IsSpinning);
        Assert.Equal(first, gacha.Gacha.ResultNum);
        Assert.True(gacha.Showing(GachaPopup.ResultName));
        Assert.True(gacha.Showing(GachaPopup.RetryButtonName));
        // The first item is owned although it was not taken yet, and a retry that did not happen
        // must not give it back.
        Assert.Equal(1, GachaWorld.Item(first).m_nAmount);
    }

    [Fact]
    public void A_reward_with_no_result_waiting_draws_nothing()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 1000);
        gacha.Open();

        // The reward arrives before any draw was paid, so there is no result for it to replace.
        GachaMgr.retryStart = true;
        gacha.Host.Step(2);

        Assert.False(gacha.Gacha.IsSpinning);
        Assert.False(gacha.Showing(GachaPopup.ResultName));
        Assert.Equal(1000, GM.coinCount);
    }
}
