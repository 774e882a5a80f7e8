/*
 * Decode checks the RIFF/WAVE tags, then steps from chunk to chunk until it meets the sample data.
 * The format chunk has to come first, because its fields decide whether the data can be read.
 * Chunks with other tags are skipped, and anything after the data chunk is ignored. Rejected
 * formats and missing chunks raise InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ringfall.SoundSynth.Wav;

/// <summary>
/// Reads back what <see cref="WavWriter"/> wrote, walking the chunks rather than trusting fixed offsets,
/// so the checks judge the file as a player would see it.
/// </summary>
public static class WavReader
{
    public static DecodedWav Decode(ReadOnlySpan<byte> bytes)
    {
        // The length test comes first so that both tag reads stay inside the span.
        if (bytes.Length < 12 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        // Null means no format chunk has been read yet, which the data branch relies on.
        int? sampleRate = null;
        int channels = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = Tag(bytes, offset);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // The size is read as signed, so a value above int.MaxValue shows up as negative and
            // is rejected here.
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException($"chunk '{id}' runs past the end of the file");
            }

            if (id == "fmt ")
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]) != 1)
                {
                    throw new InvalidDataException("not PCM");
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id == "data")
            {
                if (sampleRate is null || bits != 16)
                {
                    throw new InvalidDataException("data before a 16-bit PCM format chunk");
                }

                return new DecodedWav(sampleRate.Value, channels, bits, Samples(bytes.Slice(body, size)));
            }

            // Chunks are padded to an even length and the pad byte is not counted in size: a body
            // at 20 with size 5 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException("no data chunk");
    }

    private static double[] Samples(ReadOnlySpan<byte> data)
    {
        var samples = new double[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Uses the same 32767 scale as WavWriter, so full scale returns as exactly 1; a stored
            // -32768 would land just below -1.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]) / (double)short.MaxValue;
        }

        return samples;
    }

    private static string Tag(ReadOnlySpan<byte> bytes, int offset) => Encoding.ASCII.GetString(bytes.Slice(offset, 4));
}
