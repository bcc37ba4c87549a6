using System.Diagnostics;
using Nuzzlewick.Platform.Services;
using SkiaSharp;

namespace Nuzzlewick.Platform.Render;

/// <summary>
/// Pictures by name: painted by the game's painter the first time a name is asked for, uploaded once and kept.
/// An unknown name logs once and yields a loud checkered stand-in, never a silent blank.
/// </summary>
/// <remarks>
/// Names a screen will need can be prepared ahead: worker threads paint them, and the main thread uploads the
/// finished pictures a few per frame (<see cref="UploadPrepared"/>). A name asked for before its picture is up
/// is uploaded at once, waiting for the worker that paints it if need be; no name is painted twice. Everything
/// but the painting runs on the main thread, the one that uploads textures.
/// </remarks>
public sealed class SpriteAtlas : IDisposable
{
    private readonly ISpritePainter _painter;
    private readonly ITextureFactory _factory;
    private readonly Dictionary<string, Texture> _textures = new();
    private readonly PaintWorkers _workers;
    private readonly HashSet<string> _repaint = new();

    // Names prepared since the last sweep: the screen that comes next will want them, shown yet or not.
    private readonly HashSet<string> _asked = new();
    private const float MinPixelScale = 0.125f;
    private float _pixelScale = 1f;
    private float _uploadedScale = 1f;

    // The pages were closed to new pictures for the screen that comes next; the sweep moves what it keeps of them.
    private bool _pagesRetired;

    /// <param name="painter">Turns names into pictures; it may be called from several threads at once.</param>
    /// <param name="factory">Uploads pictures; called on the main thread only.</param>
    /// <param name="paintThreads">Worker threads for prepared names; 0 picks one fewer than the cores, at most 4.</param>
    public SpriteAtlas(ISpritePainter painter, ITextureFactory factory, int paintThreads = 0)
    {
        _painter = painter;
        _factory = factory;
        _workers = new PaintWorkers(painter, paintThreads > 0 ? paintThreads : Math.Clamp(Environment.ProcessorCount - 1, 1, 4), () => Volatile.Read(ref _pixelScale));
    }

    public ISpritePainter Painter => _painter;

    /// <summary>Number of pictures uploaded so far.</summary>
    public int Count => _textures.Count;

    /// <summary>Most time <see cref="UploadPrepared"/> spends in one frame; it uploads at least one picture.</summary>
    public TimeSpan UploadBudget { get; set; } = TimeSpan.FromMilliseconds(3);

    /// <summary>Most pictures <see cref="UploadPrepared"/> uploads in one frame.</summary>
    public int MaxUploadsPerFrame { get; set; } = 64;

    /// <summary>
    /// How many pictures have been uploaded so far; a picture painted again for a sharper window keeps its object,
    /// so a window loop that draws only changed frames counts uploads as changes too.
    /// </summary>
    public long Uploads { get; private set; }

    /// <summary>
    /// Window pixels per canvas unit, at most 1 (painters paint one pixel per unit): pictures are uploaded at this
    /// scale, so a small window neither stores nor samples pixels it cannot show. Raising it well above the scale
    /// the pictures were uploaded at paints them again (see <see cref="UploadPrepared"/>). Set by the host; 1 headless.
    /// </summary>
    public float PixelScale
    {
        get => _pixelScale;
        set
        {
            var scale = Math.Clamp(float.IsFinite(value) ? value : 1f, MinPixelScale, 1f);
            if (scale == _pixelScale)
            {
                return;
            }

            // Well above the scale the pictures are up at, they are painted again, sharper; well below it, painted
            // again smaller, or a window maximised once would keep the large pictures' memory for good.
            var sharper = scale > _uploadedScale * 1.1f;
            var smaller = scale * 1.1f < _uploadedScale;
            _pixelScale = scale;
            if (_textures.Count == 0)
            {
                _uploadedScale = scale;
            }
            else if (sharper || smaller)
            {
                _uploadedScale = scale;
                _factory.RetirePages();
                _repaint.UnionWith(_textures.Keys);
                _workers.Queue(_textures.Keys.ToList());
            }
        }
    }

    /// <summary>Prepared names still being painted or waiting for their upload.</summary>
    public int Preparing => _workers.Count;

