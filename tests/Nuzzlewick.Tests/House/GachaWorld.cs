using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Tests.House;

// The real house screen with the gacha built into it, videos that load at once and run two seconds, and the
// house's back-key rule for the gacha standing in for the house controller, which is built elsewhere.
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
        World.Create(nameof(HouseBackKeyStandIn)).AddComponent<HouseBackKeyStandIn>();
    }

    public HouseWorld House { get; }

    public HeadlessHost Host => House.Host;

    public World World => House.World;

    public GachaMgr Gacha => World.FindComponents<GachaMgr>().Single();

    public GameObject Pop => House.House._gachaPopObj!;

    public bool Showing(string name) => World.Find(name) is not null;

    public static ItemInfo Item(int key) => GM.item_DB[key];

    // The house's gacha button: itemChk 10, menuChk2 3 and the popup shown, as that button does.
    public void Open()
    {
        HamHouseMgr.itemChk = HouseItemMenu.Gacha;
        HamHouseMgr.menuChk2 = HouseMenu.Gacha;
        Pop.SetActive(true);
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

    // The house's back key while the gacha is open: it asks the gacha to close in state 3 and leaves it alone in
    // any other, the result's 33 among them. The house controller serves this on the merged screen.
    private sealed class HouseBackKeyStandIn : Component
    {
        protected override void Update()
        {
            if (World.BackPressed && HamHouseMgr.menuChk2 == HouseMenu.Gacha)
            {
                GachaMgr.gachaPopClose = true;
            }
        }
    }
}
