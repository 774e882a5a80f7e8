/*
 * Reads each committed WAV file as raw bytes and checks its RIFF header, its format and its
 * length. AudioFolder finds the content folder, FindChunk walks the chunks and Tag reads their
 * four-letter names.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ringfall.Game.Tests.Content;

/// <summary>
/// The sound player loads its six clips by name from the content folder; these are made by
/// tools/Ringfall.SoundSynth and committed. A missing, renamed or damaged file would only show as a
/// silent game, so the committed files are read here header by header.
/// </summary>
public class AudioClipFilesTests
{
    [Theory]
    [InlineData("hit plat", 0.08, 0.12)]
    [InlineData("hit glass", 0.3, 0.5)]
    [InlineData("hit_coin", 0.2, 0.3)]
    [InlineData("Win", 1.2, 1.8)]
    [InlineData("death", 0.5, 0.9)]
    [InlineData("music", 16, 24)]
    public void Committed_clip_is_mono_16_bit_pcm_of_plausible_length(string clipName, double minSeconds, double maxSeconds)
    {
        var path = Path.Combine(AudioFolder(), clipName + ".wav");
        Assert.True(File.Exists(path), $"missing {path}");
        var bytes = File.ReadAllBytes(path);

        Assert.Equal("RIFF", Tag(bytes, 0));
        Assert.Equal("WAVE", Tag(bytes, 8));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes, so a truncated file
        // fails here.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));

        // Offsets within the chunk: 0 format (1 is PCM), 2 channels, 4 sample rate, 14 bits per
        // sample. The trailing space belongs to the name.
        var format = FindChunk(bytes, "fmt ");
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(format));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(format[2..]));
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        Assert.Equal(44100, sampleRate);
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(format[14..]));

        // Mono samples take 2 bytes each: 8820 bytes / 2 / 44100 is 0.1 seconds, within the range
        // for "hit plat".
        var seconds = FindChunk(bytes, "data").Length / 2.0 / sampleRate;
        Assert.InRange(seconds, minSeconds, maxSeconds);
    }

    private static ReadOnlySpan<byte> FindChunk(byte[] bytes, string id)
    {
        // The first chunk follows the RIFF tag, the size and the WAVE tag, 4 bytes each.
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            // Checked before slicing; a negative size would also send the walk backwards.
            Assert.InRange(size, 0, bytes.Length - offset - 8);
            if (Tag(bytes, offset) == id)
            {
                return bytes.AsSpan(offset + 8, size);
            }

            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }

        throw new Xunit.Sdk.XunitException($"no '{id}' chunk");
    }

    private static string Tag(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static string AudioFolder()
    {
        // Climbs from the test's output folder to the one with the solution, so the committed
        // files are read and not copies beside the tests.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ringfall.sln")))
            {
                return Path.Combine(folder.FullName, "src", "Ringfall.Game", "Content", "Audio");
            }
        }

        throw new DirectoryNotFoundException("no Ringfall.sln above " + AppContext.BaseDirectory);
    }
}
