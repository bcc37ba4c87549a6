/*
 * Synthesises percussion one sample at a time and writes it into a Mix through a pen opened at the
 * hit's start sample. A hit is built from sines, seeded noise or both, shaped by per-sample decay
 * factors, an Envelope without a hold, and the gain. With no hold, the envelope's release sets the
 * longest a hit can last; the loop ends sooner once the pen is done or refuses a sample.
 */
using System.Runtime.CompilerServices;

namespace Nuzzlewick.Sound;

// Soft percussion: a round low thump, a brushed snare, a shaker and a wooden tick. Each hit is long
// enough for its decay to reach silence.
internal static class Drums
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(Mix mix, int start, float gain)
    {
        var sweep = Synth.Decay(0.03);
        var bend = 1f;
        var level = 1f;
        var levelDecay = Synth.Decay(0.13);
        var envelope = new Envelope(0.002, 0, 0.9);
        var low = Sine.Step(48);
        // Kept apart from low so that the pitch can fall: with bend at 1 the step is that of 148
        // Hz, and as bend shrinks towards 0 it settles at 48 Hz.
        var range = (float)(Sine.Step(148) - low);
        uint phase = 0;
        var pen = mix.PenAt(start);
        for (var t = 0; t < envelope.Length && !pen.Done; t++)
        {
            var s = Sine.At(phase);
            phase += low + (uint)(range * bend);
            bend *= sweep;
            level *= levelDecay;
            if (!pen.Write(s * level * envelope.At(t) * gain))
            {
                return;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Snare(Mix mix, int start, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var low = 0f;
        var high = 0f;
        var level = 1f;
        var levelDecay = Synth.Decay(0.08);
        // A 190 Hz tone gives the noise a drum's body. It has its own, shorter decay, so the tail
        // of the hit is nearly all noise.
        var body = 0.35f;
        var bodyDecay = Synth.Decay(0.04);
        var bodyStep = Sine.Step(190);
        uint phase = 0;
        var envelope = new Envelope(0.004, 0, 0.6);
        var pen = mix.PenAt(start);
        for (var t = 0; t < envelope.Length && !pen.Done; t++)
        {
            // A band of noise between about 700 Hz and 5 kHz, made of two one-pole filters.
            high += 0.5f * (noise.Next() - high);
            low += 0.1f * (high - low);
            var s = ((high - low) * level) + (body * Sine.At(phase));
            phase += bodyStep;
            level *= levelDecay;
            body *= bodyDecay;
            if (!pen.Write(s * envelope.At(t) * gain))
            {
                return;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Shaker(Mix mix, int start, float gain, uint seed)
    {
        var noise = new Noise(seed);
        var smooth = 0f;
        var top = 0f;
        var level = 1f;
        var levelDecay = Synth.Decay(0.028);
        // The 8 ms rise, against 1 to 4 ms in the other hits, makes this a brushed sound instead
        // of a click.
        var envelope = new Envelope(0.008, 0, 0.2);
        var pen = mix.PenAt(start);
        for (var t = 0; t < envelope.Length && !pen.Done; t++)
        {
            // The upper band of the noise, rounded off again at the very top so it hisses, not sizzles.
            smooth += 0.45f * (noise.Next() - smooth);
            top += 0.6f * (smooth - top);
            level *= levelDecay;
            if (!pen.Write((smooth - top) * level * envelope.At(t) * gain))
            {
                return;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tick(Mix mix, int start, float gain)
    {
        // 3100 is 2.48 times 1250, not a whole multiple, so the pair sounds like knocked wood more
        // than a musical note. The upper sine starts at 0.4 and dies faster, colouring just the
        // onset.
        var stepA = Sine.Step(1250);
        var stepB = Sine.Step(3100);
        uint a = 0;
        uint b = 0;
        var levelA = 1f;
        var levelB = 0.4f;
        var decayA = Synth.Decay(0.018);
        var decayB = Synth.Decay(0.008);
        var envelope = new Envelope(0.001, 0, 0.15);
        var pen = mix.PenAt(start);
        for (var t = 0; t < envelope.Length && !pen.Done; t++)
        {
            var s = (levelA * Sine.At(a)) + (levelB * Sine.At(b));
            a += stepA;
            b += stepB;
            levelA *= decayA;
            levelB *= decayB;
            if (!pen.Write(s * envelope.At(t) * gain))
            {
                return;
            }
        }
    }
}
