using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Lobby;

// The short texts that tell how to get what is still locked, in the current language, from the live records.
public static class HowToGet
{
    // A hamster a cell kind hatches names that cell; the others come from calling a friend.
    public static string Hamster(HamInfo ham)
    {
        var number = ham.m_nID + 1;
        for (var k = 0; k < GM.Cell_DB.Count; k++)
        {
            if (GM.Cell_DB.TryGetValue(k, out var kind) && (kind.m_nResult1 == number || (kind.m_nType != 1 && kind.m_nResult2 == number)))
            {
                return Format("album_locked_cell", Localization.Text(kind.m_nName));
            }
        }

        return Localization.Text("album_locked_friend");
    }

    public static string Ending(EndDBInfo ending) => Format("ending_locked", Count(ending.m_nValue), Count(GM.hamCount));

    // The planet's tally, with the target of the next ending not reached while there is one.
    public static string Globe()
    {
        var next = NextEnding();
        return next is null
            ? Format("globe_landed", Count(GM.hamCount))
            : Format("globe_next", Count(GM.hamCount), Count(next.m_nValue));
    }

    // The ending with the lowest target among those not reached yet, or null when every one is.
    public static EndDBInfo? NextEnding()
    {
        EndDBInfo? next = null;
        foreach (var ending in GM.End_DB.Values)
        {
            if (ending.m_nAmount != 1 && (next is null || ending.m_nValue < next.m_nValue))
            {
                next = ending;
            }
        }

        return next;
    }

    private static string Count(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Text(key), values);
}