    /// <summary>True while some prepared name is not yet uploaded.</summary>
    public bool HasPreparedWork => _workers.Count > 0;

    /// <summary>Whether <paramref name="name"/> is uploaded, without painting it.</summary>
    public bool IsLoaded(string name) => _textures.ContainsKey(name);

    /// <summary>Whether <paramref name="name"/> was prepared and is not yet uploaded.</summary>
    public bool IsPreparing(string name) => _workers.Contains(name);

    /// <summary>The texture for <paramref name="name"/>, painting it on first use.</summary>
    public Texture Get(string name)
    {
        if (_textures.TryGetValue(name, out var known))
        {
            return known;
        }

        var job = _workers.Take(name);
        var picture = job is null ? PaintedPicture.Paint(_painter, name, _pixelScale) : job.Picture;
        return Upload(name, picture);
    }

    /// <summary>
    /// Shows <paramref name="bitmap"/> under <paramref name="name"/> instead of a painted picture: for pictures that
    /// come from elsewhere, such as a photo read from a file. The caller keeps owning the bitmap; a picture already
    /// under that name is replaced in place, so sprites showing it show the new one. Call it on the main thread.
    /// </summary>
    public Texture Put(string name, SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        Uploads++;
        var texture = _factory.Create(name, bitmap, TextureUse.Picture);
        if (_textures.TryGetValue(name, out var old))
        {
            _factory.Release(old);
            old.TakePixels(texture);
            return old;
        }

        _textures[name] = texture;
        return texture;
    }

    /// <summary>Releases the picture under <paramref name="name"/>, if any; asking for it again paints it.</summary>
    public void Remove(string name)
    {
        if (_textures.Remove(name, out var texture))
        {
            _factory.Release(texture);
        }
    }

    /// <summary>
    /// Starts painting <paramref name="names"/> on the worker threads; names already uploaded or under way are
    /// skipped. The pictures arrive through <see cref="UploadPrepared"/> or the first <see cref="Get"/>. Call it on
    /// the main thread.
    /// </summary>
    public void Prepare(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var fresh = new List<string>();
        var seen = new HashSet<string>();
        foreach (var name in names)
        {
            if (name is not null)
            {
                _asked.Add(name);
            }

            if (name is not null && !_textures.ContainsKey(name) && seen.Add(name))
            {
                fresh.Add(name);
            }
        }

        if (fresh.Count > 0)
        {
            _workers.Queue(fresh);
        }
    }

    /// <summary>
    /// Like <see cref="Prepare"/>, for the screen about to be entered while the one being left holds many pages:
    /// the pages in use now take no new pictures, and the next <see cref="ReleaseUnused"/> paints the pictures it
    /// keeps from them again onto the fresh ones. Otherwise the new screen's pictures fill the holes of every page
    /// the old screen leaves, its neighbouring sprites sit on different pages, and its frames switch pages (each
    /// switch a draw call) at almost every sprite. Call it on the main thread.
    /// </summary>
    public void PrepareOnFreshPages(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (!_pagesRetired)
        {
            _pagesRetired = true;
            _factory.RetirePages();
        }

        Prepare(names);
    }

    /// <summary>
    /// Uploads prepared pictures that the workers have finished, oldest first, until <see cref="UploadBudget"/>
    /// or <see cref="MaxUploadsPerFrame"/> is reached; call once a frame on the main thread.
    /// </summary>
    /// <returns>The number of pictures uploaded.</returns>
    public int UploadPrepared()
    {
        var uploaded = 0;
        var started = Stopwatch.GetTimestamp();
        while (uploaded < MaxUploadsPerFrame
            && (uploaded == 0 || Stopwatch.GetElapsedTime(started) < UploadBudget)
            && _workers.TakeFinished(out var job))
        {
            Upload(job.Name, job.Picture);
            uploaded++;
        }

        return uploaded;
    }

    /// <summary>
    /// Gives back every uploaded picture that is neither in <paramref name="shown"/> (the names the live screen's
    /// objects hold) nor was prepared since the last sweep, nor is still being painted; a released name asked for
    /// later is painted again. Call it once a new screen is built. Returns the number of pictures given back.
    /// </summary>
    public int ReleaseUnused(IReadOnlySet<string> shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        var gone = new List<string>();
        foreach (var (name, texture) in _textures)
        {
            if (!shown.Contains(name) && !_asked.Contains(name) && !_repaint.Contains(name) && !_workers.Contains(name) && !texture.IsMissing)
            {
                gone.Add(name);
            }
        }

        foreach (var name in gone)
        {
            var texture = _textures[name];
            _textures.Remove(name);
            _factory.Release(texture);
            texture.IsReleased = true;
        }

        _asked.Clear();
        if (_pagesRetired)
        {
            _pagesRetired = false;
            MoveOffRetiredPages();
        }

        return gone.Count;
    }

