/*
 * Turns a voice, a pitch in hertz and a hold in samples into one note written to a Mix. Play picks
 * the method and its settings: Struck sums decaying partials for the music box, marimba and bass,
 * Keys uses phase modulation, and Sustained holds steady sines for the pad and flute. They keep
 * their running state in locals, shape the note with an Envelope and write through a pen, stopping
 * early when it is done or refuses a sample.
 */
using System.Runtime.CompilerServices;

namespace Nuzzlewick.Sound;

// Pitched instruments built from sines with soft envelopes; nothing here has a hard edge, so there
// is no square or saw, every onset ramps up over a few milliseconds and every note fades to zero.
internal static class Instruments
{
    /// <summary>
    /// Struck unrolls its partials into this many sets of locals, so raising the number also means
    /// adding locals there. Table entries beyond it are ignored.
    /// </summary>
    private const int MaxPartials = 4;

    /// <summary>
    /// Ratio multiplies the note's frequency and Level its gain. The fundamental must come first in
    /// a table and be the slowest to decay, because Struck ends the note by the first partial's
    /// level.
    /// </summary>
    private readonly record struct Partial(double Ratio, float Level, double DecaySeconds);

    private static readonly Partial[] MusicBoxPartials =
    [
        new(1.0, 1f, 1.3), new(2.0, 0.22f, 0.45), new(3.0, 0.1f, 0.25), new(5.4, 0.05f, 0.07),
    ];

    private static readonly Partial[] MarimbaPartials =
    [
        new(1.0, 1f, 0.5), new(4.0, 0.22f, 0.06), new(9.8, 0.04f, 0.02),
    ];

    private static readonly Partial[] BassPartials =
    [
        new(1.0, 1f, 1.4), new(2.0, 0.35f, 0.35), new(3.0, 0.12f, 0.18),
    ];

    // Plays one note from start for hold samples, then lets it die away over the voice's release.
    public static void Play(Mix mix, Voice voice, int start, int hold, double hz, float gain)
    {
        switch (voice)
        {
            case Voice.MusicBox:
                Struck(mix, start, hold, hz, gain, 0.002, 0.9, MusicBoxPartials);
                break;
            case Voice.Marimba:
                Struck(mix, start, hold, hz, gain, 0.0015, 0.35, MarimbaPartials);
                break;
            case Voice.Bass:
                Struck(mix, start, hold, hz, gain, 0.006, 0.15, BassPartials);
                break;
            case Voice.Keys:
                Keys(mix, start, hold, hz, gain);
                break;
            case Voice.Pad:
                // The last three numbers are detune, octave level and vibrato depth: the pad is
                // detuned and steady, the flute single and wavering.
                Sustained(mix, start, hold, hz, gain, 0.35, 0.9, 0.0025f, 0.18f, 0f);
                break;
            case Voice.Flute:
                Sustained(mix, start, hold, hz, gain, 0.04, 0.2, 0f, 0.08f, 0.004f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(voice), voice, null);
        }
    }

