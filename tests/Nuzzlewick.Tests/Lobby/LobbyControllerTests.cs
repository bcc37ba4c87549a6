/*
 * Exercises the lobby's per-frame rules and button guards: the cell counter's limits, the endings
 * scan, arming of the send button, the back key and leaving for the house or quitting. Most tests
 * write a static field on GM or InGameMgr, step a few frames and read back what the lobby made of
 * it. Others call a handler directly when a modal panel would stop the tap. The last two send
 * hamsters out and leave before they arrive, to prove that their pay is not lost.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

public class LobbyControllerTests
{
    [Theory]
    [InlineData(305, 300, "300 / 300")]
    [InlineData(-3, 0, "0 / 300")]
    [InlineData(42, 42, "42 / 300")]
    public void The_cell_counter_is_kept_within_the_dish_and_shown_out_of_300(int count, int kept, string shown)
    {
        using var lobby = new LobbyWorld();
        GM.cellCount = count;
        lobby.Host.Step(2);

        Assert.Equal(kept, GM.cellCount);
        Assert.Equal(shown, lobby.World.Find("CellCount")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Endings_are_never_reached_while_cells_remain_and_are_announced_once_when_the_dish_is_empty()
    {
        using var lobby = new LobbyWorld();
        lobby.Birth(3);
        // 600 hamsters are enough for endings 0 and 1 but not for ending 2, as the amounts 1, 1, 0
        // below show. The three cells hold all of them back.
        GM.hamCount = 600;
        lobby.Host.Step(3);
        Assert.All(GM.End_DB.Values, e => Assert.Equal(0, e.m_nAmount));
        Assert.False(lobby.Showing(LobbyScreen.NewIconName));

        // Only the counter is set to zero and no cells are sent, which shows that the endings scan
        // goes by GM.cellCount.
        GM.cellCount = 0;
        lobby.Host.Step();
        Assert.Equal(new[] { 1, 1, 0 }, new[] { GM.End_DB[0].m_nAmount, GM.End_DB[1].m_nAmount, GM.End_DB[2].m_nAmount });
        Assert.Equal(1, GM.End_DB[0].m_nNew);
        Assert.True(lobby.Showing(LobbyScreen.NewIconName));
        Assert.Equal(1, GM.End_DB[1].m_nNew);

        // Seen endings stay seen: the scan on later frames changes nothing and does not bring the marker back.
        GM.End_DB[0].m_nNew = 2;
        // Asks the lobby to hide the marker, so its absence three frames later proves the scan did
        // not raise it again.
        InGameMgr.newOffChk = true;
        lobby.Host.Step(3);
        Assert.Equal(2, GM.End_DB[0].m_nNew);
        Assert.False(lobby.Showing(LobbyScreen.NewIconName));
    }

    [Fact]
    public void The_send_button_is_inert_while_a_popup_is_open_and_until_new_cells_are_born()
    {
        using var lobby = new LobbyWorld();
        lobby.Birth(2);
        lobby.Tap("AlbumBtn");
        Assert.Equal(LobbyMenu.Album, InGameMgr.menuChk);
        lobby.Tap("CellSend");
        Assert.False(InGameMgr.cellBoomChk);

        // The album is modal: its own close button gives the lobby back.
        lobby.Tap("AlbumClose");
        lobby.Tap("CellSend");
        Assert.False(InGameMgr.sendAbleChk);
        lobby.Host.StepSeconds(1.5f);
        Assert.Equal(0, GM.cellCount);

        // Disarmed by the send: a second press starts nothing until a birth arms it again.
        lobby.Birth();
        // Birth arms the send, so the flag is cleared by hand to have cells in the dish with the
        // button disarmed. The birth that follows arms it again.
        InGameMgr.sendAbleChk = false;
        lobby.Tap("CellSend");
        Assert.False(InGameMgr.cellBoomChk);
        lobby.Birth();
        lobby.Tap("CellSend");
        Assert.True(InGameMgr.cellBoomChk);
    }

    [Theory]
    [InlineData(LobbyMenu.None, LobbyMenu.None, true)]
    [InlineData(LobbyMenu.Album, LobbyMenu.None, false)]
    [InlineData(LobbyMenu.AlbumDetail, LobbyMenu.Album, false)]
    [InlineData(LobbyMenu.Shop, LobbyMenu.None, false)]
    [InlineData(LobbyMenu.Endings, LobbyMenu.None, false)]
    [InlineData(LobbyMenu.CellShop, LobbyMenu.None, false)]
    [InlineData(LobbyMenu.CellShopConfirm, LobbyMenu.CellShop, false)]
    [InlineData(LobbyMenu.Settings, LobbyMenu.None, false)]
    [InlineData(LobbyMenu.MoreGames, LobbyMenu.None, false)]
    [InlineData(LobbyMenu.EndingDetail, LobbyMenu.EndingDetail, false)]
    [InlineData(LobbyMenu.CloudLoad, LobbyMenu.CloudLoad, false)]
    [InlineData(LobbyMenu.Union, LobbyMenu.None, false)]
    public void The_back_key_acts_on_the_menu_state(int state, int after, bool quitShown)
    {
        using var lobby = new LobbyWorld();
        // The state is written directly without opening a popup, so this tests the state change
        // alone and not the closing of panels.
        InGameMgr.menuChk = state;
        lobby.Host.Back();

        Assert.Equal(after, InGameMgr.menuChk);
        Assert.Equal(quitShown, lobby.Showing("QuitPop"));
    }

    [Fact]
    public void Closing_the_shop_with_the_back_key_leaves_the_dimming_panel_until_a_popup_hides_it()
    {
        using var lobby = new LobbyWorld();
        lobby.Tap("ShopBtn");
        Assert.True(lobby.Showing(LobbyScreen.BlackPanName));
        lobby.Host.Back();
        lobby.Host.Step();
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);
        Assert.False(lobby.Showing("ShopPop"));
        Assert.True(lobby.Showing(LobbyScreen.BlackPanName));
    }

    [Fact]
    public void The_house_button_is_ignored_during_a_popup_and_counts_only_its_first_press()
    {
        using var lobby = new LobbyWorld();
        var game = lobby.World.FindComponents<InGameMgr>().Single();
        lobby.Tap("AlbumBtn");
        // Called directly because the modal album would take the tap. This way the handler's own
        // check on the menu state is tested.
        game.HamHouseBtn();
        Assert.False(game.menuBtnChk);
        Assert.False(GM.timehamChk);

        lobby.Tap("AlbumClose");
        lobby.Tap("HamHouseBtn");
        Assert.True(game.menuBtnChk);
        // The first press raised this flag. Lowering it shows whether the second press starts
        // another fade.
        FadeEffect.fadeOut_black = false;
        game.HamHouseBtn();
        Assert.False(FadeEffect.fadeOut_black);

        lobby.Host.StepSeconds(1.1f);
        Assert.Equal(3, lobby.World.CurrentScreen);
    }

    [Fact]
    public void Hamsters_still_flying_when_the_lobby_is_left_pay_and_count()
    {
        using var lobby = new LobbyWorld();
        lobby.Birth(4);
        lobby.Tap("CellSend");
        lobby.Host.StepSeconds(1.2f);
        Assert.Equal(4, lobby.Hamsters.Count);
        // Taken 1.2 seconds after the send, when the hamsters have hatched but not yet paid. The
        // total must later grow by four, one coin for each.
        var coins = GM.coinCount;

        lobby.Tap("HamHouseBtn");
        lobby.Host.StepSeconds(1.1f);

        Assert.Equal(3, lobby.World.CurrentScreen);
        Assert.Equal(4, GM.hamCount);
        Assert.Equal(coins + 4, GM.coinCount);
    }

    [Fact]
    public void Quitting_pays_the_flying_hamsters_before_the_saves_and_stamps_the_time()
    {
        using var lobby = new LobbyWorld();
        lobby.Birth(3);
        lobby.Tap("CellSend");
        lobby.Host.StepSeconds(1.2f);
        lobby.Host.Back();
        lobby.Host.Step();
        lobby.Tap(UiKit.QuitYesName);

        // Checked before any further time is stepped, so the pay must come from answering Yes and
        // not from the hamsters landing during the delay.
        Assert.Equal(3, GM.hamCount);
        Assert.Equal(GM.EpochSeconds(lobby.World.Clock.UtcNow), GM.lastPlayTimeSecond);
        lobby.Host.StepSeconds(0.6f);
        Assert.True(lobby.World.QuitRequested);
        Assert.True(SavedValues.TryRead(DataManager.Key, SaveCodec.TryDecode, out SaveInfo saved));
        // The saved amount already holds the three hamsters, which proves they were paid before
        // the save was written.
        Assert.Equal(3, saved.save_hamAmount);
    }
}
