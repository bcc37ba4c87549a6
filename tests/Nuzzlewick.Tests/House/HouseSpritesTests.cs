/*
 * Checks which pictures HouseSprites.Names lists for painting ahead and when that painting
 * happens. The list is worked out from the current GM records, so tests arrange houses and
 * placements before asking for it. The lobby tests tap the house button, step until screen 3 is
 * up, and compare what the atlas loaded, painted or drew with the list. The last test restarts
 * from a saved store to show that nothing on the list is painted while the player stays in the
 * lobby.
 */
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Save;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Lobby;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The pictures the house screen needs, painted ahead while the lobby fades out, and only then.
public class HouseSpritesTests
{
    // The suffixes of the shared hamster template's 28 part sprites, each once.
    private static readonly string[] PartSuffixes =
    {
        "_body1", "_eye1", "_ear1", "_foot1", "_tail", "_body2", "_eye2", "_eye3", "_ear2",
        "_hand", "_foot2", "_cheek", "_body3", "_body4", "_body5", "_ear3", "_eye4", "_eye5",
    };

    /// <summary>
    /// Expected whichever house is shown and whatever is placed, so the list must hold these in
    /// full.
    /// </summary>
    private static readonly string[] Dock =
    {
        "ui_house_dock", "ui_ribbon", "ui_icon_lobby", "ui_icon_gacha", "ui_icon_camera", "ui_icon_photos", "ui_icon_funi", "ui_icon_wheel", "ui_icon_bowl",
        "ui_icon_food", "ui_icon_toy", "ui_icon_dental", "ui_icon_houses", "ui_icon_hamster", "main_ui_ad",
        "ui_btn_peach", "ui_btn_mint", "ui_btn_blue", "ui_btn_yellow", "ui_btn_pink", "ui_btn_lilac",
    };

    /// <summary>
    /// Picture names count hamsters from 1 while records count from 0, so records 6, 0 and 35 give
    /// ham7, ham1 and ham36. Hamster 36 has its own special pictures in place of the shared parts.
    /// Placements are spread over several houses, but only the shown house, 3, adds its room.
    /// </summary>
    [Fact]
    public void The_list_holds_the_shown_room_the_dock_and_the_pictures_of_every_placed_hamster_and_item_of_all_six_houses()
    {
        using var game = new GameWorld();
        game.BeginGame(LobbyWorld.ShippedData);
        (GM.Ham_DB[6].m_nHouse, GM.Ham_DB[0].m_nHouse, GM.Ham_DB[35].m_nHouse) = (1, 6, 3);
        Item("funi_1_1").m_nHouse = 2;
        Item("wheel_2_3").m_nHouse = 5;
        Item("dental_4_2").m_nHouse = 6;

        // Food bought while bowls stand gets a house number, and a house record carries its own; neither is shown.
        Item("food_2").m_nHouse = 2;
        GM.houseNum = 3;

        var names = HouseSprites.Names();

        var expected = new[] { "bg_house_3" }
            .Concat(Dock)
            .Concat(PartSuffixes.Select(s => "ham7" + s))
            .Concat(PartSuffixes.Select(s => "ham1" + s))
            .Concat(new[] { "ham36_special_walk", "ham36_special_eat", "ham36_special_play", "ham36_special_run", "ham36_body3" })
            .Concat(new[] { "funi_1_1", "wheel_2_3", "dental_4_2" });
        // Both sides are sorted because the order of the list does not matter here; a missing,
        // extra or repeated name fails.
        Assert.Equal(expected.Order(), names.Order());
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Empty(names.Except(new GamePainter().KnownNames));
    }

    /// <summary>
    /// Records 0 to 13 fill houses 1 and 2 with seven each, as 1 + 6 / 7 = 1 and 1 + 7 / 7 = 2 in
    /// whole numbers. That gives the workers plenty to paint during the fade.
    /// </summary>
    [Fact]
    public void The_house_button_starts_painting_the_house_as_the_fade_begins_and_the_house_paints_nothing_twice()
    {
        using var lobby = new LobbyWorld(() =>
        {
            // Only owned hamsters stand in houses; a load takes any other out.
            for (var id = 0; id < 14; id++)
            {
                (GM.Ham_DB[id].m_nAmount, GM.Ham_DB[id].m_nHouse) = (1, 1 + (id / 7));
            }

            (GM.Ham_DB[33].m_nAmount, GM.Ham_DB[33].m_nHouse) = (1, 4);
            Item("toy_1_1").m_nHouse = 2;
        });
        var atlas = lobby.World.Atlas!;
        var painter = (TestPainter)atlas.Painter;
        // Shows that the painting had not begun before the tap, without which the checks after it
        // would prove little.
        Assert.False(atlas.IsPreparing("ham3_body1") || atlas.IsLoaded("ham3_body1"));

        lobby.Tap("HamHouseBtn");

        var names = HouseSprites.Names();
        Assert.Contains("ham14_cheek", names);
        // Checked straight after the tap, before waiting for the screen change, so each picture
        // must already be queued or loaded by then.
        Assert.All(names, n => Assert.True(atlas.IsPreparing(n) || atlas.IsLoaded(n), n));
        // Waits for both the house and the end of the prepared work, since either can come first.
        lobby.Game.StepUntil(() => lobby.World.CurrentScreen == 3 && !atlas.HasPreparedWork);
        lobby.Host.Step(3);

        Assert.All(names, n => Assert.True(atlas.IsLoaded(n), n));
        var painted = Painted(painter);
        // A picture that was never painted counts as 0, so this catches missing work as well as
        // repeated work.
        Assert.All(names, n => Assert.Equal(1, painted.GetValueOrDefault(n)));
        Assert.Empty(lobby.World.FindComponents<SpriteUploads>());
    }

