using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// Returns every static field of an assembly's types to its class-initial state, for tests and restarts.
/// .NET never runs a static initialiser twice, so the first reset of a type records the values its initialiser
/// gave (call it before anything changes them, at start-up) and every reset restores them: plain values as they
/// were, empty collections as new empty collections, arrays as copies.
/// The platform's own per-run state is reset by the list in <see cref="ResetPlatform"/>, never by field recording:
/// the log's file and the string tables' cache are process-wide. What the host chose at start (the folders of its
/// command line) is applied again by the setups it registered with <see cref="AddRunSetup"/>.
/// </summary>
public static class Statics
{
    private static readonly object Gate = new();
    private static readonly Dictionary<Type, (FieldInfo Field, Func<object?> Value)[]> Initial = new();
    private static readonly List<Action> RunSetups = new();

    /// <summary>
    /// Resets the statics of every type in <paramref name="assembly"/> and the platform's per-run state, then runs
    /// the host's run setups, so the next run starts as the first one did.
    /// </summary>
    public static void Reset(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            ResetType(type);
        }

        ResetPlatform();
        Action[] setups;
        lock (Gate)
        {
            setups = RunSetups.ToArray();
        }

        foreach (var setup in setups)
        {
            setup();
        }
    }

    /// <summary>
    /// Runs <paramref name="setup"/> now and again after every <see cref="Reset"/> until the returned handle is
    /// disposed: the host's start-up choices that every run keeps.
    /// </summary>
    public static IDisposable AddRunSetup(Action setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        setup();
        lock (Gate)
        {
            RunSetups.Add(setup);
        }

        return new RunSetup(setup);
    }

    // Each platform static that a run changes, back to how a fresh process has it.
    private static void ResetPlatform()
    {
        Rng.Unseed();
        Services.Localization.ResetForRun();
        Services.AdvertService.Reset();
        Services.GameService.ResetForRun();
        Services.UrlOpener.ResetForRun();
        Services.DeviceInfo.ResetForRun();
        Services.Log.ResetForRun();
    }

    /// <summary>Resets one type's statics (recording them on the first call).</summary>
    public static void ResetType(Type type)
    {
        if (type.IsGenericTypeDefinition || type.IsInterface || type.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            return;
        }

        (FieldInfo Field, Func<object?> Value)[] initial;
        lock (Gate)
        {
            if (!Initial.TryGetValue(type, out initial!))
            {
                initial = Record(type);
                Initial[type] = initial;
                return;
            }
        }

        foreach (var (field, value) in initial)
        {
            field.SetValue(null, value());
        }
    }

    private static (FieldInfo, Func<object?>)[] Record(Type type)
    {
        var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        return fields
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .Select(f => (f, Fresh(f.GetValue(null))))
            .ToArray();
    }

    private static Func<object?> Fresh(object? initial)
    {
        switch (initial)
        {
            case null:
                return () => null;
            case Array array:
                var copy = (Array)array.Clone();
                return () => copy.Clone();
            case ICollection { Count: 0 } collection when collection.GetType().GetConstructor(Type.EmptyTypes) is { } ctor:
                return () => ctor.Invoke(null);
            default:
                return () => initial;
        }
    }

    private sealed class RunSetup(Action setup) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                RunSetups.Remove(setup);
            }
        }
    }
}
