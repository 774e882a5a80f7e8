using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// Every text of every screen, in each of its states, against what is drawn behind it, worked out from the colors
/// the widgets are drawn with: the panels and faces under it blended in drawing order over each theme's sky (the
/// lightest and darkest ends of its gradient), a disabled control's colors in its greys. Readable means 4.5:1; a
/// disabled control's caption 3:1. An outlined text is read against its outline, which rims every letter.
/// </summary>
public sealed class TextContrastTests
{
    private const float Readable = 4.5f;
    private const float ReadableWhenDisabled = 3f;

    /// <summary>An image drawn over a text at least this opaque hides it by design.</summary>
    private const float PutAwayAlpha = 0.75f;

    public enum Screen
    {
        StartScreen,
        InPlayWithMessages,
        GameOver,
        Shop,
        ShopOwnedAndConfirming,
        Exchange,
        ExchangeChecking,
        ExchangeNameKept,
        SignIn,
        Settings,
        Paused,
        ExitPopUp,
        RestartPopUp,
        ShopWithMessage,
    }

    public static TheoryData<Screen> Screens => [.. Enum.GetValues<Screen>()];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_stands_out_from_what_is_behind_it(Screen screen)
    {
        using ScreenWorld world = ScreenWorld.Level(store =>
        {
            store.SetInt("STR_COINS", 600);
            store.SetInt("STR_RBX", screen == Screen.ShopOwnedAndConfirming ? 2 : 0);
            store.SetString("STR_LOCKED1", "false");
            store.SetInt("SIGNNUM", 2); // days 1 and 2 collected, day 3 due, the rest to come
        },
        signWanted: screen == Screen.SignIn);
        world.Play.Ball.SceneObject.Switch(false);
        Show(world, screen);
        world.Play.World.RunFrame(1f / 60f);

        List<string> unreadable = Unreadable(world);

        Assert.True(unreadable.Count == 0, $"{screen}:\n" + string.Join('\n', unreadable));
    }

    private static void Show(ScreenWorld world, Screen screen)
    {
        GameView hud = world.Hud;
        switch (screen)
        {
            case Screen.InPlayWithMessages:
                world.Play.Touch.fristAction?.Invoke();
                GamePlay.Instance!.NormalUp();
                GamePlay.Instance!.PerfectUp();
                break;
            case Screen.GameOver:
                hud.ShowOver();
                world.Run(2f);
                break;
            case Screen.Shop:
                hud.btnSkin.Click();
                break;
            case Screen.ShopOwnedAndConfirming:
                hud.btnSkin.Click();
                world.Shop.btns[5].Click();
                break;
            case Screen.ShopWithMessage:
                hud.btnSkin.Click();
                world.Shop.btns[5].Click();
                world.Shop.btns[6].Click();
                break;
            case Screen.Exchange:
                hud.btnExchange!.Click();
                break;
            case Screen.ExchangeChecking:
                hud.btnExchange!.Click();
                world.Exchange.inputUsername!.Text = "Ace_7";
                world.Exchange.btnUsernameAccept!.Click();
                break;
            case Screen.ExchangeNameKept:
                hud.btnExchange!.Click();
                world.Exchange.inputUsername!.Text = "Ace_7";
                world.Exchange.btnUsernameAccept!.Click();
                world.Run(5f);
                break;
            case Screen.Settings:
                hud.btnSettings!.Click();
                break;
            case Screen.Paused:
                world.Play.Touch.fristAction?.Invoke();
                hud.pause!.Pause();
                break;
            case Screen.ExitPopUp:
                hud.btnOpenExit.Click();
                break;
            case Screen.RestartPopUp:
                world.Play.Touch.fristAction?.Invoke();
                hud.btnOpenRestart.Click();
                break;
        }
    }

    /// <summary>The texts of what is open (the top panel, or the HUD over the bare game) that miss their ratio, one line each.</summary>
    private static List<string> Unreadable(ScreenWorld world)
    {
        GameView hud = world.Hud;
        Canvas canvas = hud.Transform.Parent!.SceneObject.Find<Canvas>()!;
        var layout = new UiCanvasLayout();
        layout.Build(canvas, new Vector2(1080f, 1920f), withPressedLook: false);
        SceneObject open = world.Play.World.Panels.Top?.SceneObject ?? hud.SceneObject;

        var unreadable = new List<string>();
        for (int i = 0; i < layout.Count; i++)
        {
            UiNode node = layout[i];
            if (!Under(node.Object, open) && node.Object.Find<HintAni>() is null)
            {
                continue;
            }

            bool disabled = UnderDisabledButton(node.Object);
            float needed = disabled ? ReadableWhenDisabled : Readable;
            foreach ((string text, Rgba color, float outline, Rgba outlineColor) in TextsOf(node))
            {
                foreach (Rgba sky in Skies)
                {
                    foreach (float row in new[] { node.Bounds.Y + (node.Bounds.Height * 0.3f), node.Bounds.Y + (node.Bounds.Height * 0.7f) })
                    {
                        Rgba behind = Behind(layout, i, new Vector2(node.Bounds.Center.X, row), sky);
                        if (outline > 0f)
                        {
                            behind = Over(behind, Drawn(outlineColor, disabled));
                        }

                        Rgba shown = Over(behind, Drawn(color, disabled));
                        (shown, behind, bool putAway) = UnderLaterImages(layout, i, new Vector2(node.Bounds.Center.X, row), shown, behind);
                        if (putAway)
                        {
                            goto nextText;
                        }

                        float ratio = ReadableColors.ContrastRatio(shown, behind);
                        if (ratio < needed)
                        {
                            unreadable.Add($"  \"{text}\" ({node.Object.Name}{(disabled ? ", disabled" : "")}) {ratio:0.00}:1, {Hex(shown)} on {Hex(behind)} over sky {Hex(sky)}");
                            goto nextText;
                        }
                    }
                }

            nextText:;
            }
        }

        return unreadable;
    }

