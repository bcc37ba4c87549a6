using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.House;
using Nuzzlewick.Tests.Lobby;
using Nuzzlewick.Tests.Save;
using Nuzzlewick.Tests.Store;
using Xunit;

namespace Nuzzlewick.Tests.Ads;

// The shop's advert rest is written as the time still to wait: never below 0, in the store and in the cloud
// snapshot, so that a quit and a restart show the same ready button.
public sealed class AdvertRestSavedTests
{
    // On the lobby, where the shop's button shows the rest while it runs out.
    [Theory]
    [InlineData(0.3f, 2f)]
    [InlineData(0.01f, 0.02f)]
    [InlineData(1f, 1.0001f)]
    public void A_rest_that_runs_out_within_a_frame_is_saved_as_zero_and_comes_back_as_zero(float rest, float frame)
    {
        using var folder = new TempFolder();
        using (var first = new LobbyWorld(() => GM.adsResetCount = rest, storeFolder: folder.Path))
        {
            first.Host.LongFrame(frame);
            first.World.Shutdown();
            GameStore.Close();
        }

        GameStore.Configure(folder.Path);
        var saved = SaveFixture.Values().save_adresetcount;
        GameStore.Close();
        Assert.Equal(0f, saved);
        Assert.False(float.IsNegative(saved));

        using var again = new LobbyWorld(storeFolder: folder.Path);
        Assert.Equal(0f, GM.adsResetCount);
    }

    // The rest a truncating check once left behind; whatever the game state holds, the save is never below 0.
    [Theory]
    [InlineData(-0.01f)]
    [InlineData(-0.0f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_rest_below_zero_in_the_game_state_is_saved_as_zero(float rest)
    {
        using var w = new HamWorld();
        GM.adsResetCount = rest;
        DataManager.saveData = true;
        w.Host.Step();
        var stored = SaveFixture.Values().save_adresetcount;
        var snapshot = new JsonData(fromGame: true).save_adresetcount;

        Assert.Equal((0f, false), (stored, float.IsNegative(stored)));
        Assert.Equal((0f, false), (snapshot, float.IsNegative(snapshot)));
        Assert.Contains("\"save_adresetcount\":0,", JsonFiles.ToJson(new JsonData(fromGame: true)), StringComparison.Ordinal);
    }
}
