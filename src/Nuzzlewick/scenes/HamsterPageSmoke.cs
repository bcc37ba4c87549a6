using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Scenes;

// The smoke walk's views of the hamster page: in the gallery one screenshot per review language, in the game one
// in the language being played, laid over the screen the walk has reached and closed again.
internal static class HamsterPageSmoke
{
    public static IEnumerable<LobbySmokeSteps.Step> Gallery(World w)
    {
        foreach (var language in HamsterPage.Languages)
        {
            yield return new LobbySmokeSteps.Step(
                "hamsters_" + language[7..],
                () => w.Find(HamsterPage.PageName)?.Tag == language,
                0.6,
                () => HamsterPage.Next(w));
        }
    }

    public static LobbySmokeSteps.Step InGame(World w) => new(
        "hamsters_30px",
        () => w.Find(HamsterPage.PageName) is not null,
        0.6,
        () => HamsterPage.Close(w),
        () => HamsterPage.Show(w, Localization.CurrentLanguage));
}
