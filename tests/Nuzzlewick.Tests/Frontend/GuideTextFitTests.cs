using System.Xml.Linq;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Assets;
using Nuzzlewick.Tests.Lobby;
using Xunit;

namespace Nuzzlewick.Tests.Frontend;

// The guidance's hints and its help offer are measured with the real fonts in every shipped language: each hint
// stays inside its bubble at the hint's full size, and the offer stays on its card between the
// hamster peeking over it and the answers.
public class GuideTextFitTests
{
    // Every guidance key of the English table is a hint, but for the offer's question.
    private static readonly string[] HintKeys = XDocument.Load(MasterData.AssetPath(Path.Combine("Strings", "Values-en.xml")))
        .Descendants("string").Select(e => (string)e.Attribute("name")!)
        .Where(k => k.StartsWith("guide_", StringComparison.Ordinal) && k != "guide_help_ask").ToArray();

    // The offer's line is centred 60 above the card's middle; the answers' tops are 70 below it, the card's top 190
    // above it with the hamster over its edge: the line may take 120 either way of its centre, and the card's width
    // less its rim.
    private const float AskMaxHeight = 240;
    private const float AskMaxWidth = 460;

    [Fact]
    public void Every_hint_fits_its_bubble_and_the_help_offer_its_card_in_every_language()
    {
        using var rasterizer = new TextRasterizer();
        using var lobby = new LobbyWorld();
        lobby.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var hint = lobby.World.FindComponents<Label>().Single(l => l.GameObject.Name == GuideLayer.HintTextName);
        var ask = lobby.World.FindComponents<Label>().Single(l => l.GameObject.Name == GuideLayer.AskName + "Text");
        var languages = Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml")
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        var misfits = new List<string>();
        foreach (var language in languages)
        {
            Localization.SetLanguage(language!);
            foreach (var key in HintKeys)
            {
                hint.Key = key;
                var (size, drawn) = (hint.Size, hint.DrawnStyle.Size);
                if (size.X > GuideLayer.HintWidth + 0.5f || size.Y > GuideLayer.HintHeight + 0.5f || drawn < GuideLayer.HintSize)
                {
                    misfits.Add($"{language} {key} \"{hint.Shown}\": {size.X} x {size.Y} at size {drawn}");
                }
            }

            if (ask.Size.X > AskMaxWidth || ask.Size.Y > AskMaxHeight)
            {
                misfits.Add($"{language} guide_help_ask \"{ask.Shown}\": {ask.Size.X} x {ask.Size.Y}");
            }
        }

        Assert.Equal(12, languages.Count);
        Assert.Equal(12, HintKeys.Length);
        Assert.True(misfits.Count == 0, "texts off their boxes:\n" + string.Join("\n", misfits));
    }
}
