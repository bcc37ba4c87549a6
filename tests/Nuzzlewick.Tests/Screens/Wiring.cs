using System.Reflection;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Tests.Screens;

// Finds the scene references a screen left unset: every public instance field of a component of the given
// assembly whose name starts with an underscore and that holds a scene object, a component or a template. A
// template is also called once under a scratch parent, and what it builds is checked the same way.
internal static class Wiring
{
    private const int TemplateDepth = 3;

    public static List<string> Missing(World world, Assembly game)
    {
        var missing = new List<string>();
        foreach (var root in world.Roots.ToList())
        {
            Visit(world, root, game, missing, "", 0);
        }

        return missing;
    }

    public static bool IsWire(Type type) =>
        type == typeof(GameObject)
        || typeof(Component).IsAssignableFrom(type)
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Func<,>)
            && type.GetGenericArguments()[0] == typeof(GameObject));

    private static void Visit(World world, GameObject go, Assembly game, List<string> missing, string prefix, int depth)
    {
        foreach (var component in go.Components.ToList())
        {
            if (component.GetType().Assembly == game)
            {
                Check(world, component, game, missing, prefix + PathOf(go), depth);
            }
        }

        foreach (var child in go.Children.ToList())
        {
            Visit(world, child, game, missing, prefix, depth);
        }
    }

    private static void Check(World world, Component component, Assembly game, List<string> missing, string path, int depth)
    {
        var type = component.GetType();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.Name.StartsWith('_') || !IsWire(field.FieldType) || field.IsDefined(typeof(OptionalWireAttribute)))
            {
                continue;
            }

            var value = field.GetValue(component);
            var name = $"{path}: {type.Name}.{field.Name}";
            if (value is null)
            {
                missing.Add(name);
            }
            else if (value is Delegate template && depth < TemplateDepth)
            {
                var scratch = world.Create("WiringScratch");
                template.DynamicInvoke(scratch);
                Visit(world, scratch, game, missing, name + "() > ", depth + 1);
                world.Destroy(scratch);
            }
        }
    }

    private static string PathOf(GameObject go) => go.Parent is null ? go.Name : PathOf(go.Parent) + "/" + go.Name;
}
