using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Tests.Support;

/// <summary>
/// Writes every lifecycle step and tick it gets, as "object:step", to one journal shared by all recorders
/// (tests run one at a time), so that steps taken inside Add are caught too.
/// </summary>
internal sealed class CallRecorder : Component, IFrameTick, IPhysicsTick, ILateTick
{
    public static List<string> Journal { get; private set; } = [];

    /// <summary>Run inside the creation step, to look at the world as it is then.</summary>
    public static Action<CallRecorder>? WhenCreated { get; set; }

    private string Label => SceneObject.Name;

    /// <summary>Begins a fresh journal for a test.</summary>
    public static List<string> NewJournal()
    {
        Journal = [];
        WhenCreated = null;
        return Journal;
    }

    protected internal override void OnCreated()
    {
        Journal.Add(Label + ":created");
        WhenCreated?.Invoke(this);
    }

    protected internal override void OnEnabled() => Journal.Add(Label + ":enabled");

    protected internal override void OnStart() => Journal.Add(Label + ":start");

    protected internal override void OnDisabled() => Journal.Add(Label + ":disabled");

    protected internal override void OnDestroyed() => Journal.Add(Label + ":destroyed");

    public void OnFrameTick() => Journal.Add(Label + ":frame");

    public void OnPhysicsTick() => Journal.Add(Label + ":physics");

    public void OnLateTick() => Journal.Add(Label + ":late");
}
