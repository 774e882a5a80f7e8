using System.Buffers.Binary;

namespace Ringfall.Engine.Audio;

/// <summary>
/// Mixes what the sources play into stereo samples in memory, through the same <see cref="MixLimiter"/> as the
/// sound device, so a run without a device (headless, in tests) can be listened to and measured. Each
/// <see cref="Pump"/> renders up to the clock's time; <see cref="SaveWav"/> writes 16-bit samples.
/// </summary>
public sealed class MixdownAudioOutput : IAudioOutput
{
    public const int SampleRate = 44100;
    private const int Channels = 2;

    private readonly Func<double> clock;
    private readonly Func<string, bool> includes;
    private readonly List<Voice> voices = [];
    private readonly MixLimiter limiter = new(SampleRate, Channels);
    private float[] mixed = new float[SampleRate * Channels];
    private float[] chunk = new float[4096 * Channels];
    private long renderedFrames;

    /// <param name="clock">Seconds of the run (the world's clock).</param>
    /// <param name="includeClip">Which clips are mixed, by name; every clip when null.</param>
    public MixdownAudioOutput(Func<double> clock, Func<string, bool>? includeClip = null)
    {
        this.clock = clock;
        includes = includeClip ?? (static _ => true);
    }

    /// <summary>The mix so far, interleaved stereo floats.</summary>
    public ReadOnlySpan<float> Samples => mixed.AsSpan(0, (int)(renderedFrames * Channels));

    public void Play(AudioSource source, AudioClip clip)
    {
        voices.RemoveAll(v => ReferenceEquals(v.Source, source) && v.Main);
        Add(source, clip, main: true);
    }

    public void PlayOver(AudioSource source, AudioClip clip) => Add(source, clip, main: false);

    public void Stop(AudioSource source) => voices.RemoveAll(v => ReferenceEquals(v.Source, source));

    public bool IsPlaying(AudioSource source) => voices.Exists(v => ReferenceEquals(v.Source, source));

    public void SourceChanged(AudioSource source)
    {
    }

    public void Release(AudioSource source) => Stop(source);

    public void Pump()
    {
        long due = (long)(clock() * SampleRate);
        while (renderedFrames < due)
        {
            int frames = (int)Math.Min(due - renderedFrames, chunk.Length / Channels);
            Span<float> part = chunk.AsSpan(0, frames * Channels);
            part.Clear();
            MixVoices(part, frames);
            limiter.Process(part);
            Append(part);
        }
    }

    /// <summary>Writes the mix as a 16-bit stereo WAV file.</summary>
    public void SaveWav(string path)
    {
        ReadOnlySpan<float> samples = Samples;
        using var file = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)Channels);
        file.Write(SampleRate);
        file.Write(SampleRate * Channels * 2);
        file.Write((short)(Channels * 2));
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataBytes);
        Span<byte> sample = stackalloc byte[2];
        foreach (float s in samples)
        {
            BinaryPrimitives.WriteInt16LittleEndian(sample, ToPcm16(s));
            file.Write(sample);
        }
    }

    /// <summary>A float sample as a 16-bit one, rounded and clamped as a sound device converts it.</summary>
    public static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);

    private void Add(AudioSource source, AudioClip clip, bool main)
    {
        if (!includes(clip.Name))
        {
            return;
        }

        int sounding = main ? 0 : voices.Count(v => ReferenceEquals(v.Source, source) && !v.Main);
        voices.Add(new Voice(source, clip, main, OverlapGain.For(sounding)));
    }

    private void MixVoices(Span<float> part, int frames)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Voice voice = voices[i];
            if (!voice.MixInto(part, frames, SampleRate))
            {
                voices.RemoveAt(i);
            }
        }
    }

    private void Append(ReadOnlySpan<float> part)
    {
        long needed = (renderedFrames * Channels) + part.Length;
        if (needed > mixed.Length)
        {
            Array.Resize(ref mixed, (int)Math.Max(needed, mixed.Length * 2L));
        }

        part.CopyTo(mixed.AsSpan((int)(renderedFrames * Channels)));
        renderedFrames += part.Length / Channels;
    }

    private sealed class Voice(AudioSource source, AudioClip clip, bool main, float gain)
    {
        private double position;

        public AudioSource Source { get; } = source;

        public bool Main { get; } = main;

        /// <summary>Adds this voice to the chunk; false once it has played out.</summary>
        public bool MixInto(Span<float> part, int frames, int outputRate)
        {
            float volume = Source.EffectiveVolume * gain;
            double step = (double)clip.SampleRate / outputRate;
            bool loop = Main && Source.Loop;
            int length = clip.FrameCount;
            for (int f = 0; f < frames; f++)
            {
                if (position >= length)
                {
                    if (!loop || length == 0)
                    {
                        return false;
                    }

                    position -= length;
                }

                int at = (int)position;
                float left = clip.Samples[at * clip.Channels];
                float right = clip.Channels > 1 ? clip.Samples[(at * clip.Channels) + 1] : left;
                part[f * 2] += left * volume;
                part[(f * 2) + 1] += right * volume;
                position += step;
            }

            return true;
        }
    }
}
