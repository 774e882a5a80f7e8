using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Which body spheres touch which colliders, stamped with the last step they were seen together. A pair new in a
/// step is an enter; a pair not seen in a step has separated (volumes are told, solids are not).
/// </summary>
internal sealed class TouchPairs
{
    private readonly List<Pair> pairs = new(64);

    public int Count => pairs.Count;

    public void Touch(Collider body, Collider other, Vector3 point, Vector3 normal, long step, List<PhysicsEvent> events)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            Pair pair = pairs[i];
            if (ReferenceEquals(pair.Body, body) && ReferenceEquals(pair.Other, other))
            {
                pairs[i] = pair with { LastStep = step };
                return;
            }
        }

        bool volume = other.IsVolume;
        pairs.Add(new Pair(body, other, volume, step));
        events.Add(new PhysicsEvent(volume ? PhysicsEventKind.VolumeEnter : PhysicsEventKind.ContactEnter, body, other, point, normal));
    }

    /// <summary>Drops the pairs that were not seen in <paramref name="step"/>; volume pairs report their exit.</summary>
    public void EndStep(long step, List<PhysicsEvent> events)
    {
        int write = 0;
        for (int read = 0; read < pairs.Count; read++)
        {
            Pair pair = pairs[read];
            if (pair.LastStep == step)
            {
                pairs[write++] = pair;
            }
            else if (pair.Volume)
            {
                events.Add(new PhysicsEvent(PhysicsEventKind.VolumeExit, pair.Body, pair.Other, Vector3.Zero, Vector3.Zero));
            }
        }

        pairs.RemoveRange(write, pairs.Count - write);
    }

    /// <summary>A collider that leaves play takes its pairs along, without exits.</summary>
    public void Forget(Collider collider)
    {
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(pairs[i].Body, collider) || ReferenceEquals(pairs[i].Other, collider))
            {
                pairs.RemoveAt(i);
            }
        }
    }

    private readonly record struct Pair(Collider Body, Collider Other, bool Volume, long LastStep);
}
