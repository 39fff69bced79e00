using System.Security.Cryptography;

namespace Sunstand.Engine.Core;

/// <summary>
/// Uniform random draws. Integer ranges exclude the upper end, float ranges include both ends;
/// an empty or inverted range gives its lower end. <see cref="Game"/> is the game's own source
/// (seeded by tests and simulations); <see cref="Cosmetic"/> serves looks only, so decoration
/// never shifts the game's sequence of draws.
/// </summary>
public sealed class RandomSource
{
    private ulong _s0;
    private ulong _s1;

    public RandomSource(int seed) => Seed(seed);

    public RandomSource() => Reseed();

    public static RandomSource Game { get; } = new();
    public static RandomSource Cosmetic { get; } = new();

    public void Seed(int seed)
    {
        // SplitMix64 spreads a small seed over the 128-bit state.
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        if ((_s0 | _s1) == 0)
        {
            _s1 = 1;
        }
    }

    /// <summary>An unpredictable seed, for normal play.</summary>
    public void Reseed() => Seed(RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue));

    /// <summary>min inclusive, max exclusive.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        return min + ((max - min) * Value);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextULong() >> 40) / 16777215f;

    private ulong NextULong()
    {
        // xorshift128+
        var s1 = _s0;
        var s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
