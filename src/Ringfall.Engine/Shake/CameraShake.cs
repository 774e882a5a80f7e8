using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Shake;

/// <summary>
/// Shakes the camera it sits on: in the late tick it offsets the camera's local position (and turns it a little)
/// away from its rest pose by smooth noise. Shakes running at once add up. When none runs the camera is put back
/// exactly at rest; if something else moves the camera meanwhile, that becomes the new rest pose.
/// </summary>
public sealed class CameraShake : Component, ILateTick
{
    // Room for a burst of breaks (each lift shakes for most of a second), so shaking in play never grows the list.
    private readonly List<ShakeInstance> shakes = new(32);
    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;
    private Vector3 shakenPosition;
    private Quaternion shakenRotation;
    private bool shaken;
    private int started;

    /// <summary>Distance moved per unit of magnitude, on each local axis.</summary>
    public Vector3 PositionInfluence { get; set; } = new(0.15f, 0.15f, 0.15f);

    /// <summary>Degrees turned per unit of magnitude, about each local axis.</summary>
    public Vector3 RotationInfluence { get; set; } = new(1f, 1f, 1f);

    public int RunningShakes => shakes.Count;

    /// <summary>One shake: <paramref name="roughness"/> sets how fast it wobbles; it fades in, then out, and ends.</summary>
    public void Jolt(float magnitude, float roughness, float fadeIn, float fadeOut) =>
        shakes.Add(new ShakeInstance(magnitude, roughness, Math.Max(0f, fadeIn), Math.Max(0f, fadeOut), started++));

    public void OnLateTick()
    {
        if (shakes.Count == 0 && !shaken)
        {
            return;
        }

        TakeRestPose();
        Vector3 move = Vector3.Zero;
        Vector3 turn = Vector3.Zero;
        float deltaTime = World.Time.DeltaTime;
        for (int i = shakes.Count - 1; i >= 0; i--)
        {
            ShakeInstance shake = shakes[i];
            if (shake.Advance(deltaTime, out Vector3 shakeMove, out Vector3 shakeTurn))
            {
                shakes[i] = shake;
                move += shakeMove;
                turn += shakeTurn;
            }
            else
            {
                shakes.RemoveAt(i);
            }
        }

        if (shakes.Count == 0)
        {
            PutAtRest();
            return;
        }

        Transform.LocalPosition = restPosition + (move * PositionInfluence);
        Transform.LocalRotation = Quaternion.Concatenate(Euler.ToRotation(turn * RotationInfluence), restRotation);
        shakenPosition = Transform.LocalPosition;
        shakenRotation = Transform.LocalRotation;
        shaken = true;
    }

    protected internal override void OnCreated() => World.Cameras.Shake = this;

    protected internal override void OnDisabled() => PutAtRest();

    protected internal override void OnDestroyed()
    {
        if (ReferenceEquals(World.Cameras.Shake, this))
        {
            World.Cameras.Shake = null;
        }
    }

    /// <summary>The pose without shake: the last one seen, unless something moved the camera since the shake did.</summary>
    private void TakeRestPose()
    {
        if (!shaken || Transform.LocalPosition != shakenPosition)
        {
            restPosition = Transform.LocalPosition;
        }

        if (!shaken || Transform.LocalRotation != shakenRotation)
        {
            restRotation = Transform.LocalRotation;
        }
    }

    private void PutAtRest()
    {
        if (!shaken)
        {
            return;
        }

        TakeRestPose();
        shaken = false;
        Transform.LocalPosition = restPosition;
        Transform.LocalRotation = restRotation;
    }
}
