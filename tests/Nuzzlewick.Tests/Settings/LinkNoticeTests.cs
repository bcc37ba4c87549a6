/*
 * Follows a failed link from UrlOpener to the player. The first class replaces UrlOpener.Launcher
 * with a stub and watches the notices on the title screen and in the settings; the second clears
 * the launcher and lets a real process start, with PATH pointing at a temporary folder. Launcher
 * and PATH are shared by the whole process, so they must be set before a link is opened, and PATH
 * is put back afterwards.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Frontend;
using Xunit;

namespace Nuzzlewick.Tests.Settings;

// A link the system cannot open is answered in the game with a notice, not only with a log line.
public sealed class LinkNoticeTests : IDisposable
{
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-links-").FullName;

    public void Dispose() => Directory.Delete(_cloud, true);

    /// <summary>
    /// Fails through ReportFailure instead of throwing, so the screens learn of it the way they
    /// learn of a reported failure.
    /// </summary>
    private static void NoBrowser() => UrlOpener.Launcher = url => UrlOpener.ReportFailure(url, "no browser");

    [Fact]
    public void The_titles_link_that_cannot_open_shows_a_notice_that_goes_after_a_while()
    {
        using var w = new TitleWorld(returning: true);
        NoBrowser();
        Assert.False(w.Showing(TitleScreen.LinkNoticeName));

        w.Host.Tap(TitleScreen.LinkName);
        w.Host.Step();

        Assert.True(w.Showing(TitleScreen.LinkNoticeName));
        // Guards the next check: if the lookup gave back the bare key, a notice showing that key
        // would still match.
        Assert.NotEqual("link_fail", Localization.Text("link_fail"));
        Assert.Contains(Localization.Text("link_fail"), w.Host.ShownTexts);
        w.Host.Tap(TitleScreen.LinkNoticeName);
        Assert.False(w.Showing(TitleScreen.LinkNoticeName));

        // Opened a second time to show that a notice closed by a tap can return, and that this one
        // leaves by itself just after ShowSeconds.
        w.Host.Tap(TitleScreen.LinkName);
        w.Host.Step();
        Assert.True(w.Showing(TitleScreen.LinkNoticeName));
        w.Host.StepSeconds(LinkNotice.ShowSeconds + 0.1f);
        Assert.False(w.Showing(TitleScreen.LinkNoticeName));
        Assert.Equal(0, w.LobbyOpened);
    }

    [Fact]
    public void A_more_games_link_that_cannot_open_shows_a_notice_over_the_list_and_a_tap_closes_it()
    {
        using var game = new SettingsWorld(_cloud);
        NoBrowser();
        game.Tap("MoreGamesBtn");

        game.Tap("MoreGame3");

        Assert.True(game.Showing(SettingsPopup.LinkNoticeName));
        // The list must stay open both under the notice and after the tap that closes it.
        Assert.True(game.Showing("MoreGamesPop"));
        game.Tap(SettingsPopup.LinkNoticeName);
        Assert.False(game.Showing(SettingsPopup.LinkNoticeName));
        Assert.True(game.Showing("MoreGamesPop"));
    }

    [Fact]
    public void A_link_that_opens_shows_no_notice()
    {
        using var game = new SettingsWorld(_cloud);
        var opened = new List<string>();
        UrlOpener.Launcher = opened.Add;
        game.Tap("SupportBtn");

        game.Tap("SupportMailBtn");
        // Gives a notice a few frames to appear, so that its absence means something.
        game.Step(3);

        Assert.Single(opened);
        Assert.False(game.Showing(SettingsPopup.LinkNoticeName));
    }
}

// The real opener: a machine without one, and one whose opener finds no program for the address.
public sealed class UrlOpenerFailureTests : IDisposable
{
    private const string Address = "https://pipwhisk.example/apps/nuzzlewick";
    private readonly string _bin = Directory.CreateTempSubdirectory("nuzzlewick-opener-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the PATH from before it is
    /// replaced.
    /// </summary>
    private readonly string? _path = Environment.GetEnvironmentVariable("PATH");

    public UrlOpenerFailureTests()
    {
        UrlOpener.Launcher = null;
        UrlOpener.Allow(Address);
        // Failures left in the static opener by earlier code would otherwise be taken for this
        // test's own.
        while (UrlOpener.TryTakeFailure(out _))
        {
        }

        // The folder is still empty, so no opener can be found until a test writes one into it.
        Environment.SetEnvironmentVariable("PATH", _bin);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", _path);
        Directory.Delete(_bin, true);
        Statics.Reset(typeof(GM).Assembly);
    }

    [Fact]
    public void Without_an_opener_the_address_is_reported_as_not_opened()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.False(UrlOpener.Open(Address));

        Assert.True(UrlOpener.TryTakeFailure(out var url));
        Assert.Equal(Address, url);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void An_opener_that_gives_up_is_reported_once_it_ends(int exitCode, bool fails)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var opener = Path.Combine(_bin, "xdg-open");
        // The interpreter has an absolute path and exit is built into the shell, so the script
        // runs despite the replaced PATH.
        File.WriteAllText(opener, $"#!/bin/sh\nexit {exitCode}\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // True even for exit code 3: the program did start, and its failure is known only when it
        // ends.
        Assert.True(UrlOpener.Open(Address));

        var reported = false;
        var url = "";
        // Polls for at most 100 × 50 ms, about five seconds, and stops at the first report. The
        // exit code 0 case waits the full time, since it has to see that nothing arrives.
        for (var i = 0; i < 100 && !reported; i++)
        {
            Thread.Sleep(50);
            reported = UrlOpener.TryTakeFailure(out url);
        }

        Assert.Equal(fails, reported);
        if (fails)
        {
            Assert.Equal(Address, url);
        }
    }
}
