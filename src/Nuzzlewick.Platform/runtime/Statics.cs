using System.Reflection;
using System.Runtime.CompilerServices;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// Returns every static field of an assembly's types to its class-initial state, for tests and restarts:
/// each writable static field is cleared, then the type's static initialiser runs again.
/// </summary>
public static class Statics
{
    /// <summary>Resets the statics of every type in <paramref name="assembly"/>, then the platform's own per-run state.</summary>
    public static void Reset(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            ResetType(type);
        }

        Rng.Unseed();
        Services.Localization.ResetCurrent();
    }

    /// <summary>Resets one type's statics.</summary>
    public static void ResetType(Type type)
    {
        if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.IsInterface)
        {
            return;
        }

        var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        var writable = fields.Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute), false)).ToList();
        if (writable.Count == 0)
        {
            return;
        }

        foreach (var f in writable)
        {
            f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
        }

        type.TypeInitializer?.Invoke(null, null);
    }
}
