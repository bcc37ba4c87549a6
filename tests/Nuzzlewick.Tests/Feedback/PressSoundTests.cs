/*
 * Checks which sound effects a press produces, comparing the whole list heard after a tap so that
 * an extra sound fails as surely as a missing one. Each test builds a HeardLobby, sets coins,
 * cells or the sound switch in static game data, and taps by name or position. Forget clears what
 * was heard so far, which lets the last two tests look only at sounds made after a screen change
 * or after sound returns.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Scenes;
using Nuzzlewick.Sound;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Feedback;

// Every press answers with one sound: a tap, a popup's opening or closing, or the refusal when the press is refused.
public sealed class PressSoundTests
{
    [Fact]
    public void A_press_that_is_accepted_and_has_no_sound_of_its_own_answers_with_the_tap()
    {
        using var lobby = new HeardLobby();

        var heard = lobby.HeardAfterTap(HamMgr.TargetName);

        Assert.Equal([SoundBank.TapSound], heard);
        // Also looks at the audio output itself, where the tap must be the latest one-shot.
        Assert.Equal(SoundBank.TapSound, lobby.Audio.OneShots[^1].Name);
    }

    [Fact]
    public void Birth_on_a_full_dish_is_refused_aloud_each_time_it_is_pressed_while_the_notice_shows()
    {
        using var lobby = new HeardLobby(() =>
        {
            LobbyWorld.Own(0);
            GM.cellCount = InGameMgr.CellLimit;
        });

        // The dish starts at its limit, so the press must leave the count unchanged, as the last
        // assertion confirms.
        Assert.Equal([SoundBank.RefuseSound], lobby.HeardAfterTap("CellBirth"));
        Assert.True(lobby.Lobby.Showing(LobbyDish.FullNoticeName));

        // The notice is still up; the second refused press must not sound like one that worked.
        lobby.Lobby.Host.StepSeconds(0.5f);
        Assert.Equal([SoundBank.RefuseSound], lobby.HeardAfterTap("CellBirth"));
        Assert.Equal(InGameMgr.CellLimit, GM.cellCount);
    }

    [Fact]
    public void Birth_with_room_in_the_dish_answers_with_its_own_sound_and_not_the_tap()
    {
        using var lobby = new HeardLobby(() => LobbyWorld.Own(0));

        // A one-item list proves both halves: the birth sound played and no tap joined it.
        Assert.Equal([SoundBank.HitSound], lobby.HeardAfterTap("CellBirth"));
        Assert.Equal(1, GM.cellCount);
    }

    [Fact]
    public void Buying_a_cell_kind_without_the_coins_is_refused_aloud_and_buying_with_them_is_not()
    {
        using var lobby = new HeardLobby();
        GM.coinCount = 10;
        Assert.Equal([SoundBank.PopOpenSound], lobby.HeardAfterTap("CellPopBtn"));
        lobby.Lobby.Host.Step();
        var buy = lobby.World.Find(CellMgr.BuyName(1))!;

        // Tapped by position, so the same spot can be pressed again later whatever lies over it by
        // name.
        Assert.Equal([SoundBank.RefuseSound], lobby.HeardAfterTapAt(buy.WorldPosition));
        Assert.True(lobby.Lobby.Showing("CellBuyFailPop"));
        Assert.False(lobby.Lobby.Showing("CellBuyChkPop"));

        GM.coinCount = 100_000;
        // The wait separates the second try from the refusal and its failure popup. With enough
        // coins the press opens a confirmation, which is why the popup's opening sound is expected
        // and not a purchase sound.
        lobby.Lobby.Host.StepSeconds(1.5f);
        Assert.Equal([SoundBank.PopOpenSound], lobby.HeardAfterTapAt(buy.WorldPosition));
        Assert.True(lobby.Lobby.Showing("CellBuyChkPop"));
    }

    [Theory]
    [InlineData("AlbumBtn", AlbumPopup.PopName, "AlbumClose")]
    [InlineData("EndBtn", EndingPopup.PopName, "EndingClose")]
    [InlineData("CellPopBtn", LobbyCellShop.PopName, "CellPopClose")]
    [InlineData("SettingBtn", SettingsPopup.PopName, "SetClose")]
    public void A_popup_sounds_as_it_opens_and_as_it_closes_and_the_presses_make_no_tap_besides(string open, string pop, string close)
    {
        using var lobby = new HeardLobby();

        Assert.Equal([SoundBank.PopOpenSound], lobby.HeardAfterTap(open));
        lobby.Lobby.Host.Step();
        Assert.True(lobby.Lobby.Showing(pop));

        Assert.Equal([SoundBank.PopCloseSound], lobby.HeardAfterTap(close));
        lobby.Lobby.Host.Step();
        Assert.False(lobby.Lobby.Showing(pop));
    }

    [Fact]
    public void Leaving_the_lobby_with_a_popup_open_does_not_sound_its_closing()
    {
        using var lobby = new HeardLobby();
        lobby.HeardAfterTap("AlbumBtn");

        // Drops the album's opening sound, then three steps after the screchange give a stray
        // closing sound time to show up.
        lobby.Forget();
        lobby.World.LoadScreenNow(3);
        lobby.Lobby.Host.Step(3);

        Assert.DoesNotContain(SoundBank.PopCloseSound, lobby.Heard());
    }

    [Fact]
    public void Presses_made_while_sound_is_off_are_not_heard_later_when_it_comes_back()
    {
        using var lobby = new HeardLobby();
        GM.soundOnChk = false;

        lobby.HeardAfterTap("AlbumBtn");
        lobby.HeardAfterTap("AlbumClose");
        lobby.Forget();
        GM.soundOnChk = true;
        lobby.Lobby.Host.Step(2);

        Assert.Empty(lobby.Heard());
        // Requests are held in static flags, so a press made while muted must not leave one set; a
        // flag left standing could sound once the switch is back on. Steps are run after switching
        // on to give that a chance to happen.
        Assert.False(EftSoundMgr.tapSound || EftSoundMgr.popOpenSound || EftSoundMgr.popCloseSound);
    }
}
