using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The world's physics, written for what the game needs: a ball that moves up and down under a turning,
/// lifting tower. Each fixed step, for every dynamic body: gravity (semi-implicit Euler), then out of any solid
/// that moved into it (straight up or down to the nearer face, reported as a contact), then an exact sweep of
/// its sphere that stops at the first solid and removes the velocity into it (no bounce: the game sets hop
/// speeds itself), then every solid within <see cref="Skin"/> counts as touching. Contacts and volume
/// crossings are delivered after the step; contacts of one step share <see cref="Contact.Step"/>.
/// <list type="bullet">
/// <item>Colliders follow their transforms: each step and each ray cast sees the poses as they are, whatever moved
/// them, and contacts are evaluated with the pose at the end of the step. Colliders under a
/// <see cref="ColliderSpace"/> are kept in that space, so moving it re-poses only those a query reaches.</item>
/// <item>Volumes that moved are also tested along their motion (the turn and slide between their last two
/// step poses, sampled finely), so a spike swept past the ball within one step is still entered.</item>
/// <item>Rays skip volume colliders unless asked, and skip a collider that contains their origin.</item>
/// <item>Colliders whose objects were destroyed in this frame no longer collide, volume or stop rays.</item>
/// </list>
/// </summary>
public sealed class PhysicsScene
{
    /// <summary>A body within this distance of a solid surface touches it.</summary>
    public const float Skin = 1e-4f;

    private readonly BroadPhase broad;
    private readonly List<RigidBody> bodies = new(8);
    private readonly TouchPairs touches = new();
    private readonly List<PhysicsEvent> events = new(32);
    private readonly VolumeSet volumes = new();
    private readonly BodyMotion motion;
    private readonly RayQuery rays;

    internal PhysicsScene(World world)
    {
        World = world;
        broad = new BroadPhase(world);
        motion = new BodyMotion(broad);
        rays = new RayQuery(broad);
    }

    public World World { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Steps run so far; a step's contacts carry its number.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// Nearest collider along a ray. Volumes are skipped unless <paramref name="hitVolumes"/> is set, and a
    /// collider that contains the origin is skipped (a ray from the ball's centre does not see the ball).
    /// </summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.EveryRayLayer, bool hitVolumes = false)
    {
        broad.Sync();
        return rays.Nearest(origin, direction, maxDistance, layerMask, hitVolumes, out hit);
    }

    /// <summary>Every collider along a ray, nearest first, up to the buffer's length; returns how many were written.</summary>
    public int CastRayAll(Vector3 origin, Vector3 direction, RayHit[] buffer, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.EveryRayLayer, bool hitVolumes = false)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        broad.Sync();
        return rays.All(origin, direction, maxDistance, layerMask, hitVolumes, buffer);
    }

    internal void Add(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }

        collider.Registered = true;
        collider.HasLastStepPose = false;
        broad.Add(collider);
        volumes.Added(collider);
    }

    internal void ShapeEdited() => broad.ShapesEdited = true;

    internal void SpacesChanged() => broad.SpacesEdited = true;

    internal void VolumeChanged(Collider collider) => volumes.Changed(collider);

    internal void Remove(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }

        collider.Registered = false;
        broad.Remove(collider);
        volumes.Removed(collider);

        touches.Forget(collider);
    }

    internal void Add(RigidBody body)
    {
        if (!body.Registered)
        {
            body.Registered = true;
            bodies.Add(body);
        }
    }

    internal void Remove(RigidBody body)
    {
        if (body.Registered)
        {
            body.Registered = false;
            bodies.Remove(body);
        }
    }

    internal void Step(float dt)
    {
        StepCount++;
        long step = StepCount;
        events.Clear();
        broad.Sync();
        for (int i = 0; i < bodies.Count; i++)
        {
            RigidBody body = bodies[i];
            if (body.SceneObject.DestroyRequested)
            {
                continue;
            }

            SphereCollider? sphere = body.FindSphere();
            if (sphere is null)
            {
                // Without a sphere a body touches nothing: a kinematic one stays where it is put, others fall.
                if (!body.IsKinematic)
                {
                    body.Velocity = body.Constrain(body.Velocity + (body.FallsUnderGravity ? Gravity * dt : Vector3.Zero));
                    body.Transform.Position += body.Velocity * dt;
                }

                continue;
            }

            (Vector3 from, Vector3 to) = Move(body, sphere, dt, step);
            volumes.Touch(sphere, from, to, step, touches, events);
        }

        touches.EndStep(step, events);
        volumes.RememberPoses();
        PhysicsCallbacks.Deliver(events, step);
        events.Clear();
    }

    /// <summary>The sphere's centre before and after the step: a kinematic body is where the game put it.</summary>
    private (Vector3 From, Vector3 To) Move(RigidBody body, SphereCollider sphere, float dt, long step)
    {
        if (body.IsKinematic)
        {
            sphere.SyncPose();
            return (sphere.WorldCenter, sphere.WorldCenter);
        }

        return motion.Step(body, sphere, Gravity, dt, step, touches, events);
    }
}
