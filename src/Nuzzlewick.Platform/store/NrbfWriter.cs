namespace Nuzzlewick.Platform.Store;

/// <summary>
/// Writes saved values in the MS-NRBF format, record for record as .NET's BinaryFormatter writes them, so that
/// either side reads what the other wrote. Only the two shapes the game saves are supported: one flat record
/// (see <see cref="NrbfShape"/>) and a <see cref="Dictionary{TKey, TValue}"/> from int to flat class records.
/// </summary>
public static class NrbfWriter
{
    private static readonly string[] DictionaryMembers =
    [
        NrbfNames.VersionMember, NrbfNames.ComparerMember, NrbfNames.HashSizeMember, NrbfNames.PairsMember,
    ];

    private static readonly string[] PairMembers = [NrbfNames.KeyMember, NrbfNames.ValueMember];

    /// <summary>Writes <paramref name="value"/>, a flat class or struct, as the root of a stream.</summary>
    /// <exception cref="ArgumentException">The value's type has no <see cref="NrbfShape"/>.</exception>
    public static void WriteObject(Stream stream, object value)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(value);
        var shape = NrbfShape.For(value.GetType());
        using var encoder = new NrbfEncoder(stream);
        encoder.Header();
        encoder.Record(encoder.NextId(), shape, value);
        encoder.End();
    }

    /// <summary>
    /// Writes <paramref name="map"/> as the root of a stream: the dictionary record with its version, comparer and
    /// hash size and, once the dictionary has storage, the array of key/value pairs in enumeration order followed by
    /// the records. The version written is the entry count, which is what a dictionary filled only by adding has;
    /// nothing reads it back.
    /// </summary>
    /// <exception cref="ArgumentException">The record type has no <see cref="NrbfShape"/>.</exception>
    public static void WriteIntDictionary<TRecord>(Stream stream, Dictionary<int, TRecord> map)
        where TRecord : class
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(map);
        var shape = NrbfShape.For(typeof(TRecord));

        // EnsureCapacity(0) changes nothing and returns the current storage size, the number BinaryFormatter saves.
        var hashSize = map.EnsureCapacity(0);
        var hasPairs = hashSize > 0;

        using var encoder = new NrbfEncoder(stream);
        encoder.Header();
        var mapId = encoder.NextId();
        encoder.SystemClassHeader(mapId, NrbfNames.IntDictionary(shape), hasPairs ? DictionaryMembers : DictionaryMembers[..3]);
        encoder.Raw(NrbfRecordType.TypePrimitive);
        encoder.Raw(NrbfRecordType.TypeSystemClass);
        encoder.Raw(NrbfRecordType.TypePrimitive);
        if (hasPairs)
        {
            encoder.Raw(NrbfRecordType.TypeSystemClass);
        }

        encoder.Raw(NrbfRecordType.PrimitiveInt32);
        encoder.Raw(NrbfNames.IntComparer);
        encoder.Raw(NrbfRecordType.PrimitiveInt32);
        if (hasPairs)
        {
            encoder.Raw(NrbfNames.IntPair(shape) + "[]");
        }

        var comparerId = encoder.NextId();
        var arrayId = hasPairs ? encoder.NextId() : 0;
        encoder.Raw(map.Count);
        encoder.Reference(comparerId);
        encoder.Raw(hashSize);
        if (hasPairs)
        {
            encoder.Reference(arrayId);
        }

        encoder.SystemClassHeader(comparerId, NrbfNames.IntComparer, []);
        if (hasPairs)
        {
            WritePairs(encoder, shape, arrayId, map);
        }

        encoder.End();
    }

    private static void WritePairs<TRecord>(NrbfEncoder encoder, NrbfShape shape, int arrayId, Dictionary<int, TRecord> map)
        where TRecord : class
    {
        var pairName = NrbfNames.IntPair(shape);
        encoder.ArrayHeader(arrayId, map.Count, pairName);

        // Pairs are structs written inline, under negative ids as BinaryFormatter gives boxed values; the records
        // they point at follow the array in the order they were met.
        var pending = new List<(int Id, TRecord Record)>(map.Count);
        var firstPairId = 0;
        foreach (var (key, record) in map)
        {
            var pairId = -encoder.NextId();
            if (firstPairId == 0)
            {
                firstPairId = pairId;
                var libraryId = encoder.Library(shape);
                encoder.SystemClassHeader(pairId, pairName, PairMembers);
                encoder.Raw(NrbfRecordType.TypePrimitive);
                encoder.Raw(NrbfRecordType.TypeClass);
                encoder.Raw(NrbfRecordType.PrimitiveInt32);
                encoder.Raw(shape.TypeName);
                encoder.Raw(libraryId);
            }
            else
            {
                encoder.ClassWithId(pairId, firstPairId);
            }

            encoder.Raw(key);
            if (record is null)
            {
                encoder.Null();
                continue;
            }

            var recordId = encoder.IdOf(record, out var isNew);
            encoder.Reference(recordId);
            if (isNew)
            {
                pending.Add((recordId, record));
            }
        }

        foreach (var (id, record) in pending)
        {
            encoder.Record(id, shape, record);
        }
    }
}
