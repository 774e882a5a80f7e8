namespace Ringfall.Game.PlayerData;

/// <summary>One ball skin: its id, whether the player owns it, and the locks left on its cage while it is the prize.</summary>
public sealed class Car
{
    public const string STR_LOCKED = "STR_LOCKED";
    public const string STR_LOCKED_NUM = "STR_LOCKED_NUM";
    public const int StartingLocks = 3;

    private readonly int id;
    private bool locked;
    private int lockedNum;

    public Car(int id)
    {
        this.id = id;
        locked = PrefStore.GetBool(LockedKey, true);
        lockedNum = PrefStore.GetInt(LockedNumKey, StartingLocks);
    }

    public int ID => id;

    /// <summary>True while the player does not own the skin; writing stores it but does not commit.</summary>
    public bool Locked
    {
        get => locked;
        set
        {
            locked = value;
            PrefStore.SetBool(LockedKey, value);
        }
    }

    public int LockedNum
    {
        get => lockedNum;
        set
        {
            lockedNum = value;
            PrefStore.SetInt(LockedNumKey, value);
        }
    }

    private string LockedKey => STR_LOCKED + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private string LockedNumKey => STR_LOCKED_NUM + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
