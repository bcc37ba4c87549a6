namespace Nuzzlewick.Sound;

// A small seeded white-noise source (xorshift), so every render of a clip is the same.
internal struct Noise
{
    private uint _state;

    public Noise(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return ((int)x) * (1f / int.MaxValue);
    }
}
