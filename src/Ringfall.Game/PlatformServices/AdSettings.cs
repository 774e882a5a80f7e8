using System.Text.Json;
using System.Text.RegularExpressions;
using Ringfall.Engine.Logging;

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

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static AdSettings Default { get; } = new();

    /// <summary>Null once refused as malformed: that format is then not requested.</summary>
    public string? BannerId { get; init; } = PublisherPrefix + "6081734925017364/3804719265";

    public string? InterstitialId { get; init; } = PublisherPrefix + "6081734925017364/5182094736";

    public string? RewardedId { get; init; } = PublisherPrefix + "6081734925017364/7419305628";

    /// <summary>Seconds a load takes before its answer comes back.</summary>
    public double LoadDelaySeconds { get; init; } = 0.5;

    /// <summary>Share of loads, 0 to 1, that get an advert; the rest fail with "no fill".</summary>
    public double BannerFillRate { get; init; } = 1.0;

    public double InterstitialFillRate { get; init; } = 1.0;

    public double RewardedFillRate { get; init; } = 1.0;

    /// <summary>Share of shows, 0 to 1, that fail to open.</summary>
    public double OpenFailureRate { get; init; }

    public static bool IsWellFormedId(string? id) => id is not null && IdForm().IsMatch(id);

    /// <summary>Reads the settings from <paramref name="dataDir"/>, writing the defaults there when there are none.</summary>
    public static AdSettings LoadOrCreate(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            try
            {
                Directory.CreateDirectory(dataDir);
                File.WriteAllText(path, JsonSerializer.Serialize(Default, JsonOptions));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("[ADMOB] " + path + " could not be written: " + e.Message);
            }

            return Default;
        }

        try
        {
            AdSettings read = JsonSerializer.Deserialize<AdSettings>(File.ReadAllText(path), JsonOptions) ?? Default;
            return read.Checked(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("[ADMOB] " + path + " could not be read (" + e.Message + "); using the default ad settings.");
            return Default;
        }
    }

    /// <summary>Malformed identifiers are refused with a warning each; rates are kept within 0 to 1.</summary>
    public AdSettings Checked(string source) => this with
    {
        BannerId = CheckedId(BannerId, "Banner", source),
        InterstitialId = CheckedId(InterstitialId, "Interstitial", source),
        RewardedId = CheckedId(RewardedId, "Rewarded", source),
        LoadDelaySeconds = Math.Max(0, LoadDelaySeconds),
        BannerFillRate = Math.Clamp(BannerFillRate, 0, 1),
        InterstitialFillRate = Math.Clamp(InterstitialFillRate, 0, 1),
        RewardedFillRate = Math.Clamp(RewardedFillRate, 0, 1),
        OpenFailureRate = Math.Clamp(OpenFailureRate, 0, 1),
    };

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
