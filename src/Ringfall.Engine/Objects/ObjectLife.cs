using System.Diagnostics.CodeAnalysis;

namespace Ringfall.Engine.Objects;

/// <summary>The cheap "is it still there" checks the game uses on references it keeps.</summary>
public static class ObjectLife
{
    public static bool Alive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { Exists: true };

    public static bool Alive([NotNullWhen(true)] this Component? component) => component is { Exists: true };

    public static bool Alive([NotNullWhen(true)] this Transform? transform) => transform is { SceneObject.Exists: true };
}
