using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Tests.Support;

/// <summary>
/// Writes every lifecycle step and tick it gets, as "object:step", to one journal shared by all recorders of the
/// running test, so that steps taken inside Add are caught too. Each test's journal follows its own flow of
/// execution, so tests running side by side keep theirs apart.
/// </summary>
internal sealed class CallRecorder : Component, IFrameTick, IPhysicsTick, ILateTick
{
    private static readonly AsyncLocal<List<string>?> FlowJournal = new();
    private static readonly AsyncLocal<Action<CallRecorder>?> FlowWhenCreated = new();

    public static List<string> Journal => FlowJournal.Value ??= [];

    /// <summary>Run inside the creation step, to look at the world as it is then.</summary>
    public static Action<CallRecorder>? WhenCreated
    {
        get => FlowWhenCreated.Value;
        set => FlowWhenCreated.Value = value;
    }

    private string Label => SceneObject.Name;

    /// <summary>Begins a fresh journal for a test.</summary>
    public static List<string> NewJournal()
    {
        FlowJournal.Value = [];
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
