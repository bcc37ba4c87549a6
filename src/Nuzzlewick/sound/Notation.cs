using System.Globalization;

namespace Nuzzlewick.Sound;

// Reads the tunes' written form: notes as "E5/1" (name, octave, length in beats), rests as "r/0.5",
// chords as "F", "Dm", "G7", "Bbmaj7". The tunes are constants of the game, so a typo throws at once.
internal static class Notation
{
    public readonly record struct Note(int? Midi, double Beats);

    public static IReadOnlyList<Note> Line(string text)
    {
        var notes = new List<Note>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var slash = token.IndexOf('/', StringComparison.Ordinal);
            if (slash <= 0 || !double.TryParse(token[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || beats <= 0)
            {
                throw new FormatException($"note '{token}' needs a name and a length, as in E5/1");
            }

            var name = token[..slash];
            notes.Add(new Note(name == "r" ? null : Pitch(name), beats));
        }

        return notes;
    }

    public static int Pitch(string name)
    {
        var (pitchClass, used) = PitchClass(name);
        if (!int.TryParse(name[used..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"note '{name}' needs an octave");
        }

        return (12 * (octave + 1)) + pitchClass;
    }

    // The chord's pitch classes, root first.
    public static int[] Chord(string symbol)
    {
        var (root, used) = PitchClass(symbol);
        int[] intervals = symbol[used..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "add9" => [0, 4, 7, 14],
            _ => throw new FormatException($"chord '{symbol}' has an unknown quality"),
        };
        return intervals.Select(i => (root + i) % 12).ToArray();
    }

    private static (int PitchClass, int Used) PitchClass(string name)
    {
        var letter = name.Length > 0 ? "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal) : -1;
        if (letter < 0 || name[0] == ' ')
        {
            throw new FormatException($"'{name}' does not start with a note letter");
        }

        if (name.Length > 1 && name[1] == '#')
        {
            return ((letter + 1) % 12, 2);
        }

        if (name.Length > 1 && name[1] == 'b')
        {
            return ((letter + 11) % 12, 2);
        }

        return (letter, 1);
    }
}
