using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Nuzzlewick.Data;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

/// <summary>
/// A review page of all fifty hamsters side by side at the dish's size, each beside the cell it hatches from and
/// over its name in one language, so that lookalikes and names too long for a small box show at a glance. It lies
/// over whatever screen is open; a tap shows the next of the review languages and, after the last, closes it.
/// </summary>
internal static class HamsterPage
{
    public const string PageName = "HamsterPage";

    // The languages whose scripts and lengths the page is checked in: English, French, Korean and Thai.
    public static readonly string[] Languages = { "Values-en", "Values-fr", "Values-ko", "Values-th" };

    // 48 canvas units are 30 px in the window at its default size.
    private const float Picture = 48;
    private const int Columns = 5;
    private const float ColumnWidth = 144;
    private const float RowHeight = 106;
    private const int Depth = 5000;

    /// <summary>Opens the page in a language, replacing one already open.</summary>
    public static void Show(World world, string language)
    {
        Close(world);
        var page = world.Create(PageName);

        // The page's tag is the language it shows, so a tap knows which one comes next.
        page.Tag = language;
        page.AddComponent<Panel>().Depth = Depth;
        var floor = page.AddComponent<FadeVeil>();
        floor.Color = Cream;
        floor.FromAlpha = 1;
        floor.ToAlpha = 1;
        var tap = page.AddComponent<Button>();
        tap.Size = FadeVeil.CanvasSize;
        tap.PressedScale = 1;
        tap.OnClick = () => Next(world);

        var title = Text(world, page, "HamsterPageTitle", 0, 600, 26, text: $"{Localization.Text(language, "title_album")} · {language[7..]}");
        title.Color = Umber;
        var cells = CellOf();
        for (var n = 1; n <= 50; n++)
        {
            var column = (n - 1) % Columns;
            var row = (n - 1) / Columns;
            var entry = world.Create("HamsterPageEntry" + n.ToString(CultureInfo.InvariantCulture), page);
            entry.LocalPosition = new Vector3((column - ((Columns - 1) / 2f)) * ColumnWidth, 530 - (row * RowHeight), 0);
            UiKit.Picture(world, entry, "Hamster", "ham" + n.ToString(CultureInfo.InvariantCulture) + "_idle", -28, 14, new Vector2(Picture, Picture));
            if (cells.TryGetValue(n, out var cell))
            {
                UiKit.Picture(world, entry, "Cell", cell + "_1", 28, 14, new Vector2(Picture, Picture));
                UiKit.Picture(world, entry, "CellFace", cell + "_2", 28, 14, new Vector2(Picture, Picture));
            }

            var name = Text(world, entry, "Name", 0, -32, 18, text: Localization.Text(language, "ham" + n.ToString(CultureInfo.InvariantCulture)), width: ColumnWidth - 8);
            name.Color = Umber;
        }
    }

    /// <summary>Shows the next review language, or closes the page after the last one.</summary>
    public static void Next(World world)
    {
        var at = Array.IndexOf(Languages, world.Find(PageName)?.Tag);
        if (at < 0 || at + 1 >= Languages.Length)
        {
            Close(world);
            return;
        }

        Show(world, Languages[at + 1]);
    }

    public static void Close(World world)
    {
        if (world.Find(PageName) is { } page)
        {
            world.Destroy(page);
        }
    }

    // Which cell kind each hamster hatches from, read from the cell master data so the page shows what the dish does.
    private static Dictionary<int, string> CellOf()
    {
        var cells = new Dictionary<int, string>();
        try
        {
            var doc = XDocument.Load(Path.Combine(MasterDataFiles.AssetFolder, "CellData.xml"));
            foreach (var cell in doc.Root!.Elements("cell"))
            {
                foreach (var result in new[] { "result1", "result2" })
                {
                    if (int.TryParse((string?)cell.Attribute(result), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                    {
                        cells.TryAdd(n, (string?)cell.Attribute("name") ?? string.Empty);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            Log.Error($"hamster page: cannot read the cell kinds: {e.Message}");
        }

        return cells;
    }
}
