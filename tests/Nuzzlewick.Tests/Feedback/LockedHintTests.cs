/*
 * Checks what a press on something locked, or on the planet, answers in a lobby run without a
 * screen. A test sets the owned hamsters, reached endings and arrivals through static game data in
 * a callback handed to HeardLobby, then taps objects by name. HintShown reads the bubble's text,
 * which is compared with the localized template filled by Text, while HeardAfterTap returns the
 * sounds for comparison. Other cases cover when the bubble must go, or must not appear.
 */
using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Sound;
using Xunit;

namespace Nuzzlewick.Tests.Feedback;

// A press on something locked says how to get it; a press on the planet tells its tally and the next target.
public sealed class LockedHintTests
{
    /// <summary>
    /// Writes an amount for every hamster, not just the listed ones, so ownership left from the
    /// starting data cannot unlock an entry under test. With only 0 listed, entries 1, 30, 31 and
    /// 46 are all locked.
    /// </summary>
    private static void OwnHamstersOnly(params int[] ids)
    {
        foreach (var ham in GM.Ham_DB.Values)
        {
            ham.m_nAmount = ids.Contains(ham.m_nID) ? 1 : 0;
        }
    }

    /// <summary>
    /// Marks endings by ID from zero up, so count is also the ID of the first locked one: 1 reaches
    /// ending 0 and leaves ending 1 next. Passing the table's size reaches them all.
    /// </summary>
    private static void ReachEndings(int count)
    {
        foreach (var ending in GM.End_DB.Values)
        {
            ending.m_nAmount = ending.m_nID < count ? 1 : 0;
        }
    }

    /// <summary>
    /// Asserts visibility before reading, so a bare call also serves as a check that the bubble is
    /// up.
    /// </summary>
    private static string HintShown(HeardLobby lobby)
    {
        Assert.True(lobby.Lobby.Showing(LobbyHints.HintName), "the hint bubble is not shown");
        return lobby.World.Find(LobbyHints.HintName + "Text")!.GetComponent<Label>()!.Shown;
    }

    private static string Text(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Text(key), values);

    /// <summary>
    /// A null cell stands for a hamster that a friend brings. Entries 30 and 31 share one cell, so
    /// the hint cannot be worked out as the entry's ID plus one, which would fit entry 1 alone.
    /// </summary>
    [Theory]
    [InlineData(1, "cell2")]
    [InlineData(30, "cell31")]
    [InlineData(31, "cell31")]
    [InlineData(46, null)]
    public void A_locked_album_entry_says_which_cell_hatches_it_or_that_a_friend_brings_it(int id, string? cell)
    {
        using var lobby = new HeardLobby(() => OwnHamstersOnly(0));
        lobby.Lobby.Tap("AlbumBtn");
        lobby.Lobby.Host.Step();
        var entry = lobby.World.Find(AlbumPopMgr.EntryName(id))!;
        // The amount is the distance from the entry's height to -100: an entry at -900 gives 800.
        // Entries far down the album need this before a tap by name can reach them.
        lobby.World.FindComponents<AlbumPopMgr>().Single()._scrollViewObj!.ScrollBy(-(entry.WorldPosition.Y + 100));
        lobby.Lobby.Host.Step();

        var heard = lobby.HeardAfterTap(AlbumPopMgr.EntryName(id));

        var expected = cell is null ? Localization.Text("album_locked_friend") : Text("album_locked_cell", Localization.Text(cell));
        Assert.Equal(expected, HintShown(lobby));
        Assert.Equal([SoundBank.RefuseSound], heard);
        Assert.False(lobby.Lobby.Showing(AlbumPopup.DetailName));
    }

