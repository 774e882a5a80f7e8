using System.Numerics;
using Ringfall.SoundSynth.Wav;

namespace Ringfall.SoundSynth.Plotting;

/// <summary>
/// A picture of a clip for checking it by eye: the waveform, a spectrogram on a logarithmic frequency
/// axis (50 Hz at the bottom to 20 kHz at the top, -90 to 0 dB), and for a loop the 20 ms around the
/// seam with the end on the left of the centre line and the start on its right.
/// </summary>
public static class ClipPlot
{
    private const int Width = 1000;
    private const int WaveHeight = 160;
    private const int SpectrumHeight = 256;
    private const int SeamHeight = 120;
    private const int LongFrame = 2048;
    private const int ShortFrame = 512;
    private const double LowHertz = 50;
    private const double HighHertz = 20000;
    private static readonly (byte, byte, byte) Background = (16, 16, 24);
    private static readonly (byte, byte, byte) Trace = (120, 220, 140);
    private static readonly (byte, byte, byte) Guide = (70, 70, 90);

    public static Canvas Draw(DecodedWav wav, bool isLoop)
    {
        var canvas = new Canvas(Width, WaveHeight + SpectrumHeight + (isLoop ? SeamHeight : 0));
        canvas.Fill(0, 0, canvas.Width, canvas.Height, Background);
        DrawWave(canvas, wav.Samples, 0, WaveHeight);
        DrawSpectrum(canvas, wav, WaveHeight);
        if (isLoop)
        {
            var half = wav.SampleRate / 100;
            var count = Math.Min(half, wav.Samples.Length / 2);
            var around = wav.Samples[^count..].Concat(wav.Samples[..count]).ToArray();
            DrawWave(canvas, around, WaveHeight + SpectrumHeight, SeamHeight);
            canvas.VerticalLine(Width / 2, WaveHeight + SpectrumHeight, canvas.Height - 1, Guide);
        }

        return canvas;
    }

    private static void DrawWave(Canvas canvas, double[] samples, int top, int height)
    {
        var middle = top + (height / 2);
        var scale = (height / 2) - 2;
        for (var x = 0; x < Width; x++)
        {
            canvas.Set(x, middle, Guide);
            var from = (int)((long)x * samples.Length / Width);
            var to = Math.Max(from + 1, (int)((long)(x + 1) * samples.Length / Width));
            var low = 0.0;
            var high = 0.0;
            for (var i = from; i < Math.Min(to + 1, samples.Length); i++)
            {
                low = Math.Min(low, samples[i]);
                high = Math.Max(high, samples[i]);
            }

            canvas.VerticalLine(x, middle - (int)(high * scale), middle - (int)(low * scale), Trace);
        }
    }

    private static void DrawSpectrum(Canvas canvas, DecodedWav wav, int top)
    {
        // Short effects get a short analysis frame, so their few hundred milliseconds are not smeared.
        var frameSize = wav.Samples.Length < wav.SampleRate ? ShortFrame : LongFrame;
        var frame = new Complex[frameSize];
        var windowGain = frameSize / 4.0;
        for (var x = 0; x < Width; x++)
        {
            var centre = (int)((long)x * wav.Samples.Length / Width);
            for (var i = 0; i < frameSize; i++)
            {
                var index = centre + i - (frameSize / 2);
                var sample = index >= 0 && index < wav.Samples.Length ? wav.Samples[index] : 0;
                var hann = 0.5 * (1 - Math.Cos(2 * Math.PI * i / frameSize));
                frame[i] = new Complex(sample * hann, 0);
            }

            Fft.Transform(frame);
            for (var y = 0; y < SpectrumHeight; y++)
            {
                var hertz = LowHertz * Math.Pow(HighHertz / LowHertz, 1 - ((double)y / SpectrumHeight));
                var bin = (int)Math.Round(hertz * frameSize / wav.SampleRate);
                var decibels = 20 * Math.Log10(Math.Max(frame[bin].Magnitude / windowGain, 1e-9));
                canvas.Set(x, top + y, Heat(Math.Clamp((decibels + 90) / 90, 0, 1)));
            }
        }
    }

    // Black through blue and red to yellow-white, loud is bright.
    private static (byte, byte, byte) Heat(double level)
    {
        var r = Math.Clamp((level * 2.2) - 0.6, 0, 1);
        var g = Math.Clamp((level * 2.5) - 1.4, 0, 1);
        var b = Math.Clamp(level < 0.5 ? level * 1.6 : 1.6 - (level * 1.6), 0, 1);
        return ((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }
}
