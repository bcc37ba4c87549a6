using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Scenes;

// The code a screen runs, compiled on a worker before the screen is built: started once the game has loaded (for
// the lobby, while the title shows) and when the house button starts its fade (for the house).
internal static class ScreenCode
{
    private static readonly string[] Shared =
    {
        "Nuzzlewick.Scenes", "Nuzzlewick.Frontend", "Nuzzlewick.Save", "Nuzzlewick.Sound", "Nuzzlewick.Ads",
    };

    private static readonly string[] Platform =
    {
        "Nuzzlewick.Platform.Ui", "Nuzzlewick.Platform.Render", "Nuzzlewick.Platform.Runtime",
        "Nuzzlewick.Platform.Contacts", "Nuzzlewick.Platform.Anim", "Nuzzlewick.Platform.Services",
        "Nuzzlewick.Platform.Store",
    };

    public static Task Lobby() => CodeWarmup.Start(
        CodeWarmup.InNamespaces(typeof(ScreenCode).Assembly, [.. Shared, "Nuzzlewick.Lobby"])
            .Concat(CodeWarmup.InNamespaces(typeof(World).Assembly, Platform)));

    public static Task House() => CodeWarmup.Start(CodeWarmup.InNamespaces(typeof(ScreenCode).Assembly, "Nuzzlewick.House"));
}
