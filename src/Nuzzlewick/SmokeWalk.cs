using Nuzzlewick.Ads;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;

namespace Nuzzlewick;

/// <summary>
/// Walks the game by itself for review: waits until each step is on screen and has settled, writes a screenshot of
/// it into the smoke folder, acts as the player would, and quits when the walk is done (or stuck).
/// </summary>
internal sealed class SmokeWalk
{
    private const double StuckSeconds = 30;
    private readonly DesktopHost _host;
    private readonly string _folder;
    private readonly List<Step> _steps = new();
    private double? _readySince;
    private double _stepStarted;
    private int _next;

    public SmokeWalk(DesktopHost host, string folder, bool gallery)
    {
        _host = host;
        _folder = folder;
        Directory.CreateDirectory(folder);
        if (gallery)
        {
            AddGalleryPage(1);
        }
        else
        {
            AddGameSteps();
        }
    }

    /// <summary>True when a step never came on screen.</summary>
    public bool Failed { get; private set; }

    private World World => _host.World;

    private double Now => World.Clock.TimeSinceStart;

    /// <summary>Called after every shown frame.</summary>
    public void AfterFrame()
    {
        if (_next >= _steps.Count)
        {
            Log.Info($"smoke walk done: {_steps.Count} screenshots in {_folder}");
            World.RequestQuit();
            return;
        }

        var step = _steps[_next];
        if (_readySince is null)
        {
            if (step.Ready())
            {
                _readySince = Now;
            }
            else if (Now - _stepStarted > StuckSeconds)
            {
                Log.Error($"smoke walk stuck: '{step.Name}' did not come on screen within {StuckSeconds} s");
                Failed = true;
                World.RequestQuit();
            }

            return;
        }

        if (Now - _readySince < step.Settle)
        {
            return;
        }

        _host.SaveScreenshot(Path.Combine(_folder, step.Name + ".png"));
        _next++;
        _readySince = null;
        _stepStarted = Now;
        step.Act();
    }

    // Logo, title, its quit dialog (answered no), the three prologue pages of a first run, then the lobby.
    private void AddGameSteps()
    {
        _steps.Add(new Step("01_logo", () => World.CurrentScreen == 0, 1.5, () => { }));
        _steps.Add(new Step("02_title", () => World.CurrentScreen == 1, 1.2, () => World.BackPressed = true));
        _steps.Add(new Step("03_quit_dialog", () => World.Find(UiKit.QuitPopName) is not null, 0.4, () =>
        {
            Tap(UiKit.QuitNoName);
            Tap(TitleScreen.TitleTapName);
        }));
        for (var page = 1; page <= 3; page++)
        {
            var name = TitleScreen.PageName(page);
            var tap = TitleScreen.PageTapName(page);
            _steps.Add(new Step($"{page + 3:D2}_prologue_{page}", () => World.Find(name) is not null, 1.2, () => Tap(tap)));
        }

        foreach (var step in LobbySmokeSteps.For(() => World, Tap))
        {
            _steps.Add(new Step(step.Name, step.Ready, step.Settle, step.Act));
        }

        // Last, the shop's free reward: a whole video watched, then the rest countdown.
        foreach (var (name, ready, settle, act) in ShopSmoke.Steps(World, () => Tap("ShopBtn")))
        {
            _steps.Add(new Step("60_" + name, ready, settle, act));
        }
    }

    private void Tap(string name)
    {
        var button = World.Find(name)?.GetComponent<Button>();
        if (button is null)
        {
            Log.Error($"smoke walk: no button named '{name}' to tap");
            Failed = true;
            return;
        }

        button.Click();
    }

    // Each page's step scrolls on and plans the next page until the end of the list is on screen.
    private void AddGalleryPage(int page)
    {
        _steps.Add(new Step($"gallery_{page:D2}", () => true, 0.35, () =>
        {
            var list = World.Find(GalleryScreen.ListName)?.GetComponent<ScrollView>();
            if (list is not null && list.Offset < list.MaxOffset)
            {
                list.ScrollBy(list.Size.Y);
                AddGalleryPage(page + 1);
            }
        }));
    }

    private sealed record Step(string Name, Func<bool> Ready, double Settle, Action Act);
}
