namespace Ringfall.SoundSynth;

/// <summary>Finds the checkout the tool runs in, so it can be started from any folder inside it.</summary>
public static class RepositoryPaths
{
    private const string SolutionFile = "Ringfall.sln";

    public static string AudioFolder(string root) => Path.Combine(root, "src", "Ringfall.Game", "Content", "Audio");

    public static string? FindRoot()
    {
        return Climb(Environment.CurrentDirectory) ?? Climb(AppContext.BaseDirectory);
    }

    private static string? Climb(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
