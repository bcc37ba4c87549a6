using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Xunit;

namespace Nuzzlewick.Tests.Art;

// The review page of the fifty hamsters: each name fits under its hamster in every review language, whole words
// only and in at most two lines, and a tap walks through the languages and then closes the page.
public sealed class HamsterPageTests
{
    public static TheoryData<string> Languages => new(HamsterPage.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_name_fits_under_its_hamster(string language)
    {
        var world = new World();
        HamsterPage.Show(world, language);
        var names = world.FindComponents<Label>().Where(l => l.GameObject.Name == "Name").ToList();
        Assert.Equal(50, names.Count);

        using var text = new TextRasterizer();
        var faults = new List<string>();
        foreach (var label in names)
        {
            var style = label.Style;
            if (label.Text.StartsWith("ham", StringComparison.Ordinal))
            {
                faults.Add($"{label.Text}: no name");
            }

            if (text.Layout(label.Text, style).Lines.Count > 2)
            {
                faults.Add($"{label.Text}: more than two lines");
            }

            // A word that alone is wider than the box would be broken between its letters.
            foreach (var word in label.Text.Split(' ', '\u200B', '-'))
            {
                var width = text.Layout(word, style with { MaxWidth = 0 }).Lines[0].Width;
                if (width > style.MaxWidth)
                {
                    faults.Add($"{label.Text}: '{word}' is {width:F0} wide in a box of {style.MaxWidth:F0}");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_tap_shows_the_next_language_and_the_last_closes_the_page()
    {
        var world = new World();
        HamsterPage.Show(world, HamsterPage.Languages[0]);
        var seen = new List<string>();
        while (world.Find(HamsterPage.PageName) is { } page)
        {
            seen.Add(page.Tag);
            page.GetComponent<Button>()!.Click();
            Assert.True(seen.Count <= HamsterPage.Languages.Length, "the page never closes");
        }

        Assert.Equal(HamsterPage.Languages, seen);
    }
}
