namespace Nuzzlewick.Platform.Audio;

/// <summary>
/// Where the game's sound goes: one music clip at a time, looping, and any number of overlapping one-shots.
/// All calls come from the main thread.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>True when a real device is playing what is asked; false for a silent output.</summary>
    bool IsReady { get; }

    /// <summary>Replaces any music with <paramref name="clip"/> from its start, looping it without a gap.</summary>
    void PlayMusic(PcmClip clip);

    /// <summary>Stops the music; nothing happens when none is playing.</summary>
    void StopMusic();

    /// <summary>Plays <paramref name="clip"/> once over the music and over other one-shots.</summary>
    void PlayOneShot(PcmClip clip);

    /// <summary>Keeps streamed music fed; call once per frame.</summary>
    void Update();
}
