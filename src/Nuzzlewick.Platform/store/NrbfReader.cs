using System.Formats.Nrbf;

namespace Nuzzlewick.Platform.Store;

/// <summary>
/// Reads back the two shapes <see cref="NrbfWriter"/> writes, on top of <see cref="NrbfDecoder"/>, which never
/// creates types named in the stream. Records are matched by type name (assembly names are ignored, so a new build of
/// the game still reads its old saves) and by exactly the expected members with exactly the expected value types.
/// Bytes after the message end, such as the zero padding of a whole stream buffer, are not read.
/// Every refusal is an <see cref="NrbfFormatException"/>.
/// </summary>
public static class NrbfReader
{
    /// <summary>Reads a stream whose root is one flat record of type <typeparamref name="T"/>.</summary>
    /// <exception cref="NrbfFormatException">The stream does not hold such a record.</exception>
    public static T ReadObject<T>(Stream stream)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(stream);
        var shape = NrbfShape.For(typeof(T));
        return (T)Guard(shape.TypeName, () => Fill(shape, Decode(stream)));
    }

    /// <summary>Reads a stream whose root is a <see cref="Dictionary{TKey, TValue}"/> from int to <typeparamref name="TRecord"/>.</summary>
    /// <exception cref="NrbfFormatException">The stream does not hold such a dictionary.</exception>
    public static Dictionary<int, TRecord> ReadIntDictionary<TRecord>(Stream stream)
        where TRecord : class
    {
        ArgumentNullException.ThrowIfNull(stream);
        var shape = NrbfShape.For(typeof(TRecord));
        var name = $"Dictionary<int, {shape.TypeName}>";
        return Guard(name, () => ReadMap<TRecord>(shape, Decode(stream)));
    }

    private static ClassRecord Decode(Stream stream)
    {
        var root = NrbfDecoder.Decode(stream, leaveOpen: true);
        return root as ClassRecord ?? throw new NrbfFormatException($"the root is a {root.RecordType} of {root.TypeName.FullName}");
    }

    private static Dictionary<int, TRecord> ReadMap<TRecord>(NrbfShape shape, ClassRecord root)
        where TRecord : class
    {
        Expect(root.TypeNameMatches(typeof(Dictionary<int, TRecord>)), $"the root is {root.TypeName.FullName}");
        var hasPairs = root.HasMember(NrbfNames.PairsMember);
        ExpectMembers(root, hasPairs ? 4 : 3);
        Take<int>(root, NrbfNames.VersionMember);
        Take<int>(root, NrbfNames.HashSizeMember);
        var comparer = Take<ClassRecord>(root, NrbfNames.ComparerMember);
        Expect(
            comparer.TypeNameMatches(EqualityComparer<int>.Default.GetType()),
            $"the comparer is {comparer.TypeName.FullName}");

        var map = new Dictionary<int, TRecord>();
        if (!hasPairs)
        {
            return map;
        }

        var pairs = Take<SZArrayRecord<SerializationRecord>>(root, NrbfNames.PairsMember);
        foreach (var item in pairs.GetArray())
        {
            var pair = item as ClassRecord;
            Expect(pair is not null && pair.TypeNameMatches(typeof(KeyValuePair<int, TRecord>)), "an entry is not a key/value pair");
            ExpectMembers(pair!, 2);
            var key = Take<int>(pair!, NrbfNames.KeyMember);
            var value = pair!.GetRawValue(NrbfNames.ValueMember);
            Expect(value is null or ClassRecord, $"the value of key {key} is not a record");
            var record = value is ClassRecord valueRecord ? (TRecord)Fill(shape, valueRecord) : null;
            Expect(map.TryAdd(key, record!), $"key {key} appears twice");
        }

        return map;
    }

    private static object Fill(NrbfShape shape, ClassRecord record)
    {
        Expect(record.TypeNameMatches(shape.Type), $"found {record.TypeName.FullName}");
        ExpectMembers(record, shape.Members.Count);
        var instance = shape.CreateInstance();
        foreach (var member in shape.Members)
        {
            Expect(record.HasMember(member.Name), $"member '{member.Name}' is missing");
            var value = record.GetRawValue(member.Name);
            var fits = member.Kind switch
            {
                NrbfMemberKind.Int32 => value is int,
                NrbfMemberKind.Single => value is float,
                NrbfMemberKind.Boolean => value is bool,
                _ => value is null or string,
            };
            Expect(fits, $"member '{member.Name}' holds {value?.GetType().Name ?? "null"}, not {member.Kind}");
            member.SetValue(instance, value);
        }

        return instance;
    }

    private static T Take<T>(ClassRecord record, string member)
    {
        Expect(record.HasMember(member), $"member '{member}' of {record.TypeName.Name} is missing");
        var value = record.GetRawValue(member);
        Expect(value is T, $"member '{member}' of {record.TypeName.Name} is not {typeof(T).Name}");
        return (T)value!;
    }

    private static void ExpectMembers(ClassRecord record, int count)
    {
        var names = record.MemberNames.Count();
        Expect(names == count, $"{record.TypeName.Name} has {names} members, not {count}");
    }

    private static void Expect(bool condition, string problem)
    {
        if (!condition)
        {
            throw new NrbfFormatException(problem);
        }
    }

    private static T Guard<T>(string expected, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (NrbfFormatException e)
        {
            throw new NrbfFormatException($"Saved value is not a {expected}: {e.Message}.", e);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new NrbfFormatException($"Saved value is not a readable {expected}: {e.GetType().Name}: {e.Message}", e);
        }
    }
}
