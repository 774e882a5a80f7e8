/*
 * Builds the demonstration's canvas in code and ties its button to the given DemoSpin. Build
 * places each element through Node, which sets a size, an anchor and an offset from that anchor;
 * Text adds a label on top of that. After Build returns, the tap action alone keeps the button's
 * caption in step with the spin.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Content.Demo;

/// <summary>The demonstration's canvas: a title, a caption and a button that stops and starts the tower's turn.</summary>
internal static class DemoHud
{
    private static readonly Rgba Ink = new(0.22f, 0.2f, 0.42f);
    private static readonly Rgba ButtonFace = new(1f, 0.62f, 0.36f);
    private static readonly Rgba ButtonEdge = new(0.93f, 0.42f, 0.3f);

    public static void Build(World world, DemoSpin spin)
    {
        var canvasObject = new SceneObject(world, "Demo Canvas");
        canvasObject.Add<Canvas>();

        // Offsets are measured upwards from the anchor, so -230 lies below the top edge, while the
        // button's 260 lies above the bottom one.
        UiText title = Text(canvasObject.Transform, "Title", "RINGFALL", 150f, new Vector2(0f, -230f), Rgba.White);
        title.ShadowOffset = new Vector2(0f, -8f);
        title.ShadowColor = new Rgba(0.25f, 0.2f, 0.5f, 0.35f);
        Text(canvasObject.Transform, "Caption", "Drag to turn the tower", 54f, new Vector2(0f, -380f), Ink);

        SceneObject buttonObject = Node(canvasObject.Transform, "Spin Button", new Vector2(520f, 170f), new Vector2(0.5f, 0f), new Vector2(0f, 260f));
        UiImage face = buttonObject.Add<UiImage>();
        face.Color = ButtonFace;
        face.GradientBottom = ButtonEdge;
        // Half the button's height of 170, which rounds its ends into full half circles.
        face.CornerRadius = 85f;
        face.ShadowSize = 20f;
        face.ShadowOffset = new Vector2(0f, -10f);
        face.ShadowColor = new Rgba(0.3f, 0.1f, 0.3f, 0.3f);
        UiButton button = buttonObject.Add<UiButton>();
        // The caption starts as PAUSE without looking at the spin, so Build expects one that is
        // enabled.
        UiText caption = Text(buttonObject.Transform, "Text", "PAUSE", 70f, Vector2.Zero, Rgba.White, anchor: new Vector2(0.5f, 0.5f));
        button.AddTapAction(() =>
        {
            spin.Enabled = !spin.Enabled;
            // Read after the flip, so the caption names what the next tap will do.
            caption.Text = spin.Enabled ? "PAUSE" : "SPIN";
        });
    }

    /// <summary>
    /// A null anchor means top centre. The box is 1.4 times the font size high, 210 for the title's
    /// 150, to leave room around the letters.
    /// </summary>
    private static UiText Text(Transform parent, string name, string text, float size, Vector2 position, Rgba color, Vector2? anchor = null)
    {
        UiText label = Node(parent, name, new Vector2(1000f, size * 1.4f), anchor ?? new Vector2(0.5f, 1f), position).Add<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    private static SceneObject Node(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        UiRect rect = node.Add<UiRect>();
        rect.Size = size;
        rect.Anchor = anchor;
        node.Transform.LocalPosition = new Vector3(position, 0f);
        return node;
    }
}
