using System.Collections.Concurrent;
using System.Reflection;

namespace Nuzzlewick.Platform.Store;

/// <summary>
/// The saved shape of a record type: its name, the library that holds it and its public instance fields in
/// declaration order. Only types whose every instance field is a public int, float, bool or string field and that
/// derive directly from object (or are structs) have a shape, because any other field would be written by
/// .NET's BinaryFormatter too and the two streams would no longer agree.
/// </summary>
public sealed class NrbfShape
{
    private static readonly ConcurrentDictionary<Type, NrbfShape> Cache = new();

    private NrbfShape(Type type, IReadOnlyList<NrbfMember> members)
    {
        Type = type;
        Members = members;
        TypeName = type.FullName ?? type.Name;
        LibraryName = type.Assembly.FullName ?? type.Assembly.GetName().Name ?? string.Empty;
    }

    /// <summary>The described type.</summary>
    public Type Type { get; }

    /// <summary>The type name written into the stream (the full name without assembly).</summary>
    public string TypeName { get; }

    /// <summary>The library name written into the stream (the assembly's full name).</summary>
    public string LibraryName { get; }

    /// <summary>The saved members in declaration order.</summary>
    public IReadOnlyList<NrbfMember> Members { get; }

    /// <summary>Returns the (cached) shape of <paramref name="type"/>.</summary>
    /// <exception cref="ArgumentException">The type cannot be saved as a flat record.</exception>
    public static NrbfShape For(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Cache.GetOrAdd(type, Describe);
    }

    /// <summary>Makes a fresh instance (boxed for a struct) with every field at its default.</summary>
    public object CreateInstance()
    {
        return Activator.CreateInstance(Type)
            ?? throw new InvalidOperationException($"Could not create an instance of {TypeName}.");
    }

    private static NrbfShape Describe(Type type)
    {
        var isFlat = type.IsValueType || type.BaseType == typeof(object);
        if (!isFlat || type.IsGenericType || type.IsAbstract || type.IsPrimitive || type.IsEnum)
        {
            throw new ArgumentException($"{type} is not a plain class or struct and cannot be saved.", nameof(type));
        }

        var hidden = type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic);
        if (hidden.Length > 0)
        {
            throw new ArgumentException(
                $"{type} has non-public instance field '{hidden[0].Name}'; only public fields can be saved.",
                nameof(type));
        }

        // Reflection does not promise declaration order; metadata tokens follow it within one type.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .OrderBy(field => field.MetadataToken)
            .ToArray();
        var members = new NrbfMember[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            members[i] = new NrbfMember(fields[i], KindOf(type, fields[i]));
        }

        return new NrbfShape(type, members);
    }

    private static NrbfMemberKind KindOf(Type owner, FieldInfo field)
    {
        var fieldType = field.FieldType;
        if (fieldType == typeof(int))
        {
            return NrbfMemberKind.Int32;
        }

        if (fieldType == typeof(float))
        {
            return NrbfMemberKind.Single;
        }

        if (fieldType == typeof(bool))
        {
            return NrbfMemberKind.Boolean;
        }

        if (fieldType == typeof(string))
        {
            return NrbfMemberKind.String;
        }

        throw new ArgumentException(
            $"{owner}.{field.Name} is of type {fieldType}; only int, float, bool and string fields can be saved.",
            nameof(owner));
    }
}
