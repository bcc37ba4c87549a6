namespace Nuzzlewick.Sound;

// The tune's time grid: beats to sample positions and per-bar sixteenth-step patterns to notes.
internal sealed class Grid
{
    public Grid(int[][][] bars, double beat, int stepsPerBar)
    {
        Bars = bars;
        Beat = beat;
        StepsPerBar = stepsPerBar;
    }

    public int[][][] Bars { get; }

    public double Beat { get; }

    public int StepsPerBar { get; }

    public int BeatsPerBar => StepsPerBar / 4;

    public double TotalBeats => Bars.Length * BeatsPerBar;

    public int Sample(double beats) => (int)Math.Round(beats * Beat);

    // Calls play(start, hold, symbol, chord) for every sounding step of the pattern in every bar; a
    // pattern of one bar repeats, a longer one runs bar by bar and then repeats.
    public void Steps(string pattern, Action<int, int, char, int[]> play)
    {
        var text = pattern.Replace(" ", "", StringComparison.Ordinal).Replace("|", "", StringComparison.Ordinal);
        if (text.Length == 0 || text.Length % StepsPerBar != 0)
        {
            throw new FormatException($"pattern '{pattern}' is not a whole number of {StepsPerBar}-step bars");
        }

        var patternBars = text.Length / StepsPerBar;
        var stepSamples = Beat / 4;
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var offset = (bar % patternBars) * StepsPerBar;
            for (var s = 0; s < StepsPerBar; s++)
            {
                var symbol = text[offset + s];
                if (symbol is '.' or '-')
                {
                    continue;
                }

                var length = 1;
                while (s + length < StepsPerBar && text[offset + s + length] == '-')
                {
                    length++;
                }

                var chords = Bars[bar];
                var chord = chords[s * chords.Length / StepsPerBar];
                var start = (int)Math.Round(((bar * StepsPerBar) + s) * stepSamples);
                play(start, (int)(length * stepSamples * 0.9), symbol, chord);
            }
        }
    }
}
