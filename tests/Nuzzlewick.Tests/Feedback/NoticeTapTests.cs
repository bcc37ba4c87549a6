/*
 * Checks that a notice on screen neither blocks the controls beneath it nor outlives what it
 * speaks about. The lobby tests prepare static game data, raise a reward or full-dish notice by
 * tapping, then close, send or cover and look at what still shows. The last test does the same in
 * the house with a hamster's popup. Menu state is checked along with visibility, since both must
 * be undone together.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Feedback;

// Notices never take a tap meant for the popup under them, and a notice about the dish follows the dish.
public sealed class NoticeTapTests
{
    [Fact]
    public void The_close_button_closes_the_ending_page_and_the_endings_while_the_reward_notice_shows()
    {
        using var lobby = new LobbyWorld(() => GM.End_DB[0].m_nAmount = 1);
        lobby.Tap("EndBtn");
        lobby.Tap(EndingPopMgr.EntryName(0));
        lobby.Host.Step();
        lobby.Tap(EndingPopup.RubyButtonName);
        Assert.True(lobby.Showing(EndingPopup.RewardNoticeName));

        lobby.Tap(EndingPopup.DetailCloseName);
        lobby.Host.Step();
        Assert.False(lobby.Showing(EndingPopup.DetailName));
        // Closing the page steps back one level to the endings list; the second close then returns
        // the menu to None.
        Assert.Equal(LobbyMenu.Endings, InGameMgr.menuChk);

        lobby.Tap(EndingPopup.CloseName);
        lobby.Host.Step();
        Assert.False(lobby.Showing(EndingPopup.PopName));
        Assert.False(lobby.Showing(EndingPopup.RewardNoticeName));
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);
    }

    [Fact]
    public void The_full_dish_notice_goes_in_the_frame_after_the_first_cell_of_a_send_leaves_the_dish()
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.cellCount = InGameMgr.CellLimit;
        });
        lobby.Tap("CellBirth");
        Assert.True(lobby.Showing(LobbyDish.FullNoticeName));

        lobby.Tap("CellSend");
        var frames = 0;
        // The loop ends when a cell leaves or after 600 steps, so a send that never starts fails
        // the count check below instead of hanging. The notice is checked before each step, which
        // covers every frame with a full dish.
        while (GM.cellCount == InGameMgr.CellLimit && frames++ < 600)
        {
            Assert.True(lobby.Showing(LobbyDish.FullNoticeName), "the notice went while the dish was still full");
            lobby.Host.Step();
        }

        Assert.True(GM.cellCount < InGameMgr.CellLimit);
        // The notice is allowed one frame to notice the lower count.
        lobby.Host.Step();
        Assert.False(lobby.Showing(LobbyDish.FullNoticeName));
    }

    [Fact]
    public void The_full_dish_notice_goes_when_a_popup_covers_the_dish_and_leaves_its_rows_to_the_finger()
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.cellCount = InGameMgr.CellLimit;
        });
        lobby.Tap("CellBirth");
        Assert.True(lobby.Showing(LobbyDish.FullNoticeName));

        lobby.OpenCellShop();

        Assert.False(lobby.Showing(LobbyDish.FullNoticeName));
        // Probes a point where the bubble would lie. Only the notice is ruled out as the target; a
        // row, another object or nothing at all passes.
        var underBubble = new System.Numerics.Vector2(0, -150);
        Assert.NotEqual(LobbyDish.FullNoticeName, (lobby.World.TargetAt(underBubble) as Nuzzlewick.Platform.Runtime.Component)?.GameObject.Name);
    }

    [Fact]
    public void The_hamster_popup_closes_under_its_ruby_notice_and_takes_the_notice_with_it()
    {
        using var w = new Nuzzlewick.Tests.House.HamWorld();
        // Ten rubies do not cover the price, so the ruby button raises the no-ruby notice that
        // this test needs.
        GM.rubyCount = 10;
        var ham = w.PlaceHam(3, -150, 60);
        ham.m_Ham!.m_nsatiety = 40;
        var bowl = w.PlaceBowl(24, 120, 40, food: 30);
        w.Host.Step();
        w.DragOnto(ham, bowl);
        w.Host.TapAt(new System.Numerics.Vector2(120, 60));
        w.Host.Step();
        w.Tap(HouseHamPopups.TimeButtonName);
        w.Tap(HouseHamPopups.RubyButtonName);
        // The pattern treats a missing object and an inactive one alike, so the checks after
        // closing hold whether the popup is hidden or removed.
        Assert.True(w.World.Find(HouseHamPopups.NoRubyPopName) is { ActiveInHierarchy: true });

        w.Tap(HouseHamPopups.InfoCloseName);

        Assert.False(w.World.Find(HouseHamPopups.InfoPopName) is { ActiveInHierarchy: true });
        Assert.False(w.World.Find(HouseHamPopups.NoRubyPopName) is { ActiveInHierarchy: true });
        Assert.Equal(0, Nuzzlewick.House.HamHouseMgr.menuChk2);
    }
}
