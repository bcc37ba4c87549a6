using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.House;
using Nuzzlewick.Tests.Lobby;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Render;

// Pictures no live screen can show are given back when the screen switches, and painted again when it returns.
public class ScreenPictureReleaseTests
{
    private const string LobbyOnly = "ui_dish_wide";

    [Fact]
    public void The_house_gives_back_the_lobbys_pictures_the_lobby_the_houses_and_each_screen_paints_its_own_again_on_return()
    {
        using var lobby = new LobbyWorld();
        var atlas = lobby.World.Atlas!;
        var painter = (TestPainter)atlas.Painter;
        lobby.Game.StepUntil(() => !atlas.HasPreparedWork);
        Assert.Contains(LobbyOnly, DrawnPictures(lobby, atlas));

        Switch(lobby, atlas, "HamHouseBtn", 3);
        Assert.False(atlas.IsLoaded(LobbyOnly));
        var house = DrawnPictures(lobby, atlas);
        Assert.Contains("bg_house_1", house);

        // The house's dock, which the lobby never shows.
        var part = HouseUiPainter.Dock;
        Assert.Contains(part, house);

        Switch(lobby, atlas, HouseScreenDock.LobbyButtonName, 2);
        Assert.False(atlas.IsLoaded(part));
        Assert.False(atlas.IsLoaded("bg_house_1"));
        Assert.Contains(LobbyOnly, DrawnPictures(lobby, atlas));

        Switch(lobby, atlas, "HamHouseBtn", 3);
        Assert.Contains(part, DrawnPictures(lobby, atlas));
        Assert.Equal(2, painter.Painted.Count(n => n == part));
        Assert.Equal(2, painter.Painted.Count(n => n == LobbyOnly));
    }

    // Only the shown room is held: the one left goes back, and the new one is drawn.
    [Fact]
    public void Moving_house_gives_back_the_room_left_and_draws_the_new_one()
    {
        using var house = new ItemHouse(() => ItemHouse.Item("house_2").m_nAmount = 1);
        var atlas = house.World.Atlas!;
        Assert.True(atlas.IsLoaded("bg_house_1"));
        Assert.False(atlas.IsLoaded("bg_house_2"));

        house.Pick(4, ItemHouse.Item("house_2"));
        house.Press(HouseItemPopups.MoveHouseName);
        house.Host.Step(2);

        Assert.Equal(2, GM.houseNum);
        Assert.False(atlas.IsLoaded("bg_house_1"));
        var drawn = house.World.LastDrawn.Where(i => i.Kind == DrawKind.Picture).ToList();
        Assert.Contains(drawn, i => i.Name == "bg_house_2");
        Assert.DoesNotContain(drawn, i => i.Name == "bg_house_1");
        Assert.DoesNotContain(drawn, i => i.Texture is { IsReleased: true });
    }

    // The window grown and shrunk back repaints every picture twice; the screen then still draws every picture it
    // drew before, none of them given back, each at the small window's pixels again.
    [Fact]
    public void After_the_window_is_maximised_and_restored_the_house_draws_the_same_pictures_at_the_small_scale()
    {
        using var house = new HouseWorld(() => (GM.Ham_DB[2].m_nAmount, GM.Ham_DB[2].m_nHouse) = (1, 1));
        var atlas = house.World.Atlas!;
        Resize(house, 0.5f);
        var before = Drawn(house.World.LastDrawn);

        Resize(house, 1f);
        Resize(house, 0.5f);
        var after = house.World.LastDrawn.Where(i => i.Kind == DrawKind.Picture).ToList();

        Assert.Equal(before, Drawn(after));
        Assert.DoesNotContain(after, i => i.Texture is { IsReleased: true });
        Assert.All(after.Select(i => i.Texture!).Where(t => !t.IsMissing && t.Width >= 4), t =>
            Assert.True(t.SourceWidth <= (t.Width / 2) + 1, $"{t.Name} is {t.SourceWidth} pixels wide for {t.Width} units"));
    }

    // What the window's host does when the window's pixels per canvas unit change, then the frames until the
    // pictures painted again are up.
    private static void Resize(HouseWorld house, float scale)
    {
        house.World.Atlas!.PixelScale = scale;
        SpriteUploads.Prepare(house.World, Array.Empty<string>());
        house.Game.StepUntil(() => !house.World.Atlas.HasPreparedWork);
        house.Host.Step();
    }

    private static SortedSet<string> Drawn(IEnumerable<DrawItem> items) =>
        new(items.Where(i => i.Kind == DrawKind.Picture).Select(i => i.Name));

    // Presses the button that leaves the screen and steps until the next one is up with its pictures uploaded.
    private static void Switch(LobbyWorld world, SpriteAtlas atlas, string button, int screen)
    {
        world.Tap(button);
        world.Game.StepUntil(() => world.World.CurrentScreen == screen && !atlas.HasPreparedWork);
        world.Host.Step(3);
        Assert.Equal(screen, world.World.CurrentScreen);
    }

    // The pictures drawn over a few frames; none of them may be one the atlas has given back.
    private static SortedSet<string> DrawnPictures(LobbyWorld world, SpriteAtlas atlas)
    {
        var drawn = world.PicturesDrawnOver(5);
        Assert.DoesNotContain(world.World.LastDrawn, i => i.Kind == DrawKind.Picture && i.Texture is { IsReleased: true });
        Assert.All(drawn, n => Assert.True(atlas.IsLoaded(n), n));
        return drawn;
    }
}
