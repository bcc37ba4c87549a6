/*
 * Builds the game's short one-shot sounds in code: a public method makes a new non-looping mix of
 * fixed length, lays its layers into it and hands it to the caller. Note turns a written pitch and
 * times in seconds into an instrument call, while Glide and Whoosh add their own samples straight
 * to the mix's data, so layers may overlap in time. Where a Space pass is used it comes last, once
 * the layers it works on are in the mix.
 */
using System.Runtime.CompilerServices;

namespace Nuzzlewick.Sound;

// The short effects and the logo jingle, each a few notes of the music's own instruments.
internal static class Effects
{
    public static Mix Hit()
    {
        var mix = new Mix(Synth.Samples(0.3), loop: false);
        Glide(mix, 0, 0.16, 330, 780, 0.05, 1f);
        Note(mix, Voice.Marimba, 0.01, 0.05, "C6", 0.3f);
        return mix;
    }

    public static Mix Get()
    {
        var mix = new Mix(Synth.Samples(0.9), loop: false);
        Note(mix, Voice.MusicBox, 0, 0.08, "E6", 0.8f);
        Note(mix, Voice.MusicBox, 0.08, 0.25, "B6", 0.8f);
        Note(mix, Voice.Marimba, 0, 0.1, "E5", 0.35f);
        Space.Echo(mix, 0.12, 0.25f, 0.25f);
        return mix;
    }

    public static Mix Camera()
    {
        var mix = new Mix(Synth.Samples(0.45), loop: false);
        Drums.Tick(mix, 0, 0.5f);
        Drums.Snare(mix, 0, 0.9f, 7);
        // The drums take a position in samples, not seconds as Note does, so the second hit's
        // 0.075 s is converted here.
        Drums.Snare(mix, Synth.Samples(0.075), 0.6f, 11);
        Space.Soften(mix, 0.55f);
        return mix;
    }

    public static Mix Coin()
    {
        var mix = new Mix(Synth.Samples(0.8), loop: false);
        Note(mix, Voice.MusicBox, 0, 0.07, "B5", 0.7f);
        // Starts just as the B5's hold runs out at 0.07 s, so the two follow on without a gap.
        Note(mix, Voice.MusicBox, 0.07, 0.35, "E6", 0.9f);
        Note(mix, Voice.Marimba, 0.07, 0.1, "E5", 0.25f);
        return mix;
    }

    public static Mix Slot()
    {
        var mix = new Mix(Synth.Samples(1.0), loop: false);
        string[] notes = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];
        for (var i = 0; i < notes.Length; i++)
        {
            // Each step is 0.07 s later and 0.05 louder: the eighth note falls at 0.49 s with gain
            // 0.8, leaving about half of the one-second clip for it to ring.
            Note(mix, Voice.Marimba, i * 0.07, 0.06, notes[i], 0.45f + (0.05f * i));
            Drums.Tick(mix, Synth.Samples(i * 0.07), 0.12f);
        }

