using System.Numerics;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The runtime without a window, for tests and tools: steps frames with a fixed frame time, taps objects by name,
/// presses back, drags along a path, and tells what is shown.
/// </summary>
public sealed class HeadlessHost
{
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

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Frame(FrameTime, Renderer);
        }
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
}
