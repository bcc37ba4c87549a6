using System.Globalization;
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Platform.Services;

/// <summary>
/// One showing of a rewarded video: a full-screen overlay that takes every tap, the video in the middle, a countdown
/// of the seconds left, a progress bar and a close button. Running to the end reports the reward; closing, by the
/// button at any time or by itself after the end card, reports the close and removes the overlay.
/// </summary>
public sealed class AdvertOverlay : Component, IMotion
{
    /// <summary>Drawing order of the overlay: above every popup and fade of the game.</summary>
    public const int Depth = 5000;

    public const string RootName = "AdvertOverlay";
    public const string CloseName = "AdvertClose";
    public const string VideoName = "AdvertVideo";
    public const string CountdownName = "AdvertCountdown";
    public const string ProgressName = "AdvertProgress";

    private static readonly Vector2 Canvas = new(720, 1280);

    private AdvertService _service = null!;
    private Label _countdown = null!;
    private ProgressBar _bar = null!;
    private GameObject _close = null!;
    private GameObject _endCard = null!;
    private float _videoSeconds;
    private float _endCardSeconds;
    private bool _leftReported;

    /// <summary>Which showing of the process this is, from 1.</summary>
    public int View { get; private set; }

    /// <summary>Seconds the video has played.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds left before the video counts as watched.</summary>
    public float SecondsLeft => MathF.Max(0, _videoSeconds - Elapsed);

    /// <summary>True once the video ran to its end (the reward was reported).</summary>
    public bool Watched { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The close button's handler: ends the showing now, with or without the reward.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        _service.ReportClosed(this);
        World.Destroy(GameObject);
    }

    internal static AdvertOverlay Create(GameObject host, AdvertService service, int view)
    {
        var world = host.World;
        var look = service.Look;
        var root = world.Create(RootName, host);
        // A modal layer: the game behind the video takes neither taps nor the back key while it plays.
        var layer = root.AddComponent<Panel>();
        layer.Depth = Depth;
        layer.Modal = true;
        var overlay = root.AddComponent<AdvertOverlay>();
        overlay._service = service;
        overlay.View = view;
        overlay._videoSeconds = MathF.Max(0.1f, service.Settings.VideoSeconds);
        overlay._endCardSeconds = MathF.Max(0, service.Settings.EndCardSeconds);

        // The backdrop swallows every tap so nothing of the game behind can be pressed.
        var backdrop = world.Create("AdvertBackdrop", root);
        backdrop.AddComponent<AdvertBackdrop>().Color = look.Backdrop;
        var blocker = backdrop.AddComponent<Button>();
        blocker.Size = Canvas;
        blocker.PressedScale = 1;

        var video = world.Create(VideoName, root);
        video.LocalPosition = new Vector3(0, 30, 0);
        look.Content?.Invoke(video);
        var tap = video.AddComponent<Button>();
        tap.Size = look.VideoSize;
        tap.PressedScale = 1;
        tap.OnClick = overlay.VideoTapped;

        overlay._endCard = world.Create("AdvertEndCard", root);
        overlay._endCard.LocalPosition = video.LocalPosition;
        look.EndCard?.Invoke(overlay._endCard);
        overlay._endCard.SetActive(false);

        overlay.CreateCountdown(root, look);
        overlay.CreateBar(root, look);
        overlay.CreateClose(root, look);
        return overlay;
    }

    // Its progress bar fills, and then its close button beckons, every frame it is shown.
    public float NextChangeIn => 0;

    protected override void Start() => _service.ReportStarted();

    protected override void Update()
    {
        Elapsed += DeltaTime;
        _bar.Value = Elapsed / _videoSeconds;
        if (!Watched)
        {
            _countdown.Text = Math.Ceiling(SecondsLeft).ToString(CultureInfo.InvariantCulture);
            if (Elapsed >= _videoSeconds)
            {
                Watched = true;
                _countdown.Text = "\u2713";
                _endCard.SetActive(true);
                _service.ReportWatched(View);
            }

            return;
        }

        // After the end the close button beckons until the end card has had its time.
        var beat = 1 + (0.08f * MathF.Sin((Elapsed - _videoSeconds) * 9));
        _close.Scale = new Vector2(beat);
        if (Elapsed >= _videoSeconds + _endCardSeconds)
        {
            Close();
        }
    }

    protected override void OnDestroy()
    {
        // Removed without a close (the world shut down or the service was reset): the showing still ends.
        if (!IsClosed)
        {
            IsClosed = true;
            _service.ReportClosed(this);
        }
    }

    private void VideoTapped()
    {
        // A tap on the video is the player following the advert; it reports once and the video plays on.
        if (!_leftReported)
        {
            _leftReported = true;
            _service.ReportLeftApplication();
        }
    }

    private void CreateCountdown(GameObject root, AdvertLook look)
    {
        var chip = World.Create(CountdownName, root);
        chip.LocalPosition = new Vector3(-290, 596, 0);
        var ring = chip.AddComponent<AdvertBackdrop>();
        ring.Size = new Vector2(100, 68);
        ring.Color = SKColors.White.WithAlpha(70);
        var plate = World.Create("AdvertCountdownPlate", chip).AddComponent<AdvertBackdrop>();
        plate.Size = new Vector2(92, 60);
        plate.Color = look.Chip;

        // The number comes after its plate so it draws on top.
        _countdown = World.Create("AdvertCountdownText", chip).AddComponent<Label>();
        _countdown.FontSize = 40;
        _countdown.Color = SKColors.White;
        _countdown.Text = Math.Ceiling(_videoSeconds).ToString(CultureInfo.InvariantCulture);
    }

    private void CreateBar(GameObject root, AdvertLook look)
    {
        var bar = World.Create(ProgressName, root);
        bar.LocalPosition = new Vector3(0, -566, 0);
        _bar = bar.AddComponent<ProgressBar>();
        _bar.BackSprite = look.BarBackSprite;
        _bar.FillSprite = look.BarFillSprite;
        _bar.Size = new Vector2(640, 34);
    }

    private void CreateClose(GameObject root, AdvertLook look)
    {
        _close = World.Create(CloseName, root);
        _close.LocalPosition = new Vector3(300, 596, 0);
        _close.AddComponent<Sprite>().SpriteName = look.CloseSprite;
        _close.AddComponent<Button>().OnClick = Close;
    }
}
