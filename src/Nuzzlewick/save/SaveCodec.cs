/*
 * Turns saved values into Base64 text and back by way of NrbfWriter and NrbfReader. Each Encode
 * has a matching TryDecode, and both decoders go through TryRead, which reports malformed text by
 * its result and an error message.
 */
using Nuzzlewick.Platform.Store;

namespace Nuzzlewick.Save;

// A saved value as the store holds it: the NRBF stream's whole buffer, zero padding included, in Base64.
internal static class SaveCodec
{
    public static string Encode(SaveInfo value)
    {
        using var stream = new MemoryStream();
        NrbfWriter.WriteObject(stream, value);
        // GetBuffer returns the stream's full capacity, not just the bytes written: 300 bytes in a
        // 512-byte buffer are encoded as 512 bytes, giving 684 characters. ToArray would drop the
        // padding and change the stored text.
        return Convert.ToBase64String(stream.GetBuffer());
    }

    public static string Encode<TRecord>(Dictionary<int, TRecord> map)
        where TRecord : class
    {
        using var stream = new MemoryStream();
        NrbfWriter.WriteIntDictionary(stream, map!);
        return Convert.ToBase64String(stream.GetBuffer());
    }

    public static bool TryDecode(string text, out SaveInfo value, out string error) =>
        TryRead(text, NrbfReader.ReadObject<SaveInfo>, out value, out error);

    public static bool TryDecode<TRecord>(string text, out Dictionary<int, TRecord> map, out string error)
        where TRecord : class =>
        TryRead(text, NrbfReader.ReadIntDictionary<TRecord>, out map, out error);

    /// <summary>
    /// On failure value is the default, null for a dictionary, so the result must be tested first.
    /// Only FormatException and NrbfFormatException become an error message; other exceptions reach
    /// the caller.
    /// </summary>
    private static bool TryRead<T>(string text, Func<Stream, T> read, out T value, out string error)
    {
        value = default!;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            error = "the text is not Base64";
            return false;
        }

        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            value = read(stream);
            error = "";
            return true;
        }
        catch (NrbfFormatException e)
        {
            error = e.Message;
            return false;
        }
    }
}
