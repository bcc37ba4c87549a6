using Nuzzlewick.Core;
using Nuzzlewick.House;

namespace Nuzzlewick.Lobby;

// What happened while the player was away, read from the records just before and just after the first catch-up
// of the run; it never writes to them. The lobby shows it once, then it is gone.
public static class WelcomeBack
{
    public const int MinAwaySeconds = 60;

    // The report the lobby has yet to show, and whether this run's first catch-up has been read.
    public static WelcomeReport? Pending;
    public static bool CaughtUpOnce;

    // Each hamster's sleep and action state before the catch-up, by id.
    public static Dictionary<int, (int Sleep, int State)> Before()
    {
        var before = new Dictionary<int, (int, int)>(GM.Ham_DB.Count);
        foreach (var ham in GM.Ham_DB.Values)
        {
            before[ham.m_nID] = (ham.m_nSleep, ham.m_nActionState);
        }

        return before;
    }

    // A clock that moved back, or an absence of a minute or less, brings no card.
    public static void After(Dictionary<int, (int Sleep, int State)> before, long awaySeconds)
    {
        Pending = null;
        if (awaySeconds <= MinAwaySeconds)
        {
            return;
        }

        var lines = new List<WelcomeLine>();
        foreach (var ham in GM.Ham_DB.Values.OrderBy(h => h.m_nID))
        {
            if (ham.m_nAmount != 1 || !before.TryGetValue(ham.m_nID, out var was))
            {
                continue;
            }

            if (was.State == HamActionState.Running && ham.m_nActionState == HamActionState.Finished
                && ItemKinds.Of((ItemKind)ham.m_nActionKind) is { InfoCaptionKey: { } need })
            {
                lines.Add(new WelcomeLine(ham.m_nName, need, ham.m_nActionGain, false));
            }
            else if (was.Sleep == 1 && ham.m_nSleep == 0)
            {
                lines.Add(new WelcomeLine(ham.m_nName, null, 0, true));
            }
        }

        Pending = new WelcomeReport(awaySeconds, lines);
    }
}
