using System.Globalization;
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick;

/// <summary>
/// The smoke walk's hand: plays its queued moves one at a time, each frame before the frame runs, through the
/// pointer and the back key as the window's mouse and Escape would. A tap waits a moment (a popup may still be
/// opening) until the named button is what a press on its drawn centre reaches, presses there for a frame and
/// releases; a button that stays out of reach stops the hand with <see cref="Failure"/> naming it and what the
/// press would reach instead, so the walk proves every button it uses can be pressed.
/// </summary>
internal sealed class SmokeFinger
{
    private const double ReachSeconds = 3;
    private const double WheelSeconds = 5;
    private const float WheelNotches = 3;
    private readonly World _world;
    private readonly Queue<Move> _moves = new();
    private Move? _current;
    private double _since;

    public SmokeFinger(World world) => _world = world;

    /// <summary>Whether moves are still waiting or playing.</summary>
    public bool Busy => _current is not null || _moves.Count > 0;

    /// <summary>Why the hand stopped: a button it could not press; null while all is well.</summary>
    public string? Failure { get; private set; }

    private double Now => _world.Clock.TimeSinceStart;

    /// <summary>Presses and releases the finger on the shown button named <paramref name="name"/>.</summary>
    public void Tap(string name) => _moves.Enqueue(new Move(MoveKind.Tap, name, null));

    /// <summary>
    /// Presses the finger on the shown button named <paramref name="name"/> and holds it there for
    /// <paramref name="seconds"/> before letting go, as a player holding a button does.
    /// </summary>
    public void Hold(string name, double seconds) =>
        _moves.Enqueue(new Move(MoveKind.Tap, name, null) { HoldSeconds = seconds });

    /// <summary>Presses the back key (Escape) for a frame.</summary>
    public void Back() => _moves.Enqueue(new Move(MoveKind.Back, "back key", null));

    /// <summary>Turns the wheel over the shown scroll view named <paramref name="name"/> until it is at its end.</summary>
    public void WheelToEnd(string name) => _moves.Enqueue(new Move(MoveKind.WheelToEnd, name, null));

    /// <summary>
    /// Turns the wheel over the shown scroll view named <paramref name="scroll"/> until the button named
    /// <paramref name="button"/> inside it can be pressed, then taps it.
    /// </summary>
    public void ScrollAndTap(string scroll, string button)
    {
        _moves.Enqueue(new Move(MoveKind.WheelToButton, scroll, null) { Button = button });
        Tap(button);
    }

    /// <summary>Runs something no player does, in its turn among the presses; callers say why they need it.</summary>
    public void Do(Action act) => _moves.Enqueue(new Move(MoveKind.Do, "", act));

    /// <summary>Writes the pointer for the coming frame; the window calls it in place of reading the mouse.</summary>
    public void Play()
    {
        var pointer = _world.Pointer;
        if (_current is null)
        {
            if (Failure is not null || !_moves.TryDequeue(out var next))
            {
                pointer.Set(pointer.Position, false);
                return;
            }

            _current = next;
            _since = Now;
        }

        if (Advance(_current))
        {
            _current = null;
        }
    }

    // One frame of the current move; true when it is over.
    private bool Advance(Move move)
    {
        switch (move.Kind)
        {
            case MoveKind.Back:
                _world.BackPressed = true;
                return true;
            case MoveKind.Do:
                move.Act!();
                return true;
            case MoveKind.Tap:
                return AdvanceTap(move);
            default:
                return AdvanceWheel(move);
        }
    }

    private bool AdvanceTap(Move move)
    {
        var pointer = _world.Pointer;
        if (move.Pressed)
        {
            if (Now - move.PressedAt < move.HoldSeconds)
            {
                return false;
            }

            pointer.Set(move.At, false);
            return true;
        }

        var go = _world.Find(move.Name);
        var at = go?.WorldPosition ?? pointer.Position;
        var reached = _world.TargetAt(at);
        if (go is not null && reached is Component c && c.GameObject == go)
        {
            move.At = at;
            move.Pressed = true;
            move.PressedAt = Now;
            pointer.Set(at, true);
            return false;
        }

        pointer.Set(at, false);
        if (Now - _since < ReachSeconds)
        {
            return false;
        }

        Stop(go is null
            ? $"there is no shown button named '{move.Name}' to press"
            : $"a press on the button '{move.Name}' at {Point(at)} reaches {Describe(reached)}");
        return true;
    }

    // Towards the end of the list, or towards the button: one under the view's centre lies further on.
    private bool AdvanceWheel(Move move)
    {
        var pointer = _world.Pointer;
        var scroll = _world.Find(move.Name)?.GetComponent<ScrollView>();
        var button = move.Button is { } name ? _world.Find(name) : null;
        var toEnd = button is null || button.WorldPosition.Y < scroll?.GameObject.WorldPosition.Y;
        var done = button is not null
            ? _world.TargetAt(button.WorldPosition) is Component c && c.GameObject == button
            : scroll is not null && scroll.Offset >= scroll.MaxOffset;
        if (done)
        {
            pointer.Set(pointer.Position, false);
            return true;
        }

        if (Now - _since > WheelSeconds)
        {
            Stop(scroll is null
                ? $"there is no shown scroll view named '{move.Name}' to turn the wheel over"
                : move.Button is null
                    ? $"the wheel over '{move.Name}' did not bring it to its end"
                    : $"the wheel over '{move.Name}' did not bring the button '{move.Button}' within reach");
            return true;
        }

        if (scroll is not null)
        {
            // Away from the user scrolls back towards the start, as on the desktop.
            pointer.Set(scroll.GameObject.WorldPosition, false);
            pointer.Wheel = toEnd ? -WheelNotches : WheelNotches;
        }

        return false;
    }

    private void Stop(string why)
    {
        Failure = why;
        _moves.Clear();
    }

    private static string Describe(IPointerTarget? target) => target switch
    {
        null => "nothing (the button is off the canvas, clipped, or under a popup)",
        Component c => $"'{c.GameObject.Name}' instead",
        _ => $"a {target.GetType().Name} instead",
    };

    private static string Point(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:F0}, {p.Y:F0})");

    private enum MoveKind
    {
        Tap,
        Back,
        WheelToEnd,
        WheelToButton,
        Do,
    }

    private sealed class Move(MoveKind kind, string name, Action? act)
    {
        public MoveKind Kind { get; } = kind;

        public string Name { get; } = name;

        public Action? Act { get; } = act;

        public string? Button { get; init; }

        public bool Pressed { get; set; }

        public double PressedAt { get; set; }

        public double HoldSeconds { get; init; }

        public Vector2 At { get; set; }
    }
}
