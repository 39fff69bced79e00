/*
 * Checks that RandomSource draws integers below the upper end, keeps floats within their ends and
 * repeats a sequence for the same seed. Tests make their own source with a fixed seed, so each run
 * gives the same draws. The exception uses RandomSource.Game, which is static and is therefore
 * seeded again before each pass.
 */
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Tests.Core;

public class RandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-3, 2)]
    [InlineData(9, 12)]
    public void Integer_ranges_cover_every_value_but_the_upper_end_evenly(int min, int max)
    {
        var random = new RandomSource(42);
        var counts = new Dictionary<int, int>();
        const int draws = 30000;
        for (var i = 0; i < draws; i++)
        {
            var v = random.Range(min, max);
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }
        // Compares the sorted values drawn with min to max - 1, so a missing value fails as surely
        // as a drawn upper end; -3 to 2 must give -3 to 1.
        Assert.Equal(Enumerable.Range(min, max - min), counts.Keys.Order());
        var expected = draws / (max - min);
        // Three values expect 10000 draws each and accept 9000 to 11000; five values expect 6000
        // and accept 5400 to 6600.
        Assert.All(counts.Values, c => Assert.InRange(c, expected * 0.9, expected * 1.1));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    public void An_empty_or_inverted_range_gives_its_lower_end(int min, int max)
    {
        var random = new RandomSource(1);
        Assert.Equal(min, random.Range(min, max));
        // The cast on min picks the float overload, and max then converts by itself.
        Assert.Equal((float)min, random.Range((float)min, max));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends_and_reach_close_to_each()
    {
        var random = new RandomSource(7);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        var sum = 0.0;
        const int draws = 50000;
        for (var i = 0; i < draws; i++)
        {
            var v = random.Range(0.5f, 1.5f);
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
            sum += v;
        }
        Assert.InRange(lowest, 0.5f, 0.501f);
        Assert.InRange(highest, 1.499f, 1.5f);
        Assert.Equal(1.0, sum / draws, 2);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static List<float> Draw(int seed)
        {
            var r = new RandomSource(seed);
            // Alternates integer ranges with Value, so both kinds of draw have to repeat.
            return [.. Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? r.Range(0, 1000) : r.Value)];
        }
        Assert.Equal(Draw(12345), Draw(12345));
        Assert.NotEqual(Draw(12345), Draw(12346));
        Assert.NotEqual(Draw(0), Draw(-1));
    }

    [Fact]
    public void Reseeding_restarts_the_sequence()
    {
        var r = new RandomSource(3);
        var first = r.Range(0, int.MaxValue);
        // Moves the sequence on, so the match below can only come from seeding again.
        r.Range(0, 10);
        r.Seed(3);
        Assert.Equal(first, r.Range(0, int.MaxValue));
    }

    [Fact]
    public void Cosmetic_draws_never_shift_the_game_s_sequence()
    {
        RandomSource.Game.Seed(99);
        var plain = Enumerable.Range(0, 10).Select(_ => RandomSource.Game.Range(0, 100)).ToList();

        RandomSource.Game.Seed(99);
        var mixed = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // If the two sources shared any state, these draws would shift the game numbers that
            // follow.
            RandomSource.Cosmetic.Range(0, 100);
            _ = RandomSource.Cosmetic.Value;
            mixed.Add(RandomSource.Game.Range(0, 100));
        }
        Assert.Equal(plain, mixed);
    }

    [Fact]
    public void Full_integer_ranges_work_without_overflow()
    {
        var r = new RandomSource(5);
        for (var i = 0; i < 1000; i++)
        {
            // This range is wider than an int can hold, so max - min in plain int arithmetic would
            // overflow.
            var v = r.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
        }
        Assert.Equal(int.MaxValue - 1, r.Range(int.MaxValue - 1, int.MaxValue));
    }
}
