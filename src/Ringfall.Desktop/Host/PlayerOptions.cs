/*
 * Declares the command-line options and turns their parsed values into the settings object the
 * game runs on. AddTo has to register the options on a command before that command parses
 * anything; Read then looks the values up in the parse result through the same option objects.
 * Values that need checking go through OptionValues, which puts a plain sentence on the parse
 * result when one is bad.
 */
using System.CommandLine;
using Ringfall.Desktop.Rendering;

namespace Ringfall.Desktop.Host;

/// <summary>The options a player can give the game, and the <see cref="HostOptions"/> they make.</summary>
internal sealed class PlayerOptions
{
    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Folder for saved data and the log", HelpName = "DIR" };

    /// <summary>
    /// Reading into a nullable number lets "not given" stay null, distinct from a seed of 0. The
    /// lower limit is the smallest 32-bit value, so negative seeds pass, while 1.5 is refused.
    /// </summary>
    private readonly Option<int?> seed = new("--seed")
    {
        Description = "Seed for the game's random numbers",
        HelpName = "N",
        CustomParser = static r => OptionValues.Whole(r, "--seed", int.MinValue),
    };

    /// <summary>
    /// Null means no limit. The limit of 1 turns away 0 and negative counts.
    /// </summary>
    private readonly Option<int?> frames = new("--frames")
    {
        Description = "Quit after N frames (as if the window were closed)",
        HelpName = "N",
        CustomParser = static r => OptionValues.Whole(r, "--frames", 1),
    };

    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Write the last frame's game picture to this PNG file", HelpName = "FILE" };

    /// <summary>
    /// The default factory fills in 540x960 when the option is absent, so the value alone cannot
    /// tell a typed size from the default; Read settles that separately.
    /// </summary>
    private readonly Option<WindowSize> window = new("--window")
    {
        Description = "Window size in pixels",
        HelpName = "WxH",
        DefaultValueFactory = static _ => WindowSize.Default,
        CustomParser = OptionValues.Window,
    };

    private readonly Option<bool> headless = new("--headless") { Description = "Run without a window, on a simulated 60 fps clock and date, as fast as possible" };
    private readonly Option<bool> autoplay = new("--autoplay") { Description = "Let the game play itself" };
    private readonly Option<string?> font = new("--font") { Description = "TrueType font file for the texts", HelpName = "FILE" };

    private readonly Option<EdgeSmoothing> smoothing = new("--smoothing")
    {
        Description = "How edges are smoothed: pass (default), multisample, supersample or off",
        HelpName = "KIND",
        DefaultValueFactory = static _ => EdgeSmoothing.Pass,
        CustomParser = OptionValues.Smoothing,
    };

    private readonly Option<string?> recordAudio = new("--record-audio") { Description = "With --headless: write the game's sound mix to this WAV file", HelpName = "FILE" };
    private readonly Option<string?> recordClips = new("--record-clips") { Description = "With --record-audio: mix only these sounds, comma-separated (e.g. \"music,hit plat\")", HelpName = "NAMES" };

    /// <summary>
    /// An option missing from this array is not recognised on the command line, so a new field has
    /// to be added here as well as in Read.
    /// </summary>
    public void AddTo(Command command)
    {
        foreach (Option option in new Option[] { dataDir, seed, frames, screenshot, window, headless, autoplay, font, smoothing, recordAudio, recordClips })
        {
            command.Options.Add(option);
        }
    }

    /// <summary>
    /// WindowChosen is true only when --window was typed: a result filled in from the default is
    /// marked implicit. Typing --window 540x960 therefore still counts as a choice, though it
    /// equals the default.
    /// </summary>
    public HostOptions Read(ParseResult result) => new()
    {
        DataDir = result.GetValue(dataDir),
        Seed = result.GetValue(seed),
        Frames = result.GetValue(frames),
        Screenshot = result.GetValue(screenshot),
        Window = result.GetValue(window),
        WindowChosen = result.GetResult(window) is { Implicit: false },
        Headless = result.GetValue(headless),
        Autoplay = result.GetValue(autoplay),
        FontPath = result.GetValue(font),
        Smoothing = result.GetValue(smoothing),
        RecordAudio = result.GetValue(recordAudio),
        RecordClips = result.GetValue(recordClips),
    };
}
