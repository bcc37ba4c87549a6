/*
 * Checks the lobby's endings list, its detail view and the one-time ruby reward against hand-set
 * ending records. Open builds the lobby with 150 arrived hamsters and opens the list; OpenDetail
 * then needs that list on screen to tap an entry. The tests read the result from the popup's
 * labels and from the statics GM.End_DB, GM.rubyCount and InGameMgr.menuChk. An ending's m_nNew
 * matters throughout: it stands at 1 once the list is open on a newly reached ending and becomes 2
 * when its detail is opened.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Album;

public sealed class EndingTests : IDisposable
{
    /// <summary>
    /// Filled by Open rather than at construction, because the reward state differs per test;
    /// Dispose therefore allows for null.
    /// </summary>
    private LobbyWorld? _lobby;

    public void Dispose() => _lobby?.Dispose();

    // The first ending needs 120 hamsters and is reached and seen, the second needs 140 and the scan will find it
    // new; with 150 arrived, the third and later stay unreached.
    private LobbyWorld Open(int rubyTaken = 0)
    {
        _lobby = new LobbyWorld(() =>
        {
            GM.hamCount = 150;
            GM.cellCount = 0;
            (GM.End_DB[0].m_nValue, GM.End_DB[0].m_nAmount, GM.End_DB[0].m_nNew, GM.End_DB[0].m_nRubyChk) = (120, 1, 2, rubyTaken);
            (GM.End_DB[1].m_nValue, GM.End_DB[1].m_nAmount, GM.End_DB[1].m_nNew) = (140, 0, 0);
        });
        // The record setup above must be in place before this tap, since the list is built from
        // it.
        _lobby.Tap("EndBtn");
        _lobby.Host.Step();
        return _lobby;
    }

    /// <summary>
    /// Looked up afresh on each use, and Single throws unless exactly one popup exists.
    /// </summary>
    private EndingPopMgr Popup => _lobby!.World.FindComponents<EndingPopMgr>().Single();

    private void OpenDetail(int id)
    {
        _lobby!.Tap(EndingPopMgr.EntryName(id));
        _lobby.Host.Step();
    }

    [Fact]
    public void The_reached_endings_are_listed_and_after_them_only_the_next_one_locked()
    {
        var lobby = Open();

        // With 150 arrived, the needs of 120 and 140 are met, so ids 0 and 1 are reached, id 2 is
        // the locked one and id 3 has no entry.
        Assert.Equal(new[] { 0, 1, 2 }, EndingPopMgr.EndingList.Select(e => e.m_End!.m_nID));
        Assert.False(lobby.Showing(EndingPopMgr.EntryName(3)));
        Assert.Equal("No. 2", EndingPopMgr.EndingList[1]._id!.Shown);
        Assert.Equal(Localization.Text("ending2"), EndingPopMgr.EndingList[1]._nameObj!.Shown);
        Assert.Equal(Localization.Text("empty"), EndingPopMgr.EndingList[2]._nameObj!.Shown);
    }

    [Fact]
    public void A_detail_shows_the_arrived_count_over_the_needed_count_and_the_story()
    {
        Open();
        OpenDetail(0);

        Assert.Equal(LobbyMenu.EndingDetail, InGameMgr.menuChk);
        Assert.Equal("150 / 120", Popup._detailValue!.Shown);
        Assert.Equal("ending1", Popup._detailIcon!.SpriteName);
        Assert.Equal(Localization.Text("ending1_text"), Popup._detailTextObj!.Shown);
    }

    [Fact]
    public void Opening_a_seen_ending_leaves_the_new_marker_alone_and_opening_the_new_one_hides_it()
    {
        var lobby = Open();
        Assert.True(lobby.Showing(LobbyScreen.NewIconName));
        // Cleared after the list has opened, so the check below sees only whether opening a seen
        // ending asks for a save.
        GMDBMgr.saveData = false;

        OpenDetail(0);
        Assert.True(lobby.Showing(LobbyScreen.NewIconName));
        Assert.False(GMDBMgr.saveData);
        Assert.Equal(2, GM.End_DB[0].m_nNew);

        lobby.Tap(EndingPopup.DetailCloseName);
        OpenDetail(1);

        Assert.False(lobby.Showing(LobbyScreen.NewIconName));
        Assert.Equal(2, GM.End_DB[1].m_nNew);
    }

    [Fact]
    public void A_collected_reward_opens_with_no_reward_button()
    {
        var lobby = Open(rubyTaken: 1);
        OpenDetail(0);

        Assert.True(lobby.Showing(EndingPopup.DetailName));
        Assert.False(lobby.Showing(EndingPopup.RubyButtonName));
    }

    [Fact]
    public void A_reward_on_a_nearly_full_purse_stops_at_the_largest_count()
    {
        var lobby = Open();
        // Leaves room for two more rubies. A reward of 5, for example, would overflow an int if
        // simply added; the expected count is int.MaxValue, and the reward still counts as
        // collected.
        GM.rubyCount = int.MaxValue - 2;
        OpenDetail(0);

        lobby.Tap(EndingPopup.RubyButtonName);

        Assert.Equal(int.MaxValue, GM.rubyCount);
        Assert.Equal(1, GM.End_DB[0].m_nRubyChk);
    }

    [Fact]
    public void The_reward_pays_once_shows_its_notice_for_a_moment_and_its_button_stays_gone()
    {
        var lobby = Open();
        var rubies = GM.rubyCount;
        OpenDetail(0);
        Assert.Equal(GM.End_DB[0].m_nRuby.ToString(System.Globalization.CultureInfo.InvariantCulture), Popup._rubyNum!.Shown);

        lobby.Tap(EndingPopup.RubyButtonName);
        // Calls the handler directly because the tap has already hidden the button; the sum below
        // holds only if this second call pays nothing.
        Popup.RubyRewardBtn();

        Assert.Equal(rubies + GM.End_DB[0].m_nRuby, GM.rubyCount);
        Assert.Equal(1, GM.End_DB[0].m_nRubyChk);
        Assert.True(lobby.Showing(EndingPopup.RewardNoticeName));
        Assert.False(lobby.Showing(EndingPopup.RubyButtonName));
        // The notice is checked as showing before this step and as gone after it, so its display
        // time must stay under 1.6 seconds.
        lobby.Host.StepSeconds(1.6f);
        Assert.False(lobby.Showing(EndingPopup.RewardNoticeName));

        // Reopening sets the detail up again, so the button must stay hidden because of m_nRubyChk
        // and not just because the tap hid it.
        lobby.Tap(EndingPopup.DetailCloseName);
        OpenDetail(0);
        Assert.False(lobby.Showing(EndingPopup.RubyButtonName));
    }

    [Fact]
    public void The_back_key_does_nothing_on_a_detail_and_its_close_button_returns_to_the_list()
    {
        var lobby = Open();
        OpenDetail(0);

        // Unlike the album's detail, this one stays open on the back key, and only its close
        // button leads to the list.
        lobby.Host.Back();
        lobby.Host.Step();
        Assert.Equal(LobbyMenu.EndingDetail, InGameMgr.menuChk);
        Assert.True(lobby.Showing(EndingPopup.DetailName));

        lobby.Tap(EndingPopup.DetailCloseName);
        Assert.Equal(LobbyMenu.Endings, InGameMgr.menuChk);
        Assert.False(lobby.Showing(EndingPopup.DetailName));
        Assert.True(lobby.Showing(EndingPopup.PopName));
    }

    [Fact]
    public void Taps_on_entries_are_ignored_while_a_detail_is_open()
    {
        Open();
        OpenDetail(0);

        // Bypasses hit testing to reach the entry's own guard. Ending 2 is still new, so m_nNew
        // staying at 1 proves that the ignored click did not mark it as seen.
        EndingPopMgr.EndingList[1].OnClick();
        _lobby!.Host.Step();

        Assert.Equal("ending1", Popup._detailIcon!.SpriteName);
        Assert.Equal(0, EndingPopMgr.endId);
        Assert.Equal(1, GM.End_DB[1].m_nNew);
    }
}
