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
        return (T)Guard(shape.TypeName, () => Fill(shape, Decode(stream), new MatchedNames()));
    }

    /// <summary>Reads a stream whose root is a <see cref="Dictionary{TKey, TValue}"/> from int to <typeparamref name="TRecord"/>.</summary>
    /// <exception cref="NrbfFormatException">The stream does not hold such a dictionary.</exception>
    public static Dictionary<int, TRecord> ReadIntDictionary<TRecord>(Stream stream)
        where TRecord : class
    {
        ArgumentNullException.ThrowIfNull(stream);
        var shape = NrbfShape.For(typeof(TRecord));
        var name = $"Dictionary<int, {shape.TypeName}>";
        var bytes = stream.CanSeek ? stream.Length - stream.Position : long.MaxValue;
        return Guard(name, () => ReadMap<TRecord>(shape, Decode(stream), bytes));
    }

    private static ClassRecord Decode(Stream stream)
    {
        var root = NrbfDecoder.Decode(stream, leaveOpen: true);
        return root as ClassRecord ?? throw new NrbfFormatException($"the root is a {root.RecordType} of {root.TypeName.FullName}");
    }

    private static Dictionary<int, TRecord> ReadMap<TRecord>(NrbfShape shape, ClassRecord root, long bytes)
        where TRecord : class
    {
        if (!root.TypeNameMatches(typeof(Dictionary<int, TRecord>)))
        {
            throw Refuse($"the root is {root.TypeName.FullName}");
        }

        var hasPairs = root.HasMember(NrbfNames.PairsMember);
        ExpectMembers(root, hasPairs ? 4 : 3);
        Take<int>(root, NrbfNames.VersionMember);
        Take<int>(root, NrbfNames.HashSizeMember);
        var comparer = Take<ClassRecord>(root, NrbfNames.ComparerMember);
        if (!comparer.TypeNameMatches(EqualityComparer<int>.Default.GetType()))
        {
            throw Refuse($"the comparer is {comparer.TypeName.FullName}");
        }

        var map = new Dictionary<int, TRecord>();
        if (!hasPairs)
        {
            return map;
        }

        // The decoder keeps a run of nulls as one small record, but handing out the array allocates every slot; no
        // entry takes less than one byte, so a longer array is a lie and is refused before it costs any memory.
        var pairs = Take<SZArrayRecord<SerializationRecord>>(root, NrbfNames.PairsMember);
        if (pairs.Length > bytes)
        {
            throw Refuse($"the table declares {pairs.Length} entries, more than its {bytes} bytes can hold");
        }

        var names = new MatchedNames();
        foreach (var item in pairs.GetArray())
        {
            if (item is not ClassRecord pair || !names.Matches(pair, typeof(KeyValuePair<int, TRecord>)))
            {
                throw Refuse("an entry is not a key/value pair");
            }

            ExpectMembers(pair, 2);
            var key = Take<int>(pair, NrbfNames.KeyMember);
            // The game never saves an empty entry, and every reader of a table expects a record under each key.
            if (pair.GetRawValue(NrbfNames.ValueMember) is not ClassRecord value)
            {
                throw Refuse($"the value of key {key} is not a record");
            }

            var record = (TRecord)Fill(shape, value, names);
            if (!map.TryAdd(key, record))
            {
                throw Refuse($"key {key} appears twice");
            }
        }

        return map;
    }

    private static object Fill(NrbfShape shape, ClassRecord record, MatchedNames names)
    {
        if (!names.Matches(record, shape.Type))
        {
            throw Refuse($"found {record.TypeName.FullName}");
        }

        // Records of one table share their class's member list, so it is checked once per class, not per record.
        var listChecked = names.MembersChecked(record.TypeName);
        if (!listChecked)
        {
            ExpectMembers(record, shape.Members.Count(member => !member.IsOptional || record.HasMember(member.Name)));
            foreach (var member in shape.Members)
            {
                if (!member.IsOptional && !record.HasMember(member.Name))
                {
                    throw Refuse($"member '{member.Name}' is missing");
                }
            }

            names.MarkMembersChecked(record.TypeName);
        }

        var instance = shape.CreateInstance();
        foreach (var member in shape.Members)
        {
            // A save older than an optional field lacks it; the field keeps its default.
            if (member.IsOptional && !record.HasMember(member.Name))
            {
                continue;
            }

            var value = record.GetRawValue(member.Name);
            var fits = member.Kind switch
            {
                NrbfMemberKind.Int32 => value is int,
                NrbfMemberKind.Single => value is float,
                NrbfMemberKind.Boolean => value is bool,
                _ => value is null or string,
            };
            if (!fits)
            {
                throw Refuse($"member '{member.Name}' holds {value?.GetType().Name ?? "null"}, not {member.Kind}");
            }

            member.SetValue(instance, value);
        }

        return instance;
    }

    private static T Take<T>(ClassRecord record, string member)
    {
        if (!record.HasMember(member))
        {
            throw Refuse($"member '{member}' of {record.TypeName.Name} is missing");
        }

        if (record.GetRawValue(member) is not T value)
        {
            throw Refuse($"member '{member}' of {record.TypeName.Name} is not {typeof(T).Name}");
        }

        return value;
    }

    private static void ExpectMembers(ClassRecord record, int count)
    {
        var found = record.MemberNames.Count();
        if (found != count)
        {
            throw Refuse($"{record.TypeName.Name} has {found} members, not {count}");
        }
    }

    private static NrbfFormatException Refuse(string problem) => new(problem);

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
