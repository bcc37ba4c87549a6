using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// A hamster placed in a house: starts an action when the player drags it onto an item, counts the action down in
// real time, pays it out at its end and sends the hamster back to its start height. Contacts, action ends and the
// finger live in the other HouseHamMgr files.
public sealed partial class HouseHamMgr : Component
{
    public const float StartHeight = 420;
    public const float HeavyMass = 1000;
    public const float LightMass = 0.00001f;

    public HamInfo? m_Ham;
    public GameObject? _hamObj;

    // The 28 part pictures of the shared template, named for the hamster's number when it is placed.
    public Sprite? _body;
    public Sprite? _eye;
    public Sprite? _ear;
    public Sprite? _foot1;
    public Sprite? _foot2;
    public Sprite? _foot3;
    public Sprite? _tail;
    public Sprite? _body_eat;
    public Sprite? _eye_eat1;
    public Sprite? _eye_eat2;
    public Sprite? _ear_eat1;
    public Sprite? _ear_eat2;
    public Sprite? _hand_eat1;
    public Sprite? _hand_eat2;
    public Sprite? _foot_eat1;
    public Sprite? _foot_eat2;
    public Sprite? _check_eat1;
    public Sprite? _check_eat2;
    public Sprite? _sleep;
    public Sprite? _toy_body1;
    public Sprite? _toy_body2;
    public Sprite? _toy_ear;
    public Sprite? _toy_eye1;
    public Sprite? _toy_eye2;
    public Sprite? _toy_hand1;
    public Sprite? _toy_hand2;
    public Sprite? _toy_foot1;
    public Sprite? _toy_foot2;

    // The template's animation controller, physics body, contact area and drag, wired when it is built.
    public Animator? _animator;
    public Body? _physics;
    public TouchArea? _contact;
    public Drag? _drag;

    // The line that pops up with what a finished action raised.
    public Label? _result;
    public const float ResultRise = 170;
    public const float ResultSeconds = 1.6f;
    private float _resultLeft;

    public bool dargStartChk;
    public Vector3 hamOriginalPotion;
    public Vector3 BowlPotion;
    public Vector3 ToyPotion;
    public Vector3 WheelPotion;
    public Vector3 DentalPotion;
    public Vector3 FuniPotion;
    public bool hamSleepMoveChk;

    // The item this object sits on for the record's running action, -1 when it sits on none.
    private int _seatedOn = -1;

    // The item lit as the one the carried hamster would be put on.
    private ItemObjScript? _lit;

    // The action flags, gains and speed are views of the record's one action.
    public bool hamActionChk => (m_Ham is { } ham && HamCare.IsRunning(ham)) || hamSleepMoveChk;

    public bool eat_actionStartChk => Runs(ItemKind.Bowl);

    public bool wheel_actionStartChk => Runs(ItemKind.Wheel);

    public bool toy_actionStartChk => Runs(ItemKind.Toy);

    public bool dental_actionStartChk => Runs(ItemKind.Dental);

    public bool funi_actionStartChk => Runs(ItemKind.Funi);

    public int actionObjId => m_Ham?.m_nBatchitem ?? 0;

    public int healthExp
    {
        get => Gain(ItemKind.Wheel);
        set => SetGain(ItemKind.Wheel, value);
    }

    public int cheerExp
    {
        get => Gain(ItemKind.Toy);
        set => SetGain(ItemKind.Toy, value);
    }

    public int theethExp
    {
        get => Gain(ItemKind.Dental);
        set => SetGain(ItemKind.Dental, value);
    }

    // The satiety the running trained action costs, or the satiety the running meal gives.
    public int reduceActionPoint
    {
        get => m_Ham is { } ham && HamCare.IsRunning(ham) ? (Runs(ItemKind.Bowl) ? ham.m_nActionGain : ham.m_nActionCost) : 0;
        set
        {
            if (m_Ham is { } ham && HamCare.IsRunning(ham))
            {
                if (Runs(ItemKind.Bowl))
                {
                    ham.m_nActionGain = value;
                }
                else
                {
                    ham.m_nActionCost = value;
                }
            }
        }
    }

    // How much faster than 1 the sleep counts in the furniture the hamster rests in.
    public float timeAccle => Runs(ItemKind.Funi) && m_Ham!.m_nActionAsleep == 1 ? m_Ham.m_nActionGain : 1f;

    // True while the hamster is in or on the item of its action.
    public bool OnItem => m_Ham is { } ham && HamCare.IsRunning(ham);

    // Free: not busy, not held by the finger and not about to walk back; such a hamster may wander.
    public bool IsFree => !hamActionChk && !dargStartChk && !hamSleepMoveChk;

    // Pressed by the finger, whether or not it has moved yet: the hamster stays under the finger.
    public bool IsHeld => _drag is { IsHeld: true };

    public void SetInfo(HamInfo ham) => m_Ham = ham;

    // Shows or hides the object in the shown house: its drawing and its touch area only, never the object itself.
    public void ShowInHouse(bool on)
    {
        if (GameObject.GetComponent<Panel>() is { } panel)
        {
            panel.Visible = on;
        }

        if (GameObject.GetComponent<TouchArea>() is { } area)
        {
            area.Enabled = on;
        }
    }

    protected override void Start()
    {
        hamSleepMoveChk = false;
        FollowAction();
    }

