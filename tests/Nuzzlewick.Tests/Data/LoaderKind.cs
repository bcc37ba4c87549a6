/*
 * Lets one test body run against all four loaders: a test looks a kind up by name in All, builds
 * elements with Element, wraps them with Document, passes the text to Interpret and reads Count.
 * Interpret and Count work on the shared manager of that kind, so a count includes whatever was
 * loaded before.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Data;

namespace Nuzzlewick.Tests.Data;

// One of the four loaders, with a well-formed element of its file whose id (and one attribute) can be chosen.
internal sealed record LoaderKind(Action<string> Interpret, Func<int> Count, Func<int, string> Element)
{
    /// <summary>
    /// Tests break an element by replacing exact text such as price="300" or ruby="5". If a value
    /// here changes, the matching text in those tests must change too, or their Replace does
    /// nothing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LoaderKind> All = new Dictionary<string, LoaderKind>
    {
        ["ham"] = new(HamDBParse.Interpret, () => HamDBManager.INSTANCE.GetItemsCount(), id =>
            $"<hamster id=\"{id}\" type=\"0\" name=\"ham{id}\" value=\"1\" amount=\"0\" health_lv=\"1\" health_num=\"0\" cheer_lv=\"1\" " +
            "cheer_num=\"0\" theeth_lv=\"1\" theeth_num=\"0\" satiety=\"60\" time=\"0\" hamtext=\"t\" house=\"0\" hamlv=\"1\" " +
            "batchitem=\"0\" potion_x=\"0\" potion_y=\"0\" sleep=\"0\" />"),
        ["cell"] = new(CellDBParse.Interpret, () => CellDBManager.INSTANCE.GetItemsCount(), id =>
            $"<cell id=\"{id}\" type=\"1\" name=\"cell{id}\" value=\"10\" amount=\"0\" price=\"300\" text=\"t\" result1=\"1\" result2=\"1\" lv=\"1\" />"),
        ["end"] = new(EndDBParse.Interpret, () => EndDBManager.INSTANCE.GetItemsCount(), id =>
            $"<ending id=\"{id}\" type=\"0\" name=\"ending{id}\" value=\"100\" amount=\"0\" text=\"t\" new=\"0\" ruby=\"5\" rubychk=\"0\" />"),
        ["item"] = new(ItemParse.Interpret, () => ItemManager.INSTANCE.GetItemsCount(), id =>
            $"<item id=\"{id}\" type=\"4\" name=\"food{id}\" value=\"30\" amount=\"0\" price=\"12\" house=\"0\" potion_x=\"0\" potion_y=\"0\" timer=\"0\" action=\"1\" />"),
    };

    /// <summary>
    /// Puts each child on its own line under the root. With no children the root holds only white
    /// space.
    /// </summary>
    public static string Document(params string[] children) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Item_Monster>\n  " + string.Join("\n  ", children) + "\n</Item_Monster>\n";
}
