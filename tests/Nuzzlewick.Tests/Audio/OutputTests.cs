/*
 * Covers what happens to a clip once it exists. SilentAudioOutput is checked as a recorder of what
 * it was asked to play, WavFile by the exact bytes it encodes, and PcmClip by the arguments it
 * refuses. The last test asks RaylibAudioOutput for a real device, so its result depends on the
 * machine and both outcomes are accepted.
 */
using System.Buffers.Binary;
using Nuzzlewick.Platform.Audio;
using Nuzzlewick.Platform.Services;
using Xunit;

namespace Nuzzlewick.Tests.Audio;

public sealed class OutputTests
{
    private static PcmClip Clip(string name, bool loop = false) => new(name, 22050, 1, [0, 100, -100, 0], loop);

    [Fact]
    public void Silent_output_remembers_the_music_and_forgets_it_on_stop()
    {
        using var output = new SilentAudioOutput();
        var title = Clip("titleBgm", loop: true);
        var lobby = Clip("robyBgm", loop: true);

        output.PlayMusic(title);
        output.PlayMusic(lobby);
        // Starting the second piece replaces the first without a stop in between, while
        // MusicStarted keeps both.
        Assert.Same(lobby, output.Music);
        Assert.Equal([title, lobby], output.MusicStarted);

        output.StopMusic();
        Assert.Null(output.Music);
        Assert.False(output.IsReady);
    }

    [Fact]
    public void Silent_output_records_every_one_shot_in_order_including_repeats()
    {
        using var output = new SilentAudioOutput();
        var hit = Clip("hitSound");
        var coin = Clip("coinSound");

        output.PlayOneShot(hit);
        output.PlayOneShot(coin);
        output.PlayOneShot(hit);
        output.Update();

        Assert.Equal([hit, coin, hit], output.OneShots);
        Assert.Equal(1, output.UpdateCount);
        output.ClearHistory();
        Assert.Empty(output.OneShots);
    }

    [Fact]
    public void Wav_file_has_a_canonical_header_and_little_endian_samples()
    {
        // Two stereo frames, with values chosen to show sign and byte order.
        var clip = new PcmClip("x", 44100, 2, [1, -2, 300, -32768], isLoop: false);
        var bytes = WavFile.Encode(clip);

        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 52 - 8 = 44.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second are 44100 frames of 2 channels with 2 bytes each; the next field is the
        // 4 bytes of one frame.
        Assert.Equal(44100 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Low byte first in two's complement: -2 is FFFE and gives FE FF, 300 is 012C and gives 2C
        // 01, -32768 is 8000 and gives 00 80.
        Assert.Equal<byte>([1, 0, 0xFE, 0xFF, 0x2C, 0x01, 0x00, 0x80], bytes[44..]);
    }

    /// <summary>
    /// In order: too many channels, three samples that do not fill whole stereo frames, no samples
    /// at all, and a sample rate of 10.
    /// </summary>
    [Theory]
    [InlineData(44100, 3, 4)]
    [InlineData(44100, 2, 3)]
    [InlineData(44100, 1, 0)]
    [InlineData(10, 1, 4)]
    public void Clips_that_cannot_be_played_are_refused(int rate, int channels, int sampleCount)
    {
        Assert.ThrowsAny<ArgumentException>(() => new PcmClip("bad", rate, channels, new short[sampleCount], false));
    }

    [Fact]
    public void Without_a_sound_device_the_output_is_silent_and_says_so_once()
    {
        // Capture has to be on before the first TryCreate, or its message could not be counted.
        Log.Capture = true;
        using var first = RaylibAudioOutput.TryCreate();
        // A second output is needed to show that the message is not repeated.
        using var second = RaylibAudioOutput.TryCreate();
        var lines = Log.CapturedLines.Count(l => l == "no audio device: the game runs silent");

        // Where a device exists both outputs play; where none does the run is silent and logged once.
        if (first.IsReady)
        {
            Assert.True(second.IsReady);
            Assert.Equal(0, lines);
        }
        else
        {
            Assert.IsType<SilentAudioOutput>(first);
            Assert.IsType<SilentAudioOutput>(second);
            Assert.Equal(1, lines);
        }
    }
}
