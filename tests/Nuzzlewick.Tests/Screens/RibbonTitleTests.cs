using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Assets;
using Nuzzlewick.Tests.Core;
using Nuzzlewick.Tests.Lobby;
using Nuzzlewick.Tests.Support;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Screens;

// Ribbon titles are drawn with the real fonts in every shipped language, on the screens as the game builds them,
// and must stay on the ribbon's band: long translations shrink (and wrap only when that is not enough), while a
// title that fits keeps its full size.
public class RibbonTitleTests
{
    // The title screen, the lobby with every popup, and the house screen once for each house's name.
    private static readonly (int Screen, int House)[] Screens =
        [(1, 1), (2, 1), (3, 1), (3, 2), (3, 3), (3, 4), (3, 5), (3, 6)];

    [Fact]
    public void Every_ribbon_title_stays_on_its_band_in_every_language()
    {
        using var rasterizer = new TextRasterizer();
        using var ribbonPicture = UiKitPainter.Paint("ui_ribbon")!;
        var picture = new Vector2(ribbonPicture.Width, ribbonPicture.Height);
        var languages = Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml")
            .Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal).ToList();
        var keys = new HashSet<string>();
        var overflowing = new List<string>();
        var needlesslyShrunk = new List<string>();
        foreach (var (screen, house) in Screens)
        {
            using var game = Open(screen, house);
            game.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
            var ribbons = game.World.FindComponents<Sprite>().Where(s => s.SpriteName == "ui_ribbon").ToList();
            foreach (var language in languages)
            {
                Localization.SetLanguage(language);
                foreach (var ribbon in ribbons)
                {
                    var title = ribbon.GameObject.Children.Select(c => c.GetComponent<Label>()).Single(l => l is not null)!;
                    keys.Add(title.Key!);
                    var band = Band(ribbon.Size / picture);
                    var at = title.GameObject.LocalPosition;
                    var drawn = title.Size;
                    var what = $"{language} {title.Key} \"{title.Shown}\"";
                    if (!band.Holds(at.X, at.Y, drawn.X, drawn.Y))
                    {
                        overflowing.Add($"{what}: {drawn.X} x {drawn.Y} at size {title.DrawnStyle.Size} on a band of {band}");
                    }

                    var whole = rasterizer.Extent(title.Shown, title.Style with { MaxWidth = 0 });
                    if (band.Holds(at.X, at.Y, whole.Width, whole.Height) && title.DrawnStyle != title.Style with { MaxWidth = 0 })
                    {
                        needlesslyShrunk.Add($"{what}: fits at size {title.FontSize} but is drawn at {title.DrawnStyle.Size}");
                    }
                }
            }
        }

        Assert.Superset(
            new HashSet<string> { "title_cellshop", "title_union", "newham", "title_shop", "title_album", "title_settings", "house_1", "house_6" },
            keys);
        Assert.True(overflowing.Count == 0, "titles off their ribbon's band:\n" + string.Join("\n", overflowing));
        Assert.True(needlesslyShrunk.Count == 0, "titles changed though they fit:\n" + string.Join("\n", needlesslyShrunk));
    }

    // The painted band at the ribbon's drawn scale, less the margin titles keep from its rounded ends.
    private static BandBox Band(Vector2 scale)
    {
        var band = UiKitPainter.RibbonBand;
        var middle = new Vector2(UiKitPainter.RibbonSize.Width / 2f, UiKitPainter.RibbonSize.Height / 2f);
        return new BandBox(
            (band.Left - middle.X + RibbonLook.BandEndMargin) * scale.X,
            (band.Right - middle.X - RibbonLook.BandEndMargin) * scale.X,
            (middle.Y - band.Bottom) * scale.Y,
            (middle.Y - band.Top) * scale.Y);
    }

    private static GameWorld Open(int screen, int house)
    {
        var game = new GameWorld(painter: new RibbonPainter());
        GM.firstChk = true;
        game.BeginGame(LobbyWorld.ShippedData);
        game.World.RegisterScreen(1, TitleScreen.Build);
        game.World.RegisterScreen(2, LobbyScreen.Build);
        game.World.RegisterScreen(3, HouseScreen.Build);
        GM.houseNum = house;
        game.World.LoadScreenNow(screen);
        game.Host.Step(2);
        Assert.Equal(screen, game.World.CurrentScreen);
        return game;
    }

    // A box in the ribbon's units (origin at its centre, y up); a text is centred on its position.
    private readonly record struct BandBox(float Left, float Right, float Bottom, float Top)
    {
        public bool Holds(float x, float y, float width, float height) =>
            x - (width / 2) >= Left && x + (width / 2) <= Right && y - (height / 2) >= Bottom && y + (height / 2) <= Top;

        public override string ToString() => $"{Right - Left:0.#} x {Top - Bottom:0.#}";
    }

    // The ribbon in its real size, so titles are checked against the band as drawn; other pictures are stand-ins.
    private sealed class RibbonPainter : ISpritePainter
    {
        private readonly TestPainter _others = new();

        public IReadOnlyList<string> KnownNames => _others.KnownNames;

        public SKBitmap? Paint(string name) => name == "ui_ribbon" ? UiKitPainter.Paint(name) : _others.Paint(name);
    }
}
