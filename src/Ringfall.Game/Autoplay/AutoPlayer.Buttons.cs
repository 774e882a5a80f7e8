using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;

namespace Ringfall.Game.Autoplay;

/// <summary>The bot's taps: the game-over choice, advert and panel close buttons, and finding a live HUD button.</summary>
public sealed partial class AutoPlayer
{
    private readonly List<UiButton> buttons = [];

    // The last object found under each button name: checked first, so the whole scene is walked only when the
    // button has gone, or been switched off, since. The game shows one panel of each kind at a time, so a live
    // remembered button is the one a search would find.
    private readonly Dictionary<string, SceneObject> foundButtons = new(StringComparer.Ordinal);

    private void OnGameOver(Vector2 viewport)
    {
        hand.Lift();
        if (buttonCooldown > 0f)
        {
            return;
        }

        // Revive while the offer stands; if no video comes, replay once the replay button is up.
        SceneObject? revive = HudButton("btnVideoLife");
        SceneObject? replay = HudButton("btnReplay");
        SceneObject? choice = revive is not null && (reviveAttempts < 3 || replay is null) ? revive : replay;
        if (choice is not null && Tap(choice, viewport) && ReferenceEquals(choice, revive))
        {
            reviveAttempts++;
        }
    }

    private void TapButton(string name, Vector2 viewport)
    {
        if (buttonCooldown <= 0f && HudButton(name) is { } button)
        {
            Tap(button, viewport);
        }
    }

    private bool Tap(SceneObject button, Vector2 viewport)
    {
        if (UiLayout.ScreenCenterOf(button, viewport) is not { } centre)
        {
            return false;
        }

        hand.Tap(centre);
        buttonCooldown = 0.8f;
        return true;
    }

    private void DismissCover(Vector2 viewport)
    {
        SceneObject? cover = World.PointerRouter.TargetAt(viewport, PlayAreaPoint(viewport));
        if (cover is null || cover.Find<TouchRotate>() is not null)
        {
            return;
        }

        // The nearest enclosing widget that holds buttons is the panel: press its close button, or its first one.
        for (Transform? level = cover.Transform; level is not null && level.SceneObject.Find<Canvas>() is null; level = level.Parent)
        {
            if (PanelButton(level) is { } pick)
            {
                Tap(pick.SceneObject, viewport);
                return;
            }
        }
    }

    private UiButton? PanelButton(Transform panel)
    {
        buttons.Clear();
        panel.SceneObject.CollectInTree(buttons);
        UiButton? pick = null;
        foreach (UiButton button in buttons)
        {
            bool closes = button.SceneObject.Name.Contains("Close", StringComparison.OrdinalIgnoreCase);
            if (button.Interactable && (pick is null || closes))
            {
                pick = button;
                if (closes)
                {
                    break;
                }
            }
        }

        buttons.Clear();
        return pick;
    }

    private SceneObject? HudButton(string name)
    {
        if (foundButtons.TryGetValue(name, out SceneObject? known) && known.Exists && known.IsLive &&
            string.Equals(known.Name, name, StringComparison.Ordinal))
        {
            return known.Find<UiButton>() is { Interactable: true } ? known : null;
        }

        // The buttons the bot looks for by name sit on screens, under a root object that carries a canvas (the
        // HUD's, an advert's); the tower and the rest of the scene, hundreds of objects, hold none of them.
        IReadOnlyList<SceneObject> roots = World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsOn && roots[i].Find<Canvas>() is not null && FindActive(roots[i].Transform, name) is { } found)
            {
                foundButtons[name] = found;
                return found.Find<UiButton>() is { Interactable: true } ? found : null;
            }
        }

        foundButtons.Remove(name);
        return null;
    }

    private static SceneObject? FindActive(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.ChildAt(i);
            if (!child.SceneObject.IsOn)
            {
                continue;
            }

            if (string.Equals(child.Name, name, StringComparison.Ordinal))
            {
                return child.SceneObject;
            }

            if (FindActive(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
