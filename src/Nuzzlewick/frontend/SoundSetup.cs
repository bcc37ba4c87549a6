using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Sound;

namespace Nuzzlewick.Frontend;

// Where the sound players get their output and clips: Program sets the device output and the synthesised bank;
// without them (tests, no device) the game plays into a silent output and the players have no clips.
internal static class SoundSetup
{
    public static IAudioOutput Output = new SilentAudioOutput();

    public static SoundBank? Bank;

    /// <summary>The synthesis still under way at start-up; the first sound waits for it, not the first frame.</summary>
    public static Task<SoundBank>? Pending;

    // Clip assignments asked for before the synthesis had finished.
    private static List<Action<SoundBank>> Waiting = new();

    // Gives the clips to a player at once when the sounds are ready, otherwise as soon as they are: the screen that
    // creates the player is built without waiting for the synthesis.
    public static void WhenReady(Action<SoundBank> bind)
    {
        if (Ready() is { } bank)
        {
            bind(bank);
            return;
        }

        Waiting.Add(bind);
    }

    // Hands out the clips of the finished synthesis; with wait set (a sound is about to play) it first waits for
    // the synthesis to finish.
    public static void Bind(bool wait)
    {
        if (Waiting.Count == 0 || (!wait && Ready() is null))
        {
            return;
        }

        if ((Bank ??= Pending?.GetAwaiter().GetResult()) is not { } bank)
        {
            return;
        }

        var binds = Waiting;
        Waiting = new List<Action<SoundBank>>();
        foreach (var bind in binds)
        {
            bind(bank);
        }
    }

    private static SoundBank? Ready() => Bank ??= Pending is { IsCompletedSuccessfully: true } done ? done.Result : null;
}
