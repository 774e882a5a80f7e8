using System.Globalization;
using Ringfall.Engine.Logging;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// The 20 ball skins, the one the player has chosen and the next prize of the finish platform. The prize is the
/// lowest-id locked skin from 1 up; skin 0 is always owned.
/// </summary>
public sealed class CarManager
{
    public const string CURRENT_CAR = "CURRENT_CAR";
    public const int CarCount = 20;

    public readonly List<Car> cars = new(CarCount);
    public Car currentCar;
    public Car? nextCar;

    private CarManager()
    {
        for (int id = 0; id < CarCount; id++)
        {
            cars.Add(new Car(id));
        }

        if (cars[0].Locked)
        {
            cars[0].Locked = false;
        }

        currentCar = cars[StoredCurrentId()];
        SetNextCar();
    }

    public static CarManager Instance => RunningWorld.Singleton(static _ => new CarManager());

    /// <summary>Makes a skin current; the commit is paced, so a quick relaunch may come back with the old one.</summary>
    public void SelectCar(int id)
    {
        PrefStore.SetInt(CURRENT_CAR, id);
        PrefsSaver.RequestSave(false);
        currentCar = cars[id];
    }

    public void SetNextCar()
    {
        nextCar = null;
        for (int id = CarCount - 1; id >= 1; id--)
        {
            if (cars[id].Locked)
            {
                nextCar = cars[id];
            }
        }

        if (nextCar is null)
        {
            Log.Info("全部解锁");
        }
    }

    /// <summary>The game only ever stores 0 to 19; anything else comes from a damaged or edited save.</summary>
    private static int StoredCurrentId()
    {
        int id = PrefStore.GetInt(CURRENT_CAR, 0);
        if (id is >= 0 and < CarCount)
        {
            return id;
        }

        // Corrected in the store too, so the next commit mends the file and the warning is not repeated every start.
        Log.Warning("Stored " + CURRENT_CAR + " " + id.ToString(CultureInfo.InvariantCulture) + " is not a skin; using skin 0.");
        PrefStore.SetInt(CURRENT_CAR, 0);
        return 0;
    }
}
