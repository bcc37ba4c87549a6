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
        var (semitone, used) = Semitone(name);
        if (!int.TryParse(name[used..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"note '{name}' needs an octave");
        }

        // Not wrapped into the octave: Cb5 is the B just below C5 and B#4 is C5.
        return (12 * (octave + 1)) + semitone;
    }

    // The chord's pitch classes, root first.
    public static int[] Chord(string symbol)
    {
        var (root, used) = Semitone(symbol);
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
        return intervals.Select(i => (root + i + 12) % 12).ToArray();
    }

    // Semitones above the octave's C, from -1 (Cb) to 12 (B#), and how many characters that took.
    private static (int Semitone, int Used) Semitone(string name)
    {
        var letter = name.Length > 0 && name[0] != ' ' ? "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal) : -1;
        if (letter < 0)
        {
            throw new FormatException($"'{name}' does not start with a note letter");
        }

        return name.Length > 1 && name[1] is '#' or 'b'
            ? (letter + (name[1] == '#' ? 1 : -1), 2)
            : (letter, 1);
    }
}
