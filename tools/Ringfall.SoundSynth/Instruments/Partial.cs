namespace Ringfall.SoundSynth.Instruments;

/// <summary>
/// One sine component of a struck or plucked tone: its frequency as a multiple of the note's, its level,
/// and how long it rings relative to the fundamental (upper partials die away first, which is what makes
/// a pluck sound plucked rather than organ-like).
/// </summary>
public readonly record struct Partial(double Ratio, double Amplitude, double DecayScale);