    [Fact]
    public void Every_picture_the_house_draws_in_its_first_second_was_painted_before_or_is_in_the_list_painted_ahead()
    {
        using var lobby = new LobbyWorld(() =>
        {
            GM.Ham_DB[2].m_nHouse = 1;
            Item("toy_1_1").m_nHouse = 1;
        });
        var atlas = lobby.World.Atlas!;
        // Taken before the tap, so a picture loaded on the way into the house cannot pass as one
        // the lobby already had.
        var before = LobbySprites.Names().Where(atlas.IsLoaded).ToHashSet();
        var ahead = HouseSprites.Names().ToHashSet();

        lobby.Tap("HamHouseBtn");
        lobby.Game.StepUntil(() => lobby.World.CurrentScreen == 3);
        var drawn = lobby.PicturesDrawnOver(60);

        Assert.Contains("bg_house_1", drawn);
        Assert.Contains("ui_house_dock", drawn);
        Assert.Equal(Array.Empty<string>(), drawn.Where(name => !before.Contains(name) && !ahead.Contains(name)).ToArray());
    }

    // A picture that a hidden popup sizes itself to while the house is built is painted then, on the main thread, in
    // the frame that builds the house, unless it was painted ahead.
    [Fact]
    public void Entering_the_house_loads_no_picture_that_the_lobby_had_not_loaded_or_the_list_had_not_painted_ahead()
    {
        using var lobby = new LobbyWorld(() => GM.Ham_DB[2].m_nHouse = 1);
        var atlas = lobby.World.Atlas!;
        var known = new GamePainter().KnownNames;

        // The lobby's own pictures may still be arriving from the workers; they were asked for by the lobby.
        var before = known.Where(n => atlas.IsLoaded(n) || atlas.IsPreparing(n)).ToHashSet();
        var ahead = HouseSprites.Names().ToHashSet();

        lobby.Tap("HamHouseBtn");
        lobby.Game.StepUntil(() => lobby.World.CurrentScreen == 3);
        lobby.Host.Step(60);

        Assert.True(atlas.IsLoaded("bg_house_1"));
        Assert.Equal(Array.Empty<string>(), known.Where(n => atlas.IsLoaded(n) && !before.Contains(n) && !ahead.Contains(n)).ToArray());
    }

    /// <summary>
    /// The first game saves a placed hamster and closes its store before the second opens the same
    /// folder. The second then runs 30 frames in the lobby without starting on any house picture.
    /// </summary>
    [Fact]
    public void A_returning_player_has_none_of_the_house_painted_at_start_up_where_the_lobby_would_only_hold_it()
    {
        using var first = new GameWorld();
        first.BeginGame(LobbyWorld.ShippedData);
        (GM.Ham_DB[4].m_nAmount, GM.Ham_DB[4].m_nHouse) = (1, 2);
        GMDBMgr.saveData = true;
        first.Host.Step();
        first.World.Shutdown();
        GameStore.Close();

        using var second = new GameWorld(storeFolder: first.StoreFolder);
        second.BeginGame(LobbyWorld.ShippedData);
        var atlas = second.World.Atlas!;

        second.Host.Step(30);

        var names = HouseSprites.Names();
        // Record 4 is ham5, so finding its part in the list shows that the placement came back
        // from the save.
        Assert.Contains("ham5_body4", names);
        Assert.All(names, n => Assert.False(atlas.IsPreparing(n) || atlas.IsLoaded(n), n));
    }

    /// <summary>
    /// Single throws if the name is missing or shared by two items, so a wrong name fails at once.
    /// </summary>
    private static ItemInfo Item(string name) => GM.item_DB.Values.Single(i => i.m_nName == name);

    private static Dictionary<string, int> Painted(TestPainter painter)
    {
        // Pictures can be painted on worker threads, so the list is locked while it is counted.
        lock (painter.Painted)
        {
            return painter.Painted.GroupBy(n => n).ToDictionary(g => g.Key, g => g.Count());
        }
    }
}
