using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Game.Core;
using Ringfall.Game.PlayerData;

namespace Ringfall.SaveReader;

/// <summary>
/// Opens the save in the data folder given as the only argument the way a launch of the game does, and prints the
/// profile and catalogue it comes back with as "key=value" lines. It commits nothing.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Ringfall.SaveReader <data folder>");
            return 2;
        }

        Log.SilenceConsole();
        RunningWorld.Enter(new World { Preferences = PreferenceStore.Open(args[0]) });
        PlayerManager player = PlayerManager.Instance;
        CarManager cars = CarManager.Instance;

        Print("coins", player.Coins);
        Print("rbx", player.RBX);
        Print("level", player.CurrentLevel);
        Print("best", player.HighScore);
        Print("launch", player.OpenApplicationNum);
        Console.WriteLine("username=" + player.Username);
        Print("car", cars.currentCar.ID);
        Print("next", cars.nextCar?.ID ?? -1);
        Console.WriteLine("owned=" + string.Join(',', cars.cars.Where(static c => !c.Locked).Select(static c => c.ID)));
        Console.WriteLine("locks=" + string.Join(',', cars.cars.Select(static c => c.LockedNum)));
        Print("signnum", PrefStore.GetInt("SIGNNUM", 0));
        return 0;
    }

    private static void Print(string key, int value) => Console.WriteLine(key + "=" + value.ToString(CultureInfo.InvariantCulture));
}
