/*
 * Checks GM's start step, which settles the language and either keeps or resets progress, and the
 * conversion of a time to a stamp. The switch is firstChk: raised before the start it marks a
 * returning player, otherwise new-game values are written. Each test therefore sets its statics
 * after building the GameWorld, which resets them, and before StartGM, which reads them.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;
using Xunit;

namespace Nuzzlewick.Tests.Core;

public class GMStartTests
{
    /// <summary>
    /// Japanese and an unknown device language fall back to English, and here the code becomes 2 as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("Korean", "Values-ko", 1)]
    [InlineData("English", "Values-en", 2)]
    [InlineData("Russian", "Values-ru", 4)]
    [InlineData("Thai", "Values-th", 12)]
    [InlineData("Vietnamese", "Values-vi", 14)]
    [InlineData("Japanese", "Values-en", 2)]
    [InlineData("Unknown", "Values-en", 2)]
    public void Without_a_chosen_language_the_device_language_picks_text_and_code(string device, string text, int code)
    {
        using var game = new GameWorld(device);
        // A language that no case expects, so a match shows that the start set it.
        Localization.SetLanguage("Values-de");

        game.StartGM();

        Assert.Equal(text, Localization.CurrentLanguage);
        Assert.Equal(code, GM.languageNum);
    }

    [Theory]
    [InlineData(3, "Values-en")]
    [InlineData(11, "Values-en")]
    [InlineData(15, "Values-en")]
    [InlineData(-4, "Values-en")]
    [InlineData(1, "Values-ko")]
    [InlineData(13, "Values-id")]
    public void A_chosen_code_wins_over_the_device_and_an_unknown_code_shows_English_but_is_kept(int code, string text)
    {
        using var game = new GameWorld("Thai");
        Localization.SetLanguage("Values-de");
        // Without this the start would ignore the code below and take the device's Thai, which is
        // 12.
        GM.firstChk = true;
        GM.languageNum = code;

        game.StartGM();

        Assert.Equal(text, Localization.CurrentLanguage);
        Assert.Equal(code, GM.languageNum);
    }

    [Fact]
    public void A_returning_player_keeps_progress_and_the_sound_switch()
    {
        using var game = new GameWorld();
        GM.firstChk = true;
        GM.coinCount = 1234;
        GM.rubyCount = 56;
        GM.cellCount = 7;
        GM.hamCount = 89;
        GM.houseNum = 4;
        GM.languageNum = 5;
        GM.adsResetCount = 42.5f;
        GM.soundOnChk = false;
        GM.timeSaveChk = true;
        // No stamp is set in this test, so the catch-up asked for here has nothing to take off the
        // 42.5.
        GM.timeChk = true;

        game.StartGM();

        Assert.Equal((1234, 56, 7, 89, 4, 5), (GM.coinCount, GM.rubyCount, GM.cellCount, GM.hamCount, GM.houseNum, GM.languageNum));

        // The rest counts on from its first frame.
        Assert.Equal(42.5f, GM.adsResetCount, 0.05f);
        Assert.False(GM.soundOnChk);
        Assert.Equal("2.0.0", GM.verInfo);
        Assert.False(GM.timeSaveChk);
    }

    [Fact]
    public void A_first_run_starts_from_the_new_game_values()
    {
        using var game = new GameWorld("Korean");
        // The same progress as the returning player's, but with firstChk left down, so all of it
        // must go.
        GM.coinCount = 1234;
        GM.rubyCount = 56;
        GM.cellCount = 7;
        GM.hamCount = 89;
        GM.houseNum = 4;
        GM.languageNum = 5;
        GM.adsResetCount = 42.5f;
        GM.soundOnChk = false;

        game.StartGM();

        Assert.Equal((0, 0, 0, 0, 1, 0f), (GM.coinCount, GM.rubyCount, GM.cellCount, GM.hamCount, GM.houseNum, GM.adsResetCount));
        Assert.True(GM.soundOnChk);
        Assert.Equal(1, GM.languageNum);
        // The start does not raise the flag itself, so a further start would again count as a
        // first run.
        Assert.False(GM.firstChk);
    }

    [Theory]
    [InlineData(1970, 0)]
    [InlineData(2001, 978307200)]
    [InlineData(2038, int.MaxValue)]
    [InlineData(2100, int.MaxValue)]
    public void The_stamp_is_whole_seconds_since_1970_and_saturates_past_2038(int year, int seconds)
    {
        // The 2038 case is the second equal to int.MaxValue plus 900 milliseconds, which must not
        // carry it past the limit. The year 2100 would need 4102444800 and is held at
        // int.MaxValue.
        var instant = year == 2038 ? new DateTime(2038, 1, 19, 3, 14, 7, 900, DateTimeKind.Utc) : new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        Assert.Equal(seconds, GM.EpochSeconds(instant));
    }
}
