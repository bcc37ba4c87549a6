/*
 * Checks the house rows of the master data against the painters and the string tables, and checks
 * that the house counts follow the rows. Lacks turns rows into readable complaints and Rows picks
 * the house items out of GM.item_DB, which is filled only once a HouseWorld has started the game.
 * One test expects no complaints for the shipped rows; the other adds a seventh row and expects
 * exactly the complaints it deserves.
 */
using System.Xml.Linq;
using Nuzzlewick.Art;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Xunit;

namespace Nuzzlewick.Tests.House;

// The houses come from the master data's house rows. Each row needs what a house is made of: a room the painters
// paint, a picture for its list entry, and its name in every language; a row that lacks any of them is named here.
public sealed class HouseRowsTests
{
    private static readonly IReadOnlySet<string> Painted = new GamePainter().KnownNames.ToHashSet();

    // What each house row lacks, as "name: what is missing".
    private static List<string> Lacks(IEnumerable<ItemInfo> rows)
    {
        // Maps each file name, such as Values-en, to the set of string names it defines, so the
        // name check below is one lookup per language.
        var tables = Directory.GetFiles(Path.Combine(HouseWorld.ShippedData, "Strings"), "Values-*.xml")
            .ToDictionary(Path.GetFileNameWithoutExtension, f => XDocument.Load(f).Root!.Elements("string").Select(e => (string)e.Attribute("name")!).ToHashSet());
        var lacks = new List<string>();
        foreach (var row in rows)
        {
            var room = HouseMgr.RoomName(row.m_nHouse);
            if (!Painted.Contains(room))
            {
                lacks.Add($"{room}: no painter paints the room");
            }

            if (!Painted.Contains(row.m_nName))
            {
                lacks.Add($"{row.m_nName}: no painter paints its list picture");
            }

            // Adds one complaint for each language without the name, so a single row can give
            // several.
            lacks.AddRange(tables.Where(t => !t.Value.Contains(row.m_nName)).Select(t => $"{row.m_nName}: no name in {t.Key}"));
        }

        return lacks;
    }

    /// <summary>
    /// Sorted by house number, which the comparison with 1, 2, 3 and so on relies on.
    /// </summary>
    private static List<ItemInfo> Rows() => GM.item_DB.Values.Where(i => ItemKinds.Is(i.m_nType, ItemKind.House)).OrderBy(i => i.m_nHouse).ToList();

    [Fact]
    public void Every_house_row_of_the_shipped_data_has_a_room_a_picture_and_a_name_and_the_count_follows_the_rows()
    {
        using var h = new HouseWorld();
        var rows = Rows();

        Assert.Empty(Lacks(rows));
        // House numbers must run from 1 without gaps or repeats: rows numbered 1, 2, 4 would fail
        // against 1, 2, 3.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.m_nHouse));
        Assert.Equal(rows.Count, HouseRows.Count);
        Assert.Equal(rows.Count, HouseSprites.HouseCount);
    }

    [Fact]
    public void A_seventh_house_row_counts_as_a_house_end_to_end_and_is_told_what_it_lacks()
    {
        using var h = new HouseWorld(() =>
        {
            // One past the highest key, so the new row replaces no shipped item.
            var id = GM.item_DB.Keys.Max() + 1;
            GM.item_DB[id] = new ItemInfo { m_nID = id, m_nType = ItemKinds.House.FirstType, m_nName = "house_7", m_nHouse = 7, m_nAmount = 1, m_nAction = 1 };
            GM.houseNum = 7;
            HouseWorld.PlaceHam(3, 7);
        });

        Assert.Equal(7, HouseRows.Count);
        Assert.Equal(7, GM.houseNum);
        Assert.True(HouseWorld.Drawn(h.Hamsters.Single(p => p.m_Ham!.m_nID == 3)));
        Assert.Equal("1 / 7", h.House._houseHamNum!.Text);
        // Language complaints are filtered out here because their number depends on how many
        // string tables ship; one of them is checked separately below.
        Assert.Equal(
            new[] { "bg_house_7: no painter paints the room", "house_7: no painter paints its list picture" },
            Lacks(Rows()).Where(l => !l.Contains(" in Values-", StringComparison.Ordinal)));
        Assert.Contains("house_7: no name in Values-en", Lacks(Rows()));
    }
}
