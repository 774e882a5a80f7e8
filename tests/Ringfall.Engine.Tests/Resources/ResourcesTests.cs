/*
 * Tests looking up content by name, from registered objects first and then from files under a
 * content root. A test writes files into a temporary folder through Write, then fetches them by
 * name, with or without extension. The file's extension decides which loader turns it into an
 * object, and results are kept, including misses and failed loads. Because of that memory, the
 * order of writing and fetching within a test matters.
 */
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Resources;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which keeps log lines of other tests in
/// it out of the captured ones.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder folder = new();

    private readonly NamedResources content = new();

    /// <summary>
    /// The root is a subfolder of the temporary folder, so a test can also place a file just
    /// outside it.
    /// </summary>
    public ResourcesTests() => content.ContentRoot = folder.File("content");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Json_files_load_as_their_text_by_name_with_or_without_the_extension()
    {
        Write("pool.json", "{\"PoolList\": []}");

        Assert.Equal("{\"PoolList\": []}", content.Fetch<string>("pool"));
        Assert.Equal("{\"PoolList\": []}", content.Fetch("pool.json"));
    }

    [Theory]
    [InlineData("Audio/missing")]
    [InlineData("nothing")]
    [InlineData("")]
    [InlineData("../outside")]
    [InlineData("Audio/../pool")]
    public void A_name_with_nothing_behind_it_gives_null(string name)
    {
        Write("pool.json", "{}");
        // Files exist where both dotted names point, one outside the root and one inside, so null
        // for them is not merely a missing file.
        File.WriteAllText(folder.File("outside.json"), "{}");
        using var log = new CaptureLogSink();

        Assert.Null(content.Fetch(name));
    }

    [Fact]
    public void Wave_files_in_folders_load_as_clips_and_wrong_types_give_null()
    {
        Write("Audio/hit plat.wav", WaveBytes());

        AudioClip? clip = content.Fetch<AudioClip>("Audio/hit plat");

        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        // The clip is already cached under this name, yet asking for another type gives null
        // instead of a failed cast. The clip stays available, as the next line shows.
        Assert.Null(content.Fetch<string>("Audio/hit plat"));
        Assert.Same(clip, content.Fetch("Audio\\hit plat")); // either slash, one cached object
    }

    [Fact]
    public void Registered_objects_come_first_and_loads_are_cached_even_when_they_find_nothing()
    {
        var calls = new List<string>();
        content.RegisterFileLoader("cfg", path =>
        {
            calls.Add(Path.GetFileName(path));
            return File.ReadAllText(path).Length;
        });
        Write("colorset.cfg", "abc");
        var themes = new object();
        content.Register("colorset", themes);

        // The bare name would also match colorset.cfg, but the registered object wins. The full
        // file name still reaches the file, whose loader returns the text length, 3 for "abc".
        Assert.Same(themes, content.Fetch("colorset"));
        Assert.Equal(3, content.Fetch("colorset.cfg"));
        Assert.Equal(3, content.Fetch("colorset.cfg"));
        Assert.Null(content.Fetch("later"));
        // The file appears only after a fetch has missed, so a lookup that went back to the disk
        // would now return 5.
        Write("later.cfg", "12345");
        Assert.Null(content.Fetch("later")); // the miss is remembered
        // One loader call in all: the second fetch came from the cache, and neither the registered
        // object nor the remembered miss reached the loader.
        Assert.Equal(["colorset.cfg"], calls);
    }

    [Fact]
    public void A_file_its_loader_cannot_read_costs_one_log_line_and_reads_as_null()
    {
        // The extension is given with its dot here and without it for "cfg" above; both forms
        // work.
        content.RegisterFileLoader(".bin", static _ => throw new InvalidDataException("bad header"));
        Write("broken.bin", "x");
        using var log = new CaptureLogSink();

        Assert.Null(content.Fetch("broken"));
        // The failure is remembered like a miss. A second attempt would log again and break the
        // single-line check below.
        Assert.Null(content.Fetch("broken"));
        string line = Assert.Single(log.Messages);
        Assert.StartsWith("Resources: cannot load \"broken\" from ", line);
        Assert.EndsWith("bad header", line);
    }

    [Fact]
    public void The_default_content_folder_is_beside_the_assemblies()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), new NamedResources().ContentRoot);
    }

    private void Write(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    private void Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder.Path, "content", name);
        // Names such as "Audio/hit plat.wav" need their folder made first. The call does nothing
        // if the folder exists.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private static byte[] WaveBytes()
    {
        // 16-bit mono PCM at 8 kHz, four samples.
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        short[] samples = [0, 1000, -1000, 0];
        writer.Write("RIFF"u8);
        // The RIFF size counts what follows it: 4 bytes for "WAVE", 24 for the format chunk, 8 for
        // the data header, then the samples. Four samples of 2 bytes give 44.
        writer.Write(36 + (samples.Length * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is uncompressed PCM; the next value is the channel count.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(8000);
        // Bytes per second: 8000 samples of 2 bytes. The next two values are bytes per sample
        // frame and bits per sample, and must agree with it.
        writer.Write(16000);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (short sample in samples)
        {
            writer.Write(sample);
        }

        writer.Flush();
        // ToArray copies the bytes, so the result outlives the stream disposed on return.
        return stream.ToArray();
    }
}
