/*
 * Calls the command line's entry point inside the test process, with a callback standing where the
 * host would start. Tests of refused arguments read the exit code and the captured error text;
 * tests of accepted ones keep the options handed to the callback and compare them whole. Console
 * streams belong to the whole process, so each test that redirects one puts it back in a finally
 * block.
 */
using Ringfall.Desktop.Host;
using Ringfall.Desktop.Rendering;

namespace Ringfall.Desktop.Tests.Host;

public sealed class CommandLineTests
{
    /// <summary>
    /// The cases cover a window without a height, one of zero width, a frame count below 1, and
    /// bench and scene options that the player's program refuses. A bare "1" must fail too,
    /// although .NET's enum parsing would accept digits as a value.
    /// </summary>
    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x10")]
    [InlineData("--frames", "0")]
    [InlineData("--seed", "many")]
    [InlineData("--no-such-option")]
    [InlineData("--bench-play")]
    [InlineData("--scene", "InputProbe")]
    [InlineData("--smoothing", "blurry")]
    [InlineData("--smoothing", "1")]
    public void Bad_arguments_end_with_the_usage_and_exit_code_2_without_starting(params string[] args)
    {
        bool started = false;
        TextWriter original = Console.Error;
        using var errors = new StringWriter();
        Console.SetError(errors);
        try
        {
            int code = CommandLine.Run(args, _ =>
            {
                // Returning 0 here means that a wrongly started host also fails the exit code
                // check below.
                started = true;
                return 0;
            });

            Assert.Equal(2, code);
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.False(started);
        Assert.Contains("Usage:", errors.ToString());
    }

    /// <summary>
    /// Values that are numbers but out of range get the same message as text: 99999999999 is above
    /// the int limit of 2147483647, and 4294967296 is 2 to the power 32, one more than 32 bits can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc", "--frames needs a whole number from 1 to 2147483647 (got 'abc').")]
    [InlineData("--frames", "99999999999", "--frames needs a whole number from 1 to 2147483647 (got '99999999999').")]
    [InlineData("--frames", "-3", "--frames needs a whole number from 1 to 2147483647 (got '-3').")]
    [InlineData("--seed", "abc", "--seed needs a whole number (got 'abc').")]
    [InlineData("--seed", "4294967296", "--seed needs a whole number (got '4294967296').")]
    public void A_number_that_is_not_one_is_one_plain_line_then_the_usage(string option, string value, string expected)
    {
        TextWriter original = Console.Error;
        using var errors = new StringWriter();
        Console.SetError(errors);
        int code;
        try
        {
            code = CommandLine.Run([option, value], _ => 0);
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal(2, code);
        // Comparing the whole list pins the order and allows no extra line, such as a stack trace.
        // Dropping empty entries removes the one left after the last line break.
        Assert.Equal([expected, "Usage: Ringfall [options]; --help lists them."], errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Every_option_reaches_the_host()
    {
        HostOptions? seen = null;

        int code = CommandLine.Run(
            ["--data-dir", "/tmp/rf", "--seed", "42", "--frames", "5", "--screenshot", "a.png", "--window", "600x1000",
             "--headless", "--autoplay", "--font", "f.ttf", "--smoothing", "off", "--record-audio", "mix.wav", "--record-clips", "music"],
            options =>
            {
                seen = options;
                // 7 is neither success nor the usage error's 2, so getting it back shows that the
                // callback's result becomes the exit code.
                return 7;
            });

        Assert.Equal(7, code);
        Assert.Equal(
            new HostOptions
            {
                DataDir = "/tmp/rf",
                Seed = 42,
                Frames = 5,
                Screenshot = "a.png",
                Window = new WindowSize(600, 1000),
                WindowChosen = true,
                Headless = true,
                Autoplay = true,
                FontPath = "f.ttf",
                Smoothing = EdgeSmoothing.Off,
                RecordAudio = "mix.wav",
                RecordClips = "music",
            },
            seen);
    }

    [Fact]
    public void Without_arguments_the_window_is_portrait_and_nothing_else_is_set()
    {
        // Stays null if the callback is never called, which makes the comparison below fail.
        HostOptions? seen = null;

        CommandLine.Run([], options =>
        {
            seen = options;
            return 0;
        });

        Assert.Equal(new HostOptions(), seen);
        // The comparison above holds whatever the defaults are, so the portrait size is pinned
        // here by its numbers.
        Assert.Equal(new WindowSize(540, 960), seen!.Window);
    }

    /// <summary>
    /// The capital in "Multisample" checks that a name's case does not matter.
    /// </summary>
    [Theory]
    [InlineData("pass", EdgeSmoothing.Pass)]
    [InlineData("Multisample", EdgeSmoothing.Multisample)]
    [InlineData("supersample", EdgeSmoothing.Supersample)]
    [InlineData("off", EdgeSmoothing.Off)]
    public void Edge_smoothing_is_chosen_by_name(string name, EdgeSmoothing expected)
    {
        HostOptions? seen = null;

        CommandLine.Run(["--smoothing", name], options =>
        {
            seen = options;
            return 0;
        });

        // Every other option must keep its default when only the smoothing is named.
        Assert.Equal(new HostOptions { Smoothing = expected }, seen);
    }

    [Fact]
    public void The_players_help_lists_the_players_options_and_no_bench_or_check_scene()
    {
        TextWriter original = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        int code;
        try
        {
            // Help goes to standard output and ends with 0, unlike the usage text for bad
            // arguments. Starting the host would throw and fail the test.
            code = CommandLine.Run(["--help"], _ => throw new InvalidOperationException("--help must not start the game."));
        }
        finally
        {
            Console.SetOut(original);
        }

        string help = output.ToString();
        Assert.Equal(0, code);
        Assert.Contains("--headless", help);
        Assert.Contains("--window", help);
        Assert.DoesNotContain("--bench", help);
        Assert.DoesNotContain("--scene", help);
    }
}
