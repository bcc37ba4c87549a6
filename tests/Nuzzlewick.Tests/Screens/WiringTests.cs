using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Frontend;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Screens;

public class WiringTests
{
    // Each screen is opened as the game reaches it: the logo brings up the long-lived managers, then the screen
    // itself is built and runs a few frames, so references its components pick up while starting count as wired.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_scene_reference_of_a_screen_is_wired(int screen)
    {
        var cloud = Directory.CreateTempSubdirectory("nuzzlewick-wiring-cloud-").FullName;
        try
        {
            using var game = new GameWorld();
            GameService.Current = new GameService(cloud, GameServiceTiming.Inline);
            MasterDataFiles.AssetFolder = LobbyWorld.ShippedData;
            game.World.RegisterScreen(0, LogoScreen.Build);
            game.World.RegisterScreen(1, TitleScreen.Build);
            game.World.RegisterScreen(2, LobbyScreen.Build);
            game.World.RegisterScreen(3, HouseScreen.Build);
            game.World.LoadScreenNow(0);
            game.StepUntil(() => Startup.IsReady);
            if (screen != 0)
            {
                game.World.LoadScreenNow(screen);
            }

            game.Host.Step(3);
            Assert.Equal(screen, game.World.CurrentScreen);

            var missing = Wiring.Missing(game.World, typeof(GM).Assembly).Where(m => !IsOwnTemplatePart(m)).ToList();
            Assert.True(missing.Count == 0, "unset scene references:\n" + string.Join("\n", missing));
        }
        finally
        {
            GameService.Current = null;
            Directory.Delete(cloud, true);
        }
    }

    // The 28 part pictures of a placed hamster belong to the shared template only: hamsters 32 to 41 are drawn from
    // whole pictures of their own, so their templates leave those fields empty by design.
    private static bool IsOwnTemplatePart(string missing)
    {
        var own = System.Text.RegularExpressions.Regex.Match(missing, @"HamHouseMgr\._hamsterObj(3[2-9]|4[01])\(\) > [^:]*: HouseHamMgr\.(?<field>_\w+)$");
        return own.Success && typeof(Nuzzlewick.House.HouseHamMgr).GetField(own.Groups["field"].Value)?.FieldType == typeof(Sprite);
    }

    // The nested probe leaves only its target unset; the spare is marked optional, and the fields without an
    // underscore or of other kinds are not scene references.
    [Fact]
    public void The_check_names_each_unset_reference_and_lets_a_marked_one_pass()
    {
        using var w = new FrontWorld();
        var holder = w.World.Create("Holder");
        var probe = holder.AddComponent<WiredProbe>();
        probe._wired = holder;
        probe._template = parent =>
        {
            var made = w.World.Create("Made", parent).AddComponent<WiredProbe>();
            made._wired = parent;
            made._template = _ => made;
            made._label = made.GameObject.AddComponent<Label>();
            return made;
        };

        var missing = Wiring.Missing(w.World, typeof(WiredProbe).Assembly);

        Assert.Equal(
            new[]
            {
                "Holder: WiredProbe._label",
                "Holder: WiredProbe._target",
                "Holder: WiredProbe._template() > WiringScratch/Made: WiredProbe._target",
            },
            missing.Order());
        Assert.Null(w.World.Find("WiringScratch"));
    }
}
