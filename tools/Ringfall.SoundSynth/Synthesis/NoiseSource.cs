namespace Ringfall.SoundSynth.Synthesis;

/// <summary>
/// White noise from a seeded xorshift generator, so every run of the synthesiser writes the same bytes
/// (System.Random's sequence is not promised to stay the same across runtime versions).
/// </summary>
public sealed class NoiseSource
{
    private ulong state;

    public NoiseSource(ulong seed)
    {
        state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public double Next() => (NextUnit() * 2) - 1;

    /// <summary>A uniform value in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        var mixed = state * 0x2545F4914F6CDD1DUL;
        return (mixed >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>A uniform value in [min, max).</summary>
    public double Range(double min, double max) => min + ((max - min) * NextUnit());
}
