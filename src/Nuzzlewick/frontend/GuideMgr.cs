using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Frontend;

// The first-run guidance on the lobby and the house: a hand that bounces over what to press next, a ring around it
// and a hint above, all pictures that take no taps, so a press meant for the button under them reaches it. The steps
// pass by what the player does; at the end the help pages are offered once.
public sealed class GuideMgr : Component, IMotion
{
    public const float BounceHeight = 16;
    public const float BouncePeriod = 0.9f;
    public const float DragPeriod = 2.2f;
    public const float OfferDelay = 1.5f;

    // After this long without a touch the hand holds still, so an idle window can rest; it stays shown.
    public const float RestAfter = 15f;

    public const float HandHalfHeight = Art.GuidePainter.HandHeight / 2f;

    // The finger rests this share of the target's half height above its centre and bounces up to the second share.
    public const float FingerReach = 0.3f;
    public const float FingerReachMax = 0.7f;

    // The hand leans its arm in from the side nearer the middle, by up to this many degrees at the canvas's sides.
    private const float MaxLean = 28;

    // The ring's picture is this radius at scale 1; it is scaled to keep this far outside its target, and further
    // round an icon's caption.
    private const float RingRadius = Art.GuidePainter.RingLineRadius;
    private const float RingMargin = 14;
    private const float CaptionRoom = 30;
    private const float RingBreath = 0.06f;

    // How far the ring's bright line reaches at the top of its breath, per unit of the half size it goes round. The
    // line keeps this far inside the canvas, whose half size is this; only its soft glow may meet the window's edge,
    // as the buttons at the window's foot leave too little room under their captions for the glow as well.
    private const float RingReach = (RingRadius + (Art.GuidePainter.RingLineWidth / 2)) / RingRadius * (1 + RingBreath);
    private const float RingEdge = 3;
    private static readonly Vector2 CanvasHalf = new(360, 640);

    // A target with no size of its own is taken to be this large.
    private const float DefaultSize = 100;

    // The hint's bubble keeps inside the canvas's sides and below its top, this far above the hand or below a
    // popup's button; its body sits off the picture's middle, away from its tail.
    private const float HintHalfWidth = 232;
    private const float HintHalfHeight = 85;
    private const float HintAbove = 62;
    private const float HintTop = 470;
    private const float HintBodyOffset = 14;

    // The tail aims at this share of the paw's length up from the fingertip, where its leaning arm is nearest.
    private const float TailAim = 0.8f;

    public GameObject? _hand;
    public GameObject? _ring;
    public GameObject? _hint;
    public Sprite? _hintBubble;
    public Label? _hintText;
    public GameObject? _helpAsk;
    public GameObject? _helpPop;
    public GameObject?[] _pages = new GameObject?[3];

    // Layers over the screen (the quit dialog, a welcome card) under which nothing should be pointed at.
    public List<GameObject> _covers = new();

    private float _time;
    private int _lastCells;
    private int _lastHams;
    private bool _offerQueued;
    private bool _shown;

    public float NextChangeIn => _shown && World.SecondsSinceInput < RestAfter ? 0 : float.PositiveInfinity;

    protected override void Start()
    {
        _lastCells = GM.cellCount;
        _lastHams = GM.hamCount;

        // Arriving in the house is the house step done.
        if (World.CurrentScreen == 3)
        {
            FirstGuide.Advance(FirstGuide.House);
        }

        Show(null);
    }

    protected override void Update()
    {
        if (World.CurrentScreen == 3)
        {
            HouseGuide.Watch();
        }
        else
        {
            WatchLobby();
        }

        if (FirstGuide.Step == FirstGuide.HelpOffer && !_offerQueued)
        {
            _offerQueued = true;
            Invoke(HelpOffer, OfferDelay);
        }

        if (World.SecondsSinceInput < RestAfter)
        {
            _time += World.Clock.DeltaTime;
        }

        GuideAim? aim = null;
        if (FirstGuide.Active && !Covered())
        {
            aim = World.CurrentScreen == 3 ? HouseGuide.Aim(World) : LobbyGuide.Aim(World);
        }

        Show(aim);
    }

    // The offer shows once: it counts as made the moment it is on screen, whatever the answer.
    public void HelpOffer()
    {
        if (FirstGuide.Step != FirstGuide.HelpOffer)
        {
            return;
        }

        FirstGuide.Advance(FirstGuide.HelpOffer);
        _helpAsk?.SetActive(true);
    }

    public void HelpYes()
    {
        _helpAsk?.SetActive(false);
        _helpPop?.SetActive(true);
        ShowPage(0);
    }

    public void HelpNo() => _helpAsk?.SetActive(false);

    public void HelpNext1() => ShowPage(1);

    public void HelpNext2() => ShowPage(2);

    public void HelpClose()
    {
        ShowPage(-1);
        _helpPop?.SetActive(false);
    }

    // A birth raises the dish's count; a send lowers it as the cells hatch, and the hamsters raise the arrivals.
    private void WatchLobby()
    {
        if (FirstGuide.Step == FirstGuide.Birth && GM.cellCount > _lastCells)
        {
            FirstGuide.Advance(FirstGuide.Birth);
        }
        else if (FirstGuide.Step == FirstGuide.Send && (GM.cellCount < _lastCells || GM.hamCount > _lastHams))
        {
            FirstGuide.Advance(FirstGuide.Send);
        }

        _lastCells = GM.cellCount;
        _lastHams = GM.hamCount;
    }

