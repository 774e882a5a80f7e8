using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Templates;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// Reusable copies of one template. A copy is free while inactive and in use while active; when all
/// <see cref="MaxCount"/> copies are busy the oldest is cut short to make room, so a pool never grows without bound.
/// </summary>
public sealed class ObjectPool
{
    public const int DefaultMaxCount = 20;

    private World? world;

    public ObjectPool(string name, Template template, int maxCount = DefaultMaxCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxCount, 1);
        Name = name;
        Template = template;
        MaxCount = maxCount;
    }

    public string Name { get; }

    public Template Template { get; }

    public int MaxCount { get; }

    /// <summary>The copies made in the current scene, oldest first.</summary>
    public List<SceneObject> CopyList { get; private set; } = [];

    public bool Contains(SceneObject go) => CopyList.Contains(go);

    /// <summary>A free copy, still inactive, or a new copy of the template; the caller activates and places it.</summary>
    public SceneObject GetObject()
    {
        // A copy parented under something that was destroyed went with it; it cannot be handed out again.
        CopyList.RemoveAll(static copy => !copy.Alive());

        foreach (SceneObject copy in CopyList)
        {
            if (!copy.IsOn)
            {
                return copy;
            }
        }

        if (CopyList.Count >= MaxCount)
        {
            CopyList[0].Destroy();
            CopyList.RemoveAt(0);
        }

        SceneObject fresh = Template.Copy(world ?? throw new InvalidOperationException($"Pool {Name} belongs to no world yet."));
        CopyList.Add(fresh);
        return fresh;
    }

    /// <summary>Frees one of this pool's copies; returns whether <paramref name="go"/> was one.</summary>
    public bool HideObject(SceneObject go)
    {
        if (!Contains(go))
        {
            return false;
        }

        go.Switch(false);
        return true;
    }

    /// <summary>Makes new copies in <paramref name="home"/>: the world of the pools' manager.</summary>
    internal void CopyInto(World home) => world = home;

    /// <summary>Forgets the copies of the previous scene, which were destroyed with it.</summary>
    public void InitPool() => CopyList = [];
}
