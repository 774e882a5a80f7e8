using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine.Objects;
using Ringfall.Game.Core;

namespace Ringfall.Game.Play;

/// <summary>
/// Values that belong to the whole run of the app rather than to one scene and are not saved, kept by the world
/// the game runs in. The scene data places one of these in every game scene; the first one created survives every
/// later load and the copies that later loads bring along remove themselves.
/// </summary>
public sealed class Global : Component
{
    /// <summary>The one surviving instance.</summary>
    public static Global? Instacne
    {
        get => InstanceSlot<Global>.Running.Value;
        set => InstanceSlot<Global>.Running.Value = value;
    }

    /// <summary>Score of the run: shown when a level attempt begins; only the HUD's restart and replay reset it.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's own name for the run's score.")]
    public static int score
    {
        get => Values.Score;
        set => Values.Score = value;
    }

    /// <summary>The daily sign-in may be offered when the next HUD comes up.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's own name for the sign-in offer.")]
    public static bool canShowSign
    {
        get => Values.CanShowSign;
        set => Values.CanShowSign = value;
    }

    private static RunValues Values => RunningWorld.Singleton(static _ => new RunValues());

    protected override void OnCreated()
    {
        InstanceSlot<Global> slot = InstanceSlot<Global>.In(World);
        if (slot.Value.Alive())
        {
            SceneObject.Destroy();
            return;
        }

        slot.Value = this;
        SceneObject.KeepAcrossSceneLoads();
    }

    /// <summary>The values themselves, one set per world.</summary>
    private sealed class RunValues
    {
        public int Score { get; set; }

        public bool CanShowSign { get; set; }
    }
}
