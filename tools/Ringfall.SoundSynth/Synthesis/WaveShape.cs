/*
 * Selects the formula Oscillator.Next evaluates; an undefined value makes it throw.
 */
namespace Ringfall.SoundSynth.Synthesis;

public enum WaveShape
{
    Sine,
    Triangle,
    Saw,
}
