namespace Ringfall.Game.Content.Geometry;

/// <summary>
/// Measurements of the tower that the play code's constants assume. The ball drops at (0, 1.99, -1.286), so its
/// path is the circle of radius 1.286 around the axis, at world yaw 180 (in front of the tower, facing the camera).
/// Obstacles sit 0.76 out along a spawn point's forward, so spawn points stand 1.286 - 0.76 out from the axis.
/// </summary>
public static class TowerGeometry
{
    public const float PathRadius = 1.286f;
    public const float RingHeight = 0.18f;
    public const float RingInner = 0.46f;
    public const float RingOuter = 1.72f;
    public const float RingHalfThickness = 0.045f;
    public const float RingTop = RingHalfThickness;
    public const float PoleRadius = 0.46f;
    public const float BallRadius = 0.17f;

    /// <summary>How far out a spawn point stands so that the 0.76 offset lands on the ball's path.</summary>
    public const float SpawnPointRadius = PathRadius - 0.76f;

    /// <summary>Spawn points stand this far below the ring's top, so the 0.1 lift of spikes puts them on the surface.</summary>
    public const float SpawnPointHeight = RingTop - 0.1f;

    /// <summary>Degrees between neighbouring spawn points around the solid parts.</summary>
    public const float SpawnPointSpacing = 12f;
}
