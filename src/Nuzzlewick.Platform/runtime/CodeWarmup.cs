using System.Reflection;
using System.Runtime.CompilerServices;
using Nuzzlewick.Platform.Services;

namespace Nuzzlewick.Platform.Runtime;

/// <summary>
/// Compiles the methods of a screen's types on a worker thread ahead of the screen, so that its build and first
/// frame run code that is already compiled instead of compiling it on the main thread, where it shows as a stall.
/// Only compiles: no method is called and no static is touched. Generic methods are compiled when their type
/// arguments can only be classes, whose code they share; other generic methods and those of open generic types
/// cannot be compiled without their arguments and are left to their first call.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly HashSet<Type> Warmed = new();

    /// <summary>
    /// Starts compiling every method and constructor of <paramref name="types"/> not compiled this way before; the
    /// types are enumerated on the worker too, so the caller (a button's press, a start-up step) pays nothing.
    /// </summary>
    public static Task Start(IEnumerable<Type> types) => Task.Run(() =>
    {
        var fresh = new List<Type>();
        lock (Warmed)
        {
            foreach (var type in types)
            {
                if (!type.ContainsGenericParameters && Warmed.Add(type))
                {
                    fresh.Add(type);
                }
            }
        }

        Compile(fresh);
    });

    /// <summary>The types of <paramref name="assembly"/> in <paramref name="namespaces"/>, nested types included.</summary>
    public static IEnumerable<Type> InNamespaces(Assembly assembly, params string[] namespaces) =>
        assembly.GetTypes().Where(t => t.Namespace is { } ns && namespaces.Contains(ns));

    private static void Compile(List<Type> types)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var compiled = 0;
        var refused = 0;
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.IsAbstract)
                {
                    continue;
                }

                if (!method.ContainsGenericParameters)
                {
                    refused += Prepare(method);
                    compiled++;
                }
                else if (ForEveryClass(method) is { } shared)
                {
                    refused += Prepare(shared, shared.GetGenericArguments().Select(a => a.TypeHandle).ToArray());
                    compiled++;
                }
            }

            foreach (var constructor in type.GetConstructors(Declared))
            {
                refused += Prepare(constructor);
                compiled++;
            }
        }

        Log.Info($"compiled {compiled - refused} methods of {types.Count} types ahead in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");

        if (refused > 0)
        {
            // Such methods (externs, varargs) compile on their first call instead; nothing is wrong.
            Log.Info($"{refused} methods of {types.Count} types not compiled ahead");
        }
    }

    // A generic method whose type arguments can only be classes runs one shared body for all of them, so compiling it
    // for its constraints (or for object) compiles it for every class it will meet. Others are left to their first
    // call; so are those whose constraints no class given here meets.
    private static MethodInfo? ForEveryClass(MethodInfo method)
    {
        if (!method.IsGenericMethodDefinition)
        {
            return null;
        }

        var parameters = method.GetGenericArguments();
        var chosen = new Type[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var constraint = parameters[i].GetGenericParameterConstraints().FirstOrDefault(c => c.IsClass);
            var classOnly = (parameters[i].GenericParameterAttributes & GenericParameterAttributes.ReferenceTypeConstraint) != 0;
            if ((constraint is null && !classOnly) || constraint is { ContainsGenericParameters: true })
            {
                return null;
            }

            chosen[i] = constraint ?? typeof(object);
        }

        try
        {
            return method.MakeGenericMethod(chosen);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static int Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation = null)
    {
        try
        {
            // Asking for the entry point first gives a method that implements an interface (virtual and final) the
            // stub that compiling replaces; without it PrepareMethod silently leaves such a method to its first call.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            return 1;
        }
    }
}
