namespace Ringfall.SoundSynth.Wav;

/// <summary>The format and the samples (scaled to [-1, 1]) of a 16-bit PCM WAV file as read back from bytes.</summary>
public sealed record DecodedWav(int SampleRate, int Channels, int BitsPerSample, double[] Samples)
{
    public double DurationSeconds => (double)Samples.Length / SampleRate;
}
