/*
 * Checks the file log's line format, appending, change of file, failures to open or write, and the
 * setting aside of an overgrown log. Some tests install a sink in the process-wide Log through
 * UseFile and dispose it to take it out again; others write straight to a FileLogSink of their
 * own. Because Log is shared, the class joins the process log collection.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Logging;

[Collection(ProcessLogCollection.Name)]
public sealed class FileLogTests
{
    /// <summary>
    /// Time to the millisecond with a signed offset from UTC. It has no anchors, so each use adds
    /// its own ^ and $.
    /// </summary>
    private const string Stamp = @"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d";

    [Fact]
    public void Writes_time_level_and_text_and_appends_across_runs()
    {
        using var folder = new TempFolder();
        using (Log.UseFile(folder.Path))
        {
            Log.Info("EventRecord:  level_start 1");
            Log.Warning("PrefsSaver.RequestSave exception: disk full");
        }

        // Opens the same file after the first sink is disposed, like a second run. The four lines
        // below are there only if opening appends instead of truncating.
        using (Log.UseFile(folder.Path))
        {
            Log.Error("two\nlines");
        }

        string[] lines = File.ReadAllLines(folder.File("ringfall.log"));
        Assert.Equal(4, lines.Length);
        Assert.Matches($"^{Stamp} INFO  EventRecord:  level_start 1$", lines[0]);
        Assert.Matches($"^{Stamp} WARN  PrefsSaver.RequestSave exception: disk full$", lines[1]);
        Assert.Matches($"^{Stamp} ERROR two$", lines[2]);
        // A line break inside a message indents what follows by four spaces in place of a stamp,
        // so a reader can tell a continuation from a new entry.
        Assert.Equal("    lines", lines[3]);
    }

    [Fact]
    public void A_new_file_replaces_the_old_one_and_a_removed_sink_writes_no_more()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        // The first sink is not disposed here: the second UseFile has to take it out of use by
        // itself.
        FileLogSink? old = Log.UseFile(first.Path);
        using (Log.UseFile(second.Path))
        {
            Log.Info("to the second file");
        }

        Log.Info("to no file");
        old?.Write(LogLevel.Info, "after dispose"); // a disposed sink ignores late writes

        // Opening alone creates the file, so it exists and is empty. Disposing the second sink did
        // not bring the first one back, or "to no file" would be here.
        Assert.Equal("", File.ReadAllText(first.File("ringfall.log")));
        Assert.Single(File.ReadAllLines(second.File("ringfall.log")));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_is_reported_not_thrown()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        using var capture = new CaptureLogSink();

        // A file already has the folder's name, so the log cannot be opened there. UseFile answers
        // null and sends one message to the sinks still listening, here the capture.
        Assert.Null(Log.UseFile(folder.File("taken")));
        Assert.StartsWith("Log: cannot write", Assert.Single(capture.Messages));
    }

    [Fact]
    public void A_full_disk_drops_lines_instead_of_throwing_and_counts_them_once_it_has_room()
    {
        using var folder = new TempFolder();
        // Full from the start, so the very first write fails. What the sink does manage to write
        // is read back from disk.Text.
        var disk = new FillingDisk { Full = true };
        using var sink = new FileLogSink(folder.File("ringfall.log"), disk);
        TextWriter original = Console.Error;
        using var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            sink.Write(LogLevel.Info, "first");
            sink.Write(LogLevel.Error, "second");
            Assert.Equal(2, sink.DroppedLines);
            disk.Full = false;
            // The first write that succeeds puts out the count of lost lines, then its own line,
            // and sets the count back to zero.
            sink.Write(LogLevel.Info, "third");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal(0, sink.DroppedLines);
        // Equality over the whole error text allows one warning for the two lost lines, not one
        // for each.
        Assert.Equal($"[warn] Log: cannot write {folder.File("ringfall.log")}; lines are left out of it until it can be written again." + Environment.NewLine, errors.ToString());
        string[] lines = disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches($"^{Stamp} WARN  Log: 2 lines could not be written before this one\\.$", lines[0]);
        Assert.Matches($"^{Stamp} INFO  third$", lines[1]);
    }

    /// <summary>
    /// The limit itself is still allowed: a log of exactly MaxBytesAtOpen stays in place, and one
    /// byte more moves it to the .1 file.
    /// </summary>
    [Theory]
    [InlineData(FileLogSink.MaxBytesAtOpen + 1, true)]
    [InlineData(FileLogSink.MaxBytesAtOpen, false)]
    [InlineData(10, false)]
    public void Only_a_log_grown_past_its_limit_is_kept_aside_and_begun_again(long size, bool keptAside)
    {
        using var folder = new TempFolder();
        string log = folder.File("ringfall.log");
        WriteFileOfSize(log, size);

        using (var sink = new FileLogSink(log))
        {
            sink.Write(LogLevel.Info, "after the start");
        }

        // The old lines (here zero bytes) are either all in the kept file or all still in the log, before the new line.
        Assert.Equal(keptAside, File.Exists(log + ".1"));
        Assert.Equal(keptAside ? size : 0, keptAside ? new FileInfo(log + ".1").Length : 0);
        // Log text holds no zero bytes, so their number tells how much old content is in the log:
        // 10 for the case of size 10, and 0 when the old file was set aside.
        Assert.Equal(keptAside ? 0 : size, File.ReadAllBytes(log).Count(static b => b == 0));
        Assert.EndsWith("after the start\n", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_path_that_is_a_link_is_never_renamed_however_large_its_file()
    {
        using var folder = new TempFolder();
        string target = folder.File("elsewhere.log");
        // One byte over the limit, the size at which a plain log is set aside, so only the link
        // can account for the log staying where it is.
        WriteFileOfSize(target, FileLogSink.MaxBytesAtOpen + 1);
        string log = folder.File("ringfall.log");
        File.CreateSymbolicLink(log, target);

        using (var sink = new FileLogSink(log))
        {
            sink.Write(LogLevel.Info, "through the link");
        }

        Assert.False(File.Exists(log + ".1"));
        Assert.Equal(target, new FileInfo(log).LinkTarget);
        Assert.EndsWith("through the link\n", File.ReadAllText(target), StringComparison.Ordinal);
    }

    private static void WriteFileOfSize(string path, long size)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(new byte[size]);
    }
}