        Space.Echo(mix, 0.14, 0.2f, 0.2f);
        return mix;
    }

    public static Mix Send()
    {
        var mix = new Mix(Synth.Samples(0.8), loop: false);
        Whoosh(mix, 0.55, 0.5f);
        Glide(mix, 0.05, 0.45, 420, 1150, 0.22, 0.35f);
        Note(mix, Voice.MusicBox, 0.35, 0.2, "G6", 0.25f);
        return mix;
    }

    public static Mix Shop()
    {
        var mix = new Mix(Synth.Samples(1.2), loop: false);
        string[] sparkle = ["G5", "C6", "E6", "G6"];
        for (var i = 0; i < sparkle.Length; i++)
        {
            // Starts are 0.055 s apart but each note holds 0.3 s, so all four sound together from
            // 0.165 s.
            Note(mix, Voice.MusicBox, i * 0.055, 0.3, sparkle[i], 0.6f);
        }

        foreach (var tone in new[] { "C5", "E5", "G5" })
        {
            Note(mix, Voice.Keys, 0.0, 0.5, tone, 0.25f);
        }

        Space.Echo(mix, 0.16, 0.3f, 0.25f);
        return mix;
    }

    public static Mix Levelup()
    {
        var mix = new Mix(Synth.Samples(1.6), loop: false);
        string[] climb = ["C5", "E5", "G5"];
        for (var i = 0; i < climb.Length; i++)
        {
            Note(mix, Voice.Marimba, i * 0.1, 0.09, climb[i], 0.6f);
        }

        foreach (var tone in new[] { "C6", "E6", "G6" })
        {
            // The chord lands at 0.3 s, where a fourth note of the 0.1 s climb would fall; the
            // flute and bass share that start.
            Note(mix, Voice.MusicBox, 0.3, 0.6, tone, 0.45f);
        }

        Note(mix, Voice.Flute, 0.3, 0.55, "C6", 0.3f);
        Note(mix, Voice.Bass, 0.3, 0.4, "C3", 0.35f);
        Space.Echo(mix, 0.15, 0.3f, 0.25f);
        return mix;
    }

    public static Mix Set()
    {
        var mix = new Mix(Synth.Samples(0.6), loop: false);
        Note(mix, Voice.Marimba, 0, 0.1, "G4", 0.7f);
        Note(mix, Voice.MusicBox, 0.05, 0.15, "D6", 0.5f);
        Drums.Kick(mix, 0, 0.2f);
        return mix;
    }

    public static Mix LogoJingle()
    {
        var mix = new Mix(Synth.Samples(3.0), loop: false);
        string[] rise = ["C5", "E5", "G5", "C6", "E6"];
        for (var i = 0; i < rise.Length; i++)
        {
            Note(mix, Voice.MusicBox, i * 0.12, 0.3, rise[i], 0.55f);
        }

        foreach (var tone in new[] { "C4", "G4", "E5" })
        {
            Note(mix, Voice.Pad, 0.5, 1.1, tone, 0.2f);
        }

        Note(mix, Voice.Flute, 0.6, 0.9, "G5", 0.18f);
        // Keeps to the rise's 0.12 s step: the last rising note is at 0.48 s and this one comes
        // two steps later.
        Note(mix, Voice.MusicBox, 0.72, 0.8, "G6", 0.35f);
        Note(mix, Voice.Bass, 0.5, 1.0, "C3", 0.3f);
        Space.Echo(mix, 0.24, 0.3f, 0.25f);
        Space.Room(mix, 0.3f);
        return mix;
    }

    // One note of a voice at a time into the clip, its pitch written as in a score ("E6").
    internal static void Note(Mix mix, Voice voice, double at, double hold, string note, float gain)
    {
        var hz = Synth.MidiToHz(Notation.Pitch(note));
        Instruments.Play(mix, voice, Synth.Samples(at), Synth.Samples(hold), hz, gain);
    }

    // A rounded tone sliding in pitch (exponentially, so it sounds even), fading with the given decay.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Glide(Mix mix, double at, double seconds, double fromHz, double toHz, double decaySeconds, float gain)
    {
        var start = Synth.Samples(at);
        // Cut to what is left of the mix so the writes stay inside it; a start past the end gives
        // a negative length and the loop never runs.
        var length = Math.Min(Synth.Samples(seconds), mix.Length - start);
        var data = mix.Data;
        var attack = Synth.Samples(0.004);
        var decay = Synth.Decay(decaySeconds);
        var level = 1f;
        uint phase = 0;
        for (var t = 0; t < length; t++)
        {
            // Equal times give equal pitch ratios: from 330 to 780 Hz the halfway point is about
            // 507 Hz, not 555. Both frequencies must be above zero.
            var hz = fromHz * Math.Pow(toHz / fromHz, (double)t / length);
            var s = Sine.At(phase) + (0.2f * Sine.At(phase * 2));
            // The phase is accumulated rather than computed from t, so the wave stays continuous
            // while the pitch moves.
            phase += Sine.Step(hz);
            // Ramps up over the first 4 ms and down over the last 4 ms, so the tone doesn't click
            // even if the decay hasn't silenced it by then.
            var env = Math.Min(1f, (float)t / attack) * Math.Min(1f, (length - t) / (float)attack);
            data[start + t] += s * env * level * gain;
            level *= decay;
        }
    }

    // Noise through a low-pass that opens and closes, swelling like air rushing past.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Whoosh(Mix mix, double seconds, float gain)
    {
        var noise = new Noise(23);
        var length = Math.Min(Synth.Samples(seconds), mix.Length);
        var data = mix.Data;
        var state = 0f;
        for (var t = 0; t < length; t++)
        {
            var x = (float)t / length;
            var swell = MathF.Sin(MathF.PI * x);
            // Each sample moves the state part of the way to the new noise value: 0.02 at the
            // ends, 0.27 in the middle, where the most treble gets through.
            state += (0.02f + (0.25f * swell)) * (noise.Next() - state);
            // Squaring the swell keeps the ends quieter: a quarter of the way in, the loudness
            // factor is 0.5 rather than 0.71.
            data[t] += state * swell * swell * gain;
        }
    }
}
