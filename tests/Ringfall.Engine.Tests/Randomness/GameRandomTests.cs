/*
 * Exercises a seeded random source: repeatable sequences, whole-number ranges that leave out their
 * upper bound, and float ranges that may reach both ends. The tests draw from one generator field,
 * and a draw moves its state on, so a test whose outcome depends on the sequence reseeds first.
 * Draw does that for the seed comparison and returns the numbers for the test to compare. xUnit
 * builds a new instance per test case, so no state passes between cases.
 */
using Ringfall.Engine.Randomness;

namespace Ringfall.Engine.Tests.Randomness;

public sealed class GameRandomTests
{
    private readonly GameRandom random = new();

    [Fact]
    public void A_seed_gives_the_same_sequence_every_time_and_other_seeds_differ()
    {
        (int[] Whole, float[] Real) first = Draw(20261223);
        (int[] Whole, float[] Real) again = Draw(20261223);
        (int[] Whole, float[] Real) other = Draw(20261224);

        Assert.Equal(first.Whole, again.Whole);
        Assert.Equal(first.Real, again.Real);
        Assert.NotEqual(first.Whole, other.Whole);
        // Seed reports the latest reseed, which is the third Draw.
        Assert.Equal(20261224, random.Seed);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(0, 20)]
    public void Whole_numbers_include_the_lower_bound_and_exclude_the_upper(int min, int maxExclusive)
    {
        // A fixed seed makes the 5000 draws the same on each run, so the coverage check at the end
        // cannot pass once and fail the next time.
        random.Reseed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        Assert.Equal(maxExclusive - min, seen.Count); // every value in the range comes up
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_whole_number_range_gives_its_lower_bound(int min, int maxExclusive)
    {
        // No reseed is needed, as the answer must not depend on the state. With bounds 4 and 1 the
        // result is 4, not an exception.
        Assert.Equal(min, random.Range(min, maxExclusive));
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.03f, 0.06f)]
    [InlineData(-1f, 1f)]
    [InlineData(2f, 2f)]
    public void Floats_come_from_the_closed_range(float min, float max)
    {
        random.Reseed(11);
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float value = random.Range(min, max);
            Assert.InRange(value, min, max);
            low = MathF.Min(low, value);
            high = MathF.Max(high, value);
        }

        // For 0.2 to 0.5 the spread must reach about 0.297. For 2 to 2 both sides are 0, which is
        // why the comparison allows equality.
        Assert.True(high - low >= 0.99f * (max - min), "the draws spread over the range");
        Assert.InRange(random.Value, 0f, 1f);
    }

    private (int[] Whole, float[] Real) Draw(int seed)
    {
        random.Reseed(seed);
        int[] whole = new int[16];
        float[] real = new float[16];
        for (int i = 0; i < whole.Length; i++)
        {
            // Whole and float draws alternate, so the repeat is shown to hold for a mix of both
            // kinds.
            whole[i] = random.Range(0, 1000);
            real[i] = random.Range(0.2f, 0.5f);
        }

        return (whole, real);
    }
}
