using System.Diagnostics;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Preferences;

public sealed class CrashWriterLifetimeTests
{
    [Fact]
    public void The_writer_ends_once_the_process_that_started_it_lets_go_of_its_input()
    {
        using var folder = new TempFolder();
        using Process writer = CrashWriterProcess.StartWriting(folder.Path, safe: true);
        try
        {
            writer.StandardInput.Close(); // what a test process that dies does to it, too

            // Only a writer that ignores its input meets this limit; it ends within a commit or two.
            Assert.True(writer.WaitForExit(TimeSpan.FromMinutes(1)), "the writer kept writing after its input closed");
            Assert.Equal(3, writer.ExitCode);
        }
        finally
        {
            if (!writer.HasExited)
            {
                writer.Kill();
                writer.WaitForExit();
            }
        }
    }
}
