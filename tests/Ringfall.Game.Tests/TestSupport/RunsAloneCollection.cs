namespace Ringfall.Game.Tests.TestSupport;

/// <summary>
/// Tests that count the bytes their thread allocates run after the others, alone: tests running beside them share
/// the runtime's heap and pools, and now and then move that count by a few kilobytes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAloneCollection
{
    public const string Name = "Runs alone";
}
