/*
 * Turns the text of a Tune into samples. Render parses the chords into bars, works out the beat
 * and the loop length, and gives each part a job with a Mix of its own. Line reads notes with
 * their own lengths, while Bass, Comp and Percussion walk step patterns through the shared Grid
 * and Pad follows the chords directly. Once the jobs are done, the layers are summed into the
 * first and softened. Malformed notation throws FormatException, which ends the render.
 */
namespace Nuzzlewick.Sound;

// Plays a written tune into a looping mix. The parts render side by side, each into its own layer;
// the melodic ones get an echo and a small room, while bass and drums stay dry and close.
internal static class TuneRenderer
{
    private const float SoftHit = 0.55f;

    public static Mix Render(Tune tune)
    {
        var bars = tune.Chords.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Notation.Chord).ToArray())
            .ToArray();
        // Samples per beat, kept as a double so rounding does not build up over the tune: 120 bpm
        // gives 22050, and 16 bars of 4 beats make 1411200 samples, or 32 seconds.
        var beat = Synth.Rate * 60.0 / tune.Bpm;
        var length = (int)Math.Round(bars.Length * tune.BeatsPerBar * beat);
        var grid = new Grid(bars, beat, tune.BeatsPerBar * 4);

        // Writes into a Mix are plain additions without a lock, so no two jobs may share a layer.
        // Bass and drums can, because they run one after the other inside a single job.
        var parts = new List<Action<Mix>>
        {
            mix => Line(mix, grid, tune.Lead, tune.LeadVoice, tune.LeadGain, tune.EchoBeats * beat, tune.EchoWet),
            mix =>
            {
                Bass(mix, grid, tune.Bass, tune.BassGain);
                Percussion(mix, grid, tune);
            },
        };
        if (tune.Counter is { } counter)
        {
            parts.Add(mix => Line(mix, grid, counter, tune.CounterVoice, tune.CounterGain, tune.EchoBeats * beat, tune.EchoWet));
        }

        if (tune.Comp is { } comp)
        {
            parts.Add(mix =>
            {
                Comp(mix, grid, comp, tune.CompVoice, tune.CompGain);
                Space.Room(mix, 0.35f);
            });
        }

        if (tune.Pad)
        {
            parts.Add(mix => Pad(mix, grid, tune.PadGain));
        }

        var layers = parts.Select(_ => new Mix(length, loop: true)).ToArray();
        Parallelly.Run(parts.Count, i => parts[i](layers[i]));

        // Layer 0, the lead, doubles as the sum. Adding the rest in list order, after all jobs
        // have finished, gives the same rounding on every run.
        var song = layers[0];
        for (var i = 1; i < layers.Length; i++)
        {
            song.Add(layers[i], 1f);
        }

        Space.Soften(song, 0.7f);
        return song;
    }

    // A line is written bar by bar with "|" between bars, and every bar must add up exactly.
    private static void Line(Mix mix, Grid grid, string text, Voice voice, float gain, double echoSamples, float echoWet)
    {
        var bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (bars.Length != grid.Bars.Length)
        {
            throw new FormatException($"a line has {bars.Length} bars but its tune has {grid.Bars.Length}");
        }

        // Position in beats from the start of the tune, not of the bar. Rests advance it too,
        // without playing anything.
        var at = 0.0;
        foreach (var bar in bars)
        {
            var barStart = at;
            foreach (var note in Notation.Line(bar))
            {
                if (note.Midi is { } midi)
                {
                    // Notes on the beat speak a little louder, which keeps a line from sounding mechanical.
                    var accent = Math.Abs(at - Math.Round(at)) < 1e-6 ? gain : 0.82f * gain;
                    var hold = (int)(note.Beats * grid.Beat * 0.92);
                    Instruments.Play(mix, voice, grid.Sample(at), hold, Synth.MidiToHz(midi), accent);
                }

                at += note.Beats;
            }

            // The tolerance absorbs rounding in sums of fractional lengths. A bar that is short or
            // long would shift all later notes against the chords.
            if (Math.Abs(at - barStart - grid.BeatsPerBar) > 1e-6)
            {
                throw new FormatException($"bar '{bar}' lasts {at - barStart} beats, not {grid.BeatsPerBar}");
            }
        }

        // Runs after the last note because the filters work in place on what the layer already
        // holds. Echo comes first, so the repeats pass through the room as well.
        Space.Echo(mix, echoSamples / Synth.Rate, 0.3f, echoWet);
        Space.Room(mix, 0.35f);
    }

    private static void Bass(Mix mix, Grid grid, string pattern, float gain)
    {
        grid.Steps(pattern, (step, hold, symbol, chord) =>
        {
            // Puts the root in 40 to 51, whatever the chord: E (4) gives 40, C (0) gives 48 and D
            // sharp (3) gives 51.
            var root = 40 + ((chord[0] - 4 + 12) % 12);
            var midi = symbol switch
            {
                'R' => root,
                '3' => root + ((chord[1] - chord[0] + 12) % 12),
                '5' => root + 7,
                '8' => root + 12,
                _ => throw new FormatException($"bass step '{symbol}' is not R, 3, 5 or 8"),
            };
            Instruments.Play(mix, Voice.Bass, step, hold, Synth.MidiToHz(midi), gain);
        });
    }

    private static void Comp(Mix mix, Grid grid, string pattern, Voice voice, float gain)
    {
        // Lives outside the callback so the arpeggio carries on across bars and chord changes
        // instead of restarting.
        var arpeggio = 0;
        grid.Steps(pattern, (step, hold, symbol, chord) =>
        {
            var tones = Voicing(chord, 57);
            switch (symbol)
            {
                case 'c':
                    foreach (var midi in tones)
                    {
                        // Shares twice the part's gain among the tones, so a four-note chord is
                        // not louder than a triad: each gets a half instead of two thirds.
                        Instruments.Play(mix, voice, step, hold, Synth.MidiToHz(midi), gain * 2f / tones.Length);
                    }

                    break;
                case 'a':
                    // Up through the chord and on to the octave, then back down.
                    int[] path = [.. tones, tones[0] + 12, .. tones[1..].Reverse()];
                    Instruments.Play(mix, voice, step, hold, Synth.MidiToHz(path[arpeggio++ % path.Length]), gain);
                    break;
                default:
                    throw new FormatException($"accompaniment step '{symbol}' is not c or a");
            }
        });
    }

    private static void Pad(Mix mix, Grid grid, float gain)
    {
        for (var bar = 0; bar < grid.Bars.Length; bar++)
        {
            var chords = grid.Bars[bar];
            // The cast matters: two chords in a 3-beat bar last 1.5 beats each, where integer
            // division would give 1.
            var span = (double)grid.BeatsPerBar / chords.Length;
            for (var c = 0; c < chords.Length; c++)
            {
                var at = (bar * grid.BeatsPerBar) + (c * span);
                foreach (var midi in Voicing(chords[c], 52))
                {
                    Instruments.Play(mix, Voice.Pad, grid.Sample(at), (int)(span * grid.Beat), Synth.MidiToHz(midi), gain);
                }
            }
        }
    }

    private static void Percussion(Mix mix, Grid grid, Tune tune)
    {
        // Snare and shaker draw from one running seed, so each hit gets its own number, and the
        // numbers start again from 1 in every render.
        uint seed = 1;
        var gain = tune.DrumGain;
        Hits(tune.Kick, (step, level) => Drums.Kick(mix, step, 0.6f * gain * level));
        Hits(tune.Snare, (step, level) => Drums.Snare(mix, step, 0.22f * gain * level, seed++));
        Hits(tune.Shaker, (step, level) => Drums.Shaker(mix, step, 0.12f * gain * level, seed++));
        Hits(tune.Tick, (step, level) => Drums.Tick(mix, step, 0.1f * gain * level));

        void Hits(string? pattern, Action<int, float> hit)
        {
            if (pattern is not null)
            {
                grid.Steps(pattern, (step, _, symbol, _) => hit(step, symbol == 'o' ? SoftHit : 1f));
            }
        }
    }

    // The chord's tones placed in the octave from low upwards, in rising order.
    private static int[] Voicing(int[] chord, int low)
    {
        // Each tone lands in low to low + 11, so chords may come out inverted: F (5, 9, 0) above
        // 57 becomes 57 60 65.
        return chord.Select(pc => low + ((pc - low % 12 + 12) % 12)).Order().ToArray();
    }
}
