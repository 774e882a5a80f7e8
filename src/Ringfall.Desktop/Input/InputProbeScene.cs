/*
 * Builds a scene that turns input into log lines. Build calls the demo scene first, then makes a
 * canvas whose children are the input area and the widgets, and logs "ready" at the end. The
 * private helpers each make one widget and place it through Node, while the recorder, the button's
 * listener and the name field's events all report through Probe. The class keeps no state: the
 * listeners hold the audio objects they need in their closures.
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

namespace Ringfall.Desktop.Input;

/// <summary>
/// A check scene for input and widget drawing (<c>--scene InputProbe</c>): the demonstration tower under a canvas
/// with a title, a button, a progress bar, a countdown ring and a name field, over a full-screen input area,
/// with the game's music looping and two overlapping coin sounds on each press of the button.
/// Every pointer event, click, edit and back request is written to the log as a "probe:" line, so a test that
/// drives the window from outside can see what arrived.
/// </summary>
public static class InputProbeScene
{
    public const string Name = "InputProbe";

    public static void Build(World world)
    {
        DemoScene.Build(world);
        Canvas canvas = new SceneObject(world, "Probe Canvas").AddComponent<Canvas>();
        Transform root = canvas.Transform;

        // Created before the widgets, so it is the canvas's first child and they come after it,
        // lying over it. Its ProbeRecorder logs the presses, drags and back requests it is handed.
        var area = new SceneObject("Input Area", root);
        area.AddComponent<UiRect>().FillParent = true;
        area.AddComponent<ProbeRecorder>();

        UiText title = Text(root, "Title", "RINGFALL", 120f, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(900f, 160f));
        title.OutlineWidth = 5f;
        title.OutlineColor = new Rgba(0.1f, 0.12f, 0.3f, 0.9f);
        Text(root, "Hint", "Drag to turn the tower", 54f, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(900f, 80f))
            .ShadowOffset = new Vector2(0f, -4f);

        var sound = new SceneObject(world, "Probe Sound");
        AudioSource music = sound.AddComponent<AudioSource>();
        music.Loop = true;
        music.Clip = Resources.Load<AudioClip>("Audio/music");
        music.PlayOnCreate = true;
        // A second source on the same object, so one-shots and the looping music are played and
        // queried apart.
        AudioSource effects = sound.AddComponent<AudioSource>();
        // May be null; a click then plays nothing but still logs both of its lines.
        AudioClip? coin = Resources.Load<AudioClip>("Audio/hit_coin");

        UiButton play = Button(root, "Play", "PLAY", new Vector2(0.5f, 0f), new Vector2(0f, 420f));
        play.AddListener(() =>
        {
            Probe("click Play");
            if (coin is not null)
            {
                // Two calls in a row make the same clip overlap itself, which a single call would
                // not exercise.
                effects.PlayOneShot(coin);
                effects.PlayOneShot(coin);
            }

            // Read after the one-shots are started, so the line shows the state this press left,
            // for example "probe: sound music True effects True".
            Probe($"sound music {music.IsPlaying} effects {effects.IsPlaying}");
        });

        Bar(root);
        Timer(root);
        Field(root);
        // Logged once the widgets and their listeners are in place, so a driver can wait for this
        // line before sending input.
        Probe("ready");
    }

    /// <summary>
    /// Returns the label so the caller can add what differs, such as the title's outline or the
    /// hint's shadow.
    /// </summary>
    private static UiText Text(Transform parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        SceneObject node = Node(parent, name, anchor, position, box);
        UiText label = node.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }

    private static UiButton Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position)
    {
        SceneObject node = Node(parent, name, anchor, position, new Vector2(520f, 170f));
        UiImage face = node.AddComponent<UiImage>();
        face.Color = Rgba.FromHex("#FFB020");
        face.GradientBottom = Rgba.FromHex("#FF7A1A");
        // Half of the 170 height, which rounds the ends into half circles; a new height needs a
        // new radius.
        face.CornerRadius = 85f;
        face.ShadowSize = 30f;
        face.ShadowColor = new Rgba(0f, 0f, 0f, 0.3f);
        UiButton button = node.AddComponent<UiButton>();
        // The caption sits on a child that fills the button, apart from the face image on the
        // parent.
        var label = new SceneObject("Text", node.Transform);
        label.AddComponent<UiRect>().FillParent = true;
        UiText text = label.AddComponent<UiText>();
        text.Text = caption;
        text.FontSize = 78f;
        text.ShadowOffset = new Vector2(0f, -4f);
        return button;
    }

    private static void Bar(Transform parent)
    {
        SceneObject track = Node(parent, "Progress", new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(760f, 44f));
        UiImage back = track.AddComponent<UiImage>();
        back.Color = new Rgba(1f, 1f, 1f, 0.35f);
        back.CornerRadius = 22f;
        var fill = new SceneObject("Fill", track.Transform);
        fill.AddComponent<UiRect>().FillParent = true;
        UiImage bar = fill.AddComponent<UiImage>();
        bar.Color = Rgba.FromHex("#4CD964");
        bar.CornerRadius = 22f;
        bar.Fill = FillMethod.Horizontal;
        // Fixed: this class never moves the bar. With the fill as wide as the 760 track, 0.62
        // shows about 471 of it.
        bar.FillAmount = 0.62f;
    }

    private static void Timer(Transform parent)
    {
        SceneObject ring = Node(parent, "Timer", new Vector2(1f, 1f), new Vector2(-120f, -120f), new Vector2(150f, 150f));
        UiImage back = ring.AddComponent<UiImage>();
        back.Color = new Rgba(0f, 0f, 0f, 0.35f);
        // Half of the 150 square, so the backing is a circle.
        back.CornerRadius = 75f;
        var fill = new SceneObject("Fill", ring.Transform);
        UiRect fillRect = fill.AddComponent<UiRect>();
        fillRect.FillParent = true;
        fillRect.FillMargin = new Vector2(-16f, -16f);
        UiImage pie = fill.AddComponent<UiImage>();
        pie.Color = Rgba.FromHex("#FF3B5C");
        pie.CornerRadius = 60f;
        pie.Fill = FillMethod.Radial;
        // Also fixed, so nothing counts down: 0.7 of a full turn is 252 degrees.
        pie.FillAmount = 0.7f;
    }

    private static void Field(Transform parent)
    {
        SceneObject box = Node(parent, "Name Field", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(760f, 130f));
        UiImage face = box.AddComponent<UiImage>();
        face.Color = Rgba.White;
        face.CornerRadius = 30f;
        face.BorderWidth = 5f;
        face.BorderColor = Rgba.FromHex("#3A7BFF");
        UiTextInput input = box.AddComponent<UiTextInput>();
        input.Placeholder = "User";
        input.CharacterLimit = 20;
        // Logs the whole value with each change, so a field holding "Bo" gives "probe: text Bo",
        // and "probe: end edit Bo" when editing ends.
        input.ValueChanged += value => Probe("text " + value);
        input.EndEdit += value => Probe("end edit " + value);
    }

    /// <summary>
    /// Gives a widget its rectangle from an anchor and an offset: callers pair a y anchor of 1 with
    /// negative offsets and 0 with positive ones. Children that cover their parent use FillParent
    /// instead.
    /// </summary>
    private static SceneObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(name, parent);
        UiRect rect = node.AddComponent<UiRect>();
        rect.Anchor = anchor;
        rect.Size = size;
        rect.SetPosition(position.X, position.Y);
        return node;
    }

    /// <summary>
    /// Shared with ProbeRecorder, so one prefix picks out the scene's lines.
    /// </summary>
    internal static void Probe(string line) => Log.Info("probe: " + line);
}
