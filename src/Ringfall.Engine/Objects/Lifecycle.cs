namespace Ringfall.Engine.Objects;

/// <summary>Carries components through creation, enabling, start, ticking and destruction.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> deferredCreation = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<Component> scratch = [];
    private int deferDepth;
    private long changeStamps;

    public TickList<IFrameTick> FrameTicks { get; } = new();

    public TickList<IPhysicsTick> PhysicsTicks { get; } = new();

    public TickList<ILateTick> LateTicks { get; } = new();

    /// <summary>A number above every one handed out before: transforms stamp their changes with it.</summary>
    public long NextChangeStamp() => ++changeStamps;

    /// <summary>The newest stamp handed out: unchanged means no transform has moved since it was read.</summary>
    public long LatestChangeStamp => changeStamps;

    /// <summary>Rises whenever an existing transform changes parent; physics then looks again at what holds each collider.</summary>
    public long ParentChanges { get; set; }

    /// <summary>Holds back creation steps until a whole template copy or scene exists.</summary>
    public void BeginDeferred() => deferDepth++;

    public void EndDeferred()
    {
        if (--deferDepth > 0)
        {
            return;
        }

        // Creation steps may build more objects; those run at once because the depth is back to zero.
        scratch.Clear();
        scratch.AddRange(deferredCreation);
        deferredCreation.Clear();
        foreach (Component component in scratch)
        {
            TryCreate(component);
        }

        scratch.Clear();
    }

    public void ComponentAdded(Component component)
    {
        if (deferDepth > 0)
        {
            deferredCreation.Add(component);
        }
        else
        {
            TryCreate(component);
        }
    }

    public void HierarchyActivityChanged(SceneObject root)
    {
        bool active = root.IsLive;
        // Index loops, not foreach: the lists are exposed as read-only interfaces, whose enumerators are boxed,
        // and this runs every time a pooled effect or coin is switched on or off.
        IReadOnlyList<Component> components = root.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (active && !component.Created && deferDepth == 0)
            {
                TryCreate(component);
            }
            else
            {
                RefreshLive(component);
            }
        }

        if (!active)
        {
            root.World.Routines.StopOwnedBy(root);
        }

        Transform parent = root.Transform;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.ChildAt(i);
            if (child.SceneObject.IsOn)
            {
                HierarchyActivityChanged(child.SceneObject);
            }
        }
    }

    public void RefreshLive(Component component)
    {
        if (!component.Created)
        {
            return;
        }

        SceneObject owner = component.SceneObject;
        bool shouldLive = component.Enabled && !component.Gone && !owner.Destroyed && owner.IsLive;
        if (shouldLive == component.Live)
        {
            return;
        }

        component.Live = shouldLive;
        if (shouldLive)
        {
            Register(component);
            component.OnEnabled();
            if (!component.Started)
            {
                pendingStart.Add(component);
            }
        }
        else
        {
            Unregister(component);
            component.OnDisabled();
        }
    }

    /// <summary>Runs the start step of every component that became live since the last call.</summary>
    public void FlushStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component component = pendingStart[i];
            if (component.Live && !component.Started)
            {
                component.Started = true;
                component.OnStart();
            }
        }

        pendingStart.Clear();
    }

    public void RequestDestroy(SceneObject sceneObject)
    {
        if (!sceneObject.DestroyRequested && !sceneObject.Destroyed)
        {
            sceneObject.DestroyRequested = true;
            pendingDestroy.Add(sceneObject);
        }
    }

    /// <summary>End of frame: objects destroyed during the frame leave the scene, children first.</summary>
    public void FlushDestroy()
    {
        if (pendingDestroy.Count == 0)
        {
            return;
        }

        Templates.CopyLedger ledger = pendingDestroy[0].World.Templates.Ledger;
        (long, long) start = ledger.Enabled ? ledger.BeginDestroy() : default;

        // Destruction callbacks may destroy more objects; keep going until none are left.
        while (pendingDestroy.Count > 0)
        {
            SceneObject next = pendingDestroy[^1];
            pendingDestroy.RemoveAt(pendingDestroy.Count - 1);
            DestroyNow(next);
        }

        if (ledger.Enabled)
        {
            ledger.EndDestroy(start);
        }
    }

    public void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.Destroyed)
        {
            return;
        }

        sceneObject.Transform.DetachForDestroy();
        DestroyTree(sceneObject);
    }

    private void DestroyTree(SceneObject sceneObject)
    {
        for (int i = sceneObject.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyTree(sceneObject.Transform.ChildAt(i).SceneObject);
        }

        sceneObject.Destroyed = true;
        sceneObject.World.Routines.StopOwnedBy(sceneObject);
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.Live)
            {
                component.Live = false;
                Unregister(component);
                component.OnDisabled();
            }

            bool wasCreated = component.Created;
            component.Gone = true;
            if (wasCreated)
            {
                component.OnDestroyed();
            }
        }

        sceneObject.World.Unregister(sceneObject);
    }

    private void TryCreate(Component component)
    {
        if (component.Created || component.Gone || !component.SceneObject.IsLive)
        {
            return;
        }

        component.Created = true;
        component.OnCreated();
        RefreshLive(component);
    }

    private void Register(Component component)
    {
        if (component is IFrameTick frame)
        {
            FrameTicks.Add(frame);
        }

        if (component is IPhysicsTick physics)
        {
            PhysicsTicks.Add(physics);
        }

        if (component is ILateTick late)
        {
            LateTicks.Add(late);
        }
    }

    private void Unregister(Component component)
    {
        if (component is IFrameTick frame)
        {
            FrameTicks.Remove(frame);
        }

        if (component is IPhysicsTick physics)
        {
            PhysicsTicks.Remove(physics);
        }

        if (component is ILateTick late)
        {
            LateTicks.Remove(late);
        }
    }
}
