using System.Diagnostics;
using System.Globalization;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// The house's camera: a press takes the shown house's room, items and hamsters as they stand, with the shutter's
// sound and a white flash, and the picture is painted, encoded and written off the main thread; a card with a
// small copy and the folder then confirms it, or a notice says the folder cannot be written.
public sealed class HousePhotoMgr : Component
{
    public const string Prefix = "Nuzzlewick";

    // The confirmation's small copy, replaced in place by every photo.
    public const string ThumbSprite = "photo_thumb";
    public const float ThumbSeconds = 4f;
    public const float ErrorSeconds = 3f;
    public const float FlashSeconds = 0.4f;

    // The folder the photos go to: --photo-dir, else the player's pictures folder's "Nuzzlewick".
    public static string? photoFolder;

    // The layers a photo shows, the flash, the confirmation card and the notice.
    public string[] _layers = Array.Empty<string>();
    public GameObject? _flash;
    public GameObject? _thumbPop;
    public Sprite? _thumbSpr;
    public Label? _thumbText;
    public GameObject? _errorPop;
    public Label? _errorText;

    private Task<PhotoOutcome>? _writing;
    private string _writingTo = "";

    public static string Folder => photoFolder ?? Path.Combine(PhotoFolder.DefaultPicturesFolder(), Prefix);

    // The file of the last photo written on this screen, and the main thread's share of its cost.
    public string? LastPhoto { get; private set; }

    public double LastCaptureMs { get; private set; }

    public bool Writing => _writing is not null;

    // Waits for the photo being written, if any, for tests and a closing world; the next frame shows its outcome.
    public void WaitForWrite() => _writing?.Wait(TimeSpan.FromSeconds(30));

    protected override void Update()
    {
        if (_writing is not { IsCompleted: true } done)
        {
            return;
        }

        _writing = null;
        Show(done.Result);
    }

    protected override void OnDestroy()
    {
        // Leaving the house while a photo is written: the file is still written, only its small copy goes unseen.
        _writing?.ContinueWith(t => t.Result.Thumbnail?.Dispose(), TaskScheduler.Default);
        _writing = null;
        if (World.Atlas is { } atlas)
        {
            atlas.Remove(ThumbSprite);
        }
    }

    // One photo at a time: a press while one is being written is let go.
    public void CameraBtn()
    {
        if (_writing is not null)
        {
            return;
        }

        var started = Stopwatch.GetTimestamp();
        var snapshot = SceneSnapshot.Capture(World, _layers);
        var scale = MathF.Max(1, World.PixelScale);
        var takenAt = World.Clock.UtcNow.ToLocalTime();
        _writingTo = Folder;
        var folder = new PhotoFolder(_writingTo, Prefix);
        _writing = Task.Run(() => PhotoDeveloper.Develop(snapshot, scale, folder, takenAt));
        LastCaptureMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        EftSoundMgr.cameraSound = true;
        ThumbClose();
        ErrorClose();
        if (_flash is { } flash)
        {
            flash.SetActive(false);
            flash.SetActive(true);
            CancelInvoke(FlashEnd);
            Invoke(FlashEnd, FlashSeconds);
        }
    }

    public void ThumbClose() => _thumbPop?.SetActive(false);

    public void ErrorClose() => _errorPop?.SetActive(false);

    public void FlashEnd() => _flash?.SetActive(false);

    // A folder has no spaces to wrap at, so it gets a line of its own, where it shrinks to fit rather than breaking.
    internal static string WithFolder(string key, string folder)
    {
        var text = string.Format(CultureInfo.InvariantCulture, Localization.Text(key), "\n" + folder + "\n");
        return text.Replace(" \n", "\n", StringComparison.Ordinal).Replace("\n ", "\n", StringComparison.Ordinal).Trim('\n');
    }

    private void Show(PhotoOutcome outcome)
    {
        var started = Stopwatch.GetTimestamp();
        if (outcome.Path is not { } path)
        {
            Log.Error($"photo: cannot be written into {_writingTo}: {outcome.Error}");
            if (_errorText is { } error)
            {
                error.Text = WithFolder("photo_error", _writingTo);
            }

            _errorPop?.SetActive(true);
            CancelInvoke(ErrorClose);
            Invoke(ErrorClose, ErrorSeconds);
            return;
        }

        LastPhoto = path;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"photo: {path} (main thread {LastCaptureMs:F1} ms; off it: painted {outcome.PaintMs:F0} ms, encoded {outcome.EncodeMs:F0} ms, written {outcome.WriteMs:F0} ms)"));
        using (var thumbnail = outcome.Thumbnail)
        {
            if (thumbnail is not null && World.Atlas is { } atlas && _thumbSpr is { } picture)
            {
                atlas.Put(ThumbSprite, thumbnail);
                picture.SpriteName = ThumbSprite;
            }
        }

        if (_thumbText is { } text)
        {
            text.Text = WithFolder("photo_saved", Path.GetDirectoryName(path) ?? _writingTo);
        }

        _thumbPop?.SetActive(true);
        CancelInvoke(ThumbClose);
        Invoke(ThumbClose, ThumbSeconds);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"photo: its confirmation took {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms of the main thread"));
    }
}
