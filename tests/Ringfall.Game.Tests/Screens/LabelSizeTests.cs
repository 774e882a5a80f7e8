using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// Every label of the HUD, of each panel and of the house adverts, as the layout places it in a 540 x 960 window,
/// is at least 12 px high: its capital letters, which in the game's bold font stand 0.73 of the font size.
/// </summary>
public sealed class LabelSizeTests : HudFixture
{
    private const float CapitalHeight = 0.73f;
    private static readonly Vector2 Window = new(540f, 960f);

    [Fact]
    public void Every_label_on_every_screen_is_at_least_12_px_high_at_540_by_960()
    {
        Start();
        var small = new List<string>();
        void Look(string screen)
        {
            Run(Frame);
            var canvases = new List<Canvas>();
            Canvas.CollectLive(World, canvases);
            foreach (Canvas canvas in canvases)
            {
                var layout = new UiCanvasLayout();
                layout.Build(canvas, Window, withPressedLook: false);
                for (int i = 0; i < layout.Count; i++)
                {
                    UiNode node = layout[i];
                    if (node.Text is { Text.Length: > 0 } label && node.Object.IsLive)
                    {
                        float px = label.FontSize * MathF.Abs(node.PixelScale.Y) * CapitalHeight;
                        if (px < 11.95f)
                        {
                            small.Add($"{node.Object.Name} \"{label.Text}\" {px:0.0} px");
                        }
                    }
                }
            }
        }

        Look("start screen");
        View.settings!.Show();
        Look("settings");
        View.settings.Hide();
        View.btnSkin.Click();
        Look("shop");
        View.Skin.Find<SkinView>()!.Close();
        View.btnExchange!.Click();
        Look("exchange");
        View.exchangeView!.Hide();
        View.m_Sign.Switch(true);
        Look("sign-in");
        View.m_Sign.Switch(false);
        View.btnOpenExit.Click();
        Look("exit pop-up");
        View.OnbtnCloseExit();
        View.ShowOver();
        Look("game over");

        // The house adverts, as the advert service makes them for this window.
        World.Viewport.Width = (int)Window.X;
        World.Viewport.Height = (int)Window.Y;
        SceneObject banner = HouseAdArt.Banner(World, new BannerSize((int)Window.X, (int)MathF.Round(Window.X * 0.14f)), BannerPosition.Bottom);
        Look("banner");
        banner.Destroy();
        SceneObject interstitial = HouseFullScreenArt.Interstitial(World, out _, out _, out _);
        Look("interstitial");
        interstitial.Destroy();
        HouseFullScreenArt.Rewarded(World, out _, out _);
        Look("rewarded video");

        Assert.Empty(small.Distinct());
    }
}
