using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The slot machine itself and its animations: at rest its bulbs blink and it breathes; a draw pulls the lever,
// runs the three reels as streaks and stops them one after another on the drawn item, then calls the gacha's
// end of spin. Also the burst a new item is shown with.
internal static class GachaPopupMachine
{
    public const string MachineName = "GachaMachine";
    public const string LeverName = "GachaLever";
    public const float SpinSeconds = 2.4f;

    // When each reel stops, left to right.
    private static readonly float[] ReelStops = { 1.2f, 1.6f, 2.0f };

    private const float StreakFrame = 0.06f;

    public static string ReelFaceName(int reel) => $"GachaReel{reel}Face";

    public static string ReelStreakName(int reel) => $"GachaReel{reel}Blur";

    public static void Create(World world, GameObject card, GachaMgr gacha, float y)
    {
        var machine = Picture(world, card, MachineName, GachaPainter.Machine, 0, y).GameObject;
        Picture(world, machine, "GachaLightsA", GachaPainter.LightsA, 0, -GachaPainter.LightsY);
        Picture(world, machine, "GachaLightsB", GachaPainter.LightsB, 0, -GachaPainter.LightsY).Alpha = 0;
        for (var reel = 0; reel < 3; reel++)
        {
            var x = (reel - 1) * GachaPainter.ReelGap;
            var face = Picture(world, machine, ReelFaceName(reel), GachaPainter.Symbols[reel], x, -GachaPainter.ReelY, new Vector2(84, 84));
            gacha.ReelFaces.Add(face);
            Picture(world, machine, ReelStreakName(reel), GachaPainter.Streaks[reel], x, -GachaPainter.ReelY).Alpha = 0;
        }

        Picture(world, machine, LeverName, GachaPainter.Lever, 206, 20);

        var animator = machine.AddComponent<Animator>();
        animator.AddState("spin", Spin().OnEnd(gacha.GachaAniEnd), GachaMgr.Spinning);
        animator.AddState("idle", Idle(), GachaMgr.Resting);
        gacha._gachaAni = animator;
    }

    // A new item's burst: golden rays that swell in and keep turning behind it, and sparkles flying out once.
    public static void AddBurst(World world, GameObject marker)
    {
        var pop = world.Create("GachaNewPop", marker);
        pop.AddComponent<Animator>().AddState("pop", new AnimationClip("pop", 0.45f)
            .Scale(0, 0.2f).Scale(0.28f, 1.12f).Scale(0.45f, 1f));
        var rays = Picture(world, pop, "GachaNewBurst", GachaPainter.Burst, 0, 0).GameObject;
        rays.Scale = new Vector2(0.72f);
        rays.AddComponent<Animator>().AddState("turn", new AnimationClip("turn", 12f, loop: true).Rotation(0, 0).Rotation(12f, 360f));

        var sparks = world.Create("GachaNewSparks", marker);
        var fly = new AnimationClip("fly", 0.8f);
        for (var i = 0; i < 8; i++)
        {
            var name = $"GachaNewSpark{i}";
            Picture(world, sparks, name, GachaPainter.Sparkle, 0, 0);
            var angle = (i * MathF.Tau / 8) + 0.3f;
            var reach = i % 2 == 0 ? 190f : 140f;
            fly.Position(0, Vector2.Zero, name).Position(0.8f, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, name)
                .Scale(0, 0.4f, name).Scale(0.3f, 1.3f, name).Scale(0.8f, 0.6f, name)
                .Alpha(0, 1, name).Alpha(0.5f, 1, name).Alpha(0.8f, 0, name);
        }

        sparks.AddComponent<Animator>().AddState("fly", fly);
    }

    private static AnimationClip Spin()
    {
        var clip = new AnimationClip("spin", SpinSeconds)
            .Rotation(0, 0, LeverName).Rotation(0.15f, -38, LeverName).Rotation(0.5f, 0, LeverName)
            .Scale(0, 1).Scale(0.08f, new Vector2(1.03f, 0.97f)).Scale(0.2f, 1);
        Blink(clip, 0, SpinSeconds, 0.1f);
        for (var reel = 0; reel < 3; reel++)
        {
            var stop = ReelStops[reel];
            var face = ReelFaceName(reel);
            var streak = ReelStreakName(reel);
            for (var k = 0; k * StreakFrame < stop; k++)
            {
                clip.SpriteSwap(k * StreakFrame, GachaPainter.Streaks[(k + reel) % GachaPainter.Streaks.Length], streak);
            }

            // The streak gives way to the face, which drops in past the pay line and settles on it.
            clip.Alpha(0, 1, streak).Alpha(stop, 1, streak).Alpha(stop + 0.01f, 0, streak)
                .Alpha(0, 0, face).Alpha(stop, 0, face).Alpha(stop + 0.01f, 1, face)
                .Position(stop, new Vector2(0, 30), face).Position(stop + 0.1f, new Vector2(0, -7), face).Position(stop + 0.2f, Vector2.Zero, face);
        }

        return clip;
    }

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("idle", 1.6f, loop: true)
            .Position(0, Vector2.Zero).Position(0.8f, new Vector2(0, 4)).Position(1.6f, Vector2.Zero);
        Blink(clip, 0, 1.6f, 0.8f);
        return clip;
    }

    // The two halves of the bulbs lit in turn, every step seconds.
    private static void Blink(AnimationClip clip, float from, float until, float step)
    {
        var k = 0;
        for (var t = from; t < until + 1e-4f; t += step, k++)
        {
            var a = k % 2 == 0 ? 1f : 0f;
            clip.Alpha(t, a, "GachaLightsA").Alpha(t + step - 0.001f, a, "GachaLightsA")
                .Alpha(t, 1 - a, "GachaLightsB").Alpha(t + step - 0.001f, 1 - a, "GachaLightsB");
        }
    }
}
