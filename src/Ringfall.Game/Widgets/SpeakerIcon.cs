using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Widgets;

/// <summary>
/// A loudspeaker drawn from shapes inside a button: a small box and a cone widening to the right (a quarter of a
/// disc turned to face right), then either two sound waves (quarter rings round the cone's point) or, for no
/// sound, a cross where the waves were. Every part is sized from <paramref name="size"/>, so the speaker keeps its
/// look on a small button and a large one.
/// </summary>
internal static class SpeakerIcon
{
    private const float Aperture = 110f;

    /// <summary>The waves and the cross, for the button to show one or the other.</summary>
    public readonly record struct Parts(SceneObject Waves, SceneObject Cross);

    /// <param name="size">The icon's height in canvas units; its width is about the same.</param>
    public static Parts Build(Transform button, Vector2 center, float size, Rgba ink, Rgba face)
    {
        float u = size / 100f;
        var point = center + new Vector2(-14f * u, 0f);
        SceneObject icon = Node(button, "Speaker", new Vector2(size, size), HudWidgets.Center, Vector2.Zero);
        Transform at = icon.Transform;

        // The waves go first: each is a quarter ring, a turned quarter disc with a quarter disc of the face
        // colour over its middle; the cone, drawn after, sits on top of the inner hole.
        SceneObject waves = Node(at, "Waves", new Vector2(size, size), HudWidgets.Center, Vector2.Zero);
        Wedge(waves.Transform, "Outer", point, 112f * u, ink);
        Wedge(waves.Transform, "OuterHole", point, 92f * u, face);
        Wedge(waves.Transform, "Inner", point, 78f * u, ink);
        Wedge(waves.Transform, "InnerHole", point, 58f * u, face);

        Wedge(at, "Cone", point, 50f * u, ink);
        Paint(Node(at, "Box", new Vector2(24f * u, 30f * u), HudWidgets.Center, point + new Vector2(-10f * u, 0f)), ink, 3f * u);

        SceneObject cross = Node(at, "Cross", new Vector2(size, size), HudWidgets.Center, Vector2.Zero);
        foreach ((string name, float turn) in new[] { ("Stroke1", 45f), ("Stroke2", -45f) })
        {
            SceneObject stroke = Node(cross.Transform, name, new Vector2(9f * u, 40f * u), HudWidgets.Center, center + new Vector2(32f * u, 0f));
            Paint(stroke, ink, 5f * u);
            stroke.Transform.LocalAngles = new Vector3(0f, 0f, turn);
        }

        return new Parts(waves, cross);
    }

    /// <summary>A slice of a disc, a little wider than a quarter, with its point at <paramref name="point"/>, opening to the right.</summary>
    private static void Wedge(Transform parent, string name, Vector2 point, float diameter, Rgba color)
    {
        UiImage wedge = Disc(parent, name, diameter, HudWidgets.Center, point, color);
        wedge.Fill = FillShape.Radial;
        wedge.FillFraction = Aperture / 360f;
        // The slice runs clockwise from the top; turned back by half of it, it faces right.
        wedge.Transform.LocalAngles = new Vector3(0f, 0f, -(90f - (Aperture * 0.5f)));
    }
}
