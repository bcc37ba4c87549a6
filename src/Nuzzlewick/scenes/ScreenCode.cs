using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Scenes;

// The code a screen runs, compiled on a worker before the screen is built: started once the game has loaded (for
// the lobby, while the title shows) and when the house button starts its fade (for the house). Only what the
// screen's build and first frames run is named: each method compiled ahead and never called stays resident for
// nothing (the whole of the scenes, sound and save code cost the lobby 3 MiB more than it needed).
internal static class ScreenCode
{
    private static readonly string[] Platform =
    {
        "Nuzzlewick.Platform.Ui", "Nuzzlewick.Platform.Render", "Nuzzlewick.Platform.Runtime",
        "Nuzzlewick.Platform.Contacts", "Nuzzlewick.Platform.Anim", "Nuzzlewick.Platform.Services",
        "Nuzzlewick.Platform.Store",
    };

    public static Task Lobby() => CodeWarmup.Start(
        Game("Nuzzlewick.Frontend", "Nuzzlewick.Save", "Nuzzlewick.Ads", "Nuzzlewick.Lobby")
            .Concat(Scenes("Lobby", "UiKit", "UiLooks", "Fades", "AlbumPopup", "EndingPopup", "ShopPopup", "SettingsPopup"))
            .Concat(CodeWarmup.InNamespaces(typeof(World).Assembly, Platform)));

    public static Task House() => CodeWarmup.Start(Game("Nuzzlewick.House").Concat(Scenes("House")));

    private static IEnumerable<Type> Game(params string[] namespaces) => CodeWarmup.InNamespaces(typeof(ScreenCode).Assembly, namespaces);

    // The screen builders whose names begin with one of the prefixes, with the closures nested in them; the smoke
    // walk's steps never run in a player's game.
    private static IEnumerable<Type> Scenes(params string[] prefixes) =>
        Game("Nuzzlewick.Scenes").Where(t =>
        {
            var outer = t;
            while (outer.DeclaringType is { } declaring)
            {
                outer = declaring;
            }

            return prefixes.Any(p => outer.Name.StartsWith(p, StringComparison.Ordinal)) && !outer.Name.Contains("SmokeSteps", StringComparison.Ordinal);
        });
}
