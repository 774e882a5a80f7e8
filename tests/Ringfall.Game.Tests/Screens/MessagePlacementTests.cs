/*
 * Raises floating messages in a live level and checks, for a tall and a taller window, where they
 * land. Raise sets up one situation by clicking the panels' own buttons or calling the play
 * directly, then the test steps the world frame by frame. After each frame AssertClear lays the
 * canvas out afresh, tells messages from other widgets by their HintAni component, and compares
 * bounds. It returns the number showing, and the test keeps the highest count, so the limit of two
 * is judged over the whole run.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// Every floating message a panel or the play raises, laid out as the window draws it: none covers a button, a
/// field or a label of what is open at that moment, and a burst never shows more than two.
/// </summary>
public sealed class MessagePlacementTests
{
    public enum Moment
    {
        ShopTooFewRbx,
        ShopBought,
        ExchangeRedeemed,
        ExchangeNameRefused,
        SignInCollected,
        PlayBurst,
    }

    public static TheoryData<Moment, int, int> Cases()
    {
        var cases = new TheoryData<Moment, int, int>();
        // Two window shapes for each of the six moments give twelve cases; a new Moment value
        // joins the theory by itself but also needs a branch in Raise, or no message appears.
        foreach (Moment moment in Enum.GetValues<Moment>())
        {
            cases.Add(moment, 1080, 1920);
            cases.Add(moment, 1080, 2400); // a window narrower than the picture's shape
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_message_covers_a_control_or_a_label_of_what_is_open(Moment moment, int width, int height)
    {
        using ScreenWorld world = ScreenWorld.Level(
            store =>
            {
                store.SetInt("STR_COINS", 3000);
                // The balance separates the two shop moments: both click btns[5], one holding 4
                // and the other 0.
                store.SetInt("STR_RBX", moment == Moment.ShopBought ? 4 : 0);
            },
            signWanted: moment == Moment.SignInCollected);
        world.Play.Ball.SceneObject.Switch(false); // only the test breaks rings
        Raise(world, moment);
        var viewport = new Vector2(width, height);

        // Frame by frame, as each is drawn, while the messages settle and the score pulses.
        int most = 0;
        // Forty frames of 1/60 s cover about 0.67 s of movement, so a message that only crosses a
        // widget on its way is caught too.
        for (int frame = 0; frame < 40; frame++)
        {
            world.Play.World.RunFrame(1f / 60f);
            most = Math.Max(most, AssertClear(world, viewport, moment));
        }

        // The lower bound matters as much as the upper: with no message raised, AssertClear would
        // have nothing to compare and the test would pass without checking anything.
        Assert.InRange(most, 1, 2);
    }

    private static void Raise(ScreenWorld world, Moment moment)
    {
        GameView hud = world.Hud;
        switch (moment)
        {
            case Moment.ShopTooFewRbx:
                hud.btnSkin.Click();
                // No frame runs between these clicks, so the three requests meet in the same
                // frame, as in the other branches that click repeatedly.
                world.Shop.btns[5].Click();
                world.Shop.btns[6].Click();
                world.Shop.btns[7].Click();
                break;
            case Moment.ShopBought:
                hud.btnSkin.Click();
                world.Shop.btns[5].Click();
                world.Shop.btnUnLocked.Click();
                break;
            case Moment.ExchangeRedeemed:
                hud.btnExchange!.Click();
                world.Exchange._rows[0].btnRedeem!.Click();
                world.Exchange._rows[1].btnRedeem!.Click();
                world.Exchange._rows[0].btnRedeem!.Click();
                break;
            case Moment.ExchangeNameRefused:
                hud.btnExchange!.Click();
                world.Exchange.inputUsername!.Text = "a";
                world.Exchange.btnUsernameAccept!.Click();
                world.Exchange.btnUsernameAccept!.Click();
                break;
            case Moment.SignInCollected:
                // A frame of zero length lets the world do its per-frame work before the sign-in
                // card is clicked, without advancing time.
                world.Play.World.RunFrame(0f);
                hud.m_Sign.Find<Sign>()!.btnSigns[0].Click();
                break;
            case Moment.PlayBurst:
                // Six rounds of two calls ask for twelve messages before a single frame is drawn,
                // against the two that may show.
                for (int i = 0; i < 6; i++)
                {
                    GamePlay.Instance!.NormalUp();
                    GamePlay.Instance!.PerfectUp();
                }

                break;
        }
    }

    /// <summary>Checks the messages showing against what they may not cover; returns how many are showing.</summary>
    private static int AssertClear(ScreenWorld world, Vector2 viewport, Moment moment)
    {
        GameView hud = world.Hud;
        Canvas canvas = hud.Transform.Parent!.SceneObject.Find<Canvas>()!;
        var layout = new UiCanvasLayout();
        layout.Build(canvas, viewport, withPressedLook: false);

        // What is open: the top panel, or over the bare game the HUD itself.
        SceneObject open = world.Play.World.Panels.Top?.SceneObject ?? hud.SceneObject;
        var messages = new List<UiNode>();
        var needed = new List<UiNode>();
        for (int i = 0; i < layout.Count; i++)
        {
            UiNode node = layout[i];
            // Only the node that carries HintAni counts as the message; its children are kept out
            // of both lists by UnderMessage, since a message's own label would otherwise count as
            // something it covers.
            if (node.Object.Find<HintAni>() is not null)
            {
                messages.Add(node);
            }
            else if (Under(node.Object, open) && !UnderMessage(node.Object) &&
                (node.Button is not null || node.TextInput is not null || node.Text is { Text.Length: > 0 }))
            {
                needed.Add(node);
            }
        }

        foreach (UiNode message in messages)
        {
            foreach (UiNode widget in needed)
            {
                Assert.False(
                    message.Bounds.Overlaps(widget.Bounds),
                    $"{moment}: \"{message.Text?.Text}\" at {message.Bounds} covers {widget.Object.Name} at {widget.Bounds}");
            }

            // The vertical limits are inclusive: in a 1920 high window a message may end exactly
            // at 1920.
            Assert.True(message.Bounds.Y >= 0 && message.Bounds.Bottom <= viewport.Y, $"{moment}: \"{message.Text?.Text}\" off screen at {message.Bounds}");
        }

        return messages.Count;
    }

    /// <summary>
    /// Walks up the parents from the node itself, so the root counts as being under itself.
    /// </summary>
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

    /// <summary>
    /// Makes the same upward walk, but stops at the first object with a HintAni, whichever message
    /// it belongs to.
    /// </summary>
    private static bool UnderMessage(SceneObject node)
    {
        for (Transform? t = node.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Find<HintAni>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
