using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Assets;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Screens;

// Every text a key gives, on every screen and popup, drawn with the real fonts as a player sees it in the window as
// it opens: no letters smaller than a comfortable reading size, and none spilling out of the box they were given.
public class TextSizeFloorTests
{
    // The smallest text, in window pixels at the default window size, that reads without leaning in.
    public const float FloorPixels = 11f;

    // Outlines and the fonts' side bearings may pass the box by a hair without touching anything.
    private const float OverflowSlack = 2f;

    // Canvas units a text keeps from the window's edge, so no letter is cut by it or seems to lean on it.
    private const float EdgeMargin = 6f;

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileNameWithoutExtension(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_keyed_label_is_drawn_at_a_readable_size_inside_its_box(string language)
    {
        var drawn = Walk(language);

        var faults = drawn.Values
            .Where(d => d.Pixels < FloorPixels - 0.01f || d.Overflow > OverflowSlack || d.EdgeRoom < EdgeMargin || d.BrokenWord is not null)
            .OrderBy(d => d.Pixels)
            .Select(d => $"{d.Screen} {d.Key} {language} {d.Pixels:0.0} px \"{d.Shown.ReplaceLineEndings(" ")}\""
                + (d.Overflow > OverflowSlack ? $" {d.Overflow:0} past its box" : "")
                + (d.EdgeRoom < EdgeMargin ? $" {d.EdgeRoom:0} from the window's edge" : "")
                + (d.BrokenWord is { } word ? $" breaks \"{word}\" inside the word" : "") + $" ({d.Path})")
            .ToList();
        Assert.True(drawn.Count > 150, $"only {drawn.Count} keyed labels found");
        Assert.True(faults.Count == 0, $"{faults.Count} texts under {FloorPixels} px, off their box, at the edge or broken inside a word:\n" + string.Join("\n", faults));
    }

    // The walk finds the labels it must: the house shelf's captions, the lobby's settings rows, the title's and the
    // quit dialog's texts, each at the size its own layout chose.
    [Fact]
    public void The_walk_measures_the_labels_of_every_screen_and_popup()
    {
        var drawn = Walk("Values-en").Values.ToList();

        foreach (var (screen, key) in new[]
        {
            ("title", "click_to_start"), ("lobby", "btn_settings"), ("house", "inv_funi"),
            ("house", "inv_dental"), ("lobby", "quit_question"), ("house", "btn_gacha"),
        })
        {
            Assert.Contains(drawn, d => d.Screen == screen && d.Key == key);
        }

        Assert.All(drawn, d => Assert.InRange(d.Pixels, 1, 200));
    }

    private static Dictionary<string, DrawnLabel> Walk(string language)
    {
        var cloud = Directory.CreateTempSubdirectory("nuzzlewick-textfloor-cloud-").FullName;
        try
        {
            using var rasterizer = new TextRasterizer();
            using var game = new GameWorld();
            GameService.Current = new GameService(cloud, GameServiceTiming.Inline);
            MasterDataFiles.AssetFolder = LobbyWorld.ShippedData;
            game.World.RegisterScreen(0, LogoScreen.Build);
            game.World.RegisterScreen(1, TitleScreen.Build);
            game.World.RegisterScreen(2, LobbyScreen.Build);
            game.World.RegisterScreen(3, HouseScreen.Build);
            game.World.LoadScreenNow(0);
            game.StepUntil(() => Startup.IsReady);
            game.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
            Localization.SetLanguage(language);
            var keyOfText = DrawnLabels.KeysByText(language);
            var drawn = new Dictionary<string, DrawnLabel>();
            var assembly = typeof(GM).Assembly;
            foreach (var (screen, number, buttons) in new[]
            {
                ("title", 1, Array.Empty<string>()),
                ("lobby", 2, new[] { "AlbumBtn", "EndBtn", "ShopBtn", "SettingBtn", "CellPopBtn", "UnionBtn" }),
                ("house", 3, new[] { "FuniBtn", "WheelBtn", "BowlBtn", "FoodBtn", "ToyBtn", "DantalBtn", "HouseBtn", "HamBtn", HouseScreenDock.GachaButtonName }),
            })
            {
                game.World.LoadScreenNow(number);
                game.Host.Step(3);
                Assert.Equal(language, Localization.CurrentLanguage);
                DrawnLabels.Collect(game.World, assembly, screen, keyOfText, drawn);

                // Popups fill their lists when they open, so each is opened, measured and closed again.
                foreach (var button in buttons)
                {
                    game.Host.Tap(button);
                    game.Host.Step(3);
                    DrawnLabels.Collect(game.World, assembly, screen, keyOfText, drawn);
                    game.Host.Back();
                    game.Host.Step(3);
                }
            }

            return drawn;
        }
        finally
        {
            GameService.Current = null;
            Directory.Delete(cloud, true);
        }
    }
}
