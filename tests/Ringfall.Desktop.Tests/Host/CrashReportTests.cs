/*
 * Throws inside the host callback and checks that the fault passes through CommandLine.Run to
 * CrashReport.Guard, which logs it and returns 1.
 */
using Ringfall.Desktop.Host;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Tests.Host;

public sealed class CrashReportTests
{
    [Fact]
    public void A_fault_that_escapes_the_game_is_logged_in_full_and_ends_with_exit_code_1()
    {
        using var log = new CaptureLogSink();

        int code = CrashReport.Guard(() => CommandLine.Run([], _ => throw new InvalidOperationException("painter fault")));

        Assert.Equal(1, code);
        (LogLevel level, string message) = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.StartsWith("Ringfall stopped on an unexpected fault: System.InvalidOperationException: painter fault", message);
        // The exception's message lacks this method's name, so finding it shows the stack trace
        // was logged too.
        Assert.Contains(nameof(A_fault_that_escapes_the_game_is_logged_in_full_and_ends_with_exit_code_1), message, StringComparison.Ordinal);
    }
}
