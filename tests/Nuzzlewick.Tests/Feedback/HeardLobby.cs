using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Sound;
using Nuzzlewick.Tests.Lobby;

namespace Nuzzlewick.Tests.Feedback;

// The real lobby with the effect player the logo screen makes, every clip named as in the sound bank, sound on and
// the log captured: what the player would hear is read from the log lines and the silent output.
internal sealed class HeardLobby : IDisposable
{
    private const string Played = "sound played: ";

    public HeardLobby(Action? before = null)
    {
        Lobby = new LobbyWorld(before);
        GM.soundOnChk = true;
        var effects = World.Create(nameof(EftSoundMgr)).AddComponent<EftSoundMgr>();
        effects.Output = Audio;
        effects._hitEft = Clip(SoundBank.HitSound);
        effects._getEft = Clip(SoundBank.GetSound);
        effects._coinEft = Clip(SoundBank.CoinSound);
        effects._sendEft = Clip(SoundBank.SendSound);
        effects._shopEft = Clip(SoundBank.ShopSound);
        effects._levelupEft = Clip(SoundBank.LevelupSound);
        effects._setEft = Clip(SoundBank.SetSound);
        effects._tapEft = Clip(SoundBank.TapSound);
        effects._popOpenEft = Clip(SoundBank.PopOpenSound);
        effects._popCloseEft = Clip(SoundBank.PopCloseSound);
        effects._refuseEft = Clip(SoundBank.RefuseSound);
        Log.Capture = true;

        // Past the refusal gap, so that the first refusal of a test is heard.
        Lobby.Host.StepSeconds(0.5f);
        Forget();
    }

    public LobbyWorld Lobby { get; }

    public SilentAudioOutput Audio { get; } = new();

    public Nuzzlewick.Platform.Runtime.World World => Lobby.World;

    // The sounds the log says were played since the last Forget, in order.
    public List<string> Heard() =>
        Log.CapturedLines.Where(l => l.StartsWith(Played, StringComparison.Ordinal)).Select(l => l[Played.Length..]).ToList();

    public void Forget() => Log.ClearCaptured();

    // A tap and the frame after it, in which the effect player serves what the tap asked for.
    public List<string> HeardAfterTap(string name)
    {
        Forget();
        Lobby.Tap(name);
        return Heard();
    }

    public List<string> HeardAfterTapAt(System.Numerics.Vector2 point)
    {
        Forget();
        Lobby.Host.TapAt(point);
        Lobby.Host.Step();
        return Heard();
    }

    public void Dispose() => Lobby.Dispose();

    private static PcmClip Clip(string name) => new(name, 8000, 1, new short[] { 1, 2, 3, 4 }, false);
}
