using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Sound;
using SkiaSharp;

namespace Nuzzlewick.Scenes;

// Screen 0, the first the game opens: brings up the long-lived managers, then shows the maker's logo for five
// seconds with its jingle and a white fade-out half-way.
internal static class LogoScreen
{
    public const string LogoName = "Logo";

    public static void Build(World world)
    {
        CreateLongLived(world);

        var root = world.Create("LogoScreen");
        world.Create("Backdrop", root).AddComponent<SoftBackdrop>().Top = new SKColor(255, 250, 244);
        CreateLogo(world, root);
        world.Create("CiTrance", root).AddComponent<CiTrance>();
        Fades.Create(world, root);
    }

    // The order matters: loaders, stores, GM, DataManager and GMDBMgr come up through Startup; the sound players
    // and the game service's pump follow. All of them outlive this screen.
    private static void CreateLongLived(World world)
    {
        if (world.FindComponents<GM>().Count > 0)
        {
            return;
        }

        Startup.Begin(world);

        var music = world.Create(nameof(SoundMgr)).AddComponent<SoundMgr>();
        SoundSetup.WhenReady(bank =>
        {
            music._titleBgm = bank[SoundBank.TitleBgm];
            music._robyBgm = bank[SoundBank.RobyBgm];
            music._houseBgm = bank[SoundBank.HouseBgm];
        });

        var effects = world.Create(nameof(EftSoundMgr)).AddComponent<EftSoundMgr>();
        SoundSetup.WhenReady(bank =>
        {
            effects._hitEft = bank[SoundBank.HitSound];
            effects._getEft = bank[SoundBank.GetSound];
            effects._cameraEft = bank[SoundBank.CameraSound];
            effects._coinEft = bank[SoundBank.CoinSound];
            effects._slotEft = bank[SoundBank.SlotSound];
            effects._sendEft = bank[SoundBank.SendSound];
            effects._shopEft = bank[SoundBank.ShopSound];
            effects._levelupEft = bank[SoundBank.LevelupSound];
            effects._setEft = bank[SoundBank.SetSound];
            effects._tapEft = bank[SoundBank.TapSound];
            effects._popOpenEft = bank[SoundBank.PopOpenSound];
            effects._popCloseEft = bank[SoundBank.PopCloseSound];
            effects._refuseEft = bank[SoundBank.RefuseSound];
        });

        var pump = world.Create("GameService");
        pump.KeepAcrossScreens = true;
        pump.AddComponent<GameServicePump>();
    }

    // The logo drops in with a little squash and settles; the jingle starts as it lands.
    private static void CreateLogo(World world, GameObject root)
    {
        var logo = world.Create(LogoName, root);
        logo.LocalPosition = new Vector3(0, 40, 0);
        var sprite = logo.AddComponent<Nuzzlewick.Platform.Ui.Sprite>();
        sprite.SpriteName = "logo";
        var sound = logo.AddComponent<CiSound>();
        SoundSetup.WhenReady(bank => sound._jingle = bank[SoundBank.LogoJingle]);

        var intro = new AnimationClip("logo_in", 0.7f)
            .Alpha(0f, 0f).Alpha(0.35f, 1f)
            .Scale(0f, 0.6f).Scale(0.35f, 1.08f).Scale(0.5f, new Vector2(1.04f, 0.95f)).Scale(0.7f, 1f)
            .Position(0f, new Vector2(0, 60)).Position(0.35f, Vector2.Zero)
            .OnEnd(sound.CiSoundPlay);
        logo.AddComponent<Animator>().AddState("intro", intro);
    }
}
