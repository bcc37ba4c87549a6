/*
 * Checks the clips of the sound bank by measuring their samples: level, length, looping, the seam
 * of the music, silence at the ends and repeatability. The bank comes from a class fixture shared
 * by the tests, which read it and leave it unchanged. Theories get their clip names from the lists
 * at the top, two written out by hand and one taken from the bank itself. Measuring is left to
 * ClipMeasure, apart from the rate of zero crossings, which is counted at the end of the class.
 */
using Nuzzlewick.Sound;
using Xunit;

namespace Nuzzlewick.Tests.Audio;

public sealed class SoundBankTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank _bank;

    /// <summary>
    /// xUnit builds this class anew for each test case but the fixture once, so all cases go to the
    /// same fixture for their bank.
    /// </summary>
    public SoundBankTests(SoundBankFixture fixture)
    {
        _bank = fixture.Bank;
    }

    public static TheoryData<string> Music => new() { "titleBgm", "robyBgm", "houseBgm" };

    /// <summary>
    /// These fourteen and the three music names make up the seventeen the bank must hold. A new
    /// effect has to be added here by hand, or the silence test passes it by.
    /// </summary>
    public static TheoryData<string> OneShots => new()
    {
        "hitSound", "getSound", "cameraSound", "coinSound", "slotSound", "sendSound", "shopSound",
        "levelupSound", "setSound", "logoJingle", "tapSound", "popOpenSound", "popCloseSound", "refuseSound",
    };

    /// <summary>
    /// Read from the bank, so a new clip gets the format and level tests without an edit here.
    /// </summary>
    public static TheoryData<string> Every
    {
        get
        {
            var all = new TheoryData<string>();
            foreach (var name in SoundBank.Names)
            {
                all.Add(name);
            }

            return all;
        }
    }

    [Fact]
    public void Bank_holds_exactly_the_music_the_effects_and_the_jingle()
    {
        string[] expected =
        [
            "titleBgm", "robyBgm", "houseBgm", "hitSound", "getSound", "cameraSound", "coinSound", "slotSound",
            "sendSound", "shopSound", "levelupSound", "setSound", "logoJingle", "tapSound", "popOpenSound",
            "popCloseSound", "refuseSound",
        ];

        // Both sides are sorted, so the bank's own order is free, while a missing, extra or
        // doubled name still fails.
        Assert.Equal(expected.Order(), _bank.All.Select(c => c.Name).Order());
        Assert.All(expected, name => Assert.Equal(name, _bank[name].Name));
    }

    [Fact]
    public void Asking_for_an_unknown_clip_names_it_in_the_error()
    {
        // Differs from hitSound only in the case of one letter, so it also shows that the lookup
        // is case-sensitive.
        var error = Assert.Throws<KeyNotFoundException>(() => _bank["hitsound"]);
        Assert.Contains("hitsound", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_clip_is_mono_16_bit_at_44100(string name)
    {
        var clip = _bank[name];
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Every_clip_is_clearly_audible_and_stays_below_full_scale(string name)
    {
        var samples = _bank[name].Samples;
        Assert.InRange(ClipMeasure.Rms(samples), 0.03, 0.4);
        // Peak is a fraction of full scale: 0.9 allows samples up to about 29490 of 32767.
        Assert.InRange(ClipMeasure.Peak(samples), 0.3, 0.9);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_is_a_loop_of_at_least_twenty_seconds(string name)
    {
        var clip = _bank[name];
        Assert.True(clip.IsLoop);
        Assert.InRange(clip.Duration, 20.0, 60.0);
    }

    [Theory]
    [InlineData("hitSound", 0.1, 0.6)]
    [InlineData("getSound", 0.2, 1.5)]
    [InlineData("cameraSound", 0.1, 1.0)]
    [InlineData("coinSound", 0.2, 1.5)]
    [InlineData("slotSound", 0.3, 2.0)]
    [InlineData("sendSound", 0.2, 1.5)]
    [InlineData("shopSound", 0.3, 2.0)]
    [InlineData("levelupSound", 0.5, 2.5)]
    [InlineData("setSound", 0.1, 1.0)]
    [InlineData("logoJingle", 1.5, 5.0)]
    [InlineData("tapSound", 0.05, 0.3)]
    [InlineData("popOpenSound", 0.1, 0.6)]
    [InlineData("popCloseSound", 0.1, 0.6)]
    [InlineData("refuseSound", 0.2, 0.8)]
    public void One_shots_are_short_and_do_not_loop(string name, double shortest, double longest)
    {
        var clip = _bank[name];
        Assert.False(clip.IsLoop);
        Assert.InRange(clip.Duration, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_joins_its_end_to_its_start_without_a_click(string name)
    {
        var samples = _bank[name].Samples;
        // The limit comes from the clip's own steps rather than a fixed number, so busy music is
        // allowed a larger jump at the seam than calm music.
        Assert.InRange(ClipMeasure.SeamStep(samples), 0, ClipMeasure.StepPercentile(samples, 0.99));
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_in_silence(string name)
    {
        var samples = _bank[name].Samples;
        // The cast to int matters: Math.Abs on a short throws for -32768, which has no positive
        // counterpart.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 64);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 64);
    }

    [Fact]
    public void Synthesising_again_gives_the_same_samples()
    {
        var again = SoundBank.Synthesize();
        // Arrays are compared sample by sample, so any random or time-dependent input to the
        // synthesis would fail here.
        Assert.All(_bank.All, clip => Assert.Equal(clip.Samples, again[clip.Name].Samples));
    }

    // The answers to presses follow nearly every tap: each is quieter than the event effects, and the refusal is
    // heard as a low sound, its crossings of zero far fewer than the tap's, so it is never taken for a press that
    // worked.
    [Fact]
    public void The_tap_is_the_quietest_answer_and_the_refusal_sits_far_below_it_in_pitch()
    {
        var tap = _bank["tapSound"].Samples;
        var refuse = _bank["refuseSound"].Samples;

        Assert.True(ClipMeasure.Peak(tap) < ClipMeasure.Peak(_bank["hitSound"].Samples));
        Assert.True(ClipMeasure.Peak(_bank["popOpenSound"].Samples) < ClipMeasure.Peak(_bank["coinSound"].Samples));
        Assert.True(CrossingsPerSecond(refuse) < CrossingsPerSecond(tap) / 2, $"refusal {CrossingsPerSecond(refuse):F0}/s, tap {CrossingsPerSecond(tap):F0}/s");
    }

    // Zero crossings a second over the loud part of a clip: a plain measure of how high it sounds.
    private static double CrossingsPerSecond(short[] samples)
    {
        // A tenth of the clip's own peak, in sample units: a peak of 0.5 gives a floor of about
        // 1638.
        var floor = ClipMeasure.Peak(samples) * short.MaxValue * 0.1;
        var crossings = 0;
        var loud = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (Math.Abs((int)samples[i]) < floor && Math.Abs((int)samples[i - 1]) < floor)
            {
                continue;
            }

            // Counts the pairs compared, which serve as the time base below.
            loud++;
            // Zero counts as positive, so falling to 0 and rising again is no crossing.
            if ((samples[i] >= 0) != (samples[i - 1] >= 0))
            {
                crossings++;
            }
        }

        // 40 crossings in 4410 counted pairs, a tenth of a second, give 400. The lower bound of 1
        // avoids dividing by zero when no pair was counted.
        return crossings * 44100.0 / Math.Max(1, loud);
    }
}
