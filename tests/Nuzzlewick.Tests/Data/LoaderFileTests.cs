/*
 * Runs the four loaders as components and checks the managers they fill. LoadAll points
 * MasterDataFiles.AssetFolder at a folder, adds the loaders to one object and steps the game until
 * all of them report IsFinished. The folder comes from the test fixtures, from the shipped assets,
 * or from CopyFixture, which writes a fixture's files to a temporary folder with one text changed.
 * Finishing does not mean success, so the tests go on to check record counts, field values and log
 * lines.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Tests.Core;
using Xunit;

namespace Nuzzlewick.Tests.Data;

// The loaders as the game runs them: started on a screen, reading a folder in the background, polled each frame.
public class LoaderFileTests
{
    private static string Fixture(string folder) => Path.Combine(AppContext.BaseDirectory, "Fixtures", "Data", folder);

    private static void LoadAll(GameWorld game, string folder)
    {
        // The folder is a static setting, so it is set before any loader exists that could start
        // reading.
        MasterDataFiles.AssetFolder = folder;
        var go = game.World.Create("Loaders");
        // These lambdas look their component up when called, not here, which is why the list can
        // be built before the components are added. Calling one earlier would fail on the null
        // lookup.
        var loaders = new Func<bool>[]
        {
            () => go.GetComponent<HamDBParse>()!.IsFinished,
            () => go.GetComponent<CellDBParse>()!.IsFinished,
            () => go.GetComponent<EndDBParse>()!.IsFinished,
            () => go.GetComponent<ItemParse>()!.IsFinished,
        };
        go.AddComponent<HamDBParse>();
        go.AddComponent<CellDBParse>();
        go.AddComponent<EndDBParse>();
        go.AddComponent<ItemParse>();
        // Frames must keep running while the files are read, since IsFinished is polled between
        // them.
        game.StepUntil(() => loaders.All(done => done()));
    }

    [Theory]
    [InlineData("Plain")]
    [InlineData("Bom")]
    public void Every_file_loads_whole_with_or_without_a_byte_order_mark(string folder)
    {
        using var game = new GameWorld();

        LoadAll(game, Fixture(folder));

        Assert.Equal(3, HamDBManager.INSTANCE.GetItemsCount());
        Assert.Equal(3, CellDBManager.INSTANCE.GetItemsCount());
        Assert.Equal(3, EndDBManager.INSTANCE.GetItemsCount());
        Assert.Equal(3, ItemManager.INSTANCE.GetItemsCount());
    }

    [Fact]
    public void Each_attribute_lands_in_its_field_including_the_irregular_pairs()
    {
        using var game = new GameWorld();

        LoadAll(game, Fixture("Bom"));

        var ham = HamDBManager.INSTANCE.GetItem(0)!;
        // The tuple follows the order of the attributes in the element. Some fields are named
        // differently from their attribute: hamtext fills m_nText, hamlv fills m_nlv, and potion_x
        // and potion_y fill m_nPosition_x and m_nPosition_y.
        Assert.Equal(
            (0, 1, "ham1", 3, 1, 1, 4, 2, 5, 3, 6, 60, 12.5f, "ham1_text", 1, 2, 7, -120, 40, 0),
            (ham.m_nID, ham.m_nType, ham.m_nName, ham.m_nValue, ham.m_nAmount, ham.m_nhealth_lv, ham.m_nhealth_num, ham.m_ncheer_lv,
                ham.m_ncheer_num, ham.m_ntheeth_lv, ham.m_ntheeth_num, ham.m_nsatiety, ham.m_nTime, ham.m_nText, ham.m_nHouse, ham.m_nlv,
                ham.m_nBatchitem, ham.m_nPosition_x, ham.m_nPosition_y, ham.m_nSleep));
        // Covers text outside ASCII and an ampersand, which an XML attribute can hold only in
        // escaped form and which must arrive unescaped.
        Assert.Equal("햄스터 & Ünïcode", HamDBManager.INSTANCE.GetItem(1)!.m_nName);

        var cell = CellDBManager.INSTANCE.GetItem(1)!;
        // A negative price is kept as it is. Cell prices are integers, unlike the item price of
        // 12.75 below.
        Assert.Equal((1, 2, "cell2", 20, 0, -300, "cell2_text", 2, 3, 7),
            (cell.m_nID, cell.m_nType, cell.m_nName, cell.m_nValue, cell.m_nAmount, cell.m_nPrice, cell.m_nText, cell.m_nResult1, cell.m_nResult2, cell.m_nlv));

        var end = EndDBManager.INSTANCE.GetItem(1)!;
        Assert.Equal((1, 3, "ending2", 500, 1, "ending2_text", 2, 10, 1),
            (end.m_nID, end.m_nType, end.m_nName, end.m_nValue, end.m_nAmount, end.m_nText, end.m_nNew, end.m_nRuby, end.m_nRubyChk));

        var item = ItemManager.INSTANCE.GetItem(1)!;
        // Here potion_x and potion_y go to m_nPotion_x and m_nPotion_y, not to the position fields
        // that a hamster has. The timer may be negative.
        Assert.Equal((1, 4, "food_1", 30, 0, 12.75f, 0, 0, 0, -1f, 1),
            (item.m_nID, item.m_nType, item.m_nName, item.m_nValue, item.m_nAmount, item.m_nPrice, item.m_nHouse, item.m_nPotion_x,
                item.m_nPotion_y, item.m_nTimer, item.m_nAction));
        Assert.Equal(100f, ItemManager.INSTANCE.GetItem(2)!.m_nPrice);
        Assert.Equal(0.5f, ItemManager.INSTANCE.GetItem(2)!.m_nTimer);
    }

    [Fact]
    public void A_duplicate_id_keeps_the_first_record_and_loading_goes_on()
    {
        using var game = new GameWorld();

        LoadAll(game, Fixture("Plain"));

        // The name tells which record won under id 2: a later one that replaced the first would
        // show its own name here.
        Assert.Equal("ham3", HamDBManager.INSTANCE.GetItem(2)!.m_nName);
        Assert.Equal("cell3", CellDBManager.INSTANCE.GetItem(2)!.m_nName);
        Assert.Equal("ending3", EndDBManager.INSTANCE.GetItem(2)!.m_nName);
        Assert.Equal("wheel_1_1", ItemManager.INSTANCE.GetItem(2)!.m_nName);
        // The full list must agree with the count of 3, so a rejected duplicate may not linger in
        // it.
        Assert.Equal(3, ItemManager.INSTANCE.GetAllItems_SaveData().Count);
    }

    [Fact]
    public void A_missing_folder_finishes_with_nothing_loaded_and_an_error_logged()
    {
        using var game = new GameWorld();
        // Capture has to start before the load, because lines are kept only while it is on.
        using var log = new LogCapture();

        // LoadAll returns only when all four loaders are finished, so a failed read must set
        // IsFinished too. Otherwise whatever waits for the loaders would never go on.
        LoadAll(game, Path.Combine(Path.GetTempPath(), "nuzzlewick-no-such-folder"));

        Assert.Equal(0, HamDBManager.INSTANCE.GetItemsCount());
        Assert.Contains(log.Lines, l => l.Contains("HamData.xml", StringComparison.Ordinal) && l.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_master_data_loads_completely()
    {
        using var game = new GameWorld();

        LoadAll(game, Path.Combine(AppContext.BaseDirectory, "Assets"));

        // The expected counts are taken from the files themselves, so adding a valid record needs
        // no change here. A repeated id or a malformed element makes the two numbers differ.
        Assert.Equal(ElementCount("HamData.xml"), HamDBManager.INSTANCE.GetItemsCount());
        Assert.Equal(ElementCount("CellData.xml"), CellDBManager.INSTANCE.GetItemsCount());
        Assert.Equal(ElementCount("EndData.xml"), EndDBManager.INSTANCE.GetItemsCount());
        Assert.Equal(ElementCount("Data.xml"), ItemManager.INSTANCE.GetItemsCount());
        // Equal counts alone would also hold for an empty file, 0 against 0, so a lower bound is
        // checked as well.
        Assert.True(HamDBManager.INSTANCE.GetItemsCount() >= 50);
        var ids = ItemManager.INSTANCE.GetAllItems_SaveData().Select(i => i.m_nID);
        // Item ids must run from 0 without gaps and be listed in that order: three items give 0,
        // 1, 2.
        Assert.Equal(Enumerable.Range(0, ItemManager.INSTANCE.GetItemsCount()), ids);
    }

    // A float that is not a finite number stops that file's load at its element, like any bad number.
    [Theory]
    [InlineData("HamData.xml", "time=\"12.5\"", "time=\"NaN\"", 0)]
    [InlineData("HamData.xml", "time=\"12.5\"", "time=\"-Infinity\"", 0)]
    [InlineData("Data.xml", "price=\"12.75\"", "price=\"Infinity\"", 1)]
    [InlineData("Data.xml", "timer=\"0.5\"", "timer=\"1e39\"", 2)]
    public void A_float_that_is_no_finite_number_stops_the_load_at_its_element(string file, string good, string bad, int loaded)
    {
        using var game = new GameWorld();
        using var log = new LogCapture();
        using var folder = new Store.TempFolder();
        // The loaded number is how many records come before the changed one: time 12.5 is in the
        // first hamster, price 12.75 in the second item, timer 0.5 in the third. The value 1e39
        // looks like a plain number but exceeds the float range of about 3.4e38, so it becomes
        // infinity when parsed.
        CopyFixture("Plain", folder.Path, file, good, bad);

        LoadAll(game, folder.Path);

        var count = file == "Data.xml" ? ItemManager.INSTANCE.GetItemsCount() : HamDBManager.INSTANCE.GetItemsCount();
        Assert.Equal(loaded, count);
        // One loader's stop must not touch another's file, so the cells still load whole.
        Assert.Equal(3, CellDBManager.INSTANCE.GetItemsCount());
        Assert.Contains(log.Lines, l => l.Contains(file, StringComparison.Ordinal) && l.Contains("is not a number", StringComparison.Ordinal));
    }

    // The reader lets this version through; the document then refuses it.
    [Fact]
    public void A_declaration_with_a_version_the_document_refuses_loads_nothing_of_that_file_and_the_rest_loads()
    {
        const string version = "1.0a";
        using var game = new GameWorld();
        using var log = new LogCapture();
        using var folder = new Store.TempFolder();
        CopyFixture("Plain", folder.Path, "EndData.xml", "version=\"1.0\"", $"version=\"{version}\"");

        LoadAll(game, folder.Path);

        // The declaration precedes every element, so the whole file is lost, not just its tail as
        // with a bad attribute.
        Assert.Equal(0, EndDBManager.INSTANCE.GetItemsCount());
        Assert.Equal(3, HamDBManager.INSTANCE.GetItemsCount());
        Assert.Contains(log.Lines, l => l.Contains("EndData.xml is not readable XML", StringComparison.Ordinal));
    }

    // The fixture's four files in a folder of their own, one text in one of them replaced.
    private static void CopyFixture(string fixture, string folder, string file, string from, string to)
    {
        foreach (var source in Directory.GetFiles(Fixture(fixture)))
        {
            var text = File.ReadAllText(source);
            if (Path.GetFileName(source) == file)
            {
                // Replace returns the text unchanged when nothing matches. Without this check an
                // edited fixture would leave the copy intact and the test would no longer show
                // what it claims.
                Assert.Contains(from, text, StringComparison.Ordinal);
                text = text.Replace(from, to, StringComparison.Ordinal);
            }

            // Reading as text drops a byte order mark and this call writes UTF-8 without one, so
            // the copies have none whichever fixture they come from.
            File.WriteAllText(Path.Combine(folder, Path.GetFileName(source)), text);
        }
    }

    private static int ElementCount(string file)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Assets", file));
        // Counts the direct child elements of the root with a separate parser, so the expected
        // number does not depend on the loaders under test.
        return System.Xml.Linq.XDocument.Parse(text).Root!.Elements().Count();
    }
}
