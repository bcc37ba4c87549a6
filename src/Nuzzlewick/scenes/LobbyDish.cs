using System.Numerics;
using System.Runtime.CompilerServices;
using Nuzzlewick.Art;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The dish: the plate, the cells on it, the hamsters that hatch from them, the planet "EarthBtn" they fly to, and
// the notice that the dish is full.
internal static class LobbyDish
{
    public const string CellPoolName = "CellPool";
    public const string FullNoticeName = "CellPullPop";
    // The dish's floor is centred on the cells' scatter, which runs from y -200 to 340.
    public const float DishY = 70;

    // The hamsters fly fast enough to cross the dish in about a second and turn within a fraction of one.
    private const int HamLayer = 1;
    private const int EarthLayer = 2;
    private const float HamSpeed = 620;
    private const float HamTurn = 7;

    private static readonly float[] IdlePeriods = { 1.7f, 2.1f, 2.6f };
    private static readonly float[] Leans = { 6f, -6f };

    // The cells' idle variety draws from its own generator, so it never shifts the game's own draws.
    private static readonly Random Looks = new(2024);

    // The clips never change once built, so every lobby shares one set, built on a worker while the title shows.
    private static readonly Lazy<CellClips> Clips = new(() => new CellClips());

    // A seeded generator's first draw compiles a number conversion the framework does not ship compiled, so one
    // throwaway draw is made here too, off the frame that makes the cells.
    public static void PrepareClips() => Task.Run(() =>
    {
        _ = Clips.Value;
        _ = new Random(0).Next(Leans.Length);
    });

    public static CellPoolMgr Create(World world, GameObject root)
    {
        var dish = Picture(world, root, "Dish", UiKitPainter.WideDish, 0, DishY);
        dish.Size = new Vector2(UiKitPainter.WideDishWidth, UiKitPainter.WideDishHeight);

        CreateEarth(world, root);
        var cells = world.Create(CellPoolName, root);
        world.Create(CellBatchMgr.HamPoolName, root).AddComponent<HamPoolMgr>();

        var pool = world.Create(nameof(CellPoolMgr), root).AddComponent<CellPoolMgr>();
        pool._cellObjPool = cells;
        var clips = Clips.Value;
        pool._cellObj = [MethodImpl(MethodImplOptions.AggressiveOptimization)] (parent) => CreateCell(world, parent, clips);

        var (notice, _) = Notice(world, root, FullNoticeName, "dish_full", 400, NoticeLook.Bubble, -150, pool.CellFullPopClose);
        pool._cellpullpop = notice;
        return pool;
    }

    private static void CreateEarth(World world, GameObject root)
    {
        var planet = Picture(world, root, HamMgr.TargetName, "EarthBtn", 0, 486);
        planet.Size = new Vector2(136, 136);
        var earth = planet.GameObject;

        // The first child is the point the hamsters steer to.
        world.Create("EarthTarget", earth);
        var home = earth.AddComponent<CircleArea>();
        home.Radius = 58;
        home.Layer = EarthLayer;

        var burst = earth.AddComponent<EarthBurst>();
        // The tally rises over the planet's face: above it the counters' plates begin.
        var coins = Caption(Text(world, earth, "EarthCoins", 0, -24, 34));
        coins.OutlineColor = Amber;
        coins.Color = Gold;
        coins.GameObject.SetActive(false);
        burst._coinText = coins;
        burst.TextRest = coins.GameObject.LocalPosition;
    }

