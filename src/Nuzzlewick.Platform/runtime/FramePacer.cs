namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// When the window loop runs its next frame and whether it draws it. A focused window with something moving runs
/// and draws 60 frames a second; an unfocused one draws at most 10; a minimised one draws none. A frame that would
/// show exactly what the window shows already is not drawn, and a screen on which nothing has changed for a moment
/// rests: its logic runs ten times a second (timers count on, the music is fed) until the player acts or a change
/// that the scene announced falls due. Times are seconds on the host's clock.
/// </summary>
public sealed class FramePacer
{
    public const double FullRate = 60;

    public const double UnfocusedRate = 10;

    /// <summary>
    /// How often a resting screen still runs its logic: often enough to keep the music stream fed (its two buffers
    /// last 186 ms each) and to show a change nobody announced within a tenth of a second.
    /// </summary>
    public const double RestStep = 0.1;

    /// <summary>
    /// How long the full rate lasts after the last change or input, so that a short pause in an animation or
    /// between two taps does not put the screen to rest.
    /// </summary>
    public const double Settle = 0.25;

    // A sleep can wake a millisecond early; a frame that early counts as on time.
    private const double Tolerance = 0.001;

    private double _due;
    private double _lastRun = double.NegativeInfinity;
    private double _lastDrawn = double.NegativeInfinity;
    private double _lastActive = double.NegativeInfinity;
    private bool _owed = true;

    /// <summary>When the next frame is due on the host's clock.</summary>
    public double NextFrameAt => _due;

    /// <summary>True while the screen rests: nothing changed, moved or was touched for <see cref="Settle"/>.</summary>
    public bool Resting { get; private set; }

    /// <summary>
    /// True when a frame should run at <paramref name="now"/>: it is due, or the player acted since the last one,
    /// which brings a resting frame forward but never runs frames faster than the full rate.
    /// </summary>
    public bool IsDue(double now, bool input) =>
        now >= _due - Tolerance || (input && now >= _lastRun + (1 / FullRate) - Tolerance);

    /// <summary>
    /// Asks for the next frame that may be drawn to be drawn whatever the scene does: the window itself changed
    /// (its size, focus or fullscreen, or it came back from being minimised).
    /// </summary>
    public void Invalidate() => _owed = true;

    /// <summary>
    /// Records the frame just run at <paramref name="now"/> and plans the next one; returns whether to draw it.
    /// </summary>
    /// <param name="now">When the frame ran, on the host's clock.</param>
    /// <param name="window">How the window stands.</param>
    /// <param name="input">The player pressed, dragged, scrolled or typed since the frame before.</param>
    /// <param name="changed">What the frame would show differs from what the window shows.</param>
    /// <param name="nextChangeIn">Seconds until the scene's next announced change (<see cref="World.NextChangeIn"/>).</param>
    public bool FrameRun(double now, WindowFocus window, bool input, bool changed, float nextChangeIn)
    {
        _lastRun = now;
        if (input || changed || nextChangeIn <= 0)
        {
            _lastActive = now;
        }

        _owed |= changed;
        var draw = _owed && window switch
        {
            WindowFocus.Focused => true,
            // Every frame of the unfocused beat draws, even one that runs a little early after one that ran late;
            // frames brought forward by input in between do not.
            WindowFocus.Unfocused => now - _lastDrawn >= 0.75 / UnfocusedRate,
            _ => false,
        };
        if (draw)
        {
            _owed = false;
            _lastDrawn = now;
        }

        Resting = window == WindowFocus.Focused && now - _lastActive >= Settle;
        var interval = window switch
        {
            WindowFocus.Minimised => RestStep,
            WindowFocus.Unfocused => 1 / UnfocusedRate,
            _ when !Resting => 1 / FullRate,
            _ => Math.Clamp(nextChangeIn, 1 / FullRate, RestStep),
        };

        // Frames that run on time keep a steady beat; one woken early by the player, or one that ran late by more
        // than a frame, starts the beat again from now instead of hurrying to catch up.
        var onBeat = now >= _due - Tolerance && now - _due < interval;
        _due = (onBeat ? _due : now) + interval;
        return draw;
    }
}
