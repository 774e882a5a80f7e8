namespace Ringfall.Engine.Tests.Support;

/// <summary>
/// Tests that read the process's log (a capture sink, the log file) run alone, after the others: every test
/// writes to the same log, and a line from a test running beside them would land in what they read.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessLogCollection
{
    public const string Name = "Process log";
}
