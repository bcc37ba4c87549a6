using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;

namespace Nuzzlewick;

/// <summary>
/// Walks the game by itself for review: lets each step settle for a few frames, writes a screenshot of it into the
/// smoke folder, moves on, and quits when the walk is done.
/// </summary>
internal sealed class SmokeWalk
{
    private const int SettleFrames = 20;
    private readonly DesktopHost _host;
    private readonly string _folder;
    private readonly List<(string Name, Action Act)> _steps = new();
    private int _frame;
    private int _next;

    public SmokeWalk(DesktopHost host, string folder)
    {
        _host = host;
        _folder = folder;
        Directory.CreateDirectory(folder);
        AddGalleryPages();
    }

    /// <summary>Called after every shown frame.</summary>
    public void AfterFrame()
    {
        if (++_frame < SettleFrames)
        {
            return;
        }

        _frame = 0;
        if (_next >= _steps.Count)
        {
            Log.Info($"smoke walk done: {_steps.Count} screenshots in {_folder}");
            _host.World.RequestQuit();
            return;
        }

        var (name, act) = _steps[_next++];
        _host.SaveScreenshot(Path.Combine(_folder, name + ".png"));
        act();
    }

    private void AddGalleryPages() => AddGalleryPage(1);

    // Each page's step scrolls on and plans the next page until the end of the list is on screen.
    private void AddGalleryPage(int page)
    {
        _steps.Add(($"gallery_{page:D2}", () =>
        {
            var list = _host.World.Find(GalleryScreen.ListName)?.GetComponent<ScrollView>();
            if (list is not null && list.Offset < list.MaxOffset)
            {
                list.ScrollBy(list.Size.Y);
                AddGalleryPage(page + 1);
            }
        }));
    }
}
