using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Sound;

namespace Nuzzlewick.Frontend;

// Where the sound players get their output and clips: Program sets the device output and the synthesised bank;
// without them (tests, no device) the game plays into a silent output and the players have no clips.
internal static class SoundSetup
{
    public static IAudioOutput Output = new SilentAudioOutput();

    public static SoundBank? Bank;

    public static PcmClip? Clip(string name) => Bank?[name];
}
