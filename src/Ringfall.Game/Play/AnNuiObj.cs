using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.Play;

/// <summary>A press button: flattens and runs its action once, on the first press after it was armed.</summary>
public sealed class AnNuiObj : Component
{
    private static readonly Vector3 PressedScale = new(1f, 0.3f, 1f);

    /// <summary>What one press does; dropped after use.</summary>
    public Action? handler;

    /// <summary>The button has been pressed since it was armed.</summary>
    public bool collision;

    public void Init(Action action)
    {
        handler = action;
        collision = false;
    }

    /// <summary>The ball landed on the button (after its hop).</summary>
    public void OnCollision()
    {
        if (collision)
        {
            return;
        }

        collision = true;
        Transform.LocalScale = PressedScale;
        if (handler is not null)
        {
            handler();
            handler = null;
        }
    }
}