    private bool Covered()
    {
        foreach (var cover in _covers)
        {
            if (cover.ActiveInHierarchy)
            {
                return true;
            }
        }

        return _helpAsk?.ActiveInHierarchy == true || _helpPop?.ActiveInHierarchy == true;
    }

    private void Show(GuideAim? aim)
    {
        _shown = aim is not null;
        _hand?.SetActive(_shown);
        _ring?.SetActive(_shown);
        _hint?.SetActive(_shown);
        if (aim is not { } a)
        {
            return;
        }

        var at = a.Target.WorldPosition;
        var half = HalfSize(a.Target);
        Vector2 finger;
        Vector2 ringAt;
        float top;
        if (a.DragTo is { } to)
        {
            // The finger rests on the hamster, carries it over to the bowl, rests there, and starts again.
            var end = to.WorldPosition;
            var phase = (_time % DragPeriod) / DragPeriod;
            var carry = Math.Clamp((phase - 0.2f) / 0.6f, 0, 1);
            carry = carry * carry * (3 - (2 * carry));
            finger = Vector2.Lerp(at, end, carry);
            ringAt = end;
            half = HalfSize(to);
            top = MathF.Max(at.Y, end.Y);
        }
        else
        {
            var wave = MathF.Abs(MathF.Sin(_time * MathF.PI / BouncePeriod));
            // The fingertip stays well inside the button's upper half, inside even the smaller pressed button, so a
            // tap on it is a tap on the button.
            var reach = half.Y * FingerReach;
            var bounce = MathF.Min(BounceHeight, (half.Y * FingerReachMax) - reach);
            finger = at + new Vector2(0, reach + (wave * bounce));
            ringAt = at;
            top = at.Y + reach + bounce;
        }

        // The hand turns about its fingertip, so the fingertip stays where it points.
        var lean = Math.Clamp(finger.X / 300f, -1, 1) * MaxLean;
        var arm = lean * MathF.PI / 180;
        Place(_hand, finger + new Vector2(-MathF.Sin(arm) * HandHalfHeight, MathF.Cos(arm) * HandHalfHeight));
        if (_hand is not null)
        {
            _hand.Rotation = lean;
        }

        // An icon's caption hangs over its lower rim: the ring goes round both, so it never crosses the words.
        var ringHalf = half + new Vector2(RingMargin);
        if (a.DragTo is null && a.Target.FindChild(a.Target.Name + "Caption") is not null)
        {
            ringHalf += new Vector2(CaptionRoom * 0.5f, CaptionRoom);
            ringAt -= new Vector2(0, CaptionRoom * 0.5f);
        }

        // A button at the canvas's foot or side would push the ring off the window: that side is drawn in to the
        // edge, and the ring is an oval a little tighter round the button and its caption there.
        var inside = CanvasHalf - new Vector2(RingEdge);
        var low = Vector2.Max(ringAt - (ringHalf * RingReach), -inside);
        var high = Vector2.Min(ringAt + (ringHalf * RingReach), inside);
        ringAt = (low + high) / 2;
        ringHalf = (high - low) / 2 / RingReach;

        Place(_ring, ringAt);
        if (_ring is not null)
        {
            var breath = 1 + (RingBreath * MathF.Sin(_time * MathF.Tau / 1.4f));
            _ring.Scale = breath * ringHalf / RingRadius;
        }

        // The hint stands still above the hand's highest point, or below the target, inside the canvas; its
        // bubble's tail points the way the target is.
        var hintY = a.HintBelow
            ? at.Y - half.Y - HintHalfHeight - 8
            : MathF.Min(top + (2 * HandHalfHeight) + HintAbove, HintTop);
        var hintX = Math.Clamp(at.X, -CanvasHalf.X + HintHalfWidth, CanvasHalf.X - HintHalfWidth);
        Place(_hint, new Vector2(hintX, hintY));
        if (_hintBubble is not null)
        {
            // Held in from the canvas's side, the bubble moves its tail over to what it points at: the top of the
            // paw's arm above a button, the target itself from below it.
            var pointX = a.HintBelow || a.DragTo is not null ? at.X : finger.X - (MathF.Sin(arm) * 2 * HandHalfHeight * TailAim);
            _hintBubble.SpriteName = Art.GuidePainter.Bubble(a.HintBelow, pointX - hintX);
        }

        if (_hintText is not null)
        {
            _hintText.GameObject.LocalPosition = new Vector3(0, a.HintBelow ? -HintBodyOffset : HintBodyOffset, 0);
        }

        if (_hintText is not null && _hintText.Key != a.HintKey)
        {
            _hintText.Key = a.HintKey;
        }
    }

    // Half the size of what a tap on the object hits: its button's area, else its picture's.
    private static Vector2 HalfSize(GameObject target)
    {
        var size = target.GetComponent<Button>() is { Size: { X: > 0, Y: > 0 } area } ? area : target.GetComponent<Sprite>()?.Size ?? Vector2.Zero;
        if (size.X <= 0 || size.Y <= 0)
        {
            size = new Vector2(DefaultSize);
        }

        return size * target.Scale / 2;
    }

    private static void Place(GameObject? go, Vector2 at)
    {
        if (go is not null)
        {
            go.LocalPosition = new Vector3(at.X, at.Y, go.LocalPosition.Z);
        }
    }

    private void ShowPage(int index)
    {
        for (var i = 0; i < _pages.Length; i++)
        {
            _pages[i]?.SetActive(i == index);
        }
    }
}
