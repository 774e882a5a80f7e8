using System.Diagnostics;

namespace Ringfall.Desktop.Tests.Saves;

/// <summary>
/// A tmpfs of a few hundred kilobytes mounted for one test, so a full disk and a read-only folder are real ones
/// (as root a read-only permission bit is no obstacle, a read-only mount is).
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Probe = new(ProbeMount);

    public SmallDisk(int kilobytes)
    {
        Path = Directory.CreateTempSubdirectory("ringfall-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
    }

    /// <summary>Why no small filesystem can be mounted here, or null when one can.</summary>
    public static string? SkipReason => Probe.Value;

    public string Path { get; }

    /// <summary>Fills what is left of the disk with one file and returns its name.</summary>
    public string Fill()
    {
        string filler = System.IO.Path.Combine(Path, "filler");
        var block = new byte[4096];
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // the disk is full
        }

        return filler;
    }

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static string? ProbeMount()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return "mounting a small filesystem needs root on Linux";
        }

        try
        {
            using var disk = new SmallDisk(64);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return "this machine does not let a tmpfs be mounted: " + e.Message;
        }
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {errors.Trim()}");
        }
    }
}
