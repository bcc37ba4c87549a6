using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Nuzzlewick.Tests.Assets;
using Xunit;

namespace Nuzzlewick.Tests.Translations;

// A player tells shop entries and album entries apart by their names alone, and reads "X Cell" as the cell that
// hatches X: two entries under one name, or a cell named after a hamster it never hatches, send them looking
// for the wrong thing.
public partial class NameClashTests
{
    // Every table, English too: English is where a translator takes the names from.
    public static TheoryData<string> AllTables()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(MasterData.AssetPath("Strings"), "Values-*.xml").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileNameWithoutExtension(file)["Values-".Length..]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllTables))]
    public void Every_cell_and_hamster_has_a_name_of_its_own(string language)
    {
        var table = StringTable.Map(language);
        var names = MasterData.Cells.Select(c => c.Name).Concat(MasterData.Hamsters.Select(h => h.Name));

        var clashes = names.GroupBy(key => Letters(table[key]))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Select(key => $"{key} \"{table[key]}\"")))
            .ToList();

        Assert.Empty(clashes);
    }

    [Theory]
    [MemberData(nameof(AllTables))]
    public void A_cell_is_never_named_after_a_hamster_it_does_not_hatch(string language)
    {
        var table = StringTable.Map(language);
        var hamsters = MasterData.Hamsters.ToList();
        var cells = MasterData.Cells.ToList();
        var cellWord = CellWord(cells.Select(c => table[c.Name]));

        var misleading = new List<string>();
        foreach (var cell in cells)
        {
            var hatches = new[] { cell.Int("result1"), cell.Int("result2") };
            var cellWords = Words(table[cell.Name], cellWord);
            misleading.AddRange(hamsters
                .Where((h, index) => !hatches.Contains(index + 1) && Holds(cellWords, Words(table[h.Name], cellWord)))
                .Select(h => $"{cell.Name} \"{table[cell.Name]}\" names {h.Name} \"{table[h.Name]}\""));
        }

        Assert.Empty(misleading);
    }

    [Theory]
    [InlineData("Bonbonzelle", "Bonbon", "zelle", true)] // the cell word joined to the name
    [InlineData("Cellule arc-en-ciel", "Arc-en-Ciel", "cellule", true)]
    [InlineData("Kuyruklu Yıldız Hücresi", "Yıldız", "hücresi", true)]
    [InlineData("เซลล์\u200Bดาวหาง", "ดาวหาง", "เซลล์", true)]
    [InlineData("Célula Pipoca", "Pipo", "célula", false)] // a word that starts like the name is another word
    [InlineData("Tế bào Sao", "Ánh Sao", "bào", false)]
    public void A_cell_name_holding_a_hamster_name_is_found(string cell, string hamster, string cellWord, bool holds)
    {
        Assert.Equal(holds, Holds(Words(cell, cellWord), Words(hamster, cellWord)));
    }

    [Theory]
    [InlineData(new[] { "Mochi-Zelle", "Sternzelle", "Keks-Zelle" }, "zelle")]
    [InlineData(new[] { "Клетка Моти", "Звёздная клетка", "Клетка Орешка" }, "клетка")]
    [InlineData(new[] { "เซลล์\u200Bโมจิ", "เซลล์\u200Bดาว" }, "เซลล์")]
    public void The_cell_word_is_the_word_most_cell_names_share(string[] names, string cellWord)
    {
        Assert.Equal(cellWord, CellWord(names));
    }

    // The word every cell's name shares ("Cell", "Zelle", "세포"): the one found in the most of them.
    private static string CellWord(IEnumerable<string> cellNames) =>
        cellNames.SelectMany(n => Words(n, "").Distinct()).GroupBy(w => w).OrderByDescending(g => g.Count()).First().Key;

    // A name's words in lower case, split at spaces, hyphens, apostrophes and Thai break marks, with the cell
    // word cut off a compound it closes ("Sternzelle" is "stern zelle").
    private static List<string> Words(string name, string cellWord)
    {
        var words = new List<string>();
        foreach (var word in WordPattern().Matches(name.Normalize(NormalizationForm.FormC)).Select(m => m.Value.ToLowerInvariant()))
        {
            if (cellWord.Length > 0 && word.Length > cellWord.Length && word.EndsWith(cellWord, StringComparison.Ordinal))
            {
                words.Add(word[..^cellWord.Length]);
                words.Add(cellWord);
            }
            else
            {
                words.Add(word);
            }
        }

        return words;
    }

    // Whether the hamster's words stand together, in order, among the cell's.
    private static bool Holds(List<string> cellWords, List<string> hamsterWords)
    {
        for (var start = 0; start + hamsterWords.Count <= cellWords.Count; start++)
        {
            if (cellWords.Skip(start).Take(hamsterWords.Count).SequenceEqual(hamsterWords, StringComparer.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    [GeneratedRegex(@"[\p{L}\p{M}]+")]
    private static partial Regex WordPattern();

    // A name as a reader tells it apart: its letters and marks, in lower case; spaces, hyphens and the Thai break
    // marks make no different name.
    private static string Letters(string name)
    {
        var kept = new StringBuilder();
        foreach (var c in name.Normalize(NormalizationForm.FormC))
        {
            var category = char.GetUnicodeCategory(c);
            if (char.IsLetter(c) || category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark)
            {
                kept.Append(char.ToLower(c, CultureInfo.InvariantCulture));
            }
        }

        return kept.ToString();
    }
}
