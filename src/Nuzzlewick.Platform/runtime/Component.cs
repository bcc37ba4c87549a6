namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// </summary>
/// <remarks>
/// The lifecycle, the one place it is written down:
/// <list type="number">
/// <item><see cref="OnEnable"/> runs when the component becomes live: when it is added to an object that is active,
/// when its object (or an ancestor) is shown again, or when <see cref="Enabled"/> turns true.</item>
/// <item><see cref="Start"/> runs once, at the beginning of the first frame after the component was added, before any
/// per-frame step of that frame, and only while the component is live.</item>
/// <item><see cref="Update"/> runs once per frame while the component is live and started. The order among
/// components within a frame is not fixed.</item>
/// <item>Delayed calls (<see cref="Invoke"/>) run after the per-frame steps of the frame in which they fall due.</item>
/// <item><see cref="OnTouch"/> runs, after the pointer has been resolved, once for each new overlap of a touch area
/// of this object with another.</item>
/// <item><see cref="OnDisable"/> runs when a live component stops being live: hidden, disabled, destroyed, or at
/// shutdown.</item>
/// <item><see cref="OnDestroy"/> runs once when the object is destroyed, after <see cref="OnDisable"/>.</item>
/// </list>
/// A hidden object (inactive) runs none of these except delayed calls, which fire while the object exists.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;

    protected Component() => Roles = ComponentRoleOf.Of(this);

    internal ComponentRoles Roles { get; }

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The world the object lives in.</summary>
    public World World => GameObject.World;

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    /// <summary>Waiting in the world's list of components to start.</summary>
    internal bool StartQueued { get; set; }

    internal long Sequence { get; set; }

    internal int Slot { get; set; }

    /// <summary>Whether the component takes part in the lifecycle while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            GameObject.RefreshLive(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy and not destroyed.</summary>
    public bool IsLive => Live;

    /// <summary>Duration of the current frame in seconds.</summary>
    protected float DeltaTime => World.Clock.DeltaTime;

    /// <summary>Seconds since the game started.</summary>
    protected double TimeSinceStart => World.Clock.TimeSinceStart;

    /// <summary>The current UTC time.</summary>
    protected DateTime UtcNow => World.Clock.UtcNow;

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called once per new overlap of a touch area of this object with <paramref name="other"/>.</summary>
    protected virtual void OnTouch(Contacts.TouchArea other)
    {
    }

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnTouch(Contacts.TouchArea other) => OnTouch(other);

    /// <summary>Calls <paramref name="method"/> once, <paramref name="seconds"/> from now.</summary>
    public void Invoke(Action method, float seconds) => World.Schedule(this, method, seconds);

    /// <summary>Cancels pending delayed calls of <paramref name="method"/>, or all of this component's when null.</summary>
    public void CancelInvoke(Action? method = null) => World.CancelScheduled(this, method);

    /// <summary>Whether a delayed call of <paramref name="method"/> (or any, when null) is pending.</summary>
    public bool IsInvoking(Action? method = null) => World.IsScheduled(this, method);

    /// <summary>Finds a live object by name anywhere in the world.</summary>
    protected GameObject? Find(string name) => World.Find(name);
}
