using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Scenes;

// The code a screen runs, compiled on a worker before the screen is built: started once the game has loaded (for
// the lobby, while the title shows) and when the house button starts its fade (for the house). Only what the
// screen's build and first frames run is named: a method compiled ahead and never called stays resident for
// nothing, and compiling the synthesiser and the other screens' builders too kept 2 to 3 MiB more in the lobby.
internal static class ScreenCode
{
    private static readonly string[] Platform =
    {
        "Nuzzlewick.Platform.Ui", "Nuzzlewick.Platform.Render", "Nuzzlewick.Platform.Runtime",
        "Nuzzlewick.Platform.Contacts", "Nuzzlewick.Platform.Anim", "Nuzzlewick.Platform.Services",
        "Nuzzlewick.Platform.Store",
    };

    // The builders of the other screens, left out of the lobby's share of the scenes.
    private static readonly string[] OtherScreens = { "House", "Gacha", "Gallery", "Logo", "Title", "Startup" };

    public static Task Lobby() => CodeWarmup.Start(
        Game("Nuzzlewick.Core", "Nuzzlewick.Frontend", "Nuzzlewick.Save", "Nuzzlewick.Ads", "Nuzzlewick.Lobby")
            .Concat(Scenes(name => !OtherScreens.Any(other => name.StartsWith(other, StringComparison.Ordinal))))
            .Concat(CodeWarmup.InNamespaces(typeof(World).Assembly, Platform)));

    public static Task House() => CodeWarmup.Start(
        Game("Nuzzlewick.House").Concat(Scenes(name => name.StartsWith("House", StringComparison.Ordinal) || name.StartsWith("Gacha", StringComparison.Ordinal))));

    private static IEnumerable<Type> Game(params string[] namespaces) => CodeWarmup.InNamespaces(typeof(ScreenCode).Assembly, namespaces);

    // The scene types whose outermost type's name passes, with the closures nested in them; the smoke walk's steps
    // never run in a player's game.
    private static IEnumerable<Type> Scenes(Func<string, bool> wanted) =>
        Game("Nuzzlewick.Scenes").Where(t =>
        {
            var outer = t;
            while (outer.DeclaringType is { } declaring)
            {
                outer = declaring;
            }

            return wanted(outer.Name) && !outer.Name.Contains("SmokeSteps", StringComparison.Ordinal);
        });
}
