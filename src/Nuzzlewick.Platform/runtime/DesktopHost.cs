using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Raylib_cs;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The desktop window: a resizable 450 x 800 window showing the 720 x 1280 canvas scaled uniformly with letterbox
/// bars, drawn at the window's own resolution, at 60 frames a second. The left mouse button is the finger, Escape
/// the back key, and closing the window runs <see cref="QuitHook"/> (the game saves) before the window goes away.
/// Everything here runs on the thread that opened the window.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly RaylibRenderer _renderer;
    private readonly TextRasterizer _rasterizer = new();
    private readonly TextCache _texts;
    private bool _disposed;
    private float _shownScale;

    private DesktopHost(World world, ISpritePainter painter, RaylibRenderer renderer)
    {
        World = world;
        _renderer = renderer;
        _texts = new TextCache(_rasterizer, renderer.Textures);
        world.Atlas = new SpriteAtlas(painter, renderer.Textures);
        world.Text = _texts;
    }

    public World World { get; }

    internal RaylibRenderer Renderer => _renderer;

    /// <summary>The texture uploader of this window, for the sprite atlas and the text cache.</summary>
    public ITextureFactory Textures => _renderer.Textures;

    /// <summary>Runs when the player closes the window or the game quits, before the window closes.</summary>
    public Action? QuitHook { get; set; }

    /// <summary>
    /// Runs after every frame has been drawn, before it is shown (the smoke walk takes its screenshots here).
    /// </summary>
    public Action? AfterFrame { get; set; }

    /// <summary>
    /// When set, plays the finger each frame in place of the mouse, writing <see cref="World.Pointer"/> itself (the
    /// smoke walk's taps); the keyboard is still read.
    /// </summary>
    public Action? ScriptedPointer { get; set; }

    /// <summary>
    /// Opens the window, or returns null with one sentence in <paramref name="error"/> when there is no display.
    /// </summary>
    public static DesktopHost? TryOpen(World world, ISpritePainter painter, string title, out string? error)
    {
        error = null;
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "Nuzzlewick needs a graphical display to open its window, and none was found (DISPLAY is not set).";
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(450, 800, title);
        if (!Raylib.IsWindowReady())
        {
            error = "Nuzzlewick could not open its window on this display.";
            return null;
        }

        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        return new DesktopHost(world, painter, new RaylibRenderer());
    }

    /// <summary>Runs frames until the window is closed or the game asks to quit; then runs the quit hook.</summary>
    public void Run()
    {
        var first = true;
        while (true)
        {
            if (Raylib.WindowShouldClose() || World.QuitRequested)
            {
                break;
            }

            RunFrame();
            if (first)
            {
                first = false;
                var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
                Log.Info($"first frame shown {since.TotalMilliseconds:F0} ms after the process started");
            }
        }

        QuitHook?.Invoke();
    }

    /// <summary>
    /// One turn of the window loop: input, the world's frame drawn straight into the window, the after-frame hook
    /// while the frame is still in the back buffer, then showing it.
    /// </summary>
    internal void RunFrame()
    {
        ReadInput();
        FollowWindowScale();
        Raylib.BeginDrawing();
        World.Frame(Raylib.GetFrameTime(), _renderer);
        AfterFrame?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Writes the canvas of the frame just drawn, as the window shows it, as a PNG to <paramref name="path"/> (a full
    /// path); call it from <see cref="AfterFrame"/>, before the frame is shown.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        // The frame's last quads are still in raylib's batch until they are drawn.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var area = _renderer.CanvasArea;
        var crop = new Rectangle(MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Width), MathF.Round(area.Height));
        if (crop.Width < image.Width || crop.Height < image.Height)
        {
            Raylib.ImageCrop(ref image, crop);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!Raylib.ExportImage(image, Path.GetFullPath(path)))
        {
            Log.Error($"could not write screenshot {path}");
        }

        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        World.Atlas?.Dispose();
        _texts.Dispose();
        _rasterizer.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    // Texts and pictures are made at the window's pixels per canvas unit, in steps of 5 % so that dragging the
    // window's edge does not remake them every frame.
    private void FollowWindowScale()
    {
        var (scale, _) = Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        scale = MathF.Max(0.05f, MathF.Round(scale * 20f) / 20f);
        if (scale == _shownScale)
        {
            return;
        }

        _shownScale = scale;
        _texts.PixelScale = scale;
        if (World.Atlas is { } atlas)
        {
            atlas.PixelScale = scale;
            SpriteUploads.Prepare(World, Array.Empty<string>());
        }
    }

    private static readonly (KeyboardKey Raylib, InputKey Key)[] KeyMap =
    {
        (KeyboardKey.Escape, InputKey.Escape),
        (KeyboardKey.Enter, InputKey.Enter),
        (KeyboardKey.KpEnter, InputKey.Enter),
        (KeyboardKey.Space, InputKey.Space),
        (KeyboardKey.Left, InputKey.Left),
        (KeyboardKey.Right, InputKey.Right),
        (KeyboardKey.Up, InputKey.Up),
        (KeyboardKey.Down, InputKey.Down),
    };

    private readonly InputLatch _latch = new();
    private bool _hookTried;

    // The mouse's presses and releases come from the window library's events as they arrive (see GlfwButtonHook),
    // and key presses from raylib's queue of keys pressed during the poll; both survive a press shorter than a frame,
    // which the held state read once a frame does not.
    private void ReadInput()
    {
        if (!_hookTried)
        {
            _hookTried = true;
            if (!GlfwButtonHook.TryInstall(HeardButton, out var why))
            {
                Log.Info($"mouse clicks are read once a frame, so a click shorter than a frame may be missed: {why}");
            }
        }

        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            foreach (var (raylib, mapped) in KeyMap)
            {
                if ((int)raylib == key)
                {
                    _latch.KeyDown(mapped);
                }
            }
        }

        // A key pressed and let go within the poll is down in the queue but no longer held: it is released again
        // after its press, so the frame sees it pressed.
        foreach (var (raylib, mapped) in KeyMap)
        {
            if (!AnyHeld(mapped))
            {
                _latch.KeyUp(mapped);
            }
        }

        if (ScriptedPointer is { } script)
        {
            _latch.Apply(World, World.Pointer.Position, World.Pointer.IsDown);
            script();
            return;
        }

        _latch.Apply(World, MouseOnCanvas(), Raylib.IsMouseButtonDown(MouseButton.Left));
        World.Pointer.Present = Raylib.IsCursorOnScreen();
        World.Pointer.Wheel = Raylib.GetMouseWheelMove();
    }

    private static bool AnyHeld(InputKey key)
    {
        foreach (var (raylib, mapped) in KeyMap)
        {
            if (mapped == key && Raylib.IsKeyDown(raylib))
            {
                return true;
            }
        }

        return false;
    }

    private void HeardButton(int button, bool down)
    {
        if (button != (int)MouseButton.Left || ScriptedPointer is not null)
        {
            return;
        }

        if (down)
        {
            _latch.ButtonDown(MouseOnCanvas());
        }
        else
        {
            _latch.ButtonUp(MouseOnCanvas());
        }
    }

    private static Vector2 MouseOnCanvas() =>
        WindowToCanvas(Raylib.GetMousePosition(), new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    internal static (float Scale, Vector2 Offset) Fit(Vector2 window) => RaylibRenderer.Fit(window);

    /// <summary>Maps a window pixel to canvas units (origin at the centre, y up) for a window of that size.</summary>
    internal static Vector2 WindowToCanvas(Vector2 mouse, Vector2 window)
    {
        var (scale, offset) = Fit(window);
        var pixel = (mouse - offset) / scale;
        return new Vector2(pixel.X - (RaylibRenderer.CanvasWidth / 2f), (RaylibRenderer.CanvasHeight / 2f) - pixel.Y);
    }
}
