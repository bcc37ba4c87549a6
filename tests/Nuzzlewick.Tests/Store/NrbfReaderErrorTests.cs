/*
 * Feeds NrbfReader streams it must refuse, and checks that the failure surfaces as one
 * NrbfFormatException naming both the expected type and the problem. The theories pass a case name
 * to Bytes, which builds the stream by cutting, replacing or mislabelling BinaryFormatter output.
 * Mislabelled streams come from look-alike records written under SampleRecord's name; for tables,
 * RenameValueType carries that rename into the generic types around the record. Two further tests
 * pin down where a message ends: zeros after it are ignored, and the stream is left just behind
 * it.
 */
using System.Text;
using Nuzzlewick.Platform.Store;
using Xunit;

namespace Nuzzlewick.Tests.Store;

public class NrbfReaderErrorTests
{
    /// <summary>
    /// Pairs a case name understood by Bytes with a fragment the error message must contain. A new
    /// row needs a matching arm in Bytes, or the switch throws.
    /// </summary>
    public static TheoryData<string, string> RecordCases => new()
    {
        { "empty", "EndOfStream" },
        { "text", "SerializationException" },
        { "header only", "EndOfStream" },
        { "truncated", "EndOfStream" },
        { "other type", nameof(OtherRecord) },
        { "a table", "Dictionary" },
        { "missing member", "5 members, not 6" },
        { "wrong member type", "'m_nAmount' holds Single, not Int32" },
        { "no class at root", "String" },
    };

    public static TheoryData<string, string> TableCases => new()
    {
        { "truncated table", "EndOfStream" },
        { "a record", nameof(SampleRecord) },
        { "other record type", nameof(OtherRecord) },
        { "missing member in a value", "5 members, not 6" },
        { "wrong member type in a value", "'m_nAmount' holds Single, not Int32" },
        { "other key type", "Dictionary`2" },
    };

    [Theory]
    [MemberData(nameof(RecordCases))]
    public void Record_reader_refuses_with_one_clear_error(string name, string expected)
    {
        // Assert.Throws accepts this exact type and no derived one, so an end-of-stream or
        // serialization exception that escapes unwrapped fails the test.
        var error = Assert.Throws<NrbfFormatException>(() => NrbfReader.ReadObject<SampleRecord>(new MemoryStream(Bytes(name))));

        Assert.Contains(nameof(SampleRecord), error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [MemberData(nameof(TableCases))]
    public void Table_reader_refuses_with_one_clear_error(string name, string expected)
    {
        var error = Assert.Throws<NrbfFormatException>(
            () => NrbfReader.ReadIntDictionary<SampleRecord>(new MemoryStream(Bytes(name))));

        Assert.Contains("Dictionary<int, ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4096)]
    public void Zero_bytes_after_the_message_end_are_ignored(int padding)
    {
        var record = Samples.Record(4);
        var bytes = BinaryFormatterPeer.Serialize(record).Concat(new byte[padding]).ToArray();

        Assert.Equal(record, NrbfReader.ReadObject<SampleRecord>(new MemoryStream(bytes)));
    }

    [Fact]
    public void Reading_stops_at_the_message_end()
    {
        using var stream = new MemoryStream();
        NrbfWriter.WriteObject(stream, Samples.Value());
        var end = stream.Length;
        // These zeros lie behind the message, so a reader that buffered ahead or read to the end
        // would leave Position beyond the recorded end.
        stream.Write(new byte[100]);
        stream.Position = 0;

        NrbfReader.ReadObject<SampleValue>(stream);

        Assert.Equal(end, stream.Position);
    }

    private static byte[] Bytes(string name)
    {
        var record = BinaryFormatterPeer.Serialize(Samples.Record(2));
        var table = BinaryFormatterPeer.Serialize(Samples.Table(3));
        var asSample = new BinaryFormatterPeer.RenameTo(typeof(SampleRecord));
        // SampleRecord has six fields. ShortRecord lacks m_nAmount, which gives the
        // five-against-six error, and RetypedRecord declares m_nAmount as float, which gives
        // Single against Int32.
        return name switch
        {
            "empty" => [],
            "text" => Encoding.UTF8.GetBytes("{\"m_nID\": 2, \"m_nName\": \"ham_2\"}"),
            "header only" => record[..17],
            "truncated" => record[..(record.Length - 6)],
            "other type" => BinaryFormatterPeer.Serialize(new OtherRecord { m_nID = 2 }),
            "a table" => table,
            "missing member" => BinaryFormatterPeer.Serialize(new ShortRecord { m_nID = 2 }, asSample),
            "wrong member type" => BinaryFormatterPeer.Serialize(new RetypedRecord { m_nAmount = 2.5f }, asSample),
            "no class at root" => BinaryFormatterPeer.Serialize("just a string"),
            "truncated table" => table[..(table.Length / 2)],
            "a record" => record,
            "other record type" => BinaryFormatterPeer.Serialize(new Dictionary<int, OtherRecord> { [0] = new() }),
            "missing member in a value" => TableOf(new ShortRecord(), asSample),
            "wrong member type in a value" => TableOf(new RetypedRecord(), asSample),
            "other key type" => BinaryFormatterPeer.Serialize(new Dictionary<string, SampleRecord> { ["0"] = Samples.Record(0) }),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "unknown case"),
        };
    }

    // BinaryFormatter names the dictionary and pair types from the real value type, so the binder renames those too.
    private static byte[] TableOf<T>(T value, BinaryFormatterPeer.RenameTo rename)
        where T : class
    {
        return BinaryFormatterPeer.Serialize(new Dictionary<int, T> { [0] = value }, new RenameValueType(typeof(T), rename));
    }

    /// <summary>
    /// Gives the value type its new name through the wrapped binder and rebuilds the container
    /// types around it. Rename has SampleRecord fixed as its target, so the wrapped binder must
    /// rename to SampleRecord as well, or the containers and their values would disagree.
    /// </summary>
    private sealed class RenameValueType(Type from, BinaryFormatterPeer.RenameTo rename) : System.Runtime.Serialization.SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (serializedType == from)
            {
                rename.BindToName(serializedType, out assemblyName, out typeName);
                return;
            }

            var renamed = Rename(serializedType);
            // Null for both names tells the formatter to write the type under its default name, so
            // unrelated types pass through untouched.
            assemblyName = renamed == serializedType ? null : renamed.Assembly.FullName;
            typeName = renamed == serializedType ? null : renamed.FullName;
        }

        /// <summary>
        /// This binder serves writing; a null here would leave type lookup to the formatter.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => null;

        /// <summary>
        /// Works from the outside in. KeyValuePair&lt;int, ShortRecord&gt;[] is unwrapped to its
        /// element, whose arguments become int and SampleRecord, and the pair and then the array
        /// are built again.
        /// </summary>
        private Type Rename(Type type)
        {
            if (type == from)
            {
                return typeof(SampleRecord);
            }

            if (type.IsArray)
            {
                return Rename(type.GetElementType()!).MakeArrayType();
            }

            if (!type.IsGenericType)
            {
                return type;
            }

            // Rebuilding with unchanged arguments yields the same Type object, so the equality
            // test in BindToName still recognises a generic type that needed no rename.
            return type.GetGenericTypeDefinition().MakeGenericType(type.GetGenericArguments().Select(Rename).ToArray());
        }
    }
}
