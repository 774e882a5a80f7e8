namespace Ringfall.Desktop.Host;

/// <summary>What the command line asked of the desktop host.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>Quit after this many frames, as if the player had closed the window.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the last frame: the viewport's picture, without the bars beside it.</summary>
    public string? Screenshot { get; init; }

    public WindowSize Window { get; init; } = WindowSize.Default;

    /// <summary>--window was given: it wins over the size and place the window had last time.</summary>
    public bool WindowChosen { get; init; }

    /// <summary>No window: a simulated 60 frames per second clock (and date), run as fast as possible.</summary>
    public bool Headless { get; init; }

    public bool Autoplay { get; init; }

    public string? FontPath { get; init; }

    /// <summary>How the window smooths the edges of the 3D picture.</summary>
    public Rendering.EdgeSmoothing Smoothing { get; init; } = Rendering.EdgeSmoothing.Pass;

    /// <summary>Headless only: the WAV file the sound mix is written to at the end of the run.</summary>
    public string? RecordAudio { get; init; }

    /// <summary>With <see cref="RecordAudio"/>: the clip names mixed, comma-separated; all when null.</summary>
    public string? RecordClips { get; init; }
}
