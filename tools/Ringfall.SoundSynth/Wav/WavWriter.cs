/*
 * Encode sizes the whole file up front, fills the header at fixed offsets and then writes the
 * samples after it. Header fields and samples are little-endian, and the sizes in the header
 * derive from the clip's length, so they agree with the bytes that follow. WavReader relies on the
 * same layout and sample scale when it decodes the result.
 */
using System.Buffers.Binary;
using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Wav;

/// <summary>Encodes a clip as a canonical 44-byte-header RIFF/WAVE file: PCM, mono, 16-bit.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;
    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    public static byte[] Encode(SampleBuffer clip)
    {
        var dataSize = clip.Length * (BitsPerSample / 8);
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field, 8 bytes in all: three samples give
        // 6 data bytes and a value of 42.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        // Length of the format body, which fills bytes 20 to 35.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz mono at 16 bits gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(Channels * BitsPerSample / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < clip.Length; i++)
        {
            // Samples beyond full scale are clamped to ±32767 rather than wrapping round to the
            // opposite sign.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (2 * i))..], Quantise(clip.Samples[i]));
        }

        return bytes;
    }

    // Plain rounding rather than dither: dither would need noise, and the clips are loud enough that
    // the rounding error sits far below anything audible.
    private static short Quantise(double sample) =>
        (short)Math.Clamp(Math.Round(sample * short.MaxValue), -short.MaxValue, short.MaxValue);

    /// <summary>
    /// Expects a tag of at least four ASCII characters, since each is cut to one byte.
    /// </summary>
    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        for (var i = 0; i < 4; i++)
        {
            span[offset + i] = (byte)tag[i];
        }
    }
}
