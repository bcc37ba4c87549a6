namespace Nuzzlewick.Core;

// Marks a scene reference that a screen may leave unset on purpose; the reason says when and why, and the wiring
// check of the screens lets the field stay empty only when it carries this mark.
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalWireAttribute : Attribute
{
    public OptionalWireAttribute(string reason) => Reason = reason;

    public string Reason { get; }
}
