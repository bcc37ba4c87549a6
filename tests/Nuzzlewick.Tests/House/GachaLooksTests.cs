/*
 * Opens the real gacha popup through GachaWorld and checks what a player would see of it: picture
 * names against the painters, label sizes and keys against the languages, and the frames of a
 * spin. The picture and text tests walk the popup's whole component tree, while the tests of the
 * machine and its reels ask the host what is shown on screen. Problems with texts are gathered in
 * a list before the assertion, so one failing run names them together.
 */
using Nuzzlewick.Art;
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

// How the gacha looks: painted pictures the painters know, texts inside their boxes in every language with the
// real fonts, the result in place of the machine, and a machine that shows its reels turning.
public class GachaLooksTests
{
    [Fact]
    public void Every_picture_of_the_gacha_and_its_spin_is_one_the_painters_know()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 1000);
        gacha.Open();
        gacha.Draw();
        var known = new HashSet<string>(new GamePainter().KnownNames);

        // The walk takes in hidden objects too, which is needed because the machine is hidden once
        // a result shows. Streaks and symbols are added by hand, since a reel's sprite holds just
        // the one name it has at that moment.
        var used = gacha.Pop.GetComponentsInChildren<Sprite>(true).Select(s => s.SpriteName)
            .Concat(GachaPainter.Streaks).Concat(GachaPainter.Symbols).Distinct().ToList();

        Assert.Contains(GachaPainter.Machine, used);
        Assert.Contains(GachaWorld.Item(gacha.Gacha.ResultNum).m_nName, used);
        Assert.Empty(used.Except(known));
        Assert.All(used, name => Assert.NotNull(new GamePainter().Paint(name)));
    }

    [Fact]
    public void Every_text_of_the_gacha_keeps_inside_its_box_in_every_language_and_for_every_prize_name()
    {
        // Declared before the gacha so that it is disposed after it: the text cache set below
        // measures with this rasterizer for as long as the world lives.
        using var rasterizer = new TextRasterizer();
        using var gacha = new GachaWorld(() => GM.coinCount = 0);
        gacha.World.Text = new TextCache(rasterizer, new HeadlessTextureFactory());
        gacha.Open();
        var labels = gacha.Pop.GetComponentsInChildren<Label>(true);
        var name = gacha.Gacha._nameObj!;
        var overflowing = new List<string>();
        var languages = Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml")
            .Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        // Without this count a missing or empty Strings folder would leave the loop nothing to
        // check, and the test would pass.
        Assert.Equal(12, languages.Count);
        foreach (var language in languages)
        {
            Localization.SetLanguage(language!);
            foreach (var key in GachaMgr.PermittedKeys())
            {
                name.Key = GachaWorld.Item(key).m_nName;
                Check(name, language!, overflowing);
            }

            foreach (var label in labels.Where(l => l != name))
            {
                Check(label, language!, overflowing);
            }
        }

        Assert.True(overflowing.Count == 0, "texts out of their boxes:\n" + string.Join("\n", overflowing));
    }

    [Fact]
    public void Every_key_the_gacha_shows_is_in_all_twelve_tables()
    {
        using var gacha = new GachaWorld();
        // Labels without a key are dropped by OfType. The list of expected keys then guards
        // against a popup that lost a label, which would otherwise just mean fewer keys to look
        // up.
        var keys = gacha.Pop.GetComponentsInChildren<Label>(true).Select(l => l.Key).OfType<string>().ToList();
        Assert.Superset(new HashSet<string> { "title_gacha", "gacha_info", "btn_spin", "gacha_nomoney", "gacha_result", "btn_take", "gacha_retry", "btn_watch", "label_new" }, keys.ToHashSet());

        foreach (var language in new[] { "ko", "en", "ru", "fr", "de", "es", "pt", "it", "tr", "th", "id", "vi" })
        {
            var table = StringTable.Map(language);
            var missing = keys.Where(k => !table.ContainsKey(k)).ToList();
            Assert.True(missing.Count == 0, $"{language} lacks " + string.Join(", ", missing));
        }
    }

    [Fact]
    public void The_result_shows_in_place_of_the_machine_and_the_machine_comes_back_for_the_retry()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 1000);
        gacha.Open();
        gacha.Host.Step();
        Assert.True(gacha.Host.IsShown(GachaPainter.Machine));

        gacha.Draw();
        Assert.False(gacha.Host.IsShown(GachaPainter.Machine));
        Assert.True(gacha.Host.IsShown(GachaWorld.Item(gacha.Gacha.ResultNum).m_nName));

        gacha.WatchRetryVideo();
        gacha.Host.Step();
        Assert.True(gacha.Host.IsShown(GachaPainter.Machine));
    }

    [Fact]
    public void While_spinning_the_reels_show_turning_streaks_and_stop_one_after_another_on_the_drawn_item()
    {
        using var gacha = new GachaWorld(() => GM.coinCount = 1000);
        gacha.Open();
        // Tap is used and not Draw, because Draw waits until the spin is over. The prize can be
        // read at once, as the result is fixed when the button is pressed and the reels just run
        // towards it.
        gacha.Tap(GachaPopup.DrawButtonName);
        var prize = GachaWorld.Item(gacha.Gacha.ResultNum).m_nName;
        var streaksSeen = new HashSet<string>();
        var stoppedAt = new List<int>();
        var frames = (int)(GachaPopupMachine.SpinSeconds * 60) + 10;
        // The frame limit ends the loop if a spin never finishes. IsSpinning is read before the
        // step, so the frame in which the spin ends is still examined.
        for (var frame = 0; frame < frames && gacha.Gacha.IsSpinning; frame++)
        {
            gacha.Host.Step();
            foreach (var streak in GachaPainter.Streaks.Where(gacha.Host.IsShown))
            {
                streaksSeen.Add(streak);
            }

            // A stopped reel shows the prize's picture, so a count above the stops noted so far
            // means another reel has come to rest in this frame.
            var faces = gacha.Host.Shown.Count(i => i.Kind == DrawKind.Picture && i.Name == prize);
            if (faces > stoppedAt.Count)
            {
                stoppedAt.Add(frame);
            }
        }

        Assert.Equal(GachaPainter.Streaks.Length, streaksSeen.Count);
        Assert.Equal(3, stoppedAt.Count);
        Assert.True(stoppedAt[0] < stoppedAt[1] && stoppedAt[1] < stoppedAt[2], "the reels stopped at frames " + string.Join(", ", stoppedAt));
    }

    private static void Check(Label label, string language, List<string> overflowing)
    {
        if (!label.ShrinkToFit || label.MaxWidth <= 0)
        {
            overflowing.Add($"{label.GameObject.Name}: no box to keep to");
            return;
        }

        // The rendered size includes the outline around the letters.
        var slack = (2 * (label.OutlineColor is null ? 0 : label.OutlineWidth)) + 2;
        var size = label.Size;
        // An outline of 3 gives a slack of 2 * 3 + 2 = 8, so a box 200 wide accepts a text up to
        // 208. A MaxHeight of 0 means the height is not limited.
        if (size.X > label.MaxWidth + slack || (label.MaxHeight > 0 && size.Y > label.MaxHeight + slack))
        {
            overflowing.Add($"{language} {label.GameObject.Name} \"{label.Shown}\": {size.X} x {size.Y} in a box of {label.MaxWidth} x {label.MaxHeight}");
        }
    }
}
