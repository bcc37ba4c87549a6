/*
 * Opens its own connection to the X server and maps a small plain window there, which Take then
 * makes the focus owner. Nothing here hands the focus back: WindowCpuBench.Measure does that by
 * focusing the game's window again through raylib.
 */
using System.Runtime.InteropServices;

namespace Nuzzlewick.Bench.Window;

/// <summary>
/// Another window on the same display that takes the keyboard focus from the game's and gives it back, through
/// Xlib, as a player clicking elsewhere would: the game's window really loses the focus, as its events tell it.
/// </summary>
internal sealed class FocusThief : IDisposable
{
    private const int RevertToParent = 2;
    private readonly IntPtr _display;
    private readonly IntPtr _window;

    public FocusThief()
    {
        // A null name makes Xlib use the DISPLAY environment variable; a zero result means no
        // connection was made.
        _display = XOpenDisplay(null);
        if (_display == IntPtr.Zero)
        {
            throw new InvalidOperationException("no X display to open a second window on");
        }

        var screen = XDefaultScreen(_display);
        _window = XCreateSimpleWindow(_display, XRootWindow(_display, screen), 900, 10, 200, 200, 0, 0, 0xFFFFFF);
        XMapWindow(_display, _window);
        XSync(_display, false);
        // XSync only waits until the server has handled the map request; a window manager may show
        // the window later, and X refuses focus to a window that is not viewable.
        Thread.Sleep(300);
    }

    public void Take()
    {
        // The zero time is X's CurrentTime.
        XSetInputFocus(_display, _window, RevertToParent, IntPtr.Zero);
        XSync(_display, false);
    }

    public void Dispose()
    {
        // The window goes first, since the display handle is invalid once closed.
        XDestroyWindow(_display, _window);
        XCloseDisplay(_display);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XRootWindow(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [DllImport("libX11.so.6")]
    private static extern int XMapWindow(IntPtr display, IntPtr window);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(IntPtr display, IntPtr window, int revertTo, IntPtr time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(IntPtr display, IntPtr window);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
