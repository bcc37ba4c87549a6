using SkiaSharp;

namespace Nuzzlewick.Art;

// The five looks of a hamster in a house; each matches one animation parameter of the hamster template
// ("move", "eat", "sleep", "toy", "run"). A dental item uses the eating look.
public enum HamsterPose
{
    Walk,
    Eat,
    Sleep,
    Play,
    Run,
}

// One part picture placed in a pose. X and Y are canvas units from the hamster's own origin (y up),
// Rotation is degrees counter-clockwise about the part's centre, FlipX mirrors the picture left to right,
// and parts are drawn in ascending Order. Field is the hamster component's sprite field it fills.
public readonly record struct RigPart(string Field, string Sprite, float X, float Y, float Rotation, bool FlipX, int Order);

// How the house screen assembles a placed hamster from its part pictures. The shared hamster template
// uses the part pictures "ham{n}_body1" and friends; hamsters 32 to 41 have their own templates, which
// show one whole picture per pose ("ham{n}_special_walk", "_eat", "_play", "_run", and "ham{n}_body3"
// asleep), always at the origin. Pictures are drawn one pixel per canvas unit.
public static class HamsterRig
{
    private const float HeadTilt = 8f;
    private const float RunLean = 8f;

    // The head of the playing look sits above the torso; its parts turn with its tilt.
    private static readonly SKPoint HeadCentre = new(0, -36);

    private static readonly RigPart[] WalkLayout =
    {
        P("_tail", "_tail", -76, 6, -20, false, 0),
        P("_ear", "_ear1", 20, -46, 0, false, 1),
        P("_foot1", "_foot1", -48, 51, 0, false, 2),
        P("_foot2", "_foot1", -14, 56, 0, false, 2),
        P("_foot3", "_foot1", 28, 47, 0, false, 2),
        P("_body", "_body1", 0, 0, 0, false, 3),
        P("_eye", "_eye1", 50, -18, 0, false, 4),
    };

    private static readonly RigPart[] RunLayout =
    {
        Leaning("_tail", "_tail", -76, 6, -30, 0),
        Leaning("_ear", "_ear1", 20, -46, -14, 1),
        P("_foot1", "_foot1", -60, 42, -28, false, 2),
        P("_foot2", "_foot1", -24, 56, -8, false, 2),
        P("_foot3", "_foot1", 40, 48, 26, false, 2),
        Leaning("_body", "_body1", 0, 0, 0, 3),
        Leaning("_eye", "_eye1", 50, -18, 0, 4),
    };

    private static readonly RigPart[] EatLayout =
    {
        P("_ear_eat1", "_ear2", -46, -70, -20, false, 0),
        P("_ear_eat2", "_ear2", 46, -70, 20, true, 0),
        P("_body_eat", "_body2", 0, 0, 0, false, 1),
        P("_foot_eat1", "_foot2", -30, 82, 0, false, 2),
        P("_foot_eat2", "_foot2", 30, 82, 0, true, 2),
        P("_check_eat1", "_cheek", -44, -8, 0, false, 3),
        P("_check_eat2", "_cheek", 44, -8, 0, true, 3),
        P("_eye_eat1", "_eye2", -26, -34, 0, false, 4),
        P("_eye_eat2", "_eye3", 26, -34, 0, false, 4),
        P("_hand_eat1", "_hand", -13, 4, -25, false, 5),
        P("_hand_eat2", "_hand", 13, 4, 25, true, 5),
    };

    private static readonly RigPart[] SleepLayout =
    {
        P("_sleep", "_body3", 0, 0, 0, false, 0),
    };

    private static readonly RigPart[] PlayLayout =
    {
        OnHead("_toy_ear", "_ear3", 0, -44, 0, 0),
        P("_toy_foot1", "_foot1", -24, 80, 0, false, 1),
        P("_toy_foot2", "_foot1", 24, 80, 0, true, 1),
        P("_toy_body1", "_body4", 0, 34, 0, false, 2),
        OnHead("_toy_body2", "_body5", 0, 0, 0, 3),
        OnHead("_toy_eye1", "_eye4", -22, -4, 0, 4),
        OnHead("_toy_eye2", "_eye5", 22, -4, 0, 4),
        P("_toy_hand1", "_hand", -52, 2, -35, false, 5),
        P("_toy_hand2", "_hand", 52, 2, 35, true, 5),
    };

