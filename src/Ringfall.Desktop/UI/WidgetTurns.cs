using System.Numerics;
using Raylib_cs;

namespace Ringfall.Desktop.UI;

/// <summary>
/// Turns a widget and everything drawn inside it about the widget's centre: a turn begins at the widget and ends
/// at the next widget that is not one of its children. Raylib applies the pushed matrix to each vertex as it is
/// queued, so shapes, sprites and text all turn with it.
/// </summary>
internal sealed class WidgetTurns
{
    private int[] depths = new int[8];
    private int count;

    /// <param name="depth">The widget's depth in the canvas.</param>
    /// <param name="centre">Its centre in window pixels.</param>
    /// <param name="degrees">Its turn, counter-clockwise on screen as in the canvas's y-up space.</param>
    public void Begin(int depth, Vector2 centre, float degrees)
    {
        if (count == depths.Length)
        {
            Array.Resize(ref depths, depths.Length * 2);
        }

        depths[count++] = depth;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        Rlgl.Rotatef(-degrees, 0f, 0f, 1f); // window pixels run y down, so counter-clockwise is a negative turn here
        Rlgl.Translatef(-centre.X, -centre.Y, 0f);
    }

    /// <summary>Ends the turns of widgets whose subtrees end before a widget at <paramref name="depth"/>.</summary>
    public void EndTurnsAbove(int depth)
    {
        while (count > 0 && depth <= depths[count - 1])
        {
            count--;
            Rlgl.PopMatrix();
        }
    }

    public void EndAll() => EndTurnsAbove(int.MinValue);
}
