/*
 * Runs saving against a real folder on disk. The constructor relaunches the game on a
 * PreferenceStore opened in a temporary directory, a test may then change PlayerManager and
 * CarManager and force a save, and SaveReaderProcess.Read returns what can be loaded from that
 * directory as text values. Only committed data can show up there, because the reader does not
 * share this process's memory.
 */
using Ringfall.Engine.Preferences;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

/// <summary>What a later launch of the game, in a process of its own, finds in the save file.</summary>
public sealed class SaveFileTests : FreshGameState
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the GUID gives every test a folder of its
    /// own.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-save-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The field above is already set when this runs, and no manager has been used yet, so both
    /// load from this store.
    /// </summary>
    public SaveFileTests() => Relaunch(PreferenceStore.Open(dataDir));

    [Fact]
    public void A_forced_save_holds_everything_written_before_it_and_nothing_after()
    {
        PlayerManager player = PlayerManager.Instance;
        CarManager cars = CarManager.Instance;
        player.AddCoins(250);
        Assert.True(player.ConvertCoinsToRBX(100, 2));
        player.CurrentLevel = 4;
        player.Username = "Ringo Stárr";
        cars.cars[1].LockedNum = 2;
        cars.cars[3].Locked = false;
        cars.SelectCar(3);
        PrefsSaver.ForceSave();

        // Paced writes within a second of the save: a process kill now loses them.
        Now = Now.AddSeconds(1);
        // Neither change commits: AddCoins only writes to the store, and the request from
        // SelectCar comes 1 s after the save, inside the 2 s pacing. The file therefore keeps 250
        // - 100 = 150 coins and skin 3.
        player.AddCoins(1000);
        cars.SelectCar(0);

        IReadOnlyDictionary<string, string> saved = SaveReaderProcess.Read(dataDir);

        Assert.Equal("150", saved["coins"]);
        Assert.Equal("2", saved["rbx"]);
        Assert.Equal("4", saved["level"]);
        // This process was launch 1 and stored 2, which the reader then reports as its own launch
        // number.
        Assert.Equal("2", saved["launch"]);
        Assert.Equal("Ringo Stárr", saved["username"]);
        Assert.Equal("3", saved["car"]);
        // Skin 1 has a lower count but is still locked, so it remains the next prize.
        Assert.Equal("1", saved["next"]);
        Assert.Equal("0,3", saved["owned"]);
        // These are the lock counts of skins 0 to 3. Only skin 1 was lowered, from 3 to 2;
        // unlocking skin 3 left its count at 3.
        Assert.StartsWith("3,2,3,3", saved["locks"], StringComparison.Ordinal);
    }

    [Fact]
    public void A_first_launch_finds_the_defaults()
    {
        IReadOnlyDictionary<string, string> saved = SaveReaderProcess.Read(dataDir);

        Assert.Equal(("0", "0", "0", "1", "", "0", "1", "0"),
            (saved["coins"], saved["rbx"], saved["level"], saved["launch"], saved["username"], saved["car"], saved["next"], saved["owned"]));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        // Nothing is saved in the first-launch test, so the folder may not exist, and
        // Directory.Delete throws for a missing folder.
        if (disposing && Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
