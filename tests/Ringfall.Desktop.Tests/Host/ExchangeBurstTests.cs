using System.Globalization;
using Ringfall.Desktop.Tests.Input;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// A player hammering the exchange's cheapest tier with quick clicks in the real window: every click is one
/// exchange, no more and no fewer, and the coins and RBX in the save add up to what the player started with.
/// </summary>
public sealed class ExchangeBurstTests : IDisposable
{
    private const int StartCoins = 25_000;
    private const int Clicks = 200;
    private static readonly (float X, float Y) ExchangeButton = (416f, -40f);
    private static readonly (float X, float Y) FirstRedeem = (338f, 294f);

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-burst-" + Guid.NewGuid().ToString("N"));

    [NeedsXdotoolFact]
    public void Two_hundred_quick_clicks_in_two_seconds_are_two_hundred_exchanges()
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(
            Path.Combine(dataDir, "prefs.json"),
            $"{{\"STR_COINS\": {{\"type\": \"int\", \"value\": {StartCoins.ToString(CultureInfo.InvariantCulture)}}}, \"STR_RBX\": {{\"type\": \"int\", \"value\": 0}}}}");

        using PlayerWindow game = PlayerWindow.Open(dataDir);
        game.Click(ExchangeButton.X, ExchangeButton.Y);
        game.ClickBurst(FirstRedeem.X, FirstRedeem.Y, Clicks, TimeSpan.FromMilliseconds(10));
        // The screenshot key goes out after the last click, so once its picture is written every click has been
        // seen; each exchange commits the save at once.
        File.Delete(game.Screenshot());

        IReadOnlyDictionary<string, string> save = game.Committed();
        int coins = int.Parse(save["STR_COINS"], CultureInfo.InvariantCulture);
        int rbx = int.Parse(save["STR_RBX"], CultureInfo.InvariantCulture);
        Assert.Equal((StartCoins - (Clicks * 100), Clicks), (coins, rbx));
        Assert.Equal(StartCoins, coins + (rbx * 100));
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
