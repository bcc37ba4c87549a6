/*
 * Pairs each clip name with the function that renders its mix and the peak it is scaled to, and
 * hands the finished clips out by name. Synthesize runs one job per row of that table: the row's
 * function renders a mix, Master.ToClip scales and rounds it, and the clip lands in the slot of
 * the same index. The constructor then indexes the clips by name for the lookups.
 */
using Nuzzlewick.Platform.Audio;

namespace Nuzzlewick.Sound;

// Every clip of the game, synthesised once at start-up, side by side on the thread pool.
internal sealed class SoundBank
{
    public const string TitleBgm = "titleBgm";
    public const string RobyBgm = "robyBgm";
    public const string HouseBgm = "houseBgm";
    public const string HitSound = "hitSound";
    public const string GetSound = "getSound";
    public const string CameraSound = "cameraSound";
    public const string CoinSound = "coinSound";
    public const string SlotSound = "slotSound";
    public const string SendSound = "sendSound";
    public const string ShopSound = "shopSound";
    public const string LevelupSound = "levelupSound";
    public const string SetSound = "setSound";
    public const string LogoJingle = "logoJingle";
    public const string TapSound = "tapSound";
    public const string PopOpenSound = "popOpenSound";
    public const string PopCloseSound = "popCloseSound";
    public const string RefuseSound = "refuseSound";

    // Music sits lower than effects so an effect over the music stays clear and the sum stays clean.
    private const float MusicPeak = 0.5f;
    private const float EffectPeak = 0.6f;

    // The answers to presses follow nearly every tap, so they stay quieter than the effects of events.
    private const float PressPeak = 0.4f;

    /// <summary>
    /// No mix is rendered until Synthesize calls a row's function, possibly alongside other rows,
    /// so these functions must not share state they change. The refusal answers a press yet takes
    /// EffectPeak, not PressPeak.
    /// </summary>
    private static readonly (string Name, Func<Mix> Render, float Peak)[] Recipes =
    [
        (TitleBgm, () => TuneRenderer.Render(Tunes.Title), MusicPeak),
        (RobyBgm, () => TuneRenderer.Render(Tunes.Lobby), MusicPeak),
        (HouseBgm, () => TuneRenderer.Render(Tunes.House), MusicPeak),
        (HitSound, Effects.Hit, EffectPeak),
        (GetSound, Effects.Get, EffectPeak),
        (CameraSound, Effects.Camera, EffectPeak),
        (CoinSound, Effects.Coin, EffectPeak),
        (SlotSound, Effects.Slot, EffectPeak),
        (SendSound, Effects.Send, EffectPeak),
        (ShopSound, Effects.Shop, EffectPeak),
        (LevelupSound, Effects.Levelup, EffectPeak),
        (SetSound, Effects.Set, EffectPeak),
        (LogoJingle, Effects.LogoJingle, EffectPeak),
        (TapSound, PressEffects.Tap, PressPeak),
        (PopOpenSound, PressEffects.PopOpen, PressPeak),
        (PopCloseSound, PressEffects.PopClose, PressPeak),
        (RefuseSound, PressEffects.Refuse, EffectPeak),
    ];

    private readonly Dictionary<string, PcmClip> _clips;

    /// <summary>
    /// Two clips of the same name make ToDictionary throw.
    /// </summary>
    internal SoundBank(IEnumerable<PcmClip> clips)
    {
        All = clips.ToArray();
        _clips = All.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    /// <summary>
    /// Must stay below Recipes: static initialisers run in textual order, so above it Recipes would
    /// still be null here.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    public IReadOnlyList<PcmClip> All { get; }

    public PcmClip this[string name] => _clips.TryGetValue(name, out var clip)
        ? clip
        : throw new KeyNotFoundException($"no sound clip named '{name}'");

    public static SoundBank Synthesize()
    {
        var clips = new PcmClip[Recipes.Length];
        // Each job writes only its own slot, so no lock is needed. Run returns once the jobs have
        // ended; if one throws, its error leaves here and no bank is built.
        Parallelly.Run(Recipes.Length, i =>
        {
            var (name, render, peak) = Recipes[i];
            clips[i] = Master.ToClip(name, render(), peak);
        });
        return new SoundBank(clips);
    }
}
