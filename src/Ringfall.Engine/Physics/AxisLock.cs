namespace Ringfall.Engine.Physics;

/// <summary>World axes along which a body may not move; the ball keeps its x and z.</summary>
[Flags]
public enum AxisLock
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
}
