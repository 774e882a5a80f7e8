using System.Numerics;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// The text-and-button size on the HUD in a 540 x 960 window: the start screen's buttons and, in play, the corner
/// buttons, the level bar and the score grow and stay inside the picture without covering one another; the
/// start screen's buttons still slide out of the picture at the first touch.
/// </summary>
public sealed class HudTextScaleTests : HudFixture
{
    private static readonly Vector2 Window = new(540f, 960f);

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    public void At_every_size_the_HUD_fits_the_picture_with_nothing_covering_anything(float size)
    {
        GameSettings.Current.TextScale = size;
        World.Viewport.Width = (int)Window.X;
        World.Viewport.Height = (int)Window.Y;
        Start();
        Run(Frame);
        ScreenRect Rect(Ringfall.Engine.Objects.Component widget) => UiLayout.ScreenRectOf(widget.SceneObject, Window)!.Value;
        var startScreen = new (string, ScreenRect)[]
        {
            ("exit", Rect(View.btnOpenExit)), ("sound", Rect(View.btnSound!)), ("settings", Rect(View.btnSettings!)),
            ("skins", Rect(View.btnSkin)), ("exchange", Rect(View.btnExchange!)), ("best score", Rect(View.txtBestScore)),
            ("levels", Rect(View.txtCurrentLevel)), ("coins", Rect(View.txtCoins)),
        };
        float grown = Rect(View.btnSkin).Height;

        View.HideBtnSkin();
        View.HideBtnExchange();
        Run(1f);
        var inPlay = new (string, ScreenRect)[]
        {
            ("exit", Rect(View.btnOpenExit)), ("restart", Rect(View.btnOpenRestart)), ("pause", Rect(View.btnPause!)),
            ("levels", Rect(View.Info.Find<UiRect>()!)), ("score", Rect(View.txtScore)), ("coins", Rect(View.txtCoins)),
        };

        Assert.Equal(92f * size, grown, 0.5f); // 184 canvas units at the window's half scale
        Assert.Empty(Faults(startScreen));
        Assert.Empty(Faults(inPlay));
        var picture = new ScreenRect(0f, 0f, Window.X, Window.Y);
        Assert.All(new[] { View.btnSound!, View.btnSettings!, View.btnSkin, View.btnExchange! }, b => Assert.False(Rect(b).Overlaps(picture), b.SceneObject.Name + " is still in the picture"));
    }

    /// <summary>Widgets reaching out of the picture, and pairs that overlap.</summary>
    private static List<string> Faults((string Name, ScreenRect Rect)[] widgets)
    {
        var faults = new List<string>();
        for (int i = 0; i < widgets.Length; i++)
        {
            ScreenRect r = widgets[i].Rect;
            if (r.X < 0f || r.Y < 0f || r.Right > Window.X || r.Bottom > Window.Y)
            {
                faults.Add($"{widgets[i].Name} leaves the picture: {r}");
            }

            for (int j = i + 1; j < widgets.Length; j++)
            {
                if (r.Overlaps(widgets[j].Rect))
                {
                    faults.Add($"{widgets[i].Name} covers {widgets[j].Name}");
                }
            }
        }

        return faults;
    }
}
