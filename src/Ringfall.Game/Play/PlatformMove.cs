using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.Play;

/// <summary>
/// A solid part of a broken ring flying off: out along its own forward-and-up for a moment, then dropping
/// faster and faster until it is removed 4.2 s after the break.
/// </summary>
public sealed class PlatformMove : Component, IFrameTick
{
    private static readonly Vector3 Down = new(0f, -1f, 0f);

    /// <summary>Seconds left of the fly-out; goes negative while the part falls.</summary>
    public float Z_timer = 0.2f;

    /// <summary>Current speed in units per second.</summary>
    public float zSpeed = 5f;

    /// <summary>Fly-out direction in the part's own axes.</summary>
    public Vector3 dir = new(0f, 0.7f, 1f);

    public void OnFrameTick()
    {
        float dt = World.Time.DeltaTime;
        Vector3 d = Z_timer > 0f ? dir : Down;
        Transform.TranslateLocal(d * zSpeed * dt);
        Z_timer -= dt;
        if (Z_timer < -4f)
        {
            SceneObject.Destroy();
        }

        zSpeed += 2f * dt;
    }
}
