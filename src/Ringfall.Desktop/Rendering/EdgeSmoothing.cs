namespace Ringfall.Desktop.Rendering;

/// <summary>How the window smooths the edges of the 3D picture.</summary>
public enum EdgeSmoothing
{
    /// <summary>The picture at window size, then one edge-smoothing pass: cheap everywhere, software GL included.</summary>
    Pass,

    /// <summary>Four samples a pixel from the window itself (cheap on a graphics card, dear in software); the
    /// doubled picture where the window gets none.</summary>
    Multisample,

    /// <summary>The picture at twice the size each way, shrunk.</summary>
    Supersample,

    /// <summary>No smoothing.</summary>
    Off,
}
