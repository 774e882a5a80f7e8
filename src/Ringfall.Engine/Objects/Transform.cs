using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Objects;

/// <summary>Placement of a scene object relative to its parent, with ordered children.</summary>
public sealed class Transform
{
    // Made with the first child: most transforms of a copy are leaves.
    private List<Transform>? children;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;

    // When this transform's own placement or parent last changed, from the world's ever-rising count; the cached
    // world matrix is good while no stamp on the way to the root is newer than the one it was built at.
    private long changeStamp;
    private long worldStamp = -1;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)children ?? [];

    public int ChildCount => children?.Count ?? 0;

    /// <summary>
    /// Rises on every change to this transform or an ancestor (the newest change stamp on the way to the root);
    /// physics uses it to notice moves. A move costs the same however many descendants the transform has.
    /// </summary>
    public long Version
    {
        get
        {
            long newest = changeStamp;
            for (Transform? p = Parent; p is not null; p = p.Parent)
            {
                if (p.changeStamp > newest)
                {
                    newest = p.changeStamp;
                }
            }

            return newest;
        }
    }

    /// <summary>
    /// The newest change stamp from this transform up to <paramref name="ancestor"/>, that one excluded: rises when
    /// this transform moves within the ancestor's space, and not when the ancestor itself moves. When the ancestor is
    /// not above this transform any more, the walk reaches the root, <paramref name="under"/> is false and the full
    /// <see cref="Version"/> is returned.
    /// </summary>
    internal long VersionBelow(Transform ancestor, out bool under)
    {
        long newest = long.MinValue;
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                under = true;
                return newest;
            }

            if (t.changeStamp > newest)
            {
                newest = t.changeStamp;
            }
        }

        under = false;
        return newest;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalAngles
    {
        get => Euler.FromRotation(localRotation);
        set => LocalRotation = Euler.ToRotation(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.ToLocalPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.Rotation));
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 Angles
    {
        get => Euler.FromRotation(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>World scale, ignoring any shear that rotated, unevenly scaled parents would cause.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : localScale * Parent.WorldScale;

    public Matrix4x4 WorldMatrix
    {
        get
        {
            long version = Version;
            if (version != worldStamp)
            {
                Matrix4x4 local = LocalMatrix();
                worldMatrix = Parent is null ? local : PortableMath.Multiply(local, Parent.WorldMatrix);
                worldStamp = version;
            }

            return worldMatrix;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 ToWorldPoint(Vector3 local) => PortableMath.PointThrough(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 world)
    {
        PortableMath.Invert(WorldMatrix, out Matrix4x4 inverse);
        return PortableMath.PointThrough(world, inverse);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns about an axis given in the object's own frame.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Concatenate(Euler.AboutAxis(degrees, axis), localRotation);

    /// <summary>Turns about an axis given in world space.</summary>
    public void RotateWorld(Vector3 axis, float degrees) =>
        Rotation = Quaternion.Concatenate(Rotation, Euler.AboutAxis(degrees, axis));

    /// <summary>Moves along a vector given in the object's own frame (its rotation, not its scale).</summary>
    public void TranslateLocal(Vector3 delta) => Position += ToWorldDirection(delta);

    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant.");
            }
        }

        bool wasActive = SceneObject.IsLive;
        // The world pose is read only when it is to be kept: reading it builds matrices up the old parents.
        Vector3 position = keepWorldPose ? Position : default;
        Quaternion rotation = keepWorldPose ? Rotation : default;
        Vector3 scale = keepWorldPose ? WorldScale : default;

        Parent?.children!.Remove(this);
        if (Parent is null)
        {
            SceneObject.World.RemoveRoot(SceneObject);
        }

        Parent = parent;
        SceneObject.World.Lifecycle.ParentChanges++;
        if (parent is null)
        {
            SceneObject.World.AddRoot(SceneObject);
        }
        else
        {
            (parent.children ??= []).Add(this);
        }

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            Vector3 parentScale = parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        MarkDirty();
        if (wasActive != SceneObject.IsLive)
        {
            SceneObject.World.Lifecycle.HierarchyActivityChanged(SceneObject);
        }
    }

    public Transform ChildAt(int index) => children![index];

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Move/Ball3".</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < current.ChildCount; i++)
            {
                Transform child = current.children![i];
                if (string.Equals(child.Name, part, StringComparison.Ordinal))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    internal void DetachForDestroy()
    {
        if (Parent is null)
        {
            SceneObject.World.RemoveRoot(SceneObject);
        }
        else
        {
            Parent.children!.Remove(this);
        }
    }

    /// <summary>
    /// Puts a transform just made (no parent, not a root, nothing cached) under <paramref name="parent"/>. Its object
    /// has no components or children yet, so whether the parent is active has nobody to tell.
    /// </summary>
    internal void AttachNew(Transform parent)
    {
        Parent = parent;
        (parent.children ??= []).Add(this);
        MarkDirty();
    }

    private void MarkDirty()
    {
        changeStamp = SceneObject.World.Lifecycle.NextChangeStamp();
    }

    /// <summary>
    /// Scale, then rotation, then translation, put together directly (the rotation's rows scaled, the position as the
    /// last row) rather than kept: only the world matrix is cached, so every transform of a copy is smaller.
    /// </summary>
    private Matrix4x4 LocalMatrix()
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(localRotation);
        m.M11 *= localScale.X;
        m.M12 *= localScale.X;
        m.M13 *= localScale.X;
        m.M21 *= localScale.Y;
        m.M22 *= localScale.Y;
        m.M23 *= localScale.Y;
        m.M31 *= localScale.Z;
        m.M32 *= localScale.Z;
        m.M33 *= localScale.Z;
        m.M41 = localPosition.X;
        m.M42 = localPosition.Y;
        m.M43 = localPosition.Z;
        return m;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public override string ToString() => Name;
}
