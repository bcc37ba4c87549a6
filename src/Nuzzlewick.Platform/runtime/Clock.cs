namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The one source of time: the duration of the current frame, the time since start and the UTC now.
/// The host advances it once per frame; tests drive it with fixed frame times and a fixed UTC start.
/// </summary>
public sealed class Clock
{
    private DateTime? _fixedUtc;

    /// <summary>Seconds that the current frame lasts.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the clock started, the sum of all frame durations.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Number of frames advanced so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The current UTC time: the system clock, or a driven time that moves with the frames.</summary>
    public DateTime UtcNow => _fixedUtc ?? DateTime.UtcNow;

    /// <summary>Makes <see cref="UtcNow"/> a driven time: it starts at <paramref name="utc"/> and moves with each frame.</summary>
    public void SetUtcNow(DateTime utc) => _fixedUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Returns <see cref="UtcNow"/> to the system clock.</summary>
    public void UseSystemUtc() => _fixedUtc = null;

    /// <summary>Starts a new frame lasting <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds))
        {
            seconds = 0;
        }

        DeltaTime = seconds;
        TimeSinceStart += seconds;
        FrameCount++;
        if (_fixedUtc is { } utc)
        {
            _fixedUtc = utc.AddSeconds(seconds);
        }
    }
}
