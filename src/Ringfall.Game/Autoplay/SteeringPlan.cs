using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Content.Geometry;
using Ringfall.Game.Play;

namespace Ringfall.Game.Autoplay;

/// <summary>
/// What the bot wants the tower to do this frame: the turn (degrees of tower yaw) that brings its target under the
/// ball along a way that crosses no wall and as few spikes as possible, and whether that way crosses spikes (then
/// the bot only turns while the ball is well above them).
/// </summary>
internal readonly record struct SteeringPlan(float Turn, bool CrossesSpikes, bool HasTarget)
{
    public static readonly SteeringPlan None = new(0f, false, false);

    /// <summary>World angle of a point about the tower's axis, measured from +z towards +x.</summary>
    public static float AngleOf(Vector3 point) => PortableFunctions.Atan2(point.X, point.Z) * Euler.DegreesPerRadian;

    /// <param name="preferredSign">The way the bot turned last frame (+1, -1, or 0 for none): kept while it is as good,
    /// so a target half a turn away does not make it swap ways every frame.</param>
    public static SteeringPlan For(GamePlay play, List<Collider> scratch, List<Obstacle> obstacles, int preferredSign)
    {
        if (!play.ballController.Alive())
        {
            return None;
        }

        float ballAngle = AngleOf(play.ballController.Transform.Position);
        if (TargetAngle(play, scratch) is not { } target)
        {
            return None;
        }

        // Turning the tower by d moves everything on it from angle a to a + d.
        float shortest = Euler.ShortestTurn(target, ballAngle);
        float otherWay = shortest > 0f ? shortest - 360f : shortest + 360f;
        // The top ring's walls and spikes are found once and weighed for both ways round.
        FindObstacles(play, scratch, ballAngle, obstacles);
        (int Walls, int Spikes) a = Crossings(obstacles, shortest);
        (int Walls, int Spikes) b = Crossings(obstacles, otherWay);
        bool takeShortest = a.Walls != b.Walls ? a.Walls < b.Walls : a.Spikes <= b.Spikes;
        if (a.Walls == b.Walls && a.Spikes == b.Spikes && preferredSign != 0 && MathF.Sign(otherWay) == preferredSign &&
            MathF.Abs(shortest) > 120f)
        {
            takeShortest = false;
        }

        float turn = takeShortest ? shortest : otherWay;
        return new SteeringPlan(turn, (takeShortest ? a.Spikes : b.Spikes) > 0, true);
    }

    private static float? TargetAngle(GamePlay play, List<Collider> scratch)
    {
        if (play.m_tierList.Count == 0)
        {
            AnNuiObj button = play.m_LastPlatformObj.m_AnNuiObj;
            return button.collision ? null : AngleOf(button.Transform.Position);
        }

        PlatformObj ring = play.m_tierList[^1];
        if (!ring.Alive() || ring.turn)
        {
            return null; // a turned ring does not follow the drag; it settles with its breakable part under the ball
        }

        if (ring.locked)
        {
            AnNuiObj? button = ring.SceneObject.FindInTree<AnNuiObj>();
            if (button is not null && !button.collision)
            {
                return AngleOf(button.Transform.Position);
            }
        }

        // Aim at a piece marker for a perfect break; without one, at the middle of the breakable part.
        foreach (SceneObject pian in ring.pians)
        {
            if (pian.Alive())
            {
                return AngleOf(pian.Transform.Position);
            }
        }

        scratch.Clear();
        ring.SceneObject.CollectInTree(scratch);
        foreach (Collider collider in scratch)
        {
            if (collider.SceneObject.HasTag(Tag.HopPlatform) && collider is SectorCollider sector)
            {
                float middle = (sector.StartAngle + sector.EndAngle) * 0.5f;
                float radius = (sector.InnerRadius + sector.OuterRadius) * 0.5f;
                return AngleOf(sector.Transform.ToWorldPoint(Parts.OnCircle(radius, middle)));
            }
        }

        return null;
    }

    private static void FindObstacles(GamePlay play, List<Collider> scratch, float ballAngle, List<Obstacle> found)
    {
        found.Clear();
        if (play.m_tierList.Count == 0 || !play.m_tierList[^1].Alive())
        {
            return;
        }

        PlatformObj ring = play.m_tierList[^1];
        foreach (SceneObject placed in ring.SpwanObjects)
        {
            if (!placed.Alive() || placed.Transform.Position.LengthSquared() < 1e-4f)
            {
                continue; // gone, or a moving obstacle on the axis that no turn can dodge for sure
            }

            scratch.Clear();
            placed.CollectInTree(scratch);
            foreach (Collider collider in scratch)
            {
                bool isWall = collider.SceneObject.Layer == Layers.Walls;
                bool isSpike = collider.SceneObject.HasTag(Tag.ZhangAi);
                if (!isWall && !isSpike)
                {
                    continue;
                }

                found.Add(new Obstacle(Euler.ShortestTurn(ballAngle, AngleOf(collider.Transform.Position)), isWall, isSpike));
                break;
            }
        }
    }

    private static (int Walls, int Spikes) Crossings(List<Obstacle> obstacles, float turn)
    {
        int walls = 0;
        int spikes = 0;
        foreach (Obstacle obstacle in obstacles)
        {
            if (Passes(obstacle.From, turn) || MathF.Abs(obstacle.From) < 12f)
            {
                walls += obstacle.IsWall ? 1 : 0;
                spikes += obstacle.IsSpike ? 1 : 0;
            }
        }

        return (walls, spikes);
    }

    /// <summary>
    /// Whether an obstacle <paramref name="from"/> degrees from the ball passes under it while the tower turns by
    /// <paramref name="turn"/>: the way it travels, from + 0 to from + turn, holds the ball's angle 0 or, on a
    /// turn the long way round, 360 or -360.
    /// </summary>
    internal static bool Passes(float from, float turn)
    {
        float low = MathF.Min(from, from + turn);
        float high = MathF.Max(from, from + turn);
        return MathF.Floor(high / 360f) * 360f >= low;
    }

    /// <summary>A wall or spike of the top ring as the ball sees it: <paramref name="From"/> degrees round from the ball.</summary>
    internal readonly record struct Obstacle(float From, bool IsWall, bool IsSpike);
}