    protected override void Update() => Step(DeltaTime);

    protected override void OnDestroy() => LightItemUnder(false);

    // One frame of the object: it follows the record's action (its clock counts it), then walks back, then
    // follows the finger.
    internal void Step(float dt)
    {
        if (m_Ham is null)
        {
            return;
        }

        FollowAction();
        if (hamSleepMoveChk)
        {
            RestMove();
        }

        if (_resultLeft > 0)
        {
            RiseResult(dt);
        }

        if (dargStartChk)
        {
            HamHouseMgr.usePanChk = true;
            KeepInHouse();
        }

        LightItemUnder(dargStartChk);
    }

    // Sits on the item of a running action (again after a rebuild or a return, in its pose), walks off an item
    // whose action has ended, and shows a finished action's result once the hamster is seen.
    private void FollowAction()
    {
        var ham = m_Ham!;
        if (HamCare.IsRunning(ham))
        {
            if (_seatedOn != ham.m_nBatchitem && PlacedItem(ham.m_nBatchitem) is { } item && ItemKinds.Of(HamCare.KindOf(ham)) is { } kind)
            {
                Seat(item, kind);
            }

            return;
        }

        if (_seatedOn >= 0)
        {
            _seatedOn = -1;
            SetPose(HouseHamPoses.Move);
            hamSleepMoveChk = true;
        }

        if (ham.m_nActionState == HamActionState.Finished && Shown)
        {
            ShowResult(ham);
            HamCare.Shown(ham);
        }
    }

    private bool Shown => GameObject.GetComponent<Panel>() is { Visible: true };

    private void Seat(ItemObjScript item, ItemKindInfo kind)
    {
        _seatedOn = item.objId;
        var at = item.GameObject.LocalPosition;
        switch (kind.Kind)
        {
            case ItemKind.Bowl: BowlPotion = at; break;
            case ItemKind.Toy: ToyPotion = at; break;
            case ItemKind.Wheel: WheelPotion = at; break;
            case ItemKind.Dental: DentalPotion = at; break;
            case ItemKind.Funi: FuniPotion = at; break;
        }

        if (kind.Kind == ItemKind.Wheel && _hamObj is { } go)
        {
            go.Rotation = 0;
        }

        SeatOn(item, kind.SeatRise);
        SetPose(kind.Pose ?? HouseHamPoses.Sleep);
        SetMass(HeavyMass);
        item.batchHamId = m_Ham!.m_nID;
    }

    private static ItemObjScript? PlacedItem(int id)
    {
        foreach (var item in HamHouseMgr.batch_Items)
        {
            if (item.objId == id && !item.GameObject.IsDestroyed)
            {
                return item;
            }
        }

        return null;
    }

    private bool Runs(ItemKind kind) => m_Ham is { } ham && HamCare.IsRunning(ham, kind);

    private int Gain(ItemKind kind) => Runs(kind) ? m_Ham!.m_nActionGain : 0;

    private void SetGain(ItemKind kind, int value)
    {
        if (Runs(kind))
        {
            m_Ham!.m_nActionGain = value;
        }
    }

    // Sets the five animation parameters of a pose at once.
    public void SetPose(string pose)
    {
        if (_animator is not { } animator)
        {
            return;
        }

        animator.SetBool(HouseHamPoses.Sleep, pose == HouseHamPoses.Sleep);
        animator.SetBool(HouseHamPoses.Eat, pose == HouseHamPoses.Eat);
        animator.SetBool(HouseHamPoses.Toy, pose == HouseHamPoses.Toy);
        animator.SetBool(HouseHamPoses.Move, pose == HouseHamPoses.Move);
        animator.SetBool(HouseHamPoses.Run, pose == HouseHamPoses.Run);
    }

    private void RestMove()
    {
        SetPose(HouseHamPoses.Sleep);
        hamSleepMoveChk = false;
        MoveTo(new Vector3(Rng.Range(-71, 290), StartHeight, 0));
        StorePosition();
        InGameMgr.menuChk = LobbyMenu.None;
        SetMass(LightMass);
        GMDBMgr.saveData = true;
    }

    // Held inside the house while the finger drags it; the drag's own limit does the same while it follows.
    private void KeepInHouse()
    {
        if (_hamObj is not { } go)
        {
            return;
        }

        var p = go.LocalPosition;
        var kept = Limit(new Vector2(p.X, p.Y));
        if (kept.X != p.X || kept.Y != p.Y)
        {
            go.LocalPosition = new Vector3(kept, 0);
        }
    }

    internal static Vector2 Limit(Vector2 p) => new(Math.Clamp(p.X, -340, 340), Math.Clamp(p.Y, -40, 480));

    internal void MoveTo(Vector3 local)
    {
        if (_hamObj is { } go)
        {
            go.LocalPosition = local;
        }
    }

    internal Vector3 Position => _hamObj?.LocalPosition ?? Vector3.Zero;

    private void StorePosition()
    {
        if (m_Ham is { } ham)
        {
            var p = Position;
            ham.m_nPosition_x = (int)p.X;
            ham.m_nPosition_y = (int)p.Y;
        }
    }

    internal void SetMass(float mass)
    {
        if (_physics is { } body)
        {
            body.Mass = mass;
        }
    }

    internal float Mass => _physics?.Mass ?? LightMass;
}
