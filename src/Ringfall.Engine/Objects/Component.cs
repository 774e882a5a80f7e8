namespace Ringfall.Engine.Objects;

/// <summary>
/// Behaviour attached to a scene object. The lifecycle, in the order the world calls it:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, when the component's object is made (for an object built inactive,
/// when it first becomes active). Objects built together (a template copy, a scene) all exist by then.</item>
/// <item><see cref="OnEnabled"/> / <see cref="OnDisabled"/>: each time the component starts or stops taking part,
/// that is when its own flag or its object's active-in-hierarchy state changes.</item>
/// <item><see cref="OnStart"/>: once, before the first frame in which the component is enabled.</item>
/// <item>Ticks, only for components that implement them: <see cref="IPhysicsTick"/> every fixed step,
/// <see cref="IFrameTick"/> every frame, <see cref="ILateTick"/> after routines and tweens.</item>
/// <item><see cref="OnDestroyed"/>: once, at the end of the frame in which its object was destroyed.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool Live; // enabled, created and in an active hierarchy: ticking
    internal bool Gone;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    /// <summary>False once the component's object has been destroyed (at the end of that frame).</summary>
    public bool Exists => !Gone && owner is { Exists: true };

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.World.Lifecycle.RefreshLive(this);
        }
    }

    public bool IsLive => Live;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    public T? Find<T>() where T : class => SceneObject.Find<T>();

    public T Add<T>() where T : Component, new() => SceneObject.Add<T>();

    public Routines.Routine StartRoutine(IEnumerator<Routines.Wait> body) => World.Routines.Start(body, this);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }
}
