using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using EngineCamera = Ringfall.Engine.Rendering.Camera;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Draws the world's active scene objects into the viewport each frame: the background, then solid meshes,
/// then see-through meshes back to front, then particles. Needs an open window; allocates nothing per frame
/// once every mesh it meets has been uploaded.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int CullOutwardFaces = 0; // OpenGL "front" faces: see ViewSetup for why the sides are swapped
    private const int CullInwardFaces = 1;

    private readonly GpuMeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly LitShader shader = new();
    private readonly ParticlePainter particlePainter = new();
    private readonly MeshPass pass;
    private readonly SceneCollector collector;

    public SceneRenderer()
    {
        pass = new MeshPass(shader, meshes, textures);
        collector = new SceneCollector(meshes);
    }

    /// <summary>What is drawn; all of it in the game, less for the play bench.</summary>
    public DrawParts Parts
    {
        get;
        init
        {
            field = value;
            pass.Lit = value.HasFlag(DrawParts.Lighting);
        }
    } = DrawParts.All;

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawCount => pass.DrawCount;

    /// <summary>Triangles in the meshes drawn in the last frame.</summary>
    public int TriangleCount => pass.TriangleCount;

    /// <summary>Draws the scene; call between BeginDrawing and EndDrawing with the full-window 2D state active.</summary>
    public void Draw(World world, ViewportRect viewport) =>
        Draw(world, viewport, new Size(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <summary>Draws the scene into the current target (the window or an off-screen picture) of the given size.</summary>
    public void Draw(World world, ViewportRect viewport, Size target)
    {
        pass.ResetCounts();
        collector.Collect(world);
        Rgba clear = collector.Camera?.ClearColor ?? new Rgba(0.1f, 0.1f, 0.12f);
        if (Parts.HasFlag(DrawParts.Background))
        {
            BackgroundPainter.Paint(viewport, collector.Background?.Sprite, clear, textures);
        }

        if (collector.Camera is not { } camera)
        {
            return;
        }

        DrawingFlush.Now(); // the background fills in while the meshes are prepared
        ViewSetup view = ViewSetup.For(camera, viewport.Aspect);
        collector.MeasureDepths(view);
        Begin3D(view, viewport, target);
        SetLights(world, view);

        Rlgl.SetCullFace(CullOutwardFaces);
        var frustum = new ViewFrustum(view);
        pass.Begin();
        if (Parts.HasFlag(DrawParts.Solids))
        {
            DrawOpaque(frustum);
            pass.End();
            DrawingFlush.Now();
            pass.Begin();
        }

        if (Parts.HasFlag(DrawParts.Glass))
        {
            DrawTransparent(frustum);
        }

        if (Parts.HasFlag(DrawParts.Particles))
        {
            DrawParticles(view);
        }

        pass.End();
        End3D(target);
    }

    public void Dispose()
    {
        pass.Dispose();
        particlePainter.Dispose();
        shader.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }

    /// <summary>
    /// Solid surfaces nearest first, so the depth test turns away hidden pixels before they are lit; those in a
    /// fully opaque plain color are written without blending, which a software rasterizer does not pay for.
    /// </summary>
    private void DrawOpaque(in ViewFrustum frustum)
    {
        DrawQueue queue = collector.Opaque;
        queue.SortFrontToBack();
        bool blending = true;
        for (int i = 0; i < queue.Count; i++)
        {
            ref DrawItem item = ref queue[i];
            if (!frustum.Sees(item.Centre, item.Radius))
            {
                continue;
            }

            bool blend = item.Material.Color.A < 1f || item.Material.Texture is not null;
            if (blend != blending)
            {
                if (blend)
                {
                    Rlgl.EnableColorBlend();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                }

                blending = blend;
            }

            pass.Draw(item);
        }

        Rlgl.EnableColorBlend();
    }

    private void DrawTransparent(in ViewFrustum frustum)
    {
        DrawQueue queue = collector.Transparent;
        queue.SortBackToFront();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < queue.Count; i++)
        {
            if (!frustum.Sees(queue[i].Centre, queue[i].Radius))
            {
                continue;
            }

            // Far side first, then near side, so a glassy piece shows its inner walls through its front.
            Rlgl.SetCullFace(CullInwardFaces);
            pass.Draw(queue[i]);
            Rlgl.SetCullFace(CullOutwardFaces);
            pass.Draw(queue[i]);
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(in ViewSetup view)
    {
        List<ParticleEffect> effects = collector.Effects;
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i].Shape == ParticleShape.Mesh)
            {
                ParticlePainter.DrawMeshes(effects[i], pass);
            }
        }

        pass.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i].Shape == ParticleShape.Billboard)
            {
                particlePainter.DrawBillboards(effects[i], view);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetLights(World world, in ViewSetup view)
    {
        Vector3 ambient = ColorConvert.ToVector(world.Lighting.AmbientColor);
        Vector3 lightColor = Vector3.Zero;
        Vector3 lightDirection = Axes.Down;
        if (collector.Light is { } light)
        {
            lightColor = ColorConvert.ToVector(light.Color, light.Intensity);
            lightDirection = light.Transform.Forward;
        }

        shader.SetFrame(ambient, lightColor, lightDirection, view.Position);
    }

    private static void Begin3D(in ViewSetup view, ViewportRect viewport, Size target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, target.Height - (viewport.Y + viewport.Height), viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
    }

    private static void End3D(Size target)
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullInwardFaces);
        Rlgl.Viewport(0, 0, target.Width, target.Height);
    }

    /// <summary>Pixel size of a drawing target.</summary>
    public readonly record struct Size(int Width, int Height);
}
