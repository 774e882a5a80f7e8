/*
 * Writes small WAV files into a temporary folder and loads them with AudioClip.LoadWav. Good files
 * are checked down to their sample values; broken or missing ones must give null and a single log
 * line, never an exception. The Wav helper builds the bytes, Write puts them on disk, and Dispose
 * removes the folder after each test.
 */
using System.Text;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Audio;

/// <summary>
/// The log is shared by the whole process. Tests in one collection do not run in parallel with each
/// other, so their lines do not mix in a capture.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class WavLoadingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-wav").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Reads_16_bit_mono_and_32_bit_float_stereo_skipping_other_chunks()
    {
        byte[] pcm = new byte[6];
        // 16-bit samples are divided by 32768: 16384 gives 0.5 and the lowest short exactly -1,
        // while the highest stops just short of 1.
        BitConverter.GetBytes((short)16384).CopyTo(pcm, 0);
        BitConverter.GetBytes(short.MinValue).CopyTo(pcm, 2);
        BitConverter.GetBytes(short.MaxValue).CopyTo(pcm, 4);
        string mono = Write("hit plat.wav", Wav(1, 1, 22050, 16, pcm, extraChunk: true));

        byte[] floats = new byte[16];
        // Four floats over two channels make two frames. The 2 must be clamped to 1 and the NaN
        // become 0.
        new[] { 0.25f, -0.5f, 2f, float.NaN }.Select(BitConverter.GetBytes).SelectMany(b => b).ToArray().CopyTo(floats, 0);
        string stereo = Write("music.wav", Wav(3, 2, 44100, 32, floats));

        AudioClip? a = AudioClip.LoadWav(mono);
        AudioClip? b = AudioClip.LoadWav(stereo);

        Assert.NotNull(a);
        Assert.Equal(("hit plat", 1, 22050, 3), (a.Name, a.Channels, a.SampleRate, a.FrameCount));
        Assert.Equal([0.5f, -1f, 32767f / 32768f], a.Samples);
        Assert.NotNull(b);
        Assert.Equal((2, 2), (b.Channels, b.FrameCount));
        Assert.Equal([0.25f, -0.5f, 1f, 0f], b.Samples); // out-of-range and broken samples are tamed
        Assert.Equal(2f / 44100f, b.Length, 6);
    }

    /// <summary>
    /// Each row fails at a different point. The RIFF header takes 12 bytes and the fmt chunk 8 +
    /// 16, so cutting at 36 removes the whole data chunk, while cutting at 22 leaves only the
    /// format tag of the fmt body.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", [] },
        { "not riff", Encoding.ASCII.GetBytes("RIFX0000WAVEfmt ") },
        { "no data", Wav(1, 1, 8000, 16, [])[..36] },
        { "8-bit", Wav(1, 1, 8000, 8, [1, 2]) },
        { "six channels", Wav(1, 6, 8000, 16, new byte[12]) },
        { "cut header", Wav(1, 1, 8000, 16, [1, 2])[..22] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_null_and_one_log_line(string label, byte[] bytes)
    {
        // The label becomes the file name, so the check below proves that the log line names the
        // file at fault.
        string path = Write(label + ".wav", bytes);
        using var log = new CaptureLogSink();
        Assert.Null(AudioClip.LoadWav(path));
        Assert.Single(log.Lines);
        Assert.Contains(label + ".wav", log.Lines[0].Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_gives_null_and_one_log_line()
    {
        using var log = new CaptureLogSink();
        Assert.Null(AudioClip.LoadWav(Path.Combine(folder, "nothing.wav")));
        Assert.Single(log.Lines);
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Wav(ushort format, ushort channels, int rate, ushort bits, byte[] data, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size is written as 0, so the good files load only if the reader does not depend
        // on it.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (extraChunk)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            // The size says 3 but four bytes follow, since RIFF pads chunks to an even length. A
            // reader that skips only 3 would start one byte early and miss the data chunk.
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 }); // odd size, padded
        }

        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        return stream.ToArray();
    }
}