    // A cell: a body and a face on a small holder that idles, swells and pops; the hamster takes its place.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static CellBatchMgr CreateCell(World world, GameObject parent, CellClips clips)
    {
        var go = world.Create("Cell", parent);
        go.SetActive(false);
        var cell = go.AddComponent<CellBatchMgr>();
        cell._cellObj = go;

        var look = world.Create("Look", go);
        look.Scale = new Vector2(0.42f);
        cell._body1 = look.AddComponent<Sprite>();
        cell._body1.SpriteName = "cell1_1";
        cell._body2 = world.Create("Face", look).AddComponent<Sprite>();
        cell._body2.SpriteName = "cell1_2";
        cell._hamBatchObj = [MethodImpl(MethodImplOptions.AggressiveOptimization)] (hamParent) => CreateHamster(world, hamParent, clips.Hatch);

        var period = Looks.Next(IdlePeriods.Length);
        var lean = Looks.Next(Leans.Length);
        go.AddComponent<Animator>()
            .AddState("boom", clips.Boom.EndingWith(cell.CellChangeHam), CellBatchMgr.BoomParameter)
            .AddState("idle", clips.Idles[(period * Leans.Length) + lean]);
        return cell;
    }

    // A hatched hamster pops out, waits, then flies; its touch area is what meets the planet.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static HamMgr CreateHamster(World world, GameObject parent, AnimationClip hatch)
    {
        var go = world.Create("Ham", parent);
        go.SetActive(false);
        var ham = go.AddComponent<HamMgr>();
        ham.MoveSpeed = HamSpeed;
        ham.RotateSpeed = HamTurn;
        ham.Tracking = 0.5f;
        // A flying hamster touches only the planet, never the other hamsters of the swarm.
        var area = go.AddComponent<CircleArea>();
        area.Radius = 26;
        area.Layer = HamLayer;
        area.TouchesLayers = 1u << EarthLayer;

        var body = world.Create("HamBody", go);
        ham._hambody = body.AddComponent<Sprite>();
        ham._hambody.FitInside = new Vector2(72, 72);
        ham._hambody.SpriteName = "ham1_idle";
        go.AddComponent<Animator>().AddState("hatch", hatch);
        return ham;
    }

    // The cells' and hamsters' clips, shared by all of them, since a returning player's full dish makes 300 cells in
    // one frame: an idle for each period and lean, the pop (each cell ends it with its own handler) and the hatching.
    private sealed class CellClips
    {
        public readonly AnimationClip[] Idles = new AnimationClip[IdlePeriods.Length * Leans.Length];

        public readonly AnimationClip Boom = new AnimationClip("boom", 0.8f)
            .Scale(0, 1f, "Look").Scale(0.3f, new Vector2(1.3f, 0.8f), "Look").Scale(0.45f, new Vector2(0.85f, 1.2f), "Look")
            .Scale(0.65f, 1.5f, "Look").Scale(0.8f, 0.2f, "Look")
            .Rotation(0, 0, "Look").Rotation(0.15f, -10, "Look").Rotation(0.3f, 10, "Look").Rotation(0.45f, 0, "Look")
            .Alpha(0, 1, "Look").Alpha(0.6f, 1, "Look").Alpha(0.8f, 0, "Look")
            .Alpha(0, 1, "Face").Alpha(0.6f, 1, "Face").Alpha(0.8f, 0, "Face");

        public readonly AnimationClip Hatch = new AnimationClip("hatch", 0.35f)
            .Scale(0, 0.2f, "HamBody").Scale(0.22f, 1.2f, "HamBody").Scale(0.35f, 1f, "HamBody");

        public CellClips()
        {
            for (var p = 0; p < IdlePeriods.Length; p++)
            {
                for (var l = 0; l < Leans.Length; l++)
                {
                    Idles[(p * Leans.Length) + l] = Idle(IdlePeriods[p], Leans[l]);
                }
            }
        }

        private static AnimationClip Idle(float period, float lean) => new AnimationClip("idle", period, loop: true)
            .Scale(0, 1f, "Look").Scale(period * 0.25f, new Vector2(1.07f, 0.94f), "Look")
            .Scale(period * 0.5f, 1f, "Look").Scale(period * 0.75f, new Vector2(0.95f, 1.06f), "Look").Scale(period, 1f, "Look")
            .Rotation(0, 0, "Look").Rotation(period * 0.5f, lean, "Look").Rotation(period, 0, "Look")
            .Position(0, Vector2.Zero, "Look").Position(period * 0.5f, new Vector2(0, 4), "Look").Position(period, Vector2.Zero, "Look");
    }
}
