namespace Ringfall.Engine.Timing;

/// <summary>The world's clocks: scaled game time for play, unscaled time for things a pause must not stop.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    /// <summary>The shortest physics step allowed: 10,000 steps a second.</summary>
    public const float ShortestPhysicsStep = 0.0001f;

    /// <summary>The most a single frame may be allowed to pass on: a minute, far past any stall worth catching up.</summary>
    public const float LongestFrameLimit = 60f;

    private float frameDelta;
    private float timeScale = 1f;
    private float physicsStep = FixedStep;
    private float longestFrame = 1f / 3f;

    /// <summary>Seconds of game time in this frame; inside a physics tick, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : frameDelta;

    public float RealDeltaTime { get; private set; }

    /// <summary>
    /// Seconds of game time one physics step covers, from <see cref="ShortestPhysicsStep"/> up. The frame loop takes
    /// steps until the frame's time is used up, so a step of 0 would never use it up, and a vanishing one would take
    /// millions of steps a frame.
    /// </summary>
    public float PhysicsStep
    {
        get => physicsStep;
        set => physicsStep = TimeChecks.Require(value, value >= ShortestPhysicsStep && float.IsFinite(value), nameof(PhysicsStep), "a finite number of seconds, at least 0.0001");
    }

    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Frames per second the host should aim for; -1 means as fast as the display allows.</summary>
    public int FrameRateGoal { get; set; } = -1;

    /// <summary>
    /// Largest frame time passed on to the game, so a stall does not fling objects through each other. Above 0 (a
    /// frame cut to nothing would stop the game's time for good) and at most <see cref="LongestFrameLimit"/>.
    /// </summary>
    public float LongestFrame
    {
        get => longestFrame;
        set => longestFrame = TimeChecks.Require(value, value > 0f && value <= LongestFrameLimit, nameof(LongestFrame), "more than 0 and at most 60 seconds");
    }

    /// <summary>
    /// The player has paused the game: besides the scaled time standing still, countdowns that run on real time
    /// (an advert's) hold too.
    /// </summary>
    public bool PlayerPaused { get; set; }

    /// <summary>How fast game time runs against real time; a negative scale counts as 0 (time stands still).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = TimeChecks.Require(value, float.IsFinite(value), nameof(TimeScale), "a finite number") < 0f ? 0f : value;
    }

    internal void BeginFrame(float unscaledSeconds)
    {
        // A frame length that is not a number counts as no time at all, like a clock that went back.
        float clamped = float.IsNaN(unscaledSeconds) ? 0f : Math.Clamp(unscaledSeconds, 0f, LongestFrame);
        RealDeltaTime = clamped;
        frameDelta = clamped * timeScale;
        Time += frameDelta;
        RealTime += clamped;
    }

    internal void EndFrame() => FrameCount++;
}
