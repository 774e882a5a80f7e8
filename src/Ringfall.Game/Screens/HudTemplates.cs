using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Templates;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// The pooled HUD pop-ups: the pool configuration names these templates for its "Message" and "Score" pools;
/// copies start inactive (free) and the HUD parents, places and shows them.
/// </summary>
public static class HudTemplates
{
    public const string MessageTemplateName = "MessagePopup";
    public const string ScoreTemplateName = "ScorePopup";
    public const float MessageFontSize = 120f;

    /// <summary>A message's rectangle is one line of its text high.</summary>
    public const float MessageHeight = 150f;

    public static Template Message { get; } = new(MessageTemplateName, BuildMessage, active: false);

    public static Template Score { get; } = new(ScoreTemplateName, BuildScore, active: false);

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(Message);
        templates.Register(Score);
    }

    private static void BuildMessage(SceneObject root)
    {
        UiRect rect = root.Add<UiRect>();
        rect.Size = new Vector2(1040f, MessageHeight);
        UiText text = root.Add<UiText>();
        HudWidgets.Style(text, "PERFECT", MessageFontSize, HudPalette.Perfect);
        text.OutlineWidth = 7f;
        text.OutlineColor = HudPalette.PerfectOutline;
        text.ShadowOffset = new Vector2(0f, -8f);
        HintAni hint = root.Add<HintAni>();
        hint.rct = rect;
        hint.txtMessage = text;
        hint.MakeMoves(root.World, root.Transform);
    }

    private static void BuildScore(SceneObject root)
    {
        UiRect rect = root.Add<UiRect>();
        rect.Size = new Vector2(400f, 120f);
        UiText text = root.Add<UiText>();
        // ScoreAni.Init sets the colour back to opaque white at each showing, because its fade
        // ends on black.
        HudWidgets.Style(text, "+1", 90f, HudPalette.Text);
        // Init colours and fades this text, so the link must exist before the first showing;
        // without it Init fails on a null reference.
        root.Add<ScoreAni>().txt = text;
    }
}
