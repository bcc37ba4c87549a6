using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Frontend;

public class TitleScreenTests
{
    [Fact]
    public void A_returning_player_goes_from_the_title_to_the_lobby_once_however_often_the_title_is_tapped()
    {
        using var w = new TitleWorld(returning: true);

        var fade = w.Game.World.Find("FadeEffect")!.GetComponent<FadeEffect>()!;
        w.Host.Tap(TitleScreen.TitleTapName);
        w.Host.Step();
        // The pending fade call shows that the tap was taken, well before anything changes on the
        // screen.
        Assert.True(fade.IsInvoking(fade.FadeOutWhite));
        w.Host.StepSeconds(1f);
        // This second tap lands about one second into the change. If it restarted the wait, the
        // lobby would open near three seconds and the check at about 2.2 would fail; if it queued
        // a second change, the count would reach 2 during the last three seconds.
        w.Host.Tap(TitleScreen.TitleTapName);
        w.Host.StepSeconds(0.9f);
        Assert.Equal(0, w.LobbyOpened);

        w.Host.StepSeconds(0.3f);
        Assert.Equal(1, w.LobbyOpened);
        w.Host.StepSeconds(3f);
        Assert.Equal(1, w.LobbyOpened);
        Assert.False(w.Showing(TitleScreen.PageName(1)));
    }

    [Fact]
    public void A_first_time_player_reads_the_three_prologue_pages_one_tap_each_before_the_lobby()
    {
        using var w = new TitleWorld();

        w.Host.Tap(TitleScreen.TitleTapName);
        w.Host.StepSeconds(2.1f);
        Assert.False(w.Showing("TitlePage"));
        // Each pass begins with its page already on the screen, brought there by the title tap or
        // by the previous pass. The waits of 0.5 and 1.6 seconds add up to the 2.1 that one page
        // change needs.
        for (var page = 1; page <= 3; page++)
        {
            Assert.True(w.Showing(TitleScreen.PageName(page)), $"page {page} is not shown");
            Assert.Contains(w.Host.Shown, i => i.Name == "prologue_" + page);
            Assert.Contains(Localization.Text("prologue" + page), w.Host.ShownTexts);

            // A second tap while the page fades out does not skip the next page.
            w.Host.Tap(TitleScreen.PageTapName(page));
            w.Host.StepSeconds(0.5f);
            w.Host.Tap(TitleScreen.PageTapName(page));
            w.Host.StepSeconds(1.6f);
            Assert.False(w.Showing(TitleScreen.PageName(page)));
        }

        // The tap on page 3 leads to the lobby, and the six page taps together open it once.
        Assert.Equal(1, w.LobbyOpened);
    }

    [Theory]
    [InlineData(Nuzzlewick.Platform.Runtime.InputKey.Enter)]
    [InlineData(Nuzzlewick.Platform.Runtime.InputKey.Space)]
    [InlineData(Nuzzlewick.Platform.Runtime.InputKey.Right)]
    public void The_prologue_s_pages_turn_with_a_key_as_with_a_tap(Nuzzlewick.Platform.Runtime.InputKey key)
    {
        using var w = new TitleWorld();

        w.Host.Tap(TitleScreen.TitleTapName);
        w.Host.StepSeconds(2.1f);
        for (var page = 1; page <= 3; page++)
        {
            Assert.True(w.Showing(TitleScreen.PageName(page)), $"page {page} is not shown");
            w.Host.PressKey(key);
            w.Host.StepSeconds(0.5f);
            w.Host.PressKey(key);
            w.Host.StepSeconds(1.6f);
            Assert.False(w.Showing(TitleScreen.PageName(page)));
        }

        Assert.Equal(1, w.LobbyOpened);
    }

    [Fact]
    public void A_first_time_player_s_tap_starts_painting_the_prologue_which_then_draws_only_pictures_painted_before_it()
    {
        using var w = new TitleWorld();
        var atlas = w.Game.World.Atlas!;
        // The prologue must not be loaded or on its way before the tap, otherwise the check after
        // the tap would prove nothing.
        Assert.False(atlas.IsLoaded("prologue_2") || atlas.IsPreparing("prologue_2"));
        // ToHashSet takes the snapshot now. A lazy query would ask the atlas again later and count
        // pictures loaded after the tap as having been there before it.
        var before = new Nuzzlewick.Art.GamePainter().KnownNames.Where(atlas.IsLoaded).ToHashSet();

        w.Host.Tap(TitleScreen.TitleTapName);
        w.Host.Step();
        // One frame after the tap a picture may still be in preparation, so either state is
        // accepted; the name is passed along to identify a picture that fails.
        Assert.All(PrologueSprites.Names, n => Assert.True(atlas.IsLoaded(n) || atlas.IsPreparing(n), n));

        var drawn = new SortedSet<string>();
        for (var page = 1; page <= 3; page++)
        {
            // The wait comes before the reading because the tap that brings up the page was made
            // just before: on the title for page 1, at the end of the previous pass for the
            // others. The last tap is not waited for, so no lobby frame is collected.
            w.Host.StepSeconds(2.1f);
            drawn.UnionWith(w.Host.Shown.Where(i => i.Kind == Nuzzlewick.Platform.Render.DrawKind.Picture).Select(i => i.Name));
            w.Host.Tap(TitleScreen.PageTapName(page));
        }

        // Makes sure that the loop really reached the last page; with nothing drawn, the next
        // check would pass on an empty set.
        Assert.Contains("prologue_3", drawn);
        // Comparing with an empty array rather than asserting a boolean makes a failure list the
        // names of the unexpected pictures.
        Assert.Equal(Array.Empty<string>(), drawn.Where(n => !before.Contains(n) && !PrologueSprites.Names.Contains(n)).ToArray());
    }

