using System.Diagnostics;
using Xunit.Abstractions;

namespace Ringfall.Engine.Tests.Preferences;

/// <summary>
/// Kills a process that commits the store over and over, a thousand times at random moments, and checks the file
/// after every kill. The same check run against a writer that saves in place must find torn files, which shows the
/// check can fail.
/// </summary>
public sealed class CommitCrashTests(ITestOutputHelper output)
{
    private const int RequiredKills = 1000;

    [Fact]
    public void A_commit_killed_at_any_moment_leaves_the_old_or_the_new_file()
    {
        int folders = Math.Clamp(Environment.ProcessorCount - 2, 4, 12);
        int perFolder = (RequiredKills + folders - 1) / folders;
        var clock = Stopwatch.StartNew();
        KillRound[] rounds = RunRounds(folders, perFolder, safe: true);
        clock.Stop();

        int kills = rounds.Sum(static r => r.Kills);
        int progressed = rounds.Sum(static r => r.Progressed);
        int midCommit = rounds.Sum(static r => r.KilledMidCommit);
        output.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:F1} s over {folders} folders; " +
                         $"{progressed} found a newer generation, {midCommit} interrupted a commit");

        Assert.Empty(rounds.SelectMany(static r => r.Faults));
        Assert.True(kills >= RequiredKills);
        // The kills must really fall while the writer is committing, not only before its first commit.
        // (How many do depends on the machine's load, so the bar is low.)
        Assert.True(progressed > 0, "no kill came after a finished commit");
        Assert.True(midCommit >= kills / 10, $"only {midCommit} of {kills} kills interrupted a commit");
    }

    [Fact]
    public void The_check_catches_torn_files_from_a_writer_that_saves_in_place()
    {
        KillRound[] rounds = RunRounds(folders: 4, kills: 8, safe: false);

        string[] faults = [.. rounds.SelectMany(static r => r.Faults)];
        output.WriteLine($"{faults.Length} of {rounds.Sum(static r => r.Kills)} kills left a torn file");
        Assert.NotEmpty(faults);
    }

    private static KillRound[] RunRounds(int folders, int kills, bool safe)
    {
        KillRound[] rounds = [.. Enumerable.Range(0, folders).Select(i => new KillRound(seed: 7919 * (i + 1), kills, safe))];
        Exception? failure = null;
        Thread[] threads = [.. rounds.Select(round => new Thread(() =>
        {
            try
            {
                round.Run();
            }
            catch (Exception ex)
            {
                failure ??= ex;
            }
        }))];
        foreach (Thread thread in threads)
        {
            thread.Start();
        }

        foreach (Thread thread in threads)
        {
            thread.Join();
        }

        return failure is null ? rounds : throw new InvalidOperationException("a kill round failed", failure);
    }
}
