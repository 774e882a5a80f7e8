using System.Numerics;

namespace Ringfall.Engine.Shake;

/// <summary>One running shake: its strength rises over the fade-in, then falls to nothing over the fade-out.</summary>
internal struct ShakeInstance(float magnitude, float roughness, float fadeIn, float fadeOut, int seed)
{
    /// <summary>Noise cells per second for each unit of roughness.</summary>
    public const float CellsPerRoughness = 4f;

    private const int Channels = 6; // three for the move, three for the turn

    private float age;
    private float noiseTime;

    /// <summary>Strength between 0 and 1 at <paramref name="age"/> seconds into a shake.</summary>
    public static float Envelope(float age, float fadeIn, float fadeOut)
    {
        if (age < 0f || age >= fadeIn + fadeOut)
        {
            return 0f;
        }

        return age < fadeIn ? age / fadeIn : 1f - ((age - fadeIn) / fadeOut);
    }

    /// <summary>Moves the shake on; false once it is over. <paramref name="move"/> and <paramref name="turn"/> are in -magnitude..magnitude.</summary>
    public bool Advance(float deltaTime, out Vector3 move, out Vector3 turn)
    {
        age += deltaTime;
        noiseTime += deltaTime * roughness * CellsPerRoughness;
        float strength = magnitude * Envelope(age, fadeIn, fadeOut);
        int channel = seed * Channels;
        move = strength * new Vector3(
            SmoothNoise.Sample(noiseTime, channel),
            SmoothNoise.Sample(noiseTime, channel + 1),
            SmoothNoise.Sample(noiseTime, channel + 2));
        turn = strength * new Vector3(
            SmoothNoise.Sample(noiseTime, channel + 3),
            SmoothNoise.Sample(noiseTime, channel + 4),
            SmoothNoise.Sample(noiseTime, channel + 5));
        return age < fadeIn + fadeOut;
    }
}
