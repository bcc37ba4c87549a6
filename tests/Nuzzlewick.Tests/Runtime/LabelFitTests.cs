using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Tests.Support;
using Xunit;

namespace Nuzzlewick.Tests.Runtime;

// Shrink-to-fit labels over the headless text estimate, whose sizes are plain arithmetic: a text of n characters
// at size s is n * s * 0.55 wide, and 1.25 * s tall per line.
public class LabelFitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nuzzlewick-labelfit-").FullName;
    private readonly HeadlessHost _host = new(new TestPainter());

    public void Dispose()
    {
        Statics.Reset(typeof(Nuzzlewick.Core.GM).Assembly);
        Directory.Delete(_folder, true);
    }

    [Theory]
    // Fits as it is: drawn at its own size on one line.
    [InlineData(5, 32, 20, 300, 60, 32, 1, false)]
    // Too wide: the largest whole size whose line fits (11 * 27 = 297).
    [InlineData(20, 32, 20, 300, 60, 27, 1, false)]
    // Too tall for the box on one line: shrinks until 1.25 * s fits 40.
    [InlineData(10, 40, 20, 400, 40, 32, 1, false)]
    // Too wide even at the minimum: wraps in two lines at the largest size whose two lines fit 60 high.
    [InlineData(40, 32, 20, 300, 60, 24, 2, false)]
    // Too long for two lines even at the minimum: drawn at the minimum, wrapped, and logged.
    [InlineData(80, 32, 20, 300, 60, 20, 3, true)]
    public void A_text_shrinks_on_one_line_first_and_wraps_only_when_that_is_not_enough(
        int characters, float size, float min, float width, float height, float drawnSize, int lines, bool warns)
    {
        Log.Capture = true;
        var label = Fitting(new string('a', characters), size, min, width, height);

        var drawn = label.DrawnStyle;
        var extent = _host.World.Text!.Measure(label.Shown, drawn);

        Assert.Equal(drawnSize, drawn.Size);
        Assert.Equal(lines, extent.Lines);
        Assert.Equal(new System.Numerics.Vector2(extent.Width, extent.Height), label.Size);
        Assert.Equal(warns, Log.CapturedLines.Any(line => line.StartsWith("Text: \"aaaa", StringComparison.Ordinal)));
        if (!warns)
        {
            Assert.InRange(extent.Width, 0, width);
            Assert.InRange(extent.Height, 0, height);
        }
    }

    // Twenty letters, a space and four more: at its own size it would wrap in two lines only by breaking the long
    // word, so it wraps at the largest size whose long word fits the width whole (20 * 27 * 0.55 = 297).
    [Fact]
    public void A_wrapped_text_shrinks_until_its_longest_word_is_whole_on_a_line()
    {
        var label = Fitting(new string('a', 20) + " aaaa", 32, 26, 300, 100);

        var drawn = label.DrawnStyle;

        Assert.Equal(27, drawn.Size);
        Assert.Equal(300, drawn.MaxWidth);
        Assert.Equal(2, _host.World.Text!.Measure(label.Shown, drawn).Lines);
    }

    // Words split by zero-width spaces, as Thai is written, count as words too.
    [Fact]
    public void Zero_width_spaces_part_words_as_spaces_do()
    {
        var label = Fitting(new string('a', 20) + "\u200Baaaa", 32, 26, 300, 100);

        Assert.Equal(27, label.DrawnStyle.Size);
    }

    [Fact]
    public void Without_shrinking_a_long_text_wraps_at_its_own_size()
    {
        var label = Fitting(new string('a', 40), 32, 20, 300, 60);
        label.ShrinkToFit = false;

        Assert.Equal(label.Style, label.DrawnStyle);
        Assert.Equal(3, _host.World.Text!.Measure(label.Shown, label.DrawnStyle).Lines);
    }

    [Fact]
    public void A_keyed_label_fits_again_when_the_language_changes()
    {
        File.WriteAllText(Path.Combine(_folder, "Values-en.xml"), "<resources><string name=\"shop\">Cell Shop</string></resources>");
        File.WriteAllText(Path.Combine(_folder, "Values-fr.xml"), "<resources><string name=\"shop\">Boutique de cellules</string></resources>");
        Localization.Configure(_folder);
        Localization.SetLanguage("Values-en");
        var label = Fitting("", 32, 20, 300, 60);
        label.Key = "shop";
        Assert.Equal(32, label.DrawnStyle.Size);

        Localization.SetLanguage("Values-fr");

        // 20 characters: 11 * 27 = 297 fits 300.
        Assert.Equal(27, label.DrawnStyle.Size);
        Assert.True(label.Size.X <= 300);
    }

    private Label Fitting(string text, float size, float min, float width, float height)
    {
        var label = _host.World.Create("title").AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.MaxWidth = width;
        label.ShrinkToFit = true;
        label.MinFontSize = min;
        label.MaxHeight = height;
        label.MaxLines = 2;
        return label;
    }
}
