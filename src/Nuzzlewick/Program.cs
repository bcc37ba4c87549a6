using System.Runtime;
using System.Runtime.InteropServices;
using Nuzzlewick.Art;
using Nuzzlewick.Frontend;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;
using Nuzzlewick.Scenes;
using Nuzzlewick.Sound;

namespace Nuzzlewick;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = GameOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }

        if (options.Answer is { } answer)
        {
            Console.Out.WriteLine(answer);
            return 0;
        }

        if (options.IconsDir is { } icons)
        {
            return IconFiles.Write(icons, Console.Out, Console.Error);
        }

        var folderError = FolderCheck.Prepare(options.DataDir, "--data-dir")
            ?? (options.SmokeDir is { } shots ? FolderCheck.Prepare(shots, "--smoke") : null);
        if (folderError is not null)
        {
            Console.Error.WriteLine(folderError);
            return 2;
        }

        // Every static is recorded as a fresh process has it before the run changes any, so a reset can bring it back.
        Statics.Reset(typeof(Program).Assembly);

        // Initialisation: folders, log, texts, saves and the game service; the sounds synthesise meanwhile. The log
        // is the process's; the rest is set up again after every reset, so a restart keeps the command line's folders.
        Log.Open(Path.Combine(options.DataDir, "nuzzlewick.log"));
        using var runs = Statics.AddRunSetup(() =>
        {
            Localization.Configure(Path.Combine(AppContext.BaseDirectory, "Assets", "Strings"));
            options.ApplyToRun();
        });
        var sounds = Task.Run(SynthesizeSounds);

        var world = new World();
        var windowSettings = Path.Combine(options.DataDir, WindowSettings.FileName);
        using var host = DesktopHost.TryOpen(world, new GamePainter(), "Nuzzlewick", windowSettings, TitlePainter.AppIcon, out var windowError);
        if (host is null)
        {
            Console.Error.WriteLine(windowError);
            Log.Close();
            return 1;
        }

        // The sound device and the synthesised sounds are the process's too; every run plays through them.
        using var audio = RaylibAudioOutput.TryCreate();
        using var sound = Statics.AddRunSetup(() =>
        {
            SoundSetup.Output = audio;
            SoundSetup.Pending = sounds;
        });
        RegisterScreens(world, options.Gallery);
        world.LoadScreenNow(0);
        SmokeWalk? walk = null;
        if (options.SmokeDir is { } smokeDir)
        {
            walk = new SmokeWalk(host, Path.GetFullPath(smokeDir), options.Gallery);
            host.AfterFrame = walk.AfterFrame;
            host.DrawEveryFrame = true;
        }

        // Closing the window is quitting: every disable step runs, and the savers write on theirs.
        host.QuitHook = () =>
        {
            // Hamsters still flying in the lobby count before the savers write on their disable steps.
            HamMgr.ArriveAll(world);
            world.Shutdown();
        };
        // A system shutdown or Ctrl+C ends the game as closing the window does, so nothing played is lost.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        void RequestQuit(PosixSignalContext context)
        {
            context.Cancel = true;
            world.RequestQuit();
        }

        host.Run();

        // De-initialisation: let a cloud write that is under way reach the disk, then close the store and the log.
        GameService.Current?.WaitIdle(TimeSpan.FromSeconds(5));
        GameStore.Close();
        Log.Close();
        return walk?.Failed == true ? 1 : 0;
    }

    // The synthesis leaves tens of megabytes of scratch buffers behind in the managed heap, which would otherwise
    // stay the process's high-water mark for the whole game; one compacting collection hands them back at start-up,
    // while the logo shows.
    internal static SoundBank SynthesizeSounds()
    {
        var bank = SoundBank.Synthesize();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return bank;
    }

    private static void RegisterScreens(World world, bool gallery)
    {
        if (gallery)
        {
            world.RegisterScreen(0, GalleryScreen.Build);
            return;
        }

        world.RegisterScreen(0, LogoScreen.Build);
        world.RegisterScreen(1, TitleScreen.Build);
        world.RegisterScreen(2, LobbyScreen.Build);
        world.RegisterScreen(3, HouseScreen.Build);
    }
}
