using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// An empty lobby left alone: its inviting pulses breathe for a while, then come to rest and the window stops drawing;
// the player's next touch brings them back.
public class LobbyRestTests
{
    private static readonly Vector2 BareSpot = new(-136, -544);

    [Fact]
    public void A_lobby_left_alone_comes_to_rest_and_draws_nothing_until_the_player_touches_it()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        var host = lobby.Host;
        var birth = lobby.World.Find("CellBirth")!;

        var breathing = host.RunPaced(5);
        host.RunPaced(Pulse.RestAfter);
        var alone = host.RunPaced(10);

        Assert.InRange(breathing.Drawn, 290, 301);
        Assert.True(alone.Resting);
        Assert.Equal(0, alone.Drawn);
        Assert.All(lobby.World.FindComponents<Pulse>().Where(p => p.IsLive), p => Assert.True(p.IsResting));

        lobby.World.Pointer.Set(BareSpot, true);
        host.RunPaced(0.02, input: true);
        lobby.World.Pointer.Set(BareSpot, false);
        host.RunPaced(0.02, input: true);
        var scales = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            scales.Add(birth.Scale.X);
            host.RunPaced(1 / 60.0);
        }

        Assert.InRange(host.RunPaced(1).Drawn, 58, 61);
        Assert.True(scales.Distinct().Count() > 20, "the birth button does not breathe again after the touch");
    }
}
