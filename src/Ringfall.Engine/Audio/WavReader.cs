/*
 * Turns a WAV stream into an AudioClip of float samples, or returns null with the reason in the
 * problem text. Read wraps ReadChunks, which walks the chunks, keeps the latest format and hands
 * the first data chunk to Decode. The format must therefore come before the data, and whatever
 * follows the data is not read. The stream must be seekable, since its length and position steer
 * the walk, and it is left open for the caller.
 */
using System.Buffers.Binary;

namespace Ringfall.Engine.Audio;

/// <summary>RIFF/WAVE parsing: the "fmt " and "data" chunks, other chunks skipped.</summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip? Read(Stream stream, string name, out string? problem)
    {
        // ReadUInt16 and its like throw when the stream runs out, while ReadBytes just returns
        // fewer bytes; the catch turns the former into a problem text.
        try
        {
            return ReadChunks(stream, name, out problem);
        }
        catch (EndOfStreamException)
        {
            problem = "the file ends inside a chunk header";
            return null;
        }
    }

    private static AudioClip? ReadChunks(Stream stream, string name, out string? problem)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        problem = null;
        if (stream.Length < 12 || !Tag(reader, "RIFF"))
        {
            problem = "not a RIFF file";
            return null;
        }

        reader.ReadUInt32();
        if (!Tag(reader, "WAVE"))
        {
            problem = "not a WAVE file";
            return null;
        }

        WavFormat? format = null;
        while (stream.Position + 8 <= stream.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4));
            long size = reader.ReadUInt32();
            // Chunks are padded to an even length that the size field leaves out: a size of 5 puts
            // the next header 6 bytes on.
            long next = stream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                format = ReadFormat(reader, size);
            }
            else if (id == "data")
            {
                if (format is null)
                {
                    problem = "data before format";
                    return null;
                }

                // A size larger than what is left is cut to the remaining bytes, so a truncated
                // file still yields the samples it has.
                long available = Math.Min(size, stream.Length - stream.Position);
                return Decode(reader.ReadBytes((int)available), format.Value, name, out problem);
            }

            // Only a skipped or format chunk gets here; one claiming to run past the end finishes
            // the walk, and the missing chunk is reported below.
            if (next > stream.Length)
            {
                break;
            }

            stream.Position = next;
        }

        problem = format is null ? "no format chunk" : "no data chunk";
        return null;
    }

    private static WavFormat? ReadFormat(BinaryReader reader, long size)
    {
        // Null leaves the format unset, so a data chunk after it is refused as data before format.
        if (size < 16)
        {
            return null;
        }

        ushort code = reader.ReadUInt16();
        ushort channels = reader.ReadUInt16();
        int rate = reader.ReadInt32();
        reader.ReadInt32();
        reader.ReadUInt16();
        ushort bits = reader.ReadUInt16();
        // The 16 bytes read so far are followed by 8 that are skipped, which puts the sub-format
        // at offset 24 of the chunk.
        if (code == FormatExtensible && size >= 40)
        {
            reader.ReadBytes(8);
            code = reader.ReadUInt16(); // first two bytes of the sub-format identifier are the plain format code
        }

        return new WavFormat(code, channels, rate, bits);
    }

    private static AudioClip? Decode(byte[] data, WavFormat format, string name, out string? problem)
    {
        problem = null;
        if (format.Channels is < 1 or > 2)
        {
            problem = $"{format.Channels} channels (mono or stereo only)";
            return null;
        }

        if (format.SampleRate <= 0)
        {
            problem = "bad sample rate";
            return null;
        }

        float[] samples;
        if (format.Code == FormatPcm && format.Bits == 16)
        {
            samples = new float[data.Length / 2];
            for (int i = 0; i < samples.Length; i++)
            {
                // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(i * 2)) / 32768f;
            }
        }
        else if (format.Code == FormatFloat && format.Bits == 32)
        {
            samples = new float[data.Length / 4];
            for (int i = 0; i < samples.Length; i++)
            {
                float s = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(i * 4));
                // NaN and infinities become silence, since Clamp would let NaN through into the
                // mix.
                samples[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
            }
        }
        else
        {
            problem = $"unsupported sample format (code {format.Code}, {format.Bits} bits)";
            return null;
        }

        // Drops a trailing partial frame: 7 stereo samples become 6, so every frame has both
        // channels.
        int whole = samples.Length - (samples.Length % format.Channels);
        if (whole != samples.Length)
        {
            Array.Resize(ref samples, whole);
        }

        return new AudioClip(name, samples, format.Channels, format.SampleRate);
    }

    private static bool Tag(BinaryReader reader, string expected) => System.Text.Encoding.ASCII.GetString(reader.ReadBytes(4)) == expected;

    private readonly record struct WavFormat(ushort Code, ushort Channels, int SampleRate, ushort Bits);
}
