using Nuzzlewick.Art;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;

namespace Nuzzlewick;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = GameOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }

        Directory.CreateDirectory(options.DataDir);
        Log.Open(Path.Combine(options.DataDir, "nuzzlewick.log"));
        Localization.Configure(Path.Combine(AppContext.BaseDirectory, "Assets", "Strings"));

        var world = new World();
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "Nuzzlewick", out var windowError);
        if (host is null)
        {
            Console.Error.WriteLine(windowError);
            Log.Close();
            return 1;
        }

        world.RegisterScreen(0, GalleryScreen.Build);
        world.LoadScreenNow(0);
        if (options.SmokeDir is { } smokeDir)
        {
            var walk = new SmokeWalk(host, Path.GetFullPath(smokeDir));
            host.AfterFrame = walk.AfterFrame;
        }

        // Closing the window is quitting: every disable step runs, and the savers write on theirs.
        host.QuitHook = world.Shutdown;
        host.Run();
        Log.Close();
        return 0;
    }
}
