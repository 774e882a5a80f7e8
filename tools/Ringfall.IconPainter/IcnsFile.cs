using System.Buffers.Binary;
using System.Text;

namespace Ringfall.IconPainter;

/// <summary>A macOS icon file holding PNG images under the type codes macOS reads for each size.</summary>
public static class IcnsFile
{
    /// <summary>The sizes an .icns holds as PNG, with their type codes.</summary>
    public static IReadOnlyDictionary<int, string> TypeCodes { get; } = new Dictionary<int, string>
    {
        [16] = "icp4",
        [32] = "icp5",
        [64] = "icp6",
        [128] = "ic07",
        [256] = "ic08",
        [512] = "ic09",
    };

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var body = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach ((int size, byte[] png) in images)
        {
            body.Write(Encoding.ASCII.GetBytes(TypeCodes[size]));
            BinaryPrimitives.WriteInt32BigEndian(length, png.Length + 8);
            body.Write(length);
            body.Write(png);
        }

        using var output = new MemoryStream();
        output.Write(Encoding.ASCII.GetBytes("icns"));
        BinaryPrimitives.WriteInt32BigEndian(length, (int)body.Length + 8);
        output.Write(length);
        body.WriteTo(output);
        return output.ToArray();
    }
}
