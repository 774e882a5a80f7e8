namespace Ringfall.Desktop.Tests;

/// <summary>
/// A data folder of the test's own, deleted when disposed, whose advert settings never fill a banner. Runs from
/// several checkouts at once must not share the player's save, log and settings; and the house banner arrives after
/// half a second of real time, so on a loaded machine it would land in a picture taken after a few slow frames.
/// </summary>
internal sealed class QuietDataFolder : IDisposable
{
    public QuietDataFolder()
    {
        Path = Directory.CreateTempSubdirectory("ringfall-run-").FullName;
        File.WriteAllText(System.IO.Path.Combine(Path, "ads.json"), "{ \"BannerFillRate\": 0 }\n");
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A process killed a moment ago may still be closing its log; the folder is in the temp area anyway.
        }
    }
}
