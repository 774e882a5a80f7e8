/*
 * Checks the file log both through Log.UseFile, which installs a sink for the whole process, and
 * through FileLogSink directly. Disposing the sink that UseFile returns ends the writing. The
 * tests read back the file, or capture the messages logged when it cannot be written.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Logging;

/// <summary>
/// Log is shared by the process, so these tests must not run beside others in the collection that
/// write to it or capture it.
/// </summary>
[Collection(ProcessLogCollection.Name)]
public sealed class FileLogTests
{
    /// <summary>
    /// Local time with milliseconds and UTC offset, as in 2000-01-31T08:05:09.123+02:00.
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

        using (Log.UseFile(folder.Path))
        {
            Log.Error("two\nlines");
        }

        string[] lines = File.ReadAllLines(folder.File("ringfall.log"));
        // Two messages from the first run and one of two lines from the second: had the second run
        // started the file afresh, there would be 2 lines.
        Assert.Equal(4, lines.Length);
        // Levels are padded to five characters, hence two spaces after INFO and WARN but one after
        // ERROR.
        Assert.Matches($"^{Stamp} INFO  EventRecord:  level_start 1$", lines[0]);
        Assert.Matches($"^{Stamp} WARN  PrefsSaver.RequestSave exception: disk full$", lines[1]);
        Assert.Matches($"^{Stamp} ERROR two$", lines[2]);
        // Further lines of a message get four spaces in place of a stamp and level.
        Assert.Equal("    lines", lines[3]);
    }

    [Fact]
    public void A_new_file_replaces_the_old_one_and_a_removed_sink_writes_no_more()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        FileLogSink? old = Log.UseFile(first.Path);
        using (Log.UseFile(second.Path))
        {
            Log.Info("to the second file");
        }

        Log.Info("to no file");
        old?.Write(LogLevel.Info, "after dispose"); // a disposed sink ignores late writes

        // The first file was created but stays empty: installing the second sink cut it off
        // without a Dispose call here.
        Assert.Equal("", File.ReadAllText(first.File("ringfall.log")));
        Assert.Single(File.ReadAllLines(second.File("ringfall.log")));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_is_reported_not_thrown()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("taken"), "a file, not a folder");
        using var capture = new CaptureLogSink();

        Assert.Null(Log.UseFile(folder.File("taken")));
        Assert.StartsWith("Log: cannot write", Assert.Single(capture.Messages));
    }

    [NeedsDevFullFact]
    public void A_full_disk_drops_lines_instead_of_throwing()
    {
        // On Linux this device opens normally but fails each write as if the disk were full.
        using var sink = new FileLogSink("/dev/full");
        TextWriter original = Console.Error;
        using var errors = new StringWriter();
        // The warning goes to the console's error stream. That stream belongs to the whole
        // process, so it is put back even if a write throws.
        Console.SetError(errors);
        try
        {
            sink.Write(LogLevel.Info, "first");
            sink.Write(LogLevel.Error, "second");
        }
        finally
        {
            Console.SetError(original);
        }

        // Both lines count as dropped, yet the warning appears only once.
        Assert.Equal(2, sink.DroppedLines);
        Assert.Equal("[warn] Log: cannot write /dev/full; lines are left out of it until it can be written again." + Environment.NewLine, errors.ToString());
    }
}
