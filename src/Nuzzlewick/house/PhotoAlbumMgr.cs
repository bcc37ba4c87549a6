/*
 * Fills a scrolling list with one entry per photo and shows a tapped photo large, decoding on
 * worker tasks and touching the sprite atlas from Update alone when adding pictures. AlbumOpen
 * clears the old list, creates the entries and starts one reader, which passes small copies
 * through a queue; Update uploads them and matches each to its entry by index. ViewOpen starts a
 * separate task for the large picture, which Update polls until it completes. Closing the album or
 * destroying the component cancels the reader and takes the small copies out of the atlas.
 */
using System.Collections.Concurrent;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.House;

// The photo album: the photos in the photo folder, newest first, each shown by a small copy read off the main
// thread and uploaded a few a frame as they arrive; a tap on one opens it large, read from its file the same way.
public sealed class PhotoAlbumMgr : Component
{
    public const string EntryName = "PhotoEntry";
    public const string ViewSprite = "photo_view";
    /// <summary>
    /// A copy that could not be read uses up a turn too, so five waiting results take three frames:
    /// 2, 2 and 1.
    /// </summary>
    public const int UploadsPerFrame = 2;

    // The size the large photo is shown at, in canvas units.
    public const float ViewWidth = 540;
    public const float ViewHeight = 960;

    public GameObject? _albumPop;
    public ScrollView? _scroll;
    public Grid? _grid;
    public Func<GameObject, PhotoEntry>? _entryObj;
    public GameObject? _emptyText;
    public GameObject? _viewPop;
    public Sprite? _viewSpr;
    public Label? _viewName;

    private readonly List<PhotoEntry> _entries = new();
    /// <summary>
    /// Filled by the reader task and emptied by Update. Index is the photo's place in the list
    /// AlbumOpen read, and so its place in _entries.
    /// </summary>
    private ConcurrentQueue<(int Index, SKBitmap? Thumb)> _thumbs = new();
    private CancellationTokenSource? _loading;
    /// <summary>
    /// The read still awaited for the large view; null once Update has taken its result or the view
    /// was closed.
    /// </summary>
    private Task<SKBitmap?>? _viewing;

    // The entries of the open album, newest first, and how many of their small copies are shown.
    public IReadOnlyList<PhotoEntry> Entries => _entries;

    /// <summary>
    /// Unreadable photos are not counted, so this can stay below the number of entries.
    /// </summary>
    public int ThumbsShown { get; private set; }

    /// <summary>
    /// Turns true when the picture is in the atlas, not when the window opens.
    /// </summary>
    public bool ViewShown { get; private set; }

