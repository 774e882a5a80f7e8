using System.Numerics;
using Ringfall.Engine.Curves;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.Play;

/// <summary>An obstacle rising out of its ring: it starts flat and its height follows the authored curve.</summary>
public sealed class ZhangAiWuAni : Component, IFrameTick
{
    /// <summary>Height scale over time (the curve runs at twice real time).</summary>
    public TimeCurve ani = new();

    public float timer;

    /// <summary>The scale last written.</summary>
    public Vector3 temp;

    protected override void OnStart()
    {
        Vector3 scale = Transform.LocalScale;
        temp = new Vector3(scale.X, 0f, scale.Z);
        Transform.LocalScale = temp;
    }

    public void OnFrameTick()
    {
        timer += 2f * World.Time.DeltaTime;
        temp.Y = ani.ValueAt(timer);
        Transform.LocalScale = temp;
    }
}
