using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.Content.Demo;

/// <summary>Turns its object slowly about the vertical axis, so the demonstration shows every side of the tower.</summary>
public sealed class DemoSpin : Component, IFrameTick
{
    public float DegreesPerSecond { get; set; } = 20f;

    public void OnFrameTick() => Transform.RotateLocal(Axes.Up, DegreesPerSecond * World.Time.DeltaTime);
}
