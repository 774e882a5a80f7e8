/*
 * Builds the root command from the player's options and the developer's, then hands the parsed
 * values to the host callback as HostOptions and DeveloperChoices. The Option objects declared in
 * Run are also the keys its action reads values back with, so a new option has to be created,
 * added to the root and read into the choices. The callback's result is the action's exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Ringfall.Desktop.Host;
using Ringfall.Desktop.Rendering;
using Ringfall.DevHost.Benches;

namespace Ringfall.DevHost;

/// <summary>The player's options and the developer's own; a bad argument prints the usage and ends with exit code 2.</summary>
internal static class DeveloperCommandLine
{
    public const string ProgramName = "Ringfall.DevHost";

    public static int Run(string[] args, Func<HostOptions, DeveloperChoices, int> host)
    {
        // The help spells the scene names out, so a scene added to CheckScenes has to be added
        // here by hand; the value is passed on unchecked.
        var scene = new Option<string?>("--scene") { Description = "Load this scene after start-up (Demo, Adverts, RenderCheck, InputProbe, ListProbe)", HelpName = "NAME" };
        var benchRender = new Option<bool>("--bench-render") { Description = "Measure the renderer's frame time against a bare raylib loop, then quit" };
        var benchPlay = new Option<bool>("--bench-play") { Description = "Let the bot play in the window without a frame-rate cap and print fps and frame times" };
        var without = new Option<DrawParts>("--bench-without")
        {
            Description = "With --bench-play: parts left out of the picture, comma-separated (" + DrawPartsText.Names + ")",
            HelpName = "PARTS",
            DefaultValueFactory = static _ => DrawParts.All,
            CustomParser = ParseWithout,
        };
        var benchBare = new Option<bool>("--bench-bare") { Description = "Draw the first level's meshes in a bare raylib loop and print memory and fps, then quit" };

        var player = new PlayerOptions();
        var root = new RootCommand("Ringfall's developer host: the game with its window benches and check scenes.");
        player.AddTo(root);
        foreach (Option option in new Option[] { scene, benchRender, benchPlay, without, benchBare })
        {
            root.Options.Add(option);
        }

        root.SetAction(result =>
        {
            HostOptions options = player.Read(result);
            var choices = new DeveloperChoices
            {
                Scene = result.GetValue(scene),
                BenchRender = result.GetValue(benchRender),
                BenchPlay = result.GetValue(benchPlay),
                BenchBare = result.GetValue(benchBare),
                Parts = result.GetValue(without),
            };
            // The play bench needs the bot, so it turns Autoplay on whatever the player's options
            // said. If bench switches are combined, DeveloperRun takes render first, then bare,
            // then play.
            return host(choices.BenchPlay ? options with { Autoplay = true } : options, choices);
        });
        return CommandLine.Invoke(root, args, ProgramName);
    }

    private static DrawParts ParseWithout(ArgumentResult result)
    {
        string text = OptionValues.Text(result);
        if (DrawPartsText.TryParseLeftOut(text, out DrawParts parts))
        {
            return parts;
        }

        // One unknown name, as in "glass,fog", rejects the whole list. The error fails the parse,
        // so the action does not run with the All returned below.
        result.AddError($"--bench-without needs parts from {DrawPartsText.Names} (got '{text}').");
        return DrawParts.All;
    }
}
