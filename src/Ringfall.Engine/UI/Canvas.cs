using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// The root of a screen-space widget tree. Its rectangle is the whole viewport measured in canvas units: the
/// reference resolution is scaled by min(viewport width / reference width, viewport height / reference height),
/// so the reference area always fits and the longer side of the viewport gets extra canvas units. The origin is
/// the viewport centre, y up. Canvases draw and take pointer input in <see cref="SortOrder"/> (higher on top;
/// equal orders by the time they became active).
/// </summary>
public sealed class Canvas : Component
{
    private int sortOrder;

    public Vector2 DesignSize { get; set; } = new(1080f, 1920f);

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            World.Canvases.MarkUnsorted();
        }
    }

    /// <summary>
    /// The player's text size: the canvas's texts are drawn this many times their size, each kept inside its
    /// widget (made smaller again only as far as it must to fit its width and height).
    /// </summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Still takes input while the world's <see cref="Input.InputBlock.Blocked"/> is set: the advert overlay's canvas.</summary>
    public bool IgnoresInputBlock { get; set; }

    internal long ActivationStamp { get; set; }

    /// <summary>The live canvases of <paramref name="world"/>, bottom first, written into a reused list.</summary>
    public static void CollectLive(World world, List<Canvas> results) => world.Canvases.Collect(results);

    public CanvasMetrics MetricsFor(Vector2 viewportSize) => CanvasMetrics.For(DesignSize, viewportSize);

    protected internal override void OnEnabled() => World.Canvases.Add(this);

    protected internal override void OnDisabled() => World.Canvases.Remove(this);
}
