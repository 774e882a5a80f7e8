using System.Globalization;

namespace Ringfall.Soak;

/// <summary>
/// "--seed N --levels N" lets the bot play that many levels; "--idle-frames N" holds the start screen untouched for
/// that many frames. "--stall-frames N" is how long a level may take before the run counts as stalled.
/// </summary>
internal sealed record SoakOptions(int Seed, int Levels, long IdleFrames, long StallFrames, string? DataDir)
{
    public bool Idle => IdleFrames > 0;

    public static SoakOptions? Parse(string[] args)
    {
        int seed = 1;
        int levels = 0;
        long idle = 0;
        long stall = 20_000;
        string? dataDir = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            bool ok = args[i] switch
            {
                "--seed" => int.TryParse(value, CultureInfo.InvariantCulture, out seed),
                "--levels" => int.TryParse(value, CultureInfo.InvariantCulture, out levels) && levels > 0,
                "--idle-frames" => long.TryParse(value, CultureInfo.InvariantCulture, out idle) && idle > 0,
                "--stall-frames" => long.TryParse(value, CultureInfo.InvariantCulture, out stall) && stall > 0,
                "--data-dir" => (dataDir = value) is not null,
                _ => false,
            };
            if (!ok)
            {
                return null;
            }
        }

        return args.Length % 2 == 0 && (levels > 0) != (idle > 0) ? new SoakOptions(seed, levels, idle, stall, dataDir) : null;
    }
}
