/*
 * Judges the lobby's appearance from the draw items of the last frame, not from the object tree,
 * so hidden or replaced pictures count as absent. Tests look items up with DrawnText, DrawnPicture
 * or DrawsAnything, then compare edges through Box and Corners. Canvas Y grows upwards, so a box's
 * Top is larger than its Bottom. A frame must be stepped after a change before its drawing can be
 * read. Where the painted shape matters, AlphaAt samples the dish picture itself.
 */
using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Lobby;

// How the lobby looks, read from what the last frame drew: values fit their plates, the dish holds its cells, the
// coin tally stays under the counters, results replace their cards, and tall cards end cleanly.
public class LobbyLooksTests
{
    /// <summary>
    /// Objects whose drawn pictures and captions the card-edge test examines. That test also
    /// derives its minimum number of items from this list's length.
    /// </summary>
    private static readonly string[] LobbyButtons =
    {
        "AlbumBtn", "EndBtn", "ShopBtn", "SettingBtn", "CellBirth", "CellSend", "CellPopBtn", "UnionBtn", "HamHouseBtn",
    };

    [Theory]
    [InlineData(305, 0, 0, 0, "300 / 300")]
    [InlineData(0, int.MaxValue, int.MaxValue, int.MaxValue, "0 / 300")]
    [InlineData(300, 1234567, 99999, 300, "300 / 300")]
    public void Every_counter_value_fits_its_plate_right_of_its_picture(int cells, int coins, int rubies, int hamsters, string cellText)
    {
        using var lobby = new LobbyWorld(() =>
        {
            GM.cellCount = cells;
            GM.coinCount = coins;
            GM.rubyCount = rubies;
            GM.hamCount = hamsters;
        });
        lobby.Host.Step();

        Assert.Equal(cellText, DrawnText(lobby, "CellCount").Name);
        Assert.Equal(coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), DrawnText(lobby, "CoinCount").Name);
        foreach (var counter in new[] { "CoinCount", "RubyCount", "CellCount", "HamsterCount" })
        {
            var value = DrawnText(lobby, counter);
            // The bounds follow the drawn scale, so text that was shrunk to fit is measured at its
            // final size.
            var box = Box(value);
            var icon = Box(DrawnPicture(lobby, counter + "Icon"));
            var plate = Box(DrawnPicture(lobby, counter + "Plate"));

            Assert.True(box.Left >= icon.Right, $"{counter} '{value.Name}' starts at {box.Left}, over its picture ending at {icon.Right}");
            Assert.True(box.Right <= plate.Right - 6, $"{counter} '{value.Name}' ends at {box.Right}, past its plate's rim at {plate.Right}");
            // Shrinking is an accepted way to fit, but not below half size, or a long value could
            // pass by becoming unreadable.
            Assert.True(value.World.Scale.Y >= 0.5f, $"{counter} '{value.Name}' is shrunk to {value.World.Scale.Y}");
        }
    }

    [Fact]
    public void Cells_at_the_corners_of_their_scatter_stay_on_the_dish_through_their_idle_swell()
    {
        // Kept in a variable and also handed to the world, so the test can paint the dish picture
        // by name and sample its opacity.
        var painter = new GamePainter();
        using var lobby = new LobbyWorld(() =>
        {
            LobbyWorld.Own(0);
            GM.cellCount = 4;
        }, painter: painter);
        var corners = new[]
        {
            new Vector2(CellPoolMgr.MinX, CellPoolMgr.MinY), new Vector2(CellPoolMgr.MinX, CellPoolMgr.MaxY),
            new Vector2(CellPoolMgr.MaxX, CellPoolMgr.MinY), new Vector2(CellPoolMgr.MaxX, CellPoolMgr.MaxY),
        };
        var cells = lobby.World.FindComponents<CellBatchMgr>();
        // Each cell takes the corner with its own index, so the number of cells must equal the
        // number of corners.
        Assert.Equal(4, cells.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].GameObject.LocalPosition = new Vector3(corners[i], 0);
        }

        lobby.Host.Step();
        var dish = DrawnPicture(lobby, "Dish");
        // Painted once and reused, because only the dish's placement is read again on each frame.
        // The test owns the bitmap and disposes it.
        using var picture = painter.Paint(dish.Name)!;

        // Every idle period is shorter than three seconds.
        for (var frame = 0; frame < 180; frame++)
        {
            lobby.Host.Step();
            dish = DrawnPicture(lobby, "Dish");
            foreach (var cell in cells)
            {
                // Found by the component that drew it, since several cells are on screen and a
                // name would not tell them apart.
                var body = lobby.Host.Shown.Single(i => i.Source == cell._body1);
                foreach (var point in Corners(body))
                {
                    var alpha = AlphaAt(picture, dish, point);
                    // The test uses the corners of the body's rectangle, and 240 out of 255 allows
                    // for a slightly soft opacity but not for the dish's fading rim.
                    Assert.True(alpha >= 240, $"a corner of the cell at {cell.GameObject.LocalPosition} is drawn at {point}, off the dish (alpha {alpha})");
                }
            }
        }
    }

    [Fact]
    public void The_rising_coin_tally_stays_below_the_counter_plates()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0, 1, 2));
        lobby.Tap("CellBirth");
        lobby.Tap("CellSend");
        // Starts at the largest value so the first plate replaces it. With Y upwards the smallest
        // Bottom is the lowest plate edge, and the tally must stay under that one.
        var platesBottom = float.MaxValue;
        var seen = 0;
        // Runs until the tally has been seen, all three hamsters have been counted and the tally
        // object is gone. The cap of 600 frames ends the loop if that does not happen.
        for (var frame = 0; frame < 600 && (seen == 0 || GM.hamCount < 3 || lobby.World.Find("EarthCoins") is not null); frame++)
        {
            lobby.Host.Step();
            foreach (var plate in lobby.Host.Shown.Where(i => i.Source.GameObject.Name.EndsWith("Plate", StringComparison.Ordinal)))
            {
                platesBottom = MathF.Min(platesBottom, Box(plate).Bottom);
            }

            // When no tally is drawn FirstOrDefault gives a default value, and the pattern rejects
            // it because there is no source.
            if (lobby.Host.Shown.FirstOrDefault(i => i.Source.GameObject.Name == "EarthCoins") is { Source: not null } tally)
            {
                seen++;
                Assert.True(Box(tally).Top < platesBottom, $"the tally '{tally.Name}' reaches {Box(tally).Top}, over the plates ending at {platesBottom}");
            }
        }

        Assert.Equal(3, GM.hamCount);
        // Without this the position check could pass simply because the tally was hardly ever
        // drawn.
        Assert.True(seen > 30, $"the tally showed for only {seen} frames");
    }

    [Fact]
    public void A_purchase_success_shows_in_place_of_its_question()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        GM.coinCount = 20000;
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.BuyName(1));
        Assert.True(DrawsAnything(lobby, "CellBuyChkPop"));

        lobby.Tap("BuyBuy");
        Assert.True(DrawsAnything(lobby, "CellSuccesPop1"));
        Assert.False(DrawsAnything(lobby, "CellBuyChkPop"));
        // The question is still open although it draws nothing, so Showing and DrawsAnything
        // differ here. The menu state stays at the confirmation because the success belongs to
        // that step.
        Assert.True(lobby.Showing("CellBuyChkPop"));
        Assert.Equal(LobbyMenu.CellShopConfirm, InGameMgr.menuChk);

        // The question comes back whole for the next purchase.
        lobby.Host.StepSeconds(2.1f);
        // The success has gone after 2.1 seconds. The back key then closes the question that was
        // open underneath and returns to the shop, where the next row can be tapped.
        lobby.Host.Back();
        lobby.Host.Step();
        lobby.Tap(CellMgr.BuyName(2));
        Assert.True(DrawsAnything(lobby, "CellBuyChkPop"));
    }

    [Fact]
    public void A_ruby_purchase_success_hides_its_question_too()
    {
        using var lobby = new LobbyWorld();
        GM.rubyCount = 40;
        lobby.OpenCellShop();
        // Calls the row's handler on its component, so the purchase does not depend on where row
        // 30 is drawn.
        lobby.World.Find(CellMgr.RowName(30))!.GetComponent<CellMgr>()!.BuyBtn();
        lobby.Host.Step();
        lobby.Tap("BuyBuy");

        Assert.True(DrawsAnything(lobby, "CellSuccesPop2"));
        Assert.False(DrawsAnything(lobby, "CellBuyChkPop"));
    }

    [Fact]
    public void A_level_up_success_stands_in_for_its_question_taps_and_back_key_included()
    {
        using var lobby = new LobbyWorld(() => LobbyWorld.Own(0));
        GM.coinCount = 20000;
        lobby.OpenCellShop();
        lobby.Tap(CellMgr.LevelUpName(0));
        // Remembers where a buy button lies, so a tap can be aimed at that point once the success
        // covers it.
        var buyAt = lobby.Host.CentreOf(CellMgr.BuyName(1));
        lobby.Tap("CellLevelUpBtn");

        Assert.True(DrawsAnything(lobby, "CellLevelUpSuccsePop"));
        Assert.False(DrawsAnything(lobby, "CellLevelUpPop"));

        // While the success shows the rows under it still take no taps.
        lobby.Host.TapAt(buyAt);
        lobby.Host.Step();
        Assert.False(lobby.Showing("CellBuyChkPop"));

        // The back key dismisses the level-up, as it did while its question was drawn, and leaves the shop open.
        lobby.Host.Back();
        lobby.Host.Step();
        Assert.False(lobby.Showing("CellLevelUpPop"));
        Assert.True(lobby.Showing(LobbyCellShop.PopName));
        Assert.Equal(LobbyMenu.CellShop, InGameMgr.menuChk);
    }

    [Theory]
    [InlineData("UnionSuccesPop", "UnionSuccesOk", false)]
    [InlineData("UnionFailPop", "UnionFailOk", false)]
    [InlineData("UnionResuccesPop", "UnionOwnedOk", true)]
    public void A_union_result_shows_in_place_of_the_union_card(string result, string ok, bool allOwned)
    {
        using var lobby = new LobbyWorld(() =>
        {
            // Sets the starting case: with all hamsters of the pool owned the union can only
            // report that, and with none owned it may succeed or fail.
            foreach (var ham in UnionPopMgr.Pool())
            {
                ham.m_nAmount = allOwned ? 1 : 0;
            }
        });
        GM.rubyCount = 100000;
        lobby.Tap("UnionBtn");
        // Success and failure depend on chance, so the seed makes the number of tries repeatable.
        Rng.Seed(11);
        try
        {
            for (var tries = 0; tries < 200 && !lobby.Showing(result); tries++)
            {
                foreach (var hamster in UnionPopMgr.Pool())
                {
                    // Set again before each try, because a success can add a hamster and change
                    // the case being tested.
                    hamster.m_nAmount = allOwned ? 1 : 0;
                }

                Assert.True(DrawsAnything(lobby, "UnionPop"));
                lobby.Tap("UnionAsk");
                lobby.Host.Step();
                Assert.False(DrawsAnything(lobby, "UnionPop"));
                if (!lobby.Showing(result))
                {
                    // An unwanted result is dismissed with its own button, which brings the union
                    // card back for the next try.
                    lobby.Tap(lobby.Showing("UnionFailPop") ? "UnionFailOk" : lobby.Showing("UnionSuccesPop") ? "UnionSuccesOk" : "UnionOwnedOk");
                }
            }
        }
        finally
        {
            // In a finally block, so a failed assertion in the loop does not leave the seed in
            // place for later tests.
            Rng.Unseed();
        }

        Assert.True(lobby.Showing(result));
        Assert.True(DrawsAnything(lobby, result));
        Assert.False(DrawsAnything(lobby, "UnionPop"));

        lobby.Tap(ok);
        Assert.True(DrawsAnything(lobby, "UnionPop"));
        Assert.Equal(LobbyMenu.Union, InGameMgr.menuChk);
    }

    [Theory]
    [InlineData("CellPopBtn", "CellPopCard")]
    [InlineData("AlbumBtn", "AlbumCard")]
    [InlineData("EndBtn", "EndingCard")]
    public void No_lobby_button_peeks_out_half_under_a_tall_card_bottom_edge(string opener, string card)
    {
        using var lobby = new LobbyWorld(painter: new GamePainter());
        lobby.Tap(opener);
        lobby.Host.Step();
        // The card's lower edge is the line to test against. A button may be wholly above it,
        // wholly below it or beside the card.
        var edge = Box(DrawnPicture(lobby, card));

        var checkedItems = 0;
        foreach (var item in lobby.Host.Shown.Where(i => LobbyButtons.Any(b => IsUnder(i.Source.GameObject, b))))
        {
            var box = Box(item);
            checkedItems++;
            var besideCard = box.Right <= edge.Left || box.Left >= edge.Right;
            // An item fails when it overlaps the card sideways and spans the edge. With the edge
            // at 120, an item from 100 to 140 fails, while one from 60 to 110 passes.
            Assert.False(!besideCard && box.Top > edge.Bottom && box.Bottom < edge.Bottom, $"'{item.Name}' of {item.Source.GameObject.Name} runs from {box.Top} to {box.Bottom}, across the card's bottom edge at {edge.Bottom}");
        }

        // Each of the nine buttons must draw at least a picture and a caption, so fewer than 18
        // items means the loop checked too little to prove anything.
        Assert.True(checkedItems >= LobbyButtons.Length * 2, $"only {checkedItems} pictures and captions of the buttons were drawn");
    }

    /// <summary>
    /// Single makes this strict: a text that is missing or drawn twice under the name throws and
    /// fails the test.
    /// </summary>
    private static DrawItem DrawnText(LobbyWorld lobby, string name) =>
        lobby.Host.Shown.Single(i => i.Kind == DrawKind.Text && i.Source.GameObject.Name == name);

    private static DrawItem DrawnPicture(LobbyWorld lobby, string name) =>
        lobby.Host.Shown.Single(i => i.Kind == DrawKind.Picture && i.Source.GameObject.Name == name);

    /// <summary>
    /// True if the named object or anything below it in the tree was drawn in the last frame, which
    /// is stricter than being active.
    /// </summary>
    private static bool DrawsAnything(LobbyWorld lobby, string name) =>
        lobby.Host.Shown.Any(i => IsUnder(i.Source.GameObject, name));

    /// <summary>
    /// Climbs from the object itself through its parents, so an object counts as being under its
    /// own name. A null object, or reaching the root without a match, gives false.
    /// </summary>
    private static bool IsUnder(GameObject? go, string name)
    {
        for (; go is not null; go = go.Parent)
        {
            if (go.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Takes the smallest and largest corner coordinates, so a turned item gets the upright
    /// rectangle that encloses it.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Box(DrawItem item)
    {
        var points = Corners(item);
        return (points.Min(p => p.X), points.Max(p => p.X), points.Min(p => p.Y), points.Max(p => p.Y));
    }

    // The four corners of what was drawn, turned with it.
    private static Vector2[] Corners(DrawItem item)
    {
        // The absolute scale keeps a mirrored item's half size positive. For example, size 100 by
        // 40 at scale (-0.5, 1) gives halves of 25 and 20.
        var half = item.Size * Vector2.Abs(item.World.Scale) / 2;
        // The scale is already in the half size, so this placement uses one. Passing the item's
        // own scale would apply it twice.
        var turn = new Placement(item.World.Position, item.World.Rotation, Vector2.One);
        return new[] { new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), new Vector2(half.X, half.Y), new Vector2(-half.X, half.Y) }
            .Select(turn.TransformPoint).ToArray();
    }

    // The dish picture's opacity under a canvas point; the picture's rows run downwards.
    private static int AlphaAt(SkiaSharp.SKBitmap picture, DrawItem dish, Vector2 point)
    {
        // Maps the point from the dish's centre to the picture's centre, assuming the dish is
        // drawn unturned. For a dish 400 wide with a picture 800 wide, a point 100 to the right
        // lands at 100 / 400 * 800 + 400 = column 600.
        var size = dish.Size * dish.World.Scale;
        var x = (int)(((point.X - dish.World.Position.X) / size.X * picture.Width) + (picture.Width / 2f));
        var y = (int)(((dish.World.Position.Y - point.Y) / size.Y * picture.Height) + (picture.Height / 2f));
        // A point outside the picture counts as fully transparent, so the caller treats it as off
        // the dish and GetPixel is not asked for a pixel that does not exist.
        return x < 0 || y < 0 || x >= picture.Width || y >= picture.Height ? 0 : picture.GetPixel(x, y).Alpha;
    }
}
