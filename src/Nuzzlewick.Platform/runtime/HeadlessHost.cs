using System.Numerics;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The runtime without a window, for tests and tools: steps frames with a fixed frame time, taps objects by name,
/// presses back, drags along a path or onto another object, and tells what is shown.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Canvas units the finger moves per frame in <see cref="DragOnto(GameObject, string, Vector2[])"/>.</summary>
    public const float DragStep = 20;

    private readonly FramePacer _pacer = new();
    private WindowFocus _window = WindowFocus.Focused;
    private double _now;
    private double _lastFrameAt;

    public HeadlessHost(ISpritePainter painter, float frameTime = 1f / 60f)
    {
        World = new World();
        FrameTime = frameTime;
        World.Atlas = new SpriteAtlas(painter, Renderer.Textures);
        World.Text = new EstimatedText();
    }

    public World World { get; }

    public HeadlessRenderer Renderer { get; } = new();

    public float FrameTime { get; set; }

    /// <summary>What the last frame drew, in drawing order.</summary>
    public IReadOnlyList<DrawItem> Shown => Renderer.LastFrame;

    /// <summary>How the window of <see cref="RunPaced"/> stands; a change is shown by the next frame drawn.</summary>
    public WindowFocus Window
    {
        get => _window;
        set
        {
            if (value != _window)
            {
                _window = value;
                _pacer.Invalidate();
            }
        }
    }

    /// <summary>Seconds on the host's clock: every stepped frame and every paced run moves it on.</summary>
    public double Now => _now;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Frame(FrameTime, Renderer);
            _now += FrameTime;
            _lastFrameAt = _now;
        }
    }

    /// <summary>
    /// Runs the desktop window's loop for <paramref name="seconds"/> of the host's clock: frames run when the
    /// window's <see cref="FramePacer"/> says, last as long as the time between them, and are drawn only when it
    /// says. <paramref name="input"/> is the player acting as the run starts (set <see cref="World.Pointer"/>
    /// first), which runs a frame at once, as the window does.
    /// </summary>
    public PacedRun RunPaced(double seconds, bool input = false)
    {
        var end = _now + seconds;
        var frames = 0;
        var drawn = 0;
        while (true)
        {
            // The player's input brings a frame forward, but never to less than a full-rate frame after the last.
            var at = Math.Max(_now, input ? Math.Min(_pacer.NextFrameAt, _lastFrameAt + (1 / FramePacer.FullRate)) : _pacer.NextFrameAt);
            if (at > end + 1e-9)
            {
                break;
            }

            _now = at;
            var changed = World.StepAndGather((float)(_now - _lastFrameAt));
            _lastFrameAt = _now;
            if (_pacer.FrameRun(_now, _window, input, changed, World.NextChangeIn()))
            {
                World.DrawGathered(Renderer);
                drawn++;
            }

            World.EndFrame();
            frames++;
            input = false;
        }

        _now = end;
        return new PacedRun(frames, drawn, _pacer.Resting);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>Runs one frame lasting <paramref name="seconds"/>.</summary>
    public void LongFrame(float seconds) => World.Frame(seconds, Renderer);

    /// <summary>Presses and releases the finger on the centre of the shown object named <paramref name="name"/>.</summary>
    public void Tap(string name) => TapAt(CentreOf(name));

    /// <summary>Presses and releases the finger at a canvas point.</summary>
    public void TapAt(Vector2 point)
    {
        World.Pointer.Set(point, true);
        Step();
        World.Pointer.Set(point, false);
        Step();
    }

    /// <summary>
    /// The window's input as the desktop host collects it between frames; <see cref="QuickTapAt"/> and
    /// <see cref="PressKey"/> play through it.
    /// </summary>
    public InputLatch Input { get; } = new();

    /// <summary>
    /// Presses and releases the finger at a canvas point between two frames, as a touchpad tap does, then runs the
    /// one frame that sees both.
    /// </summary>
    public void QuickTapAt(Vector2 point)
    {
        Input.ButtonDown(point);
        Input.ButtonUp(point);
        Input.Apply(World, point, false);
        Step();
    }

    /// <summary>Presses and lets go of a key between two frames, then runs the one frame that sees it.</summary>
    public void PressKey(InputKey key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Input.Apply(World, World.Pointer.Position, World.Pointer.IsDown);
        Step();
    }

    /// <summary>Holds a key down (<paramref name="down"/>) or lets it go, from the next frame on.</summary>
    public void HoldKey(InputKey key, bool down)
    {
        if (down)
        {
            Input.KeyDown(key);
        }
        else
        {
            Input.KeyUp(key);
        }

        Input.Apply(World, World.Pointer.Position, World.Pointer.IsDown);
    }

    /// <summary>Presses the device's back key for one frame.</summary>
    public void Back()
    {
        World.BackPressed = true;
        Step();
    }

    /// <summary>Presses on the object, moves the finger through <paramref name="path"/> a frame a point, then releases.</summary>
    public void Drag(string name, params Vector2[] path) => DragFrom(CentreOf(name), path);

    /// <summary>Presses at <paramref name="start"/>, moves through <paramref name="path"/>, then releases at its end.</summary>
    public void DragFrom(Vector2 start, params Vector2[] path)
    {
        World.Pointer.Set(start, true);
        Step();
        var last = start;
        foreach (var p in path)
        {
            World.Pointer.Set(p, true);
            Step();
            last = p;
        }

        World.Pointer.Set(last, false);
        Step();
    }

    /// <summary>
    /// Drags the shown object named <paramref name="name"/> onto the object named <paramref name="onto"/>; see
    /// <see cref="DragOnto(GameObject, string, Vector2[])"/>.
    /// </summary>
    public IReadOnlyList<(string Who, string Other)> DragOnto(string name, string onto, params Vector2[] via) =>
        DragOnto(World.Find(name) ?? throw new InvalidOperationException($"no shown object named '{name}'"), onto, via);

    /// <summary>
    /// Presses on the centre of <paramref name="go"/>, moves the finger through <paramref name="via"/> and on to the
    /// centre of the shown object named <paramref name="onto"/> at most <see cref="DragStep"/> units a frame, as a
    /// finger does, then releases there. Returns the touches reported meanwhile, in the order they were delivered, as
    /// (object that heard it, name of the other object), for every object that had a touch area when the drag began.
    /// </summary>
    public IReadOnlyList<(string Who, string Other)> DragOnto(GameObject go, string onto, params Vector2[] via)
    {
        if (!go.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{go.Name}' is not shown, so it cannot be dragged");
        }

        var start = go.WorldPosition;
        var path = new List<Vector2>();
        var from = start;
        foreach (var corner in via.Append(CentreOf(onto)))
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, corner) / DragStep));
            for (var k = 1; k <= steps; k++)
            {
                path.Add(Vector2.Lerp(from, corner, k / (float)steps));
            }

            from = corner;
        }

        var heard = new List<(string Who, string Other)>();
        var recorders = ListenToTouches(heard);
        try
        {
            DragFrom(start, path.ToArray());
        }
        finally
        {
            foreach (var r in recorders)
            {
                r.Heard = null;
                r.Enabled = false;
            }
        }

        return heard;
    }

    // One recorder per object with a touch area, kept switched off between drags so repeated drags do not pile them up.
    private List<TouchRecorder> ListenToTouches(List<(string Who, string Other)> heard)
    {
        var recorders = new List<TouchRecorder>();
        foreach (var area in World.FindComponents<TouchArea>())
        {
            var owner = area.GameObject;
            var recorder = owner.GetComponent<TouchRecorder>() ?? owner.AddComponent<TouchRecorder>();
            if (recorder.Heard == heard)
            {
                continue;
            }

            recorder.Heard = heard;
            recorder.Enabled = true;
            recorders.Add(recorder);
        }

        return recorders;
    }

    /// <summary>Turns the wheel over a point.</summary>
    public void Wheel(Vector2 point, float steps)
    {
        World.Pointer.Set(point, false);
        World.Pointer.Wheel = steps;
        Step();
    }

    /// <summary>Whether a picture of that sprite name was drawn in the last frame.</summary>
    public bool IsShown(string spriteName) => Shown.Any(i => i.Kind == DrawKind.Picture && i.Name == spriteName);

    /// <summary>Texts drawn in the last frame, in drawing order.</summary>
    public IReadOnlyList<string> ShownTexts => Shown.Where(i => i.Kind == DrawKind.Text).Select(i => i.Name).ToList();

    /// <summary>Where the object named <paramref name="name"/> is on the canvas; throws when no shown object has the name.</summary>
    public Vector2 CentreOf(string name)
    {
        var go = World.Find(name) ?? throw new InvalidOperationException($"no shown object named '{name}'");
        return go.WorldPosition;
    }

    /// <summary>Writes down the touches its object hears while a <see cref="DragOnto(GameObject, string, Vector2[])"/> runs.</summary>
    private sealed class TouchRecorder : Component
    {
        public List<(string Who, string Other)>? Heard { get; set; }

        protected override void OnTouch(TouchArea other) => Heard?.Add((GameObject.Name, other.OtherName));
    }
}
