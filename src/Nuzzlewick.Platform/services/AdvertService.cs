using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// The platform's rewarded-video service, one object for the whole process: it loads a video, tells whether one is
/// loaded, and shows it as a full-screen overlay in the window with a countdown and a close button.
/// </summary>
/// <remarks>
/// Loads answer from a background timer, as a real advertising service answers from its own thread; every event
/// waits in a queue until <see cref="Pump"/> runs on the main thread (once per frame, from an
/// <see cref="AdvertPump"/> the service keeps in the world), so listeners run like every other step of the game.
/// A video pays <see cref="Rewarded"/> only when it ran to its end, and always raises <see cref="Closed"/> last.
/// </remarks>
public sealed class AdvertService
{
    /// <summary>Name of the object, kept across screens, that holds the pump and the overlay.</summary>
    public const string HostName = "AdvertService";

    private readonly object _gate = new();
    private readonly Queue<Action> _events = new();
    private int _loadGeneration;
    private int _views;
    private GameObject? _host;
    private AdvertOverlay? _overlay;
    private bool _ready;

    /// <summary>The process-wide rewarded-video object.</summary>
    public static AdvertService Instance { get; private set; } = new();

    /// <summary>How loads and videos behave.</summary>
    public AdvertSettings Settings { get; } = new();

    /// <summary>The overlay's pictures and the builder of the video itself.</summary>
    public AdvertLook Look { get; set; } = new();

    public event EventHandler<EventArgs>? Loaded;

    public event EventHandler<AdvertErrorEventArgs>? FailedToLoad;

    public event EventHandler<EventArgs>? Opening;

    public event EventHandler<EventArgs>? Started;

    public event EventHandler<AdvertRewardEventArgs>? Rewarded;

    public event EventHandler<EventArgs>? Closed;

    public event EventHandler<EventArgs>? LeavingApplication;

    /// <summary>True while a load has been asked for and not yet answered.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The overlay of the video playing now, or null.</summary>
    public AdvertOverlay? Showing => _overlay;

    /// <summary>Events not yet delivered.</summary>
    public int PendingEvents
    {
        get
        {
            lock (_gate)
            {
                return _events.Count;
            }
        }
    }

    /// <summary>Drops the process-wide object (its listeners, queue and overlay) for a fresh one; for tests and restarts.</summary>
    public static void Reset()
    {
        Instance.Discard();
        Instance = new AdvertService();
    }

    /// <summary>
    /// Starts the runtime's timers on a worker, the way a load answers, so that the first screen asking for a video
    /// does not set them up in its first frame.
    /// </summary>
    public static Task PrepareTimers() =>
        Task.Run(() => Task.Delay(TimeSpan.FromMilliseconds(1)).ContinueWith(_ => { }, TaskScheduler.Default));

    /// <summary>True when a video is loaded and can be shown.</summary>
    public bool IsLoaded() => _ready;

    /// <summary>
    /// Loads a video for <paramref name="adUnitId"/>: <see cref="Loaded"/> or <see cref="FailedToLoad"/> follows
    /// after <see cref="AdvertSettings.LoadSeconds"/>. A video already loaded stays loaded and answers loaded again.
    /// </summary>
    public void LoadAd(AdvertRequest request, string adUnitId)
    {
        EnsureHost();
        if (request is null || string.IsNullOrWhiteSpace(adUnitId))
        {
            Log.Warn("advert load refused: a request and a placement identifier are needed");
            Enqueue(() => FailedToLoad?.Invoke(this, new AdvertErrorEventArgs("invalid request")));
            return;
        }

        if (IsLoading)
        {
            return;
        }

        IsLoading = true;
        var generation = ++_loadGeneration;
        var fail = Settings.FailLoads;
        var delay = Settings.LoadSeconds;
        if (delay <= 0)
        {
            Answer(generation, fail);
            return;
        }

        _ = Task.Delay(TimeSpan.FromSeconds(delay)).ContinueWith(_ => Answer(generation, fail), TaskScheduler.Default);
    }

    /// <summary>Shows the loaded video over the whole window; does nothing (with a log line) when none is loaded.</summary>
    public void Show()
    {
        if (!_ready || _overlay is not null)
        {
            Log.Warn("advert show refused: no video is loaded");
            return;
        }

        _ready = false;
        var host = EnsureHost();
        var view = ++_views;
        Enqueue(() => Opening?.Invoke(this, EventArgs.Empty));
        _overlay = AdvertOverlay.Create(host, this, view);
    }

    /// <summary>Delivers the events that are waiting, in the order they happened; returns how many. Main thread only.</summary>
    public int Pump()
    {
        // Events raised by listeners during this pump wait for the next one.
        int budget;
        lock (_gate)
        {
            budget = _events.Count;
        }

        for (var i = 0; i < budget; i++)
        {
            Action deliver;
            lock (_gate)
            {
                deliver = _events.Dequeue();
            }

            try
            {
                deliver();
            }
            catch (Exception e)
            {
                Log.Error("an advert listener failed: " + e);
            }
        }

        return budget;
    }

    internal void ReportStarted() => Enqueue(() => Started?.Invoke(this, EventArgs.Empty));

    internal void ReportWatched(int view)
    {
        var reward = new AdvertRewardEventArgs(Settings.RewardAmount, Settings.RewardType, view);
        Enqueue(() => Rewarded?.Invoke(this, reward));
    }

    internal void ReportLeftApplication() => Enqueue(() => LeavingApplication?.Invoke(this, EventArgs.Empty));

    internal void ReportClosed(AdvertOverlay overlay)
    {
        if (_overlay == overlay)
        {
            _overlay = null;
        }

        Enqueue(() => Closed?.Invoke(this, EventArgs.Empty));
    }

    private void Answer(int generation, bool fail) => Enqueue(() =>
    {
        // A load asked for before a reset answers nobody.
        if (generation != _loadGeneration)
        {
            return;
        }

        IsLoading = false;
        if (fail)
        {
            FailedToLoad?.Invoke(this, new AdvertErrorEventArgs("no video available: videos are switched off"));
            return;
        }

        _ready = true;
        Loaded?.Invoke(this, EventArgs.Empty);
    });

    private void Enqueue(Action deliver)
    {
        lock (_gate)
        {
            _events.Enqueue(deliver);
        }
    }

    // The pump and the overlay live on one kept object in the world in use, made again after a world change.
    private GameObject EnsureHost()
    {
        var world = World.Current;
        if (_host is { IsDestroyed: false } host && host.World == world)
        {
            return host;
        }

        _host = world.Create(HostName);
        _host.KeepAcrossScreens = true;
        _host.AddComponent<AdvertPump>().Service = this;
        return _host;
    }

    private void Discard()
    {
        _loadGeneration++;
        if (_overlay is { } overlay && !overlay.GameObject.IsDestroyed)
        {
            overlay.World.Destroy(overlay.GameObject);
        }

        if (_host is { IsDestroyed: false } host)
        {
            host.World.Destroy(host);
        }

        _overlay = null;
        _host = null;
        lock (_gate)
        {
            _events.Clear();
        }
    }
}
