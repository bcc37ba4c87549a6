using Nuzzlewick.Platform.Services;
using Raylib_cs;

namespace Nuzzlewick.Platform.Audio;

/// <summary>
/// Plays through the sound device with raylib: music as a stream fed from the clip every frame,
/// one-shots as loaded sounds. Made only by <see cref="TryCreate"/>, which falls back to silence.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private const string NoDeviceLine = "no audio device: the game runs silent";

    // The device is shared by every output in the process and closed when the last one goes.
    private static int _deviceUsers;

    // Once the device has failed to open it is not tried again, which also keeps the log to one line.
    private static bool _noDevice;

    private readonly Dictionary<PcmClip, RaylibSoundPool> _pools = new(ReferenceEqualityComparer.Instance);
    private RaylibMusicStream? _music;
    private bool _disposed;

    private RaylibAudioOutput()
    {
    }

    /// <summary>Always true while the output is open: it exists only when the device is.</summary>
    public bool IsReady => !_disposed;

    /// <summary>
    /// Opens the sound device and returns an output on it; when there is no device (or no native
    /// library) logs one line for the whole run and returns a <see cref="SilentAudioOutput"/>.
    /// </summary>
    public static IAudioOutput TryCreate()
    {
        if (_noDevice)
        {
            return new SilentAudioOutput();
        }

        if (_deviceUsers == 0 && !OpenDevice())
        {
            _noDevice = true;
            Log.Warn(NoDeviceLine);
            return new SilentAudioOutput();
        }

        _deviceUsers++;
        return new RaylibAudioOutput();
    }

    public void PlayMusic(PcmClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed)
        {
            return;
        }

        _music?.Dispose();
        _music = new RaylibMusicStream(clip);
    }

    public void StopMusic()
    {
        _music?.Dispose();
        _music = null;
    }

    public void PlayOneShot(PcmClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed)
        {
            return;
        }

        if (!_pools.TryGetValue(clip, out var pool))
        {
            pool = new RaylibSoundPool(clip);
            _pools.Add(clip, pool);
        }

        pool.Play();
    }

    public void Update() => _music?.Feed();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        StopMusic();
        foreach (var pool in _pools.Values)
        {
            pool.Dispose();
        }

        _pools.Clear();
        _deviceUsers--;
        if (_deviceUsers == 0)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static bool OpenDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A missing native library means no device as far as the game is concerned.
            return false;
        }
    }
}
