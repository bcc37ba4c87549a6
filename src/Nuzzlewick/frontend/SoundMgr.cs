using Nuzzlewick.Core;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Frontend;

// Plays one background track at a time (title, lobby or house) on the music output, on request, while sound is on.
public sealed class SoundMgr : Component
{
    public static bool robyBgmOn;
    public static bool titleBgmOn;
    public static bool houseBgmOn;
    public static bool bgmStop;

    private static SoundMgr? _serving;

    public PcmClip? _titleBgm;
    public PcmClip? _robyBgm;
    public PcmClip? _houseBgm;

    // The output this player owns for the whole run; the silent one when none is given.
    public IAudioOutput Output { get; set; } = SoundSetup.Output;

    // Marked at creation, so that a screen switch before the first frame cannot take the player with it.
    protected override void OnEnable() => GameObject.KeepAcrossScreens = true;

    protected override void Start()
    {
        // One player serves the requests for the whole run; a copy met later removes itself.
        if (_serving is not null && _serving != this && !_serving.GameObject.IsDestroyed)
        {
            Log.Warn("a second music player was created; it removes itself");
            World.Destroy(GameObject);
            return;
        }

        _serving = this;
    }

    protected override void Update()
    {
        SoundSetup.Bind(wait: GM.soundOnChk && (robyBgmOn || titleBgmOn || houseBgmOn));
        if (GM.soundOnChk)
        {
            if (robyBgmOn)
            {
                robyBgmOn = false;
                RobySound();
            }

            if (titleBgmOn)
            {
                titleBgmOn = false;
                TitleSound();
            }

            if (houseBgmOn)
            {
                houseBgmOn = false;
                HouseSound();
            }
        }
        else
        {
            BgmStop();
        }

        if (bgmStop)
        {
            bgmStop = false;
            BgmStop();
        }

        Output.Update();
    }

    public void TitleSound() => Play(_titleBgm);

    public void RobySound() => Play(_robyBgm);

    public void HouseSound() => Play(_houseBgm);

    public void BgmStop() => Output.StopMusic();

    private void Play(PcmClip? clip)
    {
        if (clip is not null)
        {
            Output.PlayMusic(clip);
        }
    }
}
