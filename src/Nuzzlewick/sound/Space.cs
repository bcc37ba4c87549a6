using System.Runtime.CompilerServices;

namespace Nuzzlewick.Sound;

// Echo, a small room and a gentle low-pass, applied in place. On a looping mix each filter first
// listens to the loop's last seconds, so it starts the loop with the tail of the end in its memory:
// the echoes of the last bar land on the first and the seam holds.
internal static class Space
{
    private interface IFilter
    {
        float Next(float dry);
    }

    public static void Echo(Mix mix, double delaySeconds, float feedback, float wet)
    {
        var echo = new EchoFilter(Synth.Samples(delaySeconds), feedback, wet);
        Run(mix, (delaySeconds * 12) + 0.5, ref echo);
    }

    public static void Room(Mix mix, float wet)
    {
        var room = new RoomFilter(wet);
        Run(mix, 1.5, ref room);
    }

    public static void Soften(Mix mix, float amount)
    {
        var filter = new LowPass(amount);
        Run(mix, 0.01, ref filter);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Run<T>(Mix mix, double memorySeconds, ref T filter)
        where T : struct, IFilter
    {
        var data = mix.Data;
        if (mix.Loop)
        {
            for (var i = Math.Max(0, data.Length - Synth.Samples(memorySeconds)); i < data.Length; i++)
            {
                filter.Next(data[i]);
            }
        }

        for (var i = 0; i < data.Length; i++)
        {
            data[i] = filter.Next(data[i]);
        }
    }

    private struct EchoFilter(int delay, float feedback, float wet) : IFilter
    {
        private readonly float[] _ring = new float[Math.Max(1, delay)];
        private int _pos;
        private float _tone;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float dry)
        {
            var delayed = _ring[_pos];

            // Each repeat is a little darker than the last, like a real echo.
            _tone += 0.35f * (delayed - _tone);
            _ring[_pos] = dry + (feedback * _tone);
            if (++_pos == _ring.Length)
            {
                _pos = 0;
            }

            return dry + (wet * delayed);
        }
    }

    private struct Comb(int length)
    {
        private readonly float[] _line = new float[length];
        private int _pos;
        private float _tone;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float input)
        {
            var y = _line[_pos];
            _tone += 0.6f * (y - _tone);
            _line[_pos] = input + (0.72f * _tone);
            if (++_pos == _line.Length)
            {
                _pos = 0;
            }

            return y;
        }
    }

    private struct AllPass(int length)
    {
        private readonly float[] _line = new float[length];
        private int _pos;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float input)
        {
            var output = _line[_pos] - (0.5f * input);
            _line[_pos] = input + (0.5f * output);
            if (++_pos == _line.Length)
            {
                _pos = 0;
            }

            return output;
        }
    }

    // Four damped combs of unrelated lengths into two all-passes: a soft, short room.
    private struct RoomFilter(float wet) : IFilter
    {
        private Comb _c0 = new(1557);
        private Comb _c1 = new(1617);
        private Comb _c2 = new(1491);
        private Comb _c3 = new(1422);
        private AllPass _a0 = new(556);
        private AllPass _a1 = new(441);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float dry)
        {
            var input = dry * 0.25f;
            var sum = _c0.Next(input) + _c1.Next(input) + _c2.Next(input) + _c3.Next(input);
            return dry + (wet * _a1.Next(_a0.Next(sum)));
        }
    }

    private struct LowPass(float amount) : IFilter
    {
        private float _state;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next(float dry)
        {
            _state += amount * (dry - _state);
            return _state;
        }
    }
}
