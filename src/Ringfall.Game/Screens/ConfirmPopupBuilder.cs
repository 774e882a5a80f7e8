using Ringfall.Engine.Objects;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>The HUD's restart and exit pop-ups, each a <see cref="ConfirmDialog"/>, handed to the view.</summary>
internal static class ConfirmPopupBuilder
{
    public static void Build(GameView view, Transform root)
    {
        ConfirmDialog restart = ConfirmDialog.Build(
            root, "RestartTanChuang", "Restart level?", "This attempt will be lost.", ("btnRestart", "Restart"), ("btnCloseRestart", "Cancel"));
        view.RestartTanChuang = restart.Panel;
        view.btnRestart = restart.Yes;
        view.btnCloseRestart = restart.No;
        // These two are wired by the scene rather than by the view's start-up.
        restart.Yes.AddTapAction(view.OnbtnRestartClick);
        Modal(restart.Panel, restart.Yes, view.OnbtnCloseRestart, pauses: true);

        ConfirmDialog exit = ConfirmDialog.Build(
            root, "ExitTanChuang", "Quit the game?", "Your level, coins, RBX and skins\nare kept. The level in play\nstarts again next time.", ("btnExit", "Yes"), ("btnCloseExit", "No"));
        view.ExitTanChuang = exit.Panel;
        view.btnExit = exit.Yes;
        view.btnCloseExit = exit.No;
        exit.No.AddTapAction(view.OnbtnCloseExit);
        Modal(exit.Panel, exit.Yes, view.OnbtnCloseExit, pauses: true);
    }
}
