using System.Numerics;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.House;

// How a free placed hamster moves on its own: it drops from its start height to the floor, wanders a few steps
// now and then, turns to face where it goes, and is nudged aside by a hamster that stands firm (a busy one is
// heavy, a free one all but weightless), so placed hamsters never pile up on one another.
public sealed class HouseHamLife : Component
{
    private const float Gravity = 1800;
    private const float WalkSpeed = 45;
    private const float Gap = 80;
    private const float Reach = 50;
    private const float RoomEdge = 300;

    public HouseHamMgr? Ham;
    public Panel? Panel;

    private float _fall;

    // Where the hamster was put down: it wanders around this spot rather than drifting off.
    private float? _homeX;
    private float _rest = 1.5f;
    private float _targetX;
    private bool _walking;

    // +1 facing right (the parts' own direction), -1 facing left.
    public float Facing { get; private set; } = 1;

    public bool IsWalking => _walking;

    // Where a dropped hamster lands: a few rows of floor so a full house stands in depth rather than in one line.
    public static float FloorY(int id) => 200 - ((id % 5) * 30);

    protected override void Update()
    {
        if (Ham is not { _hamObj: { } go, m_Ham: { } record } ham)
        {
            return;
        }

        var dt = DeltaTime;
        var p = go.LocalPosition;
        if (ham.IsFree && ham.IsHeld)
        {
            // The finger holds it: it neither falls nor walks nor is nudged from under the finger until it is
            // carried or let go.
            _walking = false;
            _fall = 0;
        }
        else if (ham.IsFree)
        {
            var floor = FloorY(record.m_nID);
            if (p.Y > floor)
            {
                _fall += Gravity * dt;
                p.Y = MathF.Max(floor, p.Y - (_fall * dt));
                _walking = false;
                _homeX = null;
            }
            else
            {
                _fall = 0;
                _homeX ??= p.X;
                p.X += Nudge(ham, p);

                // An idle hamster under the pointer waits there, so a press finds it where it was seen.
                if (record.m_nSleep == 0 && !Hovered(ham, go))
                {
                    p.X = Wander(p.X, dt);
                }
                else
                {
                    _walking = false;
                }
            }

            if (p != go.LocalPosition)
            {
                go.LocalPosition = p;
            }
        }
        else
        {
            _walking = false;
            _fall = 0;
            _homeX = null;
        }

        if (Panel is { } panel)
        {
            panel.Depth = 30 + Math.Clamp((int)((280 - p.Y) / 40), 0, 9);
        }
    }

    private bool Hovered(HouseHamMgr ham, GameObject go)
    {
        var pointer = World.Pointer;
        return pointer.Present && ham._drag is { } drag && drag.HitTest(go.WorldPlacement, pointer.Position);
    }

    // The push away from every hamster of the same house that stands too close and is at least as firm.
    private static float Nudge(HouseHamMgr self, Vector3 at)
    {
        var push = 0f;
        var list = HamHouseMgr.batch_Hamster;
        var house = self.m_Ham!.m_nHouse;
        for (var i = 0; i < list.Count; i++)
        {
            var other = list[i];
            if (other == self || other.m_Ham is not { } record || record.m_nHouse != house || other._hamObj is not { } go || go.IsDestroyed)
            {
                continue;
            }

            var o = go.LocalPosition;
            var dx = at.X - o.X;
            if (MathF.Abs(dx) >= Gap || MathF.Abs(at.Y - o.Y) >= Gap * 0.6f || other.Mass < self.Mass)
            {
                continue;
            }

            var side = dx != 0 ? MathF.Sign(dx) : (self.m_Ham.m_nID < record.m_nID ? -1 : 1);
            var share = other.Mass > self.Mass ? 1f : 0.5f;
            push += side * (Gap - MathF.Abs(dx)) * share * 0.2f;
        }

        return push;
    }

    private float Wander(float x, float dt)
    {
        if (!_walking)
        {
            _rest -= dt;
            if (_rest > 0)
            {
                return x;
            }

            _targetX = Math.Clamp((_homeX ?? x) + Rng.Range(-Reach, Reach), -RoomEdge, RoomEdge);
            _walking = MathF.Abs(_targetX - x) > 4;
            if (_walking)
            {
                Facing = _targetX > x ? 1 : -1;
            }

            _rest = Rng.Range(2f, 5f);
            return x;
        }

        var step = WalkSpeed * dt;
        if (MathF.Abs(_targetX - x) <= step)
        {
            _walking = false;
            return _targetX;
        }

        return x + (MathF.Sign(_targetX - x) * step);
    }
}
