namespace Ringfall.Engine.Routines;

/// <summary>What a stepped routine waits for before it resumes. A value, so a routine can keep one and reuse it.</summary>
public readonly record struct Wait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Seconds = seconds;
    }

    public WaitKind Kind { get; }

    public float Seconds { get; }

    public static Wait NextFrame => new(WaitKind.NextFrame, 0f);

    /// <summary>Seconds of scaled game time: stands still while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Seconds of unscaled time: runs on through a pause.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
