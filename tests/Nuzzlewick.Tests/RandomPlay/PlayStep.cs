using System.Globalization;

namespace Nuzzlewick.Tests.RandomPlay;

// What the random player does in one step. The numbers pick among what is on screen when the step runs (the
// a-th drawn button, the a-th shown hamster), so a sequence with steps removed still plays.
internal enum PlayKind
{
    Tap,
    Back,
    DragHamster,
    DragItem,
    Frames,
    Wait,
    ClockBack,
    Restart,
}

internal readonly record struct PlayStep(PlayKind Kind, int A, int B)
{
    // Draws one step; taps come most often, as a player's do.
    public static PlayStep Draw(Random rng)
    {
        var roll = rng.Next(100);
        return roll switch
        {
            < 47 => new(PlayKind.Tap, rng.Next(1000), 0),
            < 54 => new(PlayKind.Back, 0, 0),
            < 69 => new(PlayKind.DragHamster, rng.Next(1000), rng.Next(1000)),
            < 74 => new(PlayKind.DragItem, rng.Next(1000), rng.Next(1000)),
            < 86 => new(PlayKind.Frames, 1 + rng.Next(40), 0),
            < 94 => new(PlayKind.Wait, rng.Next(2) == 0 ? 1 + rng.Next(60) : 60 + rng.Next(7200), 0),
            < 96 => new(PlayKind.ClockBack, 1 + rng.Next(3600), 0),
            _ => new(PlayKind.Restart, 0, 0),
        };
    }

    public override string ToString() => Kind switch
    {
        PlayKind.Tap => string.Create(CultureInfo.InvariantCulture, $"tap drawn button #{A}"),
        PlayKind.Back => "back key",
        PlayKind.DragHamster => string.Create(CultureInfo.InvariantCulture, $"drag shown hamster #{A} onto shown item #{B}"),
        PlayKind.DragItem => string.Create(CultureInfo.InvariantCulture, $"drag shown item #{A} to spot {B}"),
        PlayKind.Frames => string.Create(CultureInfo.InvariantCulture, $"{A} frames"),
        PlayKind.Wait => string.Create(CultureInfo.InvariantCulture, $"one frame of {A} s"),
        PlayKind.ClockBack => string.Create(CultureInfo.InvariantCulture, $"clock back {A} s"),
        _ => "quit and restart",
    };
}
