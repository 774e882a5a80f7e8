using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// The daily sign-in panel: seven day cards (four, then three, the seventh in orange), each with its coins and
/// a collected tick, and a close button. Built switched off; the HUD switches it on when a sign-in is wanted.
/// </summary>
internal static class SignPanelBuilder
{
    private static readonly Vector2 StepSize = new(200f, 250f);
    private const float StepGap = 20f;
    private const float RowGap = 40f;

    public static SceneObject Build(Transform root)
    {
        SceneObject panel = Backdrop(root, "Sign");
        var steps = new UiButton[Sign.StepCount];
        var markers = new SceneObject[Sign.StepCount];
        Transform card = Card(panel.Transform, "Card", new Vector2(960f, 1120f), new Vector2(0f, 20f)).Transform;
        Label(card, "Title", "DAILY REWARD", 74f, new Vector2(700f, 120f), Center, new Vector2(-30f, 440f), HudPalette.Ink);
        Label(card, "Subtitle", "Come back every day for more coins", 42f, new Vector2(860f, 70f), Center, new Vector2(0f, 350f), HudPalette.InkSoft);
        UiButton close = Button(card, "btnClose", "×", new Vector2(110f, 110f), Center, new Vector2(386f, 446f), HudPalette.Neutral, HudPalette.NeutralDark, 80f, HudPalette.Ink);

        // Two centred rows, four days and then three.
        SceneObject days = Node(card, "Days", new Vector2(900f, 540f), Center, new Vector2(0f, -4f));
        UiStack rows = days.Add<UiStack>();
        rows.Spacing = RowGap;
        rows.Justify = UiAlign.Center;
        Transform row = Row(days.Transform, "Row1");
        for (int i = 0; i < Sign.StepCount; i++)
        {
            if (i == 4)
            {
                row = Row(days.Transform, "Row2");
            }

            (steps[i], markers[i]) = Step(row, i);
        }

        Label(card, "Note", "Collect today's coins with its card", 38f, new Vector2(860f, 60f), Center, new Vector2(0f, -400f), HudPalette.InkSoft);

        // Built inactive: the sign-in's creation step, which decides whether the panel stays, runs when the HUD
        // first switches it on. The buttons are wired now, as the scene data would have them.
        panel.Switch(false);
        Sign sign = panel.Add<Sign>();
        sign.btnSigns = steps;
        sign.geted = markers;
        sign.btnClose = close;
        Modal(panel, close: sign.Close);
        for (int i = 0; i < steps.Length; i++)
        {
            int step = i;
            steps[i].AddTapAction(() => sign.OnBtnSign(step));
        }

        return panel;
    }

    private static Transform Row(Transform days, string name)
    {
        SceneObject row = Node(days, name, new Vector2(900f, StepSize.Y), Center, Vector2.Zero);
        UiStack stack = row.Add<UiStack>();
        stack.Direction = UiAxis.Horizontal;
        stack.Spacing = StepGap;
        stack.Justify = UiAlign.Center;
        return row.Transform;
    }

    private static (UiButton Step, SceneObject Marker) Step(Transform row, int index)
    {
        bool last = index == Sign.StepCount - 1;
        Rgba face = last ? HudPalette.Accent : HudPalette.Gold;
        Rgba edge = last ? HudPalette.AccentDark : HudPalette.GoldDark;
        UiButton step = Button(row, "btnSign" + index.ToString(CultureInfo.InvariantCulture), "", StepSize, Center, Vector2.Zero, face, edge, 0f, cornerRadius: 40f);
        Transform t = step.Transform;
        string day = "DAY " + (index + 1).ToString(CultureInfo.InvariantCulture);
        Label(t, "Day", day, 40f, new Vector2(200f, 60f), Center, new Vector2(0f, 88f), HudPalette.Ink); // dark on the light gold
        Coin(t, "Coin", 96f, Center, new Vector2(0f, 4f));
        Outlined(Label(t, "Amount", Sign.Rewards[index].Message, 50f, new Vector2(200f, 64f), Center, new Vector2(0f, -82f), HudPalette.Text));

        SceneObject marker = Fill(t, "geted");
        Paint(marker, new Rgba(1f, 1f, 1f, 0.35f), 40f);
        UiImage tick = Disc(marker.Transform, "Tick", 110f, Center, new Vector2(0f, 4f), HudPalette.Go);
        tick.GradientBottom = HudPalette.GoDark;
        tick.BorderWidth = 6f;
        tick.BorderColor = HudPalette.Text;
        Label(tick.Transform, "Text", "✓", 72f, new Vector2(110f, 110f), Center, Vector2.Zero);
        marker.Switch(false);
        return (step, marker);
    }
}
