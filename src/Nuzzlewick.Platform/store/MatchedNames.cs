using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Nuzzlewick.Platform.Store;

/// <summary>
/// Remembers which decoded type names were already matched against which type: records that repeat a class share
/// its name object, and comparing a long generic name once per table instead of once per entry saves most of the
/// reading time.
/// </summary>
internal sealed class MatchedNames
{
    private readonly Dictionary<TypeName, Type> _matched = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TypeName> _membersChecked = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether the member list of records with this (shared) class name was already checked.</summary>
    public bool MembersChecked(TypeName name) => _membersChecked.Contains(name);

    public void MarkMembersChecked(TypeName name) => _membersChecked.Add(name);

    public bool Matches(SerializationRecord record, Type type)
    {
        var name = record.TypeName;
        if (_matched.TryGetValue(name, out var known))
        {
            return known == type;
        }

        if (!record.TypeNameMatches(type))
        {
            return false;
        }

        _matched.Add(name, type);
        return true;
    }
}
