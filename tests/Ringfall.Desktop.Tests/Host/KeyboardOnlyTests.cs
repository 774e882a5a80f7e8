using System.Globalization;
using Ringfall.Desktop.Tests.Input;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// The real window played with the keyboard alone, keys sent as quickly as a player types them: Tab walks the
/// start screen to the exchange, the arrows walk its rows, Enter redeems, Escape closes, Space starts the level,
/// and in play Tab reaches the exit button and Enter answers its pop-up with Yes.
/// </summary>
public sealed class KeyboardOnlyTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-keys-" + Guid.NewGuid().ToString("N"));

    [NeedsXdotoolFact]
    public void The_exchange_the_start_and_the_exit_work_by_keys_alone()
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), "{\"STR_COINS\": {\"type\": \"int\", \"value\": 600}}");
        using PlayerWindow game = PlayerWindow.Open(dataDir);

        // The start screen's stops: the exit button, Skins, Exchange, ...; in the exchange: close, then its rows.
        game.Keys("Tab", "Tab", "Tab", "Return", "Down", "Down", "Return");
        IReadOnlyDictionary<string, string> redeemed = game.CommittedWhen(save => save.GetValueOrDefault("STR_COINS") == "500");
        Assert.Equal(("500", "1"), (redeemed["STR_COINS"], redeemed.GetValueOrDefault("STR_RBX")));

        game.Keys("Escape", "space");
        game.WaitForLog("EventRecord:  levelstart");

        // In play the exit button is the first stop; its pop-up's Enter is Yes.
        game.Keys("Tab", "Return", "Return");
        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(1, int.Parse(SavedGame.Read(dataDir)["rbx"], CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
