using Nuzzlewick.Platform.Services;
using Raylib_cs;

namespace Nuzzlewick.Platform.Audio;

// One looping music clip fed into a raylib audio stream a chunk at a time; the read position wraps
// inside the chunk copy, so the loop point is just the next sample and never a gap.
internal sealed unsafe class RaylibMusicStream : IDisposable
{
    // Each of raylib's two sub-buffers holds this many frames (186 ms at 44.1 kHz), which rides out
    // a slow frame without the stream running dry.
    private const int ChunkFrames = 8192;

    private readonly PcmClip _clip;
    private readonly short[] _chunk;
    private AudioStream _stream;
    private int _cursor;
    private bool _loaded;

    public RaylibMusicStream(PcmClip clip)
    {
        _clip = clip;
        _chunk = new short[ChunkFrames * clip.Channels];
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        _loaded = Raylib.IsAudioStreamValid(_stream);
        if (!_loaded)
        {
            Log.Warn($"audio: could not open a stream for music '{clip.Name}'");
            return;
        }

        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public PcmClip Clip => _clip;

    // Refills whichever sub-buffers the device has finished with; at most both of them.
    public void Feed()
    {
        if (!_loaded)
        {
            return;
        }

        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            FillChunk();
            fixed (short* data = _chunk)
            {
                Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
            }
        }
    }

    public void Dispose()
    {
        if (!_loaded)
        {
            return;
        }

        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        _loaded = false;
    }

    private void FillChunk()
    {
        var samples = _clip.Samples;
        var channels = _clip.Channels;
        var written = 0;
        while (written < _chunk.Length)
        {
            var start = _cursor * channels;
            var count = Math.Min(_chunk.Length - written, samples.Length - start);
            Array.Copy(samples, start, _chunk, written, count);
            written += count;
            _cursor = (start + count) / channels;
            if (_cursor >= _clip.FrameCount)
            {
                _cursor = 0;
            }
        }
    }
}
