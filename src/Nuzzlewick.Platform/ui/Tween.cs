using System.Numerics;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Platform.Ui;

/// <summary>How a tween repeats.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Moves its object's local position from <see cref="From"/> to <see cref="To"/> over <see cref="Duration"/>
/// seconds, smoothly. It plays while enabled; switching it off leaves the object where it is.
/// </summary>
public sealed class Tween : Component, IAnimated, IMotion
{
    private float _time;

    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public float Duration { get; set; } = 1;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Called once when a <see cref="TweenStyle.Once"/> tween arrives.</summary>
    public Action? Finished { get; set; }

    public bool IsFinished { get; private set; }

    public float NextChangeIn => IsFinished ? float.PositiveInfinity : 0;

    /// <summary>Starts again from <see cref="From"/>.</summary>
    public void Restart()
    {
        _time = 0;
        IsFinished = false;
        GameObject.LocalPosition = From;
        Enabled = true;
    }

    public void Advance(float seconds)
    {
        if (IsFinished)
        {
            return;
        }

        _time += seconds;
        var d = Math.Max(1e-4f, Duration);
        float t;
        switch (Style)
        {
            case TweenStyle.Loop:
                t = (_time % d) / d;
                break;
            case TweenStyle.PingPong:
                var cycle = _time % (2 * d);
                t = cycle <= d ? cycle / d : 2 - (cycle / d);
                break;
            default:
                t = Math.Min(1, _time / d);
                break;
        }

        var eased = t * t * (3 - (2 * t));
        GameObject.LocalPosition = Vector3.Lerp(From, To, eased);
        if (Style == TweenStyle.Once && _time >= d)
        {
            IsFinished = true;
            Finished?.Invoke();
        }
    }
}
