using Ringfall.Engine.Preferences;

namespace Ringfall.PrefsCrashWriter;

/// <summary>The way not to save: truncate the file and write it in place, a small piece at a time.</summary>
public static class UnsafeWriter
{
    private const int PieceSize = 64;

    public static void WriteInPlace(PreferenceStore store)
    {
        byte[] content = PreferenceFile.Serialize(store.Snapshot());
        using var stream = new FileStream(store.FilePath!, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 1);
        for (int offset = 0; offset < content.Length; offset += PieceSize)
        {
            stream.Write(content, offset, Math.Min(PieceSize, content.Length - offset));
            stream.Flush();
            Thread.Sleep(1);
        }
    }
}
