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
}

internal static class ComponentRoleOf
{
    public static ComponentRoles Of(Component c) =>
        (c is IDrawable ? ComponentRoles.Drawable : 0)
        | (c is IPointerTarget ? ComponentRoles.PointerTarget : 0)
        | (c is Panel ? ComponentRoles.Panel : 0)
        | (c is DrawLayer ? ComponentRoles.DrawLayer : 0)
        | (c is ScrollView ? ComponentRoles.ScrollView : 0)
        | (c is Grid ? ComponentRoles.Grid : 0)
        | (c is Button ? ComponentRoles.Button : 0)
        | (c is Drag ? ComponentRoles.Drag : 0);
}
