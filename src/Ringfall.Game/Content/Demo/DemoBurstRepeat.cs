using Ringfall.Engine.Objects;

namespace Ringfall.Game.Content.Demo;

/// <summary>Switches a finished burst back on every few seconds, as the game's pools would reuse it.</summary>
public sealed class DemoBurstRepeat : Component, IFrameTick
{
    private float wait;

    public SceneObject? Burst { get; set; }

    public float Interval { get; set; } = 1.5f;

    public void OnFrameTick()
    {
        if (Burst is null || Burst.IsOn)
        {
            return;
        }

        wait += World.Time.DeltaTime;
        if (wait >= Interval)
        {
            wait = 0f;
            Burst.Switch(true);
        }
    }
}
