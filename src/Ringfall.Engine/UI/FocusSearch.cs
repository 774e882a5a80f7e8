using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// The widget an arrow key moves the focus to: among those whose centre lies ahead in the arrow's direction, first
/// those straight ahead (overlapping the focused widget sideways), the nearest along the arrow; else those no further
/// to the side than ahead, then any, the nearest along the arrow with a sideways offset counting double. So Down in a grid goes to the cell below rather than to
/// the next row's far end, Down in a form goes to the next row's button even when it is wider or set aside, and a
/// row of buttons side by side is walked by Left and Right.
/// </summary>
internal static class FocusSearch
{
    private const float SidewaysWeight = 2f;

    /// <param name="direction">Screen direction, y down: (1, 0) is right, (0, 1) is down.</param>
    /// <returns>The widget to focus, or null at the edge (nothing lies that way).</returns>
    public static Component? Nearest(Component from, IReadOnlyList<Component> candidates, Vector2 direction, Vector2 viewportSize)
    {
        if (UiLayout.ScreenRectOf(from.SceneObject, viewportSize) is not { } origin)
        {
            return null;
        }

        Vector2 along = Vector2.Normalize(direction);
        var across = new Vector2(-along.Y, along.X);
        Component? best = null;
        int bestRank = int.MaxValue;
        float bestScore = float.PositiveInfinity;
        foreach (Component candidate in candidates)
        {
            if (ReferenceEquals(candidate, from) || UiLayout.ScreenRectOf(candidate.SceneObject, viewportSize) is not { } rect)
            {
                continue;
            }

            Vector2 offset = rect.Center - origin.Center;
            float ahead = Vector2.Dot(offset, along);
            // Half a pixel of slack: widgets in one row or column are not ahead of each other by rounding.
            if (ahead <= 0.5f)
            {
                continue;
            }

            float sideways = MathF.Abs(Vector2.Dot(offset, across));
            bool straight = OverlapSideways(origin, rect, along);
            // Straight ahead first, then what lies more ahead than aside, and only then anything ahead at all, so
            // the focus never sticks while something lies that way.
            int rank = straight ? 0 : sideways <= ahead ? 1 : 2;
            // Straight ahead, the sideways offset only breaks ties.
            float score = ahead + ((straight ? 0.001f : SidewaysWeight) * sideways);
            if (rank < bestRank || (rank == bestRank && score < bestScore))
            {
                bestScore = score;
                bestRank = rank;
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The two rectangles share some width (for Up and Down) or some height (for Left and Right).</summary>
    private static bool OverlapSideways(in ScreenRect a, in ScreenRect b, Vector2 along) =>
        MathF.Abs(along.Y) > MathF.Abs(along.X)
            ? a.X < b.Right && b.X < a.Right
            : a.Y < b.Bottom && b.Y < a.Bottom;
}
