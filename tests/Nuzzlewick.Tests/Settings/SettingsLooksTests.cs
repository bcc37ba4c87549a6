using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Lobby;
using Nuzzlewick.Tests.Screens;
using Xunit;

namespace Nuzzlewick.Tests.Settings;

// The settings card's rows drawn with the real fonts: a long caption takes two lines at the size of its
// neighbours, so no row reads smaller than the others, and every caption stays on its own button.
public class SettingsLooksTests
{
    private static readonly string[] Rows =
    {
        "SoundOnBtn", "SoundOffBtn", "LanguageBtn", "LoginBtn", "LogoutBtn", "HelpBtn", "CloudSaveBtn", "CloudLoadBtn", "SupportBtn", "MoreGamesBtn",
    };

    // The rows' captions may differ by a size step or two where one line just misses, never by more.
    private const float SmallestShare = 0.9f;

    [Theory]
    [MemberData(nameof(TextSizeFloorTests.Languages), MemberType = typeof(TextSizeFloorTests))]
    public void No_row_caption_is_drawn_smaller_than_its_neighbours(string language)
    {
        using var rasterizer = new TextRasterizer();
        using var lobby = new LobbyWorld(painter: new Nuzzlewick.Art.GamePainter());
        lobby.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        Localization.SetLanguage(language);
        var card = lobby.World.Roots.Single(r => r.Name == LobbyScreen.RootName).FindChild("SetCard")!;

        var captions = Rows.Select(row => card.FindChild(row + "Text")!.GetComponent<Label>()!).ToList();
        var largest = captions.Max(c => c.DrawnStyle.Size);
        var faults = new List<string>();
        foreach (var caption in captions)
        {
            var extent = lobby.World.Text.Measure(caption.Shown, caption.DrawnStyle);
            var button = caption.GameObject.Parent!.GetComponent<Sprite>()!.Size;
            if (caption.DrawnStyle.Size < largest * SmallestShare || extent.Height > button.Y - 16 || extent.Width > caption.MaxWidth + 2)
            {
                faults.Add($"{caption.GameObject.Name} \"{caption.Shown}\" at {caption.DrawnStyle.Size * DrawnLabels.DefaultWindowScale * 0.84f:0.0} px, "
                    + $"{extent.Width:0} x {extent.Height:0} in {extent.Lines} lines, beside {largest * DrawnLabels.DefaultWindowScale * 0.84f:0.0} px");
            }
        }

        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults));
    }
}
