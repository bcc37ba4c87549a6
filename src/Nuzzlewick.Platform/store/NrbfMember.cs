using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.Serialization;

namespace Nuzzlewick.Platform.Store;

/// <summary>One saved field of a record: its name, its kind and the field it is read from and written to.</summary>
public sealed class NrbfMember
{
    private readonly Action<object, object?> _set;
    private readonly Func<object, object?> _get;

    internal NrbfMember(FieldInfo field, NrbfMemberKind kind)
    {
        Field = field;
        Kind = kind;
        Name = field.Name;
        IsOptional = field.IsDefined(typeof(OptionalFieldAttribute), false);
        _set = field.DeclaringType!.IsValueType ? field.SetValue : CompileSetter(field);
        _get = CompileGetter(field);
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

    /// <summary>Reads the member's value from <paramref name="instance"/> (a boxed struct or a class instance).</summary>
    public object? GetValue(object instance) => _get(instance);

    /// <summary>Writes the member's value into <paramref name="instance"/> (a boxed struct or a class instance).</summary>
    public void SetValue(object instance, object? value) => _set(instance, value);

    // Loading a table sets thousands of fields; a compiled setter costs a fraction of a reflective one. Boxed
    // structs keep the reflective path, which writes into the box itself.
    // Reading works the same for classes and boxed structs: the box is only read.
    private static Func<object, object?> CompileGetter(FieldInfo field)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var read = Expression.Field(Expression.Convert(instance, field.DeclaringType!), field);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(read, typeof(object)), instance).Compile();
    }

    private static Action<object, object?> CompileSetter(FieldInfo field)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(object), "value");
        var target = Expression.Field(Expression.Convert(instance, field.DeclaringType!), field);
        var body = Expression.Assign(target, Expression.Convert(value, field.FieldType));
        return Expression.Lambda<Action<object, object?>>(body, instance, value).Compile();
    }
}
