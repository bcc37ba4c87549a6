/*
 * Checks the NRBF writer and reader against BinaryFormatter, reached through BinaryFormatterPeer,
 * for a flat struct and for int-keyed tables of records. Tests either compare the output bytes or
 * cross over, giving NrbfWriter's bytes to the peer and the peer's bytes to NrbfReader. Samples
 * supplies the values, and Write collects what the writer emits. The last tests cover shared
 * references, a cleared table and a buffer with unused capacity.
 */
using Nuzzlewick.Platform.Store;
using Xunit;

namespace Nuzzlewick.Tests.Store;

public class NrbfCompatibilityTests
{
    /// <summary>
    /// Zero gives a dictionary that never held an entry, unlike the cleared one tested below; 60
    /// makes the table grow its storage several times.
    /// </summary>
    public static TheoryData<int> TableSizes => new() { 0, 1, 3, 60 };

    [Fact]
    public void Struct_bytes_equal_BinaryFormatter_bytes()
    {
        Assert.Equal(BinaryFormatterPeer.Serialize(Samples.Value()), Write(s => NrbfWriter.WriteObject(s, Samples.Value())));
    }

    [Fact]
    public void Struct_written_by_us_is_read_by_BinaryFormatter()
    {
        var value = Samples.Value() with { name = null, reset = float.NegativeInfinity };
        var bytes = Write(s => NrbfWriter.WriteObject(s, value));

        Assert.Equal(value, BinaryFormatterPeer.Deserialize(bytes));
    }

    [Fact]
    public void Struct_written_by_BinaryFormatter_is_read_by_us()
    {
        // NaN can be compared here because a record struct's generated equality uses the default
        // comparer, under which NaN equals NaN.
        var value = Samples.Value() with { reset = float.NaN };
        var bytes = BinaryFormatterPeer.Serialize(value);

        Assert.Equal(value, NrbfReader.ReadObject<SampleValue>(new MemoryStream(bytes)));
    }

    [Theory]
    [MemberData(nameof(TableSizes))]
    public void Table_bytes_equal_BinaryFormatter_bytes(int count)
    {
        var table = Samples.Table(count);

        Assert.Equal(BinaryFormatterPeer.Serialize(table), Write(s => NrbfWriter.WriteIntDictionary(s, table)));
    }

    [Theory]
    [MemberData(nameof(TableSizes))]
    public void Table_written_by_us_is_read_by_BinaryFormatter(int count)
    {
        var table = Samples.Table(count);
        var bytes = Write(s => NrbfWriter.WriteIntDictionary(s, table));

        var read = Assert.IsType<Dictionary<int, SampleRecord>>(BinaryFormatterPeer.Deserialize(bytes));
        Assert.Equal(table, read);
    }

    [Theory]
    [MemberData(nameof(TableSizes))]
    public void Table_written_by_BinaryFormatter_is_read_by_us(int count)
    {
        var table = Samples.Table(count);
        var bytes = BinaryFormatterPeer.Serialize(table);

        Assert.Equal(table, NrbfReader.ReadIntDictionary<SampleRecord>(new MemoryStream(bytes)));
    }

    [Fact]
    public void Shared_strings_and_a_shared_record_are_written_once_like_BinaryFormatter()
    {
        var shared = "같은 이름";
        var record = Samples.Record(2) with { m_nName = shared, m_nText = shared };
        // Keys 0 and 5 hold the same instance. Records compare by value, so the table comparison
        // below would pass for duplicated copies too; the byte comparison is what shows the
        // sharing.
        var table = new Dictionary<int, SampleRecord> { [0] = record, [1] = Samples.Record(1) with { m_nName = shared }, [5] = record };

        var bytes = Write(s => NrbfWriter.WriteIntDictionary(s, table));

        Assert.Equal(BinaryFormatterPeer.Serialize(table), bytes);
        var read = NrbfReader.ReadIntDictionary<SampleRecord>(new MemoryStream(bytes));
        Assert.Equal(table, read);
    }

    [Fact]
    public void A_table_that_was_emptied_keeps_its_empty_pair_array_both_ways()
    {
        // A cleared dictionary keeps its storage, so both writers emit an empty pair array rather than none.
        var table = Samples.Table(5);
        table.Clear();

        var ours = Write(s => NrbfWriter.WriteIntDictionary(s, table));
        var theirs = BinaryFormatterPeer.Serialize(table);

        Assert.Empty(Assert.IsType<Dictionary<int, SampleRecord>>(BinaryFormatterPeer.Deserialize(ours)));
        Assert.Empty(NrbfReader.ReadIntDictionary<SampleRecord>(new MemoryStream(theirs)));
        // Lengths are compared rather than bytes, so this shows equal size, not identical content.
        Assert.Equal(theirs.Length, ours.Length);
    }

    [Fact]
    public void Whole_buffer_with_trailing_zeros_reads_back()
    {
        var table = Samples.Table(7);
        using var stream = new MemoryStream();
        NrbfWriter.WriteIntDictionary(stream, table);
        // GetBuffer hands out the whole backing array, including the zeros past Length that
        // ToArray would leave out. Without spare capacity there would be no trailing zeros to
        // test, hence the assertion.
        var buffer = stream.GetBuffer();
        Assert.True(buffer.Length > stream.Length, "the buffer should carry unused capacity");

        var base64 = Convert.ToBase64String(buffer);
        var read = NrbfReader.ReadIntDictionary<SampleRecord>(new MemoryStream(Convert.FromBase64String(base64)));

        Assert.Equal(table, read);
    }

    private static byte[] Write(Action<Stream> write)
    {
        using var stream = new MemoryStream();
        write(stream);
        return stream.ToArray();
    }
}
