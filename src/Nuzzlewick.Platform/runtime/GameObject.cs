using System.Numerics;
using System.Runtime.CompilerServices;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// A node of the scene: a name and tag, a place in the tree, a local transform (position in canvas units with z,
/// rotation about z in degrees, counter-clockwise, and scale), an active flag and its components.
/// Create objects through <see cref="World.Create"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    // Objects are made, shown and bound in bursts (a full dish makes 900 objects and 1,200 components in one
    // frame), which would all run the runtime's quick first compile; these steps are compiled optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal GameObject(World world, string name, long sequence)
    {
        World = world;
        Name = name;
        Sequence = sequence;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    internal List<GameObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>The roles of all the object's components together; components are never taken off an object.</summary>
    internal ComponentRoles Roles { get; private set; }

    /// <summary>Position relative to the parent, in canvas units (y up); z is kept for the game's own use.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation about z relative to the parent, in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Whether a root object survives screen switches.</summary>
    public bool KeepAcrossScreens { get; set; }

    public bool IsDestroyed { get; private set; }

    internal long Sequence { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => !IsDestroyed && _activeSelf && (Parent is null || Parent.ActiveInHierarchy);
    }

    /// <summary>Shows or hides the object: a hidden object neither draws, takes input nor runs its components.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshLiveTree();
    }

    /// <summary>Attaches a new component; it becomes live at once if the object is active.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches <paramref name="component"/>; it becomes live at once if the object is active.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public T AddComponent<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.GameObject = this;
        component.Sequence = World.NextSequence();
        _components.Add(component);
        Roles |= component.Roles;
        World.Register(component);
        RefreshLive(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Components of type <typeparamref name="T"/> on this object and its descendants, in tree order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var all = GetComponentsInChildren<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>A descendant with the given name (depth first), active or not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GameObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Moves the object under <paramref name="parent"/> (a root when null), keeping its local transform.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }

        if (Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            World.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }

        RefreshLiveTree();
    }

    // A newly made object, with no components or children yet, goes under its parent: nothing of it can change
    // liveness, so there is nothing to refresh.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void AttachTo(GameObject parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }

    /// <summary>Draws this object after its siblings.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent is null ? World.RootList : Parent._children;
        if (list.Remove(this))
        {
            list.Add(this);
        }
    }

    /// <summary>Number of this object among its siblings.</summary>
    public int SiblingIndex => (Parent is null ? World.RootList : Parent._children).IndexOf(this);

    /// <summary>The world transform: position in canvas units, rotation in degrees and scale.</summary>
    public Placement WorldPlacement
    {
        get
        {
            var local = new Placement(new Vector2(LocalPosition.X, LocalPosition.Y), Rotation, Scale);
            return Parent is null ? local : Parent.WorldPlacement.Then(local);
        }
    }

    /// <summary>Position in canvas units.</summary>
    public Vector2 WorldPosition
    {
        get => WorldPlacement.Position;
        set
        {
            var local = Parent is null ? value : Parent.WorldPlacement.InverseTransformPoint(value);
            LocalPosition = new Vector3(local, LocalPosition.Z);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RefreshLive(Component component)
    {
        var live = !IsDestroyed && component.Enabled && ActiveInHierarchy;
        if (live == component.Live)
        {
            return;
        }

        component.Live = live;
        if (live)
        {
            World.QueueStart(component);
            component.RunOnEnable();
        }
        else
        {
            component.RunOnDisable();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void RefreshLiveTree()
    {
        // Over copies, since an enable or disable step may add or remove objects; rented, since the dish shows and
        // hides its cells and hamsters by the thousand a minute.
        var componentCount = _components.Count;
        var components = Snapshot(_components);
        for (var i = 0; i < componentCount; i++)
        {
            RefreshLive(components[i]);
        }

        Release(components);
        var childCount = _children.Count;
        var children = Snapshot(_children);
        for (var i = 0; i < childCount; i++)
        {
            children[i].RefreshLiveTree();
        }

        Release(children);
    }

    private static T[] Snapshot<T>(List<T> list)
        where T : class
    {
        if (list.Count == 0)
        {
            return [];
        }

        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(copy);
        return copy;
    }

    private static void Release<T>(T[] copy)
        where T : class
    {
        if (copy.Length > 0)
        {
            Array.Clear(copy);
            System.Buffers.ArrayPool<T>.Shared.Return(copy);
        }
    }

    internal void DestroyTree()
    {
        foreach (var child in _children.ToArray())
        {
            child.DestroyTree();
        }

        foreach (var c in _components.ToArray())
        {
            if (c.Live)
            {
                c.Live = false;
                c.RunOnDisable();
            }
        }

        IsDestroyed = true;
        foreach (var c in _components.ToArray())
        {
            c.RunOnDestroy();
            World.Unregister(c);
        }

        World.Forget(this);
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            World.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void CollectComponents<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t)
            {
                found.Add(t);
            }
        }

        foreach (var child in _children)
        {
            child.CollectComponents(found, includeInactive);
        }
    }

    public override string ToString() => Name;
}
