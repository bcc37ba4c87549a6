using Nuzzlewick.Platform.Services;
using Raylib_cs;

namespace Nuzzlewick.Platform.Audio;

// The voices of one effect clip: the loaded sound plus aliases that share its samples, so the same
// effect can overlap itself a few times before the oldest voice is restarted.
internal sealed class RaylibSoundPool : IDisposable
{
    private const int MaxVoices = 4;

    private readonly List<Sound> _voices = new();
    private int _oldest;

    public RaylibSoundPool(PcmClip clip)
    {
        // raylib copies the samples out of the in-memory file, so the bytes need not outlive the call.
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Warn($"audio: could not load effect '{clip.Name}'");
            return;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warn($"audio: could not make a sound of effect '{clip.Name}'");
            return;
        }

        _voices.Add(sound);
    }

    public void Play()
    {
        if (_voices.Count == 0)
        {
            return;
        }

        foreach (var voice in _voices)
        {
            if (!Raylib.IsSoundPlaying(voice))
            {
                Raylib.PlaySound(voice);
                return;
            }
        }

        if (_voices.Count < MaxVoices)
        {
            var alias = Raylib.LoadSoundAlias(_voices[0]);
            _voices.Add(alias);
            Raylib.PlaySound(alias);
            return;
        }

        Raylib.PlaySound(_voices[_oldest]);
        _oldest = (_oldest + 1) % _voices.Count;
    }

    public void Dispose()
    {
        // Aliases borrow the first voice's samples, so they go before it.
        for (var i = _voices.Count - 1; i >= 1; i--)
        {
            Raylib.StopSound(_voices[i]);
            Raylib.UnloadSoundAlias(_voices[i]);
        }

        if (_voices.Count > 0)
        {
            Raylib.StopSound(_voices[0]);
            Raylib.UnloadSound(_voices[0]);
        }

        _voices.Clear();
    }
}
