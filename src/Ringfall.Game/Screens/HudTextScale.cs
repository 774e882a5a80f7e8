using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The player's text-and-button size (<see cref="GameSettings.TextScale"/>) on the HUD: every text of the HUD's
/// canvases is drawn that much larger within its widget, and the start screen's buttons and the HUD's corner
/// buttons grow by it, spread apart so none covers another or leaves the picture, the level bar and the score
/// moving down as the corner buttons grow. The start screen's buttons stay close enough to the edges that their
/// slide at the first touch still takes them out of the picture.
/// </summary>
public sealed class HudTextScale : Component, IFrameTick
{
    // The start screen's two columns are spread about this height, and move in from the edges by half a button's
    // width per unit of growth, so they keep their margin; their slides at the first touch grow as much.
    private const float ColumnMiddle = 65f;
    private const float EdgeGive = 102f;

    // The corner buttons keep this much room to the picture's left edge; each growth of a button's 112 pushes
    // what lies below down by half of it.
    private const float CornerLeft = 40f;
    private const float CornerDrop = 56f;

    internal GameView view = null!;
    internal Transform[] startButtons = [];
    internal Transform[] cornerButtons = [];
    internal Transform[] belowCorner = [];
    private readonly Dictionary<Transform, Vector3> laidOut = [];
    private readonly List<Canvas> canvases = [];
    private float applied = 1f;

    protected override void OnStart()
    {
        foreach (Transform t in startButtons.Concat(cornerButtons).Concat(belowCorner))
        {
            laidOut[t] = t.LocalPosition;
        }

        Apply();
    }

    void IFrameTick.OnFrameTick()
    {
        if (GameSettings.Current.TextScale != applied)
        {
            Apply();
        }
    }

    private void Apply()
    {
        float s = GameSettings.Current.TextScale;
        applied = s;
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Find<Canvas>() is { } hudCanvas)
            {
                hudCanvas.TextScale = s;
                break;
            }
        }

        canvases.Clear();
        SceneObject.CollectInTree(canvases); // the pause card's canvas, and any other panel drawn on one of its own
        foreach (Canvas canvas in canvases)
        {
            canvas.TextScale = s;
        }

        canvases.Clear();

        if (!view.hidebtnSkin)
        {
            foreach (Transform t in startButtons)
            {
                Vector3 at = laidOut[t];
                Place(t, new Vector3(at.X + (MathF.Sign(at.X) * EdgeGive * (s - 1f)), ColumnMiddle + ((at.Y - ColumnMiddle) * s), at.Z), s);
            }

            view.RemakeStartScreenSlides(s);
        }

        foreach (Transform t in cornerButtons)
        {
            Vector3 at = laidOut[t];
            Place(t, new Vector3(CornerLeft + ((at.X - CornerLeft) * s), at.Y - (CornerDrop * (s - 1f)), at.Z), s);
        }

        foreach (Transform t in belowCorner)
        {
            Vector3 at = laidOut[t];
            t.LocalPosition = at with { Y = at.Y - (CornerDrop * (s - 1f)) };
        }
    }

    private static void Place(Transform t, Vector3 position, float scale)
    {
        t.LocalPosition = position;
        t.LocalScale = new Vector3(scale, scale, 1f);
    }
}
