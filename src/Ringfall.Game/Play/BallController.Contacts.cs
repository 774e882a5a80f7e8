/*
 * Turns the ball's physics contacts into play, choosing by the tag of what was touched. Solid
 * contacts bounce the ball through Hop, while a breakable part goes to OnBreakablePart, which
 * either bounces too or clears the ring and reports a normal or perfect break to GamePlay. Volumes
 * are handled apart from contacts: coins are collected, and obstacles end the run unless wudi or
 * the shield prevents it.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

public sealed partial class BallController
{
    private const float PlatformRayLength = 1024f;

    public void OnContactMade(in Contact contact)
    {
        SceneObject other = contact.Other.SceneObject;
        if (other.HasTag(Tag.Platform))
        {
            // The splash needs a platform straight below the centre, so touching a ring's edge
            // over a gap bounces without leaving a mark.
            if (World.Physics.CastRay(Transform.Position, Axes.Down, out RayHit hit, PlatformRayLength) &&
                hit.Collider.SceneObject.HasTag(Tag.Platform))
            {
                Play.GetPa(hit.Point);
            }

            Hop();
        }
        else if (other.HasTag(Tag.HopPlatform))
        {
            OnBreakablePart(other);
        }
        else if (other.HasTag(Tag.AnNui))
        {
            Hop();
            other.Find<AnNuiObj>()?.OnCollision();
        }
    }

    /// <summary>
    /// No path that clears the ring calls Hop, so the ball keeps falling; only a locked ring acts
    /// as solid ground.
    /// </summary>
    private void OnBreakablePart(SceneObject part)
    {
        if (!World.Physics.CastRay(Transform.Position, Axes.Down, out RayHit hit))
        {
            return;
        }

        PlatformObj? ring = part.Transform.Parent?.SceneObject.Find<PlatformObj>();
        if (ring is null)
        {
            return;
        }

        if (ring.locked)
        {
            Play.GetPa(hit.Point);
            Hop();
            return;
        }

        SoundManager.Instance.PlayAudio2(MusicName.hit_glass);
        if (ring.isReward)
        {
            ring.Clear();
            Play.NormalUp();
            return;
        }

        bool perfect = false;
        // Only a ring with turn unset can give a perfect: a hit 0.15 from a marker counts, one at
        // exactly 0.2 does not.
        if (!ring.turn)
        {
            foreach (SceneObject pian in ring.pians)
            {
                if (Vector3.Distance(hit.Point, pian.Transform.Position) < PerfectDistance)
                {
                    perfect = true;
                    break;
                }
            }
        }

        ShowEffect(perfect ? PoolName.Partical_hitextrm : Play.CurrentBgAndColor.preName, hit.Point);
        LaunchCoin(hit.Point);
        ring.Clear();
        if (perfect)
        {
            Play.PerfectUp();
        }
        else
        {
            Play.NormalUp();
        }
    }

    public void OnVolumeEntered(Collider other)
    {
        SceneObject volume = other.SceneObject;
        if (volume.HasTag(Tag.Coins))
        {
            SoundManager.Instance.PlayAudio2(MusicName.hit_coin);
            LaunchCoin(volume.Transform.Position);
            volume.Destroy();
        }
        else if (volume.HasTag(Tag.ZhangAi) && !wudi)
        {
            // Invincibility is tested first, so a revived ball, which has both, keeps its shield
            // until the blinking ends.
            if (!shieldOpen)
            {
                Play.GameOver(volume);
                return;
            }

            // The shield takes the hit for the ball, together with the obstacle, then a short invincibility follows.
            if (shieldClone.Alive())
            {
                shieldClone.Destroy();
                volume.Destroy();
            }

            shieldOpen = false;
            // Blink counts this down and clears it, after which obstacles kill again.
            wudi = true;
        }
    }

    public void OnVolumeLeft(Collider other)
    {
    }

    private static void ShowEffect(string poolName, Vector3 point)
    {
        SceneObject? effect = PoolManager.Instance.GetObject(poolName);
        if (effect is not null)
        {
            effect.Switch(true);
            effect.Transform.Position = point;
        }
    }

    private static void LaunchCoin(Vector3 from) =>
        PoolManager.Instance.GetObject(PoolName.Coins)?.Find<CoinMove>()?.Init(from);
}
