using Nuzzlewick.Core;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Frontend;

// Holds the logo's jingle and plays it when the logo's animation calls for it.
public sealed class CiSound : Component
{
    public PcmClip? _jingle;

    public IAudioOutput Output { get; set; } = SoundSetup.Output;

    // A player who switched sound off hears no jingle either.
    public void CiSoundPlay()
    {
        if (GM.soundOnChk)
        {
            SoundSetup.Bind(wait: true);
        }

        if (_jingle is not null && GM.soundOnChk)
        {
            Output.PlayOneShot(_jingle);
        }
    }
}
