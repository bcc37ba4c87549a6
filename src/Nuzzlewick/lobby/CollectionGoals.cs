using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Lobby;

// The next goals the album and the endings show under their titles: how many hamsters of the game are owned, and
// the hamster count the next ending waits for.
public static class CollectionGoals
{
    // "Collected 2 / 50": owned hamsters over every hamster of the master data.
    public static string AlbumLine() => Fill("album_count", NumberText.Whole(OwnedHamsters()), NumberText.Whole(GM.Ham_DB.Count));

    public static int OwnedHamsters()
    {
        var owned = 0;
        foreach (var ham in GM.Ham_DB.Values)
        {
            owned += ham.m_nAmount == 1 ? 1 : 0;
        }

        return owned;
    }

    // What the endings' line is made from: the arrived count and how many endings are reached.
    public static (long, long) EndingState()
    {
        var reached = 0;
        foreach (var end in GM.End_DB.Values)
        {
            reached += end.m_nAmount == 1 ? 1 : 0;
        }

        return (GM.hamCount, reached);
    }

    // The ending not yet reached that needs the fewest hamsters, or none once every ending is reached.
    public static EndDBInfo? NextEnding() =>
        GM.End_DB.Values.Where(e => e.m_nAmount != 1).OrderBy(e => e.m_nValue).ThenBy(e => e.m_nID).FirstOrDefault();

    // "Next ending: 300 / 500 hamsters", the arrived count over the next ending's target.
    public static string EndingLine() =>
        NextEnding() is { } next
            ? Fill("ending_next", NumberText.Whole(GM.hamCount), NumberText.Whole(next.m_nValue))
            : Localization.Text("ending_all");

    // A table whose pattern lost its places still shows the numbers.
    private static string Fill(string key, string first, string second)
    {
        var pattern = Localization.Text(key);
        return pattern.Contains("{1}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, pattern, first, second)
            : first + " / " + second;
    }
}
