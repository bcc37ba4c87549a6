using Nuzzlewick.Platform.Services;
using Raylib_cs;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The desktop window's place and size between runs: restored from its <see cref="WindowSettings"/> file when the
/// window opens, written back when the loop ends. While the window fills the screen, the place kept is the one it
/// had before.
/// </summary>
internal sealed class WindowPlace(string? path)
{
    // A saved place counts as on a screen when this much of the window shows on one.
    private const int VisiblePixels = 64;

    private WindowSettings? _windowed;

    /// <summary>Notes the window's place and size, as it is about to fill the screen.</summary>
    public void RememberWindowed() => _windowed = Current(false);

    /// <summary>
    /// A saved size always applies; a saved place only when it still lies on a screen of this machine (a monitor
    /// may have gone since), else the window manager places it.
    /// </summary>
    public void Restore(WindowSettings saved, Action toggleFullscreen)
    {
        Raylib.SetWindowSize(saved.Width, saved.Height);
        if (OnSomeMonitor(saved))
        {
            Raylib.SetWindowPosition(saved.X, saved.Y);
        }

        if (saved.Fullscreen)
        {
            toggleFullscreen();
        }
    }

    /// <summary>Writes the window's place to the file, if there is one.</summary>
    public void Keep(bool fullscreen)
    {
        if (path is null)
        {
            return;
        }

        var placement = fullscreen && _windowed is { } before ? before with { Fullscreen = true } : Current(fullscreen);
        placement.Save(path);
    }

    private static WindowSettings Current(bool fullscreen)
    {
        var place = Raylib.GetWindowPosition();
        return new WindowSettings((int)place.X, (int)place.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullscreen);
    }

    private static bool OnSomeMonitor(WindowSettings saved)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            var (width, height) = (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            var visibleX = Math.Min(saved.X + saved.Width, origin.X + width) - Math.Max(saved.X, origin.X);
            var visibleY = Math.Min(saved.Y + saved.Height, origin.Y + height) - Math.Max(saved.Y, origin.Y);
            if (visibleX >= VisiblePixels && visibleY >= VisiblePixels)
            {
                return true;
            }
        }

        return false;
    }
}
