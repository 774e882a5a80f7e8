using System.Text.Json;
using Ringfall.Engine.Logging;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlatformServices;

public sealed class AdSettingsTests : FreshGameState
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-ads-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_missing_file_is_written_with_well_formed_defaults()
    {
        AdSettings settings = AdSettings.LoadOrCreate(dataDir);

        Assert.Equal(AdSettings.Default, settings);
        Assert.All([settings.BannerId, settings.InterstitialId, settings.RewardedId], id =>
        {
            Assert.Equal(38, id!.Length);
            Assert.True(AdSettings.IsWellFormedId(id));
        });
        Assert.Equal(AdSettings.Default, AdSettings.LoadOrCreate(dataDir)); // read back from the file just written
        Assert.Empty(Logs.Lines);
    }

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

    [Fact]
    public void A_damaged_file_gives_one_warning_and_the_defaults()
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, AdSettings.FileName), "{ \"BannerId\": ");

        Assert.Equal(AdSettings.Default, AdSettings.LoadOrCreate(dataDir));
        (LogLevel level, string message) = Assert.Single(Logs.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.StartsWith("[ADMOB] " + Path.Combine(dataDir, AdSettings.FileName) + " could not be read", message, StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_from_the_file_are_checked()
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, AdSettings.FileName), JsonSerializer.Serialize(new
        {
            InterstitialId = "test",
            BannerFillRate = 0.25,
            OpenFailureRate = 7,
        }));

        AdSettings settings = AdSettings.LoadOrCreate(dataDir);

        Assert.Null(settings.InterstitialId);
        Assert.Equal(AdSettings.Default.BannerId, settings.BannerId);
        Assert.Equal(0.25, settings.BannerFillRate);
        Assert.Equal(1, settings.OpenFailureRate);
        Assert.Single(Logs.Lines);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }

        base.Dispose(disposing);
    }
}
