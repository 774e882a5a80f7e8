using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Templates;

/// <summary>
/// A stored scene object: a named recipe that builds a fresh object tree with its components and authored values.
/// Copies get their creation steps once the whole tree exists.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build, bool active = true)
    {
        Name = name;
        this.build = build;
        Active = active;
    }

    public string Name { get; }

    /// <summary>Whether copies start active.</summary>
    public bool Active { get; }

    /// <summary>A copy under <paramref name="parent"/>, in the parent's world, keeping the local placement the recipe gives it.</summary>
    public SceneObject Copy(Transform parent) => Copy(parent.SceneObject.World, parent, null, null);

    /// <summary>A copy at the root of <paramref name="world"/>.</summary>
    public SceneObject Copy(World world) => Copy(world, null, null, null);

    /// <summary>A copy under <paramref name="parent"/> placed at a world position and rotation.</summary>
    public SceneObject Copy(Transform parent, Vector3 position, Quaternion rotation) =>
        Copy(parent.SceneObject.World, parent, position, rotation);

    public SceneObject Copy(World world, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        CopyLedger ledger = world.Templates.Ledger;
        bool counted = ledger.Enabled;
        if (counted)
        {
            ledger.BeginCopy(Name);
        }

        world.Lifecycle.BeginDeferred();
        try
        {
            // Made under its parent at once, switched off while the recipe runs: the recipe gives local placements.
            SceneObject root = parent is null ? new SceneObject(world, Name) : new SceneObject(world, Name, parent);
            root.SetSwitchFlag(false);
            build(root);

            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }

            root.SetSwitchFlag(Active);
            return root;
        }
        finally
        {
            world.Lifecycle.EndDeferred();
            if (counted)
            {
                ledger.EndCopy();
            }
        }
    }

    public override string ToString() => Name;
}
