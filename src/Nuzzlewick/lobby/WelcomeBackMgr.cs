/*
 * Start takes the report waiting in WelcomeBack.Pending and hands it to Show, which fills
 * whichever labels and pictures are bound and activates the popup last. With no report pending,
 * nothing is filled or opened. The rows come from the report, while the reward line and NextStep
 * read GM's counters and live tables at the moment the card opens. Wording comes from localization
 * keys, and numbers are formatted with the invariant culture.
 */
using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The welcome-back card: how long the player was away, what each hamster did meanwhile, whether the free reward
// waits, and one next step. It opens once when the lobby first shows after an absence; a tap or the back key closes it.
public sealed class WelcomeBackMgr : Component
{
    public const int Rows = 4;

    public GameObject? _pop;
    public Label? _away;
    public Sprite?[] _rowPics = new Sprite?[Rows];
    public Label?[] _rowTexts = new Label?[Rows];
    public Label? _reward;
    public Label? _next;

    protected override void Start()
    {
        if (WelcomeBack.Pending is not { } report)
        {
            return;
        }

        // Cleared before showing, so a later Start finds null and the same report can't open the
        // card twice.
        WelcomeBack.Pending = null;
        Show(report);
    }

    public void WelcomeClose() => _pop?.SetActive(false);

    private void Show(WelcomeReport report)
    {
        if (_away is { } away)
        {
            away.Text = string.Format(CultureInfo.InvariantCulture, Localization.Text("welcome_away"), Duration(report.AwaySeconds));
        }

        for (var i = 0; i < Rows; i++)
        {
            // Rows past the end of the report get null and are blanked; with six lines only the
            // first four are shown, though the log below still counts six.
            var line = i < report.Lines.Count ? report.Lines[i] : (WelcomeLine?)null;
            if (_rowPics[i] is { } picture)
            {
                picture.SpriteName = line is { } l ? l.HamName + "_body3" : " ";
            }

            if (_rowTexts[i] is { } text)
            {
                text.Text = line is { } l ? LineText(l) : "";
            }
        }

        // With no news the first row says the hamsters had a quiet time, beside one of them napping.
        if (report.Lines.Count == 0 && _rowTexts[0] is { } quiet)
        {
            quiet.Text = Localization.Text("welcome_quiet");
            if (_rowPics[0] is { } picture)
            {
                // The lowest id with m_nAmount 1 makes the choice independent of dictionary order;
                // "ham1" stands in when none qualifies.
                picture.SpriteName = (GM.Ham_DB.Values.Where(h => h.m_nAmount == 1).OrderBy(h => h.m_nID).FirstOrDefault()?.m_nName ?? "ham1") + "_body3";
            }
        }

        if (_reward is { } reward)
        {
            reward.Text = GM.adsResetCount <= 0 ? Localization.Text("welcome_reward") : "";
        }

        if (_next is { } next)
        {
            next.Text = NextStep();
        }

        _pop?.SetActive(true);
        Log.Info($"welcome back after {report.AwaySeconds} s, {report.Lines.Count} hamsters with news");
    }

    private static string LineText(WelcomeLine line)
    {
        var name = Localization.Text(line.HamName);
        // WokeUp wins even when a need is named, and a null NeedKey ends here too, so the lookup
        // below always has a key.
        if (line.WokeUp || line.NeedKey is null)
        {
            return string.Format(CultureInfo.InvariantCulture, Localization.Text("welcome_woke"), name);
        }

        return string.Create(CultureInfo.InvariantCulture, $"{name}: {Localization.Text(line.NeedKey)} +{NumberText.Whole(line.Gain)}");
    }

    internal static string Duration(long seconds)
    {
        // Whole minutes, rounded down but at least 1: 59 s gives 1, and 3,725 s gives 62, shown as
        // 1 hour and 2 minutes. Hours don't roll over into days, so 90,000 s is 25 hours and 0
        // minutes.
        var minutes = Math.Max(1, seconds / 60);
        return minutes >= 60
            ? string.Format(CultureInfo.InvariantCulture, Localization.Text("time_hm"), NumberText.Whole(minutes / 60), minutes % 60)
            : string.Format(CultureInfo.InvariantCulture, Localization.Text("time_m"), minutes);
    }

    // One suggestion: a hamster ready to level up, else a cell kind the purse reaches, else an empty bowl to fill.
    private static string NextStep()
    {
        foreach (var ham in GM.Ham_DB.Values.OrderBy(h => h.m_nID))
        {
            var cap = HouseHamItems.Cap(ham.m_nlv);
            // All three needs must have reached the cap for the current level. Without cap > 0, a
            // cap of 0 would be met by needs that are still 0.
            if (ham.m_nAmount == 1 && ham.m_nlv is >= 1 and <= 4 && cap > 0
                && ham.m_nhealth_num >= cap && ham.m_ncheer_num >= cap && ham.m_ntheeth_num >= cap)
            {
                return string.Format(CultureInfo.InvariantCulture, Localization.Text("welcome_next_level"), Localization.Text(ham.m_nName));
            }
        }

        foreach (var cell in GM.Cell_DB.Values)
        {
            // Type 2 is priced against rubies, any other type against coins; a price equal to the
            // purse counts as reachable.
            var purse = cell.m_nType == 2 ? GM.rubyCount : GM.coinCount;
            if (cell.m_nAmount == 0 && cell.m_nPrice > 0 && cell.m_nPrice <= purse)
            {
                return Localization.Text("welcome_next_cell");
            }
        }

        foreach (var item in GM.item_DB.Values)
        {
            if (ItemKinds.Is(item.m_nType, ItemKind.Bowl) && item.m_nHouse != 0 && !BowlFood.Holds(item.m_nID))
            {
                return Localization.Text("welcome_next_bowl");
            }
        }

        // With nothing to suggest, the label is set to empty text.
        return "";
    }
}
