/*
 * Draws a frozen snapshot of a world's scene with as little work per frame as possible. The
 * constructor collects the draw queues once and copies mesh, color and transform into an array,
 * along with the camera and background colors, so later changes in the world don't show. It needs
 * an open raylib window and a scene with a camera. Draw then replays the array between the
 * caller's BeginDrawing and EndDrawing.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.DevHost.Benches;

/// <summary>
/// The yardstick for the renderer's benchmark: the same GPU meshes, colors and placements, taken from the
/// scene once, drawn by a plain raylib loop (BeginMode3D, DrawMesh in a fixed order) with the same shader.
/// </summary>
internal sealed unsafe class BareMeshLoop : IDisposable
{
    /// <summary>
    /// Owns the GPU buffers that the copied Mesh values in draws refer to, so it must live until
    /// the last Draw.
    /// </summary>
    private readonly GpuMeshCache meshes = new();
    private readonly LitShader shader = new();
    private readonly (Raylib_cs.Mesh Mesh, Color Color, Matrix4x4 Transform)[] draws;
    private readonly Camera3D camera;
    private readonly Color top;
    private readonly Color bottom;
    private Raylib_cs.Material material;

    public BareMeshLoop(World world)
    {
        var collector = new SceneCollector(meshes);
        collector.Collect(world);
        var list = new List<(Raylib_cs.Mesh, Color, Matrix4x4)>();
        // Opaque meshes go first so that transparent ones blend over them.
        foreach (DrawQueue queue in new[] { collector.Opaque, collector.Transparent })
        {
            for (int i = 0; i < queue.Count; i++)
            {
                list.Add((queue[i].Mesh, ColorConvert.ToRay(queue[i].Material.Color), queue[i].Transform));
            }
        }

        draws = [.. list];
        Engine.Rendering.Camera eye = collector.Camera ?? throw new InvalidOperationException("The bench scene needs a camera.");
        camera = new Camera3D(eye.Transform.Position, eye.Transform.Position + eye.Transform.Forward, eye.Transform.Up, eye.FieldOfView, CameraProjection.Perspective);
        // Without a background sprite, a gradient with equal ends gives a flat fill in the clear
        // color.
        Sprite sprite = collector.Background?.Sprite ?? Sprite.Gradient(eye.ClearColor, eye.ClearColor);
        top = ColorConvert.ToRay(sprite.Top);
        bottom = ColorConvert.ToRay(sprite.Bottom);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        shader.SetFrame(new Vector3(0.5f), Vector3.One, Axes.Down, camera.Position);
        shader.SetUnlit(false);
    }

    public int DrawCount => draws.Length;

    public void Draw(ViewportRect viewport)
    {
        Raylib.DrawRectangleGradientV(viewport.X, viewport.Y, viewport.Width, viewport.Height, top, bottom);
        Raylib.BeginMode3D(camera);
        foreach ((Raylib_cs.Mesh mesh, Color color, Matrix4x4 transform) in draws)
        {
            // Maps is a pointer, so the color set here reaches DrawMesh although the material is
            // passed by value.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, material, transform);
        }

        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // Frees only the map array, since UnloadMaterial would also unload the shader, which
        // LitShader disposes itself.
        Raylib.MemFree(material.Maps);
        material.Maps = null;
        shader.Dispose();
        meshes.Dispose();
    }
}
