using System.Text;

namespace Nuzzlewick.Platform.Store;

/// <summary>
/// Writes records one by one and hands out object ids the way BinaryFormatter does: one counter from 1 shared by
/// objects and libraries, each id taken when the object is first met, so our streams match its streams byte for byte.
/// </summary>
internal sealed class NrbfEncoder : IDisposable
{
    private readonly BinaryWriter _out;
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<NrbfShape, int> _classIds = new();
    private readonly Dictionary<string, int> _libraryIds = new();
    private int _nextId = 1;
    private object? _previous;
    private int _previousId;

    public NrbfEncoder(Stream stream)
    {
        _out = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
    }

    public int NextId() => _nextId++;

    public void Header()
    {
        _out.Write(NrbfRecordType.Header);
        _out.Write(1);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
    }

    public void End()
    {
        _out.Write(NrbfRecordType.MessageEnd);
        _out.Flush();
    }

    /// <summary>Emits the library record of <paramref name="shape"/> unless it is already written; returns its id.</summary>
    public int Library(NrbfShape shape)
    {
        if (!_libraryIds.TryGetValue(shape.LibraryName, out var id))
        {
            id = NextId();
            _libraryIds.Add(shape.LibraryName, id);
            _out.Write(NrbfRecordType.Library);
            _out.Write(id);
            _out.Write(shape.LibraryName);
        }

        return id;
    }

    /// <summary>Writes a record's class header (full the first time, by reference later) and then its values.</summary>
    public void Record(int id, NrbfShape shape, object instance)
    {
        if (_classIds.TryGetValue(shape, out var classId))
        {
            _out.Write(NrbfRecordType.ClassWithId);
            _out.Write(id);
            _out.Write(classId);
        }
        else
        {
            var libraryId = Library(shape);
            _classIds.Add(shape, id);
            _out.Write(NrbfRecordType.ClassWithMembersAndTypes);
            ClassInfo(id, shape.TypeName, shape.Members.Select(member => member.Name).ToArray());
            foreach (var member in shape.Members)
            {
                _out.Write(member.Kind == NrbfMemberKind.String ? NrbfRecordType.TypeString : NrbfRecordType.TypePrimitive);
            }

            foreach (var member in shape.Members)
            {
                if (member.Kind != NrbfMemberKind.String)
                {
                    _out.Write(PrimitiveCode(member.Kind));
                }
            }

            _out.Write(libraryId);
        }

        foreach (var member in shape.Members)
        {
            Value(member, instance);
        }
    }

    public void SystemClassHeader(int id, string typeName, string[] memberNames)
    {
        _out.Write(NrbfRecordType.SystemClassWithMembersAndTypes);
        ClassInfo(id, typeName, memberNames);
    }

    public void ClassWithId(int id, int classId)
    {
        _out.Write(NrbfRecordType.ClassWithId);
        _out.Write(id);
        _out.Write(classId);
    }

    public void ArrayHeader(int id, int length, string elementTypeName)
    {
        _out.Write(NrbfRecordType.Array);
        _out.Write(id);
        _out.Write(NrbfRecordType.ArraySingle);
        _out.Write(1);
        _out.Write(length);
        _out.Write(NrbfRecordType.TypeSystemClass);
        _out.Write(elementTypeName);
    }

    public void Raw(byte value) => _out.Write(value);

    public void Raw(int value) => _out.Write(value);

    public void Raw(string value) => _out.Write(value);

    public void Reference(int id)
    {
        _out.Write(NrbfRecordType.MemberReference);
        _out.Write(id);
    }

    public void Null() => _out.Write(NrbfRecordType.ObjectNull);

    /// <summary>Returns the id of an object met before, or takes a new id for it (<paramref name="isNew"/>).</summary>
    public int IdOf(object value, out bool isNew)
    {
        // BinaryFormatter spends an id on every lookup, even of an object it already knows, except when the object
        // is the one it looked up last; matching that keeps later ids equal to its ids.
        if (ReferenceEquals(value, _previous))
        {
            isNew = false;
            return _previousId;
        }

        var candidate = NextId();
        isNew = !_ids.TryGetValue(value, out var id);
        if (isNew)
        {
            id = candidate;
            _ids.Add(value, id);
        }

        _previous = value;
        _previousId = id;
        return id;
    }

    public void Dispose() => _out.Dispose();

    private void ClassInfo(int id, string typeName, string[] memberNames)
    {
        _out.Write(id);
        _out.Write(typeName);
        _out.Write(memberNames.Length);
        foreach (var name in memberNames)
        {
            _out.Write(name);
        }
    }

    private void Value(NrbfMember member, object instance)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Int32:
                _out.Write(member.ReadInt32(instance));
                break;
            case NrbfMemberKind.Single:
                _out.Write(member.ReadSingle(instance));
                break;
            case NrbfMemberKind.Boolean:
                _out.Write(member.ReadBoolean(instance));
                break;
            default:
                String(member.ReadString(instance));
                break;
        }
    }

    private void String(string? value)
    {
        if (value is null)
        {
            Null();
            return;
        }

        // BinaryFormatter writes one string object once and refers back to it, so we do the same.
        var id = IdOf(value, out var isNew);
        if (!isNew)
        {
            Reference(id);
            return;
        }

        _out.Write(NrbfRecordType.ObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    private static byte PrimitiveCode(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32 => NrbfRecordType.PrimitiveInt32,
        NrbfMemberKind.Single => NrbfRecordType.PrimitiveSingle,
        _ => NrbfRecordType.PrimitiveBoolean,
    };
}
