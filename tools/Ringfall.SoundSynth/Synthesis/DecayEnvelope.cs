namespace Ringfall.SoundSynth.Synthesis;

/// <summary>
/// A percussive envelope: a short raised-cosine rise, then an exponential fall with time constant
/// <see cref="Tau"/> (the level drops to 1/e after each Tau seconds).
/// </summary>
public readonly record struct DecayEnvelope(double Attack, double Tau)
{
    public double At(double time)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < Attack)
        {
            return 0.5 * (1 - Math.Cos(Math.PI * time / Attack));
        }

        return Math.Exp(-(time - Attack) / Tau);
    }

    /// <summary>Seconds until the level has fallen by <paramref name="decibels"/> (a positive number).</summary>
    public double SecondsUntilDown(double decibels) => Attack + (Tau * decibels / (20 * Math.Log10(Math.E)));
}
