/*
 * Drives the house screen through HouseWorld, or through LobbyWorld where the way in from the
 * lobby matters, and checks what stands around the lists. Alerts, notices, the overlay and the
 * button reset are requested by setting static flags on HamHouseMgr, which the screen acts on in
 * its next step. Timed behaviour is pinned by looking shortly before and shortly after the
 * expected moment. CurrentScreen is 3 in the house and 2 in the lobby.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The house screen around its lists: the counters, the way back to the lobby, the quit dialog, the alerts and
// notices the house's parts ask for, and the drag overlay.
public class HouseScreenTests
{
    private static string Counter(LobbyWorld lobby, string name) => lobby.World.Find(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_house_counters_show_what_the_lobby_counters_show()
    {
        using var lobby = new LobbyWorld();
        // Values above 999 bring out the thousands separators, and the step lets the lobby's
        // labels take them up before they are read.
        GM.coinCount = 1234567;
        GM.rubyCount = 4321;
        GM.cellCount = 87;
        GM.hamCount = 2048;
        lobby.Host.Step();
        // Read as strings now, because the lobby is left before the house's counters can be
        // compared with them.
        string[] inLobby = { Counter(lobby, "CoinCount"), Counter(lobby, "RubyCount"), Counter(lobby, "CellCount"), Counter(lobby, "HamsterCount") };

        lobby.Tap("HamHouseBtn");
        lobby.Host.StepSeconds(1.5f);
        Assert.Equal(3, lobby.World.CurrentScreen);
        string[] inHouse = { Counter(lobby, "HouseCoins"), Counter(lobby, "HouseRubies"), Counter(lobby, "HouseCells"), Counter(lobby, "HouseHamsters") };

        Assert.Equal(new[] { "1,234,567", "4,321", "87 / 300", "2,048" }, inHouse);
        Assert.Equal(inLobby, inHouse);
    }

    [Fact]
    public void The_lobby_button_saves_stamps_the_time_and_switches_once_after_its_fade()
    {
        using var h = new HouseWorld();
        h.Tap("FuniBtn");
        // Lowered first, so that finding it raised afterwards can be due to nothing but the lobby
        // button.
        GMDBMgr.saveData = false;
        h.Host.Tap(HouseScreenDock.LobbyButtonName);
        Assert.True(GMDBMgr.saveData);
        Assert.True(GM.timeSaveChk);
        Assert.True(h.House.lobyBtnChk);
        Assert.False(h.House._funiBtn!.Enabled);

        // A second press during the fade changes nothing.
        h.Host.StepSeconds(0.5f);
        // Pressed about 0.5 s into the fade. The house must still be up at about 0.9 s and gone at
        // about 1.1 s; had this press restarted the fade, the switch would come only at about 1.5
        // s and the last check would fail.
        h.Host.Tap(HouseScreenDock.LobbyButtonName);
        h.Host.StepSeconds(0.4f);
        Assert.Equal(3, h.World.CurrentScreen);
        h.Host.StepSeconds(0.2f);
        Assert.Equal(2, h.World.CurrentScreen);
    }

    [Fact]
    public void The_back_key_in_the_house_asks_before_quitting_and_the_lobby_button_waits_behind_the_question()
    {
        using var h = new HouseWorld();
        // Taken while the button is uncovered. Tapping this spot, rather than the button by name,
        // lets whatever lies on top receive the tap.
        var lobbyButton = h.Host.CentreOf(HouseScreenDock.LobbyButtonName);
        h.Back();
        Assert.True(h.Showing(UiKit.QuitPopName));

        // The dialog takes the tap meant for the button drawn under it, and the back key answers it "no".
        h.Host.TapAt(lobbyButton);
        // Longer than the fade to the lobby takes, so a tap that had reached the button would show
        // as a change of screen.
        h.Host.StepSeconds(1.5f);
        Assert.Equal(3, h.World.CurrentScreen);
        h.Back();
        Assert.False(h.Showing(UiKit.QuitPopName));
        Assert.False(h.World.QuitRequested);

        // The same spot works once the dialog is gone, which shows that the earlier tap was
        // stopped by the dialog and did not simply miss.
        h.Host.TapAt(lobbyButton);
        h.Host.StepSeconds(1.5f);
        Assert.Equal(2, h.World.CurrentScreen);
    }

    [Fact]
    public void Yes_in_the_house_quit_dialog_stamps_the_time_and_quits()
    {
        using var h = new HouseWorld();
        h.Back();
        h.Tap(UiKit.QuitYesName);
        // Compared before the clock is stepped on, since the stamp is in whole seconds and a later
        // reading could differ. The quit request itself is looked for only after a further 0.6 s.
        Assert.Equal(GM.EpochSeconds(h.World.Clock.UtcNow), GM.lastPlayTimeSecond);
        h.Host.StepSeconds(0.6f);
        Assert.True(h.World.QuitRequested);
    }

    [Theory]
    [InlineData(true, "arlet1")]
    [InlineData(false, "arlet2")]
    public void A_hamsters_alert_shows_its_line_for_a_second(bool occupied, string key)
    {
        using var h = new HouseWorld();

        // Raised as a dragged hamster raises them on a busy item or when too hungry.
        if (occupied)
        {
            HamHouseMgr.hamNotUsePopOn = true;
        }
        else
        {
            HamHouseMgr.hamNoActPopOn = true;
        }

        // The flag is picked up in this step, which starts the alert's second: still shown after
        // 0.9 s, gone after 1.1 s.
        h.Host.Step();
        Assert.True(h.Showing(HouseScreenNotices.AlertName));
        Assert.Equal(key, h.House._arletMessageText!.Key);
        h.Host.StepSeconds(0.9f);
        Assert.True(h.Showing(HouseScreenNotices.AlertName));
        h.Host.StepSeconds(0.2f);
        Assert.False(h.Showing(HouseScreenNotices.AlertName));
    }

    [Theory]
    [InlineData(true, HouseScreenNotices.ItemHereName)]
    [InlineData(false, HouseScreenNotices.ElsewhereName)]
    public void An_item_placed_already_gets_its_notice_for_two_seconds_and_it_closes_with_the_use_popup(bool here, string notice)
    {
        using var h = new HouseWorld();
        // The use popup has to be open first, because the test also checks that it closes along
        // with the notice.
        h.Tap("BowlBtn");
        h.TapAt(h.Entries[0]);
        h.Host.Step();
        Assert.True(h.House._itemUsePop!.ActiveSelf);

        // Raised as the item use popup raises them for an item already placed.
        if (here)
        {
            HamHouseMgr.notItemChk = true;
        }
        else
        {
            HamHouseMgr.otherHouseChk = true;
        }

        // The two seconds count from this step, so the checks fall at about 1.9 s and 2.1 s.
        h.Host.Step();
        Assert.True(h.Showing(notice));
        h.Host.StepSeconds(1.9f);
        Assert.True(h.Showing(notice));
        h.Host.StepSeconds(0.2f);
        Assert.False(h.Showing(notice));
        Assert.False(h.House._itemUsePop.ActiveSelf);
    }

    [Fact]
    public void The_drag_overlay_shows_exactly_while_a_hamster_is_carried()
    {
        using var h = new HouseWorld();
        Assert.False(h.Showing(HouseScreenNotices.UsePanName));

        // Raised and cleared as a dragged hamster does.
        HamHouseMgr.usePanChk = true;
        // The overlay has no time of its own: it follows the flag, one step after each change.
        h.Host.Step();
        Assert.True(h.Showing(HouseScreenNotices.UsePanName));
        HamHouseMgr.usePanChk = false;
        h.Host.Step();
        Assert.False(h.Showing(HouseScreenNotices.UsePanName));
    }

    [Fact]
    public void A_use_after_placing_puts_the_bobbing_button_back_at_rest()
    {
        using var h = new HouseWorld();
        h.Tap("ToyBtn");
        h.Host.StepSeconds(0.2f);
        Assert.True(h.House._toyBtn!.Enabled);

        // Raised as the item use popup does after a placement.
        HamHouseMgr.btnResetChk = true;
        // The step uses up the request and lowers the flag, so one placement resets the buttons
        // once. The list stays open, unlike when its button is pressed again.
        h.Host.Step();

        Assert.False(HamHouseMgr.btnResetChk);
        Assert.False(h.House._toyBtn.Enabled);
        Assert.Equal(HamHouseMgr.ToyRestY, h.House._toyBtn.GameObject.LocalPosition.Y);
        Assert.True(h.ListShown);
    }
}
