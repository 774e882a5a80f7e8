namespace Ringfall.SoundSynth.Synthesis;

/// <summary>
/// Attack, decay, sustain, release. The attack and release are raised-cosine ramps, so a note never
/// starts or stops with a step; the decay falls exponentially towards the sustain level.
/// </summary>
public readonly record struct AdsrEnvelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public double At(double time, double gate)
    {
        if (time < 0 || time >= gate + Release)
        {
            return 0;
        }

        var held = Held(Math.Min(time, gate));
        if (time < gate)
        {
            return held;
        }

        var released = (time - gate) / Release;
        return held * 0.5 * (1 + Math.Cos(Math.PI * released));
    }

    public double Length(double gate) => gate + Release;

    private double Held(double time)
    {
        if (time < Attack)
        {
            return 0.5 * (1 - Math.Cos(Math.PI * time / Attack));
        }

        var decayTime = time - Attack;
        return Sustain + ((1 - Sustain) * Math.Exp(-decayTime / Decay));
    }
}
