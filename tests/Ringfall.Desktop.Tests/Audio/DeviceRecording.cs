/*
 * Starts the game as its own process with its sound routed to a fresh null sink, and returns once
 * the WAV is complete. The sink is made before the game starts, and its name reaches the game
 * through the environment. Recording then follows the game's own stream until it ends.
 */
using System.Diagnostics;

namespace Ringfall.Desktop.Tests.Audio;

/// <summary>The windowed game played by the bot into a null sink of its own, its sound stream recorded as the device gets it.</summary>
internal static class DeviceRecording
{
    public static void Record(string wav, string dataDir, string frames)
    {
        using PulseSink sink = PulseSink.Create();
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Ringfall.Desktop.dll"), "--autoplay", "--seed", "7", "--frames", frames, "--data-dir", dataDir })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["PULSE_SINK"] = sink.Name;
        using (Process game = Process.Start(start)!)
        {
            // Both pipes are drained in the background, or a full one would block the game's
            // writes until the two-minute wait failed.
            game.StandardOutput.ReadToEndAsync();
            game.StandardError.ReadToEndAsync();
            try
            {
                sink.RecordStreamOf(game, wav);
                Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not finish");
                Assert.Equal(0, game.ExitCode);
            }
            finally
            {
                if (!game.HasExited)
                {
                    game.Kill(entireProcessTree: true);
                }
            }
        }

        // The recorder must have ended before callers read the WAV.
        sink.StopRecording();
    }
}
