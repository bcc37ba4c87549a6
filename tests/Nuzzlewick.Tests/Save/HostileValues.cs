using Nuzzlewick.Core;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.Save;

namespace Nuzzlewick.Tests.Save;

// Saved values that a tampered or damaged store can hold, built with the game's own encoder.
internal static class HostileValues
{
    // A hamster table whose record under key 1 is an empty entry.
    public static string TableWithNullRecord()
    {
        var map = SaveFixture.PlayedHamsters(3);
        map[1] = null!;
        return SaveCodec.Encode(map);
    }

    // A value of about a kilobyte whose pair array declares 2^29 entries, all filled by one "nulls" record.
    public static string TableDeclaring(int entries)
    {
        var shape = NrbfShape.For(typeof(HamInfo));
        using var stream = new MemoryStream();
        using (var encoder = new NrbfEncoder(stream))
        {
            encoder.Header();
            var mapId = encoder.NextId();
            encoder.SystemClassHeader(mapId, NrbfNames.IntDictionary(shape), new[] { "Version", "Comparer", "HashSize", "KeyValuePairs" });
            encoder.Raw(NrbfRecordType.TypePrimitive);
            encoder.Raw(NrbfRecordType.TypeSystemClass);
            encoder.Raw(NrbfRecordType.TypePrimitive);
            encoder.Raw(NrbfRecordType.TypeSystemClass);
            encoder.Raw(NrbfRecordType.PrimitiveInt32);
            encoder.Raw(NrbfNames.IntComparer);
            encoder.Raw(NrbfRecordType.PrimitiveInt32);
            encoder.Raw(NrbfNames.IntPair(shape) + "[]");
            var comparerId = encoder.NextId();
            var arrayId = encoder.NextId();
            encoder.Raw(1);
            encoder.Reference(comparerId);
            encoder.Raw(3);
            encoder.Reference(arrayId);
            encoder.SystemClassHeader(comparerId, NrbfNames.IntComparer, []);
            encoder.ArrayHeader(arrayId, entries, NrbfNames.IntPair(shape));
            const byte objectNullMultiple = 14;
            encoder.Raw(objectNullMultiple);
            encoder.Raw(entries);
            encoder.End();
        }

        return Convert.ToBase64String(stream.ToArray());
    }
}
