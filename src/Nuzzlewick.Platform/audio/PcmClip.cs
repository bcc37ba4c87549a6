namespace Nuzzlewick.Platform.Audio;

/// <summary>
/// A finished piece of sound held in memory: signed 16-bit samples, interleaved by channel.
/// </summary>
public sealed class PcmClip
{
    /// <summary>Creates a clip; the samples are kept as given, not copied.</summary>
    /// <param name="name">The name the game knows the clip by.</param>
    /// <param name="sampleRate">Frames per second, for example 44100.</param>
    /// <param name="channels">1 for mono, 2 for stereo.</param>
    /// <param name="samples">Interleaved samples; the length must be a whole number of frames.</param>
    /// <param name="isLoop">True when the clip is made to repeat without a seam.</param>
    public PcmClip(string name, int sampleRate, int channels, short[] samples, bool isLoop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (samples.Length == 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"clip '{name}' needs a whole, non-zero number of frames", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        IsLoop = isLoop;
    }

    /// <summary>The name the game knows the clip by.</summary>
    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Interleaved signed 16-bit samples.</summary>
    public short[] Samples { get; }

    /// <summary>True when the clip is made to repeat without a seam.</summary>
    public bool IsLoop { get; }

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Duration => (double)FrameCount / SampleRate;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Duration:0.00} s, {SampleRate} Hz, {Channels} ch{(IsLoop ? ", loop" : "")})";
}
