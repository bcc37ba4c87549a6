/*
 * Checks that the back key reaches only the topmost layer when a rewarded video is played from the
 * shop. OpenShopWithVideoReady brings the lobby to the shared starting point, with a video loaded
 * and the shop open, and each test then presses back during the video or after it. The menu state
 * in InGameMgr.menuChk shows whether anything behind the top layer reacted.
 */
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
            // Set in the callback so the lobby starts with an instant load and a two-second video.
            AdvertService.Instance.Settings.LoadSeconds = 0;
            AdvertService.Instance.Settings.VideoSeconds = 2;
            GM.adsResetCount = 0;
        });
        // Bounded to 120 frames, so a video that does not load fails the assertion below instead
        // of hanging the test.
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

        // Pressed twice, so a video that absorbed only one press would let the second close the
        // shop.
        lobby.Host.Back();
        lobby.Host.Back();
        lobby.Host.Step();

        Assert.NotNull(AdvertService.Instance.Showing);
        Assert.True(lobby.Showing(ShopPopup.PopName));
        Assert.False(lobby.Showing("QuitPop"));
        Assert.Equal(2, InGameMgr.menuChk);
    }

    [Fact]
    public void After_the_video_the_back_key_closes_the_shop_and_the_lobby_plays_on()
    {
        using var lobby = OpenShopWithVideoReady();
        lobby.Tap(ShopPopup.FreeButtonName);
        // Longer than the two-second video, so its close button can be used.
        lobby.Host.StepSeconds(2.5f);
        lobby.Tap(AdvertOverlay.CloseName);
        lobby.Host.Step(3);
        Assert.Null(AdvertService.Instance.Showing);

        lobby.Host.Back();
        lobby.Host.Step(2);
        Assert.False(lobby.Showing(ShopPopup.PopName));
        Assert.Equal(0, InGameMgr.menuChk);

        // Nothing left over the lobby swallows the taps: the album opens from its button.
        lobby.Tap("AlbumBtn");
        Assert.Equal(1, InGameMgr.menuChk);
    }
}
