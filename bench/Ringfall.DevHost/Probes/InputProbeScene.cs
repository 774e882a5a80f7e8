/*
 * Adds to the demonstration scene a canvas whose widgets report what reaches them through Probe,
 * the shared writer of the log lines. Build creates the full-screen area first, then the texts,
 * sounds, button, bar and ring, and lastly the field, which it connects with the button to
 * ProbeWatcher. The widget builders go through Node, which places a named object by anchor, offset
 * and size. Input on the open area is logged by ProbeRecorder, input on the widgets by their own
 * callbacks and the watcher.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Resources;
using Ringfall.Engine.UI;
using Ringfall.Game.Content.Demo;

namespace Ringfall.DevHost.Probes;

/// <summary>
/// A check scene for input and widget drawing (<c>--scene InputProbe</c>): the demonstration tower under a canvas
/// with a title, a button, a progress bar, a countdown ring and a name field, over a full-screen input area,
/// with the game's music looping and two overlapping coin sounds on each press of the button.
/// Every pointer event, click, edit and back request, the button's being held and the field's taking focus, is
/// written to the log as a "probe:" line, so a test that drives the window from outside can see what arrived.
/// </summary>
public static class InputProbeScene
{
    public const string Name = "InputProbe";

    public static void Build(World world)
    {
        DemoScene.Build(world);
        Canvas canvas = new SceneObject(world, "Probe Canvas").Add<Canvas>();
        Transform root = canvas.Transform;

        // A press on the button or the field does not reach this area's recorder, so those two
        // need their own reports below.
        var area = new SceneObject("Input Area", root);
        area.Add<UiRect>().FillParent = true;
        area.Add<ProbeRecorder>();

        UiText title = Text(root, "Title", "RINGFALL", 120f, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(900f, 160f));
        title.OutlineWidth = 5f;
        title.OutlineColor = new Rgba(0.1f, 0.12f, 0.3f, 0.9f);
        Text(root, "Hint", "Drag to turn the tower", 54f, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(900f, 80f))
            .ShadowOffset = new Vector2(0f, -4f);

        var sound = new SceneObject(world, "Probe Sound");
        AudioSource music = sound.Add<AudioSource>();
        music.Loop = true;
        music.Clip = world.Resources.Fetch<AudioClip>("Audio/music");
        music.PlayOnCreate = true;
        // A second source keeps the coin apart from the music, so the click handler can log the
        // state of each.
        AudioSource effects = sound.Add<AudioSource>();
        AudioClip? coin = world.Resources.Fetch<AudioClip>("Audio/hit_coin");

        UiButton play = Button(root, "Play", "PLAY", new Vector2(0.5f, 0f), new Vector2(0f, 420f));
        play.AddTapAction(() =>
        {
            Probe("click Play");
            if (coin is not null)
            {
                effects.PlayOver(coin);
                effects.PlayOver(coin);
            }

            Probe($"sound music {music.IsPlaying} effects {effects.IsPlaying}");
        });

        Bar(root);
        Timer(root);
        // The watcher reads its button and field on frame ticks and takes null as not pressed or
        // not focused, so they can be set after Add.
        ProbeWatcher watcher = area.Add<ProbeWatcher>();
        watcher.Button = play;
        watcher.Field = Field(root);
        // Comes last, so a driver that waits for "probe: ready" finds the widgets and their
        // handlers in place.
        Probe("ready");
    }

    private static UiText Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        SceneObject node = Node(parent, name, anchor, position, box);
        UiText label = node.Add<UiText>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }

    private static UiButton Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position)
    {
        SceneObject node = Node(parent, name, anchor, position, new Vector2(520f, 170f));
        UiImage face = node.Add<UiImage>();
        face.Color = Rgba.FromHex("#FFB020");
        face.GradientBottom = Rgba.FromHex("#FF7A1A");
        // Half the height of 170, which rounds the ends into semicircles.
        face.CornerRadius = 85f;
        face.ShadowSize = 30f;
        face.ShadowColor = new Rgba(0f, 0f, 0f, 0.3f);
        UiButton button = node.Add<UiButton>();
        var label = new SceneObject("Text", node.Transform);
        label.Add<UiRect>().FillParent = true;
        UiText text = label.Add<UiText>();
        text.Text = caption;
        text.FontSize = 78f;
        text.ShadowOffset = new Vector2(0f, -4f);
        return button;
    }

    private static void Bar(Transform parent)
    {
        SceneObject track = Node(parent, "Progress", new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(760f, 44f));
        UiImage back = track.Add<UiImage>();
        back.Color = new Rgba(1f, 1f, 1f, 0.35f);
        back.CornerRadius = 22f;
        var fill = new SceneObject("Fill", track.Transform);
        fill.Add<UiRect>().FillParent = true;
        UiImage bar = fill.Add<UiImage>();
        bar.Color = Rgba.FromHex("#4CD964");
        bar.CornerRadius = 22f;
        bar.Fill = FillShape.Horizontal;
        // The fill spans the whole track and is cut by this fraction: 0.62 of 760 shows about 471
        // units.
        bar.FillFraction = 0.62f;
    }

    private static void Timer(Transform parent)
    {
        SceneObject ring = Node(parent, "Timer", new Vector2(1f, 1f), new Vector2(-120f, -120f), new Vector2(150f, 150f));
        UiImage back = ring.Add<UiImage>();
        back.Color = new Rgba(0f, 0f, 0f, 0.35f);
        back.CornerRadius = 75f;
        var fill = new SceneObject("Fill", ring.Transform);
        UiRect fillRect = fill.Add<UiRect>();
        fillRect.FillParent = true;
        // The negative margin pulls the pie in by 16 on every side: 150 - 2 x 16 = 118, half of
        // which is the radius of 59 below. Change the three together.
        fillRect.FillMargin = new Vector2(-16f, -16f);
        UiImage pie = fill.Add<UiImage>();
        pie.Color = Rgba.FromHex("#FF3B5C");
        pie.CornerRadius = 59f; // a full circle, like the game's countdown ring and restart icon
        pie.Fill = FillShape.Radial;
        pie.FillFraction = 0.7f;
    }

    private static UiTextInput Field(Transform parent)
    {
        SceneObject box = Node(parent, "Name Field", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(760f, 130f));
        UiImage face = box.Add<UiImage>();
        face.Color = Rgba.White;
        face.CornerRadius = 30f;
        face.BorderWidth = 5f;
        face.BorderColor = Rgba.FromHex("#3A7BFF");
        UiTextInput input = box.Add<UiTextInput>();
        input.Placeholder = "User";
        input.CharacterLimit = 20;
        // Both handlers put the value after a prefix, so an empty value logs the prefix alone.
        input.ValueChanged += value => Probe("text " + value);
        input.EndEdit += value => Probe("end edit " + value);
        return input;
    }

    /// <summary>
    /// Position is an offset from the anchor point, with y upward: the title has anchor y 1 and
    /// -200, which is below the top edge, and the button has anchor y 0 and 420, above the bottom.
    /// </summary>
    private static SceneObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, parent);
        UiRect rect = node.Add<UiRect>();
        rect.Anchor = anchor;
        rect.Size = size;
        rect.SetPosition(position.X, position.Y);
        return node;
    }

    /// <summary>
    /// ProbeRecorder, ProbeWatcher and ListProbeScene write through here too, but the list's offset
    /// report spells the prefix out itself, so a new prefix has to be set there as well.
    /// </summary>
    internal static void Probe(string line) => Log.Info("probe: " + line);
}