    /// <summary>The texts a node draws: a label's, or a field's text or placeholder.</summary>
    private static IEnumerable<(string Text, Rgba Color, float Outline, Rgba OutlineColor)> TextsOf(UiNode node)
    {
        if (node.Text is { Text.Length: > 0 } label)
        {
            yield return (label.Text, label.Color, label.OutlineWidth, label.OutlineColor);
        }

        if (node.TextInput is { } field)
        {
            yield return field.Text.Length > 0
                ? (field.Text, field.TextColor, 0f, Rgba.Clear)
                : (field.Placeholder, field.PlaceholderColor, 0f, Rgba.Clear);
        }
    }

    /// <summary>What the images drawn before node <paramref name="index"/> leave at <paramref name="point"/> over the sky.</summary>
    private static Rgba Behind(UiCanvasLayout layout, int index, Vector2 point, Rgba sky)
    {
        Rgba color = sky;
        for (int i = 0; i <= index; i++) // a node's own face is drawn before its text
        {
            UiNode under = layout[i];
            if (under.Image is not { } image || !under.Covers(point) || image.Fill != FillShape.None)
            {
                continue;
            }

            bool disabled = UnderDisabledButton(under.Object);
            float t = under.Bounds.Height <= 0f ? 0f : Math.Clamp((point.Y - under.Bounds.Y) / under.Bounds.Height, 0f, 1f);
            Rgba face = Rgba.Lerp(image.Color, image.GradientBottom ?? image.Color, t);
            color = Over(color, Drawn(face, disabled));
        }

        return color;
    }

    /// <summary>
    /// Images drawn after the text over the same point (a collected day's veil) blend over text and background alike;
    /// one nearly opaque puts the text away on purpose (the name strip while a name is being checked).
    /// </summary>
    private static (Rgba Shown, Rgba Behind, bool PutAway) UnderLaterImages(UiCanvasLayout layout, int index, Vector2 point, Rgba shown, Rgba behind)
    {
        for (int i = index + 1; i < layout.Count; i++)
        {
            UiNode over = layout[i];
            if (over.Image is not { } image || !over.Covers(point) || image.Fill != FillShape.None || over.Object.Find<HintAni>() is not null)
            {
                continue;
            }

            if (image.Color.A >= PutAwayAlpha)
            {
                return (shown, behind, true);
            }

            bool disabled = UnderDisabledButton(over.Object);
            float t = over.Bounds.Height <= 0f ? 0f : Math.Clamp((point.Y - over.Bounds.Y) / over.Bounds.Height, 0f, 1f);
            Rgba veil = Drawn(Rgba.Lerp(image.Color, image.GradientBottom ?? image.Color, t), disabled);
            (shown, behind) = (Over(shown, veil), Over(behind, veil));
        }

        return (shown, behind, false);
    }

    private static Rgba Drawn(Rgba color, bool disabled) => disabled ? DisabledLook.Of(color) : color;

    /// <summary><paramref name="top"/> blended over an opaque <paramref name="below"/> as the window blends them.</summary>
    private static Rgba Over(Rgba below, Rgba top) => new(
        (top.R * top.A) + (below.R * (1f - top.A)),
        (top.G * top.A) + (below.G * (1f - top.A)),
        (top.B * top.A) + (below.B * (1f - top.A)));

    private static bool Under(SceneObject node, SceneObject root)
    {
        for (Transform? t = node.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.SceneObject, root))
            {
                return true;
            }
        }

        return false;
    }

    private static bool UnderDisabledButton(SceneObject node)
    {
        for (Transform? t = node.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Find<UiButton>() is { Interactable: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Both ends of every shipped theme's sky, the picture behind the HUD.</summary>
    private static readonly Rgba[] Skies = LoadSkies();

    private static Rgba[] LoadSkies()
    {
        using JsonDocument themes = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ColorSetManager.ColorSetPath)));
        var skies = new List<Rgba>();
        foreach (JsonElement theme in themes.RootElement.GetProperty("list").EnumerateArray())
        {
            JsonElement bg = theme.GetProperty("bg");
            skies.Add(ColorOf(bg.GetProperty("Top")));
            skies.Add(ColorOf(bg.GetProperty("Bottom")));
        }

        return [.. skies];
    }

    private static Rgba ColorOf(JsonElement rgb) =>
        new(rgb[0].GetSingle(), rgb[1].GetSingle(), rgb[2].GetSingle());

    private static string Hex(Rgba c) => string.Create(CultureInfo.InvariantCulture, $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}");
}
