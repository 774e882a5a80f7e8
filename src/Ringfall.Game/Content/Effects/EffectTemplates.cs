/*
 * Describes the game's short effects as templates: expanding waves, particle bursts, splash marks
 * and the win confetti. The waves and bursts are presets that pass colours, sizes and times to the
 * private Wave and Burst, so a change there reaches each preset. Splash and WinConfetti build
 * their own trees. Waves, bursts and splashes are created with active: false and must be switched
 * on to show, whereas WinConfetti does not ask for that.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;
using Ringfall.Game.Content.Geometry;
using Ringfall.Game.Skins;
using static Ringfall.Game.Content.Geometry.TowerGeometry;

namespace Ringfall.Game.Content.Effects;

/// <summary>The pooled effects: they are built inactive and switch themselves off when they have played.</summary>
public static class EffectTemplates
{
    /// <summary>The wave that runs over the top of the tower when a ring breaks.</summary>
    public static Template RingBreakWave() => Wave("RingBreakWave", new Rgba(1f, 1f, 1f, 0.55f), RingOuter, 1f, 1.45f, 0.4f);

    /// <summary>The golden ring of a perfect streak.</summary>
    public static Template PerfectRing() => Wave("PerfectRing", new Rgba(1f, 0.85f, 0.3f, 0.8f), RingOuter * 0.9f, 0.6f, 1.8f, 0.6f);

    public static Template PerfectBurst() => Burst("PerfectBurst", 28, new Rgba(1f, 0.92f, 0.45f), new Rgba(1f, 0.6f, 0.2f, 0f), 2.2f, 4.5f, 0.09f, ParticleShape.Billboard);

    public static Template CoinBurst() => Burst("CoinBurst", 14, new Rgba(1f, 0.88f, 0.3f), new Rgba(1f, 1f, 0.7f, 0f), 1.2f, 2.4f, 0.06f, ParticleShape.Billboard);

    public static Template LockBurst() => Burst("LockBurst", 30, new Rgba(1f, 0.8f, 0.22f), new Rgba(1f, 0.95f, 0.6f, 0f), 2f, 4f, 0.08f, ParticleShape.Mesh);

    /// <summary>Shards in the color of the theme's rings.</summary>
    public static Template BreakBurst(int themeId, Rgba ringColor) =>
        Burst($"BreakBurst{themeId}", 22, ringColor, ringColor.WithAlpha(0f), 1.6f, 3.4f, 0.08f, ParticleShape.Mesh);

    public static Template Splash(int skinId)
    {
        // Style and material are fetched once per call, outside the callback, so the blot and its
        // five drops share one material and keep the same colour.
        SkinStyle style = SkinPalette.Skins[skinId];
        Material material = Parts.Shared($"splash {style.Name}", style.Ball.WithAlpha(0.85f), transparent: true);
        return new Template($"SplashMark{skinId}", root =>
        {
            Parts.Visual(root, "Blot", Meshes.Disc(0.16f), material, Vector3.Zero);
            for (int i = 0; i < 5; i++)
            {
                // Drops sit at yaws 20, 92, 164, 236 and 308, at radius 0.2 for even i and 0.23
                // for odd i. The 0.001 height keeps them off the blot's plane: the drop at i = 2
                // reaches in to 0.2 - 0.055 = 0.145, inside the blot's 0.16, and coplanar faces
                // would flicker.
                Vector3 drop = Parts.OnCircle(0.2f + (0.03f * (i % 2)), (i * 72f) + 20f, 0.001f);
                Parts.Visual(root, "Drop", Meshes.Disc(0.035f + (0.01f * (i % 3))), material, drop);
            }
        }, active: false);
    }

    /// <summary>The confetti of a won level; created once per win and left to the scene.</summary>
    public static Template WinConfetti() => new("WinConfetti", root =>
    {
        Rgba[] colors = [new(1f, 0.3f, 0.4f), new(0.3f, 0.8f, 1f), new(1f, 0.85f, 0.25f), new(0.5f, 0.9f, 0.4f)];
        for (int i = 0; i < colors.Length; i++)
        {
            // An effect has a single start colour, so each of the four colours gets its own child
            // at the same spot: 4 x 40 = 160 particles in all.
            SceneObject part = Parts.Child(root, $"Confetti{i}", new Vector3(0f, 1.2f, -0.6f));
            ParticleEffect effect = part.Add<ParticleEffect>();
            effect.Count = 40;
            effect.Shape = ParticleShape.Mesh;
            effect.ParticleMesh = Meshes.Box(new Vector3(1f, 0.6f, 0.1f));
            effect.StartColor = colors[i];
            // Ending on the same colour with zero alpha lets a particle fade out instead of
            // vanishing at once.
            effect.EndColor = colors[i].WithAlpha(0f);
            effect.MinSpeed = 2.5f;
            effect.MaxSpeed = 5.5f;
            effect.SpreadAngle = 70f;
            effect.MinLifetime = 1.4f;
            effect.MaxLifetime = 2.2f;
            effect.StartSize = 0.07f;
            effect.EndSize = 0.05f;
            effect.Gravity = new Vector3(0f, -4f, 0f);
            effect.Drag = 1.2f;
        }
    });

    /// <summary>
    /// The start and end scales are relative to radius, so the two multiply: PerfectRing's 0.9 of
    /// RingOuter grows from 0.54 to 1.62 times RingOuter.
    /// </summary>
    private static Template Wave(string name, Rgba color, float radius, float start, float end, float duration) => new(name, root =>
    {
        Material material = Parts.Shared(name, color, transparent: true);
        material.Unlit = true;
        // A full circle whose band is the outer 8 percent of the radius, raised 0.02 above RingTop
        // so that it does not coincide with the rings' top face.
        MeshRenderer ring = Parts.Visual(root, "Wave", Meshes.Sector(radius * 0.92f, radius, 0.01f, 0f, 360f), material, new Vector3(0f, RingTop + 0.02f, 0f));
        ShockwaveEffect wave = root.Add<ShockwaveEffect>();
        wave.Ring = ring;
        wave.Color = color;
        wave.StartScale = start;
        wave.EndScale = end;
        wave.Duration = duration;
    }, active: false);

    private static Template Burst(string name, int count, Rgba from, Rgba to, float minSpeed, float maxSpeed, float size, ParticleShape shape) => new(name, root =>
    {
        ParticleEffect effect = root.Add<ParticleEffect>();
        effect.Count = count;
        effect.StartColor = from;
        effect.EndColor = to;
        effect.MinSpeed = minSpeed;
        effect.MaxSpeed = maxSpeed;
        effect.SpreadAngle = 75f;
        effect.StartSize = size;
        // Particles shrink to 30 percent over their life, for example from 0.08 to 0.024.
        effect.EndSize = size * 0.3f;
        effect.MinLifetime = 0.35f;
        effect.MaxLifetime = 0.75f;
        effect.Shape = shape;
        // Only the mesh shape needs a mesh; billboard bursts leave ParticleMesh unset. The unit
        // box leaves the particle's size to StartSize and EndSize.
        if (shape == ParticleShape.Mesh)
        {
            effect.ParticleMesh = Meshes.Box(1f);
        }
    }, active: false);
}
