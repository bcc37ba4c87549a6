/*
 * Checks that the lobby's pictures and counter captions are ready before they are needed. One test
 * records 60 frames of a running lobby and compares the pictures drawn with LobbySprites.Names();
 * another taps the title and looks for that same list in the atlas. The remaining test builds the
 * lobby screen alone and reads its labels.
 */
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
        // The callback runs after BeginGame and before the lobby is built, so the lobby starts
        // with these records and counters.
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(1, 2, 3, 7);
            GM.cellCount = 60;
        });
        var ahead = LobbySprites.Names().ToHashSet();

        var drawn = lobby.PicturesDrawnOver(60);

        // These two checks keep the last one honest: if nothing were drawn, its filtered list
        // would be empty too.
        Assert.Contains("ui_dish_wide", drawn);
        Assert.Contains(drawn, name => name.StartsWith("cell", StringComparison.Ordinal));
        Assert.Equal(Array.Empty<string>(), drawn.Where(name => !ahead.Contains(name)).ToArray());
    }

    [Fact]
    public void The_counters_carry_their_values_from_the_lobby_s_build_so_their_captions_are_made_with_the_screen()
    {
        using var game = new Nuzzlewick.Tests.Core.GameWorld();
        game.BeginGame(LobbyWorld.ShippedData);
        (GM.coinCount, GM.rubyCount, GM.cellCount, GM.hamCount) = (12_345, 67, 120, 8);
        game.World.RegisterScreen(2, LobbyScreen.Build);

        game.World.LoadScreenNow(2);

        // No frame is stepped after the load, so a caption filled in by a later update would fail
        // here.
        Assert.Equal("12,345", Counter(game, "CoinCount"));
        Assert.Equal("67", Counter(game, "RubyCount"));
        Assert.Equal("120 / 300", Counter(game, "CellCount"));
        Assert.Equal("8", Counter(game, "HamsterCount"));
    }

    private static string Counter(Nuzzlewick.Tests.Core.GameWorld game, string name) =>
        game.World.Find(name)!.GetComponent<Nuzzlewick.Platform.Ui.Label>()!.Text;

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