    public static string EntrySprite(int index) => "photo_album_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update()
    {
        for (var i = 0; i < UploadsPerFrame && _thumbs.TryDequeue(out var arrived); i++)
        {
            // Disposed at the end of each turn, whether or not it was shown.
            using var thumb = arrived.Thumb;
            if (thumb is not null && arrived.Index < _entries.Count && World.Atlas is { } atlas && _entries[arrived.Index].icon is { } icon)
            {
                atlas.Put(EntrySprite(arrived.Index), thumb);
                icon.SpriteName = EntrySprite(arrived.Index);
                ThumbsShown++;
            }
        }

        if (_viewing is { IsCompleted: true } viewing)
        {
            // Cleared before the result is read, so a finished task is handled once even if
            // reading Result throws.
            _viewing = null;
            using var picture = viewing.Result;
            if (picture is not null && World.Atlas is { } atlas && _viewSpr is { } view)
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                atlas.Put(ViewSprite, picture);
                view.SpriteName = ViewSprite;
                ViewShown = true;
                Log.Info($"photo album: a {picture.Width} x {picture.Height} photo put up in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms");
            }
        }
    }

    protected override void OnDestroy() => ClearList();

    // The house's album button, and the photo confirmation's card.
    public void AlbumOpen()
    {
        ClearList();
        if (_grid is null || _entryObj is null)
        {
            Log.Error("the photo album has no list to fill");
            return;
        }

        var photos = new PhotoFolder(HousePhotoMgr.Folder, HousePhotoMgr.Prefix).List();
        for (var i = 0; i < photos.Count; i++)
        {
            var entry = _entryObj(_grid.GameObject);
            entry.GameObject.Name = EntryName + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            entry.SetInfo(photos[i]);
            entry.GameObject.SetActive(true);
            _entries.Add(entry);
        }

        _grid.Reposition();
        _scroll?.ResetPosition();
        _emptyText?.SetActive(photos.Count == 0);
        _albumPop?.SetActive(true);

        var loading = new CancellationTokenSource();
        _loading = loading;
        // The reader keeps this queue for its whole run, even after ClearList puts a new one in
        // the field.
        var queue = _thumbs;
        var paths = photos.Select(p => p.Path).ToArray();
        _ = Task.Run(() => ReadThumbs(paths, queue, loading.Token));
        Log.Info($"photo album: {photos.Count} photos in {HousePhotoMgr.Folder}");
    }

    public void AlbumClose()
    {
        ViewClose();
        ClearList();
        _albumPop?.SetActive(false);
    }

    public void ViewOpen(Photo photo)
    {
        ViewShown = false;
        if (_viewName is { } name)
        {
            name.Text = Path.GetFileNameWithoutExtension(photo.Path);
        }

        _viewPop?.SetActive(true);

        // Read and reduced to the pixels the window shows it at, off the main thread, which then only uploads it.
        var scale = Math.Clamp(World.PixelScale, 0.25f, 1f);
        // At a pixel scale of 0.5 this gives 270 x 480; a scale of 2 is clamped to 1 and gives 540
        // x 960. The Math.Min calls below keep a smaller photo from being enlarged.
        var (width, height) = ((int)MathF.Round(ViewWidth * scale), (int)MathF.Round(ViewHeight * scale));
        _viewing = Task.Run(() =>
        {
            using var full = Read(photo.Path);
            return full is null ? null : PhotoDeveloper.Resized(full, Math.Min(width, full.Width), Math.Min(height, full.Height));
        });
    }

    public void ViewClose()
    {
        // A read still under way cannot be stopped, so its bitmap is disposed when it arrives. One
        // that Update already took is no longer in the field.
        _viewing?.ContinueWith(t => t.Result?.Dispose(), TaskScheduler.Default);
        _viewing = null;
        ViewShown = false;
        if (_viewSpr is { } view)
        {
            view.SpriteName = " ";
        }

        World.Atlas?.Remove(ViewSprite);
        _viewPop?.SetActive(false);
    }

    private void ClearList()
    {
        // The reader checks for this between photos, so it may still finish the one in hand.
        _loading?.Cancel();
        _loading = null;
        foreach (var entry in _entries)
        {
            World.Destroy(entry.GameObject);
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            World.Atlas?.Remove(EntrySprite(i));
        }

        _entries.Clear();
        ThumbsShown = 0;
        while (_thumbs.TryDequeue(out var stale))
        {
            stale.Thumb?.Dispose();
        }

        // A late copy from the cancelled reader lands in the old queue, where its index cannot be
        // matched to an entry of the next list.
        _thumbs = new ConcurrentQueue<(int, SKBitmap?)>();
    }

    private static void ReadThumbs(string[] paths, ConcurrentQueue<(int, SKBitmap?)> queue, CancellationToken stop)
    {
        for (var i = 0; i < paths.Length && !stop.IsCancellationRequested; i++)
        {
            using var picture = Read(paths[i]);
            // A null is queued as well; Update skips it and that entry's icon stays as it was.
            queue.Enqueue((i, picture is null ? null : PhotoDeveloper.Thumbnail(picture)));
        }
    }

    // A file that is gone or not a picture shows as an empty frame, with a line in the log.
    private static SKBitmap? Read(string path)
    {
        // The caller owns the returned bitmap and disposes it. Exceptions other than the two kinds
        // caught here go on to the task.
        try
        {
            var picture = SKBitmap.Decode(path);
            if (picture is null)
            {
                Log.Warn($"photo album: {path} is not a picture it can read");
            }

            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"photo album: {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
