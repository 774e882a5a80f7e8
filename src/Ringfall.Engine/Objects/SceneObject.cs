namespace Ringfall.Engine.Objects;

/// <summary>A node of the scene graph: a name, a tag, a layer, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    // Made with the first component: most objects of a copy have one or none, and empty ones (anchors) never need it.
    private List<Component>? components;
    private bool switchedOn = true;

    internal bool DestroyRequested;
    internal bool Destroyed;

    /// <summary>Where the world's registry keeps this object, for a removal without a search.</summary>
    internal int RegistrySlot = -1;

    /// <summary>A new object under <paramref name="parent"/>, in the parent's world.</summary>
    public SceneObject(string name, Transform parent)
        : this(parent.SceneObject.World, name, parent)
    {
    }

    public SceneObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        world.Register(this, asRoot: parent is null);
        if (parent is not null)
        {
            // New, so nothing is live or cached yet: it joins its parent's children directly.
            Transform.AttachNew(parent);
        }
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "None";

    /// <summary>Layer index 0..31; ray casts and contacts filter by it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool IsOn => switchedOn;

    public bool IsLive => switchedOn && (Transform.Parent is null || Transform.Parent.SceneObject.IsLive);

    /// <summary>Still in the scene. Turns false at the end of the frame in which the object was destroyed.</summary>
    public bool Exists => !Destroyed;

    /// <summary>Kept when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    public IReadOnlyList<Component> Components => (IReadOnlyList<Component>?)components ?? [];

    public bool HasTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void Switch(bool value)
    {
        if (switchedOn == value)
        {
            return;
        }

        bool wasActive = IsLive;
        switchedOn = value;
        if (wasActive != IsLive)
        {
            World.Lifecycle.HierarchyActivityChanged(this);
        }
    }

    /// <summary>Sets the flag without lifecycle calls; used while a template or scene is still being built.</summary>
    internal void SetSwitchFlag(bool value) => switchedOn = value;

    public void KeepAcrossSceneLoads()
    {
        SurvivesSceneLoad = true;
        if (Transform.Parent is not null)
        {
            Transform.SetParent(null, keepWorldPose: true);
        }
    }

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        (components ??= new List<Component>(2)).Add(component);
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? Find<T>() where T : class
    {
        if (components is null)
        {
            return null;
        }

        foreach (Component component in components)
        {
            if (component is T match && !component.Gone)
            {
                return match;
            }
        }

        return null;
    }

    public T? FindInTree<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsLive)
        {
            return null;
        }

        T? own = Find<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.ChildAt(i).SceneObject.FindInTree<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void CollectInTree<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsLive)
        {
            return;
        }

        if (components is not null)
        {
            foreach (Component component in components)
            {
                if (component is T match && !component.Gone)
                {
                    results.Add(match);
                }
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.ChildAt(i).SceneObject.CollectInTree(results, includeInactive);
        }
    }

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public void Destroy() => World.Lifecycle.RequestDestroy(this);

    /// <summary>Destroys the object if it still exists; a null or destroyed reference is ignored.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject.Alive())
        {
            sceneObject.Destroy();
        }
    }

    public override string ToString() => Destroyed ? $"{Name} (destroyed)" : Name;
}
