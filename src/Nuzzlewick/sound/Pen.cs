using System.Runtime.CompilerServices;

namespace Nuzzlewick.Sound;

// Adds samples one after another into a mix, wrapping on loops and stopping at the end of a one-shot.
internal struct Pen
{
    private readonly float[] _data;
    private readonly bool _loop;
    private int _index;

    public Pen(float[] data, int index, bool loop)
    {
        _data = data;
        _index = index;
        _loop = loop;
    }

    public readonly bool Done => _index < 0;

    // Returns false once there is no more room.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Write(float value)
    {
        _data[_index] += value;
        if (++_index == _data.Length)
        {
            _index = _loop ? 0 : -1;
        }

        return _index >= 0;
    }
}
