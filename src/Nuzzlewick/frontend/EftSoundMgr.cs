/*
 * Other code asks for an effect by raising a static flag; the next Update with sound on clears it
 * and plays the matching clip through Output. A flag holds no count, so several requests before
 * that Update give one sound. The flags are shared by all instances, so Start lets just one live
 * player stay.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Frontend;

// Plays the short effects as one-shots over the music, on request, while sound is on; requests made while sound
// is off wait until it comes back.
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

    private static EftSoundMgr? _serving;

    public PcmClip? _hitEft;
    public PcmClip? _getEft;
    public PcmClip? _cameraEft;
    public PcmClip? _coinEft;
    public PcmClip? _slotEft;
    public PcmClip? _sendEft;
    public PcmClip? _shopEft;
    public PcmClip? _levelupEft;
    public PcmClip? _setEft;

    public IAudioOutput Output { get; set; } = SoundSetup.Output;

    // Marked at creation, so that a screen switch before the first frame cannot take the player with it.
    protected override void OnEnable() => GameObject.KeepAcrossScreens = true;

    protected override void Start()
    {
        // The static reference can outlast its object, so a destroyed holder does not stop a new
        // player from taking over.
        if (_serving is not null && _serving != this && !_serving.GameObject.IsDestroyed)
        {
            Log.Warn("a second effect player was created; it removes itself");
            World.Destroy(GameObject);
            return;
        }

        _serving = this;
    }

    protected override void Update()
    {
        // Leaving here keeps the flags raised: three coin requests made while sound is off become
        // one coin sound when it returns.
        if (!GM.soundOnChk)
        {
            return;
        }

        // Must come before the Serve calls, which clear the flags that decide whether to wait.
        SoundSetup.Bind(wait: hitSound || getSound || cameraSound || coinSound || slotSound || sendSound || shopSound || levelupSound || setSound);

        Serve(ref hitSound, Hit);
        Serve(ref getSound, Get);
        Serve(ref cameraSound, Camera);
        Serve(ref coinSound, Coin);
        Serve(ref slotSound, Slot);
        Serve(ref sendSound, Send);
        Serve(ref shopSound, Shop);
        Serve(ref levelupSound, Levelup);
        Serve(ref setSound, Set);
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

    private static void Serve(ref bool request, Action play)
    {
        if (request)
        {
            // Cleared before playing, so a play that throws is not tried again each frame.
            request = false;
            play();
        }
    }

    private void Play(PcmClip? clip)
    {
        // A request whose clip is unset is used up silently.
        if (clip is not null)
        {
            Output.PlayOneShot(clip);
        }
    }
}
