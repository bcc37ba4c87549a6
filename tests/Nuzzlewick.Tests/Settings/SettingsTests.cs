/*
 * Drives the settings popup of a running lobby by tapping named buttons and stepping frames. The
 * results are read from what is showing, from the static state in GM, InGameMgr, SettingMgr and
 * Localization, and from the saved values. SettingsWorld opens the popup as it is built, so each
 * test starts with the settings on screen. A tap changes the menu state in InGameMgr.menuChk, and
 * that state decides which buttons respond next.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Data;
using Nuzzlewick.Tests.Save;
using Xunit;

namespace Nuzzlewick.Tests.Settings;

public sealed class SettingsTests : IDisposable
{
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-cloud-").FullName;
    private readonly SettingsWorld _game;

    public SettingsTests() => _game = new SettingsWorld(_cloud);

    public void Dispose()
    {
        // The world goes first, because its game service works on the folder deleted next.
        _game.Dispose();
        Directory.Delete(_cloud, true);
    }

    [Fact]
    public void The_sound_switch_flips_the_sound_shows_the_other_face_and_asks_for_a_save()
    {
        var before = GM.soundOnChk;
        // The face tells the present state: SoundOnBtn is showing while the sound is on, and
        // tapping it turns the sound off.
        var face = before ? "SoundOnBtn" : "SoundOffBtn";

        _game.Tap(face);
        _game.Step();

        Assert.Equal(!before, GM.soundOnChk);
        Assert.False(_game.Showing(face));
        Assert.True(_game.Showing(before ? "SoundOffBtn" : "SoundOnBtn"));
        Assert.Equal(!before, SaveFixture.Values().save_soundOnChk);
    }

    /// <summary>
    /// Signed out, neither cloud popup opens, but the two buttons leave different states behind:
    /// the save button stays at CloudSave, the load button ends at Settings.
    /// </summary>
    [Theory]
    [InlineData("CloudSaveBtn", LobbyMenu.CloudSave)]
    [InlineData("CloudLoadBtn", LobbyMenu.Settings)]
    public void A_cloud_button_while_signed_out_shows_the_notice_for_two_seconds_and_leaves_its_menu_state(string button, int state)
    {
        _game.Tap(button);
        Assert.True(_game.Showing("NotLoginPop"));
        Assert.False(_game.Showing("CloudSavePop") || _game.Showing("CloudLoadPop"));

        // Steps just past the two seconds the notice stays up.
        _game.StepSeconds(2.1f);
        Assert.False(_game.Showing("NotLoginPop"));
        Assert.Equal(state, InGameMgr.menuChk);

        // The state-tested buttons follow the state: inert at 33, working at 5.
        var sound = GM.soundOnChk;
        _game.Tap(sound ? "SoundOnBtn" : "SoundOffBtn");
        // The same taps are expected to work in one row and do nothing in the other, so the
        // expected value flips only for state 5.
        Assert.Equal(state == 5 ? !sound : sound, GM.soundOnChk);
        _game.Tap("HelpBtn");
        Assert.Equal(state == 5, _game.Showing("HelpPop"));
    }

    [Fact]
    public void The_back_key_on_the_more_games_list_ends_at_0_with_the_settings_still_shown_and_inert()
    {
        _game.Tap("MoreGamesBtn");
        Assert.Equal(LobbyMenu.MoreGames, InGameMgr.menuChk);

        _game.Lobby.Host.Back();
        _game.Step();

        // The back key ends at None, not at Settings as the close button does. The settings popup
        // stays visible, yet its buttons test the state, so the language tap does nothing.
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);
        Assert.False(_game.Showing("MoreGamesPop"));
        Assert.True(_game.Showing(Scenes.SettingsPopup.PopName));
        _game.Tap("LanguageBtn");
        Assert.False(_game.Showing("LangPop"));
    }

    [Fact]
    public void The_more_games_close_button_returns_to_the_settings_and_each_link_opens_its_own_address()
    {
        var opened = new List<string>();
        UrlOpener.Launcher = opened.Add;
        _game.Tap("MoreGamesBtn");

        _game.Tap("MoreGame3");
        _game.Tap("MoreGame8");
        _game.Tap("MoreGamesClose");

        // Compares the whole list, so the order counts, and the close button must not have opened
        // an address of its own.
        Assert.Equal(new[] { "https://pipwhisk.example/apps/puppy-parade", "https://pipwhisk.example/apps/penguin-pudding" }, opened);
        Assert.Equal(LobbyMenu.Settings, InGameMgr.menuChk);
        Assert.False(_game.Showing("MoreGamesPop"));
    }

    [Fact]
    public void Result_flags_raised_in_one_frame_are_all_served_in_that_frame_in_order()
    {
        using var log = new LogCapture();
        // Raises the flags directly, with no cloud request behind them. The load failure flag is
        // left alone, and its popup must stay hidden.
        SettingMgr.cloudSaveSuccesChk = true;
        SettingMgr.cloudLoadSuccesChk = true;
        SettingMgr.cloudSaveFailChk = true;

        _game.Step();

        Assert.True(_game.Showing("CloudSaveSuccessPop"));
        Assert.True(_game.Showing("CloudLoadSuccessPop"));
        Assert.True(_game.Showing("CloudSaveFailPop"));
        Assert.False(_game.Showing("CloudLoadFailPop"));
        Assert.False(SettingMgr.cloudSaveSuccesChk || SettingMgr.cloudLoadSuccesChk || SettingMgr.cloudSaveFailChk);
        var load = log.Lines.ToList().FindIndex(l => l.Contains("Load Success", StringComparison.Ordinal));
        var save = log.Lines.ToList().FindIndex(l => l.Contains("Save Success", StringComparison.Ordinal));
        // The load must be served before the save although its flag was raised second. With the
        // load line at 4 and the save line at 5, the allowed range is 0 to 4. A missing line has
        // index -1 and fails the check on either side.
        Assert.InRange(load, 0, save - 1);

        _game.StepSeconds(1.6f);
        Assert.False(_game.Showing("CloudSaveSuccessPop") || _game.Showing("CloudLoadSuccessPop") || _game.Showing("CloudSaveFailPop"));
    }

    [Fact]
    public void A_language_is_in_effect_at_once_but_saved_only_when_the_list_closes()
    {
        _game.Step(2);
        // Fixes the starting point: the saved code is 2, English, before the list is opened.
        Assert.Equal(2, SaveFixture.Values().save_LanguageNum);
        _game.Tap("LanguageBtn");
        _game.Tap("ThBtn");
        // Lets frames pass with the list still open, to show that time alone does not save the
        // choice.
        _game.Step(3);

        Assert.Equal("Values-th", Localization.CurrentLanguage);
        Assert.Equal(12, GM.languageNum);
        // The expected title is fetched by naming the Thai table, so the ribbon's label must
        // already have been redrawn in the new language.
        Assert.Equal(Localization.Text("Values-th", "title_language"), _game.Lobby.World.Find("LangRibbonTitle")!.GetComponent<Label>()!.Shown);
        Assert.Equal(2, SaveFixture.Values().save_LanguageNum);

        _game.Tap("LangClose");
        _game.Step();
        Assert.Equal(12, SaveFixture.Values().save_LanguageNum);
    }

    /// <summary>
    /// The code is the number that gets saved, so a changed code would make existing saves select
    /// another language. The numbers are not continuous: 3 and 11 have no button here.
    /// </summary>
    [Theory]
    [InlineData("KoBtn", "Values-ko", 1)]
    [InlineData("EnBtn", "Values-en", 2)]
    [InlineData("RuBtn", "Values-ru", 4)]
    [InlineData("FrBtn", "Values-fr", 5)]
    [InlineData("DeBtn", "Values-de", 6)]
    [InlineData("EsBtn", "Values-es", 7)]
    [InlineData("PtBtn", "Values-pt", 8)]
    [InlineData("ItBtn", "Values-it", 9)]
    [InlineData("TrBtn", "Values-tr", 10)]
    [InlineData("ThBtn", "Values-th", 12)]
    [InlineData("IdBtn", "Values-id", 13)]
    [InlineData("ViBtn", "Values-vi", 14)]
    public void Each_language_button_picks_its_language_and_code(string button, string language, int code)
    {
        // Starts from a language other than the row's, so a button that did nothing would fail.
        // The Russian row starts from German, the others from Russian.
        Localization.SetLanguage(language == "Values-ru" ? "Values-de" : "Values-ru");
        _game.Tap("LanguageBtn");

        _game.Tap(button);

        Assert.Equal(language, Localization.CurrentLanguage);
        Assert.Equal(code, GM.languageNum);
    }

    [Fact]
    public void Help_walks_its_three_pages_and_closes()
    {
        _game.Tap("HelpBtn");
        Assert.True(_game.Showing("HelpPage1"));
        _game.Tap("HelpNext1");
        Assert.False(_game.Showing("HelpPage1"));
        Assert.True(_game.Showing("HelpPage2"));
        _game.Tap("HelpNext2");
        Assert.True(_game.Showing("HelpPage3"));

        _game.Tap("HelpNext3");

        Assert.False(_game.Showing("HelpPop"));
        // Help was closed on its third page, so opening it again must reset it to the first.
        _game.Tap("HelpBtn");
        Assert.True(_game.Showing("HelpPage1"));
        Assert.False(_game.Showing("HelpPage3"));
    }

    [Fact]
    public void Signing_in_and_out_swaps_the_two_buttons_when_the_answer_comes()
    {
        Assert.True(_game.Showing("LoginBtn"));

        _game.SignIn();
        Assert.True(PlayCloudDataManager.logInChk);
        Assert.False(_game.Showing("LoginBtn"));
        Assert.True(_game.Showing("LogoutBtn"));

        _game.Tap("LogoutBtn");
        _game.Step();
        Assert.False(PlayCloudDataManager.logInChk);
        Assert.True(_game.Showing("LoginBtn"));
    }

    [Fact]
    public void Closing_the_settings_hides_every_sub_popup_and_asks_the_lobby_to_hide_its_dimming()
    {
        _game.Tap("LanguageBtn");
        // Switches two more popups on without their buttons, so three are open when the back key
        // arrives.
        _game.Settings._moreGamesPop!.SetActive(true);
        _game.Settings._cloudSavePop!.SetActive(true);

        _game.Lobby.Host.Back();
        _game.Step();

        // One press leads from the open language list straight to None, without stopping at the
        // settings.
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);
        Assert.False(_game.Settings._langPop!.ActiveSelf || _game.Settings._moreGamesPop.ActiveSelf || _game.Settings._cloudSavePop.ActiveSelf);
        Assert.False(_game.Showing(Scenes.SettingsPopup.PopName));
        Assert.False(_game.Showing(Scenes.LobbyScreen.BlackPanName));
    }
}
