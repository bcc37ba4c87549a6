using System.Runtime.CompilerServices;
using Nuzzlewick.Platform.Audio;

namespace Nuzzlewick.Sound;

// Turns a finished mix into a clip: scaled so its loudest moment sits at a chosen level below full
// scale, then rounded to 16 bits. One-shots get a short fade at the very end so nothing is cut off.
internal static class Master
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PcmClip ToClip(string name, Mix mix, float peak)
    {
        var data = mix.Data;
        if (!mix.Loop)
        {
            var fade = Math.Min(data.Length, Synth.Samples(0.01));
            for (var i = 0; i < fade; i++)
            {
                data[data.Length - 1 - i] *= (float)i / fade;
            }
        }

        var loudest = 0f;
        foreach (var s in data)
        {
            loudest = Math.Max(loudest, Math.Abs(s));
        }

        var scale = loudest > 0 ? peak / loudest : 0f;
        var samples = new short[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            samples[i] = (short)Math.Round(Math.Clamp(data[i] * scale, -1f, 1f) * short.MaxValue);
        }

        return new PcmClip(name, Synth.Rate, 1, samples, mix.Loop);
    }
}
