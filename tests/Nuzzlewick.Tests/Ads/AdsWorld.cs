using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Tests.Support;

namespace Nuzzlewick.Tests.Ads;

// A headless world over reset game statics and a fresh advert service whose loads answer at the next frame and
// whose videos run for one second, with a short end card.
internal sealed class AdsWorld : IDisposable
{
    public const float VideoSeconds = 1f;

    public AdsWorld()
    {
        Statics.Reset(typeof(GM).Assembly);
        Service.Settings.LoadSeconds = 0;
        Service.Settings.VideoSeconds = VideoSeconds;
        Service.Settings.EndCardSeconds = 0.25f;
        Host = new HeadlessHost(new TestPainter());
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public static AdvertService Service => AdvertService.Instance;

    public GoogleAds AddController(string name = "Ads", bool kept = false)
    {
        var go = World.Create(name);
        go.KeepAcrossScreens = kept;
        return go.AddComponent<GoogleAds>();
    }

    // Steps until a video is loaded (the controller's start step asks for one).
    public void StepUntilLoaded() => StepUntil(() => Service.IsLoaded());

    // Steps until the overlay has gone and its events have reached the listeners.
    public void StepUntilClosed() => StepUntil(() => Service.Showing is null && Service.PendingEvents == 0);

    public void StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step();
        }

        if (!done())
        {
            throw new TimeoutException($"condition not met within {maxFrames} frames");
        }
    }

    // Asks the controllers for a video of the given reward type, as a screen does.
    public void RequestVideo(int type)
    {
        GM.googleAdsType = type;
        GoogleAds.googleRewardVideoShow = true;
        Host.Step();
    }

    public void Dispose()
    {
        World.Shutdown();
        Statics.Reset(typeof(GM).Assembly);
    }
}
