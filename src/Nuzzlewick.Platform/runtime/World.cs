using System.Runtime.CompilerServices;
using Nuzzlewick.Platform.Contacts;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// The live scene: every object and component, the screens, delayed calls, and the frame that drives them.
/// A frame reads input, starts new components, runs the per-frame steps, fires due delayed calls, resolves the
/// pointer and touch areas, advances animations and tweens, draws, and finally applies a pending screen switch and
/// starts the new screen's components.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component?> _components = new();
    private readonly List<Component> _updaters = new();
    private bool _updatersDirty;
    private List<Component> _pendingStart = new();
    private List<Component> _startBatch = new();
    private List<Component>? _starting;
    private readonly List<Component> _animated = new();
    private readonly List<Component> _motions = new();
    private readonly List<Component?> _areas = new();
    private bool _specialsDirty;
    private readonly Dictionary<int, Action<World>> _screens = new();
    private readonly DelayedCalls _delayed = new();
    private readonly ContactSystem _contacts = new();
    private readonly PointerRouter _pointer;
    private readonly SceneDrawer _drawer = new();
    private Component?[] _updateSnapshot = Array.Empty<Component?>();
    private int _liveComponentSlots;
    private int? _pendingScreen;

    // A new screen's pictures are swept once its start steps have run: they dress objects too (the dish's cells, the room).
    private bool _sweepDue;
    private long _shownUploads = -1;
    private long _sequence;

    public World()
    {
        _pointer = new PointerRouter(this);
        Current = this;
    }

    /// <summary>The world that components created now belong to; the last one constructed.</summary>
    public static World Current { get; private set; } = null!;

    public Clock Clock { get; } = new();

    public PointerInput Pointer { get; } = new();

    /// <summary>The keyboard: keys held and keys pressed since the last frame; the host writes it before the frame.</summary>
    public KeyInput Keys { get; } = new();

    /// <summary>
    /// Set by the host for the frame in which the device's back key (Escape) went down. At the start of the frame
    /// the topmost shown modal panel takes it (see <see cref="Panel.Modal"/>); what it leaves is the screen's.
    /// </summary>
    public bool BackPressed { get; set; }

    /// <summary>Set by the host for the frame in which any key went down, the back key among them.</summary>
    public bool KeyPressed { get; set; }

    /// <summary>The pictures that sprites draw; set by the host.</summary>
    public SpriteAtlas? Atlas { get; set; }

    /// <summary>Window pixels per canvas unit, as the host last laid the canvas out; 1 without a window.</summary>
    public float PixelScale { get; set; } = 1;

    /// <summary>Rendered texts for labels; set by the host.</summary>
    public ITextSource? Text { get; set; }

    /// <summary>The build position of the screen shown now, or -1 before the first.</summary>
    public int CurrentScreen { get; private set; } = -1;

    /// <summary>Raised when the game asks to quit; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Seconds since the player last touched the game (the finger down or moving it, the wheel, the back key); the
    /// inviting animations use it to come to rest on a screen left alone.
    /// </summary>
    public double SecondsSinceInput { get; private set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<GameObject> RootList => _roots;

    /// <summary>What the last drawn frame showed, in drawing order.</summary>
    public IReadOnlyList<DrawItem> LastDrawn => _drawer.Items;

    internal IReadOnlyList<PointerTargetItem> DrawnTargets => _drawer.Targets;

    /// <summary>
    /// The component a press at <paramref name="point"/> (canvas units) would reach in the next frame, found as the
    /// finger's own routing finds it, among what the last frame drew: the topmost shown target there, or null when
    /// the press lands on nothing (an empty spot, or beside a modal popup). Lets a scripted walk check that a button
    /// it means to press is really the one under its finger.
    /// </summary>
    public IPointerTarget? TargetAt(System.Numerics.Vector2 point) => _pointer.TargetAt(point);

    /// <summary>Makes this world the one that new components belong to.</summary>
    public void MakeCurrent() => Current = this;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GameObject Create(string name, GameObject? parent = null)
    {
        var go = new GameObject(this, name, NextSequence());
        if (parent is null)
        {
            _roots.Add(go);
        }
        else
        {
            // A new object joins its parent straight away rather than as a root first, which would search the roots
            // to take it out again: a full dish makes 900 objects in one frame.
            go.AttachTo(parent);
        }

        return go;
    }

    /// <summary>Destroys the object and its descendants at once.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        go.DestroyTree();
        go.DetachFromParent();
    }

    /// <summary>Registers the builder of the screen at build position <paramref name="index"/>.</summary>
    public void RegisterScreen(int index, Action<World> build) => _screens[index] = build;

    /// <summary>Asks for a switch to screen <paramref name="index"/> at the end of this frame.</summary>
    public void LoadScreen(int index)
    {
        if (!_screens.ContainsKey(index))
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"no screen at build position {index}");
        }

        _pendingScreen = index;
    }

    /// <summary>Switches now: destroys what is not kept and builds screen <paramref name="index"/>.</summary>
    public void LoadScreenNow(int index)
    {
        _pendingScreen = null;
        DestroyScreenObjects();
        CurrentScreen = index;
        _pointer.Reset();
        LetGoOfDestroyed();

        // The old screen's objects are collected here, under the fade's full veil: the new screen then builds and
        // starts in memory already in use, where fresh memory cost a full dish's 300 cells 200-400 page faults
        // (about 3.5 us each). The two young generations take 0.3-0.7 ms.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        _screens[index](this);
        ScreenPictures.Prepare(this);
        _sweepDue = true;
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Raised when the finger taps a button that has a handler, just before the handler runs: the game answers
    /// every press from here (a tap sound) without each button asking for it.
    /// </summary>
    public event Action<Button>? Tapped;

    /// <summary>The button the pointer hovers over now, or null.</summary>
    public Button? Hovered => _pointer.Hovered;

    /// <summary>
    /// Whether the pointer resting at <paramref name="point"/> would hover over another button than the one it
    /// hovers now, judged against what the last frame drew: the window wakes for such a move and for no other.
    /// </summary>
    public bool HoverWouldChange(System.Numerics.Vector2 point, bool present) => _pointer.HoverAt(point, present) != _pointer.Hovered;

    internal void NoteTap(Button button) => Tapped?.Invoke(button);

    /// <summary>A live (active) object with this name, searching every root depth first.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var hit = FindActive(root, name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on objects that exist, active or not.</summary>
    public List<T> FindComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.GameObject.IsDestroyed)
            {
                found.Add(t);
            }
        }

        return found;
    }

    /// <summary>Runs one whole frame of <paramref name="seconds"/>: update, draw through <paramref name="renderer"/>, end.</summary>
    public void Frame(float seconds, IRenderer? renderer)
    {
        Step(seconds);
        _drawer.Collect(this);
        if (renderer is not null)
        {
            DrawGathered(renderer);
        }

        EndFrame();
    }

    /// <summary>
    /// Runs one frame's logic and gathers what it shows without drawing it, for a window loop that draws only
    /// frames that differ; true when what would be drawn differs from the frame last drawn (or a picture behind it
    /// was uploaded since). Draw it with <see cref="DrawGathered"/> or not, then call <see cref="EndFrame"/>.
    /// </summary>
    public bool StepAndGather(float seconds)
    {
        Step(seconds);
        _drawer.Collect(this);
        var pictures = Atlas?.Uploads ?? 0;
        return pictures != _shownUploads || _drawer.DiffersFromShown();
    }

    /// <summary>Draws what <see cref="StepAndGather"/> gathered through <paramref name="renderer"/>.</summary>
    public void DrawGathered(IRenderer renderer)
    {
        _drawer.Render(renderer);
        _shownUploads = Atlas?.Uploads ?? 0;
    }

    /// <summary>
    /// Seconds from the frame just run until what is shown next changes by itself, as the live
    /// <see cref="IMotion"/> components and the pending delayed calls tell: 0 while something moves every frame,
    /// infinity while nothing will change until the player acts.
    /// </summary>
    public float NextChangeIn()
    {
        var soonest = (float)(_delayed.NextDue() - Clock.TimeSinceStart);
        for (var i = 0; i < _motions.Count && soonest > 0; i++)
        {
            var c = _motions[i];
            if (c.Live && !c.GameObject.IsDestroyed)
            {
                soonest = MathF.Min(soonest, ((IMotion)c).NextChangeIn);
            }
        }

        return MathF.Max(0, soonest);
    }

    /// <summary>Ends the frame: applies a pending screen switch and clears one-frame input.</summary>
    public void EndFrame()
    {
        BackPressed = false;
        KeyPressed = false;
        Pointer.EndFrame();
        Keys.EndFrame();
        Text?.EndFrame();
        if (_pendingScreen is { } next)
        {
            LoadScreenNow(next);

            // The new screen's start steps run now, in the frame that hid the switch behind its fade, rather than
            // in the screen's first shown frame: a full dish makes its 300 cells in its start step.
            Current = this;
            RunPendingStarts();
            SweepPictures();
        }
    }

    /// <summary>Disables every live component (their disable steps run) and destroys everything; used at quit.</summary>
    public void Shutdown()
    {
        foreach (var root in _roots.ToArray())
        {
            Destroy(root);
        }

        _delayed.Clear();
    }

    private void Step(float seconds)
    {
        Current = this;
        Clock.Advance(seconds);
        var touched = Pointer.IsDown || Pointer.Pressed || Pointer.Released || Pointer.Wheel != 0 || BackPressed || KeyPressed;
        SecondsSinceInput = touched ? 0 : SecondsSinceInput + Clock.DeltaTime;
        RunPendingStarts();
        SweepPictures();
        OfferBackToTopLayer();
        RunUpdates();
        _delayed.RunDue(Clock.TimeSinceStart);

        // Taps are resolved against what the last frame showed: that is what the player pressed on.
        _pointer.Resolve();
        CompactSpecials();
        _contacts.Resolve(_areas);
        Animate(seconds);
    }

    // The back key goes to the topmost layer that wants it: the last frame's topmost modal panel handles or swallows
    // it, and only a press that no modal layer took reaches the screen's own rules in their per-frame steps.
    private void OfferBackToTopLayer()
    {
        if (!BackPressed || _drawer.TopModal is not { IsShownModal: true } panel || panel.BackToScreen)
        {
            return;
        }

        BackPressed = false;
        panel.Back?.Invoke();
    }

    private void SweepPictures()
    {
        if (_sweepDue)
        {
            _sweepDue = false;
            PictureSweep.Run(this);
        }
    }

    // Only components that were made or became live since the last frame wait here: one that is hidden leaves the
    // list and comes back when it is shown, so a screen full of hidden popups and rooms costs no walk every frame.
    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // The two lists trade places; components made by a start step join the fresh list and start in the next
        // frame, while those a start step shows join this batch and start in this frame.
        var batch = _pendingStart;
        _pendingStart = _startBatch;
        _startBatch = batch;
        _starting = batch;
        var i = 0;
        try
        {
            for (; i < batch.Count; i++)
            {
                var c = batch[i];
                c.StartQueued = false;
                if (c.GameObject.IsDestroyed || c.Started || !c.Live)
                {
                    continue;
                }

                c.Started = true;
                c.RunStart();
            }
        }
        finally
        {
            // A start step that threw leaves those after it waiting for the next frame.
            for (i++; i < batch.Count; i++)
            {
                _pendingStart.Add(batch[i]);
            }

            _starting = null;
            batch.Clear();
        }
    }

    /// <summary>Queues a component that has just become live and has not started yet for its start step.</summary>
    internal void QueueStart(Component c)
    {
        if (c.StartQueued || c.Started)
        {
            return;
        }

        c.StartQueued = true;
        (_starting ?? _pendingStart).Add(c);
    }

    private void RunUpdates()
    {
        CompactComponents();
        if (_updateSnapshot.Length < _updaters.Count)
        {
            _updateSnapshot = new Component?[_updaters.Count * 2];
        }

        if (_updatersDirty)
        {
            _updatersDirty = false;
            _updaters.RemoveAll(c => c.GameObject.IsDestroyed);
        }

        var count = _updaters.Count;
        _updaters.CopyTo(_updateSnapshot!, 0);
        for (var i = 0; i < count; i++)
        {
            var c = _updateSnapshot[i];
            if (c is { Live: true, Started: true } && !c.GameObject.IsDestroyed)
            {
                c.RunUpdate();
            }
        }

        Array.Clear(_updateSnapshot, 0, count);
    }

    private void Animate(float seconds)
    {
        for (var i = 0; i < _animated.Count; i++)
        {
            var c = _animated[i];
            if (c is IAnimated a && c.Live && !c.GameObject.IsDestroyed)
            {
                a.Advance(seconds);
            }
        }
    }

    // Animators, tweens and touch areas have lists of their own, so the frame does not sift every component for them.
    private void CompactSpecials()
    {
        if (!_specialsDirty)
        {
            return;
        }

        _specialsDirty = false;
        _animated.RemoveAll(c => c.GameObject.IsDestroyed);
        _motions.RemoveAll(c => c.GameObject.IsDestroyed);
        _areas.RemoveAll(c => c is null || c.GameObject.IsDestroyed);
    }

    // In a method of its own, so that no local of the loop still holds an old root when the collection runs.
    private void DestroyScreenObjects()
    {
        foreach (var root in _roots.ToArray())
        {
            if (!root.KeepAcrossScreens)
            {
                Destroy(root);
            }
        }
    }

    // What the frame's own lists still hold of destroyed objects (until the next frame would have dropped it) is
    // dropped now, so that the collection at a screen switch frees the old screen instead of keeping it.
    private void LetGoOfDestroyed()
    {
        CompactComponents();
        _specialsDirty = true;
        CompactSpecials();
        _pendingStart.RemoveAll(c => c.GameObject.IsDestroyed);
        _updaters.RemoveAll(c => c.GameObject.IsDestroyed);
        _updatersDirty = false;
        _delayed.ForgetDestroyed();
        _contacts.ForgetDestroyed();
        _drawer.Forget();
    }

    private void CompactComponents()
    {
        if (_liveComponentSlots == _components.Count)
        {
            return;
        }

        _components.RemoveAll(c => c is null);
        _liveComponentSlots = _components.Count;
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i]!.Slot = i;
        }
    }

    internal long NextSequence() => ++_sequence;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Register(Component c)
    {
        c.Slot = _components.Count;
        _components.Add(c);
        _liveComponentSlots++;
        c.StartQueued = true;
        _pendingStart.Add(c);
        if ((c.Roles & ComponentRoles.Updates) != 0)
        {
            _updaters.Add(c);
        }

        if (c is IAnimated)
        {
            _animated.Add(c);
        }

        if (c is TouchArea)
        {
            _areas.Add(c);
        }

        if (c is IMotion)
        {
            _motions.Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        if (c.Slot < _components.Count && _components[c.Slot] == c)
        {
            _components[c.Slot] = null;
            _liveComponentSlots--;
        }

        _specialsDirty |= c is IAnimated or TouchArea or IMotion;
        _updatersDirty |= (c.Roles & ComponentRoles.Updates) != 0;
        _delayed.Cancel(c, null);
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void Forget(GameObject go) => _pointer.Forget(go);

    internal void Schedule(Component owner, Action method, float seconds) =>
        _delayed.Add(owner, method, Clock.TimeSinceStart + Math.Max(0, seconds));

    internal void CancelScheduled(Component owner, Action? method) => _delayed.Cancel(owner, method);

    internal bool IsScheduled(Component owner, Action? method) => _delayed.Has(owner, method);

    private static GameObject? FindActive(GameObject go, string name)
    {
        if (!go.ActiveSelf)
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        // The list itself, not its read-only view: a send looks the hamster pool up once per cell, and the view's
        // enumerator is a new object at every node.
        foreach (var child in go.ChildList)
        {
            var hit = FindActive(child, name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }
}
