using Nuzzlewick.Ads;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;

namespace Nuzzlewick;

/// <summary>
/// Walks the game by itself for review: waits until each step is on screen and has settled, writes a screenshot of
/// it into the smoke folder (numbered in the order taken, so the files sort as the walk went), acts as the player
/// would through its <see cref="SmokeFinger"/>, and quits when the walk is done, stuck, or a button it means to
/// press cannot be reached.
/// </summary>
internal sealed class SmokeWalk
{
    private const double StuckSeconds = 30;
    private readonly DesktopHost _host;
    private readonly string _folder;
    private readonly List<Step> _steps = new();
    private readonly SmokeFinger _finger;
    private double? _readySince;
    private double _stepStarted;
    private bool _prepared;
    private int _next;

    public SmokeWalk(DesktopHost host, string folder, bool gallery)
    {
        _host = host;
        _folder = folder;
        _finger = new SmokeFinger(host.World);
        host.ScriptedPointer = _finger.Play;
        Directory.CreateDirectory(folder);
        if (gallery)
        {
            AddSteps(HamsterPageSmoke.Gallery(World));
            AddGalleryPage(1);
        }
        else
        {
            AddGameSteps();
        }
    }

    /// <summary>True when a step never came on screen or a press missed its button.</summary>
    public bool Failed { get; private set; }

    private World World => _host.World;

    private double Now => World.Clock.TimeSinceStart;

    /// <summary>Called after every shown frame.</summary>
    public void AfterFrame()
    {
        if (Failed)
        {
            return;
        }

        if (_finger.Failure is { } why)
        {
            Log.Error($"smoke walk failed before '{Name(_next)}': {why}");
            Fail();
            return;
        }

        // The step is judged on what the presses before it led to, so it waits until they are all played.
        if (_finger.Busy)
        {
            return;
        }

        if (_next >= _steps.Count)
        {
            Log.Info($"smoke walk done: {_steps.Count} screenshots in {_folder}");
            World.RequestQuit();
            return;
        }

        var step = _steps[_next];
        if (!_prepared)
        {
            _prepared = true;
            if (step.Prepare is { } prepare)
            {
                prepare();
                return;
            }
        }

        if (_readySince is null)
        {
            if (step.Ready())
            {
                _readySince = Now;
            }
            else if (Now - _stepStarted > StuckSeconds)
            {
                Log.Error($"smoke walk stuck: '{Name(_next)}' did not come on screen within {StuckSeconds} s");
                Fail();
            }

            return;
        }

        if (Now - _readySince < step.Settle)
        {
            return;
        }

        _host.SaveScreenshot(Path.Combine(_folder, Name(_next) + ".png"));
        _next++;
        _readySince = null;
        _prepared = false;
        _stepStarted = Now;
        step.Act();
    }

    private string Name(int index) =>
        index < _steps.Count ? $"{index + 1:D3}_{_steps[index].Name}" : "the end of the walk";

    private void Fail()
    {
        Failed = true;
        World.RequestQuit();
    }

    // Logo, title, its quit dialog (answered no), the three prologue pages of a first run, then the lobby.
    private void AddGameSteps()
    {
        var tap = _finger.Tap;
        _steps.Add(new Step("logo", () => World.CurrentScreen == 0, 1.5, () => { }));
        _steps.Add(new Step("title", () => World.CurrentScreen == 1, 1.2, _finger.Back));
        _steps.Add(new Step("quit_dialog", () => World.Find(UiKit.QuitPopName) is not null, 0.4, () =>
        {
            tap(UiKit.QuitNoName);
            tap(TitleScreen.TitleTapName);
        }));
        for (var page = 1; page <= 3; page++)
        {
            var name = TitleScreen.PageName(page);
            var next = TitleScreen.PageTapName(page);
            _steps.Add(new Step($"prologue_{page}", () => World.Find(name) is not null, 1.2, () => tap(next)));
        }

        foreach (var step in LobbySmokeSteps.For(World, _finger))
        {
            _steps.Add(new Step(step.Name, step.Ready, step.Settle, step.Act, step.Prepare));
        }

        // The fifty hamsters at the dish's size, laid over the screen the walk has reached.
        AddSteps(new[] { HamsterPageSmoke.InGame(World) });

        // Last, the shop's free reward: a whole video watched, then the rest countdown.
        foreach (var step in ShopSmoke.Steps(World, _finger))
        {
            _steps.Add(new Step(step.Name, step.Ready, step.Settle, step.Act, step.Prepare));
        }
    }

    private void AddSteps(IEnumerable<LobbySmokeSteps.Step> steps)
    {
        foreach (var step in steps)
        {
            _steps.Add(new Step(step.Name, step.Ready, step.Settle, step.Act, step.Prepare));
        }
    }

    // Each page's step scrolls on and plans the next page until the end of the list is on screen. The gallery is a
    // review page, not a player's screen, so it is scrolled directly by a page at a time.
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

    private sealed record Step(string Name, Func<bool> Ready, double Settle, Action Act, Action? Prepare = null);
}
