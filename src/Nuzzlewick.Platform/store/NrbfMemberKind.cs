namespace Nuzzlewick.Platform.Store;

/// <summary>The field types a saved record may have.</summary>
public enum NrbfMemberKind
{
    /// <summary>A 32-bit signed integer.</summary>
    Int32,

    /// <summary>A 32-bit floating point number.</summary>
    Single,

    /// <summary>A boolean, stored as one byte.</summary>
    Boolean,

    /// <summary>A string, possibly null, stored as UTF-8.</summary>
    String,
}
