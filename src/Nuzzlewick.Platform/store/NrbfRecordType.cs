/*
 * Gives names to the one-byte tags of the stream; they must stay typed as byte, because an int
 * constant would select BinaryWriter's four-byte overload and shift everything after it.
 */
namespace Nuzzlewick.Platform.Store;

/// <summary>The record kinds, member type kinds and primitive codes of the format that our writer emits.</summary>
internal static class NrbfRecordType
{
    public const byte Header = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte ObjectString = 6;
    public const byte Array = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte Library = 12;

    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;

    /// <summary>
    /// NrbfEncoder writes these for non-string members only, after all members' type bytes: a
    /// string then an int gives 1, 0, 8.
    /// </summary>
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    public const byte ArraySingle = 0;
}
