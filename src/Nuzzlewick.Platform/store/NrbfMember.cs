using System.Reflection;
using System.Runtime.Serialization;

namespace Nuzzlewick.Platform.Store;

/// <summary>One saved field of a record: its name, its kind and the field it is read from and written to.</summary>
public sealed class NrbfMember
{
    internal NrbfMember(FieldInfo field, NrbfMemberKind kind)
    {
        Field = field;
        Kind = kind;
        Name = field.Name;
        IsOptional = field.IsDefined(typeof(OptionalFieldAttribute), false);
    }

    /// <summary>The member name in the stream, which is the field name.</summary>
    public string Name { get; }

    /// <summary>The kind of value the member holds.</summary>
    public NrbfMemberKind Kind { get; }

    /// <summary>
    /// True for a field marked <see cref="OptionalFieldAttribute"/>: one added after saves were made, which a stream
    /// written before it may lack; the field then keeps its default.
    /// </summary>
    public bool IsOptional { get; }

    /// <summary>The public instance field behind the member.</summary>
    public FieldInfo Field { get; }

    // Plain reflection: against delegates compiled from expression trees, encoding and decoding a full save measured
    // no slower, and the compiled delegates kept 1 to 2 MiB of generated code and compiler resident for good.

    /// <summary>Reads the member's value from <paramref name="instance"/> (a boxed struct or a class instance).</summary>
    public object? GetValue(object instance) => Field.GetValue(instance);

    /// <summary>Writes the member's value into <paramref name="instance"/> (a boxed struct, written in the box, or a class instance).</summary>
    public void SetValue(object instance, object? value) => Field.SetValue(instance, value);
}
