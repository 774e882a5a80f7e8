using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// Deployment settings of the advertising: the three ad-unit identifiers of the game's account and how the local
/// house-advert service behaves (so every failure the controller handles can be shown). Kept in "ads.json" in the
/// data folder beside the save file; a missing file is written with these defaults.
/// </summary>
public sealed partial record AdSettings
{
    public const string FileName = "ads.json";

    /// <summary>The service's fixed publisher prefix; an identifier is this, 16 digits, a slash and 10 digits.</summary>
    public const string PublisherPrefix = "rf-app-ads-";

    /// <summary>
    /// A fresh copy each time. The members are settable, not init-only, because the file's reader (made when the game
    /// is compiled) keeps the defaults below for members a file leaves out only for settable ones.
    /// </summary>
    public static AdSettings Default => new();

    /// <summary>Null once refused as malformed: that format is then not requested.</summary>
    public string? BannerId { get; set; } = PublisherPrefix + "6081734925017364/3804719265";

    public string? InterstitialId { get; set; } = PublisherPrefix + "6081734925017364/5182094736";

    public string? RewardedId { get; set; } = PublisherPrefix + "6081734925017364/7419305628";

    /// <summary>Seconds a load takes before its answer comes back.</summary>
    public double LoadDelaySeconds { get; set; } = 0.5;

    /// <summary>Share of loads, 0 to 1, that get an advert; the rest fail with "no fill".</summary>
    public double BannerFillRate { get; set; } = 1.0;

    public double InterstitialFillRate { get; set; } = 1.0;

    public double RewardedFillRate { get; set; } = 1.0;

    /// <summary>Share of shows, 0 to 1, that fail to open.</summary>
    public double OpenFailureRate { get; set; }

    public static bool IsWellFormedId(string? id) => id is not null && IdForm().IsMatch(id);

    /// <summary>Longest load delay the house service takes: a minute-long answer is already a failed load.</summary>
    public const double MaxLoadDelaySeconds = 30;

    /// <summary>Far beyond any settings file (a few hundred bytes); a larger file is not one of ours.</summary>
    public const long MaxFileBytes = 64 * 1024;

    /// <summary>
    /// Reads the settings from <paramref name="dataDir"/>, writing the defaults there when there are none. A damaged
    /// file is kept aside as "ads.json.broken-yyyyMMddTHHmmss" and the defaults are written in its place; a file
    /// that cannot be read is left alone. Each case is one warning, and the game goes on with the defaults.
    /// </summary>
    public static AdSettings LoadOrCreate(string dataDir, IWallClock wallClock)
    {
        string path = Path.Combine(dataDir, FileName);
        if (Directory.Exists(path))
        {
            Log.Warning("[ADMOB] " + path + " is a folder, not a file; using the default ad settings.");
            return Default;
        }

        if (!File.Exists(path))
        {
            WriteDefaults(path, "", wallClock);
            return Default;
        }

        string damage;
        try
        {
            damage = TryRead(path, out AdSettings? read);
            if (read is not null)
            {
                return read.Checked(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[ADMOB] " + path + " could not be read (" + e.Message + "); it is left as it is and the default ad settings are used.");
            return Default;
        }

        WriteDefaults(path, damage, wallClock);
        return Default;
    }

    /// <summary>
    /// Malformed identifiers are refused with a warning each; numbers outside their range (a delay of 0 to
    /// <see cref="MaxLoadDelaySeconds"/> seconds, rates of 0 to 1) are brought into it with a warning each.
    /// </summary>
    public AdSettings Checked(string source) => this with
    {
        BannerId = CheckedId(BannerId, "Banner", source),
        InterstitialId = CheckedId(InterstitialId, "Interstitial", source),
        RewardedId = CheckedId(RewardedId, "Rewarded", source),
        LoadDelaySeconds = InRange(LoadDelaySeconds, MaxLoadDelaySeconds, nameof(LoadDelaySeconds), source),
        BannerFillRate = InRange(BannerFillRate, 1, nameof(BannerFillRate), source),
        InterstitialFillRate = InRange(InterstitialFillRate, 1, nameof(InterstitialFillRate), source),
        RewardedFillRate = InRange(RewardedFillRate, 1, nameof(RewardedFillRate), source),
        OpenFailureRate = InRange(OpenFailureRate, 1, nameof(OpenFailureRate), source),
    };

    /// <summary>The settings, or null with the reason the file's content is not settings.</summary>
    private static string TryRead(string path, out AdSettings? settings)
    {
        settings = null;
        long length = new FileInfo(path).Length;
        if (length > MaxFileBytes)
        {
            return length.ToString(CultureInfo.InvariantCulture) + " bytes, more than settings can hold";
        }

        ReadOnlySpan<byte> content = File.ReadAllBytes(path);
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (content.StartsWith(bom))
        {
            content = content[bom.Length..]; // an editor's byte-order mark is not part of the JSON
        }

        try
        {
            // An empty file (a write cut short) is damage too.
            settings = JsonSerializer.Deserialize(content, AdSettingsJson.Default.AdSettings);
            return settings is null ? "it holds null" : "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            return FirstLine(e.Message);
        }
    }

    /// <summary>
    /// Writes the defaults through a temporary file and a rename, so a full disk leaves no empty or half-written
    /// "ads.json" behind. A damaged file (<paramref name="damage"/> not empty) is first moved aside.
    /// </summary>
    private static void WriteDefaults(string path, string damage, IWallClock wallClock)
    {
        string moved = "";
        if (damage.Length > 0)
        {
            moved = DamagedFile.MoveAside(path, wallClock);
            if (!moved.StartsWith("moved", StringComparison.Ordinal))
            {
                Log.Warning("[ADMOB] " + path + " is damaged (" + damage + ") and " + moved + "; using the default ad settings.");
                return;
            }

            moved = "; " + moved;
        }

        string temp = AtomicFile.TempPathFor(path);
        string? failure = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(temp, JsonSerializer.Serialize(Default, AdSettingsJson.Default.AdSettings));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            TryDelete(temp);
        }

        if (damage.Length > 0)
        {
            string written = failure is null ? " and wrote the default ad settings." : "; the defaults could not be written (" + failure + ") and are used.";
            Log.Warning("[ADMOB] " + path + " is damaged (" + damage + ")" + moved + written);
        }
        else if (failure is not null)
        {
            Log.Warning("[ADMOB] " + path + " could not be written: " + failure);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover temporary file; the next start writes it again.
        }
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }

    private static double InRange(double value, double most, string name, string source)
    {
        if (value >= 0 && value <= most)
        {
            return value;
        }

        double used = double.IsNaN(value) ? 0 : Math.Clamp(value, 0, most);
        Log.Warning($"[ADMOB] {name} {value.ToString(CultureInfo.InvariantCulture)} in {source} is outside 0 to "
            + $"{most.ToString(CultureInfo.InvariantCulture)}; using {used.ToString(CultureInfo.InvariantCulture)}.");
        return used;
    }

    private static string? CheckedId(string? id, string format, string source)
    {
        if (IsWellFormedId(id))
        {
            return id;
        }

        Log.Warning($"[ADMOB] {format} ad-unit id \"{id}\" in {source} is not of the form {PublisherPrefix}"
            + $"<16 digits>/<10 digits>; {format.ToLowerInvariant()} adverts are not requested.");
        return null;
    }

    [GeneratedRegex(@"\A" + PublisherPrefix + @"[0-9]{16}/[0-9]{10}\z", RegexOptions.CultureInvariant)]
    private static partial Regex IdForm();
}
