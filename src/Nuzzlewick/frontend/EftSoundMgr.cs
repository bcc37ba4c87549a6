using Nuzzlewick.Core;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Sound;

namespace Nuzzlewick.Frontend;

// Plays the short effects as one-shots over the music, on request, while sound is on; requests made while sound
// is off wait until it comes back. Every tapped button asks for the tap sound; a press answers with one sound only,
// so the tap gives way to any other sound of the same frame, and a refusal silences the popup sounds beside it.
// The answers to presses are of their moment: made while sound is off, they are dropped rather than kept.
// Each sound played is logged, so a machine without a speaker can still tell what was heard.
public sealed class EftSoundMgr : Component
{
    public static bool hitSound;
    public static bool getSound;
    public static bool cameraSound;
    public static bool coinSound;
    public static bool slotSound;
    public static bool sendSound;
    public static bool shopSound;
    public static bool levelupSound;
    public static bool setSound;
    public static bool tapSound;
    public static bool popOpenSound;
    public static bool popCloseSound;
    public static bool refuseSound;

    // A refusal repeated at once (Birth held on a full dish) is heard once, not as a rattle: it sounds again only
    // after this long without one.
    public const double RefusalGap = 0.25;

    private static EftSoundMgr? _serving;

    private double _lastRefusalAt = double.NegativeInfinity;

    public PcmClip? _hitEft;
    public PcmClip? _getEft;
    public PcmClip? _cameraEft;
    public PcmClip? _coinEft;
    public PcmClip? _slotEft;
    public PcmClip? _sendEft;
    public PcmClip? _shopEft;
    public PcmClip? _levelupEft;
    public PcmClip? _setEft;
    public PcmClip? _tapEft;
    public PcmClip? _popOpenEft;
    public PcmClip? _popCloseEft;
    public PcmClip? _refuseEft;

    public IAudioOutput Output { get; set; } = SoundSetup.Output;

    // Marked at creation, so that a screen switch before the first frame cannot take the player with it.
    protected override void OnEnable() => GameObject.KeepAcrossScreens = true;

    protected override void Start()
    {
        if (_serving is not null && _serving != this && !_serving.GameObject.IsDestroyed)
        {
            Log.Warn("a second effect player was created; it removes itself");
            World.Destroy(GameObject);
            return;
        }

        _serving = this;
        World.Tapped += OnTapped;
    }

    protected override void OnDestroy()
    {
        if (_serving == this)
        {
            World.Tapped -= OnTapped;
        }
    }

    protected override void Update()
    {
        if (!GM.soundOnChk)
        {
            (tapSound, popOpenSound, popCloseSound, refuseSound) = (false, false, false, false);
            return;
        }

        SoundSetup.Bind(wait: hitSound || getSound || cameraSound || coinSound || slotSound || sendSound || shopSound || levelupSound || setSound
            || tapSound || popOpenSound || popCloseSound || refuseSound);

        var played = refuseSound;
        if (refuseSound)
        {
            (popOpenSound, popCloseSound) = (false, false);
            var repeated = TimeSinceStart - _lastRefusalAt < RefusalGap;
            _lastRefusalAt = TimeSinceStart;
            if (repeated)
            {
                refuseSound = false;
            }
            else
            {
                Serve(ref refuseSound, SoundBank.RefuseSound, _refuseEft);
            }
        }

        played |= Serve(ref hitSound, SoundBank.HitSound, _hitEft);
        played |= Serve(ref getSound, SoundBank.GetSound, _getEft);
        played |= Serve(ref cameraSound, SoundBank.CameraSound, _cameraEft);
        played |= Serve(ref coinSound, SoundBank.CoinSound, _coinEft);
        played |= Serve(ref slotSound, SoundBank.SlotSound, _slotEft);
        played |= Serve(ref sendSound, SoundBank.SendSound, _sendEft);
        played |= Serve(ref shopSound, SoundBank.ShopSound, _shopEft);
        played |= Serve(ref levelupSound, SoundBank.LevelupSound, _levelupEft);
        played |= Serve(ref setSound, SoundBank.SetSound, _setEft);

        // One popup gesture a frame: a press that closes one popup and opens another sounds as an opening.
        if (popOpenSound)
        {
            popCloseSound = false;
        }

        played |= Serve(ref popOpenSound, SoundBank.PopOpenSound, _popOpenEft);
        played |= Serve(ref popCloseSound, SoundBank.PopCloseSound, _popCloseEft);
        if (played)
        {
            tapSound = false;
        }

        Serve(ref tapSound, SoundBank.TapSound, _tapEft);
    }

    /// <summary>
    /// Called directly, this and the methods below play at once without checking GM.soundOnChk.
    /// </summary>
    public void Hit() => Play(_hitEft);

    public void Get() => Play(_getEft);

    public void Camera() => Play(_cameraEft);

    public void Coin() => Play(_coinEft);

    public void Slot() => Play(_slotEft);

    public void Send() => Play(_sendEft);

    public void Shop() => Play(_shopEft);

    public void Levelup() => Play(_levelupEft);

    public void Set() => Play(_setEft);

    private bool Serve(ref bool request, string name, PcmClip? clip)
    {
        if (!request)
        {
            return false;
        }

        request = false;
        Log.Debug($"sound played: {name}");
        Play(clip);
        return true;
    }

    private static void OnTapped(Nuzzlewick.Platform.Ui.Button button) => tapSound = true;

    private void Play(PcmClip? clip)
    {
        // A request whose clip is unset is used up silently.
        if (clip is not null)
        {
            Output.PlayOneShot(clip);
        }
    }
}
