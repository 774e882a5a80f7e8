/*
 * Animates a wave's ring from its own age: enabling rewinds and draws the first frame, each tick
 * advances, and the end switches the object off. Set the properties before enabling.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.Content.Effects;

/// <summary>A flat ring that grows and fades, then switches its object off so its pool can hand it out again.</summary>
public sealed class ShockwaveEffect : Component, IFrameTick
{
    private float age;

    public MeshRenderer? Ring { get; set; }

    public float Duration { get; set; } = 0.45f;

    public float StartScale { get; set; } = 1f;

    public float EndScale { get; set; } = 1.6f;

    public Rgba Color { get; set; } = Rgba.White.WithAlpha(0.7f);

    protected override void OnEnabled()
    {
        // Without this a reused object would keep its finished age and switch off on its first
        // tick.
        age = 0f;
        Apply(0f);
    }

    public void OnFrameTick()
    {
        age += World.Time.DeltaTime;
        float t = Math.Clamp(age / Duration, 0f, 1f);
        Apply(t);
        if (t >= 1f)
        {
            SceneObject.Switch(false);
        }
    }

    private void Apply(float t)
    {
        // Ease-out: at t = 0.5 this is 0.75, so a scale from 1 to 1.6 has reached 1.45.
        float eased = 1f - ((1f - t) * (1f - t));
        float scale = StartScale + ((EndScale - StartScale) * eased);
        if (Ring is { } ring)
        {
            ring.Transform.LocalScale = new Vector3(scale, 1f, scale);
            if (ring.Material is { } material)
            {
                // Fades from the stored Color, not the material's current one, so the factor does
                // not compound.
                material.Color = Color.WithAlpha(Color.A * (1f - t));
            }
        }
    }
}
