using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;

namespace Ringfall.DevHost.Probes;

/// <summary>
/// A fixed picture for checking the renderer from its screenshot: a blue-to-green background, a pure red unlit
/// cube right of centre (+x) and a white sphere left of centre lit only from the +x side.
/// </summary>
internal static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static readonly Rgba Top = new(0f, 0f, 1f);
    public static readonly Rgba Bottom = new(0f, 1f, 0f);

    public static void Build(World world)
    {
        world.Lighting.AmbientColor = Rgba.Black;

        var eye = new SceneObject(world, "Camera");
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        eye.Add<Camera>().FieldOfView = 40f;
        eye.Add<BackgroundRenderer>().Sprite = Sprite.Gradient(Top, Bottom);

        var light = new SceneObject(world, "Light");
        light.Transform.LocalAngles = new Vector3(0f, -90f, 0f); // shines towards -x, lighting faces turned to +x
        light.Add<DirectionalLight>().Color = Rgba.White;

        var cube = new SceneObject(world, "Red Cube");
        cube.Transform.LocalPosition = new Vector3(1.1f, 0f, 0f);
        MeshRenderer cubeRenderer = cube.Add<MeshRenderer>();
        cubeRenderer.Mesh = Meshes.Box(0.9f);
        cubeRenderer.Material = new Material { Color = new Rgba(1f, 0f, 0f), Unlit = true };

        var sphere = new SceneObject(world, "Lit Sphere");
        sphere.Transform.LocalPosition = new Vector3(-1.1f, 0f, 0f);
        MeshRenderer sphereRenderer = sphere.Add<MeshRenderer>();
        sphereRenderer.Mesh = Meshes.Sphere(0.6f);
        sphereRenderer.Material = Material.Create(Rgba.White);
    }
}
