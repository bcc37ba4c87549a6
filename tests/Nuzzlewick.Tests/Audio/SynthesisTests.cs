/*
 * Exercises the parts beneath the sound bank: mixes, instruments, echo and the tune renderer. Two
 * tests play the same sound into a looping and a plain mix, so that the only difference is what
 * happens past the end: the loop carries it on at the start, the plain mix drops it. The rest
 * check the shape of single voices and that tunes fill their bars.
 */
using Nuzzlewick.Sound;
using Xunit;

namespace Nuzzlewick.Tests.Audio;

public sealed class SynthesisTests
{
    /// <summary>
    /// Samples in one second, so positions and lengths below are sample counts.
    /// </summary>
    private const int Second = 44100;

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        var loop = new Mix(Second, loop: true);
        var once = new Mix(Second, loop: false);
        // The note lasts 4000 samples but only 2000 remain, so at least half of it runs past the
        // end.
        var start = Second - 2000;
        Instruments.Play(loop, Voice.MusicBox, start, 4000, 440, 0.5f);
        Instruments.Play(once, Voice.MusicBox, start, 4000, 440, 0.5f);

        // Up to the end both mixes must be identical; wrapping may only add at the start.
        Assert.Equal(once.Data[start..], loop.Data[start..]);
        Assert.True(loop.Data[..4000].Max(Math.Abs) > 0.1f);
        Assert.All(once.Data[..start], s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(nameof(Voice.MusicBox))]
    [InlineData(nameof(Voice.Marimba))]
    [InlineData(nameof(Voice.Keys))]
    [InlineData(nameof(Voice.Pad))]
    [InlineData(nameof(Voice.Bass))]
    [InlineData(nameof(Voice.Flute))]
    public void Every_voice_rises_smoothly_and_dies_away_to_nothing(string voiceName)
    {
        var voice = Enum.Parse<Voice>(voiceName);
        var mix = new Mix(4 * Second, loop: false);
        Instruments.Play(mix, voice, 100, Second / 2, 330, 0.5f);

        var data = mix.Data;
        Assert.True(data.Max(Math.Abs) > 0.1f);
        // The note begins at sample 100, so one sample later it must still be close to zero.
        Assert.InRange(Math.Abs(data[101]), 0f, 0.01f);
        // The note is held for half a second; by three seconds its release must have reached
        // exactly zero.
        Assert.All(data[(3 * Second)..], s => Assert.Equal(0f, s));
        var steps = data.Zip(data.Skip(1), (a, b) => Math.Abs(b - a));
        Assert.True(steps.Max() < 0.15f);
    }

    [Fact]
    public void Echo_of_the_last_note_of_a_loop_lands_on_its_first_bar()
    {
        var loop = new Mix(2 * Second, loop: true);
        var once = new Mix(2 * Second, loop: false);
        // The note starts 0.45 s before the end of a two-second mix, at 1.55 s.
        foreach (var mix in new[] { loop, once })
        {
            // The note itself is over before the end; only its echoes reach past it.
            Instruments.Play(mix, Voice.Marimba, (2 * Second) - (Second * 45 / 100), 1000, 660, 0.5f);
            Space.Echo(mix, 0.3, 0.3f, 0.3f);
        }

        // The note lies wholly in the second half, so sound in the first second can only be an
        // echo that wrapped round.
        Assert.True(loop.Data[..Second].Max(Math.Abs) > 0.01f);
        Assert.Equal(0f, once.Data[..(Second / 2)].Max(Math.Abs));
    }

    [Fact]
    public void A_tune_whose_bar_does_not_add_up_is_refused()
    {
        // Lengthens one rest by a beat, which overfills its bar. Replace changes nothing if the
        // tune lacks this text, and the test would then fail for want of an exception.
        var tune = Tunes.Title with { Lead = Tunes.Title.Lead.Replace("G5/3 r/1", "G5/3 r/2", StringComparison.Ordinal) };
        var error = Assert.Throws<FormatException>(() => TuneRenderer.Render(tune));
        Assert.Contains("G5/3 r/2", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pattern_that_is_not_whole_bars_is_refused()
    {
        // The tune has three beats to the bar, and eight characters do not divide into threes.
        var tune = Tunes.House with { Bass = "R---5---" };
        Assert.Throws<FormatException>(() => TuneRenderer.Render(tune));
    }

    [Fact]
    public void A_loop_is_exactly_its_bars_long()
    {
        // 16 bars of 3 beats at 90 beats a minute: 32 s.
        Assert.Equal(32 * Second, TuneRenderer.Render(Tunes.House).Length);
    }
}
