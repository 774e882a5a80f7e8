using System.Numerics;
using Ringfall.Desktop.Rendering;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Camera = Ringfall.Engine.Rendering.Camera;

namespace Ringfall.Desktop.Tests.Rendering;

public sealed class ViewFrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)] // in the middle of the picture
    [InlineData(0f, -30f, 0f, 1f, false)] // far below the picture, as the bottom of a tall tower
    [InlineData(0f, 30f, 0f, 1f, false)] // far above
    [InlineData(20f, 0f, 0f, 1f, false)] // off to the right of a portrait picture
    [InlineData(-20f, 0f, 0f, 1f, false)] // off to the left
    [InlineData(0f, -7.5f, 0f, 2f, true)] // centre below the edge, but the sphere reaches into the picture
    [InlineData(0f, -7.5f, 0f, 0.5f, false)] // the same centre with a small sphere stays out
    public void Only_spheres_wholly_beside_the_view_are_left_out(float x, float y, float z, float radius, bool seen)
    {
        var world = new World(new ManualClock());
        Camera camera = new SceneObject(world, "camera").Add<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.FieldOfView = 60f;
        var frustum = new ViewFrustum(ViewSetup.For(camera, 9f / 16f));

        Assert.Equal(seen, frustum.Sees(new Vector3(x, y, z), radius));
    }
}
