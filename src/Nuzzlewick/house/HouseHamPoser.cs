using System.Numerics;
using Nuzzlewick.Art;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// Draws a placed hamster's look from its part pictures, laid out by the rig for the pose its animator plays:
// standing and walking with blinks, eating with puffed cheeks and busy paws, brushing, playing, running on the
// wheel, and curled up asleep with a drifting "z". A special hamster swaps its whole-body pictures instead.
// Parts of the other poses are hidden by their alpha rather than by switching their objects off, so that they
// start once and cost the frame nothing while they wait.
public sealed class HouseHamPoser : Component
{
    public enum Look
    {
        Stand,
        Walk,
        Eat,
        Brush,
        Play,
        Run,
        Curl,
    }

    public HouseHamMgr? Ham;
    public HouseHamLife? Life;
    public Animator? Animator;
    public GameObject? Facing;
    public Sprite? Zzz;

    // Set on the own templates of the special hamsters: their number, and the one sprite that shows them.
    public int SpecialNumber;
    public Sprite? Special;

    private Slot[] _walk = Array.Empty<Slot>();
    private Slot[] _run = Array.Empty<Slot>();
    private Slot[] _eat = Array.Empty<Slot>();
    private Slot[] _sleep = Array.Empty<Slot>();
    private Slot[] _play = Array.Empty<Slot>();
    private Slot[]? _shown;
    private Look _look = (Look)(-1);
    private float _time;
    private float _blinkIn = 2.5f;
    private float _scale = 1;

    public Look Current => _look;

    // Resolves the rig's parts to the hamster's sprites once; the names on them are the house's to set.
    public void Bind(HouseHamMgr ham)
    {
        Ham = ham;
        _walk = Slots(ham, HamsterPose.Walk);
        _run = Slots(ham, HamsterPose.Run);
        _eat = Slots(ham, HamsterPose.Eat);
        _sleep = Slots(ham, HamsterPose.Sleep);
        _play = Slots(ham, HamsterPose.Play);
    }

    protected override void Update()
    {
        var next = Decide();
        if (next != _look)
        {
            Enter(next);
        }

        _time += DeltaTime;
        if (Facing is { } facing && Life is { } life && facing.Scale.X != life.Facing)
        {
            facing.Scale = new Vector2(life.Facing, 1);
        }

        Animate(DeltaTime);
    }

    private Look Decide()
    {
        if (Ham is not { m_Ham: { } record } ham)
        {
            return Look.Stand;
        }

        switch (Animator?.CurrentState)
        {
            case HouseHamPoses.Eat:
                return ham.dental_actionStartChk ? Look.Brush : Look.Eat;
            case HouseHamPoses.Toy:
                return Look.Play;
            case HouseHamPoses.Run:
                return Look.Run;
            case HouseHamPoses.Move:
                return Look.Walk;
        }

        if (record.m_nSleep == 1 || ham.funi_actionStartChk)
        {
            return Look.Curl;
        }

        return Life?.IsWalking == true ? Look.Walk : Look.Stand;
    }

    private void Enter(Look look)
    {
        _look = look;
        _time = 0;
        if (Zzz is { } z && look != Look.Curl)
        {
            z.Alpha = 0;
        }

        if (Special is { } special)
        {
            special.SpriteName = HamsterRig.SpecialSprite(SpecialNumber, PoseOf(look));
            return;
        }

        var slots = look switch
        {
            Look.Run => _run,
            Look.Eat or Look.Brush => _eat,
            Look.Play => _play,
            Look.Curl => _sleep,
            _ => _walk,
        };
        if (_shown is { } old && old != slots)
        {
            foreach (var s in old)
            {
                s.Sprite.Alpha = 0;
            }
        }

        _scale = PartScale(slots);
        foreach (var s in slots)
        {
            s.Sprite.Alpha = 1;
            Place(s, Vector2.Zero, 0, 1, 1);
        }

        _shown = slots;
    }

