/*
 * Turns the argument array into a HostOptions and hands it to the host function, whose result
 * becomes the exit code. Run declares the options, gathers them in a root command and parses; only
 * a parse without errors is invoked, and that is when the host is called. The private parsers
 * check single values and report bad ones through AddError, which makes Run print the messages and
 * return before the host starts. A new option has to be declared, added to the root command and
 * copied into HostOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Ringfall.Desktop.Rendering;

namespace Ringfall.Desktop.Host;

/// <summary>Reads the command line; a bad argument prints the usage and ends with exit code 2.</summary>
public static class CommandLine
{
    /// <summary>
    /// Differs from CrashReport.ExitCode, which is 1, so a calling script can tell a mistyped
    /// argument from a crash.
    /// </summary>
    public const int UsageError = 2;

    public static int Run(string[] args, Func<HostOptions, int> host)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved data and the log", HelpName = "DIR" };
        // Passing int.MinValue as the least value means no lower limit, so negative seeds are
        // accepted. Left out, the seed stays null and GameStartup picks one from the tick count.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed for the game's random numbers",
            HelpName = "N",
            CustomParser = static r => ParseWhole(r, "--seed", int.MinValue),
        };
        // The least value is 1, so --frames 0 is a usage error; leaving the option out gives null,
        // which is how the host sees that no count was asked for.
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after N frames (as if the window were closed)",
            HelpName = "N",
            CustomParser = static r => ParseWhole(r, "--frames", 1),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame's game picture to this PNG file", HelpName = "FILE" };
        // The factory supplies the size when the option is absent, so HostOptions gets a usable
        // value either way; WindowChosen below records which case it was.
        var window = new Option<WindowSize>("--window")
        {
            Description = "Window size in pixels",
            HelpName = "WxH",
            DefaultValueFactory = static _ => WindowSize.Default,
            CustomParser = ParseWindow,
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window, on a simulated 60 fps clock and date, as fast as possible" };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the game play itself" };
        var font = new Option<string?>("--font") { Description = "TrueType font file for the texts", HelpName = "FILE" };
        var scene = new Option<string?>("--scene") { Description = "Load this scene after start-up (e.g. Demo, RenderCheck)", HelpName = "NAME" };
        var bench = new Option<bool>("--bench-render") { Description = "Measure the renderer's frame time against a bare raylib loop, then quit" };

        var benchPlay = new Option<bool>("--bench-play") { Description = "Let the bot play in the window without a frame-rate cap and print fps and frame times" };
        // The user names the parts to drop, while the default is DrawParts.All, so without this
        // option nothing is left out of the picture.
        var without = new Option<DrawParts>("--bench-without")
        {
            Description = "With --bench-play: parts left out of the picture, comma-separated (" + DrawPartsText.Names + ")",
            HelpName = "PARTS",
            DefaultValueFactory = static _ => DrawParts.All,
            CustomParser = ParseWithout,
        };

        var benchBare = new Option<bool>("--bench-bare") { Description = "Draw the first level's meshes in a bare raylib loop and print memory and fps, then quit" };
        var smoothing = new Option<EdgeSmoothing>("--smoothing")
        {
            Description = "How edges are smoothed: pass (default), multisample, supersample or off",
            HelpName = "KIND",
            DefaultValueFactory = static _ => EdgeSmoothing.Pass,
            CustomParser = ParseSmoothing,
        };

        var recordAudio = new Option<string?>("--record-audio") { Description = "With --headless: write the game's sound mix to this WAV file", HelpName = "FILE" };
        var recordClips = new Option<string?>("--record-clips") { Description = "With --record-audio: mix only these sounds, comma-separated (e.g. \"music,hit plat\")", HelpName = "NAMES" };

        var root = new RootCommand("Ringfall: turn the tower, drop the ball through the rings.")
        {
            dataDir, seed, frames, screenshot, window, headless, autoplay, font, scene, bench, benchPlay, without, smoothing, benchBare,
            recordAudio, recordClips,
        };
        // The lambda runs on Invoke, not here, so --help prints its text without starting the
        // host. WindowChosen is true only when --window was typed, even if the size equals the
        // default, because a value from the factory gives an implicit result. --bench-play
        // switches Autoplay on by itself, since the bench needs the bot to play.
        root.SetAction(result => host(new HostOptions
        {
            DataDir = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            Window = result.GetValue(window),
            WindowChosen = result.GetResult(window) is { Implicit: false },
            Headless = result.GetValue(headless),
            FontPath = result.GetValue(font),
            Scene = result.GetValue(scene),
            BenchRender = result.GetValue(bench),
            BenchPlay = result.GetValue(benchPlay),
            BenchBare = result.GetValue(benchBare),
            Autoplay = result.GetValue(autoplay) || result.GetValue(benchPlay),
            Parts = result.GetValue(without),
            Smoothing = result.GetValue(smoothing),
            RecordAudio = result.GetValue(recordAudio),
            RecordClips = result.GetValue(recordClips),
        }));

        ParseResult parsed = root.Parse(args);
        // Messages added by the parsers below arrive here together with the library's own, such as
        // one for an unknown option. Each is printed to the error stream, so several mistakes show
        // up in one run.
        if (parsed.Errors.Count > 0)
        {
            foreach (ParseError error in parsed.Errors)
            {
                Console.Error.WriteLine(error.Message);
            }

            // The reason is the line that matters; the full option list is one --help away.
            Console.Error.WriteLine("Usage: Ringfall [options]; --help lists them.");
            return UsageError;
        }

        // The parser's own handler would print a fault to the console only; it must reach the log (see CrashReport).
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// A whole number from <paramref name="least"/> up to the largest 32-bit value. Anything else is one plain
    /// sentence, never the parser's own text with a type name in it.
    /// </summary>
    private static int? ParseWhole(ArgumentResult result, string option, int least)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Only an optional sign and digits pass: "1,000", "1.5" and " 7" fail, and so does
        // 3000000000, which overflows an int. The invariant culture keeps the result the same on
        // every machine.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least)
        {
            return value;
        }

        // For --seed the lower bound is the type's own minimum, so the message leaves the range
        // out; --frames 0 reads "--frames needs a whole number from 1 to 2147483647 (got '0')."
        string range = least == int.MinValue
            ? "a whole number"
            : $"a whole number from {least.ToString(CultureInfo.InvariantCulture)} to {int.MaxValue.ToString(CultureInfo.InvariantCulture)}";
        result.AddError($"{option} needs {range} (got '{text}').");
        // This value never reaches the host, because the added error makes Run return first; the
        // fallbacks in the other parsers work the same way.
        return null;
    }

    private static EdgeSmoothing ParseSmoothing(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Enum.TryParse reads numbers as well as names, so a text such as "1" could pass as a
        // kind; the test on the first character turns it away. IsDefined rejects values that have
        // no name, and an empty text already fails in TryParse.
        if (Enum.TryParse(text, ignoreCase: true, out EdgeSmoothing kind) && Enum.IsDefined(kind) && !char.IsDigit(text.FirstOrDefault()))
        {
            return kind;
        }

        result.AddError($"--smoothing needs pass, multisample, supersample or off (got '{text}').");
        return EdgeSmoothing.Pass;
    }

    private static DrawParts ParseWithout(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // The accepted names and the list in the error message both come from DrawPartsText, so
        // the help text, the parser and the message stay in step.
        if (DrawPartsText.TryParseLeftOut(text, out DrawParts parts))
        {
            return parts;
        }

        result.AddError($"--bench-without needs parts from {DrawPartsText.Names} (got '{text}').");
        return DrawParts.All;
    }

    private static WindowSize ParseWindow(ArgumentResult result)
    {
        // A missing value is passed on as null here rather than as an empty text; in the message
        // below both show as ''.
        string? text = result.Tokens.Count > 0 ? result.Tokens[0].Value : null;
        if (WindowSize.TryParse(text, out WindowSize size))
        {
            return size;
        }

        result.AddError($"--window needs a size such as 540x960 (got '{text}').");
        return WindowSize.Default;
    }
}
