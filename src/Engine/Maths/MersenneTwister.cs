/*
 * Produces a repeatable random stream: Seed fills the state, Twist renews it in blocks, and the
 * drawing methods all consume NextUInt, so their call order decides the results.
 */
namespace GubboRun.Engine;

/// <summary>MT19937 with the standard 32-bit seeding.</summary>
public sealed class MersenneTwister
{
    const int Words = 624;
    const int Shift = 397;

    readonly uint[] state = new uint[Words];
    int next;

    public MersenneTwister(uint seed) => Seed(seed);

    public void Seed(uint seed)
    {
        state[0] = seed;
        for (var i = 1; i < Words; i++)
            state[i] = 1812433253u * (state[i - 1] ^ state[i - 1] >> 30) + (uint)i;
        // Marks the block as used up, so the first draw twists before reading.
        next = Words;
    }

    public uint NextUInt()
    {
        if (next == Words)
            Twist();
        var y = state[next++];
        y ^= y >> 11;
        y ^= y << 7 & 0x9D2C5680u;
        y ^= y << 15 & 0xEFC60000u;
        return y ^ y >> 18;
    }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included. Always uses at least one output.</summary>
    public int Range(int min, int max)
    {
        var span = max > min ? (uint)(max - min) : 0u;
        // A shift by 32 would shift by 0 in C#, hence the separate case for an empty span.
        var mask = span == 0 ? 0u : uint.MaxValue >> BitOperations.LeadingZeroCount(span);
        while (true)
        {
            // Out-of-range draws are repeated to avoid bias: Range(1, 6) has span 5 and mask 7, so
            // 6 and 7 are redrawn.
            var drawn = NextUInt() & mask;
            if (drawn <= span)
                return min + (int)drawn;
        }
    }

    /// <summary>
    /// Rounding to float can lift the largest draws to exactly 1.
    /// </summary>
    public float NextFloat() => (float)NextDouble();

    public double NextDouble() => NextUInt() / 4294967296.0;

    void Twist()
    {
        for (var i = 0; i < Words; i++)
        {
            var y = state[i] & 0x80000000u | state[(i + 1) % Words] & 0x7FFFFFFFu;
            // Works in place: later words must mix in words already renewed in this pass.
            state[i] = state[(i + Shift) % Words] ^ y >> 1 ^ (y & 1) * 0x9908B0DFu;
        }
        next = 0;
    }
}