    // Small motions over the laid-out parts: legs, paws, cheeks and blinks; the animator sways the whole rig.
    private void Animate(float dt)
    {
        if (Zzz is { } z && _look == Look.Curl)
        {
            var k = (_time % 2.4f) / 2.4f;
            z.GameObject.LocalPosition = new Vector3(70 + (k * 24), 60 + (k * 60), 0);
            z.Alpha = k < 0.2f ? k * 5 : 1 - ((k - 0.2f) / 0.8f);
        }

        if (_shown is not { } slots || Special is not null)
        {
            return;
        }

        var t = _time;
        var blink = Blink(dt);
        foreach (var s in slots)
        {
            switch (_look)
            {
                case Look.Walk when s.IsFoot:
                    Place(s, new Vector2(0, MathF.Max(0, MathF.Sin((t * 14) + s.Phase)) * 6), 0, 1, 1);
                    break;
                case Look.Run when s.IsFoot:
                    Place(s, Vector2.Zero, MathF.Sin((t * 26) + s.Phase) * 35, 1, 1);
                    break;
                case Look.Stand or Look.Walk when s.IsEye:
                    Place(s, Vector2.Zero, 0, 1, blink);
                    break;
                case Look.Eat when s.IsCheek:
                    var puff = 1 + (0.1f * (0.5f + (0.5f * MathF.Sin(t * 12))));
                    Place(s, Vector2.Zero, 0, puff, puff);
                    break;
                case Look.Eat when s.IsHand:
                    Place(s, new Vector2(0, MathF.Sin(t * 12) * 4), 0, 1, 1);
                    break;
                case Look.Eat or Look.Brush when s.IsEye:
                    Place(s, Vector2.Zero, 0, 1, blink);
                    break;
                case Look.Brush when s.IsHand:
                    Place(s, new Vector2(MathF.Sin(t * 20) * 7, 2), 0, 1, 1);
                    break;
                case Look.Play when s.IsHand:
                    Place(s, Vector2.Zero, MathF.Sin((t * 10) + s.Phase) * 25, 1, 1);
                    break;
            }
        }
    }

    // 1 with the eyes open, a squint for a blink of a tenth of a second every few seconds.
    private float Blink(float dt)
    {
        _blinkIn -= dt;
        if (_blinkIn > 0)
        {
            return 1;
        }

        if (_blinkIn < -0.12f)
        {
            _blinkIn = Rng.Range(2f, 4.5f);
        }

        return 0.15f;
    }

    private void Place(in Slot s, Vector2 offset, float degrees, float sx, float sy)
    {
        var go = s.Sprite.GameObject;
        var p = s.Part;
        go.LocalPosition = new Vector3((p.X + offset.X) * _scale, (p.Y + offset.Y) * _scale, 0);
        go.Rotation = p.Rotation + degrees;
        go.Scale = new Vector2(p.FlipX ? -sx : sx, sy);
    }

    // The house may size the parts differently from their pictures; the offsets follow the body's sizing.
    private float PartScale(Slot[] slots)
    {
        if (slots.Length == 0 || World.Atlas is not { } atlas)
        {
            return 1;
        }

        var body = slots[^1].Sprite;
        foreach (var s in slots)
        {
            if (s.Part.Field.Contains("body", StringComparison.Ordinal) || s.Part.Field == "_sleep")
            {
                body = s.Sprite;
                break;
            }
        }

        if (body.AutoSize)
        {
            return 1;
        }

        var width = atlas.Get(body.SpriteName).Width;
        return width > 0 ? body.Size.X / width : 1;
    }

    private static HamsterPose PoseOf(Look look) => look switch
    {
        Look.Eat or Look.Brush => HamsterPose.Eat,
        Look.Play => HamsterPose.Play,
        Look.Run => HamsterPose.Run,
        Look.Curl => HamsterPose.Sleep,
        _ => HamsterPose.Walk,
    };

    private static Slot[] Slots(HouseHamMgr ham, HamsterPose pose)
    {
        var parts = HamsterRig.Layout(pose);
        var slots = new List<Slot>(parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            if (HouseHamParts.Field(ham, parts[i].Field) is { } sprite)
            {
                slots.Add(new Slot(sprite, parts[i], i * 1.7f));
            }
        }

        return slots.ToArray();
    }

    private readonly record struct Slot(Sprite Sprite, RigPart Part, float Phase)
    {
        public bool IsFoot => Part.Field.Contains("foot", StringComparison.Ordinal);

        public bool IsEye => Part.Field.Contains("eye", StringComparison.Ordinal);

        public bool IsHand => Part.Field.Contains("hand", StringComparison.Ordinal);

        public bool IsCheek => Part.Field.Contains("check", StringComparison.Ordinal);
    }
}