    [Fact]
    public void The_hint_goes_after_a_moment_and_at_once_when_its_popup_closes()
    {
        using var lobby = new HeardLobby(() => OwnHamstersOnly(0));
        lobby.Lobby.Tap("AlbumBtn");
        lobby.Lobby.Tap(AlbumPopMgr.EntryName(1));
        HintShown(lobby);
        lobby.Lobby.Host.StepSeconds(LockedHint.ShowSeconds + 0.1f);
        Assert.False(lobby.Lobby.Showing(LobbyHints.HintName));

        // Shows the hint afresh; only a single step follows the close, far too short for the
        // timeout, so the closing itself must remove it.
        lobby.Lobby.Tap(AlbumPopMgr.EntryName(1));
        HintShown(lobby);
        lobby.Lobby.Tap("AlbumClose");
        lobby.Lobby.Host.Step();
        Assert.False(lobby.Lobby.Showing(LobbyHints.HintName));
    }

    [Fact]
    public void The_endings_list_closes_on_the_next_locked_ending_whose_press_tells_the_arrivals_it_needs()
    {
        using var lobby = new HeardLobby(() =>
        {
            ReachEndings(1);
            GM.hamCount = 150;
        });
        lobby.Lobby.Tap("EndBtn");
        lobby.Lobby.Host.Step();

        var reached = lobby.World.Find(EndingPopMgr.EntryName(0))!.GetComponent<EndingMgr>()!;
        var locked = lobby.World.Find(EndingPopMgr.EntryName(1))!.GetComponent<EndingMgr>()!;
        // Only one locked ending is listed after the reached ones, so a third entry must not
        // exist.
        Assert.Null(lobby.World.Find(EndingPopMgr.EntryName(2)));
        Assert.Equal(GM.End_DB[0].m_nName, reached._nameObj!.Key);
        Assert.Equal(AlbumHamMgr.EmptyKey, locked._nameObj!.Key);

        var heard = lobby.HeardAfterTap(EndingPopMgr.EntryName(1));

        Assert.Equal(Text("ending_locked", GM.End_DB[1].m_nValue.ToString("N0", CultureInfo.InvariantCulture), "150"), HintShown(lobby));
        Assert.Equal([SoundBank.RefuseSound], heard);
        Assert.False(lobby.Lobby.Showing(EndingPopup.DetailName));
        Assert.Equal(0, GM.End_DB[1].m_nAmount);

        // The reached ending still opens its page.
        Assert.Equal([SoundBank.PopOpenSound], lobby.HeardAfterTap(EndingPopMgr.EntryName(0)));
        lobby.Lobby.Host.Step();
        Assert.True(lobby.Lobby.Showing(EndingPopup.DetailName));
    }

    /// <summary>
    /// A count of -1 means every ending is reached, so the text takes the tally alone, here 25,000.
    /// Otherwise the count doubles as the key of the next ending, whose value is the second number.
    /// </summary>
    [Theory]
    [InlineData(1, 150, "globe_next")]
    [InlineData(0, 40, "globe_next")]
    [InlineData(-1, 25_000, "globe_landed")]
    public void The_planet_answers_a_press_with_its_tally_and_the_next_ending_target(int reached, int arrived, string key)
    {
        using var lobby = new HeardLobby(() =>
        {
            ReachEndings(reached < 0 ? GM.End_DB.Count : reached);
            GM.hamCount = arrived;
        });

        var heard = lobby.HeardAfterTap(HamMgr.TargetName);

        var count = arrived.ToString("N0", CultureInfo.InvariantCulture);
        var expected = reached < 0
            ? Text(key, count)
            : Text(key, count, GM.End_DB[reached].m_nValue.ToString("N0", CultureInfo.InvariantCulture));
        Assert.Equal(expected, HintShown(lobby));
        Assert.Equal([SoundBank.TapSound], heard);
    }

    [Fact]
    public void The_planet_keeps_quiet_while_a_popup_is_open_over_the_lobby()
    {
        using var lobby = new HeardLobby();
        lobby.Lobby.Tap("AlbumBtn");
        lobby.Lobby.Host.Step();

        // Calling the handler directly skips hit testing, so the hint is held back by the
        // handler's own check and not merely by the popup lying over the planet.
        lobby.World.FindComponents<LockedHint>().Single().GlobeBtn();
        lobby.Lobby.Host.Step();

        Assert.False(lobby.Lobby.Showing(LobbyHints.HintName));
    }
}
