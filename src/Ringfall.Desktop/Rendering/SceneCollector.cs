/*
 * Gathers what SceneRenderer needs for one frame. Collect empties the previous results and visits
 * the roots in order; Visit sorts live components by type, and Queue splits each mesh renderer
 * into one draw item per sub-mesh. MeasureDepths is a separate, later step because the view is
 * built from the camera Collect finds, and it must run before the queues are sorted. Queue may
 * upload a mesh it meets for the first time, so collecting needs the open window too.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using EngineCamera = Ringfall.Engine.Rendering.Camera;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Walks the scene graph once a frame (active objects only) and sorts what it finds into draw queues,
/// the camera, the first directional light and the first background.
/// </summary>
internal sealed class SceneCollector
{
    private readonly GpuMeshCache meshes;

    public SceneCollector(GpuMeshCache meshes) => this.meshes = meshes;

    public DrawQueue Opaque { get; } = new();

    public DrawQueue Transparent { get; } = new();

    public List<ParticleEffect> Effects { get; } = [];

    public EngineCamera? Camera { get; private set; }

    public DirectionalLight? Light { get; private set; }

    public BackgroundRenderer? Background { get; private set; }

    public void Collect(World world)
    {
        Opaque.Clear();
        Transparent.Clear();
        Effects.Clear();
        Camera = null;
        Light = null;
        Background = null;
        IReadOnlyList<SceneObject> roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }

        // The camera enabled last wins, as long as it is still taking part.
        Camera = world.Cameras.Primary;
    }

    /// <summary>Gives each item its depth along the view, for sorting.</summary>
    public void MeasureDepths(in ViewSetup view)
    {
        Measure(Opaque, view);
        Measure(Transparent, view);
    }

    private static void Measure(DrawQueue queue, in ViewSetup view)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            // Taken by ref so the depth lands in the queue's own slot rather than in a copy.
            ref DrawItem item = ref queue[i];
            item.Depth = view.DepthOf(item.Centre);
        }
    }

    private void Visit(SceneObject sceneObject)
    {
        // Returning here skips the children as well, so switching off a parent hides its whole
        // subtree.
        if (!sceneObject.IsOn || !sceneObject.Exists)
        {
            return;
        }

        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!component.IsLive)
            {
                continue;
            }

            switch (component)
            {
                case MeshRenderer renderer:
                    Queue(renderer);
                    break;
                case ParticleEffect effect when effect.LiveCount > 0:
                    Effects.Add(effect);
                    break;
                case DirectionalLight light:
                    // Keeps the first light met: roots in order, and a parent before its children.
                    Light ??= light;
                    break;
                case BackgroundRenderer background:
                    Background ??= background;
                    break;
                case EngineCamera camera:
                    Camera ??= camera;
                    break;
            }
        }

        Transform transform = sceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.ChildAt(i).SceneObject);
        }
    }

    private void Queue(MeshRenderer renderer)
    {
        if (!renderer.Visible || renderer.Mesh is not { } mesh)
        {
            return;
        }

        Matrix4x4 world = renderer.Transform.WorldMatrix;
        // System.Numerics keeps translation in the last row, raylib in the last column. The
        // untransposed matrix is still needed for the centre and the stretch below.
        Matrix4x4 transform = Matrix4x4.Transpose(world);
        Vector3 centre = Vector3.Transform(mesh.BoundsCenter, world);
        // The rows' lengths are the scales along each axis; the largest keeps the sphere around
        // the box under uneven scaling. Scales 1, 3 and 2 give squares 1, 9 and 4, so stretch is
        // 3; a 2 by 2 by 2 box, half diagonal about 1.73, then gets radius 5.2.
        float stretch = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * stretch;
        Raylib_cs.Mesh[] parts = meshes.Get(mesh);
        for (int i = 0; i < parts.Length; i++)
        {
            // A part without a material of its own is drawn in the plain grey fallback.
            Material material = renderer.MaterialFor(i) ?? MeshPass.Fallback;
            // Fill the item before the next Add: growing the queue moves it to a new array, and an
            // older ref would write to the abandoned one. Parts share the whole mesh's centre, so
            // their depths tie, and the front-to-back sort then falls back on the Order that Add
            // assigns.
            ref DrawItem item = ref (material.Transparent ? Transparent : Opaque).Add();
            item.Mesh = parts[i];
            item.Material = material;
            item.Transform = transform;
            item.Centre = centre;
            item.Radius = radius;
            item.Depth = 0f;
        }
    }
}
