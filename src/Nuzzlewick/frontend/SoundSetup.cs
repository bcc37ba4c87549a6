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

    public static PcmClip? Clip(string name) => (Bank ??= Pending?.GetAwaiter().GetResult())?[name];
}
