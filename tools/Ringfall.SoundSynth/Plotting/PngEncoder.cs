/*
 * Builds the PNG in memory as a signature and three chunks: the header, one block holding all the
 * compressed rows, and an empty end marker. The pixels are read as three bytes each, row after row
 * without padding.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Ringfall.SoundSynth.Plotting;

/// <summary>Writes a <see cref="Canvas"/> as an 8-bit RGB PNG (no filtering, zlib-compressed rows).</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Canvas canvas)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        // Eight bits per channel and colour type 2, plain RGB; the last three header bytes stay
        // zero for the standard compression and filtering and no interlacing.
        header[8] = 8;
        header[9] = 2;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", CompressedRows(canvas));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] CompressedRows(Canvas canvas)
    {
        using var compressed = new MemoryStream();
        // This stream must be closed before the bytes are taken, since closing writes the last
        // block and checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var rowBytes = canvas.Width * 3;
            for (var y = 0; y < canvas.Height; y++)
            {
                // PNG rows each start with a filter byte, and 0 means unfiltered.
                zlib.WriteByte(0);
                zlib.Write(canvas.Pixels, y * rowBytes, rowBytes);
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        // The checksum covers type and data but not the length, so those two are joined first.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        file.Write(typed);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Compute(typed));
        file.Write(crc);
    }
}
