namespace Ringfall.SoundSynth.Synthesis;

public static class Pitch
{
    /// <summary>Equal-tempered frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Hertz(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);
}
