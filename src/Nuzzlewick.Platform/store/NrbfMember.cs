using System.Reflection;
using System.Runtime.CompilerServices;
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

    // Where the field lies from the start of an instance's data, found once through a typed reference; -1 until then.
    // Reading and writing there costs a load or a store, where reflection spent about 20 ns and a box on each value,
    // half of encoding a full save; delegates compiled from expression trees were no faster and kept 1 to 2 MiB of
    // generated code resident, so there is no generated code at all.
    private nint _offset = -1;

    /// <summary>Reads the member's value from <paramref name="instance"/> (a boxed struct or a class instance).</summary>
    public object? GetValue(object instance) => Field.GetValue(instance);

    /// <summary>Writes the member's value into <paramref name="instance"/> (a boxed struct, written in the box, or a class instance).</summary>
    public void SetValue(object instance, object? value)
    {
        switch (Kind)
        {
            case NrbfMemberKind.Int32:
                At<int>(instance) = (int)value!;
                break;
            case NrbfMemberKind.Single:
                At<float>(instance) = (float)value!;
                break;
            case NrbfMemberKind.Boolean:
                At<bool>(instance) = (bool)value!;
                break;
            default:
                At<string?>(instance) = (string?)value;
                break;
        }
    }

    /// <summary>The member's value in <paramref name="instance"/>, of the member's kind (an int field read as an int).</summary>
    internal int ReadInt32(object instance) => At<int>(instance);

    internal float ReadSingle(object instance) => At<float>(instance);

    internal bool ReadBoolean(object instance) => At<bool>(instance);

    internal string? ReadString(object instance) => At<string?>(instance);

    // The field's storage in the instance; T is the field's own type, which the member's kind guarantees.
    private ref T At<T>(object instance)
    {
        if (instance.GetType() != Field.ReflectedType)
        {
            throw new ArgumentException($"{instance.GetType()} is not {Field.ReflectedType}, the type of member '{Name}'.", nameof(instance));
        }

        if (_offset < 0)
        {
            var field = TypedReference.MakeTypedReference(instance, [Field]);
            _offset = Unsafe.ByteOffset(ref Unsafe.As<RawData>(instance).Data, ref Unsafe.As<T, byte>(ref __refvalue(field, T)));
        }

        return ref Unsafe.As<byte, T>(ref Unsafe.AddByteOffset(ref Unsafe.As<RawData>(instance).Data, _offset));
    }

    // Any object's data seen as bytes from its first field on, as the runtime lays out classes and boxes alike.
    private sealed class RawData
    {
        public byte Data;
    }
}
