using System.Numerics;
using Ringfall.Engine.Curves;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Templates;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

/// <summary>
/// The player's ball: it bounces on solid ring parts, breaks a ring by landing on its breakable part (perfect when
/// near a piece marker), presses buttons, collects coins and dies on obstacles unless invincible or shielded.
/// It never moves sideways itself; the tower turns under it.
/// </summary>
public sealed partial class BallController : Component, IFrameTick, IPhysicsTick, IContactListener, IVolumeListener
{
    private const float SquashSeconds = 0.8f;
    private const float InvincibleSeconds = 1.5f;
    private const float PerfectDistance = 0.2f;
    private static readonly Vector3 ReviveLift = new(0f, 1.2f, 0f);

    public RigidBody m_Body = null!;

    /// <summary>A hop was applied in the current physics step.</summary>
    public bool jumping;

    public float jumpForce = 5f;

    /// <summary>The squash animation is running.</summary>
    public bool donghua;

    public float donghuatimer;

    /// <summary>The visual that is squashed; may be absent.</summary>
    public Transform? aniTransform;

    /// <summary>X scale of the visual over the squash.</summary>
    public TimeCurve donghuaAnimation = new();

    public Vector3 temp = Vector3.One;

    /// <summary>Pool name of this skin's splash mark.</summary>
    public string effectName = "";

    /// <summary>Color theme of this skin.</summary>
    public int colorId;

    /// <summary>Invincible: obstacles are ignored.</summary>
    public bool wudi;

    public float ssTimer;

    /// <summary>Blink phase: the ramp is running down.</summary>
    public bool subcolora;

    public float bodytimer;

    /// <summary>The visible body, hidden and shown by the blink.</summary>
    public SceneObject bodyObj = null!;

    public Template shieldObj = null!;

    public bool shieldOpen;

    public SceneObject? shieldClone;

    private static GamePlay Play => GamePlay.Instance!;

    public void OnPhysicsTick() => jumping = false;

    /// <summary>A bounce sets the upward speed rather than adding to it, so every bounce is the same height.</summary>
    public void Hop()
    {
        if (jumping)
        {
            return;
        }

        SoundManager.Instance.PlayAudio(MusicName.hit_plat);
        m_Body.Velocity = Vector3.Zero;
        m_Body.AddImpulse(Axes.Up * jumpForce);
        jumping = true;
        if (aniTransform is not null)
        {
            donghua = true;
        }
    }

    /// <summary>Back from the dead: a little higher, still, shielded and blinking through a short invincibility.</summary>
    public void GetLife()
    {
        SceneObject.Switch(true);
        Transform.Position += ReviveLift;
        wudi = true;
        m_Body.Velocity = Vector3.Zero;
        shieldOpen = true;
        shieldClone = shieldObj.Copy(Transform);
    }

    public void OnFrameTick()
    {
        float dt = World.Time.DeltaTime;
        if (donghua && aniTransform is not null)
        {
            donghuatimer += dt;
            if (donghuatimer > SquashSeconds)
            {
                aniTransform.LocalScale = Vector3.One;
                donghuatimer = 0f;
                donghua = false;
                return;
            }

            float a = donghuaAnimation.ValueAt(donghuatimer);
            temp = new Vector3(a, 2f - a, temp.Z);
            aniTransform.LocalScale = temp;
        }

        if (wudi)
        {
            Blink(dt);
        }
    }

    private void Blink(float dt)
    {
        ssTimer += dt;
        if (subcolora)
        {
            bodytimer -= 10f * dt;
            if (bodytimer <= 0f)
            {
                bodyObj.Switch(false);
                subcolora = false;
            }
        }
        else
        {
            bodytimer += 10f * dt;
            if (bodytimer >= 1f)
            {
                bodyObj.Switch(true);
                subcolora = true;
            }
        }

        if (ssTimer > InvincibleSeconds)
        {
            bodyObj.Switch(true);
            ssTimer = 0f;
            wudi = false;
        }
    }
}
