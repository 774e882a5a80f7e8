/*
 * Times single physics steps on a synthetic tower, calling the physics world directly so that no
 * other frame work is counted. Setup builds the scene and runs 200 steps; a benchmark then
 * continues from the state its earlier calls left, so ball height and tower angle carry over.
 * StepStill and StepTurning differ only in the rotation, and TurnAndMatricesOnly times that
 * rotation without a step. Hopper relaunches the ball on contact, which keeps collisions coming.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Timing;

namespace Ringfall.Bench;

/// <summary>
/// One physics step of a level in play: a bouncing ball over a tower of 50 rings of 10 parts each, with 20
/// volumes on the rings; once with the tower still and once with it turning at the fastest drag.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private World world = null!;
    private Transform tower = null!;
    private Transform ball = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new ManualClock());
        var root = new SceneObject(world, "tower");
        tower = root.Transform;
        for (int ring = 0; ring < 50; ring++)
        {
            var ringObject = new SceneObject("ring" + ring, tower);
            ringObject.Transform.LocalPosition = new Vector3(0f, -0.18f * ring, 0f);
            for (int part = 0; part < 10; part++)
            {
                var partObject = new SceneObject("part", ringObject.Transform) { Tag = "Platform" };
                SectorCollider sector = partObject.Add<SectorCollider>();
                sector.InnerRadius = 0.5f;
                sector.OuterRadius = 1.6f;
                // Ten sectors of 36 degrees meet edge to edge: part 0 spans 0 to 36 and part 9
                // spans 324 to 360, closing the ring.
                sector.StartAngle = part * 36f;
                sector.EndAngle = (part + 1) * 36f;
                sector.HalfThickness = 0.05f;
            }

            // Remainders 0 and 1 pass, so rings 0, 1, 5, 6 and so on up to 46 get a volume.
            if (ring % 5 < 2)
            {
                var coin = new SceneObject("coin", ringObject.Transform) { Tag = "Coins" };
                coin.Transform.LocalPosition = new Vector3(1.2f * MathF.Sin(ring), 0.15f, 1.2f * MathF.Cos(ring));
                BoxCollider box = coin.Add<BoxCollider>();
                box.Size = new Vector3(0.15f, 0.15f, 0.05f);
                box.IsVolume = true;
            }
        }

        var ballObject = new SceneObject(world, "ball");
        ballObject.Transform.Position = new Vector3(0f, 0.6f, 1.2f);
        ballObject.Add<SphereCollider>().Radius = 0.2f;
        RigidBody body = ballObject.Add<RigidBody>();
        // Leaves only vertical movement, so the ball stays at radius 1.2, between the rings' 0.5
        // and 1.6, however the tower turns.
        body.PositionLocks = AxisLock.X | AxisLock.Z;
        ballObject.Add<Hopper>();
        ball = ballObject.Transform;
        for (int i = 0; i < 200; i++)
        {
            world.Physics.Step(0.02f);
        }
    }

    [Benchmark]
    public long StepStill()
    {
        world.Physics.Step(0.02f);
        return world.Physics.StepCount;
    }

    [Benchmark]
    public long StepTurning()
    {
        tower.RotateLocal(Axes.Up, 14f);
        world.Physics.Step(0.02f);
        return world.Physics.StepCount;
    }

    /// <summary>The engine's own share of a turning step: dirtying 560 transforms and rebuilding their matrices.</summary>
    [Benchmark]
    public float TurnAndMatricesOnly()
    {
        tower.RotateLocal(Axes.Up, 14f);
        float sum = 0f;
        for (int r = 0; r < tower.ChildCount; r++)
        {
            Transform ring = tower.ChildAt(r);
            for (int p = 0; p < ring.ChildCount; p++)
            {
                // Reading the matrix brings it up to date after the turn; returning the sum keeps
                // the reads from being optimised away.
                sum += ring.ChildAt(p).WorldMatrix.M41;
            }
        }

        return sum;
    }

    [Benchmark]
    public float RayDown()
    {
        world.Physics.CastRay(ball.Position, Axes.Down, out RayHit hit, 1024f);
        return hit.Distance;
    }

    /// <summary>Keeps the ball bouncing on the top ring like the game's hop.</summary>
    private sealed class Hopper : Component, IContactListener
    {
        public void OnContactMade(in Contact contact)
        {
            RigidBody body = Find<RigidBody>()!;
            // Dropping the fall speed first makes each hop start alike; otherwise part of the
            // impulse would go into stopping the fall.
            body.Velocity = Vector3.Zero;
            body.AddImpulse(new Vector3(0f, 5f, 0f));
        }
    }
}
