using Ringfall.Engine.Objects;

namespace Ringfall.Game.Play;

/// <summary>
/// Values that belong to the whole run of the app rather than to one scene and are not saved.
/// The scene data places one of these in every game scene; the first one created survives every later load
/// and the copies that later loads bring along remove themselves.
/// </summary>
public sealed class Global : Component
{
    /// <summary>The one surviving instance.</summary>
    public static Global? Instacne;

    /// <summary>Score of the run: shown when a level attempt begins; only the HUD's restart and replay reset it.</summary>
    public static int score;

    /// <summary>The daily sign-in may be offered when the next HUD comes up.</summary>
    public static bool canShowSign;

    protected override void OnCreated()
    {
        if (Instacne.Alive())
        {
            SceneObject.Destroy();
            return;
        }

        Instacne = this;
        SceneObject.KeepAcrossSceneLoads();
    }
}
