/*
 * Checks the form of the four data files before any meaning: root name, id sequence, and the
 * presence and type of attributes. The expected attributes stand in comma-separated constants, one
 * list per file and kind. Every_attribute_is_present_and_parses splits them and passes each read
 * to Check, which turns a failure into a line of text, so one run reports the problems of a whole
 * file.
 */
using System.Xml;
using Xunit;

namespace Nuzzlewick.Tests.Assets;

// The loaders stop at the first element that breaks the file format, so every rule here loses records if broken.
public class MasterDataFormatTests
{
    /// <summary>
    /// The lists are constants because attribute arguments such as those of InlineData must be
    /// known at compile time.
    /// </summary>
    private const string HamInts = "id,type,value,amount,health_lv,health_num,cheer_lv,cheer_num,theeth_lv,theeth_num,"
        + "satiety,house,hamlv,batchitem,potion_x,potion_y,sleep";
    private const string CellInts = "id,type,value,amount,price,result1,result2,lv";
    private const string EndInts = "id,type,value,amount,new,ruby,rubychk";
    private const string ItemInts = "id,type,value,amount,house,potion_x,potion_y,action";

    [Theory]
    [InlineData(MasterData.HamFile)]
    [InlineData(MasterData.CellFile)]
    [InlineData(MasterData.EndFile)]
    [InlineData(MasterData.ItemFile)]
    public void Root_is_Item_Monster_and_holds_only_elements(string file)
    {
        var root = MasterData.LoadDocument(file).DocumentElement!;

        Assert.Equal("Item_Monster", root.Name);
        // XmlDocument drops the whitespace between elements by default, so line breaks are no
        // strays, but comments and loose text are.
        var strays = root.ChildNodes.Cast<XmlNode>().Where(n => n.NodeType != XmlNodeType.Element)
            .Select(n => $"{n.NodeType}: {n.Value}").ToList();
        Assert.Empty(strays);
    }

    [Theory]
    [InlineData(MasterData.HamFile, 50)]
    [InlineData(MasterData.CellFile, 38)]
    [InlineData(MasterData.EndFile, 12)]
    [InlineData(MasterData.ItemFile, 69)]
    public void Ids_run_from_zero_without_gaps_in_document_order(string file, int count)
    {
        // The comparison includes the order, so a record's position equals its id. Other tests
        // rely on this when they look up hams[n - 1].
        var ids = MasterData.Records(file).Select(r => r.Id).ToList();

        Assert.Equal(Enumerable.Range(0, count), ids);
    }

    [Theory]
    [InlineData(MasterData.HamFile, HamInts, "time", "name,hamtext")]
    [InlineData(MasterData.CellFile, CellInts, "", "name,text")]
    [InlineData(MasterData.EndFile, EndInts, "", "name,text")]
    [InlineData(MasterData.ItemFile, ItemInts, "price,timer", "name")]
    public void Every_attribute_is_present_and_parses(string file, string ints, string floats, string strings)
    {
        var problems = new List<string>();
        foreach (var record in MasterData.Records(file))
        {
            foreach (var name in Split(ints))
            {
                Check(record, name, () => record.Int(name), problems);
            }
            foreach (var name in Split(floats))
            {
                Check(record, name, () => record.Float(name), problems);
            }
            foreach (var name in Split(strings))
            {
                // Any text parses as a string, so the rule here is that it must not be blank; the
                // failed assertion is collected like a parse error.
                Check(record, name, () => Assert.False(string.IsNullOrWhiteSpace(record.Str(name))), problems);
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// Without RemoveEmptyEntries an empty list would give one empty attribute name, and files
    /// without float attributes would fail.
    /// </summary>
    private static string[] Split(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Collects only the errors that bad data causes: wrong format, overflow, missing attribute or
    /// failed assertion. Other exceptions pass through and end the test.
    /// </summary>
    private static void Check(MasterRecord record, string attribute, Action read, List<string> problems)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidDataException
                                      or Xunit.Sdk.XunitException)
        {
            problems.Add($"{record} '{attribute}': {e.Message}");
        }
    }
}