    // The parts of hamster number in pose, in drawing order,
    // with their sprite names filled in.
    public static IReadOnlyList<RigPart> Parts(int number, HamsterPose pose)
    {
        if (IsSpecial(number))
        {
            return new[] { new RigPart("special", SpecialSprite(number, pose), 0, 0, 0, false, 0) };
        }

        var prefix = "ham" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Layout(pose).Select(p => p with { Sprite = prefix + p.Sprite }).ToArray();
    }

    // True for the hamsters with templates of their own (numbers 32 to 41).
    public static bool IsSpecial(int number) => number is >= HamsterDesign.FirstSpecial and <= HamsterDesign.LastSpecial;

    private static readonly Dictionary<HamsterPose, string>?[] SpecialNames = new Dictionary<HamsterPose, string>?[HamsterDesign.LastSpecial - HamsterDesign.FirstSpecial + 1];

    // The whole-body picture that a special hamster's own template shows in a pose. The names are made once, since a
    // wandering special hamster asks for them every time it starts or stops walking.
    public static string SpecialSprite(int number, HamsterPose pose)
    {
        if (!IsSpecial(number))
        {
            return MakeSpecialSprite(number, pose);
        }

        var names = SpecialNames[number - HamsterDesign.FirstSpecial] ??= Enum.GetValues<HamsterPose>().ToDictionary(p => p, p => MakeSpecialSprite(number, p));
        return names[pose];
    }

    private static string MakeSpecialSprite(int number, HamsterPose pose)
    {
        var n = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return pose == HamsterPose.Sleep ? $"ham{n}_body3" : $"ham{n}_special_{PoseName(pose)}";
    }

    // The animation parameter of the hamster template that selects a pose.
    public static string AnimationParameter(HamsterPose pose) => pose switch
    {
        HamsterPose.Walk => "move",
        HamsterPose.Eat => "eat",
        HamsterPose.Sleep => "sleep",
        HamsterPose.Play => "toy",
        _ => "run",
    };

    internal static string PoseName(HamsterPose pose) => pose switch
    {
        HamsterPose.Walk => "walk",
        HamsterPose.Eat => "eat",
        HamsterPose.Sleep => "sleep",
        HamsterPose.Play => "play",
        _ => "run",
    };

    // The layout with bare suffixes, as the painters use it to assemble whole pictures.
    internal static IReadOnlyList<RigPart> Layout(HamsterPose pose) => pose switch
    {
        HamsterPose.Walk => WalkLayout,
        HamsterPose.Run => RunLayout,
        HamsterPose.Eat => EatLayout,
        HamsterPose.Sleep => SleepLayout,
        _ => PlayLayout,
    };

    // Written in picture coordinates (y down, clockwise degrees) because that is how the parts were drawn.
    private static RigPart P(string field, string suffix, float x, float y, float degrees, bool flip, int order)
    {
        return new RigPart(field, suffix, x, -y, -degrees, flip, order);
    }

    private static RigPart Leaning(string field, string suffix, float x, float y, float degrees, int order)
    {
        var p = Turn(x, y, RunLean);
        return P(field, suffix, p.X, p.Y, degrees + RunLean, false, order);
    }

    private static RigPart OnHead(string field, string suffix, float x, float y, float degrees, int order)
    {
        var p = Turn(x, y, HeadTilt);
        return P(field, suffix, p.X + HeadCentre.X, p.Y + HeadCentre.Y, degrees + HeadTilt, false, order);
    }

    private static SKPoint Turn(float x, float y, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint((x * MathF.Cos(a)) - (y * MathF.Sin(a)), (x * MathF.Sin(a)) + (y * MathF.Cos(a)));
    }
}
