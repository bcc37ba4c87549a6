/*
 * Opens or fills the hamster popups, then measures each label on five cards in four languages. A
 * label is checked against its own width, against the height its lines may take, and against the
 * edges of its card. Misfits are collected and reported together, so one run shows them all.
 */
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Assets;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The hamster popups' texts, drawn with the real fonts, stay inside their widths and their cards in English,
// French, Korean and Thai.
public sealed class HamPopupLooksTests
{
    private static readonly string[] Languages = { "Values-en", "Values-fr", "Values-ko", "Values-th" };

    [Fact]
    public void Every_text_of_the_hamster_popups_fits()
    {
        using var rasterizer = new TextRasterizer();
        using var w = new HamWorld();
        // Set before any popup opens, so that the labels are measured with real glyphs.
        w.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        var ham = w.PlaceHam(3, -150, 60);
        (ham.m_Ham!.m_nTime, ham.m_Ham.m_nsatiety) = (725, 100);
        w.Host.Step();
        w.Host.TapAt(new System.Numerics.Vector2(-150, 60));
        w.Host.Step();
        w.Info.ActionBtn();
        w.Info.LevelUP();
        // The use popup is not reached by a tap here: its hamster is chosen, a refresh is
        // requested and the panel is switched on, and the steps below let it fill.
        HamHouseMgr.itemId = 3;
        HamBatchPopMgr.infoSetChange = true;
        w.Mgr._hamUsePop!.SetActive(true);
        w.Host.Step(2);

        // Half widths are written by hand and must follow the cards when those are resized.
        var cards = new (string Name, float HalfWidth)[]
        {
            ("HamInfoCard", 300), ("HamTimeCard", 250), ("HamLevelUpCard", 270), (HouseHamPopups.BatchPanelName, 300),
            (HouseHamPopups.WarningPopName + "Card", 250),
        };
        var faults = new List<string>();
        foreach (var language in Languages)
        {
            Localization.SetLanguage(language);
            foreach (var (name, half) in cards)
            {
                var card = Find(w.World, name);
                // True includes inactive labels, which brings in the warning card although nothing
                // here opens it.
                foreach (var label in card.GetComponentsInChildren<Label>(true))
                {
                    var size = label.Size;
                    var at = label.GameObject.WorldPosition - card.WorldPosition;
                    var scale = label.GameObject.WorldPlacement.Scale.X;
                    var what = $"{language} {label.GameObject.Name} \"{label.Shown}\"";
                    if (label.MaxWidth > 0 && size.X > label.MaxWidth + 1)
                    {
                        faults.Add($"{what}: {size.X} wide for {label.MaxWidth}");
                    }

                    // More lines than the label allows means a word was broken to keep inside the width.
                    var lineHeight = label.DrawnStyle.Size * 1.7f;
                    // Without a height limit the lines decide: size 20, two lines and an outline
                    // of 1 allow 20 * 1.7 * 2 + 2 = 70.
                    var tallest = label.MaxHeight > 0 ? label.MaxHeight + 2 : (lineHeight * label.MaxLines) + (2 * label.OutlineWidth);
                    if (size.Y > tallest)
                    {
                        faults.Add($"{what}: {size.Y} tall, more than its {label.MaxLines} lines");
                    }

                    // Text 200 wide centred 220 from the middle reaches 320 and leaves a card of
                    // half width 300.
                    if (MathF.Abs(at.X) + (size.X * scale / 2) > half)
                    {
                        faults.Add($"{what}: leaves its card ({at.X} +- {size.X * scale / 2})");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Looks at each root and then below it. First throws when nothing matches, so a renamed card
    /// fails the test instead of being skipped.
    /// </summary>
    private static GameObject Find(World world, string name) =>
        world.Roots.Select(r => r.Name == name ? r : r.FindChild(name)).First(g => g is not null)!;
}
