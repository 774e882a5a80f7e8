using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using static Ringfall.Game.Screens.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>The restart and exit pop-ups: a card with a question, the action on the right, the way back on the left.</summary>
internal static class ConfirmPopupBuilder
{
    private static readonly Vector2 ButtonSize = new(330f, 136f);

    public static void Build(GameView view, Transform root)
    {
        (SceneObject restart, UiButton restartYes, UiButton restartNo) =
            Popup(root, "RestartTanChuang", "Restart level?", "This attempt will be lost.", ("btnRestart", "Restart"), ("btnCloseRestart", "Cancel"));
        view.RestartTanChuang = restart;
        view.btnRestart = restartYes;
        view.btnCloseRestart = restartNo;
        // These two are wired by the scene rather than by the view's start-up.
        restartYes.AddListener(view.OnbtnRestartClick);

        (SceneObject exit, UiButton exitYes, UiButton exitNo) =
            Popup(root, "ExitTanChuang", "Quit the game?", "Your progress is saved.", ("btnExit", "Yes"), ("btnCloseExit", "No"));
        view.ExitTanChuang = exit;
        view.btnExit = exitYes;
        view.btnCloseExit = exitNo;
        exitNo.AddListener(view.OnbtnCloseExit);
    }

    private static (SceneObject Panel, UiButton Yes, UiButton No) Popup(
        Transform root, string name, string question, string detail, (string Name, string Caption) yes, (string Name, string Caption) no)
    {
        SceneObject panel = Backdrop(root, name);
        SceneObject card = Card(panel.Transform, "Card", new Vector2(860f, 600f), new Vector2(0f, 60f));
        Transform c = card.Transform;
        Label(c, "Title", question, 76f, new Vector2(800f, 110f), Center, new Vector2(0f, 170f), HudPalette.Ink);
        Label(c, "Detail", detail, 42f, new Vector2(800f, 70f), Center, new Vector2(0f, 60f), HudPalette.InkSoft);
        UiButton yesButton = Button(c, yes.Name, yes.Caption, ButtonSize, Center, new Vector2(190f, -150f), HudPalette.Stop, HudPalette.StopDark, 58f);
        UiButton noButton = Button(
            c, no.Name, no.Caption, ButtonSize, Center, new Vector2(-190f, -150f), HudPalette.Neutral, HudPalette.NeutralDark, 58f, HudPalette.Ink);
        panel.Switch(false);
        return (panel, yesButton, noButton);
    }
}
