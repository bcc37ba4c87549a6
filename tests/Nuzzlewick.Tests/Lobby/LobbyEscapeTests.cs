using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// Escape in every state of the lobby, reached through the buttons where they are drawn: each press closes the
// topmost thing, and once everything is closed the lobby plays on and the next Escape asks to quit.
public class LobbyEscapeTests
{
    public static TheoryData<string, string[], int> States => new()
    {
        { "album", new[] { "AlbumBtn" }, 1 },
        { "album detail", new[] { "AlbumBtn", AlbumPopMgr.EntryName(0) }, 2 },
        { "shop", new[] { "ShopBtn" }, 1 },
        { "endings", new[] { "EndBtn" }, 1 },
        { "cell shop", new[] { "CellPopBtn" }, 1 },
        { "purchase question", new[] { "CellPopBtn", CellMgr.BuyName(1) }, 2 },
        { "level-up question", new[] { "CellPopBtn", CellMgr.LevelUpName(0) }, 2 },
        { "settings", new[] { "SettingBtn" }, 1 },
        { "languages", new[] { "SettingBtn", "LanguageBtn" }, 1 },
        { "help", new[] { "SettingBtn", "HelpBtn" }, 1 },
        { "support", new[] { "SettingBtn", "SupportBtn" }, 1 },
        { "union", new[] { "UnionBtn" }, 1 },
        { "union result", new[] { "UnionBtn", "UnionAsk" }, 1 },
    };

    private static List<string> ShownModal(LobbyWorld lobby) =>
        lobby.World.FindComponents<Panel>()
            .Where(p => p.Modal && p.IsLive && p.Visible && p.GameObject.ActiveInHierarchy)
            .Select(p => p.GameObject.Name)
            .ToList();

    [Theory]
    [MemberData(nameof(States))]
    public void Escape_closes_each_state_and_leaves_a_lobby_that_plays_on(string state, string[] taps, int escapes)
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.Ham_DB[0].m_nAmount = 1;
        });
        GM.coinCount = 5000;
        GM.rubyCount = 500;
        foreach (var name in taps)
        {
            lobby.Tap(name);
            lobby.Host.Step();
        }

        Assert.NotEmpty(ShownModal(lobby));
        for (var i = 0; i < escapes; i++)
        {
            lobby.Host.Back();
            lobby.Host.Step(2);
        }

        Assert.True(ShownModal(lobby).Count == 0, $"{state}: still shown after {escapes} Escape: {string.Join(", ", ShownModal(lobby))}");
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);

        // Nothing left over blocks the lobby: the cell shop opens from its button.
        lobby.Tap("CellPopBtn");
        Assert.Equal(LobbyMenu.CellShop, InGameMgr.menuChk);
        lobby.Host.Back();
        lobby.Host.Step();

        // With everything closed, Escape asks to quit, and Escape again answers no.
        lobby.Host.Back();
        lobby.Host.Step();
        Assert.True(lobby.Showing(UiKit.QuitPopName));
        lobby.Host.Back();
        lobby.Host.Step();
        Assert.False(lobby.Showing(UiKit.QuitPopName));
        Assert.False(lobby.World.QuitRequested);
    }

    // Escape on the more-games list leaves the settings shown but inert, with the menu state at "nothing open";
    // their own close button still works, so the lobby is never locked.
    [Fact]
    public void After_Escape_on_the_more_games_list_the_settings_close_button_gives_the_lobby_back()
    {
        using var lobby = new LobbyWorld();
        lobby.Tap("SettingBtn");
        lobby.Tap("MoreGamesBtn");
        lobby.Host.Back();
        lobby.Host.Step();
        Assert.True(lobby.Showing(SettingsPopup.PopName));

        lobby.Tap("SetClose");
        Assert.Empty(ShownModal(lobby));
        lobby.Tap("CellPopBtn");
        Assert.Equal(LobbyMenu.CellShop, InGameMgr.menuChk);
    }
}
