using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Screens;

/// <summary>
/// Where floating messages stand so that they cover nothing the player needs: over the bare game, a lane between
/// the score and the side buttons, above the tower; with a panel open, a lane just above the panel's card, over
/// the dimmed screen. <see cref="Line"/> is the newest message's place in the HUD's space; an earlier message
/// still showing stands one <see cref="LineHeight"/> above it, and no more than two show at once.
/// </summary>
internal readonly record struct MessageLane(Vector3 Line)
{
    /// <summary>Messages are drawn at this size of their template: two lines fit each lane.</summary>
    public const float Scale = 0.6f;

    /// <summary>From one message's centre to the one above: a message's full height, at <see cref="Scale"/>.</summary>
    public const float LineHeight = HudTemplates.MessageHeight * Scale;

    /// <summary>
    /// Over the bare game: the lower line's centre, between the side buttons and over the tower's top, so that the
    /// upper line ends under the score even while the score swells with its pulse.
    /// </summary>
    public static readonly MessageLane OverPlay = new(new Vector3(0f, 290f, 0f));

    private const float GapAboveCard = 12f;

    /// <summary>Half the height of the HUD's 1080 x 1920 design canvas.</summary>
    private const float DesignHalfHeight = 960f;

    /// <summary>The lane for what is on screen now: above the top open panel's card, or over the play.</summary>
    public static MessageLane For(World world)
    {
        if (world.Panels.Top is not { } panel || panel.Transform.Find("Card") is not { } card ||
            card.SceneObject.Find<UiRect>() is not { } cardRect)
        {
            return OverPlay;
        }

        // Above the card when both lines fit under the top of the design canvas; under it otherwise.
        float cardTop = card.LocalPosition.Y + (cardRect.Size.Y / 2f);
        float above = cardTop + GapAboveCard + (LineHeight / 2f);
        if (above + (LineHeight * 1.5f) <= DesignHalfHeight)
        {
            return new MessageLane(new Vector3(0f, above, 0f));
        }

        float cardBottom = card.LocalPosition.Y - (cardRect.Size.Y / 2f);
        return new MessageLane(new Vector3(0f, cardBottom - GapAboveCard - (LineHeight * 1.5f), 0f));
    }

    /// <summary>Where a message stands: on the line, or one line up once a newer one has come.</summary>
    public Vector3 PlaceOf(bool gaveWay) => gaveWay ? Line + new Vector3(0f, LineHeight, 0f) : Line;
}
