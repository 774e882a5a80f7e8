/*
 * Builds the icon in memory in two passes over the same list: a directory entry per image, then
 * the PNG bytes. The entries can come first because each image's position follows from the image
 * count and the lengths before it.
 */
using System.Buffers.Binary;

namespace Ringfall.IconPainter;

/// <summary>A Windows icon file holding PNG images, one per size (read by Windows since Vista).</summary>
public static class IcoFile
{
    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int HeaderBytes = 6;
        const int EntryBytes = 16;
        using var output = new MemoryStream();
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        output.Write(header);

        // Offsets count from the start of the file, so the first image lies just past the
        // directory: six images give 6 + 16 * 6 = 102.
        int offset = HeaderBytes + EntryBytes * images.Count;
        foreach ((int size, byte[] png) in images)
        {
            var entry = new byte[EntryBytes];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), offset);
            output.Write(entry);
            offset += png.Length;
        }

        // Keeps the order of the loop above, or the offsets would point at the wrong image.
        foreach ((_, byte[] png) in images)
        {
            output.Write(png);
        }

        return output.ToArray();
    }
}
