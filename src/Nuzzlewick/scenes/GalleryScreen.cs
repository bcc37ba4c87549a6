using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

/// <summary>
/// The review gallery: every sprite the painters know, by name, in a scrollable grid, under a line of text in each
/// of the game's languages.
/// </summary>
internal static class GalleryScreen
{
    public const string ListName = "GalleryList";
    private const float CellWidth = 175;
    private const float CellHeight = 190;
    private const float PictureBox = 140;

    // The lines of text stop this far below the first, above the sprite list.
    private const float LanguageLinesHeight = 170;

    public static void Build(World world)
    {
        var root = world.Create("Gallery");
        CreateLanguageLines(world, root);
        CreateList(world, root);

        // The fifty hamsters at the dish's size come first; a tap moves through the languages and then to the list.
        HamsterPage.Show(world, HamsterPage.Languages[0]);
    }

    private static void CreateLanguageLines(World world, GameObject root)
    {
        // Two columns of lines at the top, filled down the left first: the same sentence in every language of the
        // table, to check every script.
        var languages = LanguageTable.All;
        var perColumn = Math.Max(1, (languages.Count + 1) / 2);
        var pitch = perColumn > 1 ? Math.Min(34f, LanguageLinesHeight / (perColumn - 1)) : 34f;
        for (var i = 0; i < languages.Count; i++)
        {
            var column = i / perColumn;
            var row = i % perColumn;
            var file = languages[i].Text;
            var text = file[7..] + ": " + Localization.Text(file, "title_album") + " · " + Localization.Text(file, "btn_levelup");
            Text(world, root, "Lang" + file, -180 + (column * 360), 610 - (row * pitch), 19, text: text, width: 350).Color = Umber;
        }
    }

    private static void CreateList(World world, GameObject root)
    {
        var list = world.Create(ListName, root);
        list.LocalPosition = new Vector3(0, -100, 0);
        var scroll = list.AddComponent<ScrollView>();
        scroll.Size = new Vector2(700, 1060);
        var content = world.Create("Content", list);
        scroll.Content = content;
        var grid = content.AddComponent<Grid>();
        grid.Columns = 4;
        // Four cells of 175 fill the list's width of 700 exactly, so the column count, the cell
        // width and the scroll size have to change together.
        grid.CellSize = new Vector2(CellWidth, CellHeight);

        // The world must have its atlas before Build is called; without one this line throws.
        foreach (var name in world.Atlas!.Painter.KnownNames)
        {
            CreateEntry(world, content, name);
        }

        // Laid out once, after the last entry, so that the grid places them all in one pass.
        grid.Reposition();
    }

    private static void CreateEntry(World world, GameObject content, string name)
    {
        var cell = world.Create("Entry " + name, content);
        Picture(world, cell, "Picture", name, 0, 18, new Vector2(PictureBox, PictureBox));
        // The blank sprite's name is a single space, which would leave its caption invisible.
        var caption = name == " " ? "\" \" (blank)" : name;
        Text(world, cell, "Caption", 0, -72, 17, text: caption, width: CellWidth - 8).Color = Umber;
    }
}
