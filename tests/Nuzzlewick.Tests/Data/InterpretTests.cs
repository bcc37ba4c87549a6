/*
 * Feeds XML strings straight to the loaders' static Interpret methods, with no files or frames,
 * and checks what reaches the shared managers. LoaderKind supplies well-formed elements, and a
 * test breaks one of them by replacing text in it. The position of the broken element gives the
 * expected count: what stood before it stays loaded, and nothing from it onwards is added. The
 * managers are reached through static INSTANCE members, so each load runs inside a GameWorld and
 * the counts rely on starting from empty managers.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Tests.Core;
using Xunit;

namespace Nuzzlewick.Tests.Data;

// The text-to-records step on its own, over small texts that each show one way a file can go wrong.
public class InterpretTests
{
    public static TheoryData<string> Kinds => new() { "ham", "cell", "end", "item" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_text_starting_with_a_byte_order_mark_or_with_markup_or_without_a_declaration_loads_whole(string kind)
    {
        var k = LoaderKind.All[kind];
        var body = LoaderKind.Document(k.Element(0), k.Element(1));
        // Three forms of the same two records: byte order mark plus declaration, declaration
        // alone, and bare root element.
        foreach (var text in new[] { "\uFEFF" + body, body, "<Item_Monster>" + k.Element(0) + k.Element(1) + "</Item_Monster>" })
        {
            // Each text needs a world of its own. Records left from the text before would already
            // give a count of 2, and a load that read nothing would pass.
            using var game = new GameWorld();

            k.Interpret(text);

            Assert.Equal(2, k.Count());
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_comment_between_elements_stops_the_load_at_the_comment(string kind)
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        var k = LoaderKind.All[kind];

        // Element 2 is well formed and follows the comment, so a count of 2 instead of 3 shows
        // that the load stops there and does not step over the comment.
        k.Interpret(LoaderKind.Document(k.Element(0), k.Element(1), "<!-- more below -->", k.Element(2)));

        Assert.Equal(2, k.Count());
        Assert.Contains(log.Lines, l => l.Contains("Comment", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ham", "value=\"1\"")]
    [InlineData("cell", "price=\"300\"")]
    [InlineData("end", "ruby=\"5\"")]
    [InlineData("item", "action=\"1\"")]
    [InlineData("ham", "time=\"0\"")]
    public void A_missing_or_malformed_attribute_stops_the_load_at_that_element(string kind, string attribute)
    {
        var k = LoaderKind.All[kind];
        // An empty replacement removes the attribute. The other keeps its name with a value that
        // is no number: price="300" becomes price="x".
        var broken = new[] { "", attribute.Split('=')[0] + "=\"x\"" };
        foreach (var replacement in broken)
        {
            using var game = new GameWorld();

            k.Interpret(LoaderKind.Document(k.Element(0), k.Element(1).Replace(attribute, replacement, StringComparison.Ordinal), k.Element(2)));

            // Element 0 was added before the bad one and stays. Element 2 is valid but must not be
            // reached, or the count would be 2.
            Assert.Equal(1, k.Count());
        }
    }

    [Fact]
    public void A_fractional_price_is_kept_for_items_and_stops_the_cell_load()
    {
        using var game = new GameWorld();
        var cell = LoaderKind.All["cell"];
        var item = LoaderKind.All["item"];

        // The same text, 12.5, goes into both files: cell prices are whole numbers, item prices
        // are floats.
        cell.Interpret(LoaderKind.Document(cell.Element(0), cell.Element(1).Replace("price=\"300\"", "price=\"12.5\"", StringComparison.Ordinal)));
        item.Interpret(LoaderKind.Document(item.Element(0), item.Element(1).Replace("price=\"12\"", "price=\"12.5\"", StringComparison.Ordinal)));

        Assert.Equal(1, CellDBManager.INSTANCE.GetItemsCount());
        // 12.5 has an exact binary form, so comparing without a tolerance is sound here.
        Assert.Equal(12.5f, ItemManager.INSTANCE.GetItem(1)!.m_nPrice);
    }

    [Theory]
    [InlineData("ham", "value=\"1\"")]
    [InlineData("end", "value=\"100\"")]
    public void A_fraction_in_an_integer_attribute_stops_the_load(string kind, string attribute)
    {
        using var game = new GameWorld();
        var k = LoaderKind.All[kind];

        k.Interpret(LoaderKind.Document(k.Element(0), k.Element(1).Replace(attribute, "value=\"1.5\"", StringComparison.Ordinal)));

        Assert.Equal(1, k.Count());
    }

    [Fact]
    public void Numbers_are_read_the_same_whatever_the_machine_culture()
    {
        using var game = new GameWorld();
        var saved = Thread.CurrentThread.CurrentCulture;
        // German number format uses the comma for decimals and the point for grouping, so a
        // culture-bound parse could turn 1.25 into 125.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var k = LoaderKind.All["item"];
            k.Interpret(LoaderKind.Document(k.Element(0).Replace("price=\"12\"", "price=\"1.25\"", StringComparison.Ordinal)));
        }
        finally
        {
            // The culture belongs to the thread, which later tests may run on, so it is put back
            // even when the load throws.
            Thread.CurrentThread.CurrentCulture = saved;
        }

        Assert.Equal(1.25f, ItemManager.INSTANCE.GetItem(0)!.m_nPrice);
    }

    [Theory]
    [InlineData("<Items>{0}</Items>")]
    [InlineData("<Item_Monster></Item_Monster>")]
    [InlineData("<Item_Monster>{0}")]
    [InlineData("")]
    [InlineData("not xml at all")]
    public void A_wrong_root_an_empty_root_or_text_that_is_not_XML_loads_nothing(string shape)
    {
        using var game = new GameWorld();
        var k = LoaderKind.All["cell"];

        // Shapes without {0} ignore the argument. The shape with an unclosed root holds a complete
        // cell, yet 0 is expected: a record is not kept when the text around it is not well
        // formed.
        k.Interpret(string.Format(System.Globalization.CultureInfo.InvariantCulture, shape, k.Element(0)));

        Assert.Equal(0, k.Count());
    }

    [Fact]
    public void A_document_type_with_an_external_entity_is_refused_and_nothing_is_read_from_outside()
    {
        using var game = new GameWorld();
        var secret = Path.GetTempFileName();
        File.WriteAllText(secret, "leaked");
        try
        {
            // The cell has its full set of attributes and uses the entity in its name, so the
            // document type is what sets this text apart from one that loads.
            var text = $"<?xml version=\"1.0\"?><!DOCTYPE Item_Monster [<!ENTITY x SYSTEM \"file://{secret}\">]>" +
                "<Item_Monster><cell id=\"0\" type=\"1\" name=\"&x;\" value=\"1\" amount=\"0\" price=\"1\" text=\"t\" result1=\"1\" result2=\"1\" lv=\"1\" /></Item_Monster>";

            CellDBParse.Interpret(text);

            Assert.Equal(0, CellDBManager.INSTANCE.GetItemsCount());
        }
        finally
        {
            File.Delete(secret);
        }
    }
}
