using System.Diagnostics;

namespace Ringfall.Desktop.Text;

/// <summary>
/// Finds the TrueType font the texts are drawn in: the one given on the command line, else the bold sans-serif the
/// game ships in its fonts folder, else one of the system's (a build run from a folder without the shipped font).
/// </summary>
public static class FontLocator
{
    public static string ShippedFont => Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf");

    /// <summary>
    /// Order is preference: bold faces come first, regular ones serve only when no bold file
    /// exists.
    /// </summary>
    private static readonly string[] WindowsFiles = ["segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf", "segoeui.ttf", "arial.ttf"];

    private static readonly string[] MacFiles =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    private static readonly string[] LinuxFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
    ];

    /// <summary>The font file to use, or null when none is found.</summary>
    public static string? Find(string? preferredPath)
    {
        if (!string.IsNullOrEmpty(preferredPath))
        {
            if (IsTrueType(preferredPath))
            {
                return preferredPath;
            }

            Ringfall.Engine.Logging.Log.Warning($"Font file '{preferredPath}' is missing or not a .ttf/.otf file; using the game's own font.");
        }

        if (IsTrueType(ShippedFont))
        {
            return ShippedFont;
        }

        if (OperatingSystem.IsWindows())
        {
            string folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return FirstExisting(WindowsFiles.Select(f => Path.Combine(folder, f)));
        }

        if (OperatingSystem.IsMacOS())
        {
            return FirstExisting(MacFiles);
        }

        return AskFontconfig() ?? FirstExisting(LinuxFiles);
    }

    private static string? AskFontconfig()
    {
        try
        {
            // The format argument makes fc-match print just the file path. Without the shell,
            // output can be redirected and the arguments need no quoting.
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // Fontconfig may answer with a collection or another format, or with nothing; these
            // become null, so the caller moves on to the fixed list.
            return IsTrueType(path) ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine
        }
    }

    /// <summary>
    /// Stops at the first path that passes, so the order of the lists decides.
    /// </summary>
    private static string? FirstExisting(IEnumerable<string> paths) => paths.FirstOrDefault(IsTrueType);

    // raylib reads TrueType and OpenType outlines; collections (.ttc) and bitmap fonts it cannot use.
    private static bool IsTrueType(string path) =>
        File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
