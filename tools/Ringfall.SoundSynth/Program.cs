/*
 * Runs the tool from start to end: read the options, settle the output folder, render and check
 * the clips, then write them and, if asked, their plots. The exit code is 0 for success or help, 1
 * when a clip fails its checks and 2 for bad arguments or when no output folder can be found.
 */
using Ringfall.SoundSynth;
using Ringfall.SoundSynth.Plotting;
using Ringfall.SoundSynth.Recipes;

SynthOptions options;
try
{
    options = SynthOptions.Parse(args);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(SynthOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(SynthOptions.Usage);
    return 0;
}

var outputFolder = options.OutputFolder;
if (outputFolder is null)
{
    var root = RepositoryPaths.FindRoot();
    if (root is null)
    {
        Console.Error.WriteLine("cannot find Ringfall.sln above the current folder; pass --out DIR");
        return 2;
    }

    outputFolder = RepositoryPaths.AudioFolder(root);
}

// The list holds the finished runs; a lazy query would call ClipRun.Of again on each of the passes
// below.
var runs = ClipCatalogue.All.Select(ClipRun.Of).ToList();
foreach (var run in runs)
{
    Console.WriteLine(run.Summary());
    foreach (var fault in run.Faults)
    {
        Console.Error.WriteLine($"  FAULT {run.Recipe.FileName}: {fault}");
    }
}

// Nothing is written unless every clip passes, so a broken recipe never replaces a good committed file.
if (runs.Any(run => run.Faults.Count > 0))
{
    Console.Error.WriteLine("sound synthesis failed its checks; no files written");
    return 1;
}

Directory.CreateDirectory(outputFolder);
foreach (var run in runs)
{
    File.WriteAllBytes(Path.Combine(outputFolder, run.Recipe.FileName), run.Bytes);
}

Console.WriteLine($"wrote {runs.Count} clips to {outputFolder}");

if (options.PlotFolder is not null)
{
    Directory.CreateDirectory(options.PlotFolder);
    foreach (var run in runs)
    {
        var picture = ClipPlot.Draw(run.Wav, run.Recipe.IsLoop);
        // The plot keeps the clip's name, so music.wav becomes music.png.
        File.WriteAllBytes(Path.Combine(options.PlotFolder, Path.ChangeExtension(run.Recipe.FileName, ".png")), PngEncoder.Encode(picture));
    }

    Console.WriteLine($"drew {runs.Count} plots in {options.PlotFolder}");
}

return 0;
