using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Tests.House;

// The real house screen with the gacha built into it, and videos that load at once and run two seconds.
internal sealed class GachaWorld : IDisposable
{
    public const float VideoSeconds = 2;

    public GachaWorld(Action? before = null, string? storeFolder = null, ISpritePainter? painter = null)
    {
        House = new HouseWorld(
            () =>
            {
                AdvertService.Instance.Settings.LoadSeconds = 0;
                AdvertService.Instance.Settings.VideoSeconds = VideoSeconds;
                before?.Invoke();
            },
            storeFolder,
            painter);
    }

    public HouseWorld House { get; }

    public HeadlessHost Host => House.Host;

    public World World => House.World;

    public GachaMgr Gacha => World.FindComponents<GachaMgr>().Single();

    public GameObject Pop => House.House._gachaPopObj!;

    public bool Showing(string name) => World.Find(name) is not null;

    public static ItemInfo Item(int key) => GM.item_DB[key];

    // Presses the house's gacha button.
    public void Open()
    {
        Tap(GachaSmokeSteps.HouseGachaButton);
        Host.Step(2);
    }

    public void Tap(string name) => House.Tap(name);

    // Waits out the machine's turn, and a few frames for the result to show.
    public void WaitForSpin() => Host.StepSeconds(GachaPopupMachine.SpinSeconds + 0.2f);

    public void Draw()
    {
        Tap(GachaPopup.DrawButtonName);
        WaitForSpin();
    }

    // Every item the gacha may give owned, or none of them.
    public static void OwnAllPrizes(bool owned)
    {
        foreach (var key in GachaMgr.PermittedKeys())
        {
            Item(key).m_nAmount = owned ? 1 : 0;
        }
    }

    public void Back()
    {
        Host.Back();
        Host.Step(2);
    }

    // Presses the retry button, waits for the video to load and show, watches it to its end and closes it.
    public void WatchRetryVideo()
    {
        for (var i = 0; i < 120 && !AdvertService.Instance.IsLoaded(); i++)
        {
            Host.Step();
        }

        Tap(GachaPopup.RetryButtonName);
        Host.Step(2);
        if (AdvertService.Instance.Showing is null)
        {
            throw new InvalidOperationException("the retry showed no video");
        }

        Host.StepSeconds(VideoSeconds + 0.5f);
        Tap(AdvertOverlay.CloseName);
        Host.Step(3);
    }

    public Label Drawn(string name) => World.Find(name)!.GetComponent<Label>()!;

    public void Dispose() => House.Dispose();
}
