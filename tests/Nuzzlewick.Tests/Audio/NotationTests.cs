/*
 * Pins how Notation reads its text forms: note names, chord symbols, and lines of notes with
 * lengths. Input it cannot read must end in a FormatException.
 */
using Nuzzlewick.Sound;
using Xunit;

namespace Nuzzlewick.Tests.Audio;

public sealed class NotationTests
{
    /// <summary>
    /// The octave number changes at C, so Cb5 is one below C5, 72 - 1 = 71, the same as B4.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("Bb3", 58)]
    [InlineData("C#5", 73)]
    [InlineData("B4", 71)]
    [InlineData("Cb5", 71)]
    public void Note_names_become_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Notation.Pitch(name));
    }

    /// <summary>
    /// Notes wrap at 12 but keep their order: G7 is 7, 11, 14, 17, which becomes 7, 11, 2, 5.
    /// </summary>
    [Theory]
    [InlineData("Dm", new[] { 2, 5, 9 })]
    [InlineData("G7", new[] { 7, 11, 2, 5 })]
    [InlineData("F#m", new[] { 6, 9, 1 })]
    [InlineData("Bb", new[] { 10, 2, 5 })]
    public void Chord_symbols_become_pitch_classes_root_first(string symbol, int[] pitchClasses)
    {
        Assert.Equal(pitchClasses, Notation.Chord(symbol));
    }

    [Fact]
    public void A_line_reads_notes_and_rests_with_their_lengths()
    {
        // A rest is a note with a null pitch, and ".5" needs no leading zero.
        var line = Notation.Line("E5/1 r/.5 Bb4/1.5");
        Assert.Equal([new(76, 1), new(null, 0.5), new(70, 1.5)], line);
    }

    [Theory]
    [InlineData("H4/1")]
    [InlineData("E5")]
    [InlineData("E5/0")]
    [InlineData("E/1")]
    [InlineData("E5/x")]
    public void Malformed_notes_are_refused(string text)
    {
        Assert.Throws<FormatException>(() => Notation.Line(text));
    }

    [Theory]
    [InlineData("Cdim")]
    [InlineData("X")]
    [InlineData("")]
    public void Unknown_chords_are_refused(string symbol)
    {
        Assert.Throws<FormatException>(() => Notation.Chord(symbol));
    }
}
