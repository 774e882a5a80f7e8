namespace Ringfall.Engine.Randomness;

/// <summary>
/// A world's one random source for the game's rolls. Seeded, it gives the same sequence on every machine and run,
/// so a seed reproduces a level. Whole numbers include the lower bound and exclude the upper;
/// floats come from the closed range.
/// </summary>
public sealed class GameRandom
{
    private ulong state = 0x853C49E6748FEA9BUL;
    private ulong increment = 0xDA3E39CB94B95BDBUL;

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        state = 0;
        increment = ((ulong)(uint)seed << 1) | 1UL;
        NextUInt();
        state += 0x853C49E6748FEA9BUL ^ (ulong)(uint)seed;
        NextUInt();
    }

    /// <summary>A whole number in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        uint span = (uint)(maxExclusive - min);
        // Lemire's multiply-shift with rejection keeps the draw unbiased.
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return min + (int)(product >> 32);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => NextUInt() / (float)uint.MaxValue;

    private uint NextUInt()
    {
        // PCG-XSH-RR: small, fast and well distributed.
        ulong old = state;
        state = unchecked((old * 6364136223846793005UL) + increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << ((-rotation) & 31));
    }
}
