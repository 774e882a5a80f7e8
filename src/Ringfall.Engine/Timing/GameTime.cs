namespace Ringfall.Engine.Timing;

/// <summary>The world's clocks: scaled game time for play, unscaled time for things a pause must not stop.</summary>
public sealed class GameTime
{
    public const float FixedStep = 0.02f;

    private float frameDelta;
    private float timeScale = 1f;

    /// <summary>Seconds of game time in this frame; inside a physics tick, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : frameDelta;

    public float RealDeltaTime { get; private set; }

    public float PhysicsStep { get; set; } = FixedStep;

    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>Frames per second the host should aim for; -1 means as fast as the display allows.</summary>
    public int FrameRateGoal { get; set; } = -1;

    /// <summary>Largest frame time passed on to the game, so a stall does not fling objects through each other.</summary>
    public float LongestFrame { get; set; } = 1f / 3f;

    /// <summary>
    /// The player has paused the game: besides the scaled time standing still, countdowns that run on real time
    /// (an advert's) hold too.
    /// </summary>
    public bool PlayerPaused { get; set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    internal void BeginFrame(float unscaledSeconds)
    {
        float clamped = Math.Clamp(unscaledSeconds, 0f, LongestFrame);
        RealDeltaTime = clamped;
        frameDelta = clamped * timeScale;
        Time += frameDelta;
        RealTime += clamped;
    }

    internal void EndFrame() => FrameCount++;
}
