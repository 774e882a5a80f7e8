/*
 * Holds the fixed colours and the material instances of the demonstration scene. The materials are
 * static, so changing one at run time shows on each object that uses it.
 */
using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.Content.Demo;

/// <summary>The demonstration scene's colors: soft pastels under a warm key light.</summary>
internal static class DemoPalette
{
    public static readonly Rgba SkyTop = new(0.52f, 0.78f, 0.96f);
    public static readonly Rgba SkyBottom = new(0.99f, 0.78f, 0.83f);
    public static readonly Rgba Ambient = new(0.5f, 0.52f, 0.6f);
    public static readonly Rgba KeyLight = new(1f, 0.95f, 0.88f);

    public static readonly Material Ring = Material.Create(new Rgba(0.45f, 0.38f, 0.9f));
    /// <summary>
    /// The 0.42 alpha is paired with the transparent flag; the opaque materials here leave both at
    /// their defaults.
    /// </summary>
    public static readonly Material Glass = Material.Create(new Rgba(0.78f, 0.92f, 1f, 0.42f), transparent: true);
    public static readonly Material Danger = Material.Create(new Rgba(0.96f, 0.3f, 0.36f));
    public static readonly Material Pole = Material.Create(new Rgba(0.99f, 0.94f, 0.86f));
    public static readonly Material Ball = Material.Create(new Rgba(1f, 0.76f, 0.2f));
    /// <summary>
    /// Built with an initializer rather than Material.Create because it also sets Unlit, which
    /// keeps the flat mark's colour independent of the key light.
    /// </summary>
    public static readonly Material Shadow = new() { Color = new Rgba(0.1f, 0.05f, 0.2f, 0.28f), Transparent = true, Unlit = true };
    public static readonly Material Splash = new() { Color = new Rgba(1f, 0.8f, 0.25f, 0.85f), Transparent = true, Unlit = true };
}
