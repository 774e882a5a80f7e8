using System.Numerics;

namespace Ringfall.Engine.Maths;

/// <summary>The world's fixed directions: y is up, the camera looks along +z, +x is the player's right.</summary>
public static class Axes
{
    public static readonly Vector3 Up = new(0f, 1f, 0f);

    public static readonly Vector3 Down = new(0f, -1f, 0f);
}
