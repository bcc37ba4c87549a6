/*
 * Compares SaveCodec with .NET's BinaryFormatter by crossing them over: what one writes, the other
 * must read back with equal fields. Samples supplies the records and the comparisons, while
 * Reference and ReferenceBytes wrap the formatter's two directions. Two further tests look at the
 * stored form itself, its zero tail and its Base64 text.
 */
using System.Runtime.Serialization.Formatters.Binary;
using Nuzzlewick.Core;
using Nuzzlewick.Save;
using Xunit;

namespace Nuzzlewick.Tests.Save;

// Our saved values against the reference formatter, both ways, for everything the game stores.
public class NrbfCompatibilityTests
{
    [Fact]
    public void The_value_record_we_write_is_read_by_the_reference_formatter_and_its_bytes_by_us()
    {
        var ours = Reference(Convert.FromBase64String(SaveCodec.Encode(Samples.Values)));
        Samples.AssertFieldsEqual(Samples.Values, ours);

        Assert.True(SaveCodec.TryDecode(Convert.ToBase64String(ReferenceBytes(Samples.Values)), out SaveInfo theirs, out var error), error);
        Samples.AssertFieldsEqual(Samples.Values, theirs);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(70)]
    public void Every_record_table_we_write_is_read_by_the_reference_formatter_and_its_bytes_by_us(int count)
    {
        // Count 0 covers an empty table and 1 a single entry, while 70 goes round the five sample
        // names many times and so repeats strings.
        BothWays(Samples.Hamsters(count));
        BothWays(Samples.Cells(count));
        BothWays(Samples.Endings(count));
        BothWays(Samples.Items(count));
    }

    [Fact]
    public void A_stored_value_is_the_whole_stream_buffer_with_zeros_after_the_message_and_still_reads()
    {
        var bytes = Convert.FromBase64String(SaveCodec.Encode(Samples.Cells(3)));
        // The formatter's own output gives the length of the bare message, so everything from that
        // offset on should be padding.
        var message = ReferenceBytes(Samples.Cells(3)).Length;

        Assert.True(bytes.Length > message, $"{bytes.Length} bytes for a {message}-byte message");
        Assert.All(bytes[message..], b => Assert.Equal(0, b));
        // The formatter stops at the end of the message, so the zeros behind it do no harm.
        Samples.AssertMapsEqual(Samples.Cells(3), (Dictionary<int, CellInfo>)Reference(bytes));
    }

    [Fact]
    public void The_stored_text_is_plain_Base64_on_one_line()
    {
        var text = SaveCodec.Encode(Samples.Hamsters(50));

        Assert.DoesNotContain('\n', text);
        Assert.Equal(0, text.Length % 4);
        Assert.Matches("^[A-Za-z0-9+/]+=*$", text);
    }

    private static void BothWays<TRecord>(Dictionary<int, TRecord> map)
        where TRecord : class
    {
        var ours = (Dictionary<int, TRecord>)Reference(Convert.FromBase64String(SaveCodec.Encode(map)));
        Samples.AssertMapsEqual(map, ours);

        // The decoder's error text is passed as the assert message, so a failure says why decoding
        // was refused.
        Assert.True(SaveCodec.TryDecode(Convert.ToBase64String(ReferenceBytes(map)), out Dictionary<int, TRecord> theirs, out var error), error);
        Samples.AssertMapsEqual(map, theirs);
    }

    private static object Reference(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return new BinaryFormatter().Deserialize(stream);
    }

    private static byte[] ReferenceBytes(object value)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, value);
        // ToArray returns only the bytes written, without spare buffer space, which also checks
        // that SaveCodec reads a message with no zero tail.
        return stream.ToArray();
    }
}
