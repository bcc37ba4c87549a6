using System.Globalization;
using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The three help pages, each with a picture, its text and the way on: reached from the settings, and offered once
// at the end of the first-run guidance. The prefix keeps the two copies' names apart on the lobby.
//   HelpPop (prefix + "HelpPop"): card titled "How to play"; pages prefix + "HelpPage1..3", buttons "HelpNext1..3".
internal static class HelpPages
{
    public static (GameObject Pop, GameObject[] Pages) Create(World world, GameObject parent, string prefix, int depth, Action next1, Action next2, Action close)
    {
        var stem = prefix + "Help";
        var (help, card) = Popup(world, parent, stem + "Pop", depth, PopupLook.Page, "title_help", close, stem);
        var pages = new[]
        {
            Page(world, card, stem, 1, "EarthBtn", "btn_next", next1),
            Page(world, card, stem, 2, "cell3_1", "btn_next", next2),
            Page(world, card, stem, 3, "ham4_idle", "btn_ok", close),
        };
        return (help, pages);
    }

    private static GameObject Page(World world, GameObject card, string stem, int page, string picture, string nextKey, Action next)
    {
        var number = page.ToString(CultureInfo.InvariantCulture);
        var go = world.Create(stem + "Page" + number, card);
        Picture(world, go, stem + "Picture" + number, picture, 0, 190).GameObject.Scale = new Vector2(1.3f);
        Text(world, go, stem + "Text" + number, 0, -90, 34, "help" + number, width: 500).Bold = false;
        Text(world, go, stem + "PageNumber" + number, 0, -250, 28, text: number + " / 3");
        TextButton(world, go, stem + "Next" + number, "ui_btn_pink", nextKey, new Vector2(0, -340), 0.8f, next);
        go.SetActive(false);
        return go;
    }
}
