/*
 * Turns the command-line words into a record of choices, throwing ArgumentException on an unknown
 * word or a missing folder so that the caller can print the message with the usage text.
 */
namespace Ringfall.SoundSynth;

/// <summary>Command line: <c>[--out DIR] [--plot DIR] [--help]</c>.</summary>
public sealed record SynthOptions(string? OutputFolder, string? PlotFolder, bool ShowHelp)
{
    public const string Usage =
        "Ringfall.SoundSynth: renders the game's sound clips, checks them and writes them as WAV files.\n" +
        "  --out DIR    where to write (default: src/Ringfall.Game/Content/Audio of this checkout)\n" +
        "  --plot DIR   also draw a waveform and spectrogram PNG of each clip into DIR\n" +
        "  --help       show this text";

    public static SynthOptions Parse(IReadOnlyList<string> args)
    {
        string? output = null;
        string? plots = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--out":
                    // Stepping i here consumes the folder, so the loop does not read it as a flag.
                    // A repeated flag keeps its last value.
                    output = Value(args, ++i, "--out");
                    break;
                case "--plot":
                    plots = Value(args, ++i, "--plot");
                    break;
                case "--help" or "-h":
                    // Help ends parsing at once: folders already read are dropped and later words
                    // go unchecked.
                    return new SynthOptions(null, null, ShowHelp: true);
                default:
                    throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }

        return new SynthOptions(output, plots, ShowHelp: false);
    }

    /// <summary>
    /// With "--out" as the last word, index equals the count and this throws.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, int index, string flag) =>
        index < args.Count ? args[index] : throw new ArgumentException($"{flag} needs a folder");
}
