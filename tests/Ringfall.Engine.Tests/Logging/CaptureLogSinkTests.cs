/*
 * Logs from the test, from a task it awaits and from a thread cut off from its execution context,
 * then compares a sink bound to this flow with one that takes every line. The exact lists need the
 * process-wide log to themselves, hence the collection.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Logging;

[Collection(ProcessLogCollection.Name)]
public sealed class CaptureLogSinkTests
{
    [Fact]
    public async Task A_capture_of_its_own_flow_keeps_what_it_and_its_tasks_log_and_nothing_from_elsewhere()
    {
        using var everything = new CaptureLogSink();
        using var mine = new CaptureLogSink(onlyThisFlow: true);

        Log.Info("mine");
        await Task.Run(static () => Log.Warning("my task"));
        var stranger = new Thread(static () => Log.Info("a stranger's"));
        // A thread captures the execution context in Start, not in its constructor, so the
        // suppression has to surround that call.
        using (ExecutionContext.SuppressFlow())
        {
            stranger.Start(); // started without this flow: like a test running beside this one
        }

        stranger.Join();

        Assert.Equal([(LogLevel.Info, "mine"), (LogLevel.Warning, "my task")], mine.Lines);
        Assert.Equal(["mine", "my task", "a stranger's"], everything.Messages);
    }
}
