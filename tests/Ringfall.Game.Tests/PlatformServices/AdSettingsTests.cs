/*
 * Exercises loading the advert settings from a JSON file in a temporary folder. Each test prepares
 * the file, or leaves it out, calls LoadOrCreate, and then compares the settings, what is on disk
 * and the log. A second load in some tests proves that what was written can be read back without
 * complaint. The cases separate a file that cannot be read, which is replaced whole, from one with
 * single bad values, which are corrected one by one. Dispose removes the folder afterwards.
 */
using System.Text.Json;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Timing;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlatformServices;

public sealed class AdSettingsTests : FreshGameState
{
    /// <summary>
    /// Fixed, because the name of a file moved aside carries this time.
    /// </summary>
    private readonly ManualWallClock clock = new(new DateTimeOffset(2026, 6, 20, 10, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// A new name per test instance keeps tests apart on disk. The folder is not created here, so
    /// LoadOrCreate must also cope with its absence.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-ads-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_missing_file_is_written_with_well_formed_defaults()
    {
        AdSettings settings = AdSettings.LoadOrCreate(dataDir, clock);

        Assert.Equal(AdSettings.Default, settings);
        Assert.All([settings.BannerId, settings.InterstitialId, settings.RewardedId], id =>
        {
            // 11 characters of "rf-app-ads-", 16 digits, a slash and 10 digits make 38.
            Assert.Equal(38, id!.Length);
            Assert.True(AdSettings.IsWellFormedId(id));
        });
        Assert.Equal(AdSettings.Default, AdSettings.LoadOrCreate(dataDir, clock)); // read back from the file just written
        // A first start is normal and must not warn.
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void The_defaults_are_written_member_by_member_with_the_same_line_ends_on_every_platform()
    {
        AdSettings.LoadOrCreate(dataDir, clock);

        string text = File.ReadAllText(SettingsPath);
        // A carriage return would mean the platform's own line ends had been used.
        Assert.DoesNotContain('\r', text);
        using JsonDocument written = JsonDocument.Parse(text);
        // The comparison is ordered, so moving a member in the written file fails here as well as
        // adding or dropping one.
        Assert.Equal(
            ["BannerId", "InterstitialId", "RewardedId", "LoadDelaySeconds", "BannerFillRate", "InterstitialFillRate", "RewardedFillRate", "OpenFailureRate"],
            written.RootElement.EnumerateObject().Select(member => member.Name));
        Assert.Equal(AdSettings.Default.RewardedId, written.RootElement.GetProperty("RewardedId").GetString());
        Assert.Equal(0.5, written.RootElement.GetProperty("LoadDelaySeconds").GetDouble());
    }

    /// <summary>
    /// The bad ids differ from the good one in a single respect: 15 digits, 9 digits, a hyphen for
    /// the slash, another prefix, a trailing space. The last is empty.
    /// </summary>
    [Theory]
    [InlineData("rf-app-ads-6081734925017364/3804719265", true)]
    [InlineData("rf-app-ads-608173492501736/3804719265", false)]
    [InlineData("rf-app-ads-6081734925017364/380471926", false)]
    [InlineData("rf-app-ads-6081734925017364-3804719265", false)]
    [InlineData("xx-app-ads-6081734925017364/3804719265", false)]
    [InlineData("rf-app-ads-6081734925017364/3804719265 ", false)]
    [InlineData("", false)]
    public void Ad_unit_ids_must_have_the_services_form(string id, bool wellFormed) =>
        Assert.Equal(wellFormed, AdSettings.IsWellFormedId(id));

    private string SettingsPath => Path.Combine(dataDir, AdSettings.FileName);

    /// <summary>
    /// The cases fail at different stages: broken syntax, no content, a valid null, a value of the
    /// wrong type, and an escape for half a surrogate pair, which is well-formed JSON but no valid
    /// text.
    /// </summary>
    [Theory]
    [InlineData("{ \"BannerId\": ", "expected")]
    [InlineData("", "The input does not contain any JSON tokens")] // a write cut short by a full disk
    [InlineData("null", "it holds null")]
    [InlineData("{ \"LoadDelaySeconds\": \"soon\" }", "could not be converted")]
    [InlineData("{ \"BannerId\": \"\\ud800\" }", "")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_written_in_its_place(string content, string reason)
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(SettingsPath, content);

        Assert.Equal(AdSettings.Default, AdSettings.LoadOrCreate(dataDir, clock));

        string aside = Assert.Single(Directory.GetFiles(dataDir, "ads.json.broken-*"));
        Assert.Equal("ads.json.broken-20260620T100000", Path.GetFileName(aside)); // stamped by the world's wall clock
        // The damaged text must survive unchanged, so a user's hand edits can be recovered from
        // it.
        Assert.Equal(content, File.ReadAllText(aside));
        (LogLevel level, string message) = Assert.Single(Logs.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.StartsWith("[ADMOB] " + SettingsPath + " is damaged (", message, StringComparison.Ordinal);
        Assert.Contains(reason, message, StringComparison.OrdinalIgnoreCase);
        Assert.EndsWith($"; moved it to {Path.GetFileName(aside)} and wrote the default ad settings.", message, StringComparison.Ordinal);

        // The file is sound again: the next start is quiet.
        Assert.Equal(AdSettings.Default, AdSettings.LoadOrCreate(dataDir, clock));
        // Still the one warning from the first load.
        Assert.Single(Logs.Lines);
        // No temporary file may stay behind once the settings are written.
        Assert.Empty(Directory.GetFiles(dataDir, "*.tmp"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_told_and_left_alone()
    {
        // Creates a directory at the very path where the file is expected, along with the data
        // folder above it.
        Directory.CreateDirectory(SettingsPath);

        Assert.Equal(AdSettings.Default, AdSettings.LoadOrCreate(dataDir, clock));

        Assert.Equal([(LogLevel.Warning, "[ADMOB] " + SettingsPath + " is a folder, not a file; using the default ad settings.")], Logs.Lines);
        Assert.True(Directory.Exists(SettingsPath));
    }

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_is_read()
    {
        Directory.CreateDirectory(dataDir);
        // This encoding makes WriteAllText put the three-byte mark before the text; a reader that
        // passed the raw bytes to the JSON parser would reject them.
        File.WriteAllText(SettingsPath, "{ \"LoadDelaySeconds\": 2 }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(2, AdSettings.LoadOrCreate(dataDir, clock).LoadDelaySeconds);
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void Settings_from_the_file_are_checked()
    {
        Directory.CreateDirectory(dataDir);
        // BannerId and InterstitialFillRate are left out on purpose: a member missing from the
        // file keeps its default.
        File.WriteAllText(SettingsPath, JsonSerializer.Serialize(new
        {
            InterstitialId = "test",
            LoadDelaySeconds = 1e7,
            BannerFillRate = 0.25,
            RewardedFillRate = -2,
            OpenFailureRate = 7,
        }));

        AdSettings settings = AdSettings.LoadOrCreate(dataDir, clock);

        // A malformed id becomes null, which turns that kind of advert off; it does not fall back
        // to the default id. Numbers out of range are moved to the nearest limit instead: 1e7 to
        // 30, -2 to 0, 7 to 1.
        Assert.Null(settings.InterstitialId);
        Assert.Equal(AdSettings.Default.BannerId, settings.BannerId);
        Assert.Equal(30, settings.LoadDelaySeconds);
        Assert.Equal(0.25, settings.BannerFillRate);
        Assert.Equal(0, settings.RewardedFillRate);
        Assert.Equal(1, settings.OpenFailureRate);
        // One message per corrected value, in this order. BannerFillRate 0.25 is within range and
        // gives none.
        Assert.Equal(
            [
                "[ADMOB] Interstitial ad-unit id \"test\" in " + SettingsPath + " is not of the form rf-app-ads-<16 digits>/<10 digits>; interstitial adverts are not requested.",
                "[ADMOB] LoadDelaySeconds 10000000 in " + SettingsPath + " is outside 0 to 30; using 30.",
                "[ADMOB] RewardedFillRate -2 in " + SettingsPath + " is outside 0 to 1; using 0.",
                "[ADMOB] OpenFailureRate 7 in " + SettingsPath + " is outside 0 to 1; using 1.",
            ],
            Logs.Messages);
    }

    protected override void Dispose(bool disposing)
    {
        // The id tests never touch the disk, and deleting a folder that does not exist would
        // throw.
        if (disposing && Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }

        base.Dispose(disposing);
    }
}
