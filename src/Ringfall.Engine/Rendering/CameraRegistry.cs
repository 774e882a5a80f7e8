using Ringfall.Engine.Shake;

namespace Ringfall.Engine.Rendering;

/// <summary>A world's enabled cameras, in the order they were enabled, and the shake on the game's camera.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> enabled = [];

    /// <summary>The camera the world is seen through: of the enabled cameras, the one enabled last.</summary>
    public Camera? Primary
    {
        get
        {
            for (int i = enabled.Count - 1; i >= 0; i--)
            {
                if (enabled[i].IsLive)
                {
                    return enabled[i];
                }
            }

            return null;
        }
    }

    /// <summary>The camera shake created last, while it exists.</summary>
    public CameraShake? Shake { get; internal set; }

    internal void Enable(Camera camera)
    {
        enabled.Remove(camera);
        enabled.Add(camera);
    }

    internal void Disable(Camera camera) => enabled.Remove(camera);
}
