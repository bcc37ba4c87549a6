/*
 * Checks the house screen by walking into it from a running lobby, so the screen change and the
 * values carried across it are tested together. EnterHouse does that walk for the dialog tests,
 * while the counter test does it by hand because it must read the lobby's labels before leaving.
 * Screen number 3 stands for the house and 2 for the lobby throughout.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// The house screen while it shows only itself: its counters and its quit dialog, entered from the lobby as a
// player does.
public class HouseStandInTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The 1.5 seconds leave room for the
    /// delayed screen change, and the assertion stops a test early if the house was not reached.
    /// </summary>
    private static LobbyWorld EnterHouse()
    {
        var lobby = new LobbyWorld();
        lobby.Tap("HamHouseBtn");
        lobby.Host.StepSeconds(1.5f);
        Assert.Equal(3, lobby.World.CurrentScreen);
        return lobby;
    }

    private static string Counter(LobbyWorld lobby, string name) => lobby.World.Find(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_house_counters_show_what_the_lobby_counters_show()
    {
        using var lobby = new LobbyWorld();
        GM.coinCount = 1234567;
        GM.rubyCount = 4321;
        GM.cellCount = 87;
        GM.hamCount = 2048;
        lobby.Host.Step();
        // Read as text now, because the lobby's labels are compared after the house has replaced
        // them.
        string[] inLobby = { Counter(lobby, "CoinCount"), Counter(lobby, "RubyCount"), Counter(lobby, "CellCount"), Counter(lobby, "HamsterCount") };

        lobby.Tap("HamHouseBtn");
        lobby.Host.StepSeconds(1.5f);
        Assert.Equal(3, lobby.World.CurrentScreen);
        string[] inHouse = { Counter(lobby, "HouseCoins"), Counter(lobby, "HouseRubies"), Counter(lobby, "HouseCells"), Counter(lobby, "HouseHamsters") };

        Assert.Equal(new[] { "1,234,567", "4,321", "87 / 300", "2,048" }, inHouse);
        Assert.Equal(inLobby, inHouse);
    }

    [Fact]
    public void The_back_key_in_the_house_asks_before_quitting_and_the_lobby_button_waits_behind_the_question()
    {
        using var lobby = EnterHouse();
        // The position is taken while the button is uncovered. Later taps go to this point rather
        // than to a name, so whatever is on top there receives them.
        var lobbyButton = lobby.Host.CentreOf(HouseStandInScreen.LobbyButtonName);
        lobby.Host.Back();
        lobby.Host.Step();
        Assert.True(lobby.Showing(UiKit.QuitPopName));

        // The dialog's veil takes the tap meant for the button drawn under it.
        lobby.Host.TapAt(lobbyButton);
        lobby.Host.StepSeconds(1.5f);
        Assert.Equal(3, lobby.World.CurrentScreen);
        Assert.True(lobby.Showing(UiKit.QuitPopName));

        lobby.Tap(UiKit.QuitNoName);
        Assert.False(lobby.Showing(UiKit.QuitPopName));
        Assert.False(lobby.World.QuitRequested);
        lobby.Host.TapAt(lobbyButton);
        lobby.Host.StepSeconds(1.5f);
        Assert.Equal(2, lobby.World.CurrentScreen);
    }

    [Fact]
    public void Yes_in_the_house_quit_dialog_quits()
    {
        using var lobby = EnterHouse();
        lobby.Host.Back();
        lobby.Host.Step();
        lobby.Tap(UiKit.QuitYesName);
        // The quit request is checked after a short delay rather than straight after the tap.
        lobby.Host.StepSeconds(0.6f);
        Assert.True(lobby.World.QuitRequested);
    }
}
