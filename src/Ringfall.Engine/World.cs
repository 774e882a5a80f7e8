using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine.App;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scenes;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;

namespace Ringfall.Engine;

/// <summary>
/// The running game: its scene graph, clocks and services, and the frame loop that drives them.
/// One frame, in order: posted work and input, physics steps for the scaled time that has built up
/// (each: physics ticks, the step, contact and volume callbacks), frame ticks, routines and delayed calls,
/// tweens, late ticks, then the end-of-frame destruction and scene load.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    private readonly SceneObjectRegistry all = new();
    private readonly IClock clock;
    private double lastClockSeconds;
    private float physicsAccumulator;
    private IAudioOutput audio = new SilentAudioOutput();
    private PreferenceStore preferences = new();

    /// <param name="clock">What the frame loop reads its time from; real time when null.</param>
    /// <param name="wallClock">The date and time of day the game reads; the device's when null.</param>
    public World(IClock? clock = null, IWallClock? wallClock = null)
    {
        this.clock = clock ?? new SystemClock();
        WallClock = wallClock ?? new SystemWallClock();
        lastClockSeconds = this.clock.Seconds;
        Scenes = new SceneRegistry(this);
        Physics = new PhysicsScene(this);
        App = new AppEvents(this);
        PointerRouter = new PointerRouter(this);
        Panels = new PanelStack(this);
        Keys = new NamedKeys(() => PointerRouter.FocusedInput is not null);
        Singletons = new WorldSingletons(this);
    }

    public GameTime Time { get; } = new();

    /// <summary>The game's services that live as long as this world, one of each type.</summary>
    public WorldSingletons Singletons { get; }

    /// <summary>The local date and time of day: what calendars (the daily sign-in) and the spacing of saves go by.</summary>
    public IWallClock WallClock { get; }

    public RoutineRunner Routines { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public SceneRegistry Scenes { get; }

    public PhysicsScene Physics { get; }

    public AppEvents App { get; }

    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The pointer as the host reports it; the router plays its queue back in the input phase.</summary>
    public PointerInput Pointer { get; } = new();

    public KeyboardInput Keyboard { get; } = new();

    public BackButton BackButton { get; } = new();

    /// <summary>The frame's key presses by name, for commands the player may rebind (pause, mute).</summary>
    public NamedKeys Keys { get; }

    public InputBlock InputBlock { get; } = new();

    /// <summary>Delivers the queued pointer, keyboard and back input to the world's widgets and listeners.</summary>
    public PointerRouter PointerRouter { get; }

    /// <summary>The open modal panels: who gets the back request and the accept key, and the pause they hold.</summary>
    public PanelStack Panels { get; }

    internal CanvasRegistry Canvases { get; } = new();

    /// <summary>Where the world's audio sources play; silent until the host installs a device (null: silent again).</summary>
    [AllowNull]
    public IAudioOutput Audio
    {
        get => audio;
        set => audio = value ?? new SilentAudioOutput();
    }

    /// <summary>Content by name: registered objects and the files under the content folder.</summary>
    public NamedResources Resources { get; } = new();

    public TemplateLibrary Templates { get; } = new();

    /// <summary>The persistent key-value store; in memory only until the host gives the world one backed by a file.</summary>
    public PreferenceStore Preferences
    {
        get => preferences;
        set => preferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The size of the picture this world is drawn in; the host keeps it up to date.</summary>
    public Viewport Viewport { get; } = new();

    public SceneLighting Lighting { get; } = new();

    public CameraRegistry Cameras { get; } = new();

    /// <summary>The game's seeded rolls.</summary>
    public GameRandom Random { get; } = new();

    /// <summary>Effects are decoration: their own sequence keeps the game's seeded rolls the same with or without them.</summary>
    internal System.Random ParticleScatter { get; } = new(20_240_611);

    /// <summary>The host's input for the frame; runs first in every frame.</summary>
    public Action? InputPhase { get; set; }

    /// <summary>Runs after the frame's late ticks and before destruction; hosts draw from here.</summary>
    public Action? AfterLateTick { get; set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Reads the world's clock and runs one frame with the time that passed since the previous frame.</summary>
    public void RunFrame()
    {
        double now = clock.Seconds;
        float elapsed = (float)(now - lastClockSeconds);
        lastClockSeconds = now;
        Step(elapsed);
    }

    /// <summary>
    /// Runs one frame of the given length, whatever the clock says; the next <see cref="RunFrame()"/> counts from
    /// here. Hosts use it for a first frame whose start-up time should not count.
    /// </summary>
    public void RunFrame(float unscaledSeconds)
    {
        lastClockSeconds = clock.Seconds;
        Step(unscaledSeconds);
    }

    private void Step(float unscaledSeconds)
    {
        Time.BeginFrame(unscaledSeconds);
        Routines.BeginFrame();
        Tweens.BeginFrame();
        MainThread.Drain();
        InputPhase?.Invoke();
        Lifecycle.FlushStarts();

        physicsAccumulator += Time.DeltaTime;
        while (physicsAccumulator >= Time.PhysicsStep)
        {
            physicsAccumulator -= Time.PhysicsStep;
            Time.InPhysicsStep = true;
            try
            {
                Lifecycle.PhysicsTicks.ForEach(static tick => tick.OnPhysicsTick());
                Physics.Step(Time.PhysicsStep);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }

            Lifecycle.FlushStarts();
        }

        Lifecycle.FlushStarts();
        Lifecycle.FrameTicks.ForEach(static tick => tick.OnFrameTick());
        Routines.Advance(Time.DeltaTime, Time.RealDeltaTime);
        Tweens.Advance(Time.DeltaTime, Time.RealDeltaTime);
        Lifecycle.FlushStarts(); // what routines and tweens created starts before its first late tick
        Lifecycle.LateTicks.ForEach(static tick => tick.OnLateTick());
        AfterLateTick?.Invoke();
        Lifecycle.FlushDestroy();
        Scenes.ApplyPendingLoad();
        Time.EndFrame();
    }

    /// <summary>Builds objects whose creation steps must wait until all of them exist (a template copy, a scene).</summary>
    public T Build<T>(Func<T> build)
    {
        Lifecycle.BeginDeferred();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndDeferred();
        }
    }

    public SceneObject? FindObject(string name)
    {
        for (int i = 0; i < all.Count; i++)
        {
            SceneObject? sceneObject = all[i];
            if (sceneObject is not null && !sceneObject.DestroyRequested && string.Equals(sceneObject.Name, name, StringComparison.Ordinal))
            {
                return sceneObject;
            }
        }

        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, for rare broadcasts such as app notifications.</summary>
    public void CollectComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < all.Count; i++)
        {
            SceneObject? sceneObject = all[i];
            if (sceneObject is null || sceneObject.Destroyed || !sceneObject.IsLive)
            {
                continue;
            }

            foreach (Component component in sceneObject.Components)
            {
                if (component is T match && component.IsLive)
                {
                    results.Add(match);
                }
            }
        }
    }

    internal void Register(SceneObject sceneObject, bool asRoot)
    {
        all.Add(sceneObject);
        if (asRoot)
        {
            roots.Add(sceneObject);
        }
    }

    internal void Unregister(SceneObject sceneObject) => all.Remove(sceneObject);

    internal void AddRoot(SceneObject sceneObject) => roots.Add(sceneObject);

    internal void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);


    /// <summary>Destroys every root that does not survive scene loads, immediately.</summary>
    internal void DestroySceneObjects()
    {
        CopyLedger ledger = Templates.Ledger;
        (long, long) start = ledger.Enabled ? ledger.BeginDestroy() : default;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count && !roots[i].SurvivesSceneLoad)
            {
                Lifecycle.DestroyNow(roots[i]);
            }
        }

        // What ran on the old scene goes with it now, not at the next frame, so nothing keeps it reachable.
        Routines.ForgetEnded();
        Tweens.ForgetEnded();
        if (ledger.Enabled)
        {
            ledger.EndDestroy(start);
        }

        physicsAccumulator = 0f;
    }
}
