namespace Ringfall.Engine.Routines;

/// <summary>Which clock a <see cref="Wait"/> counts on.</summary>
public enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
}
