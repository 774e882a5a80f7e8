using System.Numerics;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Templates;

namespace Ringfall.Game.Play;

/// <summary>The pieces of a ring's layout after its spike clusters: moving obstacles, a wall, a lock and coins.</summary>
public sealed partial class SpawnLevel6
{
    private void SpawnYiDongJianCi(Transform parent) => platformObj!.SpwanObjects.Add(PlaceOnAxis(Play.RotateZhangAi, parent));

    private void SpawnYiDongWall(Transform parent)
    {
        SceneObject movingWall = PlaceOnAxis(Play.RotateWall, parent);
        Paint(movingWall);
        platformObj!.SpwanObjects.Add(movingWall);
    }

    // Placed on the tower's axis while the lift that brought the ring up has just begun, so once it ends the
    // obstacle stands one ring height above the ring's origin.
    private SceneObject PlaceOnAxis(Template template, Transform parent)
    {
        SceneObject placed = template.Copy(parent);
        placed.Transform.Position = Vector3.Zero;
        placed.Transform.Rotation = Euler.ToRotation(0f, Rolls.Range(-60, 60), 0f);
        return placed;
    }

    private void SpawnWall(Transform[] wallPoints)
    {
        Transform? nearest = null;
        float smallest = float.MaxValue;
        foreach (Transform point in wallPoints)
        {
            float angle = Angle(point.Forward, dir);
            if (angle < smallest)
            {
                smallest = angle;
                nearest = point;
            }
        }

        if (nearest is null || smallest <= SafeAngle)
        {
            return;
        }

        SceneObject wall = Place(Play.Wall, nearest, Vector3.Zero);
        wall.Transform.LocalScale = Vector3.One;
        Paint(wall);
        platformObj!.SpwanObjects.Add(wall);
    }

    private void SpwanLockObj(PlatformObj ring)
    {
        Transform? nearest = null;
        float best = float.MaxValue;
        Vector3 lockPosition = ring.m_locked.Position;
        foreach (Transform point in ring.SpawnPoints)
        {
            if (NearAWall(ring, point))
            {
                continue;
            }

            float distance = Vector3.Distance(point.Position, lockPosition);
            if (distance < best)
            {
                best = distance;
                nearest = point;
            }
        }

        if (nearest is null)
        {
            Log.Warning($"Ring '{ring.SceneObject.Name}' has no spawn point left for a lock button; no lock placed.");
            return;
        }

        SceneObject button = Place(Play.AnNui, nearest, Play.ZhangAiPos);
        ring.SpawnPoints.Remove(nearest);
        button.Transform.ChildAt(0).SceneObject.Find<AnNuiObj>()!.Init(ring.ButtonAction);

        ring.SpwanObjects.Add(Place(Play.LockedObj, ring.m_locked, Vector3.Zero));
        ring.locked = true;
    }

    /// <summary>
    /// A button beside a wall cannot be pressed: the ball lands on the wall's top instead, and the ring would never
    /// open. The button keeps <see cref="ButtonWallClearance"/> degrees from every wall this ring was given.
    /// </summary>
    private static bool NearAWall(PlatformObj ring, Transform point)
    {
        foreach (SceneObject placed in ring.SpwanObjects)
        {
            if (placed.Alive() && placed.Layer == Layers.Walls && Angle(placed.Transform.Forward, point.Forward) < ButtonWallClearance)
            {
                return true;
            }
        }

        return false;
    }

    private void SpawnCoins(List<Transform> lst)
    {
        if (Rolls.Range(0, 10) < 4)
        {
            return;
        }

        int n = Rolls.Range(1, 3);
        // i and the shrinking list together mean two points left give one coin, as the layout was tuned.
        for (int i = 0; i < lst.Count && n > 0; i++, n--)
        {
            int p = Rolls.Range(0, lst.Count);
            Place(Play.CoinObj, lst[p], Play.CoinsPos);
            lst.RemoveAt(p);
        }
    }
}
