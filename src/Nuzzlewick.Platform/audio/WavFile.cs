/*
 * Turns a clip into WAV bytes in memory: a 44-byte header, then the samples. RaylibSoundPool hands
 * the result of Encode straight to raylib, while Save writes the same bytes to disk.
 */
using System.Buffers.Binary;

namespace Nuzzlewick.Platform.Audio;

/// <summary>
/// Writes a <see cref="PcmClip"/> as a canonical RIFF/WAVE file (PCM, 16-bit, little-endian).
/// </summary>
public static class WavFile
{
    private const int HeaderSize = 44;

    /// <summary>Returns the whole file as bytes, header first.</summary>
    public static byte[] Encode(PcmClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var dataSize = clip.Samples.Length * sizeof(short);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        // Bytes in one frame across the channels: 2 for mono, 4 for stereo.
        var blockAlign = clip.Channels * sizeof(short);

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, the tag and this field itself. A stereo clip
        // of 100 frames has 400 data bytes, so this holds 436 in a 444-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format tag 1 means uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        var data = span[HeaderSize..];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Each sample takes two bytes, written low byte first whatever the machine's own byte
            // order.
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], clip.Samples[i]);
        }

        return bytes;
    }

    /// <summary>Writes the clip to <paramref name="path"/> as a WAV file.</summary>
    public static void Save(PcmClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
