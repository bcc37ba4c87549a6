namespace Nuzzlewick.Platform.Audio;

/// <summary>
/// An output that plays nothing but remembers every request, for headless runs, machines without a
/// sound device and tests.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<PcmClip> _musicStarted = new();
    private readonly List<PcmClip> _oneShots = new();

    /// <summary>Always false: nothing is heard.</summary>
    public bool IsReady => false;

    /// <summary>The music that would be playing now, or null after a stop.</summary>
    public PcmClip? Music { get; private set; }

    /// <summary>Every music start in order, including ones replaced at once.</summary>
    public IReadOnlyList<PcmClip> MusicStarted => _musicStarted;

    /// <summary>Every one-shot requested, in order.</summary>
    public IReadOnlyList<PcmClip> OneShots => _oneShots;

    /// <summary>How many times <see cref="Update"/> has run.</summary>
    public int UpdateCount { get; private set; }

    /// <summary>True once <see cref="Dispose"/> has run.</summary>
    public bool IsDisposed { get; private set; }

    public void PlayMusic(PcmClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Music = clip;
        _musicStarted.Add(clip);
    }

    public void StopMusic() => Music = null;

    public void PlayOneShot(PcmClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _oneShots.Add(clip);
    }

    public void Update() => UpdateCount++;

    /// <summary>Forgets the recorded starts and one-shots; the current music stays.</summary>
    public void ClearHistory()
    {
        _musicStarted.Clear();
        _oneShots.Clear();
    }

    public void Dispose()
    {
        Music = null;
        IsDisposed = true;
    }
}
