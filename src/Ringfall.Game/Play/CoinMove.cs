using System.Numerics;
using Ringfall.Engine.Curves;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

/// <summary>
/// A pooled coin flying from where it was earned to the coin counter, swinging sideways and spinning on the way.
/// On arrival it adds one coin and goes back to its pool.
/// </summary>
public sealed class CoinMove : Component, IFrameTick
{
    /// <summary>The visual, offset sideways, spun and scaled during the flight.</summary>
    public Transform child = null!;

    /// <summary>Scale of the visual on arrival; it starts at one.</summary>
    public Vector3 targetScale = Vector3.One;

    /// <summary>Flight progress; 1 is arrival.</summary>
    public float timer;

    public Vector3 startPos;

    /// <summary>The sideways swing over the flight, reshaped for every flight.</summary>
    public TimeCurve m_AnimationCurve = new(new CurveKey(0f, 0f), new CurveKey(0.35f, 0f), new CurveKey(0.7f, 0f), new CurveKey(1f, 0f));

    /// <summary>The visual's local position; only x changes.</summary>
    public Vector3 temp;

    /// <summary>The swing goes to +x (the flight began at x of 0 or more) or to -x.</summary>
    public bool right;

    public void Init(Vector3 pos)
    {
        SceneObject? burst = PoolManager.Instance.GetObject(PoolName.Particle_coin);
        if (burst is not null)
        {
            burst.Switch(true);
            burst.Transform.Position = pos;
        }

        timer = 0f;
        startPos = pos;
        Transform.Position = startPos;
        right = startPos.X >= 0f;

        float r1 = World.Random.Range(0.2f, 0.5f);
        float s1 = World.Random.Range(0.03f, 0.06f);
        float r2 = World.Random.Range(0.6f, 0.8f);
        float s2 = World.Random.Range(0.03f, 0.06f);
        m_AnimationCurve.Reshape([new CurveKey(0f, 0f), new CurveKey(r1, s1), new CurveKey(r2, s2), new CurveKey(1f, 0f)]);

        if (!SceneObject.IsOn)
        {
            SceneObject.Switch(true);
        }
    }

    public void OnFrameTick()
    {
        timer += 1.5f * World.Time.DeltaTime;
        float t = Math.Clamp(timer, 0f, 1f);
        Vector3 target = GamePlay.Instance!.CoinTarget.Position;
        // Written as a blend so the end points come out exact: the coin lands on the counter, at full target scale.
        Transform.Position = (startPos * (1f - t)) + (target * t);

        float a = m_AnimationCurve.ValueAt(timer);
        temp.X = right ? a : -a;
        // A fixed turn per drawn frame, not per second: the flight's spin is tuned to that step.
        child.RotateLocal(Axes.Up, 150f);
        child.LocalPosition = temp;
        child.LocalScale = (Vector3.One * (1f - t)) + (targetScale * t);

        if (timer >= 1f)
        {
            timer = 0f;
            GamePlay.Instance.AddCoins(SceneObject);
        }
    }
}
