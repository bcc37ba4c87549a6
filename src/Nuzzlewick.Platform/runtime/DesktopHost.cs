using System.Diagnostics;
using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Raylib_cs;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The desktop window: a resizable 450 x 800 window showing the 720 x 1280 canvas scaled uniformly with letterbox
/// bars, drawn at the window's own resolution, its frames paced by a <see cref="FramePacer"/> (60 a second while
/// something moves, 10 while another window has the focus, none while nothing changes or it is minimised). The left
/// mouse button is the finger, Escape the back key, F11 and Alt+Enter switch full screen on and off, and closing the
/// window runs <see cref="QuitHook"/> (the game saves) before the window goes away. Everything here runs on the
/// thread that opened the window.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly RaylibRenderer _renderer;
    private readonly TextRasterizer _rasterizer = new();
    private readonly TextCache _texts;
    // While resting, the loop looks for the player's input this often between frames.
    private const double InputPoll = 1.0 / 60;

    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _disposed;
    private float _shownScale;
    private WindowFocus _focus = WindowFocus.Focused;
    private Vector2 _seenMouse;
    private bool _seenDown;
    private bool _keyPressed;
    private bool _backPressed;
    private bool _fullscreenAsked;
    private WindowPlace _place = new(null);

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
    /// Draws every frame at 60 a second however the window stands and whether or not anything changed, as the smoke
    /// walk needs: it takes its screenshots from drawn frames.
    /// </summary>
    public bool DrawEveryFrame { get; set; }

    /// <summary>How the window stands now, as the loop last read it.</summary>
    public WindowFocus Focus => _focus;

    /// <summary>Frames the loop has run and drawn so far (the benchmark of the window's cost reads them).</summary>
    public long FramesRun { get; private set; }

    public long FramesDrawn { get; private set; }

    /// <summary>True while the window fills its screen (borderless, the canvas letterboxed in it).</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Opens the window, or returns null with one sentence in <paramref name="error"/> when there is no display.
    /// </summary>
    public static DesktopHost? TryOpen(World world, ISpritePainter painter, string title, out string? error) =>
        TryOpen(world, painter, title, null, null, out error);

    /// <summary>
    /// Opens the window where <paramref name="settingsPath"/> (a <see cref="WindowSettings"/> file, read safely) left
    /// it, with the picture <paramref name="iconName"/> as its icon, or returns null with one sentence in
    /// <paramref name="error"/> when there is no display. The loop writes the window's place back to that file
    /// when it ends.
    /// </summary>
    public static DesktopHost? TryOpen(World world, ISpritePainter painter, string title, string? settingsPath, string? iconName, out string? error)
    {
        error = null;
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "Nuzzlewick needs a graphical display to open its window, and none was found (DISPLAY is not set).";
            return null;
        }

        NativeHeap.MapLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(450, 800, title);
        if (!Raylib.IsWindowReady())
        {
            error = "Nuzzlewick could not open its window on this display.";
            return null;
        }

        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var host = new DesktopHost(world, painter, new RaylibRenderer()) { _place = new WindowPlace(settingsPath) };
        if (iconName is not null)
        {
            WindowIcon.Set(painter, iconName);
        }

        if (settingsPath is not null && WindowSettings.Load(settingsPath) is { } saved)
        {
            host._place.Restore(saved, host.ToggleFullscreen);
        }

        return host;
    }

    /// <summary>
    /// Runs frames as the pacer plans them until the window is closed or the game asks to quit; then keeps the
    /// window's place and runs the quit hook. Between frames it sleeps, looking for the player's input.
    /// </summary>
    public void Run()
    {
        RunWhile(() => !Raylib.WindowShouldClose() && !World.QuitRequested);
        _place.Keep(IsFullscreen);
        QuitHook?.Invoke();
    }

    /// <summary>The paced loop, for as long as <paramref name="go"/> says (the benchmarks run it for a time).</summary>
    internal void RunWhile(Func<bool> go)
    {
        // The pacer keeps time from here on; raylib's own limiter would sleep on top of it.
        Raylib.SetTargetFPS(0);
        var last = _clock.Elapsed.TotalSeconds;
        while (go())
        {
            var input = InputSinceFrame();
            var now = _clock.Elapsed.TotalSeconds;
            if (!_pacer.IsDue(now, input))
            {
                var wait = Math.Min(_pacer.NextFrameAt - now, InputPoll);
                Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, Math.Floor(wait * 1000))));
                Raylib.PollInputEvents();
                continue;
            }

            RunPacedFrame((float)(now - last), now, input);
            last = now;
        }
    }

    // One turn of the paced loop: input, the world's logic, and the frame drawn only when the pacer says so; every
    // turn reads the window's events once, through the swap or by itself.
    private void RunPacedFrame(float seconds, double now, bool input)
    {
        ReadInput();
        if (FollowWindowScale())
        {
            _pacer.Invalidate();
        }

        var changed = World.StepAndGather(seconds) || DrawEveryFrame;
        var focus = DrawEveryFrame ? WindowFocus.Focused : _focus;
        FramesRun++;
        if (!_pacer.FrameRun(now, focus, input, changed, World.NextChangeIn()))
        {
            World.EndFrame();
            Raylib.PollInputEvents();
            return;
        }

        Raylib.BeginDrawing();
        World.DrawGathered(_renderer);
        World.EndFrame();
        AfterFrame?.Invoke();
        Raylib.EndDrawing();
        if (++FramesDrawn == 1)
        {
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"first frame shown {since.TotalMilliseconds:F0} ms after the process started");
        }
    }

    // What happened since the last frame, read after each look at the window's events: a press, a release or a drag
    // of the finger, the wheel, a key, a new size, or the window gaining, losing or coming back from minimised.
    private bool InputSinceFrame()
    {
        var input = false;
        var focus = Raylib.IsWindowMinimized() ? WindowFocus.Minimised
            : Raylib.IsWindowFocused() ? WindowFocus.Focused : WindowFocus.Unfocused;
        if (focus != _focus)
        {
            _focus = focus;
            _pacer.Invalidate();
            input = true;
        }

        if (Raylib.IsWindowResized())
        {
            _pacer.Invalidate();
            input = true;
        }

        // Keys are read from raylib's queue of presses, which keeps a key pressed and let go between two looks.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            _keyPressed = true;
            foreach (var (raylib, mapped) in KeyMap)
            {
                if (raylib == key)
                {
                    _latch.KeyDown(mapped);
                }
            }

            var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
            _backPressed |= key == KeyboardKey.Escape;
            _fullscreenAsked |= key == KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter);
        }

        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        input |= down != _seenDown || (down && Raylib.GetMousePosition() != _seenMouse) || Raylib.GetMouseWheelMove() != 0;

        // A mouse gliding over the window wakes it only when it enters or leaves a button, whose hover look then
        // changes; a still mouse, or one moving over nothing that answers, lets the screen rest.
        input |= !down && Raylib.GetMousePosition() != _seenMouse && World.HoverWouldChange(MouseOnCanvas(), Raylib.IsCursorOnScreen());
        input |= _buttonHeard;
        return input || _keyPressed;
    }

    /// <summary>
    /// One turn of the window loop: input, the world's frame drawn straight into the window, the after-frame hook
    /// while the frame is still in the back buffer, then showing it.
    /// </summary>
    internal void RunFrame()
    {
        InputSinceFrame();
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
    private bool FollowWindowScale()
    {
        var (scale, _) = Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        World.PixelScale = scale;
        scale = MathF.Max(0.05f, MathF.Round(scale * 20f) / 20f);
        if (scale == _shownScale)
        {
            return false;
        }

        _shownScale = scale;
        _texts.PixelScale = scale;
        if (World.Atlas is { } atlas)
        {
            atlas.PixelScale = scale;
            SpriteUploads.Prepare(World, Array.Empty<string>());
        }

        return true;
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

    // A press or release heard from the window library since the last frame: input for the pacer.
    private bool _buttonHeard;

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

        // The key queue was drained into the latch as the window's events were looked at (InputSinceFrame).
        // A key pressed and let go within the poll is down in the queue but no longer held: it is released again
        // after its press, so the frame sees it pressed.
        foreach (var (raylib, mapped) in KeyMap)
        {
            if (!AnyHeld(mapped))
            {
                _latch.KeyUp(mapped);
            }
        }

        ApplyKeys();
        _buttonHeard = false;
        if (ScriptedPointer is { } script)
        {
            _latch.Apply(World, World.Pointer.Position, World.Pointer.IsDown);
            script();
            return;
        }

        _seenMouse = Raylib.GetMousePosition();
        _seenDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        _latch.Apply(World, MouseOnCanvas(), _seenDown);
        World.Pointer.Present = Raylib.IsCursorOnScreen();
        World.Pointer.Wheel = Raylib.GetMouseWheelMove();
    }

    // The keys heard since the last frame: any key wakes the pacer, Escape is the back key, F11 and Alt+Enter
    // switch full screen.
    private void ApplyKeys()
    {
        World.KeyPressed = _keyPressed;
        World.BackPressed |= _backPressed;
        var fullscreen = _fullscreenAsked;
        (_keyPressed, _backPressed, _fullscreenAsked) = (false, false, false);
        if (fullscreen)
        {
            ToggleFullscreen();
        }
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

        _buttonHeard = true;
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

    /// <summary>Fills the screen with the window, borderless, or brings it back to its place and size.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _place.RememberWindowed();
        }

        Raylib.ToggleBorderlessWindowed();
        _pacer.Invalidate();
    }

    internal static (float Scale, Vector2 Offset) Fit(Vector2 window) => RaylibRenderer.Fit(window);

    /// <summary>Maps a window pixel to canvas units (origin at the centre, y up) for a window of that size.</summary>
    internal static Vector2 WindowToCanvas(Vector2 mouse, Vector2 window)
    {
        var (scale, offset) = Fit(window);
        var pixel = (mouse - offset) / scale;
        return new Vector2(pixel.X - (RaylibRenderer.CanvasWidth / 2f), (RaylibRenderer.CanvasHeight / 2f) - pixel.Y);
    }
}
