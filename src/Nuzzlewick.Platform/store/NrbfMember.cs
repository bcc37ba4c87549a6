using System.Reflection;

namespace Nuzzlewick.Platform.Store;

/// <summary>One saved field of a record: its name, its kind and the field it is read from and written to.</summary>
public sealed class NrbfMember
{
    internal NrbfMember(FieldInfo field, NrbfMemberKind kind)
    {
        Field = field;
        Kind = kind;
    }

    /// <summary>The member name in the stream, which is the field name.</summary>
    public string Name => Field.Name;

    /// <summary>The kind of value the member holds.</summary>
    public NrbfMemberKind Kind { get; }

    /// <summary>The public instance field behind the member.</summary>
    public FieldInfo Field { get; }

    /// <summary>Reads the member's value from <paramref name="instance"/> (a boxed struct or a class instance).</summary>
    public object? GetValue(object instance) => Field.GetValue(instance);

    /// <summary>Writes the member's value into <paramref name="instance"/> (a boxed struct or a class instance).</summary>
    public void SetValue(object instance, object? value) => Field.SetValue(instance, value);
}
