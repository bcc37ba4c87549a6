using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.Frontend;

// How far a new player has come through the first-run guidance, kept under its own store key so that it survives a
// restart. A save from before the guidance has no such key: it counts as done as soon as it shows any play.
public static class FirstGuide
{
    public const string Key = "Guide";

    // The steps in the order a new player meets them; each is passed by doing what it points at.
    public const int Birth = 0;
    public const int Send = 1;
    public const int House = 2;
    public const int HamList = 3;
    public const int Feed = 4;
    public const int HelpOffer = 5;
    public const int Done = 6;

    private static int? _step;

    // Read once a run, the first time a screen asks, which is after the saved progress has been loaded.
    public static int Step => _step ??= Load();

    public static bool Active => Step < Done;

    // Moves on from the given step only; a screen that saw an older step pass does nothing.
    public static void Advance(int from)
    {
        if (Step != from || from >= Done)
        {
            return;
        }

        _step = from + 1;
        Save();
        Log.Info($"first-run guidance: step {from} done, now {_step}");
    }

    // Progress brought in from elsewhere (a cloud load) is a returning player's: a guidance still running ends.
    public static void FinishIfPlayed()
    {
        if (!Active || !ShowsPlay())
        {
            return;
        }

        _step = Done;
        Save();
        Log.Info("first-run guidance: loaded progress shows play, counted as done");
    }

    // A save that has hamsters that arrived, cells in the dish, coins, or anything placed in a house has been played;
    // the welcome and the starting records alone have not.
    public static bool ShowsPlay()
    {
        if (GM.hamCount > 0 || GM.cellCount > 0 || GM.coinCount > 0)
        {
            return true;
        }

        return GM.Ham_DB.Values.Any(h => h.m_nHouse != 0)
            || GM.item_DB.Values.Any(i => i.m_nHouse != 0 && i.m_nType != Nuzzlewick.House.ItemKinds.House.FirstType);
    }

    private static int Load()
    {
        var text = GameStore.Current.GetString(Key);
        if (text is null)
        {
            // The decision is written at once, so later play never turns a new player's guidance off by this rule.
            var step = ShowsPlay() ? Done : Birth;
            Log.Info(step == Done ? "first-run guidance: a save with play and no guidance record, counted as done" : "first-run guidance: new player, starting");
            _step = step;
            Save();
            return step;
        }

        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var saved) && saved is >= Birth and <= Done)
        {
            return saved;
        }

        // A value that cannot be read never makes a player sit through the guidance again.
        Log.Warn($"saved \"{Key}\" is not a guidance step ('{text}'); the guidance counts as done");
        return Done;
    }

    private static void Save() => SavedValues.Write(Key, Step.ToString(CultureInfo.InvariantCulture));
}
