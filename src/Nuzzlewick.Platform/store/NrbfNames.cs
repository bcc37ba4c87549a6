namespace Nuzzlewick.Platform.Store;

/// <summary>
/// Record and type names of the format, and the names .NET's BinaryFormatter gives the generic dictionary and its
/// helpers: core types are written under their .NET Framework library "mscorlib" so that any runtime resolves them.
/// </summary>
internal static class NrbfNames
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string VersionMember = "Version";
    public const string ComparerMember = "Comparer";
    public const string HashSizeMember = "HashSize";
    public const string PairsMember = "KeyValuePairs";
    public const string KeyMember = "key";
    public const string ValueMember = "value";

    private const string Int32Argument = "[System.Int32, " + CoreLibrary + "]";

    public const string IntComparer = "System.Collections.Generic.GenericEqualityComparer`1[" + Int32Argument + "]";

    public static string IntDictionary(NrbfShape record) =>
        $"System.Collections.Generic.Dictionary`2[{Int32Argument},{Argument(record)}]";

    public static string IntPair(NrbfShape record) =>
        $"System.Collections.Generic.KeyValuePair`2[{Int32Argument},{Argument(record)}]";

    private static string Argument(NrbfShape record) => $"[{record.TypeName}, {record.LibraryName}]";
}