    // Struck voices keep their (up to four) partials in locals: the loop runs per sample per note and
    // is the synthesiser's hottest code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Struck(Mix mix, int start, int hold, double hz, float gain, double attackSeconds,
        double releaseSeconds, Partial[] partials)
    {
        Span<uint> steps = stackalloc uint[MaxPartials];
        Span<float> levels = stackalloc float[MaxPartials];
        Span<float> decays = stackalloc float[MaxPartials];
        // Slots without a partial keep level 0 and decay 1, so they add silence.
        decays.Fill(1f);
        for (var k = 0; k < partials.Length && k < MaxPartials; k++)
        {
            var p = partials[k];
            // Partials near half the sample rate would fold back as false tones, so they are left
            // out. The marimba's 9.8 partial goes once the note passes about 4.6 percent of the
            // rate. If the fundamental itself is left out, l0 is 0 and the note ends after one
            // silent sample.
            if (p.Ratio * hz < Synth.Rate * 0.45)
            {
                steps[k] = Sine.Step(p.Ratio * hz);
                levels[k] = p.Level * gain;
                decays[k] = Synth.Decay(p.DecaySeconds);
            }
        }

        uint p0 = 0, p1 = 0, p2 = 0, p3 = 0;
        (uint s0, uint s1, uint s2, uint s3) = (steps[0], steps[1], steps[2], steps[3]);
        (float l0, float l1, float l2, float l3) = (levels[0], levels[1], levels[2], levels[3]);
        (float d0, float d1, float d2, float d3) = (decays[0], decays[1], decays[2], decays[3]);
        // A thousandth of the starting level, 60 dB down. A long hold therefore costs no work once
        // the fundamental has died away.
        var floor = 1e-3f * gain;
        var envelope = new Envelope(attackSeconds, hold, releaseSeconds);
        var pen = mix.PenAt(start);
        for (var t = 0; t < envelope.Length && !pen.Done; t++)
        {
            var s = (l0 * Sine.At(p0)) + (l1 * Sine.At(p1)) + (l2 * Sine.At(p2)) + (l3 * Sine.At(p3));
            p0 += s0;
            p1 += s1;
            p2 += s2;
            p3 += s3;
            l0 *= d0;
            l1 *= d1;
            l2 *= d2;
            l3 *= d3;
            if (!pen.Write(s * envelope.At(t)) || l0 < floor)
            {
                return;
            }
        }
    }

    // A soft electric piano: a sine carrier whose brightness comes from a modulator that fades fast.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Keys(Mix mix, int start, int hold, double hz, float gain)
    {
        var step = Sine.Step(hz);
        var modStep = Sine.Step(hz * 2.0);
        uint phase = 0;
        uint modPhase = 0;
        var index = 1.1f;
        var indexDecay = Synth.Decay(0.25);
        var level = 1f;
        var levelDecay = Synth.Decay(1.6);
        var envelope = new Envelope(0.004, hold, 0.3);
        var pen = mix.PenAt(start);
        for (var t = 0; t < envelope.Length && !pen.Done; t++)
        {
            var mod = Sine.At(modPhase) * (index + 0.15f);
            // The offset swings both ways, so it goes through int to let a negative value wrap to
            // an earlier phase. It peaks at 1.1 + 0.15 = 1.25 radians and settles towards 0.15,
            // which leaves a nearly plain sine.
            var s = Sine.At(phase + (uint)(int)(mod * Sine.PhasePerRadian));
            phase += step;
            modPhase += modStep;
            index *= indexDecay;
            level *= levelDecay;
            if (!pen.Write(s * level * envelope.At(t) * gain))
            {
                return;
            }
        }
    }

    // Up to two slightly detuned sines and a quiet octave, with an optional late vibrato.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Sustained(Mix mix, int start, int hold, double hz, float gain, double attackSeconds,
        double releaseSeconds, float detune, float octave, float vibratoDepth)
    {
        var stepA = Sine.Step(hz * (1 - detune));
        var stepB = Sine.Step(hz * (1 + detune));
        var stepOctave = Sine.Step(hz * 2);
        var vibratoStep = Sine.Step(5.2);
        uint a = 0;
        uint b = 0;
        uint o = 0;
        uint v = 0;
        var vibratoDelay = Synth.Samples(0.25);
        // The weights of a and b add up to 1 either way, so detuning does not change the peak
        // level. For the pad, the two drift in and out of step at 0.005 times the pitch, about 1.3
        // times a second at 262 Hz.
        var mixB = detune > 0 ? 0.5f : 0f;
        var envelope = new Envelope(attackSeconds, hold, releaseSeconds);
        var pen = mix.PenAt(start);
        for (var t = 0; t < envelope.Length && !pen.Done; t++)
        {
            var s = ((1 - mixB) * Sine.At(a)) + (mixB * Sine.At(b)) + (octave * Sine.At(o));
            a += stepA;
            b += stepB;
            o += stepOctave;
            if (vibratoDepth > 0 && t > vibratoDelay)
            {
                // v starts to move only now, so the bend grows from zero without a jump in pitch.
                // A depth of 0.004 sways the pitch by about 7 cents each way at 5.2 Hz, and notes
                // that end within 0.25 s stay straight.
                var bend = vibratoDepth * Sine.At(v);
                // The cast through int lets a downward bend subtract from the phase by wrapping. b
                // is left unbent; its weight is 0 in the flute, the voice that uses vibrato.
                a += (uint)(int)(stepA * bend);
                o += (uint)(int)(stepOctave * bend);
                v += vibratoStep;
            }

            if (!pen.Write(s * envelope.At(t) * gain))
            {
                return;
            }
        }
    }
}
