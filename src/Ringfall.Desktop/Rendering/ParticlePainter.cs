/*
 * Draws an effect's live particles in one of two ways. Billboards are quads written straight into
 * rlgl's batch and share the one dot texture made in the constructor, so an instance needs an open
 * window until it is disposed. Meshes go through the caller's MeshPass, which must already have
 * begun. SceneRenderer draws meshes first, ends the pass, then draws billboards with culling and
 * depth writes off.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Rendering;

namespace Ringfall.Desktop.Rendering;

/// <summary>Draws particle bursts: soft camera-facing dots in one batch, or small lit meshes.</summary>
internal sealed class ParticlePainter : IDisposable
{
    private readonly Texture2D dot;

    public ParticlePainter()
    {
        // Both ends of the gradient are white, so only alpha fades and the tint gains no dark
        // fringe.
        Image image = Raylib.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void DrawBillboards(ParticleEffect effect, in ViewSetup view)
    {
        ReadOnlySpan<Particle> particles = effect.Particles;
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            if (!p.Alive)
            {
                continue;
            }

            // Corners lie half a size from the centre along each camera axis: size 2 gives offsets
            // of 1.
            float half = effect.SizeAt(p) * 0.5f;
            Color c = ColorConvert.ToRay(effect.ColorAt(p));
            Vector3 r = view.Right * half;
            Vector3 u = view.Up * half;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p.Position - r - u, 0f, 1f);
            Corner(p.Position + r - u, 1f, 1f);
            Corner(p.Position + r + u, 1f, 0f);
            Corner(p.Position - r + u, 0f, 0f);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void DrawMeshes(ParticleEffect effect, MeshPass pass)
    {
        if (effect.ParticleMesh is not { } mesh)
        {
            return;
        }

        ReadOnlySpan<Particle> particles = effect.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            if (p.Alive)
            {
                // Row vectors apply left to right: scaling and turning must precede the move, or
                // they would shift the particle's position too.
                Matrix4x4 world = Matrix4x4.CreateScale(effect.SizeAt(p)) * Matrix4x4.CreateFromQuaternion(p.Rotation) *
                                  Matrix4x4.CreateTranslation(p.Position);
                pass.DrawColored(mesh, world, effect.ColorAt(p));
            }
        }
    }

    public void Dispose() => Raylib.UnloadTexture(dot);

    private static void Corner(Vector3 position, float u, float v)
    {
        // rlgl gives each vertex the current texture coordinate, so this must come before
        // Vertex3f.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