    [Fact]
    public void The_back_key_opens_the_quit_dialog_over_a_prologue_page_and_no_leaves_the_page_as_it_was()
    {
        using var w = new TitleWorld();
        w.Host.Tap(TitleScreen.TitleTapName);
        w.Host.StepSeconds(2.1f);

        w.Host.Back();
        Assert.True(w.Showing("QuitPop"));
        w.Host.Tap(UiKit.QuitNoName);

        Assert.False(w.Showing("QuitPop"));
        Assert.True(w.Showing(TitleScreen.PageName(1)));
        Assert.False(w.Game.World.QuitRequested);
        // Being visible is not enough: the page must still take a tap after the dialog closes and
        // move on to page 2.
        w.Host.Tap(TitleScreen.PageTapName(1));
        w.Host.StepSeconds(2.1f);
        Assert.True(w.Showing(TitleScreen.PageName(2)));
    }

    [Fact]
    public void Yes_in_the_quit_dialog_quits_half_a_second_later_and_the_page_behind_takes_no_taps()
    {
        // A returning player goes from the title straight to the lobby, so a tap that got through
        // the dialog would show up in LobbyOpened.
        using var w = new TitleWorld(returning: true);
        w.Host.Back();

        w.Host.TapAt(new System.Numerics.Vector2(0, 500));
        w.Host.Tap(UiKit.QuitYesName);
        // 0.4 seconds is before the half-second delay and the further 0.2 makes 0.6, just past it,
        // so the two checks enclose the moment of quitting.
        w.Host.StepSeconds(0.4f);
        Assert.False(w.Game.World.QuitRequested);
        w.Host.StepSeconds(0.2f);

        Assert.True(w.Game.World.QuitRequested);
        Assert.False(w.Showing("QuitPop"));
        // Two more seconds give a leaked title tap time to finish its fade and be counted.
        w.Host.StepSeconds(2f);
        Assert.Equal(0, w.LobbyOpened);
    }

    /// <summary>
    /// Korean and Russian have pictures of their own, and English uses title_en. French and
    /// Japanese stand for languages without one, which fall back to the English picture.
    /// </summary>
    [Theory]
    [InlineData("Korean", "title_2")]
    [InlineData("English", "title_en")]
    [InlineData("Russian", "title_ru")]
    [InlineData("French", "title_en")]
    [InlineData("Japanese", "title_en")]
    public void The_title_picture_follows_the_language(string deviceLanguage, string picture)
    {
        using var w = new TitleWorld(deviceLanguage);

        Assert.True(w.Host.IsShown(picture), $"{picture} is not shown for {deviceLanguage} (language {GM.languageNum})");
        // Finding the right picture would not rule out a second one drawn with it, so other names
        // with the title_ prefix are excluded too.
        Assert.DoesNotContain(w.Host.Shown, i => i.Name.StartsWith("title_", StringComparison.Ordinal) && i.Name != picture);
    }

    [Fact]
    public void The_title_shows_the_version_asks_for_its_music_and_signs_the_player_in()
    {
        using var w = new TitleWorld();

        Assert.Contains(w.Host.ShownTexts, t => t.Contains(GM.verInfo, StringComparison.Ordinal));
        w.Host.Step(2);
        Assert.True(PlayCloudDataManager.logInChk);
        Assert.True(SettingMgr.LogInStatusChk);
        Assert.True(SoundMgr.titleBgmOn);
    }

    [Fact]
    public void The_link_button_opens_our_other_app_and_does_not_start_the_game()
    {
        using var w = new TitleWorld(returning: true);
        var opened = new List<string>();
        // The launcher is replaced by the list's Add method, so the address is recorded instead of
        // being opened on the machine running the test.
        UrlOpener.Launcher = opened.Add;

        w.Host.Tap(TitleScreen.LinkName);
        // Three seconds is longer than the change to the lobby takes, so a tap that also started
        // the game would be seen in the count.
        w.Host.StepSeconds(3f);

        Assert.Equal(new[] { TitleTrance.LinkAddress }, opened);
        Assert.Equal(0, w.LobbyOpened);
    }
}