    /// <summary>
    /// Gives back the one picture <paramref name="name"/> now, whoever shows it (they paint it again when drawn):
    /// for a large picture that only one state of a screen shows, such as one room of several.
    /// </summary>
    public void Release(string name)
    {
        if (_repaint.Contains(name) || _workers.Contains(name) || !_textures.Remove(name, out var texture))
        {
            return;
        }

        _factory.Release(texture);
        texture.IsReleased = true;
    }

    public void Dispose()
    {
        _workers.Dispose();
        foreach (var t in _textures.Values)
        {
            _factory.Release(t);
        }

        _textures.Clear();
    }

    // The picture's bitmap ends here: uploaded, then freed.
    private Texture Upload(string name, PaintedPicture picture)
    {
        Uploads++;
        if (picture.Failure is { } failure)
        {
            Log.Error($"painting sprite '{name}' failed: {failure}");
        }

        Texture texture;
        var blurred = false;
        if (picture.Bitmap is not { } bitmap)
        {
            Log.Error($"unknown sprite name '{name}'");
            using var stand = MissingPicture();
            texture = _factory.Create(name, stand, TextureUse.Picture);
            texture.IsMissing = true;
        }
        else
        {
            using (bitmap)
            {
                texture = Create(name, picture, bitmap, out blurred);
            }
        }

        // A picture painted again for a sharper window keeps its object, which sprites hold on to.
        if (_repaint.Remove(name) && _textures.TryGetValue(name, out var old))
        {
            _factory.Release(old);
            old.TakePixels(texture);
            texture = old;
        }
        else
        {
            _textures[name] = texture;
        }

        if (blurred)
        {
            _repaint.Add(name);
            _workers.Queue(new[] { name });
        }

        return texture;
    }

    // The workers reduce a picture to the scale of the moment it was painted; one painted before the window shrank
    // is reduced here, one painted before it grew is used as it is and painted again, sharper, on a worker.
    private Texture Create(string name, PaintedPicture picture, SKBitmap bitmap, out bool blurred)
    {
        var (width, height) = PaintedPicture.ShownSize(picture.Width, picture.Height, _pixelScale);
        (width, height) = (Math.Min(width, picture.Width), Math.Min(height, picture.Height));
        blurred = bitmap.Width < width || bitmap.Height < height;
        using var reduced = !blurred && (bitmap.Width > width || bitmap.Height > height) ? PictureLevels.Resize(bitmap, width, height) : null;
        var uploaded = reduced ?? bitmap;
        var texture = _factory.Create(name, uploaded, TextureUse.Picture);
        return uploaded.Width == picture.Width && uploaded.Height == picture.Height ? texture : texture.ShownAs(picture.Width, picture.Height);
    }

    // The pictures kept on closed pages are painted again onto open ones (their objects stay, as for a sharper
    // window), so the closed pages empty and go back.
    private void MoveOffRetiredPages()
    {
        var moved = new List<string>();
        foreach (var (name, texture) in _textures)
        {
            if (!texture.IsMissing && OnRetiredPage(texture) && _repaint.Add(name))
            {
                moved.Add(name);
            }
        }

        if (moved.Count > 0)
        {
            _workers.Queue(moved);
        }
    }

    private static bool OnRetiredPage(Texture texture)
    {
        for (var t = texture; t is not null; t = t.Smaller)
        {
            if (t.Slot is { Shelf.Retired: true })
            {
                return true;
            }
        }

        return false;
    }

    private static SKBitmap MissingPicture()
    {
        var bmp = new SKBitmap(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bmp);
        using var paint = new SKPaint();
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                paint.Color = (x + y) % 2 == 0 ? SKColors.Magenta : SKColors.Black;
                canvas.DrawRect(x * 16, y * 16, 16, 16, paint);
            }
        }

        return bmp;
    }
}
