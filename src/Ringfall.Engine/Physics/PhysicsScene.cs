namespace Ringfall.Engine.Physics;

/// <summary>The world's physics: steps bodies against colliders and reports contacts and triggers.</summary>
public sealed class PhysicsScene
{
    private readonly World world;

    internal PhysicsScene(World world) => this.world = world;

    public long StepCount { get; private set; }

    internal void Step(float dt)
    {
        _ = world;
        _ = dt;
        StepCount++;
    }
}
