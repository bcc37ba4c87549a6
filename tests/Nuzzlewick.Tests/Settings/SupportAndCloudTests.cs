/*
 * Takes the support mail and the cloud save through the settings from button to result. Each test
 * builds its SettingsWorld over the fixture's temporary folder and disposes it before the folder
 * is deleted. The round trip runs two worlds in turn on that folder, which is what carries the
 * game from one to the other.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;
using Xunit;

namespace Nuzzlewick.Tests.Settings;

public sealed class SupportAndCloudTests : IDisposable
{
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-cloud-").FullName;

    public void Dispose() => Directory.Delete(_cloud, true);

    [Fact]
    public void The_contact_card_opens_the_support_mail_of_this_device_and_closes()
    {
        using var game = new SettingsWorld(_cloud);
        var opened = new List<string>();
        // Records the address instead of starting a mail program. The list must end up with
        // exactly one entry, so closing the card opens nothing.
        UrlOpener.Launcher = opened.Add;
        GM.verInfo = "2.4.1";

        game.Tap("SupportBtn");
        game.Tap("SupportMailBtn");
        game.Tap("ContactClose");

        Assert.Equal(new[] { SettingMgr.SupportMailAddress(DeviceInfo.Model, DeviceInfo.OperatingSystem, "2.4.1") }, opened);
        Assert.Contains(SettingMgr.EscapeURL(DeviceInfo.Model), opened[0], StringComparison.Ordinal);
        Assert.False(game.Showing("ContactPop"));
    }

    [Fact]
    public void A_game_saved_through_the_settings_on_one_machine_loads_through_the_settings_on_another()
    {
        // GM holds the game in static fields, so the first world must be gone before the second is
        // built.
        using (var first = new SettingsWorld(_cloud))
        {
            first.SignIn();
            GM.coinCount = 4321;
            GM.rubyCount = 77;
            GM.Ham_DB[6].m_nAmount = 1;
            GM.End_DB[0].m_nAmount = 1;

            first.Tap("CloudSaveBtn");
            Assert.Equal(LobbyMenu.CloudSave, InGameMgr.menuChk);
            first.Tap("CloudSavePopYes");
            // The confirmed save is answered over frames, and its popup and the return to Settings
            // are expected within three.
            first.Step(3);

            Assert.True(first.Showing("CloudSaveSuccessPop"));
            Assert.False(first.Showing("CloudSavePop"));
            Assert.Equal(LobbyMenu.Settings, InGameMgr.menuChk);
        }

        using var second = new SettingsWorld(_cloud);
        // Proves that the coins did not simply linger in the static fields, so the 4321 found
        // later must come from the cloud.
        Assert.NotEqual(4321, GM.coinCount);
        second.SignIn();

        second.Tap("CloudLoadBtn");
        Assert.Equal(LobbyMenu.CloudLoad, InGameMgr.menuChk);
        second.Tap("CloudLoadPopYes");
        second.Step(3);

        Assert.True(second.Showing("CloudLoadSuccessPop"));
        Assert.Equal(4321, GM.coinCount);
        Assert.Equal(77, GM.rubyCount);
        Assert.Equal(1, GM.Ham_DB[6].m_nAmount);
        Assert.Equal(1, GM.End_DB[0].m_nAmount);
        Assert.Equal(LobbyMenu.Settings, InGameMgr.menuChk);
    }

    [Fact]
    public void A_cloud_load_with_nothing_saved_shows_the_load_failure()
    {
        using var game = new SettingsWorld(_cloud);
        // Signing in first gets past the notice for signed-out players, so the failure comes from
        // the empty cloud folder.
        game.SignIn();

        game.Tap("CloudLoadBtn");
        game.Tap("CloudLoadPopYes");
        game.Step(3);

        Assert.True(game.Showing("CloudLoadFailPop"));
        Assert.False(game.Showing("CloudLoadSuccessPop"));
    }
}
