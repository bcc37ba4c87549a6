using System.Runtime.CompilerServices;

namespace Nuzzlewick.Sound;

// A float buffer being rendered. A looping mix wraps every write past its end back to its start, so
// notes that ring over the loop point sound again at the beginning and the seam disappears.
internal sealed class Mix
{
    public Mix(int length, bool loop)
    {
        Data = new float[length];
        Loop = loop;
    }

    public float[] Data { get; }

    public bool Loop { get; }

    public int Length => Data.Length;

    // A writer that starts at position; it is finished at once when a one-shot has no room there.
    public Pen PenAt(int position)
    {
        if (position < Length)
        {
            return new Pen(Data, position, Loop);
        }

        return Loop ? new Pen(Data, position % Length, Loop) : new Pen(Data, -1, Loop);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Mix other, float gain)
    {
        var data = Data;
        var source = other.Data;
        for (var i = 0; i < data.Length && i < source.Length; i++)
        {
            data[i] += source[i] * gain;
        }
    }
}
