/*
 * Helpers with which the content templates assemble object trees: child objects, mesh renderers,
 * ring-slice colliders, named materials and points on a circle. The named Visual overload goes
 * through Child and then the plain overload, so placement and rendering are each done in one
 * place. Angles are in degrees.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.Content.Geometry;

/// <summary>Small helpers for putting the content's object trees together.</summary>
public static class Parts
{
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default, float yaw = 0f)
    {
        // The child is created in its parent's world and under its transform, so localPosition and
        // yaw are relative to the parent.
        var child = new SceneObject(parent.World, name, parent.Transform);
        child.Transform.LocalPosition = localPosition;
        if (yaw != 0f)
        {
            child.Transform.LocalRotation = Euler.ToRotation(0f, yaw, 0f);
        }

        return child;
    }

    /// <summary>
    /// Puts the renderer on owner itself; the overload with a name makes a child for it first.
    /// </summary>
    public static MeshRenderer Visual(SceneObject owner, Mesh mesh, Material material)
    {
        MeshRenderer renderer = owner.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    public static MeshRenderer Visual(SceneObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3? euler = null, Vector3? scale = null)
    {
        SceneObject child = Child(parent, name, localPosition);
        if (euler is { } e)
        {
            child.Transform.LocalRotation = Euler.ToRotation(e);
        }

        if (scale is { } s)
        {
            child.Transform.LocalScale = s;
        }

        // The renderer is returned, not the child; a caller that wants the object takes it from
        // SceneObject, as BallTemplates does for the body.
        return Visual(child, mesh, material);
    }

    /// <summary>A point on the circle of <paramref name="radius"/> at <paramref name="yaw"/> degrees (0 = +z, 90 = +x).</summary>
    public static Vector3 OnCircle(float radius, float yaw, float height = 0f)
    {
        float radians = yaw * Euler.RadiansPerDegree;
        // Sine gives x and cosine z because yaw starts at +z: radius 2 at 90 degrees is (2,
        // height, 0). SteeringPlan.AngleOf reads angles the same way round, so both must change
        // together.
        return new Vector3(PortableFunctions.Sin(radians) * radius, height, PortableFunctions.Cos(radians) * radius);
    }

    /// <summary>A slice of a ring as a solid collider on <paramref name="owner"/>, angles about its own up axis.</summary>
    public static SectorCollider Slice(SceneObject owner, float inner, float outer, float start, float end, float halfThickness)
    {
        SectorCollider collider = owner.Add<SectorCollider>();
        collider.InnerRadius = inner;
        collider.OuterRadius = outer;
        collider.StartAngle = start;
        collider.EndAngle = end;
        collider.HalfThickness = halfThickness;
        return collider;
    }

    /// <summary>
    /// Calls Material.Create each time and does no lookup by name. To share a material, keep the
    /// returned object and pass it to several visuals.
    /// </summary>
    public static Material Shared(string name, Rgba color, bool transparent = false)
    {
        Material material = Material.Create(color, transparent);
        material.Name = name;
        return material;
    }
}
