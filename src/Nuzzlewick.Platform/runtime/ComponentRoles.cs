using System.Collections.Concurrent;
using System.Reflection;
using Nuzzlewick.Platform.Render;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// What a component is to the frame's gathering, worked out once when it is made: the scene walk visits every shown
/// object each frame, and testing each component against each kind it might be was the walk's largest cost.
/// </summary>
[Flags]
internal enum ComponentRoles
{
    None = 0,
    Drawable = 1,
    PointerTarget = 2,
    Panel = 4,
    DrawLayer = 8,
    ScrollView = 16,
    Grid = 32,
    Button = 64,
    Drag = 128,

    /// <summary>Has a per-frame step of its own; the frame runs only these.</summary>
    Updates = 256,
}

internal static class ComponentRoleOf
{
    private static readonly ConcurrentDictionary<Type, bool> OwnUpdate = new();

    public static ComponentRoles Of(Component c) =>
        (OverridesUpdate(c.GetType()) ? ComponentRoles.Updates : 0)
        | (c is IDrawable ? ComponentRoles.Drawable : 0)
        | (c is IPointerTarget ? ComponentRoles.PointerTarget : 0)
        | (c is Panel ? ComponentRoles.Panel : 0)
        | (c is DrawLayer ? ComponentRoles.DrawLayer : 0)
        | (c is ScrollView ? ComponentRoles.ScrollView : 0)
        | (c is Grid ? ComponentRoles.Grid : 0)
        | (c is Button ? ComponentRoles.Button : 0)
        | (c is Drag ? ComponentRoles.Drag : 0);

    // Sprites, labels, panels and most of a screen's components never override the per-frame step; calling the
    // empty one for each of them every frame cost a cache miss apiece.
    private static bool OverridesUpdate(Type type) =>
        OwnUpdate.GetOrAdd(type, static t =>
            t.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));
}
