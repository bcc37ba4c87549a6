using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// The back key on the lobby goes to the topmost layer: the video, then a popup, then the lobby's menu states.
public class LobbyBackKeyTests
{
    private static LobbyWorld OpenShopWithVideoReady()
    {
        var lobby = new LobbyWorld(() =>
        {
            AdvertService.Instance.Settings.LoadSeconds = 0;
            AdvertService.Instance.Settings.VideoSeconds = 2;
            GM.adsResetCount = 0;
        });
        for (var i = 0; i < 120 && !AdvertService.Instance.IsLoaded(); i++)
        {
            lobby.Host.Step();
        }

        Assert.True(AdvertService.Instance.IsLoaded());
        lobby.Tap("ShopBtn");
        Assert.True(lobby.Showing(ShopPopup.PopName));
        return lobby;
    }

    [Fact]
    public void Escape_during_a_video_changes_nothing_behind_it()
    {
        using var lobby = OpenShopWithVideoReady();
        lobby.Tap(ShopPopup.FreeButtonName);
        lobby.Host.Step(2);
        Assert.NotNull(AdvertService.Instance.Showing);

        lobby.Host.Back();
        lobby.Host.Back();
        lobby.Host.Step();

        Assert.NotNull(AdvertService.Instance.Showing);
        Assert.True(lobby.Showing(ShopPopup.PopName));
        Assert.False(lobby.Showing("QuitPop"));
        Assert.Equal(2, InGameMgr.menuChk);
    }
}
