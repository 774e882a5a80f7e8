/*
 * Runs the developer command line with a callback in place of the real start, and checks what
 * reaches that callback and which exit code comes back. Bad arguments must end before the callback
 * is called. Good ones are split into host options and developer choices, which are compared by
 * value as one pair.
 */
using Ringfall.Desktop.Host;
using Ringfall.Desktop.Rendering;

namespace Ringfall.DevHost.Tests;

public sealed class DeveloperCommandLineTests
{
    /// <summary>
    /// The next test accepts glass, so in the first case shadows is the name that fails: one
    /// unknown part rejects the whole list.
    /// </summary>
    [Theory]
    [InlineData("--bench-play", "--bench-without", "glass,shadows")]
    [InlineData("--bench-without", "shadows")]
    [InlineData("--frames", "0")]
    [InlineData("--no-such-option")]
    public void Bad_arguments_end_with_the_usage_and_exit_code_2_without_starting(params string[] args)
    {
        bool started = false;
        TextWriter original = Console.Error;
        using var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            int code = DeveloperCommandLine.Run(args, (_, _) =>
            {
                started = true;
                return 0;
            });

            Assert.Equal(2, code);
        }
        finally
        {
            // Put back even when the assertion above fails, or later tests would write their
            // errors into a disposed writer.
            Console.SetError(original);
        }

        Assert.False(started);
        Assert.Contains("Usage: Ringfall.DevHost [options]", errors.ToString());
    }

    /// <summary>
    /// Parts starts from All and each name clears its own flag. Spaces and case around a name do
    /// not matter, and a hyphenated name such as text-outlines clears TextOutlines.
    /// </summary>
    [Theory]
    [InlineData("glass", DrawParts.All & ~DrawParts.Glass)]
    [InlineData(" Glass , particles,ui", DrawParts.All & ~(DrawParts.Glass | DrawParts.Particles | DrawParts.Ui))]
    [InlineData("text-outlines,lighting", DrawParts.All & ~(DrawParts.TextOutlines | DrawParts.Lighting))]
    public void The_play_bench_plays_with_the_bot_and_leaves_out_the_named_parts(string without, DrawParts expected)
    {
        (HostOptions Options, DeveloperChoices Choices)? seen = null;

        DeveloperCommandLine.Run(["--bench-play", "--bench-without", without], (options, choices) =>
        {
            seen = (options, choices);
            return 0;
        });

        Assert.Equal((new HostOptions { Autoplay = true }, new DeveloperChoices { BenchPlay = true, Parts = expected }), seen);
    }

    [Fact]
    public void The_players_options_reach_the_host_beside_the_developers()
    {
        (HostOptions Options, DeveloperChoices Choices)? seen = null;

        int code = DeveloperCommandLine.Run(["--scene", "InputProbe", "--window", "600x1000", "--seed", "3", "--bench-bare"], (options, choices) =>
        {
            seen = (options, choices);
            // A code that is neither success nor the usage error, so the check below shows that
            // Run hands back the callback's own result.
            return 5;
        });

        Assert.Equal(5, code);
        Assert.Equal(
            (new HostOptions { Window = new WindowSize(600, 1000), WindowChosen = true, Seed = 3 }, new DeveloperChoices { Scene = "InputProbe", BenchBare = true }),
            seen);
    }
}
