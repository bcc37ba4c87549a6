using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Frontend;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// The lobby's pictures are painted while the screen before it fades out, so its first frame does not wait for them.
public class LobbyPicturesAheadTests
{
    [Fact]
    public void Every_picture_the_lobby_draws_in_its_first_second_is_in_the_list_painted_ahead()
    {
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(1, 2, 3, 7);
            GM.cellCount = 60;
        });
        var ahead = LobbySprites.Names().ToHashSet();

        var drawn = lobby.PicturesDrawnOver(60);

        Assert.Contains("ui_dish_wide", drawn);
        Assert.Contains(drawn, name => name.StartsWith("cell", StringComparison.Ordinal));
        Assert.Equal(Array.Empty<string>(), drawn.Where(name => !ahead.Contains(name)).ToArray());
    }

    [Fact]
    public void Tapping_the_title_starts_painting_the_lobby_before_the_lobby_is_built()
    {
        using var w = new TitleWorld(returning: true);
        var atlas = w.Game.World.Atlas!;
        Assert.False(atlas.IsLoaded("ui_dish_wide") || atlas.IsPreparing("ui_dish_wide"));

        w.Host.Tap(TitleScreen.TitleTapName);
        w.Host.Step();

        Assert.Equal(0, w.LobbyOpened);
        Assert.All(LobbySprites.Names(), name => Assert.True(atlas.IsLoaded(name) || atlas.IsPreparing(name), name));
    }
}
