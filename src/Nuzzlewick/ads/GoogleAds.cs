using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.Ads;

// A screen's advert controller: keeps one rewarded video loaded, shows it when a screen asks, and pays the reward
// named by googleAdsType when the service reports a completed view.
public sealed class GoogleAds : Component
{
    public const string PlacementId = "nuzzlewick-rewarded-video";

    public static bool googleRewardVideoShow;

    // The last view that paid: one view pays once even while two controllers listen.
    private static int paidView;

    public string adUnitId_Android = PlacementId;
    public AdvertService? mRewardedBasedVideo;
    public AdvertRequest? m_request;
    public bool rewardBasedEventHandlersSet;

    public event Action? OnRewardedVideoLoaded;

    public event Action? OnRewardedBasedVideoFailedToLoad;

    public event Action? OnRewardBasedVideoOpened;

    public event Action? OnRewardBasedVideoStarted;

    public event Action? OnRewardBasedVideoRewarded;

    public event Action? OnRewardBasedVideoClosed;

    public event Action? OnRewardBasedVideoLeftApplication;

    protected override void Start() => RequestRewardBasedVideo();

    protected override void Update()
    {
        if (googleRewardVideoShow)
        {
            googleRewardVideoShow = false;
            showAds();
        }
    }

    // A controller whose screen has gone must not hear later views, or each view would pay once per screen.
    protected override void OnDestroy() => Unsubscribe();

    public void RequestRewardBasedVideo()
    {
        var video = AdvertService.Instance;
        if (mRewardedBasedVideo != video)
        {
            // The process-wide object was replaced (a restart): the handlers belong on the new one.
            Unsubscribe();
            mRewardedBasedVideo = video;
        }

        ShopAdVideo.Dress(video);

        m_request ??= AdvertRequest.Plain();
        if (!rewardBasedEventHandlersSet)
        {
            video.Loaded += HandleRewardBasedVideoLoaded;
            video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
            video.Opening += HandleRewardBasedVideoOpened;
            video.Started += HandleRewardBasedVideoStarted;
            video.Rewarded += HandleRewardBasedVideoRewarded;
            video.Closed += HandleRewardBasedVideoClosed;
            video.LeavingApplication += HandleRewardBasedVideoLeftApplication;
            rewardBasedEventHandlersSet = true;
        }

        video.LoadAd(m_request, adUnitId_Android);
    }

    public void showAds()
    {
        if (mRewardedBasedVideo is { } video && video.IsLoaded())
        {
            video.Show();
            return;
        }

        // Only the house shows this notice; a lobby request without a video just ends here.
        HamInfoPopMgr.noAdsChk = true;
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args)
    {
        OnRewardedVideoLoaded?.Invoke();
        Log.Info("OnRewardedVideoLoaded()");
    }

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdvertErrorEventArgs args)
    {
        OnRewardedBasedVideoFailedToLoad?.Invoke();
        Log.Info("OnRewardedBasedVideoFailedToLoad()");
        Log.Info("rewarded video not loaded: " + args.Message);
    }

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args)
    {
        OnRewardBasedVideoOpened?.Invoke();
        Log.Info("OnRewardBasedVideoOpened()");
    }

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args)
    {
        OnRewardBasedVideoStarted?.Invoke();
        Log.Info("OnRewardBasedVideoStarted()");
    }

    public void HandleRewardBasedVideoRewarded(object? sender, AdvertRewardEventArgs args)
    {
        OnRewardBasedVideoRewarded?.Invoke();
        if (args.View == paidView)
        {
            return;
        }

        paidView = args.View;
        PayReward(GM.googleAdsType);
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        OnRewardBasedVideoClosed?.Invoke();
        Log.Info("OnRewardBasedVideoClosed()");
        RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args)
    {
        OnRewardBasedVideoLeftApplication?.Invoke();
        Log.Info("OnRewardBasedVideoLeftApplication()");
    }

    private void Unsubscribe()
    {
        if (rewardBasedEventHandlersSet && mRewardedBasedVideo is { } video)
        {
            video.Loaded -= HandleRewardBasedVideoLoaded;
            video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            video.Opening -= HandleRewardBasedVideoOpened;
            video.Started -= HandleRewardBasedVideoStarted;
            video.Rewarded -= HandleRewardBasedVideoRewarded;
            video.Closed -= HandleRewardBasedVideoClosed;
            video.LeavingApplication -= HandleRewardBasedVideoLeftApplication;
            rewardBasedEventHandlersSet = false;
        }
    }

    // Bands of the shortened wait, tested from the top down; the result may fall below zero.
    internal static float ShortenedTime(float t)
    {
        if (t < 30)
        {
            return 0;
        }

        if (t < 60)
        {
            return t - 50;
        }

        if (t < 120)
        {
            return t - 90;
        }

        if (t < 300)
        {
            return t - 110;
        }

        return t < 600 ? t - 120 : t - 150;
    }

    private static void PayReward(int type)
    {
        switch (type)
        {
            case 1:
                GM.rubyCount = Counters.Add(GM.rubyCount, 5);
                GM.adsResetCount = 300;
                DataManager.saveData = true;
                break;
            case 2:
                ItemUsePopMgr.googlaAdsFoodChk = true;
                break;
            case 3:
                ShortenOpenHamsterTime();
                break;
            case 4:
                GachaMgr.retryStart = true;
                break;
            default:
                Log.Info($"a rewarded video was watched with no reward waiting (type {type})");
                break;
        }
    }

    // Only a hamster placed in a house has a time to shorten; the one whose info is open is shortened once.
    private static void ShortenOpenHamsterTime()
    {
        var id = HamInfoPopMgr.hamId;
        foreach (var placed in HamHouseMgr.batch_Hamster)
        {
            if (placed.GameObject.IsDestroyed || placed.m_Ham?.m_nID != id)
            {
                continue;
            }

            if (!GM.Ham_DB.TryGetValue(id, out var ham))
            {
                Log.Warn($"advert reward: no hamster with id {id} to shorten");
                return;
            }

            ham.m_nTime = ShortenedTime(ham.m_nTime);

            // The shortened time is in the record, which is saved on its own request.
            GMDBMgr.saveData = true;
            return;
        }
    }
}
