using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Scenes;

// The first-run guidance's part of the smoke walk: a shot of the paw at each of its steps as the walk's own play
// reaches them (a fresh data folder is a new player), and the help offer at the end, answered yes, with its pages
// turned to the last.
internal static class GuideSmokeSteps
{
    // The paw is shown at the given step; the hint has had time to settle with it.
    public static Step At(World w, string shot, int step, double settle = 0.8) =>
        new(shot, () => FirstGuide.Step == step && w.Find(GuideLayer.HandName) is not null, settle, () => { });

    public static IEnumerable<Step> HelpOffer(World w, SmokeFinger finger)
    {
        bool Shown(string name) => w.Find(name) is not null;
        yield return new Step("guide_help_offer", () => Shown(GuideLayer.AskName), 0.6, () => finger.Tap(GuideLayer.AskYesName));
        yield return new Step("guide_help_page", () => Shown("GuideHelpPage1"), 0.5, () =>
        {
            finger.Tap("GuideHelpNext1");
            finger.Tap("GuideHelpNext2");
            finger.Tap("GuideHelpNext3");
        });
    }
}
