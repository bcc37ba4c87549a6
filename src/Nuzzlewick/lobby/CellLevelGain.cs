using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Lobby;

// What a cell kind's level gives: the size its newborn cells are born at, one step larger every hundred levels.
// The dish births by this rule and the level-up question previews by it, so the promise is what the dish does.
public static class CellLevelGain
{
    public const int LevelsPerStep = 100;

    public static int BirthSize(long level) => (int)(Math.Max(0, level) / LevelsPerStep) + 1;

    // The first level above this one at which new cells are born larger.
    public static long NextStepLevel(long level) => ((Math.Max(0, level) / LevelsPerStep) + 1) * LevelsPerStep;

    // The level-up question's line for a kind at this level: the larger size now when the next level reaches a
    // step, otherwise the level at which the next step comes and its size.
    public static string Preview(long level)
    {
        var next = level + 1;
        if (BirthSize(next) > BirthSize(level))
        {
            return Fill("cell_levelup_grow", NumberText.Whole(BirthSize(next)));
        }

        var step = NextStepLevel(level);
        return Fill("cell_levelup_toward", NumberText.Whole(step), NumberText.Whole(BirthSize(step)));
    }

    private static string Fill(string key, params object[] values)
    {
        var pattern = Localization.Text(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, values);
        }
        catch (FormatException)
        {
            Log.Warn($"text '{key}' has places that do not match its values: {pattern}");
            return pattern;
        }
    }
}
